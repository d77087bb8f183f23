namespace Hollowgate.Engine.Rendering;

/// <summary>A component beside a camera that reworks its picture.</summary>
public interface ICameraEffect
{
    /// <summary>The destination already holds the same picture as the source; see <see cref="Painter.Copy"/>.</summary>
    void OnCameraImage(RenderTexture source, RenderTexture destination);
}
