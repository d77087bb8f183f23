namespace Hollowgate.Game.Tests.Weapons;

/// <summary>Steps that the sweeps of weapons and skills share: a whole attack, and the owner events that skills answer.</summary>
internal static class ArsenalSweep
{
    /// <summary>A weapon in its shooter's hand, aimed, wound up and fired; <see cref="End"/> lets it go.</summary>
    internal sealed class Volley
    {
        public required EntityBase Shooter { get; init; }

        public required WpObj_Base Weapon { get; init; }

        /// <summary>Every bullet seen in flight while the volley was out, the shooter's and others'.</summary>
        public HashSet<BulletBase> Fired { get; } = [];

        /// <summary>Bullets of this shooter still flying.</summary>
        public IEnumerable<BulletBase> Flying => Scene.FindAll<BulletBase>().Where(b => b.bInit && b.m_Entity == Shooter && Fired.Contains(b));

        public void Fire()
        {
            Weapon.Attack([]);
            Weapon.OnAttackStartEndAction?.Invoke();
            Weapon.OnAttackEndStartAction?.Invoke();
        }

        /// <summary>The attack ends and the shooter takes up its plain weapon again.</summary>
        public void End(int plainWeapon)
        {
            Weapon.OnAttackEndEndAction?.Invoke();
            Shooter.ChangeWeapon(plainWeapon);
        }
    }

    public static Volley Arm(EntityBase shooter, EntityBase target, int weapon)
    {
        shooter.m_HatredTarget = target;
        shooter.InitWeapon(weapon);
        var wp = shooter.m_Weapon!;
        wp.SetTarget(target);
        wp.OnAttackStartStartAction?.Invoke();
        return new Volley { Shooter = shooter, Weapon = wp };
    }

    /// <summary>Wind-up, attack and eight seconds of flight for each volley at once, watching every bullet that flies.</summary>
    public static void FireTogether(HeadlessHost host, IReadOnlyList<Volley> volleys)
    {
        host.Run(0.6f);
        foreach (var volley in volleys)
            volley.Fire();

        for (var t = 0f; t < 8f; t += 0.05f)
        {
            var flying = Scene.FindAll<BulletBase>().Where(bullet => bullet.bInit).ToList();
            foreach (var volley in volleys)
                volley.Fired.UnionWith(flying);

            host.Run(0.05f);
        }
    }

    /// <summary>The owner events that skills answer: a dodge, an attack, a hit, a cleared room and a kill.</summary>
    public static void RaiseOwnerEvents(EntityBase owner, EntityBase monster)
    {
        owner.OnMiss?.Invoke();
        owner.Event_OnAttack?.Invoke();
        owner.OnHitted?.Invoke(monster, -1);
        owner.OnPassRoom?.Invoke(LayerRecoverCheckType.Monster);
        owner.OnMonsterDeadAction?.Invoke(monster);
    }
}
