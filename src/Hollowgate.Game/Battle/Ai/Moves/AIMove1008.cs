/*
 * OnInitBase only picks a unit heading and puts the armour on; nothing moves until the first
 * OnUpdate, which launches the dash once through StartDash. Later updates steer with AIMoving
 * until the dash time is up, then do nothing until the glide has passed and End is called. OnEnd
 * undoes what the run took: effect, armour and movement.
 */
namespace Hollowgate.Game;

/// <summary>
/// A spinning dash of <c>time</c> ms at 2.8 times the speed, mostly toward the target, followed by a 0.5 s glide; no
/// knock-back while it lasts.
/// </summary>
public class AIMove1008(EntityBase entity, float move2playertatio, int time) : AIMoveBase(entity)
{
    private const float GlideTime = 0.5f;
    private const float SpeedFactor = 2.8f;
    /// <summary>
    /// Seconds, from the constructor's milliseconds: 1500 becomes 1.5, so that run dashes for 1.5 s
    /// and ends at 2 s.
    /// </summary>
    private readonly float time = time / 1000f;
    private readonly float move2playertatio = move2playertatio;
    private float Move_NextTime;
    private float Move_NextX;
    private float Move_NextY;
    private bool isStart;
    private SceneObject? effect;
    /// <summary>
    /// Set while this run holds the armour, so OnEnd takes it off once for each time it was put on.
    /// </summary>
    private bool armoured;

    protected virtual int MoveEffectID => 3100014;

    protected override void OnInitBase()
    {
        m_Entity.SetSuperArmor(true);
        armoured = true;
        isStart = false;
        var target = m_Entity.m_HatredTarget;
        if (target == null && GameLogic.Self is { } hero)
        {
            // The hero stays the entity's target after the move.
            m_Entity.m_HatredTarget = hero;
            target = hero;
        }

        var d = target != null
            ? new Vector2(target.position.X - m_Entity.position.X, target.position.Z - m_Entity.position.Z)
            : Vector2.Zero;
        if (d != Vector2.Zero)
            d = Vector2.Normalize(d);

        // With a ratio of 0.7, draws above 0.7, about three in ten, drop the aim for a random
        // heading.
        if (GameLogic.Random(0f, 1f) > move2playertatio)
        {
            var a = GameLogic.Random(0f, 360f);
            d = new Vector2(KfMath.Sin(a), KfMath.Cos(a));
        }

        // Still zero when there is no target, or it stands on the same spot, and the aim was kept.
        if (d == Vector2.Zero)
            d = RandomDirection();

        (Move_NextX, Move_NextY) = (d.X, d.Y);
        Move_NextTime = Updater.AliveTime;
    }

    protected override void OnUpdate()
    {
        var e = Updater.AliveTime - Move_NextTime;
        if (e < time)
        {
            if (!isStart)
            {
                StartDash();
                isStart = true;
            }

            AIMoving();
        }
        else if (e >= time + GlideTime)
        {
            End();
        }
    }

    private void StartDash()
    {
        m_MoveData.angle = Utils.getAngle(Move_NextX, Move_NextY);
        m_MoveData.direction = new Vector3(Move_NextX, 0f, Move_NextY) * SpeedFactor;
        RotateHero(m_MoveData.angle);
        m_MoveData.action = "Continuous";
        AIMoveStart();
        ReleaseEffect();
        effect = m_Entity.GetEffect(MoveEffectID);
        effect?.Transform.LocalRotation = Quaternion.Identity;
    }

    private void ReleaseEffect()
    {
        if (effect != null)
            GameLogic.EffectCache(effect);

        effect = null;
    }

    protected override void OnEnd()
    {
        ReleaseEffect();
        if (armoured)
        {
            m_Entity.SetSuperArmor(false);
            armoured = false;
        }

        AIMoveEnd();
        m_Entity.m_AniCtrl?.SendEvent("Idle", true);
    }
}
