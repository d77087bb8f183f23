namespace Hollowgate.Engine.Tweening;

public enum LoopStyle
{
    /// <summary>Every pass runs from the start.</summary>
    Restart,

    /// <summary>Every second pass runs backwards. The callbacks of a sequence run on its forward passes only.</summary>
    Yoyo,
}
