/*
 * Holds one straight course for the whole run: OnInitBase fixes the direction and the start time,
 * the first OnUpdate hands the course to the move control, and later frames walk on and shoot
 * until the time is up. Shots have a clock of their own, movetime, and their angles do not depend
 * on the course.
 */
namespace Hollowgate.Game;

/// <summary>Runs at its target for <c>time</c> ms, throwing a bullet in a random direction every 0.3 s.</summary>
public class AIMove1043(EntityBase entity, int time) : AIMoveBase(entity)
{
    private const int BulletId = 5046;
    private const float ShotEvery = 0.3f;
    private readonly float time = time / 1000f;
    /// <summary>
    /// Holds the moment of the start; the run is over at this plus time.
    /// </summary>
    private float Move_NextTime;
    private float Move_NextX;
    private float Move_NextY;
    private bool isStart;
    private float movetime;

    protected override void OnInitBase()
    {
        isStart = false;
        movetime = 0f;
        var d = m_Entity.m_HatredTarget is { } target ? DirectionTo(target.position) : RandomDirection();
        (Move_NextX, Move_NextY) = (d.X, d.Y);
        Move_NextTime = Updater.AliveTime;
    }

    protected override void OnUpdate()
    {
        var now = Updater.AliveTime;
        if (now >= Move_NextTime + time)
        {
            End();
            return;
        }

        if (!isStart)
        {
            m_MoveData.angle = Utils.getAngle(Move_NextX, Move_NextY);
            m_MoveData.direction = new Vector3(Move_NextX, 0f, Move_NextY);
            RotateHero(m_MoveData.angle);
            AIMoveStart();
            isStart = true;
        }

        movetime += Updater.delta;
        // A loop, as one long frame can owe several shots: 0.7 s gathered gives two and leaves 0.1
        // s for the next.
        while (movetime >= ShotEvery)
        {
            movetime -= ShotEvery;
            GameLogic.Release.Bullet.CreateBullet(
                m_Entity, BulletId, m_Entity.position + new Vector3(0f, 2f, 0f), GameLogic.Random(0f, 360f));
        }

        AIMoving();
    }

    protected override void OnEnd()
    {
        AIMoveEnd();
        if (m_Entity.Exists())
            m_Entity.m_AniCtrl?.SendEvent("Idle", true);
    }
}
