/*
 * Draws the jail view from the soldier table and the player's offline-award state, and turns taps
 * into windows or server requests. OnInit looks up the widgets; OnOpen and the award notifications
 * then call UpdateUI, which rebuilds the jails from a pool and refreshes counts, buttons and red
 * points. Two one-second timers run beside it: one redraws the factory clock, the other counts
 * down to the next collection and stops once the collect button can be pressed. Closing or
 * destroying the view stops both. OnSetArgs has to run before OnInit, which uses the scroll strip
 * to tell the main window's page from window 74.
 */
using System.Globalization;

namespace Hollowgate.Game;

/// <summary>
/// The soldier jail, as window 74 and as a page of the main window: a jail for each chapter of soldiers joined by pipes
/// into the factory, the time that the factory has worked since the last collection with its fill bar, the collect
/// button or the time until it can be pressed, the collection bar and the total caught. A jail opens its chapter's cages.
/// </summary>
public sealed partial class CatchSoldierUICtrl : MediatorCtrlBase, IRedPointListener
{
    private const string JailTemplate = "UIPanel/offlineAward/SoldierJail";
    private const string Root = "ScrollView/Viewport/Content/";
    private const string _timerMachine = "OnTimerMachine", _timerGet = "OnTimerGet";
    private const int CapRow = 93;

    /// <summary>
    /// The chapter is static because the cage window is opened only after this one is told to
    /// close; a run reset puts it back to 0.
    /// </summary>
    static CatchSoldierUICtrl() => RunState.WhenReset(() => Strength = 0);

    /// <summary>The chapter of the jail tapped last, which the cage window shows.</summary>
    public static int Strength { get; set; }

    public int WorkTimes_Width;

    /// <summary>
    /// Jails on show, keyed by chapter. A jail is either here or in the pool queue below, and
    /// UpdateUI moves them all back before it deals them out again.
    /// </summary>
    private readonly Dictionary<int, SoldierJail> _jails = [];
    private readonly Queue<SoldierJail> _jailPoolQueue = new();
    private SoldierProgress? _soldierProgress;
    private ScrollRecttransformtBase? _mainUIScrollView;
    private SceneObject? jailTemplate;
    private Transform? jailsParent, jailPool;
    private Text? catchCount, workedText, cantDrawText;
    private SceneObject btnGetAward = null!, btnCantGet = null!, workedTimes = null!;
    private UiRect? workedFill;
    private SceneObject? bubble, productionDetails;
    private RedPointCtrl? drawRedPoint;
    /// <summary>
    /// Timer ids, where 0 means that no timer runs; UpdateButtons and StopTimer both depend on
    /// that.
    /// </summary>
    private ulong machineTimer, getTimer;

    /// <summary>
    /// Looked up anew at each use and possibly null, so callers fall back to a count of 0.
    /// </summary>
    private static OfflineAwardModuleProxy.Transfer? State => Facade.Instance.RetrieveData<OfflineAwardModuleProxy.Transfer>(OfflineAwardModuleProxy.NAME);

    private static Cfg_Local_MgrManager Tables => Cfg_Local_MgrManager.Instance;

    private static string Text(ECommonText id) => DataTableMgr.Instance.GetCommonTextById(id);

    // Besides the factory's buttons and clock, which are looked up as required, every widget of the view may be left out.
    private Transform? Find(string path) => Transform.OptionalChild(Root + path);

    /// <summary>
    /// Any argument that is not a scroll strip, or none, leaves the field null, and OnInit then
    /// treats the view as window 74.
    /// </summary>
    protected override void OnSetArgs(object? o) => _mainUIScrollView = o as ScrollRecttransformtBase;

    /// <summary>
    /// Undone in OnDestroy rather than in OnClose, so closing the view does not end the listening.
    /// </summary>
    protected override void OnFirstFrame() => RedPoint_Module.RegisterListener(this);

    protected override void OnDestroy()
    {
        RedPoint_Module.UnRegisterListener(this);
        StopTimers();
    }

    public List<RedPointType>? ListRedPoint() => [RedPointType.CatchNewSoldier, RedPointType.CanGetOfflineAward];

    public void OnUpdateRedPoint() => UpdateRedPoints();

    public override void OnLanguageChange() { }

    protected override void OnInit()
    {
        jailTemplate = ResourceManager.Load<SceneObject>(JailTemplate);
        Transform.OptionalChild("ScrollView")?.GetComponent<MainSRectInside_Panel>()?.anotherScrollRect = _mainUIScrollView;
        // The exit button closes window 74; the main window's page, which was handed the strip, has nothing to close.
        if (Find("BtnExit") is { } exit)
        {
            exit.GetComponent<ButtonEvent>()?.onClick = () => App_Panel.CloseWindow(PanelType.WindowID_CatchSoldier);
            exit.SceneObject.SetActive(_mainUIScrollView is null);
        }

        Find("Factory/Progress/Text")?.GetComponent<Text>()?.Value = Harvest_Panel.Unescape(Text(ECommonText.eText_OfflineAwardProgress));
        jailsParent = Find("Jails");
        jailPool = Transform.OptionalChild("JailPool");
        catchCount = Find("CatchCount/Text")?.GetComponent<Text>();
        bubble = Find("Factory/BubbleMove_Across/Particle System")?.SceneObject;
        drawRedPoint = Find("Factory/btn_getAward/RedPoint")?.GetComponent<RedPointCtrl>();
        drawRedPoint?.ShowRedPointHint();

        // The factory's buttons and clock are the view's own; a view without them cannot be a jail.
        var produce = Required("Factory/btn_produce");
        btnGetAward = Required("Factory/btn_getAward").SceneObject;
        btnCantGet = Required("Factory/btn_canNotGetAward").SceneObject;
        workedTimes = Required("Factory/WorkedTimes").SceneObject;
        produce.Child("Text")?.GetComponent<Text>()?.Value = Text(ECommonText.eText_OfflineProductionContent);
        btnGetAward.Transform.Child("Text")?.GetComponent<Text>()?.Value = Text(ECommonText.eText_OfflineGetAward);
        cantDrawText = btnCantGet.Transform.Child("Text")?.GetComponent<Text>();
        workedText = workedTimes.Transform.Child("Text")?.GetComponent<Text>();
        workedFill = workedTimes.Transform.Child("FG") as UiRect;
        // Taken before the clock first resizes the bar: a width read later would already be
        // scaled, and each fill would be a share of a share. Without a bar it is 0.
        WorkTimes_Width = (int)(workedFill?.SizeDelta.X ?? 0);
        productionDetails = Find("ProductionDetails")?.SceneObject;
        produce.GetComponent<ButtonEvent>()?.onClick = () => productionDetails?.SetActive(!productionDetails.ActiveSelf);
        btnGetAward.GetComponent<ButtonEvent>()?.onClick = () => OfflineAwardModuleProxy.SendDrawAwardReq((int)EN_DRAW_OFFLIEN_AWARD_TYPE.EN_DRAW_OFFLIEN_AWARD_TYPE_NORMAL);
        Find("ProductPanel")?.GetComponent<MaskFiltersUI>()?.CallBack += _ => { };

        if (Find("Factory/Progress")?.GetComponent<SoldierProgress>() is { } progress)
        {
            _soldierProgress = progress;
            progress.InitializeUI();
            for (var i = 0; i < SoldierProgress.NumNode; i++)
            {
                var node = progress.InitializeNode(Find("Factory/Progress/Node_" + i)?.SceneObject, i);
                // Each pass has its own node variable, and the handler reads node.progress at the
                // tap, so a step value assigned to the node after this point is the one used.
                node?.SetCallback(() => OnProgressBox(node.progress));
            }
        }
    }

    /// <summary>
    /// Fails at once with the full path in the message, where Find would hand back null and the
    /// fault would surface later at some unrelated use.
    /// </summary>
    private Transform Required(string path) =>
        Find(path) ?? throw new InvalidOperationException($"The soldier jail's view has no {Root}{path}.");

    protected override void OnOpen()
    {
        UpdateUI();
        // An opening that was not preceded by a close would otherwise leave a second clock timer
        // running whose id is lost. The clock is then drawn once by hand, so it does not show old
        // text until the first tick.
        StopTimer(ref machineTimer);
        OnTimerMachine();
        machineTimer = TimerUI.Register(1f, 1f, OnTimerMachine, times: -1);
        productionDetails?.SetActive(false);
        // The bubbles stay off for the first half second of an opening; ShowBubble then decides
        // whether they run.
        bubble?.SetActive(false);
        Tweens.After(0.5f, ShowBubble).TiedTo(this);
    }

    protected override void OnClose()
    {
        StopTimers();
        productionDetails?.SetActive(false);
        // Closing the view counts as having seen the new catches: with null as data,
        // UpdateRedPoints takes its second branch and hides the dots on the jails.
        RedPoint_Module.SetRedPoint(RedPointType.CatchNewSoldier, null);
    }

    public override void OnHandleNotification(INotification notification)
    {
        switch (notification.Name)
        {
            case NotifyStrings.Mode_OfflineAward.UpdateData or NotifyStrings.Mode_OfflineAward.Catch_Soldier_Rsp or NotifyStrings.Mode_OfflineAward.Query_Award_Rsp:
                UpdateUI();
                break;
            case NotifyStrings.MainUI.GotoShop:
                App_Panel.CloseWindow(PanelType.WindowID_CatchSoldier);
                break;
            case NotifyStrings.Mode_OfflineAward.Draw_Award_Rsp:
                // The award window reads both statics when it opens, so they must be set before
                // ShowWindow. A body of another type gives null, which that window shows as no
                // items. The work time is the text that the clock drew last, not a new
                // calculation.
                DrawOfflineAwardUICtrl.itemInfos = notification.Body as List<TItemInfo>;
                DrawOfflineAwardUICtrl.workTimeStr = workedText?.Value ?? "";
                App_Panel.ShowWindow(PanelType.WindowID_DrawOfflineAward);
                break;
        }
    }

    /// <summary>A jail for each chapter of the soldier table, in the table's order, joined head to tail.</summary>
    public void UpdateUI()
    {
        // Jails are detached and queued rather than destroyed, so a refresh on each notification
        // creates new ones only when the pool runs dry.
        foreach (var jail in _jails.Values)
        {
            jail.go.Transform.SetParent(jailPool, false);
            _jailPoolQueue.Enqueue(jail);
        }

        _jails.Clear();
        // Distinct keeps the first occurrence of each value, so rows with chapters 1, 1, 2, 3 give
        // jails 1, 2, 3. The first and last entries become the ends of the pipe.
        var levels = Tables.Soldier_slave.GetAllBeans().Select(row => row.Lvl).Distinct().ToList();
        foreach (var level in levels)
        {
            var jail = _jailPoolQueue.Count > 0 ? _jailPoolQueue.Dequeue() : NewJail();
            if (jail is null)
                break;

            jail.strength = level;
            jail.go.Transform.SetParent(jailsParent, false);
            // Puts the jails in table order under the parent, whichever pooled object serves which
            // chapter.
            jail.go.Transform.MoveToLastSibling();
            _jails[level] = jail;
            jail.UpdateUI();
        }

        // The ends come after the loop because each jail's UpdateUI resets its pipe to the middle
        // form. With a single chapter both calls reach the same jail, and the tail, set last, is
        // what shows.
        if (levels.Count > 0 && _jails.TryGetValue(levels[0], out var first))
            first.UpdatePipe(false, true);
        if (levels.Count > 0 && _jails.TryGetValue(levels[^1], out var last))
            last.UpdatePipe(true, false);

        UpdateCatchCount();
        _soldierProgress?.UpdateUI();
        UpdateButtons();
        UpdateRedPoints();
    }

    private SoldierJail? NewJail()
    {
        if (jailTemplate is null)
            return null;

        var jail = new SoldierJail(Scene.Instantiate(jailTemplate, jailsParent));
        // Attached only when a jail is created and kept through pooling. It reads jail.strength at
        // the tap, so a jail reused for another chapter opens that chapter's cages; capturing the
        // number here would open the old one.
        jail.go.Transform.Child("BtnMask")?.GetComponent<ButtonEvent>()?.onClick = () =>
        {
            Strength = jail.strength;
            App_Panel.CloseWindow(PanelType.WindowID_CatchSoldier);
            App_Panel.ShowWindow(PanelType.WindowID_SoldierCage);
        };
        return jail;
    }

    /// <summary>
    /// A highest chapter of -1 keeps the bubbles across the factory off.
    /// </summary>
    private void ShowBubble() => bubble?.SetActive(OfflineAwardModuleProxy.GetHighestStrength() != -1);

    private void UpdateCatchCount()
    {
        var caught = State?.soldiers.Count ?? 0;
        catchCount?.Value = Utils.FormatString(Text(ECommonText.eText_OfflineAwardTitle), caught, Tables.Soldier_slave.GetAllBeans().Count);
        Find("Factory/Progress/CurProgress")?.GetComponent<Text>()?.Value = SoldierProgress.CatchCountText(caught);
    }

    private void UpdateButtons()
    {
        // Equality counts as ready, so the button appears in the very second that the time is
        // reached.
        var canDraw = OfflineAwardModuleProxy.TimeCanDraw <= TimeUtil.GetLocationTimeStamp();
        btnGetAward.SetActive(canDraw);
        btnCantGet.SetActive(!canDraw);
        if (canDraw)
        {
            // The dot hides each time its button is shown again: a collection that has come lights it anew.
            StopTimer(ref getTimer);
            drawRedPoint?.ShowRedPointHint();
        }
        else if (getTimer == 0)
        {
            OnTimerGet();
            getTimer = TimerUI.Register(1f, 1f, OnTimerGet, times: -1);
        }

        // The red point is only raised here; when there is nothing to collect, its data is left as
        // it is.
        if (OfflineAwardModuleProxy.CanGetOfflineAward())
            RedPoint_Module.SetRedPoint(RedPointType.CanGetOfflineAward, true);
    }

    /// <summary>
    /// Runs each second while collecting is barred. Once the time is up, UpdateButtons swaps the
    /// buttons and unregisters this very timer. The seconds left are capped at int.MaxValue before
    /// the cast, as a larger value would wrap to a wrong number.
    /// </summary>
    private void OnTimerGet()
    {
        var left = OfflineAwardModuleProxy.TimeCanDraw - TimeUtil.GetLocationTimeStamp();
        if (left <= 0)
        {
            UpdateButtons();
            return;
        }

        // Before the first catch the soldiers make nothing, and the server gives no time to count down to.
        cantDrawText?.Value = (State?.soldiers.Count ?? 0) == 0
            ? Utils.FormatString(Text(ECommonText.eText_OfflineAwardProgressAwardTitle1), 1)
            : Harvest_Panel.Unescape(Utils.FormatString(Text(ECommonText.eText_OfflineAwardCantGet), TimeUtil.ConvertSecsToTime((int)Math.Min(left, int.MaxValue))));
    }

    /// <summary>The time since the last collection, in hours up to the cap, and the bar filled to it.</summary>
    private void OnTimerMachine()
    {
        var (text, fill) = MachineTime(TimeUtil.GetLocationTimeStamp() - OfflineAwardModuleProxy.TimeMachine, CapSeconds());
        workedText?.Value = text;
        if (workedFill is not null)
            workedFill.SizeDelta = new Vector2(fill * WorkTimes_Width, workedFill.SizeDelta.Y);
    }

    /// <summary>
    /// A missing row or a text that is not a whole number gives 0. MachineTime then leaves the bar
    /// empty and, from the first hour on, shows 0 hours.
    /// </summary>
    private static int CapSeconds() =>
        int.TryParse(DataTableMgr.Instance.GetAllGlobal()?.Find(row => row.iID == CapRow)?.sParam1, NumberStyles.Integer, CultureInfo.InvariantCulture, out var cap) ? cap : 0;

    /// <summary>The factory clock's text and the share of its bar, for the seconds since the last collection.</summary>
    public static (string Text, float Fill) MachineTime(long elapsedSeconds, int capSeconds)
    {
        // A last collection that lies ahead of the local clock gives a negative span, which is
        // shown as 0 seconds.
        var elapsed = TimeSpan.FromSeconds(Math.Max(0, elapsedSeconds));
        // Whole hours only, so a cap of 5400 seconds counts as 1 hour in the text. With a cap of
        // 28800 (8 hours), 9015 seconds read 2 hours, 30 minutes, 15 seconds, while 30000 seconds
        // reach the cap and read 8, 0, 0.
        var capHours = capSeconds / 3600;
        string text;
        if (elapsed.TotalHours >= 1)
        {
            text = (int)elapsed.TotalHours < capHours
                ? Utils.FormatString(Text(ECommonText.eText_OfflineAwardMachineTimeHours), (int)elapsed.TotalHours, elapsed.Minutes, elapsed.Seconds)
                : Utils.FormatString(Text(ECommonText.eText_OfflineAwardMachineTimeHours), capHours, 0, 0);
        }
        else if (elapsed.TotalMinutes >= 1)
        {
            text = Utils.FormatString(Text(ECommonText.eText_OfflineAwardMachineTimeMinutes), elapsed.Minutes, elapsed.Seconds);
        }
        else
        {
            text = Utils.FormatString(Text(ECommonText.eText_OfflineAwardMachineTimeSeconds), elapsed.Seconds);
        }

        // The cast comes before the division, which would otherwise be a whole-number one and give
        // 0 until the cap: 7200 of 28800 seconds fill 0.25. The test for a positive cap keeps out
        // a division by zero.
        var fill = capSeconds > 0 ? (float)Math.Min(capSeconds, (long)elapsed.TotalSeconds) / capSeconds : 0f;
        return (text, fill);
    }

    /// <summary>
    /// State 1 asks the server for the step's award, state 0 opens a preview of it, and any other
    /// state only shows the already-received tip. The preview's statics are set before the window
    /// opens because it reads them as it opens.
    /// </summary>
    private static void OnProgressBox(int progress)
    {
        switch (OfflineAwardModuleProxy.GetProgressState(progress))
        {
            case 1:
                OfflineAwardModuleProxy.SendColletProgressReq(progress);
                break;
            case 0:
                ProgressAwardUICtrl.s_progress = progress;
                ProgressAwardUICtrl.haveGotReward = false;
                App_Panel.ShowWindow(PanelType.WindowID_ProgressAward);
                break;
            default:
                FloatTipsManager.Instance.Show(Text(ECommonText.eText_OfflineAwardAlreadyReceived), "");
                break;
        }
    }

    private void UpdateRedPoints()
    {
        // The data is a list of chapters with new catches. While there is one, this only lights
        // dots; hiding them happens for all jails together, once the data is no longer such a
        // list.
        if (RedPoint_Module.RedPointData(RedPointType.CatchNewSoldier) is List<int> levels)
        {
            foreach (var jail in _jails.Values)
            {
                if (levels.Contains(jail.strength))
                    jail.redPoint?.ShowRedPointNew();
            }
        }
        else
        {
            foreach (var jail in _jails.Values)
                jail.redPoint?.HideAll();
        }
    }

    private void StopTimers()
    {
        StopTimer(ref machineTimer);
        StopTimer(ref getTimer);
    }

    /// <summary>
    /// Taken by reference so that the caller's field is cleared together with the timer. That makes
    /// a repeated stop harmless and lets UpdateButtons see that it may register again.
    /// </summary>
    private static void StopTimer(ref ulong timer)
    {
        if (timer != 0)
            TimerUI.Unregister(timer);
        timer = 0;
    }
}

/// <summary>The soldier jail as its own window, opened from the battle page.</summary>
public sealed class CatchSoldierMediator() : MediatorBase("OfflineAward/CatchSoldierUIPanel")
{
    /// <summary>
    /// These names match the cases in OnHandleNotification; a case added there needs its name here
    /// too, or this window is not told of it.
    /// </summary>
    public override List<string> OnListNotificationInterests =>
    [
        NotifyStrings.Mode_OfflineAward.UpdateData, NotifyStrings.Mode_OfflineAward.Catch_Soldier_Rsp, NotifyStrings.MainUI.GotoShop,
        NotifyStrings.Mode_OfflineAward.Query_Award_Rsp, NotifyStrings.Mode_OfflineAward.Draw_Award_Rsp,
    ];
}
