/*
 * OnInitBase picks the landing cell, turns the obstacle collider off and faces the leap. OnUpdate
 * waits 0.15 s, places the entity directly on an arc for 0.35 s, then holds it on the ground
 * through the rest, so a full run lasts about 1.3 s. OnEnd grounds the entity and restores the
 * collider, however the move ends.
 */
namespace Hollowgate.Game;

/// <summary>A low leap over stones and water to a free cell on the ring <c>range</c> cells out, then a 0.8 s rest.</summary>
public class AIMove1024(EntityBase entity, int range) : AIMoveBase(entity)
{
    private const int flyframe = 60;
    private const float g = 0.5f;
    private const float alltime = 0.35f;
    private const float Rest = 0.8f;
    private readonly int range = range;
    private Vector3 startpos;
    private float perendx;
    private float perendz;
    /// <summary>
    /// The clock time of take-off, not a duration.
    /// </summary>
    private float delaytime;
    /// <summary>
    /// Stays false when the move ends at once for want of a hero, so OnEnd then leaves the collider
    /// alone.
    /// </summary>
    private bool obstaclesOff;

    /// <summary>The attack that the leap stands for.</summary>
    protected virtual int AttackID => 1005;

    protected override void OnInitBase()
    {
        var now = Updater.AliveTime;
        delaytime = now + 0.15f;
        startpos = m_Entity.position;
        if (!GameLogic.Self.Exists())
        {
            End();
            return;
        }

        GameLogic.Release.MapCreatorCtrl.RandomItemSide(m_Entity, range, out var endx, out var endz);
        // A sixtieth of the way; OnUpdate multiplies by the same 60, so the flight covers the
        // whole distance whatever the frame rate.
        perendx = (endx - startpos.X) / flyframe;
        perendz = (endz - startpos.Z) / flyframe;
        m_Entity.SetObstacleCollider(false);
        obstaclesOff = true;
        m_Entity.m_AniCtrl?.SendEvent("Skill");
        m_MoveData.angle = Utils.getAngle(perendx, perendz);
        m_MoveData.direction = new Vector3(perendx, 0f, perendz);
        RotateHero(m_MoveData.angle);
    }

    protected override void OnUpdate()
    {
        var now = Updater.AliveTime;
        if (now < delaytime)
            return;

        if (now < delaytime + alltime)
        {
            var t = (now - delaytime) / alltime;
            // A parabola over t from 0 to 1: 0 at both ends, 0.375 at t = 0.25 and the full 0.5 at
            // t = 0.5.
            var h = g * (1f - (4f * (t - 0.5f) * (t - 0.5f)));
            m_Entity.SetPosition(new Vector3(
                startpos.X + (t * perendx * flyframe), startpos.Y + h, startpos.Z + (t * perendz * flyframe)));
            return;
        }

        var p = m_Entity.position;
        m_Entity.SetPosition(new Vector3(p.X, 0f, p.Z));
        if (now > delaytime + alltime + Rest)
            End();
    }

    protected override void OnEnd()
    {
        // Cut short in the air (a stun), it still comes down where it is.
        if (m_Entity.Exists())
            m_Entity.SetPosition(m_Entity.position with { Y = 0f });

        if (!obstaclesOff)
            return;

        obstaclesOff = false;
        m_Entity.SetObstacleCollider(true);
    }
}
