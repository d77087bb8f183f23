namespace Hollowgate.Game;

/// <summary>
/// A weapon with a held effect on the shooter's body, from install until its first attack has fired; it attacks with the
/// standard volley. Subclasses do their own set-up first and call this install last, and undo it before this uninstall.
/// </summary>
public class WpObj_1024 : WpObj_Base
{
    /// <summary>The held effect's name under "Resource/PreWeaponNode/".</summary>
    protected string AttackEffect = "weapon_entity_1024Effect";
    protected Transform? effectparent;
    protected SceneObject? effect;

    /// <summary>False for a weapon that shows no held effect, or its own.</summary>
    protected bool UserEffect = true;

    // Its members set up what they show as they are taken up and take it away as they are put down; what they change
    // of this is put back here, and a member's own fields by its own renew.
    public override bool Keepable => true;

    protected override void OnRenew()
    {
        RemoveEffect();
        (AttackEffect, effectparent, UserEffect) = ("weapon_entity_1024Effect", null, true);
    }

    protected override void OnInstall()
    {
        base.OnInstall();
        effectparent ??= m_Entity.m_Body?.LeftWeapon?.Transform;
        if (UserEffect)
            CreateEffect();

        OnAttackStartEndAction += AttackStartEnd;
    }

    protected override void OnUnInstall()
    {
        base.OnUnInstall();
        RemoveEffect();
        OnAttackStartEndAction -= AttackStartEnd;
    }

    protected void CreateEffect()
    {
        effect = GameLogic.EffectGet("Resource/PreWeaponNode/" + AttackEffect);
        if (effect == null)
            return;

        effect.Transform.SetParent(effectparent ?? m_Entity.Transform, keepWorld: true);
        effect.Transform.LocalPosition = Vector3.Zero;
    }

    protected void RemoveEffect()
    {
        if (effect == null)
            return;

        GameLogic.EffectCache(effect);
        effect = null;
    }

    private void AttackStartEnd() => RemoveEffect();
}
