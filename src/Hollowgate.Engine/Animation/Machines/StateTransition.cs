namespace Hollowgate.Engine.Animation;

/// <summary>A way from one state into another, taken as soon as everything that it asks for holds.</summary>
[Stored]
public sealed class StateTransition
{
    public string To = "";

    /// <summary>A trigger that must be set, and is used up; empty for none.</summary>
    public string Trigger = "";

    /// <summary>The share of the old state's clip that must have played.</summary>
    public float After;

    /// <summary>Seconds of cross-fade.</summary>
    public float Fade;

    public StateCondition[] When = [];
}
