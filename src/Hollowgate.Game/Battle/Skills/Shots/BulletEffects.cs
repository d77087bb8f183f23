using System.Globalization;

namespace Hollowgate.Game;

// Effects that spawn shots. A shot's attack is ceil(hit ratio x the owner's base attack) unless a class says otherwise.

/// <summary>The shared parts of the shot-spawning effects.</summary>
public abstract class SkillBulletEffect : CreateSkillBase
{
    protected static int Int(string text) => int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);

    protected static float Float(string text) => float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);

    protected void SetAttack(BulletBase? bullet, float hitratio) =>
        bullet?.mBulletTransmit?.SetAttack((long)MathF.Ceiling(hitratio * (float)m_Entity.m_EntityData.GetAttackBase()));

    protected BulletBase? Shoot(int bulletid, Vector3 at, float yaw, float hitratio)
    {
        if (!GameLogic.Release.Exists())
            return null;

        var bullet = GameLogic.Release.Bullet.CreateBullet(m_Entity, bulletid, at, yaw);
        SetAttack(bullet, hitratio);
        return bullet;
    }
}

/// <summary>Attacks may call a falling shot, drawn by weight among the owner's others (skill row: bullet, weight, hit ratio).</summary>
public sealed class CreateSkill_1070 : SkillBulletEffect
{
    private int bulletid;
    private int createweight;
    private float hitratio;

    protected override void OnInstall()
    {
        bulletid = Int(S[0]);
        createweight = Int(S[1]);
        hitratio = Float(S[2]);

        // The draw keeps it for the rest of the battle.
        m_Entity.m_EntityData.AddAttackMeteorite(new EntityData.AttackCallData(bulletid, hitratio, createweight));
    }
}

/// <summary>On a clock, a shot starts 2 units out and 2 up from the owner at a random angle (skill row: seconds, hit ratio).</summary>
public sealed class CreateSkill_1071 : SkillBulletEffect
{
    private const int BulletId = 3012;

    private float delaytime;
    private float hitratio;
    private long clockindex;

    protected override void OnInstall()
    {
        delaytime = Float(S[0]);
        hitratio = Float(S[1]);
        clockindex = TimeClock.Register("SkillAlone1071", delaytime, OnClock);
    }

    protected override void OnUninstall() => TimeClock.Unregister(clockindex);

    private void OnClock()
    {
        if (!m_Entity.Exists())
            return;

        var a = GameLogic.Random(0f, 360f) * MathF.PI / 180f;
        var at = m_Entity.position + 2f * new Vector3(MathF.Sin(a), 1f, MathF.Cos(a));
        Shoot(BulletId, at, GameLogic.Random(0f, 360f), hitratio);
    }
}

/// <summary>Each of the owner's hits lets a light shot spring from the target, which that shot then spares (skill row: hit ratio).</summary>
public sealed class CreateSkill_1072 : SkillBulletEffect
{
    private const int BulletId = 3013;

    private float hitratio;

    protected override void OnInstall()
    {
        hitratio = Float(S[0]);
        m_Entity.m_EntityData.Modify_Light45(1);
        m_Entity.OnLight45 += OnLight45;
    }

    protected override void OnUninstall()
    {
        m_Entity.m_EntityData.Modify_Light45(-1);
        m_Entity.OnLight45 -= OnLight45;
    }

    private void OnLight45(EntityBase? target)
    {
        if (!target.Exists())
            return;

        var at = target.m_Body?.EffectMask?.Transform.Position ?? target.position;
        if (Shoot(BulletId, at, 0f, hitratio) is { } bullet)
            bullet.AddCantHit(target);
    }
}

/// <summary>Each attack sends two shots that curve round from behind onto the target.</summary>
public sealed class CreateSkill_1074 : SkillBulletEffect
{
    private const int BulletId = 3006;

    protected override void OnInstall() => m_Entity.Event_OnAttack += OnAttack;

    protected override void OnUninstall() => m_Entity.Event_OnAttack -= OnAttack;

    private void OnAttack()
    {
        var offset = GameLogic.Random(160, 180);
        CreateBullet(offset);
        CreateBullet(-offset);
    }

    private void CreateBullet(float offset)
    {
        if (!m_Entity.Exists() || !m_Entity.m_HatredTarget.Exists() || !GameLogic.Release.Exists())
            return;

        var target = m_Entity.m_HatredTarget.position;
        if (GameLogic.Release.Bullet.CreateBullet(m_Entity, BulletId) is not { } bullet)
            return;

        var start = m_Entity.m_Body?.LeftBullet?.Transform.Position ?? m_Entity.position;
        bullet.Transform.Position = start;
        bullet.Transform.Rotation = Rotations.Euler(0f, m_Entity.eulerAngles.Y + offset, 0f);

        // The plain snapshot, without the owner's shot modifiers; its own attack stands.
        bullet.SetBulletAttribute(BulletTransmit.Take(m_Entity, BulletId, true));

        if (bullet is Bullet3006 curve)
            curve.SetEndPos(target.X, target.Y, target.Z, offset);
        else
            Diagnostic.Error("CreateSkill_1074: bullet {0} is not a curving shot", BulletId);
    }
}

/// <summary>On a clock, a shot starts about a unit from the owner and flies at a random enemy (skill row: bullet, seconds, hit ratio).</summary>
public sealed class CreateSkill_1076 : SkillBulletEffect
{
    private const float Spread = 10f;

    private int bulletid;
    private float delaytime;
    private float hitratio;
    private long clockindex;

    protected override void OnInstall()
    {
        Diagnostic.Log("1076 create");
        bulletid = Int(S[0]);
        delaytime = Float(S[1]);
        hitratio = Float(S[2]);
        clockindex = TimeClock.Register("SkillAlone1076", delaytime, OnClock);
    }

    protected override void OnUninstall() => TimeClock.Unregister(clockindex);

    private void OnClock()
    {
        if (!m_Entity.Exists() || !GameLogic.Release.Exists() || GameLogic.Release.Entity.FindCanAttackRandom(m_Entity) is not { } target)
            return;

        var to = target.position - m_Entity.position;
        var heading = Utils.getAngle(to.X, to.Z) + GameLogic.Random(-Spread, Spread);
        var d = Vector3.Distance(target.position, m_Entity.position);
        var back = (heading + 180f) * MathF.PI / 180f;
        var at = target.position + (d - 1f) * new Vector3(MathF.Sin(back), 0f, MathF.Cos(back));
        at.Y = 1f;
        Shoot(bulletid, at, heading, hitratio);
    }
}

/// <summary>An attack may drop a shot from the sky onto an empty cell near the owner (skill row: bullet, percent chance, hit ratio).</summary>
public sealed class CreateSkill_1078 : SkillBulletEffect
{
    private const int CellRange = 100;
    private const float DropHeight = 21f;

    private int bulletid;
    private int createweight;
    private float hitratio;

    protected override void OnInstall()
    {
        bulletid = Int(S[0]);
        createweight = Int(S[1]);
        hitratio = Float(S[2]);
        m_Entity.Event_OnAttack += OnAttack;
    }

    protected override void OnUninstall() => m_Entity.Event_OnAttack -= OnAttack;

    private void OnAttack()
    {
        if (GameLogic.Random(0f, 100f) > createweight || !m_Entity.Exists() || !GameLogic.Release.Exists())
            return;

        GameLogic.Release.MapCreatorCtrl.RandomItem(m_Entity, CellRange, out var x, out var z);
        var end = new Vector3(x, 0f, z);
        var bullet = GameLogic.Release.Bullet.CreateSlopeBullet(m_Entity, bulletid, end + new Vector3(0f, DropHeight, 0f), end);
        SetAttack(bullet, hitratio);
    }
}
