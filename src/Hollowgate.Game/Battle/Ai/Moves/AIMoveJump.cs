namespace Hollowgate.Game;

/// <summary>
/// What the leaps share: a flight from <see cref="startpos"/> to a landing point on the ground after a wind-up, placed
/// directly every frame, on a parabola <see cref="g"/> high (or level when it is 0). However a leap ends, its jumper
/// is put back on the ground.
/// </summary>
public abstract class AIMoveJump(EntityBase entity) : AIMoveBase(entity)
{
    protected Vector3 startpos;
    protected float endx;
    protected float endz;
    protected float g;
    protected float alltime;

    // The end of the wind-up, on the clock the class flies by.
    protected float delaytime;

    /// <summary>Height above the start at flight progress <paramref name="b"/>: 0 at both ends, <c>g</c> halfway.</summary>
    public static float Height(float g, float b) => g + ((b - 0.5f) * (g * -4f * (b - 0.5f)));

    /// <summary>One frame of flight at clock value <paramref name="now"/>; false once the flight time is over.</summary>
    protected bool OnFly(float now)
    {
        if (now >= delaytime + alltime)
            return false;

        var b = (now - delaytime) / alltime;
        m_Entity.SetPosition(new Vector3(
            startpos.X + (b * (endx - startpos.X)),
            startpos.Y + Height(g, b),
            startpos.Z + (b * (endz - startpos.Z))));
        return true;
    }

    /// <summary>A frame of the plain leap: the wind-up, the flight, then down on the ground and the end.</summary>
    protected void LeapUpdate()
    {
        var now = Updater.AliveTime;
        if (now < delaytime || OnFly(now))
            return;

        Land();
        End();
    }

    protected void Land()
    {
        var p = m_Entity.position;
        if (p.Y != 0f)
            m_Entity.SetPosition(new Vector3(p.X, 0f, p.Z));
    }

    /// <summary>
    /// A landing strike is for a jumper that still fights: not for a dead one, nor at the teardown of one that leaves
    /// the battle, whose weapon is already gone.
    /// </summary>
    protected bool CanStrike =>
        m_Entity.Exists() && !m_Entity.GetIsDead() && GameLogic.Release.Exists() && GameLogic.Release.HasEntity
        && GameLogic.Release.Entity.m_EntityList.Contains(m_Entity);

    /// <summary>Turns toward the landing point without moving.</summary>
    protected void FaceLanding()
    {
        var (dx, dz) = (endx - startpos.X, endz - startpos.Z);
        m_MoveData.angle = Utils.getAngle(dx, dz);
        m_MoveData.direction = new Vector3(dx, 0f, dz);
        RotateHero(m_MoveData.angle);
    }

    // A stun or a force end in mid-air would leave the jumper hanging where it was.
    protected override void OnEnd1()
    {
        base.OnEnd1();
        if (m_Entity.Exists())
            Land();
    }
}
