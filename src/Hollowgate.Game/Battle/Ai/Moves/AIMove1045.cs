namespace Hollowgate.Game;

/// <summary>
/// A high leap of 0.6 s onto the spot where the hero stands, when it is nearer than <c>findrange</c>, else onto a free
/// cell within 3 cells; it ends on landing.
/// </summary>
public class AIMove1045(EntityBase entity, float findrange) : AIMoveBase(entity)
{
    private const int flyframe = 20;
    private const float g = 3f;
    private const float alltime = 0.6f;
    private readonly float findrange = findrange;
    private Vector3 startpos;
    private float perendx;
    private float perendz;
    private float delaytime;

    protected override void OnInitBase()
    {
        delaytime = Updater.AliveTime + 0.15f;
        startpos = m_Entity.position;
        float endx, endz;
        if (GameLogic.Self is { } hero && hero.Exists() && Vector3.Distance(hero.position, startpos) < findrange)
            (endx, endz) = (hero.position.X, hero.position.Z);
        else
            GameLogic.Release.MapCreatorCtrl.RandomItem(m_Entity, 3, out endx, out endz);

        perendx = (endx - startpos.X) / flyframe;
        perendz = (endz - startpos.Z) / flyframe;
        RotateHero(Utils.getAngle(perendx, perendz));
        m_Entity.m_AniCtrl?.SendEvent("Skill");
    }

    protected override void OnUpdate()
    {
        var now = Updater.AliveTime;
        if (now < delaytime)
            return;

        if (now >= delaytime + alltime)
        {
            End();
            return;
        }

        var t = (now - delaytime) / alltime;
        var h = g * (1f - (4f * (t - 0.5f) * (t - 0.5f)));
        m_Entity.SetPosition(new Vector3(
            startpos.X + (t * perendx * flyframe), startpos.Y + h, startpos.Z + (t * perendz * flyframe)));
    }

    // Landed or cut short, it stands on the ground.
    protected override void OnEnd()
    {
        if (m_Entity.Exists())
            m_Entity.SetPosition(m_Entity.position with { Y = 0f });
    }
}
