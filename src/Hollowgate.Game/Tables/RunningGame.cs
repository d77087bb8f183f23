namespace Hollowgate.Game;

/// <summary>
/// All that the tables ask about the player and the battle, in one place. Each answer that waits for its source is the
/// one that holds before login and outside a battle.
/// </summary>
internal static class RunningGame
{
    private const string FirstDiamondBoxKey = "GetDiamondBox1_FirstGet_{0}";

    /// <summary>The current room's number, from 0; null outside a battle.</summary>
    public static int? Room => Driver?.RoomGenerate?.GetCurrentRoomID();

    public static int Chapter => Math.Max(1, BattleData?.Level_CurrentStage ?? 1);

    public static int Layer => BattleData?.GetLayer() ?? 0;

    public static bool IsLevelMode => (BattleData?.GetMode() ?? GameModeType.eLevel) == GameModeType.eLevel;

    public static int ActivityId => BattleData?.ActiveID ?? 0;

    public static string[] MapAttributes => BattleData?.mModeData.GetMapAttributes() ?? [];

    public static long MapStandardDefence => BattleData?.mModeData.GetMapStandardDefence() ?? 0;

    public static int RevivesUsed => GameBattle_Module.GetProxy()?.GetReviveCnts() ?? 0;

    /// <summary>The hero's character id; null while no hero is in a battle.</summary>
    public static int? HeroCharId => GameLogic.Self?.m_Data?.CharID;

    public static bool NeedsGuide => GameLogic.Hold.Exists() && GameLogic.Hold.Guide.GetNeedGuide();

    private static GameBattleData? BattleData => GameLogic.Hold.Exists() ? GameLogic.Hold.BattleData : null;

    private static ReleaseModeManager? Driver => GameLogic.Release.Exists() && GameLogic.Release.HasMode ? GameLogic.Release.Mode : null;

    /// <summary>The highest unlocked chapter; 0 before login.</summary>
    public static int HighestChapter => LocalSave.Instance.Stage_GetStage();

    /// <summary>The highest layer reached, counted through all chapters.</summary>
    public static int HighestLevel => LocalSave.Instance.mStage.MaxLevel;

    public static int ResultsOpened => LocalSave.Instance.SaveExtra.overopencount;

    public static int PlayerLevel => PlayerModuleProxy.GetProxy().nLevel;

    public static int PlayerExp => (int)PlayerModuleProxy.GetProxy().nExp;

    /// <summary>The hero's bonus on what is worn in a slot; 0.1 is +10%.</summary>
    public static float SlotBonus(int position) => GameLogic.SelfAttributeShow.GetUpPercent(position);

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
