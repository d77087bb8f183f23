/*
 * Answers questions about the battle in progress by reading the live managers at each call; it
 * keeps no copy. Each answer has a fallback for when no battle data is there, such as chapter 1,
 * layer 0 or level mode, while the room and the hero's id come back as null.
 */
namespace Hollowgate.Game;

/// <summary>The battle's answers to what the tables ask, read from the run's managers as they stand.</summary>
internal sealed class RunningBattle : IRunningBattle
{
    public static readonly RunningBattle Instance = new();

    public int? Room => Driver?.RoomGenerate?.GetCurrentRoomID();

    /// <summary>
    /// Never below 1: a stage of 0 still reads as chapter 1.
    /// </summary>
    public int Chapter => Math.Max(1, BattleData?.Level_CurrentStage ?? 1);

    public int Layer => BattleData?.GetLayer() ?? 0;

    public bool IsLevelMode => (BattleData?.GetMode() ?? GameModeType.eLevel) == GameModeType.eLevel;

    public int ActivityId => BattleData?.ActiveID ?? 0;

    public string[] MapAttributes => BattleData?.mModeData.GetMapAttributes() ?? [];

    public long MapStandardDefence => BattleData?.mModeData.GetMapStandardDefence() ?? 0;

    public int RevivesUsed => GameBattle_Module.GetProxy()?.GetReviveCnts() ?? 0;

    public int? HeroCharId => GameLogic.Self?.m_Data?.CharID;

    public bool NeedsGuide => GameLogic.Hold.Exists() && GameLogic.Hold.Guide.GetNeedGuide();

    private static GameBattleData? BattleData => GameLogic.Hold.Exists() ? GameLogic.Hold.BattleData : null;

    /// <summary>
    /// HasMode is asked first so that a mere question about the room does not create a driver.
    /// </summary>
    private static ReleaseModeManager? Driver => GameLogic.Release.Exists() && GameLogic.Release.HasMode ? GameLogic.Release.Mode : null;

    public float SlotBonus(int position) => GameLogic.SelfAttributeShow.GetUpPercent(position);
}
