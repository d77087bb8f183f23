namespace Hollowgate.Game;

/// <summary>
/// A spray of single shots at random angles while the shooter keeps turning to its hatred target. The turning starts at
/// install and stops with the last step of the first attack; later attacks of the same weapon fire without turning.
/// </summary>
public abstract class TurningSpray : WpObj_Base
{
    protected abstract string Label { get; }

    /// <summary>The dead or removed shooter is left alone.</summary>
    protected virtual bool SkipsTheDead => true;

    // Made once: a monster takes up its weapon at every attack.
    private Action<float>? turn;
    private Action? stopTurning;

    // Its members' numbers are set as they are made, and its shots are steps of the weapon's own queue.
    public override bool Keepable => true;

    protected override void OnInstall() => Updater.AddUpdate(Label, turn ??= OnTurn);

    protected override void OnUnInstall() => Updater.RemoveUpdate(Label, turn ??= OnTurn);

    protected override void OnAttack(object[] args)
    {
        QueueShots();
        action.AddActionDelegate(stopTurning ??= () => Updater.RemoveUpdate(Label, turn ??= OnTurn));
    }

    protected abstract void QueueShots();

    private void OnTurn(float delta)
    {
        if (m_Entity.m_HatredTarget is not { } target || (SkipsTheDead && !ShooterAlive))
            return;

        var p = m_Entity.position;
        m_Entity.m_AttackCtrl?.RotateHero(Utils.getAngle(target.position.X - p.X, target.position.Z - p.Z));
    }
}

/// <summary>Five shots within 45 degrees of the aim, each followed by a wait of up to a tenth of a second.</summary>
public class WpObj_1090 : TurningSpray
{
    protected readonly float range = 45f;
    protected int bulletcount = 5;

    protected override string Label => "Weapon1090";

    protected virtual bool EveryShotSounds => false;

    protected override void QueueShots()
    {
        for (var i = 0; i < bulletcount; i++)
        {
            var sound = EveryShotSounds || i == 0;
            action.AddActionDelegate(() => CreateBulletOverride(GameLogic.Random(-range, range), sound));
            action.AddActionWait(GameLogic.Random(0f, 0.1f));
        }
    }
}

public sealed class WpObj_1089 : WpObj_1090
{
    protected override void OnInit() => bulletcount = 8;
}

public sealed class WpObj_5127 : WpObj_1090
{
    public WpObj_5127() => bulletcount = 8;

    protected override string Label => "Weapon5127";
}

public sealed class WpObj_5011 : WpObj_1090
{
    public WpObj_5011() => bulletcount = 30;

    protected override string Label => "Weapon5011";

    protected override bool EveryShotSounds => true;
}

/// <summary>Seven shots within 45 degrees of the aim, a fifth of a second apart; it turns even when dead.</summary>
public sealed class WpObj_5044 : TurningSpray
{
    private readonly int count = 7;

    protected override string Label => "Weapon5044";

    protected override bool SkipsTheDead => false;

    protected override void QueueShots()
    {
        for (var i = 0; i < count; i++)
        {
            action.AddActionDelegate(() => CreateBulletOverride(GameLogic.Random(-45f, 45f), true));
            if (i < count - 1)
                action.AddActionWait(0.2f);
        }
    }
}

/// <summary>Shots at random angles within <c>range</c> while the shooter turns to its target, each followed by a random wait.</summary>
public abstract class RandomSpray(string label, int count, float range, float maxWait, bool everySound) : TurningSpray
{
    protected readonly float range = range;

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
