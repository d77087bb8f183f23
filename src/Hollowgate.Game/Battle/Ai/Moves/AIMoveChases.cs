namespace Hollowgate.Game;

/// <summary>A chase of the hatred target for min to max ms that starts with the "Skill" clip.</summary>
public class AIMove5047 : MonsterAction_100106
{
    public AIMove5047(EntityBase entity, int min, int max)
        : base(entity, min, max) => m_MoveData.action = "Skill";
}

/// <summary>The plain timed chase of the hatred target.</summary>
public class AIMove1017(EntityBase entity, int min, int max) : MonsterAction_100106(entity, min, max)
{
    protected override void SetHatred()
    {
    }
}

/// <summary>A spinning dash that drops a bullet every <c>createdis</c> units of its way, each turned 70 to 110 degrees on.</summary>
public class AIMove1056(EntityBase entity, int time, float move2playerratio, float createdis) : AIMove1008(entity, move2playerratio, time)
{
    private const int BulletID = 1058;
    private readonly float createdis = createdis;
    private float currentdis;
    private float angle;
    private bool subscribed;

    protected override void OnInitBase()
    {
        base.OnInitBase();
        currentdis = 0f;
        angle = GameLogic.Random(0f, 360f);
        if (!subscribed)
            m_Entity.Event_PositionBy += OnMoveBy;

        subscribed = true;
    }

    private void OnMoveBy(Vector3 step)
    {
        currentdis += step.Length();
        if (currentdis < createdis)
            return;

        currentdis -= createdis;
        var from = m_Entity.m_Body?.EffectMask?.Transform.Position ?? m_Entity.position;
        GameLogic.Release.Bullet.CreateBullet(m_Entity, BulletID, from, angle);
        angle += GameLogic.Random(70f, 110f);
    }

    protected override void OnEnd()
    {
        base.OnEnd();
        if (subscribed)
            m_Entity.Event_PositionBy -= OnMoveBy;

        subscribed = false;
    }
}

/// <summary>A dash of <c>time</c> ms at five times the speed along the first step of the path to the hero.</summary>
public class AIMove1014(EntityBase entity, int time) : AIMovePath(entity)
{
    private const int SkillSound = 5100001;
    private readonly float time = time / 1000f;
    private float startTime;

    // In the steering itself: a start with the hero gone keeps the last direction, which must not grow again.
    protected override float SpeedFactor => 5f;

    protected override void OnInitBase()
    {
        target = GameLogic.Self;
        findpath = [];
        Find();
        startTime = Updater.AliveTime;
        UpdateMoveData();
        m_MoveData.action = "Skill";
        GameLogic.Hold.Sound.PlayMonsterSkill(SkillSound, m_Entity.position);
        AIMoveStart();
    }

    protected override void OnUpdate()
    {
        if (Updater.AliveTime - startTime > time)
            End();

        AIMoving();
    }
}
