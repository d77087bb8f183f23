/*
 * Queues one callback per unlocked skill on a sequence that the caller owns, so the icons appear
 * as that sequence plays and not when Init returns. Each callback takes an icon from the pool and
 * starts its own fade and rise in mSeqPool. DeInit undoes both, and Init calls it first, so a
 * repeated show starts empty.
 */
namespace Hollowgate.Game;

/// <summary>The skills that a chapter unlocks, rising in one after another, five to a row, the rows one under another.</summary>
public sealed class ReleaseStageSkillCtrl : Component
{
    public const int LineCount = 5;
    public const float WidthOne = 145.0f;
    public const float HeightOne = 145.0f;
    private const float Rise = 50, IconTime = 0.2f, IconStep = 0.05f;

    public Transform child = null!;
    public SceneObject copyitem = null!;
    public Text Text_SkillContent = null!;

    private readonly SequencePool mSeqPool = new();
    private readonly List<ReleaseStageSkillOneCtrl> mIcons = [];
    private SceneObjectPool mPool = null!;

    public IReadOnlyList<ReleaseStageSkillOneCtrl> Icons => mIcons;

    public static int GetUnlockSkillCount(int stage) => Skills.GetSkillsByStage(stage).Count;

    /// <summary>Appends the icons of the chapter's skills to the window's show.</summary>
    public void Init(TweenSequence sequence, int stage)
    {
        DeInit();
        var skills = Skills.GetSkillsByStage(stage);

        int a = Math.Clamp(skills.Count, 0, LineCount);
        // Centres a full row, or a single shorter one: 3 skills start at -145 and 5 or more at
        // -290. A shorter second row keeps the first row's left edge.
        float startx = (1 - a) * WidthOne * 0.5f;
        for (int i = 0; i < skills.Count; i++)
        {
            int skill = skills[i];
            // Column is the remainder and row the quotient: with 7 skills, index 6 lands in column
            // 1 of row 1, at x -145 and y -145.
            var place = new Vector3(startx + (i % LineCount * WidthOne), -HeightOne * (i / LineCount), 0);
            sequence.AppendCallback(() => ShowIcon(skill, place));
            // The step is shorter than an icon's 0.2 second rise, so neighbouring icons overlap in
            // motion.
            sequence.AppendInterval(IconStep);
        }

        Text_SkillContent.Value = DataTableMgr.Instance.GetCommonTextById(ECommonText.eText_UnlockNewSkill);
    }

    /// <summary>Gives every icon back to the pool.</summary>
    public void DeInit()
    {
        // The tweens go before the icons return, so that none still moves an icon the pool may
        // hand out again.
        mSeqPool.Clear();
        mPool.Collect<ReleaseStageSkillOneCtrl>();
        mIcons.Clear();
    }

    protected override void OnCreate()
    {
        mPool = SceneObjectPool.Create(SceneObject);
        mPool.CreateCache<ReleaseStageSkillOneCtrl>(copyitem);
        copyitem.SetActive(false);
    }

    private static Cfg_Skill_Slotin_Mgr Skills => Cfg_Local_MgrManager.Instance.Skill_slotin;

    private void ShowIcon(int skill, Vector3 place)
    {
        var icon = mPool.DeQueue<ReleaseStageSkillOneCtrl>();
        icon.Transform.SetParentNormal(child);
        // Starts 50 below its place, and the tween below brings it up to place.Y.
        icon.Transform.LocalPosition = place with { Y = place.Y - Rise };
        icon.Init(skill);
        icon.mCanvasGroup.Alpha = 0;
        mSeqPool.Get().Unscaled()
            .Append(icon.mCanvasGroup.FadeTo(1, IconTime))
            .Join(icon.Transform.MoveLocalYTo(place.Y, IconTime));
        mIcons.Add(icon);
    }
}
