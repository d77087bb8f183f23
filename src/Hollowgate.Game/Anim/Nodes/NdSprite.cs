namespace Hollowgate.Game.KfAction;

/// <summary>A target of the flip actions.</summary>
public class NdSprite : NdNodeRGBA
{
    public bool FlipX { get; set; }

    public bool FlipY { get; set; }
}
