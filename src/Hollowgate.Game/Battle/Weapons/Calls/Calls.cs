namespace Hollowgate.Game;

/// <summary>
/// The summoning weapon: each attack throws one call bullet from the shooter to the place that its AI chose for the new
/// monster, whatever the weapon's target.
/// </summary>
public class WpObj_CallBase : WpObj_Base
{
    protected override void OnAttack(object[] args)
    {
        if (CreateBulletOverride(Vector3.Zero, 0f, true) is not { } bullet)
            return;

        bullet.SetTarget(null, 1);
        if (bullet is BulletCallBase call)
            call.SetEndPos(m_Entity.CallEndPos);
        else
            Diagnostic.Error("[WpObj_CallBase] weapon {0} throws no summoning bullet", BulletID);
    }
}

public sealed class WpObj_1081 : WpObj_CallBase;

public sealed class WpObj_4501 : WpObj_CallBase;
