namespace Hollowgate.Game;

/// <summary>
/// All that the tables ask about the player and the battle, in one place. Each answer that waits for its source is the
/// one that holds before login and outside a battle.
/// </summary>
internal static class RunningGame
{
    private const string FirstDiamondBoxKey = "GetDiamondBox1_FirstGet_{0}";

    private static IRunningBattle? battle;

    /// <summary>The run's managers answer for the battle when they are made.</summary>
    public static void Answer(IRunningBattle answers) => battle = answers;

    /// <summary>The current room's number, from 0; null outside a battle.</summary>
    public static int? Room => battle?.Room;

    public static int Chapter => battle?.Chapter ?? 1;

    public static int Layer => battle?.Layer ?? 0;

    public static bool IsLevelMode => battle?.IsLevelMode ?? true;

    public static int ActivityId => battle?.ActivityId ?? 0;

    public static string[] MapAttributes => battle?.MapAttributes ?? [];

    public static long MapStandardDefence => battle?.MapStandardDefence ?? 0;

    public static int RevivesUsed => battle?.RevivesUsed ?? 0;

    /// <summary>The hero's character id; null while no hero is in a battle.</summary>
    public static int? HeroCharId => battle?.HeroCharId;

    public static bool NeedsGuide => battle?.NeedsGuide ?? false;

    /// <summary>The highest unlocked chapter; 0 before login.</summary>
    public static int HighestChapter => LocalSave.Instance.Stage_GetStage();

    /// <summary>The highest layer reached, counted through all chapters.</summary>
    public static int HighestLevel => LocalSave.Instance.mStage.MaxLevel;

    public static int ResultsOpened => LocalSave.Instance.SaveExtra.overopencount;

    public static int PlayerLevel => PlayerModuleProxy.GetProxy().nLevel;

    public static int PlayerExp => (int)PlayerModuleProxy.GetProxy().nExp;

    /// <summary>The hero's bonus on what is worn in a slot; 0.1 is +10%.</summary>
    public static float SlotBonus(int position) =>
        (battle ?? throw new InvalidOperationException("The hero's bonuses are asked for before the run's managers exist."))
            .SlotBonus(position);

    /// <summary>True once for each account: at its first diamond box.</summary>
    public static bool ClaimFirstDiamondBox()
    {
        var key = Utils.FormatString(FirstDiamondBoxKey, LocalSave.GetServerUserID());
        if (PlayerPrefsEncrypt.HasKey(key))
            return false;

        PlayerPrefsEncrypt.SetInt(key, 0);
        return true;
    }
}

/// <summary>
/// What the tables ask of the battle, answered by the battle's own managers. Each answer outside a battle is the one that
/// holds before login.
/// </summary>
public interface IRunningBattle
{
    int? Room { get; }

    int Chapter { get; }

    int Layer { get; }

    bool IsLevelMode { get; }

    int ActivityId { get; }

    string[] MapAttributes { get; }

    long MapStandardDefence { get; }

    int RevivesUsed { get; }

    int? HeroCharId { get; }

    bool NeedsGuide { get; }

    float SlotBonus(int position);
}
