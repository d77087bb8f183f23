namespace Hollowgate.Game;

/// <summary>
/// A turning spray: five shots a moment apart, each at a random angle within 45 degrees of the aim, while the shooter
/// keeps turning to its target until the last one is out.
/// </summary>
public class WpObj_1090 : WpObj_Base
{
    protected float range = 45f;
    protected int bulletcount = 5;

    protected virtual string Label => "Weapon1090";

    protected override void OnInstall()
    {
        base.OnInstall();
        Updater.AddUpdate(Label, OnTurn);
    }

    protected override void OnUnInstall()
    {
        Updater.RemoveUpdate(Label, OnTurn);
        base.OnUnInstall();
    }

    protected override void OnAttack(object[] args)
    {
        for (var i = 0; i < bulletcount; i++)
        {
            var sound = i == 0;
            action.AddActionDelegate(() => CreateBullet(GameLogic.Random(-range, range), sound));
            action.AddActionWait(GameLogic.Random(0f, 0.1f));
        }

        action.AddActionDelegate(() => Updater.RemoveUpdate(Label, OnTurn));
    }

    private void OnTurn(float delta)
    {
        if (!m_Entity.Exists() || m_Entity.GetIsDead() || m_Entity.m_HatredTarget is not { } target)
            return;

        var p = m_Entity.position;
        m_Entity.m_AttackCtrl?.RotateHero(Utils.getAngle(target.position.X - p.X, target.position.Z - p.Z));
    }
}
