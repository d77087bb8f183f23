namespace Hollowgate.Engine.Rendering;

/// <summary>A component beside a camera that hears each time the camera draws, whether in a frame or by itself.</summary>
public interface ICameraListener
{
    /// <summary>Before the camera chooses what it sees: the last moment to move it or change what it sees.</summary>
    void OnCameraPreCull()
    {
    }

    /// <summary>What the camera sees is chosen and about to be drawn.</summary>
    void OnCameraPreRender()
    {
    }

    /// <summary>The camera has drawn, and its effects have yet to rework the picture.</summary>
    void OnCameraPostRender()
    {
    }
}
