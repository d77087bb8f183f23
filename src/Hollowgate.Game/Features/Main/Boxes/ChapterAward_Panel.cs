namespace Hollowgate.Game;

/// <summary>
/// The chapter boxes: a strip with a marker for each box, the rewards of one box, and either the claim button of a box
/// that is reached and not yet taken or the chapter and layer to reach for the next one. Each refresh also tells the
/// battle page whether its box button should glow.
/// </summary>
public sealed partial class ChapterAward_Panel : MediatorCtrlBase
{
    private const string RewardsParentPath = "Window/GoodsParent/Goods/ScrollView/ViewPort/Content";
    private const string DescPopupChild = "DescPopup";
    private const int ReadyToTake = 1, Taken = 2;
    private const int AllChestsOpenText = 1300102;
    private const int BoxKeyBase = 100000, ChapterBase = 100;

    public UiRect? window;
    public Text Text_Title = null!;
    public Text? Text_RewardsContent;
    public ButtonEvent Button_Close = null!;
    public ScrollGift_Control? mScrollInt;
    public ScrollIntChapterCtrl mLayerScrollInt = null!;
    public Transform mScrollChild = null!;
    public Transform? GoodsParent;
    public SceneObject? copyBox;
    public AwardOne_Panel copyReward = null!;
    public SceneObject copyLayer = null!;
    public Text Text_Condition = null!;
    public Text Text_Rewards = null!;
    public ButtonEvent Button_Get = null!;
    public Text Text_Target = null!;

    /// <summary>The large chest of the box shown.</summary>
    public Image? Image_Box;

    // Carried over from the design: nothing in this window reads them.
    public int count = 40;
    public int showCount = 10;
    public float offsetx = 360;
    public Color CurrLayerColor = new(1, 1, 1, 1);
    public Color unCurrLayerColor = new(0.29411766f, 0.29411766f, 0.29411766f, 1);
    public bool bFirst;

    private readonly List<ChapterOneCtrl> mLayers = [];
    private readonly List<AwardOne_Panel> mRewards = [];
    private List<Cfg_Box_Chapter_Data> mDataList = [];
    private SceneObjectPool mRewardPool = null!;
    private DescriptionPop_Panel? mDescPopup;
    private ChapterOneCtrl? currentLayer;
    private int currentLayerIndex;
    private ChapterAwardOne_Panel? mChoose;
    private ChapterAwardOne_Panel? mFirstGift;

    // A claim is out: further presses wait for the refresh its reply brings (or for the window's next opening).
    private bool mClaimOut;
    private int mAnswersAtClaim;

    public int CurrentLayerIndex => currentLayerIndex;

    public ChapterOneCtrl? CurrentLayer => currentLayer;

    public IReadOnlyList<ChapterOneCtrl> Layers => mLayers;

    public IReadOnlyList<AwardOne_Panel> Rewards => mRewards;

    public DescriptionPop_Panel? DescPopup => mDescPopup;

    private static Cfg_Box_Chapter_Mgr Boxes => Cfg_Local_MgrManager.Instance.Box_ChapterBox;

    public override void OnLanguageChange()
    {
        var texts = DataTableMgr.Instance;
        Text_Title.Value = texts.GetCommonTextById(ECommonText.eText_1700075);
        Text_Rewards.Value = texts.GetCommonTextById(ECommonText.eText_300034);
        if (Button_Get.Transform.Child("fg/Text_Get")?.GetComponent<Text>() is { } label)
            label.Value = texts.GetCommonTextById(ECommonText.eText_getAward);
    }

    public override void OnHandleNotification(INotification notification)
    {
        if (notification.Name != NotifyStrings.BattleUI.BATTLE_UI_UPDATE_AWARD)
            return;

        MoveNextLayer();
        UpdateReward();
    }

    protected override void OnInit()
    {
        window?.AnchoredPosition += new Vector2(0, PlatformInfo.GetFringeHeight());
        Button_Close.onClick = () => App_Panel.CloseWindow(PanelType.WindowID_LayerBox);

        mRewardPool = SceneObjectPool.Create(SceneObject);
        mRewardPool.CreateCache<AwardOne_Panel>(copyReward.SceneObject);

        mLayerScrollInt.copyItem = copyLayer;
        mLayerScrollInt.mScrollChild = mScrollChild;
        mLayerScrollInt.Speed = 4;
        mLayerScrollInt.OnUpdateOne = UpdateOne;
        mLayerScrollInt.OnBeginDragEvent = OnBeginDrag;
        mLayerScrollInt.OnScrollEnd = OnScrollEnd;

        copyBox?.SetActive(false);
        copyReward.SceneObject.SetActive(false);
        copyLayer.SetActive(false);
        Button_Get.onClick = () => { };

        mDataList = Boxes.GetCurrentList();
        mDescPopup = Transform.Child(DescPopupChild)?.GetComponent<DescriptionPop_Panel>();
        mDescPopup?.Hide();

        mLayers.Clear();
        foreach (var row in mDataList)
        {
            var record = new ChapterOneCtrl();
            record.Init(row);
            mLayers.Add(record);
        }
    }

    protected override void OnOpen()
    {
        App_Panel.ShowCurrency(PanelType.WindowID_Currency);
        bFirst = true;
        mDescPopup?.Hide();
        mLayerScrollInt.Init(mLayers.Count);
        UpdateReward();

        currentLayerIndex = -1;
        if (currentLayer is { } current)
            currentLayerIndex = mLayers.FindLastIndex(layer => layer.Stage == current.Stage && layer.Level == current.Level);
        // With no box to offer and none ahead, the strip rests on the last box.
        if (currentLayerIndex < 0)
            currentLayerIndex = mLayers.Count - 1;
        mLayerScrollInt.GotoInt(currentLayerIndex, false);
    }

    protected override void OnClose()
    {
        mDescPopup?.Hide();
        App_Panel.OpenBeforeCurrency();
        mLayerScrollInt.DeInit();
    }

    /// <summary>The first box in the award states that is reached and not yet taken.</summary>
    public bool GetUnrecievedStageLayer(out int id, out int chapter, out int layer)
    {
        (id, chapter, layer) = (0, 0, 0);
        if (GameBattle_Module.GetProxy()?.GetTransfer()?._awardsState is not { Count: > 0 } states)
            return false;

        foreach (var (key, state) in states)
        {
            if (state != ReadyToTake)
                continue;

            (chapter, layer) = (key / 1000 % 100, key % 1000);
            int rowChapter = chapter + ChapterBase, rowLayer = layer;
            id = mDataList.Find(box => box.Chapter == rowChapter && box.Layer == rowLayer)?.ID ?? 0;
            return true;
        }

        return false;
    }

    /// <summary>
    /// The first box beyond the furthest chapter and layer reached; chapter 1, layer 1 and id 0 when there is none.
    /// Chapter comes first, so that a box of a later chapter with a lower layer is not skipped.
    /// </summary>
    public void GetNextAwardStageLayer(out int id, out int chapter, out int layer)
    {
        (id, chapter, layer) = (0, 1, 1);
        var account = Login_Module.Account;
        int topChapter = account?.GetMaxStage() ?? 0, topLayer = account?.GetMaxLevel() ?? 0;
        foreach (var box in mDataList)
        {
            int boxChapter = box.Chapter % ChapterBase;
            if (boxChapter > topChapter || (boxChapter == topChapter && box.Layer > topLayer))
            {
                (id, chapter, layer) = (box.ID, boxChapter, box.Layer);
                return;
            }
        }
    }

    /// <summary>Shows the box to claim, or the next box to reach, and lights or dims the battle page's box button.</summary>
    public void UpdateReward()
    {
        var texts = DataTableMgr.Instance;
        mClaimOut = false;
        if (GetUnrecievedStageLayer(out int id, out int chapter, out int layer))
        {
            Facade.Instance.SendNotification(NotifyStrings.MainUI.ShowLayerRedNode);
            Text_Target.SceneObject.SetActive(false);
            Button_Get.SceneObject.SetActive(true);
            SetAwards(id);
            Text_Condition.Value = Kf.Util.Utils.FormatString(texts.GetCommonTextById(ECommonText.eText_ChapterRewardTip), chapter, layer);
            int key = BoxKeyBase + (chapter * 1000) + layer;
            // One claim at a time: a second tap waits for the answer, and a refusal leaves the box to claim again.
            Button_Get.onClick = () =>
            {
                if (mClaimOut && mAnswersAtClaim == GameBattle_Module.BoxClaimsAnswered)
                    return;
                (mClaimOut, mAnswersAtClaim) = (true, GameBattle_Module.BoxClaimsAnswered);
                GameBattle_Module.SendBoxAwardReq(key);
            };
            Image_Box?.Sprite = Chest(ReadyToTake);
        }
        else
        {
            Facade.Instance.SendNotification(NotifyStrings.MainUI.HideLayerRedNode);
            Text_Rewards.SceneObject.SetActive(true);
            GetNextAwardStageLayer(out id, out chapter, out layer);
            SetAwards(Math.Min(id, mDataList.Count));
            string target = Kf.Util.Utils.FormatString(texts.GetCommonTextById(ECommonText.eText_ChapterRewardTip), chapter, layer);
            // Past the last box there is no room to reach: the window says so rather than send the player to room 1.
            Text_Condition.Value = id == 0 ? texts.GetCommonTextById(AllChestsOpenText) : target;
            Text_Target.Value = target;
            Text_Target.SceneObject.SetActive(id != 0);
            Button_Get.SceneObject.SetActive(false);
            Image_Box?.Sprite = Chest(id == 0 ? Taken : 0);
        }

        int stage = chapter, level = layer;
        currentLayer = mLayers.Find(one => one.Stage == stage && one.Level == level);
        RefreshViews();
    }

    public void SetAwards(int id)
    {
        // The cells stay where the pool keeps them when the window has no such parent.
        var parent = Transform.OptionalChild(RewardsParentPath);
        mRewardPool.Collect<AwardOne_Panel>();
        mRewards.Clear();
        foreach (var reward in Boxes.GetRewards(id))
        {
            var cell = mRewardPool.DeQueue<AwardOne_Panel>();
            cell.Init(reward.type, reward.itemID, reward.count, mDescPopup);
            if (parent is not null)
                cell.Transform.SetParentNormal(parent);
            mRewards.Add(cell);
        }
    }

    private void MoveNextLayer()
    {
        mLayerScrollInt.GotoInt(currentLayerIndex + 1, true);
        currentLayerIndex++;
    }

    private void UpdateOne(int index, ChapterOneCtrl? view)
    {
        if (view is null || index < 0 || index >= mLayers.Count)
            return;

        if (index == 0 && currentLayer is null)
            currentLayer = view;
        Paint(index, view);
    }

    private void Paint(int index, ChapterOneCtrl view)
    {
        var record = mLayers[index];
        (view.Stage, view.Level) = (record.Stage, record.Level);
        view.ShowCurrent(ReferenceEquals(view, currentLayer));
        view.ShowChest(Chest(State(record.Stage, record.Level)));
    }

    // The entry lists only the boxes that wait: one reached that does not wait has been taken, in this run or before.
    private static int State(int chapter, int layer)
    {
        int key = BoxKeyBase + (chapter * 1000) + layer;
        if (GameBattle_Module.GetProxy()?.GetTransfer()?._awardsState.GetValueOrDefault(key) is > 0 and var state)
            return state;

        var account = Login_Module.Account;
        int topChapter = account?.GetMaxStage() ?? 0, topLayer = account?.GetMaxLevel() ?? 0;
        return chapter < topChapter || (chapter == topChapter && layer <= topLayer) ? Taken : 0;
    }

    private static Sprite? Chest(int state) => SpriteManager.GetSprite(ItemAtlasType.Common, state switch
    {
        ReadyToTake => "box_open",
        Taken => "box_claimed",
        _ => "box_closed",
    });

    private void OnScrollEnd(int index, ChapterOneCtrl? view)
    {
        if (view is null)
            return;

        currentLayer = view;
        // The marker that came to rest is the bright one; every other marker takes the dim look again.
        RefreshViews();
    }

    private void RefreshViews()
    {
        foreach (var item in mLayerScrollInt.GetSrollDatas())
        {
            if (item.one is { } view && item.index >= 0 && item.index < mLayers.Count)
                Paint(item.index, view);
        }
    }

    private static void OnBeginDrag() { }
}
