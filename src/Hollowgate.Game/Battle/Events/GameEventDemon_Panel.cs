namespace Hollowgate.Game;

public sealed class GameEventDemon_Control() : MediatorBase("GameEventDemon_Control");

/// <summary>One bargain row of the demon window: its label, its effects on the hero, or the way out.</summary>
public sealed class DemonEffectItemData
{
    public string mDesc = "";
    public List<EventEffectData> mDataList = [];
    public bool mCanLeave;

    /// <summary>
    /// What the server's acceptance of the bargain gives: each effect in order, attribute changes only when the acceptance
    /// carried them.
    /// </summary>
    public void Give()
    {
        foreach (var effect in mDataList)
        {
            if (effect.mType != (int)E_SERVER_ITEM_TYPE.E_SERVER_ITEM_TYPE_PROP || GameBattle_Module.TrigAttr)
                effect.Apply();
        }
    }
}

/// <summary>
/// The demon's bargains, from the row that the server named, and a way out when the row allows it. A bargain goes to
/// the server and the window closes at once; the bargain's effects follow the server's acceptance.
/// </summary>
public sealed class GameEventDemon_Panel : MediatorCtrlBase
{
    private const int LeaveText = 400020;
    private const string ImagePath = "Images/atlas/EventUI/{0}";

    public Text? texttitle;
    public Text? texttitle2;
    public Image? img_center;
    public UISliderEffectEvent_Panel? mEffItem;
    public Transform? Trans_Content;

    private Cfg_Event_Custom_Demon? mDemonCfg;

    public Cfg_Event_Custom_Demon? Row => mDemonCfg;

    protected override void OnOpen() => InitUI();

    private void InitUI()
    {
        InitEventCfg();
        InitCenterImg();
        EventWindows.PlayOpenSound();
        GameLogic.SetPause(true);
        if (mDemonCfg == null)
        {
            // Without its row the window offers nothing and cannot be left: say so and let the battle go on.
            Diagnostic.Error("[GameEventDemon_Panel] no Event_Custom_Demon row for event " + (GameBattle_Module.GetProxy()?.GetEventID() ?? -1));
            ClearItems();
            Tweens.After(0f, OnClickOK);
            return;
        }

        InitItems();
    }

    private bool InitEventCfg()
    {
        mDemonCfg = Cfg_Local_MgrManager.Instance.Event_Custom_Demon.GetBeanById(GameBattle_Module.GetProxy()?.GetEventID() ?? -1);
        return true;
    }

    private void InitCenterImg()
    {
        if (mDemonCfg is { Img.Length: > 0 } row && img_center != null
            && ResourceManager.Load<Sprite>(Kf.Util.Utils.FormatString(ImagePath, row.Img)) is { } sprite)
        {
            img_center.Sprite = sprite;
        }
    }

    private void InitItems()
    {
        ClearItems();
        var row = mDemonCfg!;
        var items = Bargains(row);
        if (row.CanLeave > 0)
            items.Add(new DemonEffectItemData { mDesc = DataTableMgr.Instance.GetCommonTextById(LeaveText), mCanLeave = true });

        if (mEffItem == null || Trans_Content == null)
            return;

        for (var i = 0; i < items.Count; i++)
            CommonFunction.CloneToParent<UISliderEffectEvent_Panel>(mEffItem.SceneObject, Trans_Content)?.SetData(items[i], i);
        EventWindows.OneSize([.. Rows().Select(row => row.mTxt).OfType<Text>()]);
    }

    /// <summary>The bargains of a row, one for each of its texts, with the effects of the first four.</summary>
    public static List<DemonEffectItemData> Bargains(Cfg_Event_Custom_Demon row)
    {
        var items = new List<DemonEffectItemData>();
        string[][] effects = [row.OpEffects1, row.OpEffects2, row.OpEffects3, row.OpEffects4];
        for (var i = 0; i < row.OpTexts.Length; i++)
        {
            var item = new DemonEffectItemData { mDesc = EventWindows.Lines(row.OpTexts[i]) };
            if (i < effects.Length)
            {
                foreach (var text in effects[i])
                {
                    if (EventWindows.Effect(text.Split('|'), null) is { } effect)
                        item.mDataList.Add(effect);
                }
            }

            items.Add(item);
        }

        return items;
    }

    /// <summary>The bargain of the index given of the event's row; none without one.</summary>
    public static DemonEffectItemData? Bargain(int eventId, int index) =>
        Cfg_Local_MgrManager.Instance.Event_Custom_Demon.GetBeanById(eventId) is { } row && Bargains(row) is var bargains && index >= 0 && index < bargains.Count
            ? bargains[index]
            : null;

    public List<UISliderEffectEvent_Panel> Rows()
    {
        var rows = new List<UISliderEffectEvent_Panel>();
        for (var i = 0; i < (Trans_Content?.ChildCount ?? 0); i++)
        {
            if (Trans_Content!.GetChild(i).SceneObject.GetComponent<UISliderEffectEvent_Panel>() is { } row)
                rows.Add(row);
        }

        return rows;
    }

    public override void OnLanguageChange()
    {
        if (mDemonCfg == null)
            return;

        mDemonCfg = Cfg_Local_MgrManager.Instance.Event_Custom_Demon.GetBeanById(mDemonCfg.EventID) ?? mDemonCfg;
        texttitle?.Value = DataTableMgr.Instance.GetCommonTextOrCell(mDemonCfg.Title);
        texttitle2?.Value = EventWindows.Lines(mDemonCfg.Desc);
    }

    public void OnClickOK() => App_Panel.CloseWindow(PanelType.WindowID_EventDemon);

    public void OnClickCanccel() => App_Panel.CloseWindow(PanelType.WindowID_EventDemon);

    protected override void OnClose()
    {
        EventWindows.ForgetOpenEvent();
        GameLogic.SetPause(false);
        EventWindows.TellRoom(PanelType.WindowID_EventDemon, null);
        if (GameLogic.Self is { } hero)
            hero.OnMissDemon?.Invoke();
        ClearItems();
    }

    private void ClearItems()
    {
        if (Trans_Content == null)
            return;

        for (var i = Trans_Content.ChildCount - 1; i >= 0; i--)
            Scene.DestroyNow(Trans_Content.GetChild(i).SceneObject);
    }
}

/// <summary>A bargain row: a press sends the bargain, unless it is the way out, and closes the window.</summary>
public sealed class UISliderEffectEvent_Panel : Component
{
    public Text? mTxt;
    public ButtonEvent? mBtn;
    public DemonEffectItemData? mData;
    public int mIdx;

    public void SetData(DemonEffectItemData data, int idx)
    {
        mBtn?.onClick = OnSelfClick;
        (mData, mIdx) = (data, idx);
        mTxt?.Value = data.mDesc;
    }

    public void OnSelfClick()
    {
        if (mData is not { } data)
            return;

        if (!data.mCanLeave && GameBattle_Module.GetProxy() is { } module)
        {
            module.SendChooseEventOptionReq(CommonFunction.GetCurRoomID(), 3, module.GetEventID(), mIdx, data.Give);
        }

        App_Panel.CloseWindow(PanelType.WindowID_EventDemon);
    }
}
