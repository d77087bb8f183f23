namespace Hollowgate.Game;

/// <summary>The spinning dash with another trail.</summary>
public class AIMove1032(EntityBase entity, float move2playerratio, int time) : AIMove1008(entity, move2playerratio, time)
{
    protected override int MoveEffectID => 3100015;
}

/// <summary>The spinning dash that throws a bullet in a random direction every 0.3 s, also while it glides.</summary>
public class AIMove1036(EntityBase entity, float move2playerratio, int time) : AIMove1008(entity, move2playerratio, time)
{
    private const int BulletId = 5030;
    private const float perattacktime = 0.3f;
    private float attackcurrenttime;

    protected override void OnInitBase()
    {
        base.OnInitBase();
        attackcurrenttime = 0f;
    }

    protected override void OnUpdate()
    {
        attackcurrenttime += Updater.delta;
        if (attackcurrenttime >= perattacktime)
        {
            attackcurrenttime -= perattacktime;
            CreateBullet();
        }

        base.OnUpdate();
    }

    private void CreateBullet() => GameLogic.Release.Bullet.CreateBullet(
        m_Entity, BulletId, m_Entity.position + new Vector3(0f, 1f, 0f), GameLogic.Random(0, 360));
}
