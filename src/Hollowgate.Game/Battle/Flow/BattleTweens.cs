namespace Hollowgate.Game;

/// <summary>
/// The tweens and waits of one battle: made here, or in a pool made with <see cref="Id"/>, they end with the battle when
/// its window closes, so that none of them finishes into the next battle or the main screen.
/// </summary>
public static class BattleTweens
{
    public const string Id = "Battle";

    public static TweenSequence Sequence() => Tweens.Sequence().Named(Id);

    /// <summary>A wait and a callback of the battle.</summary>
    public static TweenSequence After(float seconds, Action? callback) => Sequence().AppendInterval(seconds).AppendCallback(callback);

    /// <summary>Makes a tween made elsewhere one of the battle's.</summary>
    public static T Of<T>(T tween) where T : Tween => tween.Named(Id);

    /// <summary>Ends every one of them, where it stands and without its callbacks.</summary>
    public static void KillAll() => Tweens.KillNamed(Id);
}
