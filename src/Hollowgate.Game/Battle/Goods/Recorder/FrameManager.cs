namespace Hollowgate.Game;

/// <summary>
/// Records a battle's inputs and random draws per frame, for replay. Recording is switched off: the hooks that the
/// joystick and the random source call do nothing.
/// </summary>
public sealed class FrameManager
{
    private static FrameManager? instance;

    private readonly FrameFileHelper mGenHelper = new();
    private readonly List<float> mRandomList = [];
    private ScrollBall? mCircle;
    private int mCurRandIdx;

    static FrameManager() => RunState.WhenReset(() => (instance, Frames) = (null, []));

    public static FrameManager Instance => instance ??= new FrameManager();

    public static List<VqeFrame> Frames { get; private set; } = [];

    public FrameFileHelper Files => mGenHelper;

    // The joystick's touch area, found among the children of its root the first time an input is played back.
    private ScrollBall? Circle => mCircle = mCircle.OrNull() ?? CommonGameObj.m_Joy.GetComponentInChildren<ScrollBall>(includeInactive: true);

    public bool IsEnableRecord() => false;

    public void CollectInput(InputType type, PointerEvent? pointer, int skillid)
    {
    }

    public void StartRecord()
    {
    }

    public void EndRecord()
    {
    }

    public void ReadFrames()
    {
    }

    public void OnUpdate()
    {
    }

    /// <summary>Plays one recorded input back.</summary>
    public void ExecuteCmd(VqeCommond command)
    {
        var pointer = new PointerEvent { PointerId = command.mPointerId, Position = new Vector2(command.mPosX, command.mPosY) };
        switch ((InputType)command.mInputType)
        {
            case InputType.PointerDown:
                Circle?.OnPointerDown(pointer);
                break;
            case InputType.Drag:
                Circle?.OnDrag(pointer);
                break;
            case InputType.PointerUp:
                Circle?.OnPointerUp(pointer);
                break;
            case InputType.BattleInSelectSkill:
                (GameLogic.Self as EntityHero)?.LearnSkill(command.mSkillID);
                LocalSave.Instance.BattleIn_UpdateLearnSkill(command.mSkillID);
                Facade.Instance.SendNotification(NotifyStrings.BattleUI.BATTLE_CHOOSESKILL_SKILL_CHOOSE, command.mSkillID);
                break;
        }
    }

    public void WriteFrames()
    {
        mGenHelper.WriteFrames(Frames);
        mGenHelper.WriteRandoms(mRandomList);
        mRandomList.Clear();
    }

    public void AddOneRandom(float draw) => mRandomList.Add(draw);

    /// <summary>The next recorded draw; 0, clearing the flag, when none is left.</summary>
    public float GetCurRandom(ref bool bSuc)
    {
        if (mCurRandIdx >= mRandomList.Count)
        {
            bSuc = false;
            return 0f;
        }

        return mRandomList[mCurRandIdx++];
    }
}
