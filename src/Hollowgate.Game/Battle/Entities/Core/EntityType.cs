namespace Hollowgate.Game;

/// <summary>What kind of actor an entity is. The numbers are stored and compared.</summary>
public enum EntityType
{
    Invalid = 0,
    Hero = 1,
    Soldier = 11,
    Elite = 12,
    Boss = 21,
    Baby = 31,
    PartBody = 32,
    Tower = 33,
    Ornament = 51,
}
