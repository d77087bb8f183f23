namespace Hollowgate.Game;

/// <summary>The result of a chapter battle: chapter and layer reached, experience, and the rewards in a grid.</summary>
public sealed partial class GameOverLv_Panel : GameOverControlBase
{
    public const float TextStartScale = 1.5f, playTime = 0.15f, DropTime = 0.12f, EquipScale = 0.9f;
    public const int DropWidth = 130, DropHeight = 130, DropTop = 10, LineCount = 5;
    private const int EquipmentDrop = 3, ItemDrop = 2, GoldCurrency = 1;
    // The chapter line, and the names of the other modes at 1600000 plus the mode.
    private const int ChapterLineText = 1600005, ModeNameTexts = 1600000;
    private const int ResultText = 1700162, WonText = 1700160, LostText = 1700161;

    /// <summary>The settlement answer that the HUD hands over; cleared when the view closes.</summary>
    public static TGameOverAwardClearingRsp? s_GameOverRsp;

    public Image Image_Title = null!;
    public UiRect Title_Left = null!;
    public UiRect Title_Right = null!;
    public Image Image_BG = null!;
    public SceneObject stageparent = null!;
    public SceneObject bestparent = null!;
    public SceneObject getparent = null!;
    public SceneObject getparents = null!;
    public UiRect topnode = null!;
    public Text? Text_ReachLevel;
    public Text? Text_Stage;
    public Text? Text_Layer;
    public Text? Text_GoldName;
    public Text? Text_Get;
    public Text? Text_Beat;
    public Text Text_Close = null!;
    public Image Image_NewBest = null!;
    public ScrollView mScrollRect = null!;
    public Image? viewpoint;
    public ButtonEvent Button_Close = null!;

    /// <summary>The player's level and experience bar.</summary>
    public SceneObject mLevelCtrl = null!;

    public float startscale = 0.3f;

    private readonly List<PropOneEquip> mDropList = [];
    private readonly List<EquipModuleProxy.Equip> mEquipDatas = [];
    private readonly List<BagItemModuleProxy.Item> mItemDatas = [];
    private readonly SequencePool mSequences = new();
    private SceneObjectPool mPool = null!;
    private int gochapter, gostage, getgold, getexp;
    private GameModeType gomode;
    private bool bNewBest, bShowGot;
    private float imagebgy, imagetitlex;

    static GameOverLv_Panel() => RunState.WhenReset(() => s_GameOverRsp = null);

    public int all_layer => Cfg_Local_MgrManager.Instance.Stage_Level_stagechapter.GetAllStageMaxLevel(gochapter - 1) + gostage;

    public bool NewBest => bNewBest;

    /// <summary>The result line: the chapter, or the name of the mode played.</summary>
    public string StageLine => gomode == GameModeType.eLevel
        ? Kf.Util.Utils.FormatString(DataTableMgr.Instance.GetCommonTextById(ChapterLineText), gochapter)
        : DataTableMgr.Instance.GetCommonTextById(ModeNameTexts + (int)gomode);

    /// <summary>
    /// What the run reached: the layer, or for bomb dodge, whose one room has no layers to reach, whether the hero
    /// outlasted the bombers.
    /// </summary>
    public string ReachedLine => gomode == GameModeType.eBombDodge
        ? DataTableMgr.Instance.GetCommonTextById(GameLogic.Hold.BattleData.Win ? WonText : LostText)
        : gostage.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private MainFightLv_Panel? LevelBar => mLevelCtrl.GetComponent<MainFightLv_Panel>();

    public int Gold => getgold;

    public IReadOnlyList<PropOneEquip> Cells => mDropList;

    public IReadOnlyList<BagItemModuleProxy.Item> Items => mItemDatas;

    /// <summary>Rows of the grid for n cells, five to a row.</summary>
    public static int RowsOf(int n) => (n / LineCount) + (n % LineCount == 0 ? 0 : 1);

    public static Vector2 SlotPosition(int r) => new((r % LineCount * DropWidth) - 260, -DropTop - (r / LineCount * DropHeight));

    public override void OnLanguageChange()
    {
        var texts = DataTableMgr.Instance;
        Text_ReachLevel?.Value = texts.GetCommonTextById(gomode == GameModeType.eBombDodge ? ResultText : 1700062);
        Text_Layer?.Value = ReachedLine;
        Text_GoldName?.Value = texts.GetCommonTextById(400007);

        // The share of players beaten ranks the chapters' layers: another mode's rooms have no such rank.
        var beat = gomode == GameModeType.eLevel ? texts.GetCommonTextById(1700063) : "";
        Text_Beat?.Value = string.IsNullOrEmpty(beat) ? "" : beat.Replace("%s1", Cfg_Local_MgrManager.Instance.Beat_beat.GetBeat(all_layer), StringComparison.Ordinal);
        Text_Close.Value = texts.GetCommonTextById(300029);
        Text_Get?.Value = texts.GetCommonTextById(300028);
    }

    public void PlayGet() => PlayGetInternal();

    protected override void OnInit()
    {
        imagebgy = ((UiRect)Image_BG.Transform).SizeDelta.Y;
        imagetitlex = ((UiRect)Image_Title.Transform).SizeDelta.X;
        mPool = SceneObjectPool.Create(SceneObject);
        if (CreatorResourceUI.Instance.GetPropOneEquip(Transform) is { } template)
        {
            template.SceneObject.SetActive(false);
            mPool.CreateCache<PropOneEquip>(template.SceneObject);
        }
        else
        {
            Diagnostic.Error("GameOverLv_Panel: no reward cell template");
        }

        Button_Close.onClick = OnClickClose;
        // A scroll long enough to drag takes the taps between its rewards: they leave once the close hint shows, as
        // a tap on the close button beside them does.
        viewpoint?.SceneObject.GetComponent<ButtonEvent>()?.onClick = () =>
        {
            if (Button_Close.SceneObject.ActiveInHierarchy)
                OnClickClose();
        };
    }

    protected override void OnOpen()
    {
        bShowGot = false;
        mSequences.Clear();
        mPool.Collect<PropOneEquip>();
        mDropList.Clear();
        topnode.AnchoredPosition = new Vector2(0, -200);
        foreach (var hidden in new[]
        {
            Image_NewBest.SceneObject, Text_ReachLevel?.SceneObject, stageparent, bestparent, getparent, getparents,
            Button_Close.SceneObject, Text_Close.SceneObject, Image_Title.SceneObject, Image_BG.SceneObject,
            Title_Left.SceneObject, Title_Right.SceneObject, mLevelCtrl,
        })
        {
            hidden?.SetActive(false);
        }

        foreach (var small in new[] { Image_NewBest.Transform, Text_ReachLevel?.Transform, stageparent.Transform, bestparent.Transform, mLevelCtrl.Transform })
            small?.LocalScale = new Vector3(startscale);
        (Title_Left.LocalScale, Title_Right.LocalScale) = (Vector3.One, Vector3.One);
        (getparent.Transform.LocalScale, getparents.Transform.LocalScale) = (new Vector3(TextStartScale), new Vector3(TextStartScale));
        Collapse();

        var battle = GameLogic.Hold.BattleData;
        var chapters = Cfg_Local_MgrManager.Instance.Stage_Level_stagechapter;
        (gomode, gochapter, gostage) = (battle.mMode, battle.Level_CurrentStage, battle.GetLayer());
        getexp = chapters.GetExpDrop();
        LevelBar?.UpdateLevel(getexp);
        getgold = chapters.GetGoldDrop() + (int)battle.GetGold();
        ReadRewards(battle);
        var account = Login_Module.Account;
        // Another mode's rooms are not the chapter's layers: they set no best.
        bNewBest = gomode == GameModeType.eLevel && account is not null && gochapter == account.GetMaxStage() &&
            account.GetMaxLevel() < gostage;
        MergeItems();
        UpdateUI();
    }

    protected override void OnClose()
    {
        mSequences.Clear();
        mPool.Collect<PropOneEquip>();
        mDropList.Clear();
        s_GameOverRsp = null;
    }

    // Without an answer, or with an empty one, the battle's own server-confirmed drops are shown.
    private void ReadRewards(GameBattleData battle)
    {
        mEquipDatas.Clear();
        mItemDatas.Clear();
        // No other mode is paid: the settlement that the server answers then is the last chapter battle's, kept for
        // its window, and none of this battle's.
        var rsp = gomode == GameModeType.eLevel ? s_GameOverRsp : null;
        if (rsp is not null && rsp.reptShowAwardList.Count > 0)
        {
            foreach (var drop in rsp.reptShowAwardList)
            {
                if (drop.iType == EquipmentDrop && EquipModuleProxy.GenerateEquip(drop.iID) is { Bean: not null } equip)
                    mEquipDatas.Add(equip);
                else if (drop.iType == ItemDrop && BagItemModuleProxy.GenerateItem(drop.iID, drop.iCount) is { } item)
                    mItemDatas.Add(item);
            }
        }
        else
        {
            // A run that earned nothing, such as a fall in the tutorial's first room, has an empty list: worth a
            // warning, not an error, since nothing went wrong.
            if (rsp is not null)
                Diagnostic.Warn("【战场结算】无战场结算数据，使用战场掉落数据替代");
            mEquipDatas.AddRange(battle.DropEquipsServer);
            mItemDatas.AddRange(battle.DropItemsServer.Select(item => BagItemModuleProxy.GenerateItem(item.data.iItemId, item.data.iItemCount)).OfType<BagItemModuleProxy.Item>());
        }

        if (rsp is not null)
            LocalSave.Instance.Stage_CheckUnlockNext(rsp.iNewChapterId != 0);
    }

    private void MergeItems()
    {
        var first = new Dictionary<int, BagItemModuleProxy.Item>();
        var merged = new List<BagItemModuleProxy.Item>();
        foreach (var item in mItemDatas)
        {
            if (first.TryGetValue(item.data.iItemId, out var kept))
            {
                kept.data.iItemCount += item.data.iItemCount;
                continue;
            }

            first[item.data.iItemId] = item;
            merged.Add(item);
        }

        mItemDatas.Clear();
        mItemDatas.AddRange(merged);
    }

    private bool HaveReward() => getgold > 0 || mEquipDatas.Count > 0 || mItemDatas.Count > 0;

    private void OnClickClose()
    {
        int gold = getgold;
        App_Panel.ShowLoading(() =>
        {
            // Leaving the battle state closes the battle's windows, as opening the main window does.
            GameLogic.Release.Game.SetGameState(GameManager.GameState.eMain);
            App_Panel.ShowWindow(PanelType.WindowID_Main);
            MainPanel_Control.PlayMainBGM();

            if (gold >= 1)
                Facade.Instance.SendNotification("MainUI_GetGold", gold);
        });
    }
}
