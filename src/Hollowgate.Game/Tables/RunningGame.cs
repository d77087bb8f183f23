namespace Hollowgate.Game;

/// <summary>
/// All that the tables ask about the player and the battle, in one place. Each answer that waits for its source is the
/// one that holds before login and outside a battle.
/// </summary>
internal static class RunningGame
{
    private const string FirstDiamondBoxKey = "GetDiamondBox1_FirstGet_{0}";

    /// <summary>The current room's number, from 0; null outside a battle.</summary>
    public static int? Room => null; // TODO: CreateRoomBase.GetCurrentRoomID of GameLogic.Release.Mode.RoomGenerate

    public static int Chapter => 1; // TODO: GameBattleData.Level_CurrentStage

    public static int Layer => 0; // TODO: GameBattleData.GetLayer

    public static bool IsLevelMode => true; // TODO: GameBattleData.GetMode is GameModeType.eLevel

    public static int ActivityId => 0; // TODO: GameBattleData.ActiveID

    public static string[] MapAttributes => []; // TODO: GameModeBase.GetMapAttributes

    public static long MapStandardDefence => 0; // TODO: GameModeBase.GetMapStandardDefence

    public static int RevivesUsed => 0; // TODO: GameBattle_Module.GetReviveCnts

    /// <summary>The hero's character id; null while no hero is in a battle.</summary>
    public static int? HeroCharId => GameLogic.Self?.m_Data?.CharID;

    public static bool NeedsGuide => false; // TODO: GuideManager.GetNeedGuide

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
