namespace Hollowgate.Game;

/// <summary>Where the battle being played takes its maps, monster attributes, room count and drops from.</summary>
public abstract class GameModeBase
{
    public abstract string[] GetMonsterTmxAttributes();

    public abstract string[] GetMapAttributes();

    /// <summary>The candidate map ids of a room.</summary>
    public abstract string[] GetTmxIds(int roomid, int roomcount);

    /// <summary>The number of rooms (layers) of the battle.</summary>
    public abstract int GetMaxLayer();

    public abstract long GetMapStandardDefence();

    public abstract int GetDropDataGold(Cfg_Soldier data);

    public abstract int GetDropDataEquipExp(Cfg_Soldier data);

    /// <summary>The drop settings of the battle.</summary>
    public abstract DropManager.DropData GetDropData();

    protected static Cfg_Local_MgrManager Tables => Cfg_Local_MgrManager.Instance;

    protected static GameBattleData BattleData => GameLogic.Hold.BattleData;

    /// <summary>The current room, or null without a battle driver and its room generator.</summary>
    protected static int? CurrentRoom =>
        GameLogic.Release.Exists() && GameLogic.Release.HasMode && GameLogic.Release.Mode.RoomGenerate is { } rooms
            ? rooms.GetCurrentRoomID()
            : null;
}

/// <summary>The main chapters: the chapter tables.</summary>
public sealed class GameModeLayer : GameModeBase
{
    private static int Stage => BattleData.Level_CurrentStage;

    public override string[] GetMonsterTmxAttributes() =>
        CurrentRoom is { } room ? Tables.Stage_Level_chapter1.GetStageLevel_Attributes(Stage, room) : [];

    public override string[] GetMapAttributes() =>
        CurrentRoom is { } room ? Tables.Stage_Level_stagechapter.GetStageLevelMapAttributes(Stage, room) : [];

    public override string[] GetTmxIds(int roomid, int roomcount) =>
        Tables.Stage_Level_chapter1.GetStageLevel_RoomIds(Stage, roomid, roomcount);

    // A main-chapter challenge would take the activity row's MaxLayer; the battle data never reports one.
    public override int GetMaxLayer() => BattleData.Challenge_ismainchallenge() && BattleData.ActiveData is { } active
        ? active.MaxLayer
        : Tables.Stage_Level_stagechapter.GetStageMaxLevel(Stage);

    public override long GetMapStandardDefence() =>
        CurrentRoom is { } room ? Tables.Stage_Level_stagechapter.GetStageLevelStandardDefence(Stage, room) : 0;

    public override DropManager.DropData GetDropData() =>
        new() { EquipProb = Tables.Stage_Level_stagechapter.GetCurrentStageLevel().EquipProb };

    public override int GetDropDataGold(Cfg_Soldier data) => data.GoldDropLevel;

    public override int GetDropDataEquipExp(Cfg_Soldier data) => data.ScrollDropLevel;
}

/// <summary>Activity and reward battles: the activity tables.</summary>
public sealed class GameModeReward : GameModeBase
{
    public override string[] GetMonsterTmxAttributes() => BattleData.ActiveLevelData?.Attributes ?? [];

    public override string[] GetMapAttributes() => BattleData.ActiveLevelData?.MapAttributes ?? [];

    public override string[] GetTmxIds(int roomid, int roomcount) => BattleData.GetActiveLevelData(roomid)?.RoomIDs ?? [];

    public override int GetMaxLayer() => Tables.Stage_Level_activitylevel.GetMaxLayer();

    public override long GetMapStandardDefence() => BattleData.ActiveLevelData?.StandardDefence ?? 0;

    public override DropManager.DropData GetDropData() => new() { EquipProb = BattleData.ActiveData?.EquipProb ?? 0 };

    public override int GetDropDataGold(Cfg_Soldier data) => data.GoldDropGold2;

    public override int GetDropDataEquipExp(Cfg_Soldier data) => data.ScrollDropLevel;
}
