/*
 * Moves one cell of a skill reel and takes its skill when it is chosen. Init gives the cell a
 * skill and puts it in its row; AddAction works out the row it will end in and starts the spin.
 * Step then runs each frame through three phases: bStart spins until mCount is used up, bLast
 * settles the outer cells, and bRevert lets the middle cell overshoot and climb back. OnCreate
 * must come first, since it sets rectt and index, which the others use.
 */
namespace Hollowgate.Game;

/// <summary>One cell of a reel: a skill's frame and icon, spinning down through the three rows.</summary>
public sealed class SkillSelectOnePanel : Component
{
    public const float RowStep = 190f;
    public const float Wrap = 530f;
    private const float StepDistance = 220f;
    private const int PassSound = 1000005, StopSound = 1000006;

    public Image? imageBg;
    public Image? image;
    public Button? mBtn;
    public int skillid;
    public Text? text;
    public UiRect rectt = null!;

    /// <summary>
    /// Distance covered since mCount last fell, not a speed.
    /// </summary>
    private float allspeed;
    private int endindex;
    private float endposy;
    private bool bStart;
    private Action? mRandomName;
    private int mColumn;
    /// <summary>
    /// Steps of StepDistance still to spin.
    /// </summary>
    private int mCount;
    private bool bLast;
    private bool bRevert;
    private int mRevertState;

    /// <summary>The row at rest, from the object's name: 0 top, 1 middle, 2 bottom.</summary>
    public int index { get; private set; }

    public int EndIndex => endindex;

    public bool Moving => bStart || bLast || bRevert;

    public float Y => rectt.AnchoredPosition.Y;

    /// <summary>
    /// Gives 190, 0 and -190 for rows 0, 1 and 2.
    /// </summary>
    public static float RestY(int row) => RowStep - (row * RowStep);

    public void Init(int id, Text? label)
    {
        (skillid, text, allspeed) = (id, label, 0f);
        var row = Cfg_Local_MgrManager.Instance.Skill_skill.GetBeanById(id);
        if (image is not null)
        {
            image.Sprite = row is null ? null : SpriteManager.GetSkillIcon(row.SkillIcon);
            image.Enabled = image.Sprite is not null;
        }

        // A kind without a frame of its own keeps the template's.
        if (imageBg is not null && row is not null && SpriteManager.GetSkillIconBg((SkillIconType)row.SkillType) is { } frame)
            imageBg.Sprite = frame;
        rectt.AnchoredPosition = rectt.AnchoredPosition with { Y = RestY(index) };
    }

    public void AddAction(int column, int count, Action? randomName)
    {
        (mColumn, mRandomName, mCount) = (column, randomName, count);
        (bStart, bLast, bRevert, mRevertState) = (true, false, false, 0);
        // The end row is fixed before the spin: with a count of 10, cells 0, 1 and 2 end in rows
        // 1, 2 and 0. The count must not be negative, as the remainder would be negative too.
        endindex = (count + index) % 3;
        endposy = RestY(endindex);
    }

    /// <summary>Only the cell that stopped in the middle row takes its skill.</summary>
    public void OnClick()
    {
        if (endindex != 1)
            return;

        (GameLogic.Self as EntityHero)?.LearnSkill(skillid);
        LocalSave.Instance.BattleIn_UpdateLearnSkill(skillid);
        Facade.Instance.SendNotification(SkillSelectPanel.SkillChoose, skillid);
    }

    protected override void OnCreate()
    {
        rectt = (UiRect)Transform;
        index = int.TryParse(SceneObject.Name, System.Globalization.CultureInfo.InvariantCulture, out var row) ? row : 0;
        mBtn?.Clicked = () => ItemTips_Module.ShowSkillTip(skillid, Transform, -10);
    }

    protected override void OnFrame() => Step(Clock.UnscaledDelta);

    /// <summary>One frame of the reel, on real time: the battle is paused while it spins.</summary>
    public void Step(float delta)
    {
        float y = WrapY(rectt.AnchoredPosition.Y);
        // The distance for this frame, 2850 units a second: 57 for a frame of 0.02 seconds.
        float a = delta / 0.1f * RowStep * 1.5f;
        if (bStart)
        {
            float y0 = y;
            y = WrapY(y0 - a);
            // True when the step touches or crosses the middle row at 0, as from 20 to -37. It
            // tests the unwrapped position, because the jump from bottom to top also changes the
            // sign and would sound falsely.
            if (y0 * (y0 - a) <= 0)
                GameLogic.Hold.Sound.OrNull()?.PlayUI(PassSound);
            allspeed += a;
            // A long frame can use up several steps: 500 units take two and carry 60 over.
            while (allspeed >= StepDistance)
            {
                allspeed -= StepDistance;
                mCount--;
            }

            if (Clock.Frame % 3 == 0)
                mRandomName?.Invoke();
            if (mCount < 1)
                (bLast, bStart) = (true, false);
        }
        else if (bLast)
        {
            bLast = false;
            if (endindex == 1)
            {
                bRevert = true;
                text?.Value = GameLogic.Hold.Language.GetSkillName(skillid) ?? "";
                GameLogic.Hold.Sound.OrNull()?.PlayUI(StopSound);
                // Only reel 2 reports the end, so it is sent once for the reels together. The cell
                // is still Moving then, as its climb back has yet to run.
                if (mColumn == 2)
                    Facade.Instance.SendNotification(SkillSelectPanel.ActionEnd);
            }
            else
            {
                y = endposy;
            }
        }
        else if (bRevert)
        {
            // Falls past -30, then climbs at 0.3 of the speed. From 200 with steps of 57 it
            // reaches -85, then rises by 17.1 a frame until the next step would pass 0, where it
            // is set exactly.
            if (mRevertState == 0)
            {
                y -= a;
                if (y < endposy - 30)
                    mRevertState = 1;
            }
            else
            {
                float s = a * 0.3f;
                // A step of almost nothing would never arrive, so the cell is put in place at
                // once.
                if (s < 0.001f || y + s >= endposy)
                    (y, mRevertState, bRevert) = (endposy, 0, false);
                else
                    y += s;
            }
        }

        rectt.AnchoredPosition = rectt.AnchoredPosition with { Y = y };
    }

    private static float WrapY(float y)
    {
        // Brings a cell that has left the bottom back to the top: -250 becomes 280. The result is
        // above -190.
        while (y <= -RowStep)
            y += Wrap;
        return y;
    }
}
