namespace Hollowgate.Game;

/// <summary>The hub through which the game reaches its managers and the battle's random source.</summary>
public static partial class GameLogic
{
    /// <summary>The managers that outlive battles. The first scene creates them before anything runs.</summary>
    public static HoldManager Hold { get; private set; } = null!;

    /// <summary>The managers of one battle, likewise.</summary>
    public static ReleaseManager Release { get; private set; } = null!;

    public static void SetHold(HoldManager hold) => Hold = hold;

    public static void SetRelease(ReleaseManager release) => Release = release;

    /// <summary>From min up to but excluding max.</summary>
    public static int Random(int min, int max) => Rng.Range(min, max);

    public static float Random(float min, float max) => Rng.Range(min, max);
}
