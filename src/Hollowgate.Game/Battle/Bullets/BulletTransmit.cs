namespace Hollowgate.Game;

/// <summary>The attack that one bullet carries, taken from its shooter when it was fired.</summary>
public sealed class BulletTransmit
{
    public float CritRate;
    public float CritSuperRate;
}
