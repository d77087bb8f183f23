namespace Hollowgate.Game;

/// <summary>An entry of an event pool.</summary>
public class WeightData
{
    public int EventID;
    public int Weight;
}

public sealed class WeightDataWithHeroID : WeightData
{
    /// <summary>0 for every hero.</summary>
    public int HeroID;
}
