using System.Globalization;

namespace Hollowgate.Game.Tests;

/// <summary>
/// A buff that ends, is taken off or goes with its owner's death is kept by the battle, and the next buff of its class is
/// laid on it, brought back to what its constructor made, down to every field of it and of what it owns.
/// </summary>
public sealed class BuffPoolTests : SkillTest
{
    private const int Burn = 2001;
    private const int Rage = 2002;
    private const int Sparks = 3200105;

    // One row for each class of buff, each with attributes, tick lines, a tint, a visual effect and what its class reads.
    private static readonly (int Id, Func<BuffAloneBase> New)[] Classes =
    [
        (Burn, () => new BuffAloneBase()), (Rage, () => new BuffAloneBase()), (1002, () => new BuffAlone1002()), (1006, () => new BuffAlone1006()),
        (1008, () => new BuffAlone1008()), (1017, () => new BuffAlone1017()), (1009, () => new BuffAlone1009()), (1011, () => new BuffAlone1011()),
        (1013, () => new BuffAlone1013()), (1039, () => new BuffAlone1039()), (1015, () => new BuffAlone1015()), (1016, () => new BuffAlone1016()),
        (10601, () => new BuffAlone10601()), (10605, () => new BuffAlone10605()), (10610, () => new BuffAlone10610()),
        (4000, () => new BuffAlone4000()), (5000, () => new BuffAlone5000()), (6000, () => new BuffAlone6000()),
    ];

    public BuffPoolTests() => UseRows(
    [
        .. Classes.Where(c => c.Id != Rage).Select(c => new TBuff_alone
        {
            iBuffID = c.Id,
            iOverType = c.Id == 1006 ? 1 : 0,
            iBuffNewType = 2,
            sAttribute = c.Id is 1008 or 1017 ? "Att_Ice" : "Att_Fire",
            sFxId = Sparks.ToString(CultureInfo.InvariantCulture),
            sFirstEffects = "FixedDamage - 5",
            sEffects = "FixedDamage - 200/10",
            sAttributes = "Attack - 5",
            sArgs = "6|20|30",
            sArgsContent = "1|2|3|x",
            iTime = 1000,
        }),
        // Stacks, its attribute following its level; each of its hits costs it a level.
        new() { iBuffID = Rage, iOverType = 2, iBuffNewType = 1, sAttributes = "(Attack + 4):*:BuffLv", sEffects = "FixedDamage - 400/1",
            iTime = 1000, sMaxLev = "ReliqueLv|9" },
    ], fx: [new() { iFxID = Sparks, sPath = "Effect/Buff/Shock", iNode = 4 }]);

    private static EntityPoolMgr Pool => GameLogic.Release.EntityPool;

    private static string Picture(BuffAloneBase buff, EntityBase near) =>
        ObjectPicture.OfObject(buff, "buff", near.Transform, new HashSet<string>(), levels: 3);

    private static BuffAloneBase Lay(EntityBase on, int id, EntityBase? source = null)
    {
        Buff(on, id, source);
        return Buffs(on).GetBuffByID(id)!;
    }

    [Fact]
    public void A_buff_of_every_class_once_laid_run_and_ended_comes_back_as_its_constructor_made_it()
    {
        var source = Spawn(at: new Vector3(-3, 0, 0));
        GameLogic.Release.Entity.Add(source);
        foreach (var (id, make) in Classes)
        {
            var fresh = make();
            var kind = fresh.GetType();
            var owner = Spawn();
            GameLogic.Release.Entity.Add(owner);
            var buff = Lay(owner, id, source);
            Assert.IsType(kind, buff);
            if (id == 4000)
                ExpectError("[BuffAlone4000] OnStart mTargetAlone == null");

            // Stacked, ticked, tinting its owner, then ended by its time.
            Buff(owner, id, source);
            Host.Run(0.5f);
            Buff(owner, id, source);
            Host.Run(1.2f);
            Assert.Null(Buffs(owner).GetBuffByID(id));

            Host.Step(1);
            // An independent buff was laid three times over, and all three are kept.
            var kept = new List<BuffAloneBase>();
            while (Pool.TakeBuff(kind) is { } one)
                kept.Add(one);

            Assert.Contains(buff, kept);
            Assert.Equal(id == 1006 ? 3 : 1, kept.Count);
            Assert.All(kept, one => Assert.Equal(Picture(fresh, owner), Picture(one, owner)));
        }
    }

    [Fact]
    public void A_buff_laid_on_a_kept_one_acts_as_a_new_one_and_ends_as_it_does()
    {
        var first = Spawn();
        var (kept, fresh) = (Spawn(at: new Vector3(3, 0, 0)), Spawn(at: new Vector3(-3, 0, 0)));
        var attack = kept.m_EntityData.attribute.AttackValue.ValueCount;
        var spent = Lay(first, Rage);
        Buff(first, Rage);
        Host.Run(1f);
        Assert.Null(first.GetBuffByID(Rage));

        // The kept one is taken first, a new one made once there is none.
        var again = Lay(kept, Rage);
        var made = Lay(fresh, Rage);
        Assert.Same(spent, again);
        Assert.NotSame(spent, made);
        foreach (var b in new[] { kept, fresh })
            Buff(b, Rage);

        Host.Run(0.3f);
        // Pictured from outside both owners' trees, so that their effects read alike.
        var unlike = new HashSet<string> { "m_Entity" };
        Assert.Equal(ObjectPicture.OfObject(made, "buff", first.Transform, unlike, 3),
            ObjectPicture.OfObject(again, "buff", first.Transform, unlike, 3));
        // Without the relic it stays at its first level.
        Assert.Equal((Hp(fresh), attack + 4), (Hp(kept), kept.m_EntityData.attribute.AttackValue.ValueCount));

        Host.Run(1f);
        Assert.Equal((Hp(fresh), attack, attack), (Hp(kept), kept.m_EntityData.attribute.AttackValue.ValueCount,
            fresh.m_EntityData.attribute.AttackValue.ValueCount));
        Assert.Null(kept.GetBuffByID(Rage));
    }

    [Fact]
    public void A_buff_is_kept_only_once_nothing_can_still_read_it()
    {
        // Taken off by its owner's death: kept, but not before the next frame, in which the pass that ended it is over.
        var dying = Spawn();
        var burnt = Lay(dying, Burn);
        dying.ChangeHP(null, -dying.m_EntityData.MaxHP);
        Assert.True(dying.GetIsDead());
        Assert.Null(Pool.TakeBuff(typeof(BuffAloneBase)));
        var other = Spawn(at: new Vector3(3, 0, 0));
        Assert.NotSame(burnt, Lay(other, Burn));
        Host.Step(1);
        Assert.Same(burnt, Pool.TakeBuff(typeof(BuffAloneBase)));

        // The boss's buff row, which a cleanse or a death does not tell, may still list a buff of the one it follows.
        var boss = Spawn(at: new Vector3(-3, 0, 0));
        Buffs(boss).OnBuffAdd += _ => { };
        var listed = Lay(boss, Burn);
        Host.Run(1.2f);
        Assert.Null(boss.GetBuffByID(Burn));
        Host.Step(1);
        var taken = new List<BuffAloneBase>();
        while (Pool.TakeBuff(typeof(BuffAloneBase)) is { } one)
            taken.Add(one);

        Assert.DoesNotContain(listed, taken);
        Assert.Single(taken); // The other's, which ended beside it.
    }
}
