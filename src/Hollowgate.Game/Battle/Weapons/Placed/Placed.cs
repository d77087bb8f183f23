namespace Hollowgate.Game;

/// <summary>A volley from random start points: each bullet starts within <c>posoffset</c> of the node on x and z, at up to 90 degrees.</summary>
public abstract class ScatterWeapon : WpObj_Base
{
    protected float posoffset = 1f;
    protected int bulletcount = 20;

    /// <summary>Half-width in degrees of the random angle.</summary>
    protected float angle = 90f;

    // Its numbers are set as it is made or installed, and an attack changes nothing of it.
    public override bool Keepable => true;

    protected override void OnAttack(object[] args)
    {
        PlayCreateSound(2003004);
        for (var i = 0; i < bulletcount; i++)
        {
            var a = GameLogic.Random(-posoffset, posoffset);
            var b = GameLogic.Random(-posoffset, posoffset);
            CreateBulletOverride(new Vector3(a, 0f, b), GameLogic.Random(-angle, angle), i == 0);
        }
    }
}

public class WpObj_5005 : ScatterWeapon;

public sealed class WpObj_5025 : WpObj_5005;

public sealed class WpObj_5120 : WpObj_5005
{
    protected override void OnInstall() => (posoffset, bulletcount) = (0.5f, 15);
}

public sealed class WpObj_5087 : ScatterWeapon;

/// <summary>Five shots from -75 to 75 that rebound off walls six times.</summary>
public sealed class WpObj_5055 : WpObj_Base
{
    public override bool Keepable => true;

    protected override void OnAttack(object[] args)
    {
        PlayCreateSound(2005001);
        for (var k = 0; k < 5; k++)
            SetRebounds(CreateBulletOverride((37.5f * k) - 75f, k == 0), 6);
    }
}

/// <summary>Five to seven shots within 75 degrees that rebound off walls twice.</summary>
public sealed class WpObj_5105 : WpObj_Base
{
    protected override void OnAttack(object[] args)
    {
        PlayCreateSound(2005001);
        var n = GameLogic.Random(5, 8);
        for (var k = 0; k < n; k++)
            SetRebounds(CreateBulletOverride(GameLogic.Random(-75f, 75f), k == 0), 2);
    }
}

/// <summary>
/// Five bullets put down 3.5 units apart along the line of the attack's start, one every 0.07 s, each beside where the
/// shooter stands when it is put down. For half a second after it is set up the weapon turns the shooter to its target.
/// </summary>
public class WpObj_5045 : WpObj_Base
{
    protected int count = 7;
    protected Vector3 dir;
    protected float attackprevtime;
    protected float starttime;

    protected override void OnInit()
    {
        attackprevtime = 0.5f;
        starttime = Updater.AliveTime;
        Updater.AddUpdate("Weapon5045", OnTurn);
    }

    protected override void OnUnInstall() => Updater.RemoveUpdate("Weapon5045", OnTurn);

    protected override void OnAttack(object[] args)
    {
        dir = Utils.GetDirection(m_Entity.eulerAngles.Y);
        for (var k = 0; k < 5; k++)
        {
            var along = (k + 1) * 3.5f;
            action.AddActionDelegate(() => PlaceBullet(m_Entity.position + (dir * along), 1));
            if (k < count - 1)
                action.AddActionWait(0.07f);
        }
    }

    private void OnTurn(float delta)
    {
        if (Updater.AliveTime - starttime >= attackprevtime)
        {
            Updater.RemoveUpdate("Weapon5045", OnTurn);
            return;
        }

        if (m_Entity.m_HatredTarget is { } target)
            m_Entity.m_AttackCtrl?.RotateHero(target);
    }
}

public sealed class WpObj_5072 : WpObj_5045
{
    public WpObj_5072() => count = 7;
}

/// <summary>Twenty-three bullets on random free cells of the room, one every 0.05 s.</summary>
public sealed class WpObj_5054 : WpObj_Base
{
    protected override void OnAttack(object[] args)
    {
        for (var k = 0; k < 23; k++)
        {
            action.AddActionDelegate(() => PlaceBullet(GameLogic.Release.MapCreatorCtrl.RandomPosition(), ParabolaSize));
            if (k < 22)
                action.AddActionWait(0.05f);
        }
    }
}

/// <summary>Ten bullets at once on random free cells, a unit up.</summary>
public sealed class WpObj_5111 : WpObj_Base
{
    protected override void OnAttack(object[] args)
    {
        for (var k = 0; k < 10; k++)
            PoolBullet(BulletID, GameLogic.Release.MapCreatorCtrl.RandomPosition() + Vector3.UnitY, 0f);
    }
}

/// <summary>Up to seven bullets from cells on the room's edges, each flying toward where the shooter stands.</summary>
public sealed class WpObj_5113 : WpObj_Base
{
    protected override void OnAttack(object[] args)
    {
        var places = GameLogic.Release.MapCreatorCtrl.RandomOutPositions(7);
        for (var k = 0; k < places.Count && k < 7; k++)
            PoolBullet(BulletID, places[k] + Vector3.UnitY, Utils.getAngle(m_Entity.position - places[k]));
    }
}

/// <summary>Bullets on the target and on the four corners of a square around it; the places are not checked against the room.</summary>
public sealed class WpObj_5126 : WpObj_Base
{
    private readonly List<Vector3> mPosList = [];
    private float length = 3f;

    protected override void OnAttack(object[] args)
    {
        if (!Target.Exists())
            return;

        var t = Target.position;
        var l = length;
        mPosList.Clear();
        mPosList.AddRange([t, t + new Vector3(-l, 0f, l), t + new Vector3(-l, 0f, -l), t + new Vector3(l, 0f, l), t + new Vector3(l, 0f, -l)]);
        foreach (var at in mPosList)
            PlaceBullet(at, ParabolaSize);
    }
}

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

/// <summary>5 to 11 bullets, 0.05 s apart, each put down at a random cell of the room off its border, wall or not.</summary>
public sealed class WpObj_10340102 : WpObj_Base
{
    public override bool Keepable => true;

    protected override void OnAttack(object[] args)
    {
        var c = GameLogic.Random(5, 12);
        for (var i = 0; i < c; i++)
        {
            QueueCall(place ??= () => PlaceBullet(GameLogic.Release.MapCreatorCtrl.RandomPosition(4), ParabolaSize));
            if (i < c - 1)
                QueueWait(0.05f);
        }
    }

    // Made once: every step of an attack calls it.
    private Action? place;
}

/// <summary>One bullet put down at the target; nothing without one.</summary>
public class WpObj_1021 : WpObj_Base
{
    public override bool Keepable => true;

    protected override void OnAttack(object[] args)
    {
        // A target that has gone is none: nothing is put down where it was.
        if (Target.Exists())
            PlaceBullet(Target.position, ParabolaSize);
    }
}

public sealed class WpObj_10440503 : WpObj_1021;
