namespace Hollowgate.Game;

// The attack that weapons, bullets, skills and buffs read from an actor.
public partial class EntityData
{
    // What the attack cheat makes every shot of the hero deal.
    private const long HackAttack = 7088888888;

    public long GetAttackBase() => GetAttackBase(0);

    /// <summary>The attack with an extra amount lent for the reading; large values lose their last digits.</summary>
    public long GetAttackBase(int extra)
    {
        attribute.AttackValue.UpdateValueCount(extra);
        var value = attribute.AttackValue.Value;
        attribute.AttackValue.UpdateValueCount(-extra);
        return (long)(float)value;
    }

    public long GetAttack(int extra)
    {
        if (GMToolProxy.GetHackAttack() && m_Entity.Type == EntityType.Hero)
            return HackAttack;

        var share = MaxHP == 0 ? 1f : (float)CurrentHP / MaxHP;
        var attack = (1f + mHP2AttackRatio * (1f - share)) * attribute.AttackModify.Value * GetAttackBase(extra);
        return (long)(float)(long)attack;
    }

    /// <summary>What touching this actor deals.</summary>
    public int GetBodyHit() => (int)attribute.BodyHit.Value;
}
