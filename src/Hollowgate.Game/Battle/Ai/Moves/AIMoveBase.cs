namespace Hollowgate.Game;

/// <summary>
/// A step that moves its entity for a while. It never writes velocities itself: it fills <see cref="m_MoveData"/>
/// and hands it to the entity's move control, which moves the entity every frame. A stun ends it.
/// </summary>
public abstract class AIMoveBase : ActionBasic.ActionUIBase
{
    public readonly Cfg_Operation_move? Data;
    public readonly string ClassName;
    public readonly int ClassID;
    protected JoyData m_MoveData;
    private bool subscribed;

    protected AIMoveBase(EntityBase entity)
    {
        RenewMoveData();
        ClassName = GetType().Name;
        ClassID = AIBase.ParseClassID(ClassName);
        Data = Cfg_Local_MgrManager.Instance.Operation_move.GetBeanById(ClassID);
        name = ClassName;
        m_Entity = entity;
    }

    /// <summary>The stick reading as a new step holds it; a pass kept for another use starts from it again.</summary>
    internal void RenewMoveData() => m_MoveData = new JoyData { name = "MoveJoy", action = "Run" };

    protected override void OnInit()
    {
        if (!m_Entity.Exists())
        {
            End();
            return;
        }

        m_Entity.HearStun(this);
        subscribed = true;
        OnInitBase();
    }

    protected override void OnForceEnd()
    {
    }

    protected override void OnEnd1()
    {
        if (!subscribed)
            return;

        subscribed = false;
        if (m_Entity != null)
            m_Entity.StopHearingStun(this);
    }

    /// <summary>The class's start work, once per start.</summary>
    protected abstract void OnInitBase();

    internal void StunHeard(bool value)
    {
        if (value && !IsEnd)
            End();
    }

    public static ActionConditionTime GetConditionTime(int time) => new() { time = time / 1000f };

    public static ActionConditionTime GetConditionRandomTime(int min, int max) =>
        new() { time = GameLogic.Random(min / 1000f, max / 1000f) };

    // The end gate of a run of a drawn length, kept from one start of the move to the next with its call.
    private ActionConditionTime? runOut;
    private Func<bool>? runOutCall;

    /// <summary>
    /// An end gate that holds once a span of min to max ms drawn now has passed, as <see cref="GetConditionRandomTime"/>
    /// makes one: a move that starts again draws and counts its span anew on the gate of its last run.
    /// </summary>
    protected Func<bool> RunOutAfter(int min, int max)
    {
        var seconds = GameLogic.Random(min / 1000f, max / 1000f);
        if (runOut == null)
        {
            runOut = new ActionConditionTime { time = seconds };
            return runOutCall = runOut.IsEnd;
        }

        runOut.Restart(seconds);
        return runOutCall!;
    }

    protected MoveControl? MoveCtrl => m_Entity.m_MoveCtrl;

    protected void AIMoveStart() => MoveCtrl?.AIMoveStart(m_MoveData);

    protected void AIMoving() => MoveCtrl?.AIMoving(m_MoveData);

    protected void AIMoveEnd()
    {
        if (m_Entity.Exists())
            MoveCtrl?.AIMoveEnd(m_MoveData);
    }

    protected void RotateHero(float angle) => m_Entity.m_AttackCtrl?.RotateHero(angle);

    /// <summary>
    /// A frame of a straight stroke along the ground direction (x, y) that runs <paramref name="duration"/> seconds from
    /// <paramref name="start"/>: nothing while an attack plays, the end once the time is up, and otherwise the control
    /// walks on, or, stopped, starts again along the direction times <paramref name="factor"/>.
    /// </summary>
    protected void StrokeUpdate(float start, float duration, float x, float y, float factor = 1f)
    {
        if (m_Entity.m_AttackCtrl?.GetAttacking() == true)
            return;

        if (Updater.AliveTime >= start + duration)
        {
            End();
            return;
        }

        if (MoveCtrl?.GetMoving() == true)
        {
            AIMoving();
            return;
        }

        m_MoveData.angle = Utils.getAngle(x, y);
        m_MoveData.direction = new Vector3(x, 0f, y) * factor;
        RotateHero(m_MoveData.angle);
        AIMoveStart();
    }

    /// <summary>The record points from the entity to <paramref name="next"/>, its length times <paramref name="factor"/>.</summary>
    protected void UpdateDirection(Vector3 next, float factor = 1f)
    {
        var d = new Vector3(next.X - m_Entity.position.X, 0f, next.Z - m_Entity.position.Z);
        m_MoveData.direction = d == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(d) * factor;
        m_MoveData.angle = Utils.getAngle(d.X, d.Z);
        RotateHero(m_MoveData.angle);
    }

    /// <summary>A unit direction on the ground from two draws, for when the one wanted has no length.</summary>
    protected static Vector2 RandomDirection()
    {
        var x = GameLogic.Random(-1f, 1f);
        var y = GameLogic.Random(-1f, 1f);
        var v = new Vector2(x, y);
        return v == Vector2.Zero ? Vector2.UnitX : Vector2.Normalize(v);
    }

    /// <summary>The unit vector from the entity toward a point on the ground; random when they coincide.</summary>
    protected Vector2 DirectionTo(Vector3 target)
    {
        var v = new Vector2(target.X - m_Entity.position.X, target.Z - m_Entity.position.Z);
        return v == Vector2.Zero ? RandomDirection() : Vector2.Normalize(v);
    }
}
