/*
 * Turns a share of boss HP into bar widths, with BossHPWidth as the common scale. UpdateBossHP
 * sets the fill at once and gives the same width to BattleUIBossHPCtrl, which lets the trailing
 * bars follow. UpdateBossHPPer places the threshold mark on that scale. Show switches the child
 * object and looks up the boss's name whenever the bar reappears.
 */
namespace Hollowgate.Game;

/// <summary>The boss's HP bar, with a trailing bar for the HP just lost and a mark at the capture threshold.</summary>
public sealed class BattleBossHP_Panel : Component
{
    public const string BossAnimationName = "BossHPShow";

    public SceneObject child = null!;
    public UiRect BossHP_FG = null!;
    public UiRect? BossHP_FGReduce;
    public UiRect? BossHP_FGReduce1;
    public ClipPlayer? Ani_Boss;
    public UiRect? Image_CrazyMark;
    public Image? Image_BossIcon;
    public Text? TxtMonsName;

    private BattleUIBossHPCtrl? mBossHPCtrl;
    /// <summary>
    /// Starts as true, so that a first Show(false) gets past the equality check and really turns
    /// the child off.
    /// </summary>
    private bool bShow = true;

    /// <summary>The fill's full width, read once when the bar is made.</summary>
    public int BossHPWidth { get; private set; }

    public void Init()
    {
        // One controller serves the panel for good. DeInit only stops its updates, and its next
        // Reduce registers them again.
        if (mBossHPCtrl is not null)
            return;

        mBossHPCtrl = new BattleUIBossHPCtrl { speed = 70f };
        mBossHPCtrl.Init(BossHP_FGReduce1, BossHP_FGReduce, BossHPWidth);
    }

    public void DeInit() => mBossHPCtrl?.DeInit();

    public bool IsShow() => bShow;

    public void Show(bool show)
    {
        if (show == bShow)
            return;

        bShow = show;
        child.SetActive(show);
        if (show)
            TxtMonsName?.Value = FirstBoss()?.m_Data.Name ?? "";
    }

    public void UpdateBossHP(float value)
    {
        Init();
        // Not above 0, a share that is not a number included, hides the bar.
        if (!(value > 0f))
        {
            Show(false);
            return;
        }

        // A full width of 400 and a share of 0.25 give a fill of 100, which is also the trailing
        // bars' target.
        BossHP_FG.SizeDelta = BossHP_FG.SizeDelta with { X = BossHPWidth * value };
        mBossHPCtrl!.Reduce(BossHPWidth * value);
        Show(true);
    }

    public void UpdateBossHPPer(int per)
    {
        if (Image_CrazyMark is null)
            return;

        Image_CrazyMark.SceneObject.SetActive(per >= 1);
        // The mark's X is measured from the middle of the bar: at 30 percent of a width of 400 it
        // is 120 - 200 = -80.
        if (per >= 1)
            Image_CrazyMark.LocalPosition = Image_CrazyMark.LocalPosition with { X = (per / 100f * BossHPWidth) - (BossHPWidth * 0.5f) };
    }

    public void SetType(int boiType)
    {
        if (Image_BossIcon is null)
            return;

        Image_BossIcon.Sprite = SpriteManager.GetBossIcon(boiType);
        Image_BossIcon.SetNativeSize();
    }

    public void PlayAnim(bool show)
    {
        if (show)
            Ani_Boss?.Play(BossAnimationName);
    }

    /// <summary>
    /// Must be read before UpdateBossHP first shrinks the fill, or every later width would be
    /// scaled from a reduced one. The cast drops any fraction.
    /// </summary>
    protected override void OnCreate() => BossHPWidth = (int)BossHP_FG.SizeDelta.X;

    private static EntityBase? FirstBoss()
    {
        if (!GameLogic.Release.Exists() || !GameLogic.Release.HasEntity)
            return null;

        foreach (var entity in GameLogic.Release.Entity.m_EntityList)
        {
            if (entity.m_Type == EntityType.Boss && entity.Exists())
                return entity;
        }

        return null;
    }
}
