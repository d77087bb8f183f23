namespace Hollowgate.Game;

/// <summary>
/// At each tick gives its buff to every enemy of the owner closer than the row's first argument. The row's texts only
/// set the rhythm; a first effect runs before the range is read and so reaches nobody.
/// </summary>
public abstract class AuraBuffBase(int spreadBuffID) : BuffAloneBase
{
    protected float range;

    public int SpreadBuffID => spreadBuffID;

    protected internal override void Renew()
    {
        base.Renew();
        range = 0f;
    }

    protected override void OnStart()
    {
        if (buff_data.Args.Length > 0)
            range = buff_data.Args[0];
    }

    protected override void ExcuteBuff(BuffData data)
    {
        if (range <= 0f || !GameLogic.Release.Exists() || !GameLogic.Release.HasEntity)
            return;

        // The list is the manager's own buffer: a buff that is sent may not query it again, so copy first.
        var near = GameLogic.Release.Entity.GetRoundSelfEntities(m_Entity, range, false).ToArray();
        foreach (var e in near)
            GameLogic.SendBuff(e, m_Entity, spreadBuffID, []);
    }
}

public class BuffAlone1009 : AuraBuffBase
{
    public BuffAlone1009() : base(1010) { }
}

public class BuffAlone1011 : AuraBuffBase
{
    public BuffAlone1011() : base(1012) { }
}

public class BuffAlone1013 : AuraBuffBase
{
    public BuffAlone1013() : base(1014) { }
}

public class BuffAlone1039 : AuraBuffBase
{
    public BuffAlone1039() : base(1040) { }
}

/// <summary>At each tick fires one shot 3002 from the owner at its nearest enemy within the row's first argument.</summary>
public class BuffAlone1015 : BuffAloneBase
{
    private const int ShotID = 3002;

    protected float range;

    public BuffAlone1015() { }

    protected internal override void Renew()
    {
        base.Renew();
        range = 0f;
    }

    protected override void OnStart()
    {
        if (buff_data.Args.Length > 0)
            range = buff_data.Args[0];
    }

    protected override void ExcuteBuff(BuffData data)
    {
        if (range <= 0f || !GameLogic.Release.Exists() || !GameLogic.Release.HasEntity
            || GameLogic.Release.Entity.GetNearEntity(m_Entity, range, false) is not { } enemy)
            return;

        var from = m_Entity.position;
        if (GameLogic.Release.Bullet.CreateBullet(m_Entity, ShotID, from + new Vector3(0f, 1f, 0f), 0f) is not { } shot)
            return;

        var yaw = Kf.Util.Utils.getAngle(enemy.position - from);
        shot.Transform.Rotation = Rotations.Euler(0f, yaw, 0f);
        shot.bulletAngle = yaw;
        shot.UpdateMoveDirection();
        shot.SetTarget(enemy, 1); // A free cell within one of the enemy's.
    }
}
