namespace Hollowgate.Game;

/// <summary>The host's player class behind the bridge, and the activity that it runs in.</summary>
public sealed class GameEngineToAndroidHelper : CInstance<GameEngineToAndroidHelper>
{
    public const string jc = "com.kfrn.vqe.Player";

    /// <summary>Null on a host that has no such class, as the desktop.</summary>
    public object? jo { get; } = Bridge.Has(jc) ? Bridge.Call(jc, "currentActivity") : null;

    public bool is_gp_avalible() => true;
}
