/*
 * Plays the unlock show for the chapter that ReleaseStage_Module registered. OnOpen reads and
 * checks that transfer, and either closes the window again or lets InitUI reset the view and build
 * one main sequence. That sequence mostly keeps time: its callbacks start separate tweens from the
 * same pool, and its intervals wait for them. Clearing mSeqPool therefore drops the main sequence
 * and its tweens together, which OnClose relies on.
 */
namespace Hollowgate.Game;

/// <summary>
/// Celebrates a newly opened chapter: the title, the picture and the blurb slide in one after another, then the skills
/// that the chapter unlocks, and last the close button with its hint.
/// </summary>
public sealed class ReleaseStage_Panel : MediatorCtrlBase
{
    public const float time = 0.3f;
    private const float TitleFrom = -700, TitleTo = -600, RiseTo = 100, LastPause = 0.5f;

    public ButtonEvent Button_Close = null!;
    public Text Text_Title = null!;
    public CanvasGroup titlecanvas = null!;
    public CanvasGroup levelcanvas = null!;
    public CanvasGroup infocanvas = null!;
    public CanvasGroup skillcanvas = null!;
    public Text Text_Close = null!;
    public Text Text_Info = null!;
    public ReleaseStageLevelCtrl mLevelCtrl = null!;
    public ReleaseStageSkillCtrl mSkillCtrl = null!;

    private readonly SequencePool mSeqPool = new();
    private ReleaseStage_Module.Transfer? mTransfer;

    public ReleaseStage_Module.Transfer? Shown => mTransfer;

    public override void OnLanguageChange()
    {
        var texts = DataTableMgr.Instance;
        Text_Title.Value = texts.GetCommonTextById(ECommonText.eText_UnlockNewChapter);
        Text_Close.Value = texts.GetCommonTextById(ECommonText.eText_TapToClose);
        // The blurb depends on the chapter, so it is left alone while there is no transfer to name
        // one.
        if (mTransfer is not null)
            Text_Info.Value = texts.GetCommonTextById(GameStageOneCtrl.ChapterBlurb(mTransfer.StageID));
    }

    protected override void OnInit() => Button_Close.onClick = Close_Window;

    protected override void OnOpen()
    {
        // Read afresh on each opening; a missing proxy or data of another type both end as null.
        mTransfer = Facade.Instance.RetrieveProxy(ReleaseStage_Module.NAME)?.Data as ReleaseStage_Module.Transfer;
        if (mTransfer is null)
        {
            Diagnostic.Log("[ReleaseStage_Panel] no UnlockStageProxy transfer");
        }
        else if (!Cfg_Local_MgrManager.Instance.Stage_Level_stagechapter.HasRooms(mTransfer.StageID))
        {
            // A chapter whose rooms are not in the game yet is open on paper only, and is not celebrated.
            Diagnostic.Log($"[ReleaseStage_Panel] chapter {mTransfer.StageID} cannot be played yet");
            // Dropping the transfer sends this case down the same closing path as a missing one,
            // and Shown then reports null.
            mTransfer = null;
        }

        if (mTransfer is null)
        {
            // Nothing to celebrate: close as soon as the window is up.
            mSeqPool.Clear();
            mSeqPool.Get().Unscaled().AppendCallback(Close_Window);
            return;
        }

        InitUI();
        OnLanguageChange();
    }

    protected override void OnClose()
    {
        // Callbacks of the show take icons from the skill pool, so the show is cleared before the
        // icons are given back.
        mSeqPool.Clear();
        mSkillCtrl.DeInit();
    }

    private static void Close_Window() => App_Panel.CloseWindow(PanelType.WindowID_UnlockStage);

    private void InitUI()
    {
        int stage = mTransfer!.StageID;
        mLevelCtrl.Init(stage);
        Text_Info.Value = DataTableMgr.Instance.GetCommonTextById(GameStageOneCtrl.ChapterBlurb(stage));
        // Closing by the button becomes possible only when the show's last callback brings it
        // back.
        Button_Close.SceneObject.SetActive(false);
        Text_Close.SceneObject.SetActive(false);
        foreach (var group in (ReadOnlySpan<CanvasGroup>)[titlecanvas, levelcanvas, infocanvas, skillcanvas])
            group.Alpha = 0;
        if (titlecanvas.Transform is UiRect title)
            title.AnchoredPosition = new Vector2(0, TitleFrom);
        // Each group rises from 0 to RiseTo, so a second opening would show no movement without
        // this reset.
        mLevelCtrl.Transform.LocalPosition = Vector3.Zero;
        infocanvas.Transform.LocalPosition = Vector3.Zero;
        mSkillCtrl.Transform.LocalPosition = Vector3.Zero;

        mSeqPool.Clear();
        var show = mSeqPool.Get().Unscaled();
        show.AppendCallback(() =>
        {
            var fade = mSeqPool.Get().Unscaled().Append(titlecanvas.FadeTo(1, time));
            if (titlecanvas.Transform is UiRect rect)
                fade.Join(rect.SlideYTo(TitleTo, time));
        });
        // The title's tweens run outside this sequence, so it needs an equal wait before the
        // picture starts.
        show.AppendInterval(time);
        Rise(show, levelcanvas);
        Rise(show, infocanvas);
        // Needed for a chapter without skills, where mSkillCtrl.Init, which does its own clearing,
        // is not called.
        mSkillCtrl.DeInit();
        if (ReleaseStageSkillCtrl.GetUnlockSkillCount(stage) > 0)
        {
            Rise(show, skillcanvas);
            // Appends to the same sequence after the skill group's rise, so the icons come in on a
            // group that is already visible.
            mSkillCtrl.Init(show, stage);
            show.AppendInterval(LastPause);
        }

        // With 3 skills this runs after about 1.85 seconds: four steps of 0.3, three icon steps of
        // 0.05 and the last pause of 0.5. Without skills it runs after 0.9.
        show.AppendCallback(() =>
        {
            Text_Close.SceneObject.SetActive(true);
            Button_Close.SceneObject.SetActive(true);
        });
    }

    private void Rise(TweenSequence show, CanvasGroup group)
    {
        // Starts the fade and the rise together when the sequence gets here, then holds the
        // sequence for as long as they last, so groups follow one another.
        show.AppendCallback(() => mSeqPool.Get().Unscaled()
            .Append(group.FadeTo(1, time))
            .Join(group.Transform.MoveLocalYTo(RiseTo, time)));
        show.AppendInterval(time);
    }
}
