namespace Hollowgate.Game;

/// <summary>The kind of battle: which rooms, rules and HUD it has.</summary>
public enum GameModeType
{
    eNone = 1000,
    eLevel = 1001,
    eGold1 = 1010,
    eChest1 = 1020,
    eChallenge101 = 2101,
    eChallenge102 = 2102,
    eChallenge103 = 2103,
    eChallenge104 = 2104,
    eBomberman = 3001,
    eBombDodge = 3002,
    eFlyDodge = 3003,
    eMatchDefenceTime = 3101,
}

/// <summary>Where the player entered the battle from.</summary>
public enum GameBattleType
{
    eWorld,
    eActivity,
    eChallenge,
    eMatch,
}
