namespace Hollowgate.Game;

/// <summary>
/// A charge in two phases: facing the target it backs away for <see cref="Move_BackTime"/>, then sprints at
/// <see cref="moveRatio"/> times its speed along the direction drawn at the start, until
/// <see cref="Move_NextDurationTime"/>.
/// </summary>
public class AIMove1009(EntityBase entity) : AIMoveBase(entity)
{
    protected float starttime;
    protected float Move_NextDurationTime = 1.2f;
    protected float Move_BackTime = 0.5f;
    protected bool bBack;
    protected string runString = "Run";
    protected float runAniSpeed = 0.5f;
    protected float Move_NextX;
    protected float Move_NextY;

    // The wind-up walks along this multiple of the direction: away from the target, or toward it.
    protected float backSign = -1f;

    // What this run has added to the "Run" state's speed factor, taken back at its end.
    private float runSpeedChange;

    protected virtual float moveRatio => 14f;

    protected override void OnInitBase()
    {
        bBack = false;
        starttime = Updater.AliveTime;
        runSpeedChange = 0f;
        SetHatred();
        if (CheckEnd())
        {
            End();
            return;
        }

        Move2Player();
    }

    protected virtual void SetHatred()
    {
    }

    protected virtual void OnSprintUpdate()
    {
    }

    protected virtual void OnBackEvent()
    {
    }

    protected bool CheckEnd() => m_Entity.m_HatredTarget == null;

    // Aimed near the target, not at it: a small jitter makes a group of chargers fan out.
    protected void Move2Player()
    {
        var t = m_Entity.m_HatredTarget!.position;
        var p = m_Entity.position;
        var r1 = GameLogic.Random(-2f, 2f);
        var r2 = GameLogic.Random(-2f, 2f);
        var d = new Vector2(t.X - p.X + r1, t.Z - p.Z + r2);
        d = d == Vector2.Zero ? RandomDirection() : Vector2.Normalize(d);
        (Move_NextX, Move_NextY) = (d.X, d.Y);
    }

    protected override void OnUpdate()
    {
        if (CheckEnd())
        {
            End();
            return;
        }

        var e = Updater.AliveTime - starttime;
        if (e < Move_BackTime)
        {
            WindupUpdate();
            return;
        }

        if (e >= Move_NextDurationTime)
        {
            End();
            return;
        }

        if (!bBack)
        {
            m_MoveData.direction = new Vector3(Move_NextX, 0f, Move_NextY) * moveRatio;
            m_MoveData._moveDirection = Vector3.Zero;
            StartSprintClip();
            bBack = true;
            OnBackEvent();
        }

        AIMoving();
        OnSprintUpdate();
    }

    /// <summary>A frame of the wind-up: backing away (or creeping) from a stop, with the "Skill" clip slowed in "Run".</summary>
    protected virtual void WindupUpdate()
    {
        if (MoveCtrl?.GetMoving() == true)
        {
            AIMoving();
            return;
        }

        m_MoveData.angle = Utils.getAngle(Move_NextX, Move_NextY);
        m_MoveData.direction = new Vector3(Move_NextX, 0f, Move_NextY) * 2f;
        m_MoveData._moveDirection = new Vector3(Move_NextX, 0f, Move_NextY) * backSign;
        m_Entity.mAniCtrlBase?.SetAnimationValue("Run", "Skill");
        ChangeRunSpeed(-0.5f);
        RotateHero(m_MoveData.angle);
        AIMoveStart();
    }

    /// <summary>The clip of the sprint, at its first frame: "Run" plays <see cref="runString"/>, sped up.</summary>
    protected virtual void StartSprintClip()
    {
        m_Entity.mAniCtrlBase?.SetAnimationValue("Run", runString);
        ChangeRunSpeed(runAniSpeed);
        m_Entity.m_AniCtrl?.SendEvent("Run", true);
    }

    private void ChangeRunSpeed(float delta)
    {
        m_Entity.mAniCtrlBase?.UpdateAnimationSpeed("Run", delta);
        runSpeedChange += delta;
    }

    // A run cut short in its wind-up, or one restarted there after an attack, would otherwise leave the clip slowed.
    protected override void OnEnd()
    {
        AIMoveEnd();
        m_Entity.mAniCtrlBase?.SetAnimationValue("Run", "Run");
        if (runSpeedChange != 0f)
            m_Entity.mAniCtrlBase?.UpdateAnimationSpeed("Run", -runSpeedChange);

        runSpeedChange = 0f;
    }
}

/// <summary>The plain charge, for the scripts that name it so.</summary>
public class AIMove1012(EntityBase entity) : AIMove1009(entity)
{
    protected override void SetHatred()
    {
    }
}

/// <summary>A slow charge: it walks toward the target for half a second, then runs at twice its speed until 3 s.</summary>
public class AIMove10510501 : AIMove1009
{
    public AIMove10510501(EntityBase entity)
        : base(entity)
    {
        Move_NextDurationTime = 3f;
        backSign = 1f;
    }

    protected override float moveRatio => 2f;
}

/// <summary>
/// A charge from a stand: it turns to the target for 0.75 s without moving, then sprints at five times its speed
/// until 2 s.
/// </summary>
public class AIMove5049 : AIMove1009
{
    private const float StandFactor = 0.01f;

    public AIMove5049(EntityBase entity)
        : base(entity)
    {
        Move_BackTime = 0.75f;
        Move_NextDurationTime = 2f;
        runString = "RunSprint";
    }

    protected override float moveRatio => 5f;

    protected override void WindupUpdate()
    {
        // The control runs without a velocity: the entity only turns.
        if (MoveCtrl?.GetMoving() == true)
            return;

        m_MoveData.angle = Utils.getAngle(Move_NextX, Move_NextY);
        m_MoveData.direction = new Vector3(Move_NextX, 0f, Move_NextY) * StandFactor;
        m_MoveData._moveDirection = new Vector3(Move_NextX, 0f, Move_NextY);
        RotateHero(m_MoveData.angle);
        AIMoveStart();
    }

    protected override void StartSprintClip() => m_Entity.m_AniCtrl?.SendEvent("SkillEnd", true);

    protected override void OnEnd() => AIMoveEnd();
}

/// <summary>A longer, faster charge that sprays bullets in 44 degree steps while it sprints.</summary>
public class AIMove1057 : AIMove1009
{
    private const int BulletID = 5061;
    private int mTimeID = -1;
    private float angle;

    public AIMove1057(EntityBase entity)
        : base(entity)
    {
        Move_BackTime = 0.8f;
        Move_NextDurationTime = 1.6f;
        runString = "CastSpell";
        runAniSpeed = 0.55f;
    }

    protected override float moveRatio => 24f;

    protected override void OnBackEvent()
    {
        mTimeID = TimeRegister.Register("AIMove1057", 0.2f, CreateBullets, false, 0f);
        angle = m_Entity.eulerAngles.Y;
    }

    private void CreateBullets()
    {
        if (!m_Entity.Exists())
            return;

        angle += 44f;
        var from = m_Entity.m_Body?.LeftBullet?.Transform.Position ?? m_Entity.position;
        GameLogic.Release.Bullet.CreateBullet(m_Entity, BulletID, from, angle);
    }

    protected override void OnEnd()
    {
        base.OnEnd();
        if (mTimeID < 0)
            return;

        TimeRegister.UnRegister(mTimeID);
        mTimeID = -1;
    }
}
