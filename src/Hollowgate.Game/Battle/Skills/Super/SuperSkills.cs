namespace Hollowgate.Game;

/// <summary>Sends one buff to the hero without a source.</summary>
public abstract class SelfBuffSuperSkill(int buffID) : SuperSkillBase
{
    protected override void OnUseSkill() => BuffSelf(buffID);
}

/// <summary>Sixteen shots all round, 22.5 degrees apart.</summary>
public class SuperSkill1001 : SuperSkillBase
{
    private const int ShotID = 8901;

    protected override void OnUseSkill()
    {
        for (var i = 0; i < 16; i++)
            Shoot(ShotID, i * 22.5f);
    }
}

/// <summary>A moment in which nothing hurts the hero.</summary>
public class SuperSkill1002() : SelfBuffSuperSkill(1001);

/// <summary>Every enemy on the field takes buff 1024 from the hero and flashes; then the screen shakes.</summary>
public class SuperSkill1003 : SuperSkillBase
{
    private const int EnemyBuff = 1024;
    private const int HitFx = 1101003;

    protected override void OnUseSkill()
    {
        if (GameLogic.Release.Exists() && GameLogic.Release.HasEntity)
        {
            // A sent buff may kill and so change the list: walk a copy.
            foreach (var e in GameLogic.Release.Entity.GetEntities().ToArray())
            {
                if (!e.Exists() || !e.SceneObject.ActiveInHierarchy || e.GetIsDead() || GameLogic.IsSameTeam(m_Entity, e))
                    continue;

                GameLogic.SendBuff(e, m_Entity, EnemyBuff, []);
                e.PlayEffect(HitFx);
            }
        }

        CommonGameObj.CameraShake(CameraShakeTypes.FirstDrop);
    }
}

/// <summary>Ten shots 0.07 s apart, each along the hero's facing at its moment; a second use queues another ten.</summary>
public class SuperSkill1004 : SuperSkillBase
{
    private const int ShotID = 8901;
    private const int Shots = 10;
    private const float Gap = 0.07f;

    protected readonly ActionBasic action = new();

    protected override void OnInit() => action.Init();

    protected override void OnDeInit() => action.DeInit();

    protected override void OnUseSkill()
    {
        for (var i = 0; i < Shots; i++)
        {
            action.AddActionDelegate(() => Shoot(ShotID, m_Entity.eulerAngles.Y));
            if (i < Shots - 1)
                action.AddActionWait(Gap);
        }
    }
}

/// <summary>Heals the hero by the row's first argument in percent of its maximum HP.</summary>
public class SuperSkill1005 : SuperSkillBase
{
    protected float percent;

    protected override void OnInit() => percent = m_Data?.Args is { Length: > 0 } a ? a[0] : 0f;

    protected override void OnUseSkill() =>
        GameLogic.Self?.m_EntityData?.ExcuteAttributes(Kf.Util.Utils.GetString(BuffAloneBase.RecoverHPPercent, " + ",
            percent.ToString(System.Globalization.CultureInfo.InvariantCulture)));
}

public class SuperSkill1006() : SelfBuffSuperSkill(1025);

public class SuperSkill1007() : SelfBuffSuperSkill(1026);

public class SuperSkill1008() : SelfBuffSuperSkill(1027);

/// <summary>Four diagonal shots that rebound off walls six times and carry buff 1029.</summary>
public class SuperSkill1009 : SuperSkillBase
{
    private const int ShotID = 8902;
    private const int Rebounds = 6;
    private const int ShotBuff = 1029;

    protected override void OnUseSkill()
    {
        for (var i = 0; i < 4; i++)
        {
            if (Shoot(ShotID, (i * 90f) + 45f) is not { mBulletTransmit: { } transmit } shot)
                continue;

            transmit.attribute.ReboundWall.InitValue(new EntityAttrBase.ValueRange(1, Rebounds, Rebounds));
            transmit.AddDebuffs([ShotBuff]);
            shot.UpdateBulletAttribute();
        }
    }
}

public class SuperSkill1010() : SelfBuffSuperSkill(1028);
