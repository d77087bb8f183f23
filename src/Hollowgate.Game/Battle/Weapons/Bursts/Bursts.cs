namespace Hollowgate.Game;

// Bursts: attacks spread over steps on the weapon's action list, or timed by its own waits.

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
    private readonly float range = 3f;

    protected override void Step(int k)
    {
        if (!Target.Exists())
            return;

        var a = GameLogic.Random(-range, range);
        var b = GameLogic.Random(-range, range);
        PlaceBullet(Target.position + new Vector3(a, 0f, b), ParabolaSize);
    }
}

/// <summary>Two bullets at -30 and -15, and the same two again half a second later.</summary>
public sealed class WpObj_1033 : WpObj_Base
{
    protected override void OnAttack(object[] args)
    {
        FireFan(2, -30f, 15f);
        var seq = BattleTweens.Sequence();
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
        seq = BattleTweens.Sequence();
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

    // The delayed rings are the weapon's own sequences, which its uninstall stops, as a weapon taken away fires none.
    public override bool Keepable => true;

    protected override void OnAttack(object[] args)
    {
        FireFan(12, 0f, 30f);
        var seq = mSeqPool.Get();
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

/// <summary>Eight single shots turning back 45 degrees each, one every 0.037 s.</summary>
public class WpObj_1012() : BurstWeapon(8, 0.037f)
{
    protected override void Step(int k) => CreateBulletOverride(-45f * k, k == 0);
}

// Monster and boss bursts on the action list: steps, wait, firing sound, then what one step fires.

public sealed class WpObj_5003() : BurstFanWeapon(2, 0.3f, 2005001, 3, -45f, 45f);

public sealed class WpObj_5023() : BurstFanWeapon(2, 0.3f, 2005001, 5, -60f, 30f);

public sealed class WpObj_5068() : BurstFanWeapon(2, 0.3f, 2005001, 5, -60f, 30f);

public sealed class WpObj_5004() : BurstFanWeapon(5, 0.2f, 2005001, 1, 0f, 0f);

public sealed class WpObj_5024() : BurstFanWeapon(5, 0.2f, 2005001, 2, -10f, 20f);

public sealed class WpObj_5069() : BurstFanWeapon(5, 0.2f, 2005001, 2, -10f, 20f);

public sealed class WpObj_5006() : BurstFanWeapon(3, 0.2f, 2003004, 7, -90f, 30f);

public sealed class WpObj_5027() : BurstFanWeapon(3, 0.2f, 2003004, 7, -90f, 30f);

/// <summary>Eight spokes 45 degrees apart, each bullet off its spoke by its own draw within 30 degrees.</summary>
public sealed class WpObj_5026() : BurstWeapon(5, 0.15f, sound: 2003004)
{
    protected override void Step(int k)
    {
        for (var j = 0; j < 8; j++)
            CreateBulletOverride((45f * j) + GameLogic.Random(-30f, 30f), j == 0);
    }
}

/// <summary>Rows of five at -40 ... 40, a narrow and a wide row by turns.</summary>
public sealed class WpObj_5007() : BurstWeapon(5, 0.15f, sound: 2003004)
{
    protected override void Step(int k)
    {
        for (var j = 0; j < 5; j++)
        {
            var x = k % 2 == 0 ? (0.2f * j) - 0.4f : (0.4f * j) - 0.8f;
            CreateBulletOverride(new Vector3(x, 0f, 0f), (20f * j) - 40f, j == 0);
        }
    }
}

/// <summary>Two parallel shots a unit to each side; only the first pair plays its sounds.</summary>
public sealed class WpObj_5022() : BurstWeapon(5, 0.12f, sound: 2005001)
{
    protected override void Step(int k)
    {
        CreateBulletOverride(new Vector3(1f, 0f, 0f), 0f, k == 0);
        CreateBulletOverride(new Vector3(-1f, 0f, 0f), 0f, k == 0);
    }
}

public sealed class WpObj_5067() : BurstWeapon(5, 0.12f, sound: 2005001)
{
    protected override void Step(int k)
    {
        CreateBulletOverride(new Vector3(0.5f, 0f, 0f), 0f, true);
        CreateBulletOverride(new Vector3(-0.5f, 0f, 0f), 0f, false);
    }
}

/// <summary>A shot straight ahead, then a silent one 3 to 10 degrees to a random side.</summary>
public sealed class WpObj_5028() : BurstWeapon(2, 0.2f)
{
    protected override void Step(int k)
    {
        if (k == 0)
        {
            CreateBulletOverride(0f, true);
            return;
        }

        var r = GameLogic.Random(3f, 10f);
        var s = GameLogic.Random(0, 2) == 1 ? -1f : 1f;
        CreateBulletOverride(r * s, false);
    }
}

public sealed class WpObj_5052() : BurstWeapon(7, 0.2f, waitAfterLast: false)
{
    protected override void Step(int k) => CreateBulletOverride(0f, true);
}

public sealed class WpObj_5078() : BurstWeapon(8, 0.037f)
{
    protected override void Step(int k) => CreateBulletOverride(-45f * k, k == 0);
}

/// <summary>As 5078, each shot starting a unit out along its line.</summary>
public sealed class WpObj_5079() : BurstWeapon(8, 0.037f)
{
    protected override void Step(int k)
    {
        var a = -45f * k;
        CreateBulletOverride(new Vector3(KfMath.Sin(a), 0f, KfMath.Cos(a)), a, k == 0);
    }
}

/// <summary>A sweep from -90 to 90, one shot a frame.</summary>
public sealed class WpObj_5080() : BurstWeapon(7, 0f)
{
    protected override void Step(int k) => CreateBulletOverride(Utils.GetBulletAngle(k, 7, 180f), k == 0);
}

public sealed class WpObj_5081() : BurstWeapon(2, 0f)
{
    protected override void Step(int k) => CreateBulletOverride(Utils.GetBulletAngle(k, 2, 30f), k == 0);
}

/// <summary>
/// A sweep there and back: -45, 0, 45, 90, then 45, 0, -45, -90. Four shots a way over a width cut in two steps, so each
/// way ends one step beyond the width.
/// </summary>
public sealed class WpObj_5040() : BurstWeapon(8, 0.1f)
{
    private readonly float allangle = 90f;
    private readonly int count = 3;
    private float perangle;

    protected override void OnInstall() => perangle = allangle / (count - 1);

    protected override void OnRenew() => perangle = 0f;

    protected override void Step(int k) =>
        CreateBulletOverride(k < 4 ? (perangle * k) - (allangle / 2f) : (allangle / 2f) - (perangle * (k - 4)), true);
}

/// <summary>Three pairs of weaving shots, the two of a pair on different weaves; the wind-down plays slower.</summary>
public sealed class WpObj_5047() : BurstWeapon(4, 0.15f, waitAfterLast: false)
{
    private static readonly (float Angle, float Curve)[] Shots =
        [(0f, 100011), (0f, 100012), (60f, 100011), (60f, 100012), (-60f, 100011), (-60f, 100012)];

    protected override void OnInit() => m_Entity.mAniCtrlBase?.UpdateAnimationSpeed("AttackEnd", -0.5f);

    protected override void OnUnInstall() => m_Entity.mAniCtrlBase?.UpdateAnimationSpeed("AttackEnd", 0.5f);

    protected override void Step(int k)
    {
        for (var j = 0; j < Shots.Length; j++)
            CreateBulletOverride(Shots[j].Angle, j == 0)?.SetArgs([Shots[j].Curve]);
    }
}

/// <summary>Two rows of four weaving shots, the second row on the other weave.</summary>
public sealed class WpObj_5049() : BurstWeapon(2, 0.15f, waitAfterLast: false)
{
    protected override void Step(int k)
    {
        for (var j = 0; j < 4; j++)
            CreateBulletOverride((30f * j) - 45f, j == 0)?.SetArgs([100011 + (k % 2)]);
    }
}

public sealed class WpObj_5063 : WpObj_1012;
