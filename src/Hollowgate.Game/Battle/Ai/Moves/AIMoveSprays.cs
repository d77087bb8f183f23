namespace Hollowgate.Game;

/// <summary>
/// The wind-up and sprint that sprays bullets from the first sprint frame, one every 0.05 s, each turned from the one
/// before; it cannot be knocked back while it runs.
/// </summary>
public abstract class AIMoveSpray : AIMove1009
{
    private int mTimeID;
    private float angle;
    private bool armoured;

    protected AIMoveSpray(EntityBase entity, float backTime, float sprintEnd)
        : base(entity)
    {
        Move_BackTime = backTime;
        Move_NextDurationTime = sprintEnd;
        runString = "CastSpell";
        runAniSpeed = 0.55f;
    }

    protected override float moveRatio => 24f;

    protected abstract int BulletId { get; }

    /// <summary>Where the bullets leave the body.</summary>
    protected abstract SceneObject? Anchor { get; }

    /// <summary>Degrees from one bullet to the next.</summary>
    protected abstract float NextTurn();

    protected override void OnInitBase()
    {
        mTimeID = 0;
        base.OnInitBase();
        if (IsEnd)
            return;

        m_Entity.SetSuperArmor(true);
        armoured = true;
    }

    protected override void OnBackEvent()
    {
        mTimeID = TimeRegister.Register(name, 0.05f, CreateBullets);
        angle = m_Entity.eulerAngles.Y;
    }

    private void CreateBullets()
    {
        angle += NextTurn();
        var at = Anchor?.Transform.Position ?? m_Entity.position;
        GameLogic.Release.Bullet.CreateBullet(m_Entity, BulletId, at, angle);
    }

    protected override void OnEnd()
    {
        base.OnEnd();
        if (mTimeID != 0)
        {
            TimeRegister.UnRegister(mTimeID);
            mTimeID = 0;
        }

        if (armoured)
        {
            armoured = false;
            m_Entity.SetSuperArmor(false);
        }
    }
}

/// <summary>The spray from the feet, each bullet 30 degrees one way or the other from the last.</summary>
public class AIMove103402(EntityBase entity) : AIMoveSpray(entity, 1f, 2f)
{
    protected override int BulletId => 10340201;

    protected override SceneObject? Anchor => m_Entity.m_Body?.FootMask;

    protected override float NextTurn() => GameLogic.Random(1, 3) == 1 ? 30f : -30f;
}

/// <summary>The spray from the hand as a steady spiral, 22 degrees a bullet.</summary>
public class AIMove1047(EntityBase entity) : AIMoveSpray(entity, 0.8f, 1.6f)
{
    protected override int BulletId => 5061;

    protected override SceneObject? Anchor => m_Entity.m_Body?.LeftBullet;

    protected override float NextTurn() => 22f;
}
