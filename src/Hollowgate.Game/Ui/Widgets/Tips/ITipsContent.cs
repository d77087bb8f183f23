namespace Hollowgate.Game;

/// <summary>Where a tool tip is placed against the point that it shows at.</summary>
public enum TipsAnchor
{
    UpperLeft = 0,
    UpperCenter = 1,
    UpperRight = 2,
    MiddleLeft = 3,
    MiddleRight = 5,
    LowerLeft = 6,
    LowerCenter = 7,
    LowerRight = 8,
    Center = 9,
    AutoAnchor = 10,
    MiddleCenter = 11,
}

/// <summary>What a tool tip of its object says, and where it stands.</summary>
public interface ITipsContent
{
    string TipsText { get; }

    TipsAnchor Anchor { get; }
}

/// <summary>A tool tip's text and anchor, as a template gives them.</summary>
public sealed class CommonTipsContent : Component, ITipsContent
{
    public string TipsContent = "";
    public TipsAnchor tipsAnchor;

    public string TipsText
    {
        get => TipsContent;
        set => TipsContent = value;
    }

    public TipsAnchor Anchor
    {
        get => tipsAnchor;
        set => tipsAnchor = value;
    }
}
