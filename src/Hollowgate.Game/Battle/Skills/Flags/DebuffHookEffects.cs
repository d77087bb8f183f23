using System.Globalization;

namespace Hollowgate.Game;

// Effects that hook a battle event or a timer to lay buffs on the owner's enemies or on the owner itself.

/// <summary>Whoever hits the owner gets buff 1022 from it.</summary>
public sealed class CreateSkill_1057 : CreateSkillBase
{
    private const int BuffId = 1022;

    protected override void OnInstall() => m_Entity.OnHitted += OnHitted;

    protected override void OnUninstall() => m_Entity.OnHitted -= OnHitted;

    private void OnHitted(EntityBase? source, long hit)
    {
        if (source.Exists() && !source.GetIsDead())
            GameLogic.SendBuff(source, m_Entity, BuffId, []);
    }
}

/// <summary>Whoever hits the owner gets the debuff of the skill row, without a source.</summary>
public sealed class CreateSkill_1066 : CreateSkillBase
{
    private int debuffid;
    private bool hooked;

    protected override void OnInstall()
    {
        if (S.Length == 0)
        {
            SkillErrors.Report("CreateSkill_1066 ERROR", "{0}", S.Length);
            return;
        }

        if (!int.TryParse(S[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out debuffid))
            return;

        m_Entity.OnHitted += OnHitted;
        hooked = true;
    }

    protected override void OnUninstall()
    {
        if (hooked)
            m_Entity.OnHitted -= OnHitted;
    }

    private void OnHitted(EntityBase? source, long hit)
    {
        if (source.Exists() && !source.GetIsDead())
            GameLogic.SendBuff(source, null, debuffid, []);
    }
}

/// <summary>A kill lays the debuff on every monster within range of the one that fell (skill row: range, debuff).</summary>
public sealed class CreateSkill_1064 : CreateSkillBase
{
    private float range;
    private int debuffid;

    protected override void OnInstall()
    {
        if (S.Length < 2)
        {
            SkillErrors.Report("CreateSkill_1064.cs", "CreateSkill_1064 .Length = {0}", S.Length);
            return;
        }

        if (float.TryParse(S[0], NumberStyles.Float, CultureInfo.InvariantCulture, out range) &&
            int.TryParse(S[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out debuffid) && m_Entity.Exists())
            m_Entity.OnMonsterDeadAction += DeadAction;
    }

    protected override void OnUninstall()
    {
        if (m_Entity.Exists())
            m_Entity.OnMonsterDeadAction -= DeadAction;
    }

    private void DeadAction(EntityBase dead)
    {
        if (!dead.Exists() || !GameLogic.Release.Exists())
            return;

        foreach (var e in GameLogic.Release.Entity.GetRoundEntities(dead, range, false))
            GameLogic.SendBuff(e, m_Entity, debuffid, []);
    }
}

/// <summary>Every period the nearest enemy within range is marked and gets the debuff (skill row: seconds, range, debuff).</summary>
public sealed class CreateSkill_1065 : CreateSkillBase
{
    private const string MarkPath = "Resource/CreateSkill/CreateSkill_1065_Effect";

    private float delaytime;
    private float range;
    private int debuffid;
    private TimeRepeat? mTime;

    protected override void OnInstall()
    {
        if (S.Length < 3)
        {
            SkillErrors.Report("CreateSkill_1065", " error {0}", S.Length);
            return;
        }

        if (float.TryParse(S[0], NumberStyles.Float, CultureInfo.InvariantCulture, out delaytime) &&
            float.TryParse(S[1], NumberStyles.Float, CultureInfo.InvariantCulture, out range) &&
            int.TryParse(S[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out debuffid) && m_Entity.Exists())
            mTime = new TimeRepeat("SkillAlone1065", delaytime, OnTime);
    }

    protected override void OnUninstall()
    {
        mTime?.UnRegister();
        mTime = null;
    }

    private void OnTime()
    {
        if (!m_Entity.Exists() || !GameLogic.Release.Exists() || GameLogic.Release.Entity.GetNearEntity(m_Entity, range, false) is not { } target)
            return;

        if (GameLogic.MapEffectGet(MarkPath) is { } mark)
            mark.Transform.Position = target.position;

        GameLogic.SendBuff(target, m_Entity, debuffid, []);
    }
}

/// <summary>Every unpaused frame each monster within range of the owner gets the debuff (skill row: range, debuff).</summary>
public sealed class CreateSkill_1067 : CreateSkillBase
{
    private float range;
    private int debuffid;
    private bool hooked;

    protected override void OnInstall()
    {
        if (S.Length < 2)
        {
            SkillErrors.Report("CreateSkill_1067", "ERROR {0}", S.Length);
            return;
        }

        if (float.TryParse(S[0], NumberStyles.Float, CultureInfo.InvariantCulture, out range) &&
            int.TryParse(S[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out debuffid) && m_Entity.Exists())
        {
            Updater.AddUpdate("SkillAlone1067", OnUpdate);
            hooked = true;
        }
    }

    protected override void OnUninstall()
    {
        if (hooked)
            Updater.RemoveUpdate("SkillAlone1067", OnUpdate);

        hooked = false;
    }

    // The debuff's overlay rule decides what sending it every frame does.
    private void OnUpdate(float delta)
    {
        if (!m_Entity.Exists() || !GameLogic.Release.Exists())
            return;

        var list = GameLogic.Release.Entity.GetEntities();
        for (var i = 0; i < list.Count; i++)
        {
            var e = list[i];
            if (e != m_Entity && e.Exists() && e.SceneObject.ActiveInHierarchy && !e.GetIsDead() &&
                Vector3.Distance(e.position, m_Entity.position) < range)
                GameLogic.SendBuff(e, m_Entity, debuffid, []);
        }
    }
}

/// <summary>Once a second every monster of the room gets the debuff (skill row: debuff).</summary>
public sealed class CreateSkill_1079 : CreateSkillBase
{
    private int debuffid;
    private long clockindex;

    protected override void OnInstall()
    {
        debuffid = int.Parse(S[0], NumberStyles.Integer, CultureInfo.InvariantCulture);
        clockindex = TimeClock.Register("SkillAlone1079", 1f, OnClock);
    }

    protected override void OnUninstall() => TimeClock.Unregister(clockindex);

    private void OnClock()
    {
        if (!GameLogic.Release.Exists())
            return;

        // A buff may end an entity and shrink the list, so walk a snapshot.
        foreach (var e in GameLogic.Release.Entity.GetEntities().ToArray())
            GameLogic.SendBuff(e, m_Entity, debuffid, []);
    }
}

/// <summary>Every period, for ever, the owner gets a buff of its own (skill row: seconds, buff).</summary>
public sealed class CreateSkill_1082 : CreateSkillBase
{
    private const string Tag = "SkillAlone1082";

    private float time;
    private int buffid;
    private readonly SequencePool mSeqPool = new(BattleTweens.Id);

    protected override void OnInstall()
    {
        if (!HasArgs(Tag, 2) || !FloatArg(Tag, 0, out time) || !IntArg(Tag, 1, out buffid))
            return;

        mSeqPool.Get().AppendInterval(time).AppendCallback(() => GameLogic.SendBuff(m_Entity, null, buffid, [])).Endless();
    }

    protected override void OnUninstall() => mSeqPool.Clear();
}
