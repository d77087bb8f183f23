namespace Hollowgate.Engine.Rendering;

/// <summary>What a host that shows pictures provides. The headless host has none.</summary>
public interface IDrawDevice
{
    /// <summary>Draws a list, with the viewport and clearing of its camera.</summary>
    void Draw(DrawList list, RenderTexture target);

    /// <summary>Stretches a picture over a target through one pass of a material, or all of them for -1.</summary>
    void Copy(Texture source, RenderTexture target, Material material, int pass);

    /// <summary>Fetches a target's texels, with straight alpha and the bottom row first.</summary>
    void Read(RenderTexture source, Span<Color32> pixels);

    /// <summary>Waits until everything asked of it so far has been drawn, so that a wall clock can time it.</summary>
    void Finish();
}
