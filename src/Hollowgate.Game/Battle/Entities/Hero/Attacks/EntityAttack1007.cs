/*
 * Shows warning lines, waits, then presses and releases the actor's attack stick in one go. The
 * base Init puts UpdateProcess on the frame list and calls OnInit, which queues the wait and the
 * shot; meanwhile UpdateProcess re-aims the actor and the lines until delaytime runs out.
 * AttackEnd fires and uninstalls, which leads to OnUnInstalls for the clean-up. The subclasses
 * change only numbers, the wall rule and the line resource.
 */
namespace Hollowgate.Game;

/// <summary>
/// An aimed attack: warning lines follow the target for a moment, the actor holds its ready pose, and the shot goes off
/// after the line time.
/// </summary>
public class EntityAttack1007 : EntityAttackBase
{
    private readonly RedLines_Control redLines = new();
    private ActionBattle? action;
    private bool bInstall;
    /// <summary>
    /// Seconds for which the lines follow the target. With the line time of 1 s here they vanish
    /// 0.35 s before the shot.
    /// </summary>
    private float delaytime = 0.65f;
    private bool linesShown;

    public virtual float linetimemin => 1f;

    public virtual float linetimemax => 1f;

    public virtual int count => 1;

    /// <summary>
    /// Step between neighbouring lines: a count of 3 and a step of 60 give LineAngles 60, 0 and
    /// -60.
    /// </summary>
    public virtual float perangle => 0f;

    public virtual int ReboundCount => 0;

    public virtual bool ThroughWall => false;

    public virtual string sObjPath => "Resource/CreateBullet/CreateBullet_1007_RedLine";

    /// <summary>The lines' angles around the aim.</summary>
    public IEnumerable<float> LineAngles =>
        Enumerable.Range(0, count).Select(i => ((count - 1) * perangle / 2f) - (i * perangle));

    public bool LinesShown => linesShown;

    protected override void OnInit()
    {
        // The weapon is changed first because the base Init, after OnInit, subscribes to the
        // attack-end event of the weapon then held.
        m_Entity.ChangeWeapon(AttackID);
        redLines.Init(m_Entity, ThroughWall, ReboundCount, count, perangle, sObjPath);
        linesShown = true;
        action = new ActionBattle();
        action.Init(m_Entity);
        // The clip name is kept so that the queued step can put it back just before the shot.
        var skillClip = m_Entity.m_AniCtrl?.GetAnimationValue("Skill") ?? "";
        m_Entity.m_AniCtrl?.SetString("Skill", "AttackPrevReady");
        m_Entity.m_AniCtrl?.SendEvent("Skill");
        bEnd = false;
        action.AddActionWait(GameLogic.Random(linetimemin, linetimemax));
        action.AddActionDelegate(() => m_Entity.m_AniCtrl?.SetString("Skill", skillClip));
        action.AddActionDelegate(AttackEnd);
        bInstall = true;
        OnUnInstall = OnUnInstalls;
    }

    public override void Install() { }

    protected override void UpdateProcess(float delta)
    {
        delaytime -= Updater.delta;
        if (delaytime > 0f)
        {
            UpdateAttackAngle();
            m_Entity.m_AttackCtrl?.OnMoving(m_AttackData);
            redLines.Update();
        }
        else
        {
            RedLineDeInit();
        }
    }

    public void AttackEnd()
    {
        bEnd = true;
        // With bRotate set this aims once more, so the shot goes where the target stands now, not
        // where the lines last pointed.
        AttackStart();
        UnInstall();
    }

    private void OnUnInstalls()
    {
        action?.DeInit();
        // The flag releases the stick once per install, however often UnInstall is called.
        if (bInstall)
        {
            bInstall = false;
            m_Entity.m_AttackCtrl?.OnMoveEnd(m_AttackData);
        }

        m_Entity.m_AniCtrl?.SendEvent("Idle");
        RedLineDeInit();
    }

    public override void DeInit() => RedLineDeInit();

    public void RedLineDeInit()
    {
        redLines.DeInit();
        linesShown = false;
    }
}

public class EntityAttack1013 : EntityAttack1007
{
    public override string sObjPath => "Resource/CreateBullet/CreateBullet_1013_RedLine";
}

public class EntityAttack1078 : EntityAttack1007
{
    public override float linetimemin => 0.8f;

    public override float linetimemax => 0.8f;

    public override int count => 3;

    public override float perangle => 60f;
}

/// <summary>
/// Waits 0.2 to 0.5 s, less than the 0.65 s of tracking, so the lines follow the target until the
/// uninstall removes them.
/// </summary>
public class EntityAttack5012 : EntityAttack1007
{
    public override float linetimemin => 0.2f;

    public override float linetimemax => 0.5f;

    public override bool ThroughWall => true;

    public override string sObjPath => "Resource/CreateBullet/CreateBullet_5012_RedLine";
}

public class EntityAttack5013 : EntityAttack5012
{
    public override int count => 3;

    public override float perangle => 45f;

    public override bool ThroughWall => false;
}

public class EntityAttack5014 : EntityAttack5012
{
    public override bool ThroughWall => false;
}
