namespace Hollowgate.Game;

public sealed class GameDialControl() : MediatorBase("GameDialControl");

/// <summary>
/// The turntable event: eight awards from the row that the server named, and a Start button. The spinner stops on the
/// server's slot and grants it; the window closes by itself after the last spin.
/// </summary>
public sealed class GameTurnTableUICtrl : MediatorCtrlBase
{
    private const int TitleText = 400016;
    private const int StartText = 400017;

    public UiRect? gameturnparent;
    public ButtonEvent? Button_Start;
    public GameAirDropCtrl? mTurnCtrl;
    public Text? Text_Title;
    public Text? Text_Start;

    private readonly GameDialType resultType = GameDialType.eInvalid;
    private readonly List<TweenSequence> mSeqPool = [];
    private bool show_currency;
    private Cfg_Event_Custom_Turn? mTurnCfg;
    private int mOption = -1;

    public Cfg_Event_Custom_Turn? Row => mTurnCfg;

    public int Option => mOption;

    protected override void OnInit()
    {
        mTurnCtrl?.TurnEnd = _ => App_Panel.CloseWindow(PanelType.WindowID_GameTurnTable);
        if (gameturnparent != null && Transform is UiRect own)
            gameturnparent.SizeDelta = own.Rect.Size;
    }

    protected override void OnOpen()
    {
        show_currency = false;
        gameturnparent?.LocalPosition = Vector3.Zero;
        EventWindows.PlayOpenSound();
        GameLogic.SetPause(true);
        if (Button_Start != null)
        {
            Button_Start.onClick = () =>
            {
                if (mTurnCtrl is { } spinner && !spinner.IsStart())
                {
                    spinner.Init();
                    spinner.StartTurn();
                }
            };
            Button_Start.SceneObject.SetActive(true);
        }

        InitUI();
    }

    private void InitUI()
    {
        InitTxt();
        InitEventCfg();
        if (mTurnCfg == null)
        {
            // Without its row there is nothing to spin for: say so and let the battle go on.
            Diagnostic.Error("[GameTurnTableUICtrl] no Event_Custom_Turn row for event " + (GameBattle_Module.GetProxy()?.GetEventID() ?? -1));
            Tweens.After(0f, () => App_Panel.CloseWindow(PanelType.WindowID_GameTurnTable));
            return;
        }

        if (mTurnCtrl == null)
            return;

        mTurnCtrl.mCfgID = mTurnCfg.EventID;
        mTurnCtrl.InitGood([.. Awards(mTurnCfg).Select(GameFormManager.TranslateEventEffToTableData)]);
        mTurnCtrl.SpinsMade(GameLogic.Hold.BattleData.TakeUpTurntableSpins());
    }

    /// <summary>The awards of a row as the wheel's slots hold them, in order, eight at most; an empty cell holds no slot.</summary>
    public static List<EventEffectData> Awards(Cfg_Event_Custom_Turn row) =>
        [.. row.Awards.Take(GameAirDropCtrl.TableCount).Select(award => EventWindows.Effect(award.Split('|'), null)).OfType<EventEffectData>()];

    /// <summary>The award in the slot given of the event's row; none without one.</summary>
    public static EventEffectData? Gift(int eventId, int slot) =>
        Cfg_Local_MgrManager.Instance.Event_Custom_Turn.GetBeanById(eventId) is { } row && Awards(row) is var awards && slot >= 0 && slot < awards.Count
            ? awards[slot]
            : null;

    private void InitTxt()
    {
        Text_Title?.Value = DataTableMgr.Instance.GetCommonTextById(TitleText);
        Text_Start?.Value = DataTableMgr.Instance.GetCommonTextById(StartText);
    }

    private bool InitEventCfg()
    {
        var module = GameBattle_Module.GetProxy();
        mTurnCfg = Cfg_Local_MgrManager.Instance.Event_Custom_Turn.GetBeanById(module?.GetEventID() ?? -1);
        mOption = module?.GetTurnOption() ?? -1;
        return true;
    }

    public override void OnLanguageChange() => InitTxt();

    protected override void OnClose()
    {
        if (show_currency)
        {
            show_currency = false;
            App_Panel.CloseCurrency();
        }

        foreach (var seq in mSeqPool)
            seq.Kill();
        mSeqPool.Clear();
        mTurnCtrl?.DeInit();
        EventWindows.ForgetOpenEvent();
        GameLogic.SetPause(false);
        EventWindows.TellRoom(PanelType.WindowID_GameTurnTable, resultType);
    }

    /// <summary>A weapon skill, a skill missing from the table, or one that adds shots.</summary>
    public static bool GetRerandom(int skillid)
    {
        if (Cfg_Local_MgrManager.Instance.Skill_slotin.IsWeaponSkillID(skillid) || Cfg_Local_MgrManager.Instance.Skill_skill.GetBeanById(skillid) is not { } row)
            return true;

        return ContainsArrow(row.Attributes);
    }

    public static bool ContainsArrow(IEnumerable<string> attrs) => attrs.Any(static attr =>
        Cfg_Goods_goods.GetGoodData(attr).goodType is "BulletForward" or "BulletBackward" or "BulletContinue" or "BulletForSide" or "BulletSide");
}
