namespace Hollowgate.Engine.Ui;

public enum ImageKind
{
    /// <summary>The whole sprite, stretched.</summary>
    Simple,

    /// <summary>The sprite's borders keep their size and its middle stretches.</summary>
    Sliced,

    /// <summary>The sprite's borders keep their size and its middle repeats.</summary>
    Tiled,

    /// <summary>Only a share of it shows. A bar whose sprite has borders is sliced first.</summary>
    Filled,
}

public enum FillMethod
{
    /// <summary>From the left.</summary>
    Horizontal,

    /// <summary>From the bottom.</summary>
    Vertical,

    /// <summary>Clockwise from the top.</summary>
    Radial,
}
