using System.Globalization;

namespace Hollowgate.Game;

// The attack that an attack step installs on the entity.
public partial class AIBase
{
    private static readonly Variants<EntityAttackBase> Attacks = new("EntityAttack");

    // The plain attack of the last attack step, started anew by the next: a monster attacks several times a second.
    private EntityAttack? keptAttack;

    public void Attack(int AttackID, bool bRotate)
    {
        RemoveMove();
        UninstallAttack();
        var attack = keptAttack ??= new EntityAttack();
        attack.Renew();
        mEntityAttack = attack;
        attack.SetRotate(bRotate);
        attack.Init(m_Entity, AttackID);
    }

    /// <summary>An attack of its own class, "EntityAttack" + id; an id without one installs nothing.</summary>
    public void AttackSpecial(int AttackID, bool bRotate)
    {
        RemoveMove();
        UninstallAttack();
        if (Attacks.Make(AttackID) is not { } attack)
            return;

        mEntityAttack = attack;
        attack.SetRotate(bRotate);
        attack.Init(m_Entity, AttackID);
    }

    /// <summary>The installed attack, if any, is over and the entity no longer plays an attack.</summary>
    public bool GetAttackEnd() =>
        (mEntityAttack == null || mEntityAttack.GetIsEnd()) && m_Entity.m_AttackCtrl?.GetAttacking() != true;

    public void RemoveAttack() => UninstallAttack();

    private void UninstallAttack()
    {
        if (mEntityAttack == null)
            return;

        mEntityAttack.UnInstall();
        mEntityAttack = null;
    }
}
