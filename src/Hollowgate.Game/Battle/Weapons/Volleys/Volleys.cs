namespace Hollowgate.Game;

/// <summary>
/// Single shots timed by a tween sequence: shot k at an angle drawn within its own bounds, then an interval. A new attack
/// replaces the sequence without stopping the last one; its shots still come, but never from a removed or dead shooter.
/// </summary>
public abstract class TweenVolley(float interval, params (float Min, float Max)[] bounds) : WpObj_Base
{
    protected TweenSequence? seq;

    // The last sequence that a later attack replaced: it runs to its end, its shots fired by this behaviour.
    private TweenSequence? replaced;

    // Kept once no sequence of its own runs any more (the last one is killed as it is put down; those replaced before it
    // are as long and started earlier than the last replaced one), and so none of its shots comes from it taken up again.
    public override bool Keepable => replaced is not { IsAlive: true };

    protected override void OnRenew()
    {
        KillSequence();
        replaced = null;
    }

    protected override void OnUnInstall() => KillSequence();

    public void KillSequence()
    {
        seq?.Kill();
        seq = null;
    }

    protected override void OnAttack(object[] args)
    {
        if (seq is { IsAlive: true })
            replaced = seq;

        seq = BattleTweens.Sequence();
        foreach (var (min, max) in bounds)
        {
            seq.AppendCallback(() =>
            {
                if (ShooterAlive)
                    CreateBulletOverride(min == max ? min : GameLogic.Random(min, max), true);
            });
            seq.AppendInterval(interval);
        }
    }
}

public class WpObj_1071() : TweenVolley(0.33f, (-30f, 0f), (0f, 30f), (-15f, 15f));

public sealed class WpObj_1105 : WpObj_1071;

public sealed class WpObj_1097() : TweenVolley(0.22f, (-30f, 0f), (0f, 30f), (-15f, 15f), (-20f, 20f), (-30f, 30f));

/// <summary>Two shots straight ahead 0.4 s apart.</summary>
public sealed class WpObj_5093() : TweenVolley(0.4f, (0f, 0f), (0f, 0f))
{
    protected override void OnInstall() => KillSequence();
}

public sealed class WpObj_5103() : TweenVolley(0.4f, (0f, 0f), (0f, 0f))
{
    protected override void OnInstall() => KillSequence();
}

/// <summary>A sweep of seven from -75 to 75, or back, each a unit out along its line, 0.07 s apart.</summary>
public sealed class WpObj_5112 : WpObj_Base
{
    protected override void OnAttack(object[] args)
    {
        var back = KfMath.RandomBool();
        var seq = mSeqPool.Get();
        for (var k = 0; k < 7; k++)
        {
            var m = back ? 6 - k : k;
            var sound = k == 0;
            seq.AppendCallback(() =>
            {
                if (!ShooterAlive)
                    return;

                var a = Utils.GetBulletAngle(m, 7, 150f);
                CreateBulletOverride(new Vector3(KfMath.Sin(a), 0f, KfMath.Cos(a)), a, sound);
            });
            seq.AppendInterval(0.07f);
        }
    }
}

/// <summary>Three streams side by side, each turned by its own draw, four shots a stream 0.2 s apart; every shot rebounds twice.</summary>
public sealed class WpObj_5108 : WpObj_Base
{
    private readonly SequencePool mPool = new(BattleTweens.Id);

    protected override void OnInstall() => mPool.Clear();

    protected override void OnUnInstall() => mPool.Clear();

    protected override void OnAttack(object[] args)
    {
        PlayCreateSound(2005001);
        for (var i = 0; i < 3; i++)
        {
            var seq = mPool.Get();
            var a = Utils.GetBulletAngle(i, 3, 90f) + GameLogic.Random(-20f, 20f);
            for (var n = 0; n < 4; n++)
            {
                seq.AppendCallback(() =>
                {
                    if (ShooterAlive)
                        SetRebounds(CreateBulletOverride(new Vector3(KfMath.Sin(a), 0f, KfMath.Cos(a)), a, true), 2);
                });
                seq.AppendInterval(0.2f);
            }
        }
    }
}

/// <summary>One seeker for each live ally of the shooter's side within 50, each flying to its ally; none without allies.</summary>
public class WpObj_10410201 : WpObj_Base
{
    private readonly float range = 45f;

    public override bool Keepable => true;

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
