namespace Hollowgate.Engine.Rendering;

/// <summary>
/// A component that draws the renderers beneath it itself, through <see cref="DrawList.Draw"/>; cameras leave them alone.
/// </summary>
public interface IRendererHost;
