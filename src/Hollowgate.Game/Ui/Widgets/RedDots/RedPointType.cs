namespace Hollowgate.Game;

/// <summary>The red dots that the registry keeps a state for.</summary>
public enum RedPointType
{
    /// <summary>The levels of the newly caught soldiers.</summary>
    CatchNewSoldier = 0,
    CanGetOfflineAward = 1,
    CanGetOfflineProgressAward = 2,

    /// <summary>On while either offline-award dot is on.</summary>
    OfflineAwardHint = 3,
}
