namespace Hollowgate.Game;

// Bursts on the weapon's action list, volleys timed by tweens, sprays, placed bullets and bullets sent to allies.

public sealed class WpObj_1006() : BurstWeapon(4, 0.04f)
{
    protected override void Step(int k) => CreateBulletOverride(-90f * k, k == 0);
}

/// <summary>A cross that turns 10 degrees a step through 36 steps, a hundredth of a second before each: 144 bullets.</summary>
public sealed class WpObj_1030 : WpObj_Base
{
    protected override void OnAttack(object[] args)
    {
        for (var k = 0; k < 36; k++)
        {
            var step = k;
            action.AddActionWait(0.01f);
            action.AddActionDelegate(() =>
            {
                for (var j = 0; j < 4; j++)
                    CreateBulletOverride((90f * j) + (10f * step), step == 0 && j == 0);
            });
        }
    }
}

/// <summary>Six bullets from -40 to 60 from a row of start points, narrow (0.2 apart) and wide (0.4 apart) by turns.</summary>
public abstract class RowBurst(int steps, float wait) : BurstWeapon(steps, wait, sound: 2003004)
{
    protected override void Step(int k)
    {
        var gap = k % 2 == 0 ? 0.2f : 0.4f;
        for (var j = 0; j < 6; j++)
            CreateBulletOverride(new Vector3((gap * j) - (gap * 2f), 0f, 0f), (20f * j) - 40f, j == 0);
    }
}

public sealed class WpObj_10140702() : RowBurst(6, 0.15f);

public sealed class WpObj_10440402() : RowBurst(7, 0.1f);

/// <summary>Two steps of -20, 0, 20 from start points 0.2 then 0.4 apart, to one side of the node.</summary>
public sealed class WpObj_10410301() : BurstWeapon(2, 0.15f, sound: 2003004)
{
    protected override void Step(int k)
    {
        var gap = k % 2 == 0 ? 0.2f : 0.4f;
        for (var j = 0; j < 3; j++)
            CreateBulletOverride(new Vector3(gap * j, 0f, 0f), (20f * j) - 20f, j == 0);
    }
}

public sealed class WpObj_10610101() : BurstWeapon(2, 0.15f)
{
    protected override void Step(int k) => CreateBulletOverride(0f, true);
}

/// <summary>Three bullets put down within 3 of the target on x and z, 0.2 s apart; nothing without a target.</summary>
public sealed class WpObj_1037() : BurstWeapon(3, 0.2f, waitAfterLast: false)
{
    private float range = 3f;

    protected override void Step(int k)
    {
        if (Target == null)
            return;

        var a = GameLogic.Random(-range, range);
        var b = GameLogic.Random(-range, range);
        PlaceBullet(Target.position + new Vector3(a, 0f, b), ParabolaSize);
    }
}

/// <summary>5 to 11 bullets, 0.05 s apart, each put down at a random cell of the room off its border, wall or not.</summary>
public sealed class WpObj_10340102 : WpObj_Base
{
    protected override void OnAttack(object[] args)
    {
        var c = GameLogic.Random(5, 12);
        for (var i = 0; i < c; i++)
        {
            action.AddActionDelegate(() => PlaceBullet(GameLogic.Release.MapCreatorCtrl.RandomPosition(4), ParabolaSize));
            if (i < c - 1)
                action.AddActionWait(0.05f);
        }
    }
}

/// <summary>One bullet put down at the target; nothing without one.</summary>
public class WpObj_1021 : WpObj_Base
{
    protected override void OnAttack(object[] args)
    {
        if (Target != null)
            PlaceBullet(Target.position, ParabolaSize);
    }
}

public sealed class WpObj_10440503 : WpObj_1021;

/// <summary>Two bullets at -30 and -15, and the same two again half a second later.</summary>
public sealed class WpObj_1033 : WpObj_Base
{
    protected override void OnAttack(object[] args)
    {
        FireFan(2, -30f, 15f);
        var seq = Tweens.Sequence();
        seq.AppendInterval(0.5f);
        seq.AppendCallback(() =>
        {
            if (bInit && ShooterAlive)
                FireFan(2, -30f, 15f);
        });
    }
}

/// <summary>Three shots, each a unit out along its own line: -30, then -180 0.05 s later, then 20 0.03 s after that.</summary>
public sealed class WpObj_1054 : WpObj_Base
{
    private TweenSequence? seq;

    protected override void OnUnInstall() => KillSequence();

    public void KillSequence()
    {
        seq?.Kill();
        seq = null;
    }

    protected override void OnAttack(object[] args)
    {
        seq = Tweens.Sequence();
        seq.AppendCallback(() => Fire(-30f));
        seq.AppendInterval(0.05f);
        seq.AppendCallback(() => Fire(-180f));
        seq.AppendInterval(0.03f);
        seq.AppendCallback(() => Fire(20f));
    }

    private void Fire(float a)
    {
        if (ShooterAlive)
            CreateBulletOverride(new Vector3(KfMath.Sin(a), 0f, KfMath.Cos(a)), a, true);
    }
}

/// <summary>A ring of 12 at once, then twice, 1.5 s apart, a ring of 3 to 8 drawn anew.</summary>
public sealed class WpObj_10440501 : WpObj_Base
{
    private static readonly (int Count, float Step)[] Rings = [(3, 120f), (4, 90f), (5, 72f), (6, 60f), (7, 51f), (8, 45f)];

    protected override void OnAttack(object[] args)
    {
        FireFan(12, 0f, 30f);
        var seq = Tweens.Sequence();
        for (var i = 0; i < 2; i++)
        {
            seq.AppendInterval(1.5f);
            seq.AppendCallback(() =>
            {
                if (!bInit || !ShooterAlive)
                    return;

                var (count, step) = Rings[GameLogic.Random(0, 6)];
                FireFan(count, 0f, step);
            });
        }
    }
}

/// <summary>Shots at random angles within <c>range</c> while the shooter turns to its target, each followed by a random wait.</summary>
public abstract class RandomSpray(string label, int count, float range, float maxWait, bool everySound) : TurningSpray
{
    protected float range = range;

    protected override string Label => label;

    protected override void QueueShots()
    {
        for (var i = 0; i < count; i++)
        {
            var sound = everySound || i == 0;
            action.AddActionDelegate(() => CreateBulletOverride(GameLogic.Random(-range, range), sound));
            action.AddActionWait(GameLogic.Random(0f, maxWait));
        }
    }
}

public sealed class WpObj_10140501() : RandomSpray("Weapon10140501", 15, 30f, 0.05f, false);

public sealed class WpObj_10440502() : RandomSpray("Weapon10440502", 30, 45f, 0.1f, true);

public sealed class WpObj_10140701 : ScatterWeapon
{
    public WpObj_10140701() => (posoffset, bulletcount, angle) = (0.2f, 30, 45f);
}

public sealed class WpObj_10340103 : ScatterWeapon
{
    public WpObj_10340103() => (posoffset, bulletcount, angle) = (0.2f, 15, 45f);
}

public sealed class WpObj_10440401 : ScatterWeapon
{
    public WpObj_10440401() => (posoffset, bulletcount, angle) = (0.2f, 30, 60f);
}

/// <summary>Three bullets, each from within half a unit of the node and within 15 degrees of the facing.</summary>
public sealed class WpObj_1047 : WpObj_Base
{
    private float startoffset = 0.5f;
    private float rotateoffset = 15f;

    protected override void OnAttack(object[] args)
    {
        for (var i = 0; i < 3; i++)
        {
            var a = GameLogic.Random(-startoffset, startoffset);
            var b = GameLogic.Random(-startoffset, startoffset);
            CreateBulletOverride(new Vector3(a, 0f, b), GameLogic.Random(-rotateoffset, rotateoffset), i == 0);
        }
    }
}

/// <summary>One seeker for each live ally of the shooter's side within 50, each flying to its ally; none without allies.</summary>
public class WpObj_10410201 : WpObj_Base
{
    private float range = 45f;

    protected override void OnAttack(object[] args)
    {
        // The query hands back a list that the next query refills: keep a copy while the seekers are made.
        var allies = GameLogic.Release.Entity.GetRoundSelfEntities(m_Entity, 50f, true).ToArray();
        for (var k = 0; k < allies.Length; k++)
        {
            if (CreateBulletOverride(Vector3.Zero, GameLogic.Random(-range, range), k == 0) is Bullet10410201 seeker)
                seeker.SetTarget(allies[k], 1);
        }
    }
}

public sealed class WpObj_10440301 : WpObj_10410201;
