using System.Globalization;

namespace Hollowgate.Game.Tests.Weapons;

/// <summary>
/// Every weapon fired, and every skill and every buff with a behaviour of its own learnt and taken back, together in one
/// battle on the shipped content. It plays some forty minutes of battle and takes up to a minute.
/// </summary>
public sealed class WholeArsenalSweepTests : BattleTest
{
    private const int Rooted = 100104;
    private const int PlainMonsterWeapon = 1090;

    // Monster weapons go out in groups, each shooter at its own place round the hero.
    private const int Group = 12;

    [Fact]
    public void Every_weapon_skill_and_buff_works_in_one_battle_and_leaves_the_pools_and_the_hero_as_they_were()
    {
        StartBattle();
        var hero = (EntityHero)GameLogic.Self!;
        var d = hero.m_EntityData;
        var monster = (EntityMonsterBase)GameLogic.Release.MapCreatorCtrl.CreateEntityOneWorld(new() { entityid = Rooted, x = 3, y = -2 })!;
        // Nothing dies: a kill's outcome is tried once, below, and the hero outlives every monster weapon.
        monster.m_EntityData.Modify_Invincible(true);
        Host.Run(6f); // The hero has dropped into the room and shows his bow.
        var heroWeapon = hero.m_Weapon!.m_Data.WeaponID;
        var before = (Attributes(d), Live());
        // The room's own monsters keep shooting through the whole sweep: the hero must outlive them too.
        d.Modify_Invincible(true);

        var weapons = WeaponsWithClass();
        Assert.InRange(weapons.Count, 229, 300);
        var dummy = BulletTest.Actor(hero.position + new Vector3(0f, 0f, 6f));
        foreach (var id in weapons.Where(IsHeroWeapon))
        {
            var volley = ArsenalSweep.Arm(hero, dummy, id);
            ArsenalSweep.FireTogether(Host, [volley]);
            volley.End(heroWeapon);
            Assert.Empty(volley.Flying);
        }

        Dismiss(dummy);
        var skills = DataTableMgr.Instance.GetAllSkill_skill()!.Select(static r => r.iID).ToList();
        foreach (var id in skills)
        {
            hero.AddSkill(id);
            if (Cfg_Local_MgrManager.Instance.Skill_skill.GetBeanById(id)!.Effects.Contains(1083))
                ExpectError("is not a baby"); // A pet's skill refuses any other owner.
        }

        ArsenalSweep.RaiseOwnerEvents(hero, monster);
        // A kill calls one of the part-body skills' kill calls in as many hundredths as their weights; here each kill calls one.
        var bodies = Scene.FindAll<EntityBodyPartBase>().Count;
        d.OnMonsterDeadCall(monster);
        Assert.Equal(bodies + 1, Scene.FindAll<EntityBodyPartBase>().Count);

        var buffs = BuffsWithClass();
        Assert.Equal(23, buffs.Count);
        foreach (var id in buffs)
        {
            GameLogic.SendBuff(hero, hero, id, [2f]);
            GameLogic.SendBuff(monster, hero, id, [2f]);
        }

        Host.Run(2f);

        var monsterWeapons = weapons.Where(id => !IsHeroWeapon(id)).ToList();
        for (var first = 0; first < monsterWeapons.Count; first += Group)
        {
            var volleys = new List<ArsenalSweep.Volley>();
            foreach (var (id, i) in monsterWeapons.Skip(first).Take(Group).Select(static (id, i) => (id, i)))
            {
                var angle = i * MathF.Tau / Group;
                var shooter = BulletTest.Actor(hero.position + (6f * new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle))));
                shooter.m_EntityData.Modify_Invincible(true);
                volleys.Add(ArsenalSweep.Arm(shooter, hero, id));
            }

            ArsenalSweep.FireTogether(Host, volleys);
            foreach (var volley in volleys)
            {
                volley.End(PlainMonsterWeapon);
                Assert.True(!volley.Flying.Any(), "Weapon " + volley.Weapon.m_Data.WeaponID.ToString(CultureInfo.InvariantCulture) + " left shots flying");
                Dismiss(volley.Shooter);
            }
        }

        d.Modify_Invincible(false);
        foreach (var id in buffs)
        {
            foreach (var e in new EntityBase[] { hero, monster })
                e.ExcuteCommend(GameBattleActType.EBattle_Action_Remove_Buff, new GameBattleTransle.BuffStruct { entity = e, buffId = id, args = [] });
        }

        foreach (var id in skills)
            hero.RemoveSkill(id);

        // The mushroom's own shots would still be landing; patches where victims fell are swept up at the next door.
        Dismiss(monster);
        Driver.RaiseGotoNextRoom(new CreateRoomBase.Room { RoomID = 1 });
        Host.Run(10f); // Clouds, goods, delayed steps and the last shots run out.

        Assert.Equal(before.Item1, Attributes(d));
        // The room's own monsters may have had a shot and its hit out at the start, and the hero's bow waits for the next
        // drop-in: nothing may be out now that was not out then.
        // The pet-cloning skill made a second pet of the one pet skill learnt before it; a clone stays to the battle's end,
        // with its foot circle.
        var clones = Scene.FindAll<EntityPetBase>().Count(static pet => pet.SceneObject.ActiveInHierarchy);
        Assert.Equal(1, clones);
        var after = Live();
        Assert.True(Within(after, before.Item2, ("Resource/Player/RunningRound", clones)), "Out of the pools before: " + before.Item2 + "\nand after: " + after);
        Assert.Equal(0, CreateSkill_AttrGoodBase.Count);
    }

    private static void Dismiss(EntityBase actor)
    {
        GameLogic.Release.Entity.m_EntityList.Remove(actor);
        Scene.Destroy(actor.SceneObject);
    }

    private static bool IsHeroWeapon(int id) => id is >= 8001 and <= 8004 or >= 1010101 and <= 1010701;

    private static List<int> WeaponsWithClass() =>
        DataTableMgr.Instance.GetAllWeapon_weapon()!.Select(static r => r.iWeaponID)
            .Where(static id => ClassCatalogue.Find("WpObj_" + id.ToString(CultureInfo.InvariantCulture), typeof(WpObj_Base)) is { IsAbstract: false })
            .Distinct().ToList();

    private static List<int> BuffsWithClass() =>
        DataTableMgr.Instance.GetAllBuff_alone()!
            .Where(static r => r.sScriptID.Length > 0 || ClassCatalogue.Find("BuffAlone" + r.iID.ToString(CultureInfo.InvariantCulture), typeof(BuffAloneBase)) != null)
            .Select(static r => r.iID).ToList();

    private static string Attributes(EntityData d)
    {
        var a = d.attribute;
        return FlagHookShotSweepTests.Snapshot(d) + " " + string.Join(' ', a.AttackSpeed.Value, a.MoveSpeed.Value, a.CritRate.Value, a.Shield.Value,
            d.Shield_CurrentHitValue, d.HittedInterval, d.GetInvincible(), d.DizzyCount);
    }

    /// <summary>What the pools have out: bullets in flight, and active objects taken by a path from the effect pools.</summary>
    private static string Live()
    {
        var named = new SortedDictionary<string, int>(StringComparer.Ordinal);
        foreach (var root in Scene.Roots)
            Count(root, named);

        return Scene.FindAll<BulletBase>().Count(static b => b.bInit).ToString(CultureInfo.InvariantCulture) + " "
            + string.Join(' ', named.Select(static p => p.Key + "=" + p.Value.ToString(CultureInfo.InvariantCulture)));
    }

    private static bool Within(string after, string before, params (string Name, int Count)[] allowed)
    {
        static Dictionary<string, int> Read(string live)
        {
            var parts = live.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            var counts = parts.Skip(1).Select(static p => p.Split('=')).ToDictionary(static p => p[0], static p => int.Parse(p[1], CultureInfo.InvariantCulture));
            counts["bullets"] = int.Parse(parts[0], CultureInfo.InvariantCulture);
            return counts;
        }

        var then = Read(before);
        foreach (var (name, count) in allowed)
            then[name] = then.GetValueOrDefault(name) + count;
        return Read(after).All(p => p.Value <= then.GetValueOrDefault(p.Key));
    }

    private static void Count(Transform t, SortedDictionary<string, int> named)
    {
        if (!t.SceneObject.ActiveSelf)
            return;

        if (t.SceneObject.Name.Contains('/'))
            named[t.SceneObject.Name] = named.GetValueOrDefault(t.SceneObject.Name) + 1;

        foreach (var child in t.Children)
            Count(child, named);
    }
}
