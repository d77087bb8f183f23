namespace Hollowgate.Engine.Ui;

/// <summary>What a scroll view does at the ends of its content.</summary>
public enum ScrollEdges
{
    /// <summary>Gives way, and springs back.</summary>
    Elastic,
    Clamped,

    /// <summary>There are no ends.</summary>
    Free,
}
