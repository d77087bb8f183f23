/*
 * Draws the hero's level and experience, first after a short delay and then from the updates of a
 * progress animation. OnCreate records the full widths, Init empties the bar and queues its
 * appearance, and ExpUP hands update_ui to the control that drives the filling. Both paths go
 * through SetLevel, whose result tells update_ui whether the bar is already full.
 */
namespace Hollowgate.Game;

/// <summary>The hero's level and experience bar. It raises "BATTLE_LEVEL_UP" as its animation crosses a level.</summary>
public sealed class Battle_Exp_Panel : Component
{
    public const string ExpAnimationName = "HeroExpShow";
    private const float ShowDelay = 0.5f;

    public Text? Text_Level;
    public ClipPlayer? Ani_Exp;
    public UiRect Exp_Add = null!;
    public UiRect Exp_Add1 = null!;
    public UiRect Exp_BG = null!;
    public UiRect Exp_FG = null!;

    private readonly SequencePool mSequencePool = new(BattleTweens.Id);
    private UiRect? rectTransform;
    private ActionUpdateCtrl? mActionUpdateCtrl;
    private bool bDropExp = true;

    public int ExpWidth { get; private set; }

    public int ExpBGWidth { get; private set; }

    /// <summary>The level that the bar shows now.</summary>
    public int ShownLevel { get; private set; } = 1;

    public float progress
    {
        // The share is of the width recorded in OnCreate: with ExpWidth 200, a value of 0.25 gives
        // 50.
        set => Exp_FG.SizeDelta = Exp_FG.SizeDelta with { X = ExpWidth * value };
    }

    public void Init()
    {
        float height = Exp_FG.SizeDelta.Y;
        Exp_FG.SizeDelta = new Vector2(0, height);
        Exp_Add.SizeDelta = new Vector2(0, height);
        Exp_Add1.SizeDelta = new Vector2(0, height);
        Exp_BG.SizeDelta = Exp_BG.SizeDelta with { X = 0 };
        // Zero scale hides the fill until the delayed callback has set the level, and with it the
        // full bar at the highest level.
        Exp_FG.LocalScale = Vector3.Zero;
        Text_Level?.Value = "";
        mSequencePool.Get().AppendInterval(ShowDelay).AppendCallback(() =>
        {
            Exp_BG.SizeDelta = Exp_BG.SizeDelta with { X = ExpBGWidth };
            Exp_Add.SizeDelta = Exp_Add.SizeDelta with { X = ExpWidth };
            Exp_Add1.SizeDelta = Exp_Add1.SizeDelta with { X = ExpWidth };
            if (GameLogic.Self?.m_EntityData is { } data)
                SetLevel(data.GetLevel());
            Ani_Exp?.Play(ExpAnimationName);
            Exp_FG.LocalScale = Vector3.One;
        });
        // A repeated Init ends the previous controller before its reference is overwritten, as
        // DeInit reaches only the latest one.
        mActionUpdateCtrl?.DeInit();
        mActionUpdateCtrl = new ActionUpdateCtrl();
        mActionUpdateCtrl.Init();
    }

    public void DeInit()
    {
        mActionUpdateCtrl?.DeInit();
        mSequencePool.Clear();
    }

    public void Show(bool show)
    {
        var bar = Ani_Exp?.SceneObject ?? SceneObject;
        // With bDropExp off, Show can hide the bar but not bring it up: Show(true) then does
        // nothing.
        if (bDropExp)
            bar.SetActive(show);
        else if (!show && bar.ActiveSelf)
            bar.SetActive(false);
    }

    public void ExpUP(ProgressAnimationControl control) => control.SetUpdate(update_ui);

    /// <summary>True at the hero's highest level, which shows a full bar.</summary>
    public bool SetLevel(int level)
    {
        // Without a label nothing is recorded: ShownLevel keeps its old value and the highest
        // level is not detected.
        if (Text_Level is null)
            return false;

        ShownLevel = level;
        Text_Level.Value = Kf.Util.Utils.FormatString("Lv.{0}", level);
        // The highest level comes from the hero's data, so without a hero the plain number stays
        // and the result is false.
        if (GameLogic.Self?.m_EntityData is not { } data || level != data.MaxLevel)
            return false;

        Text_Level.Value = "Lv.MAX";
        progress = 1f;
        return true;
    }

    public void SetDropExp(bool drop) => bDropExp = drop;

    public void SetFringe()
    {
        if (rectTransform is not null)
            rectTransform.AnchoredPosition += new Vector2(0, PlatformInfo.GetFringeHeight());
    }

    protected override void OnCreate()
    {
        rectTransform = Transform as UiRect;
        // Read before Init sets these widths to 0, since the rects no longer hold the full size
        // afterwards. The cast drops any fraction.
        ExpWidth = (int)Exp_FG.SizeDelta.X;
        ExpBGWidth = (int)Exp_BG.SizeDelta.X;
    }

    private void update_ui(ProgressAnimationControl.ProgressTransfer transfer)
    {
        // At the highest level SetLevel has already filled the bar, and applying percent would
        // overwrite that.
        if (!SetLevel(transfer.currentlevel))
            progress = transfer.percent;
        if (rectTransform is not null)
        {
            // A shake of two units on each axis while the bar fills, every frame: from the looks' source, not the battle's.
            rectTransform.AnchoredPosition = transfer.isend
                ? Vector2.Zero
                : new Vector2(2 * ((2 * Rng.Looks.Range(0, 2)) - 1), 2 * ((2 * Rng.Looks.Range(0, 2)) - 1));
        }

        // Sent last, after SetLevel has run for the new level and the bar has been updated.
        if (transfer.islevelup)
            Facade.Instance.SendNotification("BATTLE_LEVEL_UP");
    }
}
