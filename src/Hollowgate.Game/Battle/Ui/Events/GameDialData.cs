namespace Hollowgate.Game;

/// <summary>What a slot of a wheel is.</summary>
public enum GameDialType
{
    eInvalid = 0,
    ExpBig = 1,
    ExpSmall = 2,
    PlayerSkill = 3,
    EventSkill = 4,
    HPAdd = 5,
    Empty = 6,
    BigEquip = 7,
    SmallEquip = 8,
    Boss = 9,
    Hitted = 10,
    Gold = 11,
    Diamond = 12,

    /// <summary>The slot has been won already.</summary>
    Get = 13,
    Reward_Gold2 = 14,
    Reward_Gold3 = 15,
    Reward_Item2 = 16,
    Reward_Item3 = 17,
    Reward_All2 = 18,
    Reward_All3 = 19,
    Goods = 20,
    Attr = 21,
    Buff = 22,
    Skill = 23,
}

/// <summary>One slot of a wheel: what it shows and what it gives.</summary>
public sealed class GameDialData
{
    /// <summary>The item or skill that the slot shows.</summary>
    public int id;

    public GameDialType type;
    public int quality = 1;

    /// <summary>The turntable's event effect, a rolled drop for the chest wheel's equipment, or none.</summary>
    public object? value;
}
