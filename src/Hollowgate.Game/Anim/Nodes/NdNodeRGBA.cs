namespace Hollowgate.Game.KfAction;

/// <summary>A target of the fade and tint actions.</summary>
public interface INdRGBAProtocol
{
    NdColor3B Color { get; set; }

    NdColor3B DisplayedColor { get; }

    byte Opacity { get; set; }

    byte DisplayedOpacity { get; }

    bool IsOpacityModifyRGB { get; set; }

    bool CascadeColorEnabled { get; set; }

    bool CascadeOpacityEnabled { get; set; }
}

/// <summary>Opacity reaches the scene object as a canvas group's alpha, colour as a tint of its graphics.</summary>
public class NdNodeRGBA : NdNode, INdRGBAProtocol
{
    private byte _realOpacity = 255;
    private NdColor3B _realColor = NdTypes.NdWhite;

    public virtual NdColor3B Color
    {
        get => _realColor;
        set
        {
            _realColor = value;
            NotifyTint(Color.R, Color.G, Color.B);
        }
    }

    public virtual byte Opacity { get => _realOpacity; set => NotifyAlpha((_realOpacity = value) / 255f); }

    // A parent's colour and opacity are never mixed in, whatever the cascade flags say.
    public virtual NdColor3B DisplayedColor => _realColor;

    public virtual byte DisplayedOpacity => _realOpacity;

    public virtual bool IsOpacityModifyRGB { get => false; set { } }

    public virtual bool CascadeColorEnabled { get; set; }

    public virtual bool CascadeOpacityEnabled { get; set; }

    public override bool Init()
    {
        _realOpacity = 255;
        _realColor = NdTypes.NdWhite;
        CascadeColorEnabled = CascadeOpacityEnabled = false;
        return true;
    }
}
