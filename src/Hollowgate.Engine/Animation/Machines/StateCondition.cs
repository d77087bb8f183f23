namespace Hollowgate.Engine.Animation;

/// <summary>Compares a parameter with a number. A bool counts as 0 or 1.</summary>
[Stored]
public sealed class StateCondition
{
    public string Parameter = "";
    public Comparison Is;
    public float Value;

    public enum Comparison
    {
        Equal,
        Unequal,
        Above,
        Below,
    }

    internal bool HoldsFor(float actual) => Is switch
    {
        Comparison.Equal => actual == Value,
        Comparison.Unequal => actual != Value,
        Comparison.Above => actual > Value,
        _ => actual < Value,
    };
}
