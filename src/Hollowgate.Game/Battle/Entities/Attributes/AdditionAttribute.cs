namespace Hollowgate.Game;

/// <summary>Independent chances combined, as <see cref="EntityAttrBase.ValueReduce"/> does, but in plain fractions.</summary>
public sealed class AdditionAttribute
{
    private readonly List<float> list = [];

    public AdditionAttribute() { }

    public AdditionAttribute(float value) => UpdateAttribute(value);

    private float pValue;

    public float Value => pValue;

    /// <summary>Adds a chance or, given its negative, takes it away.</summary>
    public void UpdateAttribute(float value)
    {
        if (value > 0)
            list.Add(value);
        else
            list.Remove(-value);

        UpdateAttribute();
    }

    public void UpdateAttribute() => pValue = 1f - list.Aggregate(1f, (none, chance) => none * (1f - chance));
}
