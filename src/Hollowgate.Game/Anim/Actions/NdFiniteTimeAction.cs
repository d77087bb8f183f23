namespace Hollowgate.Game.KfAction;

public class NdFiniteTimeAction : NdAction
{
    /// <summary>In seconds.</summary>
    public float Duration { get; set; }

    /// <summary>A new action that plays the opposite motion. Only the bare base classes answer null.</summary>
    public virtual NdFiniteTimeAction Reverse() => null!;
}

/// <summary>Does nothing and takes no time; it partners the only child of a pair.</summary>
public sealed class NdExtraAction : NdFiniteTimeAction
{
    public override NdFiniteTimeAction Reverse() => new NdExtraAction();
}
