/*
 * Shows the two offers of one event row, sends the player's choice to the server and applies the
 * chosen effect in the answer's callback. InitUI runs at each opening: it looks up the row, pauses
 * the battle, builds both effects and then fills the pictures and texts from them. A click leads
 * through Choose to the effect, whose callback closes the window. OnClose undoes the pause and
 * tells the room, so every way out has to pass through it.
 */
namespace Hollowgate.Game;

public sealed class GameEventAngel_Control() : MediatorBase("GameEventAngel_Control");

/// <summary>
/// The angel's offer of two gifts, from the row that the server named. The choice goes to the server; once it is
/// accepted the gift is given and the window closes. The battle waits meanwhile.
/// </summary>
public sealed class GameEventAngel_Panel : MediatorCtrlBase
{
    public const int ChooseCount = 2;
    private const int ChooseText = 300022;
    private const int SkillTipOffset = 10;

    public Text? texttitle;
    public Text? texttitle2;
    public ButtonEvent? buttonok1;
    public ButtonEvent? buttonok2;
    public Text?[] text_content = new Text?[ChooseCount];
    public Image?[] image = new Image?[ChooseCount];
    public List<Text> mBtnTxtList = [];
    public Image?[] imageIconBgs = new Image?[ChooseCount];
    public ButtonEvent?[] mSkillBtns = new ButtonEvent?[ChooseCount];
    public Image? img_center;

    private GetData mData = new();
    private readonly int mRecoverHPId = 1100001;
    /// <summary>
    /// Stays null when the event has no row; Choose and OnLanguageChange then do nothing.
    /// </summary>
    private Cfg_Event_Custom_Angel? mAngelCfg;
    /// <summary>
    /// Null when the offer's effect cell is empty; Choose then closes the window itself.
    /// </summary>
    private EventEffectData? mEffData1;
    private EventEffectData? mEffData2;

    public Cfg_Event_Custom_Angel? Row => mAngelCfg;

    public sealed class GetData
    {
        public int eventID;
        public int getid;
        public int formid;
    }

    protected override void OnInit()
    {
        _ = (mData, mRecoverHPId);
        buttonok1?.onClick = OnClickOK1;
        buttonok2?.onClick = OnClickOK2;
        if (mSkillBtns[0] is { } first)
            first.onClick = () => OnClickSkillDesc(0);
        if (mSkillBtns[1] is { } second)
            second.onClick = () => OnClickSkillDesc(1);
    }

    protected override void OnOpen() => InitUI();

    private void InitUI()
    {
        InitEventCfg();
        EventWindows.PlayOpenSound();
        // Paused before the row is checked, so that the SetPause(false) in OnClose has its
        // counterpart even when the window closes for want of a row.
        GameLogic.SetPause(true);
        if (mAngelCfg == null)
        {
            // Without its row the window has nothing to offer and no way out: say so and let the battle go on.
            Diagnostic.Error("[GameEventAngel_Panel] no Event_Custom_Angel row for event " + (GameBattle_Module.GetProxy()?.GetEventID() ?? -1));
            // Deferred by a tween of no length, so that the window is not closed from inside its
            // own opening.
            Tweens.After(0f, () => App_Panel.CloseWindow(PanelType.WindowID_EventAngel));
            return;
        }

        InitEffData();
        InitEffectUI();
    }

    private void InitEventCfg() =>
        mAngelCfg = Cfg_Local_MgrManager.Instance.Event_Custom_Angel.GetBeanById(GameBattle_Module.GetProxy()?.GetEventID() ?? -1);

    private static void CloseSelf() => App_Panel.CloseWindow(PanelType.WindowID_EventAngel);

    /// <summary>
    /// Needs the row, so InitUI calls it only after the null check, and before InitEffectUI, whose
    /// frames read both effects. CloseSelf is handed over as the callback for an applied effect,
    /// which ties the closing to the gift.
    /// </summary>
    private void InitEffData()
    {
        mEffData1 = EventWindows.Effect(mAngelCfg!.Op1Effect, CloseSelf);
        mEffData2 = EventWindows.Effect(mAngelCfg.Op2Effect, CloseSelf);
    }

    /// <summary>The gift of the offer given (0 or 1) of the event's row, as a choice of it gives; none without one.</summary>
    public static EventEffectData? Gift(int eventId, int option) =>
        Cfg_Local_MgrManager.Instance.Event_Custom_Angel.GetBeanById(eventId) is { } row && option is 0 or 1
            ? EventWindows.Effect(option == 0 ? row.Op1Effect : row.Op2Effect, null)
            : null;

    private void InitEffectUI()
    {
        var row = mAngelCfg!;
        text_content[0]?.Value = EventWindows.Lines(row.Op1Text);
        text_content[1]?.Value = EventWindows.Lines(row.Op2Text);
        // Comes after both texts are set, since the common size is taken from the size at which
        // each text is shown.
        EventWindows.OneSize([.. text_content.OfType<Text>()]);
        ShowIcon(0, row.Op1Icon);
        ShowIcon(1, row.Op2Icon);
        // Both frames follow their skill's kind; a kind without a frame keeps the template's.
        ShowFrame(0, mEffData1);
        ShowFrame(1, mEffData2);
        InitCenterImg();
    }

    /// <summary>
    /// The cell holds the two parts that GetSprite takes. A shorter cell, or a sprite that is not
    /// found, leaves the present picture.
    /// </summary>
    private void ShowIcon(int index, string[] cell)
    {
        if (cell.Length > 1 && image[index] is { } icon && ResourceManager.GetSprite(cell[0], cell[1]) is { } sprite)
            icon.Sprite = sprite;
    }

    private void ShowFrame(int index, EventEffectData? effect)
    {
        // SkillOf gives 0 for an effect that is not a skill, so such an offer keeps its frame.
        if (EventWindows.SkillOf(effect) is not (> 0 and var id) || imageIconBgs[index] is not { } frame)
            return;

        if (Cfg_Local_MgrManager.Instance.Skill_skill.GetBeanById(id) is { } skill && SpriteManager.GetSkillIconBg((SkillIconType)skill.SkillType) is { } sprite)
            frame.Sprite = sprite;
    }

    /// <summary>The angel's picture follows its row, as the demon's does.</summary>
    public void InitCenterImg()
    {
        if (mAngelCfg is { Img.Length: > 1 } row && img_center != null && ResourceManager.GetSprite(row.Img[0], row.Img[1]) is { } sprite)
            img_center.Sprite = sprite;
    }

    public override void OnLanguageChange()
    {
        if (mAngelCfg == null)
            return;

        // Looked up again by its own id, and the old row is kept if the lookup finds none, so the
        // row never turns null here. The titles and button labels are filled in this method, not
        // in InitUI.
        mAngelCfg = Cfg_Local_MgrManager.Instance.Event_Custom_Angel.GetBeanById(mAngelCfg.EventID) ?? mAngelCfg;
        texttitle?.Value = DataTableMgr.Instance.GetCommonTextOrCell(mAngelCfg.Title);
        texttitle2?.Value = EventWindows.Lines(mAngelCfg.Desc);
        foreach (var label in mBtnTxtList)
            label.Value = DataTableMgr.Instance.GetCommonTextById(ChooseText);
    }

    public void OnClickOK1() => Choose(0, mEffData1);

    public void OnClickOK2() => Choose(1, mEffData2);

    /// <summary>
    /// Option is 0 or 1, matching Op1Effect and Op2Effect. Nothing is given at the click itself:
    /// the effect is applied in the callback of the request, and an offer without an effect only
    /// closes the window there.
    /// </summary>
    private void Choose(int option, EventEffectData? effect)
    {
        if (mAngelCfg == null)
            return;

        GameBattle_Module.GetProxy()?.SendChooseEventOptionReq(CommonFunction.GetCurRoomID(), 1, mAngelCfg.EventID, option, () =>
        {
            if (effect != null)
                effect.Apply();
            else
                CloseSelf();
        });
    }

    /// <summary>
    /// Index 0 is the first offer and 1 the second. An offer without a skill has id 0 and opens no
    /// tip.
    /// </summary>
    public void OnClickSkillDesc(int index)
    {
        var id = EventWindows.SkillOf(index == 0 ? mEffData1 : mEffData2);
        if (id > 0 && mSkillBtns[index] is { } button)
            ItemTips_Module.ShowSkillTip(id, button.Transform, SkillTipOffset);
    }

    /// <summary>
    /// Runs for a choice and for a missing row alike. The room gets null as data, so it learns that
    /// the window closed but not which offer was taken, and OnMissAngel is raised in either case.
    /// </summary>
    protected override void OnClose()
    {
        EventWindows.ForgetOpenEvent();
        GameLogic.SetPause(false);
        EventWindows.TellRoom(PanelType.WindowID_EventAngel, null);
        if (GameLogic.Self is { } hero)
            hero.OnMissAngel?.Invoke();
    }
}
