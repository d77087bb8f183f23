namespace Hollowgate.Game;

// Chapter, room, game mode and activity.
public sealed partial class GameBattleData
{
    /// <summary>
    /// The current chapter: first taken from the login data, and never above the highest chapter reached. Setting it asks
    /// the server, and it changes only when the server agrees.
    /// </summary>
    public int Level_CurrentStage
    {
        get
        {
            // Before any login, or for an entry that names no chapter, the battle is in chapter 1; an entry that names
            // a chapter whose rooms are not in the game yet goes on in the highest one that has them.
            if (mLevel_CurrentStage == 0)
                mLevel_CurrentStage = Cfg_Local_MgrManager.Instance.Stage_Level_stagechapter.GetPlayableChapter(LoginAccount?.GetCurStage() ?? 1);

            var cap = Math.Clamp(LocalSave.Instance.Stage_GetStage(), 1, Math.Max(1, ChapterCount));
            if (cap < mLevel_CurrentStage)
                mLevel_CurrentStage = cap;
            return mLevel_CurrentStage;
        }
        set
        {
            if (value <= 0 || value > ChapterCount)
                return;

            GameBattle_Module.GetProxy()?.SendCurrencyStageReq(value, stage =>
            {
                mLevel_CurrentStage = stage;
                Facade.Instance.SendNotification(NotifyStrings.MainUI.UpdateBtnStart);
                Facade.Instance.SendNotification(NotifyStrings.MainUI.LayerUpdate);
                Diagnostic.Log("set mLevel_CurrentStage:" + stage);
            });
        }
    }

    // Without creating the facade, which start-up creates later.
    private static Login_Module.Transfer? LoginAccount => Facade.HasCore(Facade.DEFAULT_KEY) ? Login_Module.Account : null;

    private static int ChapterCount => Cfg_Local_MgrManager.Instance.Stage_Level_stagechapter.GetMaxChapter();

    /// <summary>At each door, with the room being left.</summary>
    public void SetLayer(int layer)
    {
        if (RunningGame.NeedsGuide)
            return;

        this.layer = layer;
        if (!GameLogic.Release.Exists() || !GameLogic.Release.HasMode || GameLogic.Release.Mode.GetMode() != (int)GameModeType.eLevel)
            return;

        var save = LocalSave.Instance;
        if (GameLogic.Hold.Guide.mEquip?.process == 0 && save.GetHaveEquips(true).Count == 1)
            save.SaveExtra.AddEquipAllLayer();
        save.SaveExtra.AddLayerCount(Level_CurrentStage, layer);
    }

    public int GetLayer() => layer;

    /// <summary>Before a battle starts: the mode and where the player came from decide which tables answer.</summary>
    public void SetMode(GameModeType mode, GameBattleType source)
    {
        mMode = mode;
        mEnterSource = source;
        mModeData = mode != GameModeType.eLevel && source != GameBattleType.eWorld ? new GameModeReward() : new GameModeLayer();
    }

    public GameModeType GetMode() => mMode;

    public bool IsHeroMode() => IsHeroMode(Level_CurrentStage);

    public bool IsHeroMode(int stageid) => stageid > 10;

    public int ActiveID
    {
        get => activeid;
        set => activeid = value;
    }

    public void Challenge_Init(int id)
    {
        if (id == 0)
            return;

        activeid = id;
        if (ActiveData is { Args.Length: 0 })
            Diagnostic.Error("BattleModuleData InitChallengeData args length == 0.");
    }

    public void Challenge_UpdateMode(int id) => Challenge_UpdateMode(id, GameBattleType.eActivity);

    public void Challenge_MainUpdateMode(int id) => Challenge_UpdateMode(id, GameBattleType.eWorld);

    /// <summary>An activity's battle starts in its room 0: the layer of the battle before it is not this one's.</summary>
    public void Challenge_UpdateMode(int id, GameBattleType source)
    {
        Challenge_Init(id);
        if (ActiveData is not { } row)
            return;

        SetMode((GameModeType)row.GetMode(), source);
        layer = 0;
    }

    public Cfg_Stage_Layer_Activity? ActiveData
    {
        get
        {
            var row = Cfg_Local_MgrManager.Instance.Stage_Level_activity.GetBeanById(activeid);
            if (row == null)
                Diagnostic.Error(Kf.Util.Utils.FormatString("BattleModuleData_Active ActiveData [{0}] is null", activeid));
            return row;
        }
    }

    public static string GetActiveLayer(string stagelevel, int layerid) => Kf.Util.Utils.FormatString("{0}{1:D3}", stagelevel, layerid);

    public string GetActiveLayer(int layerid) => GetActiveLayer(ActiveData?.StageLevel ?? "", layerid);

    public string GetActiveLayer() =>
        GetActiveLayer(GameLogic.Release.Exists() && GameLogic.Release.HasMode ? GameLogic.Release.Mode.GetCurrentRoomID() : 0);

    public Cfg_Stage_Layer_Activitylevel? ActiveLevelData => GetActiveLevelData(GameLogic.Release.Exists() &&
        GameLogic.Release.HasMode ? GameLogic.Release.Mode.GetCurrentRoomID() : 0);

    public Cfg_Stage_Layer_Activitylevel? GetActiveLevelData(int layer)
    {
        var key = GetActiveLayer(layer);
        var row = Cfg_Local_MgrManager.Instance.Stage_Level_activitylevel.GetBeanById(key);
        if (row == null)
            Diagnostic.Error(Kf.Util.Utils.FormatString("BattleModuleData_Active ActiveLevelData [{0}] is null", key));
        return row;
    }
}
