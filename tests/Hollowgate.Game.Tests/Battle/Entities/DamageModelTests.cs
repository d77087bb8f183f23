/*
 * Checks how a hit, a buff or an attack value is worked out from the attribute sheets of the two
 * sides. A case builds its fighters with Actor, wraps the blow with Hit and passes it to GetHurt
 * on the target's entity data, then compares real_hit and type. Losses are negative throughout, so
 * a hit of -100 that comes out as -150 has grown by half. Later tests look at what GetHurt leaves
 * behind: attributes lent for one hit must be gone from the attacker's sheet, while counts on the
 * target remain. Tests that draw random numbers for a miss seed Rng first.
 */
namespace Hollowgate.Game.Tests;

public sealed class DamageModelTests : TableTest
{
    /// <summary>
    /// xUnit builds a new instance for each case, so this runs before each one and gives it a
    /// default set of tables. A test that needs a row of its own calls Use again in its body.
    /// </summary>
    public DamageModelTests() => Use(new());

    // The n-th size or kin gains n flat and n tenths; n = 1 is small or human.
    private const string HitToSizes = "HitToQualitySmall + 1|HitToQualitySmall% + 10|HitToQualityNormal + 2|HitToQualityNormal% + 20"
        + "|HitToQualityBig + 3|HitToQualityBig% + 30|HitToQualityHuge + 4|HitToQualityHuge% + 40|HitToQualitySuperHuge + 5"
        + "|HitToQualitySuperHuge% + 50";

    /// <summary>
    /// Flats are added before tenths are applied, and a fraction rounds away from zero: kin 2 gives
    /// (100 + 2) * 1.2 = 122.4, which costs 123. The list ends at kin 4, and a kin outside 1 to 4
    /// is expected to fall in with the last one: kin 0 gives (100 + 4) * 1.4 = 145.6, so 146.
    /// </summary>
    private const string HitToKins = "HitToBoiHuman + 1|HitToBoiHuman% + 10|HitToBoiWild + 2|HitToBoiWild% + 20|HitToBoiMachanical + 3"
        + "|HitToBoiMachanical% + 30|HitToBoiElement + 4|HitToBoiElement% + 40";

    /// <summary>
    /// The same steps, but taken off: quality 3 gives (100 - 3) * 0.7 = 67.9, so 68. Because every
    /// size has its own pair of numbers, reading the wrong attribute changes the result and shows
    /// which one was read.
    /// </summary>
    private const string HitFromSizes = "HitFromQualitySmall + 1|HitFromQualitySmall% + 10|HitFromQualityNormal + 2"
        + "|HitFromQualityNormal% + 20|HitFromQualityBig + 3|HitFromQualityBig% + 30|HitFromQualityHuge + 4|HitFromQualityHuge% + 40"
        + "|HitFromQualitySuperHuge + 5|HitFromQualitySuperHuge% + 50";

    /// <summary>
    /// When size and kin both resist, the flats come off together before either share: quality 3
    /// with kin 2 gives (100 - 3 - 2) * 0.7 * 0.8 = 53.2, so 54. Taking one pair completely and
    /// then the other would end at 53.
    /// </summary>
    private const string HitFromKins = "HitFromBoiHuman + 1|HitFromBoiHuman% + 10|HitFromBoiWild + 2|HitFromBoiWild% + 20"
        + "|HitFromBoiMachanical + 3|HitFromBoiMachanical% + 30|HitFromBoiElement + 4|HitFromBoiElement% + 40";

    // Each side is a list split by "|": a word alone is a trait (hero, boss, fly, near, far), anything else an attribute
    // string. Every rate is 0 or 1, so no case depends on a draw.
    [Theory]
    [InlineData("plain bullet", HitSourceType.eBullet, "", "", -100, HitType.Normal)]
    [InlineData("damage bonus", HitSourceType.eBullet, "AttackValue% + 50", "", -150, HitType.Normal)]
    [InlineData("relic and equipment attack of the hero", HitSourceType.eBullet,
        "hero|ReliqueAttackValue + 10|EquipAttack% + 50|EquipAttack + 5", "", -170, HitType.Normal)]
    [InlineData("relic share of the hero", HitSourceType.eBullet, "hero|ReliqueAttackValue% + 50", "", -150, HitType.Normal)]
    [InlineData("relic attack counts for the hero only", HitSourceType.eBullet, "ReliqueAttackValue + 10|EquipAttack + 5", "", -100, HitType.Normal)]
    [InlineData("crit", HitSourceType.eBullet, "CritRate% + 100", "", -150, HitType.Crit)]
    [InlineData("crit defence cancels the crit", HitSourceType.eBullet, "CritRate% + 100", "CritDefRate% + 100", -100, HitType.Normal)]
    [InlineData("super crit makes no ordinary crit", HitSourceType.eBullet,
        "CritSuperRate% + 100|CritSuperValue% + 100|CritRate% + 100|CritValue% + 500", "", -200, HitType.Crit)]
    [InlineData("block halves", HitSourceType.eBullet, "", "BlockRate% + 100", -50, HitType.Block)]
    [InlineData("crit then block", HitSourceType.eBullet, "CritRate% + 100", "BlockRate% + 100", -75, HitType.Block)]
    [InlineData("flat bullet reduction", HitSourceType.eBullet, "", "BulletReduce + 30", -70, HitType.Normal)]
    [InlineData("bullet reduction share", HitSourceType.eBullet, "", "BulletReduce% + 50", -50, HitType.Normal)]
    [InlineData("damage resistance", HitSourceType.eBullet, "", "DamageResist% + 25", -75, HitType.Normal)]
    [InlineData("reductions leave at least 1", HitSourceType.eBullet, "", "BulletReduce + 1000", -1, HitType.Normal)]
    [InlineData("a full share of reduction leaves 1", HitSourceType.eBullet, "", "BulletReduce% + 100", -1, HitType.Normal)]
    [InlineData("body reduction", HitSourceType.eBody, "", "BodyHittedReduce + 40|BulletReduce + 90", -60, HitType.Normal)]
    [InlineData("trap reduction", HitSourceType.eTrap, "", "TrapHittedReduce% + 50", -50, HitType.Normal)]
    [InlineData("a trap fully absorbed still costs 1", HitSourceType.eTrap, "", "TrapHittedReduce + 500", -1, HitType.Normal)]
    [InlineData("buff damage skips the rules", HitSourceType.eBuff, "AttackValue% + 50", "BulletReduce + 30|BlockRate% + 100", -100, HitType.Normal)]
    [InlineData("against flying targets", HitSourceType.eBullet, "HitToFly + 20|HitToGround + 50", "fly", -120, HitType.Normal)]
    [InlineData("flying targets take the share against flyers", HitSourceType.eBullet, "HitToFly% + 50|HitToGround% + 90", "fly", -150,
        HitType.Normal)]
    [InlineData("flat bonus against ground targets", HitSourceType.eBullet, "HitToGround + 20|HitToFly + 70", "", -120, HitType.Normal)]
    [InlineData("against ground targets", HitSourceType.eBullet, "HitToFly + 20|HitToGround% + 50", "", -150, HitType.Normal)]
    [InlineData("against bosses", HitSourceType.eBullet, "HitToBoss% + 50|HitToBoss + 10", "boss", -165, HitType.Normal)]
    [InlineData("against melee fighters", HitSourceType.eBullet, "HitToNear + 10|HitToFar + 90", "near", -110, HitType.Normal)]
    [InlineData("attack multiplier scales flat bonuses", HitSourceType.eBullet, "AttackModify% + 100|BulletAttackAdjust + 10", "", -120, HitType.Normal)]
    [InlineData("boss attacker is resisted", HitSourceType.eBody, "boss", "HitFromBoss% + 50", -50, HitType.Normal)]
    [InlineData("flying attacker is resisted", HitSourceType.eBullet, "fly", "HitFromFly% + 20", -80, HitType.Normal)]
    [InlineData("armour stops a share of what the hero takes", HitSourceType.eBullet, "", "hero|Defence + 100", -50, HitType.Normal)]
    [InlineData("armour stops contact too", HitSourceType.eBody, "", "hero|Defence + 300", -25, HitType.Normal)]
    [InlineData("armour is the hero's alone", HitSourceType.eBullet, "", "Defence + 100", -100, HitType.Normal)]
    [InlineData("armour does not meet traps", HitSourceType.eTrap, "", "hero|Defence + 100", -100, HitType.Normal)]
    [InlineData("contact reduction share", HitSourceType.eBody, "", "BodyHittedReduce% + 50|BulletReduce% + 90", -50, HitType.Normal)]
    [InlineData("bullets meet no contact reduction", HitSourceType.eBullet, "", "BodyHittedReduce + 40|BodyHittedReduce% + 50", -100, HitType.Normal)]
    [InlineData("trap flat then share", HitSourceType.eTrap, "", "TrapHittedReduce + 30|TrapHittedReduce% + 50", -35, HitType.Normal)]
    [InlineData("crit multiplier", HitSourceType.eBullet, "CritRate% + 100|CritValue% + 100", "", -250, HitType.Crit)]
    [InlineData("against ranged fighters", HitSourceType.eBullet, "HitToNear + 90|HitToFar + 10|HitToFar% + 50", "far", -165, HitType.Normal)]
    [InlineData("physical attack bonus", HitSourceType.eBullet, "Physic_Attack_Add + 10|Physic_Attack_Add% + 50", "", -165, HitType.Normal)]
    [InlineData("attack multiplier scales the physical share", HitSourceType.eBullet, "AttackModify% + 100|Physic_Attack_Add% + 50",
        "", -200, HitType.Normal)]
    [InlineData("contact attack bonus", HitSourceType.eBody, "BodyAttackAdjust + 10|BodyAttackAdjust% + 50|BulletAttackAdjust + 90",
        "", -165, HitType.Normal)]
    [InlineData("bullet attack bonus", HitSourceType.eBullet, "BulletAttackAdjust + 10|BulletAttackAdjust% + 50|BodyAttackAdjust + 90",
        "", -165, HitType.Normal)]
    [InlineData("against small", HitSourceType.eBullet, HitToSizes, "quality 1", -112, HitType.Normal)]
    [InlineData("against normal", HitSourceType.eBullet, HitToSizes, "quality 2", -123, HitType.Normal)]
    [InlineData("against big", HitSourceType.eBullet, HitToSizes, "quality 3", -134, HitType.Normal)]
    [InlineData("against huge", HitSourceType.eBullet, HitToSizes, "quality 4", -146, HitType.Normal)]
    [InlineData("against super huge", HitSourceType.eBullet, HitToSizes, "quality 5", -158, HitType.Normal)]
    [InlineData("against any other size", HitSourceType.eBullet, HitToSizes, "quality 0", -158, HitType.Normal)]
    [InlineData("against humans", HitSourceType.eBullet, HitToKins, "kin 1", -112, HitType.Normal)]
    [InlineData("against the wild", HitSourceType.eBullet, HitToKins, "kin 2", -123, HitType.Normal)]
    [InlineData("against machines", HitSourceType.eBullet, HitToKins, "kin 3", -134, HitType.Normal)]
    [InlineData("against elementals", HitSourceType.eBullet, HitToKins, "kin 4", -146, HitType.Normal)]
    [InlineData("against any other kin", HitSourceType.eBullet, HitToKins, "kin 0", -146, HitType.Normal)]
    [InlineData("a small target resists", HitSourceType.eBullet, "", "quality 1|" + HitFromSizes, -90, HitType.Normal)]
    [InlineData("a normal target resists", HitSourceType.eBody, "", "quality 2|" + HitFromSizes, -79, HitType.Normal)]
    [InlineData("a big target resists", HitSourceType.eBullet, "", "quality 3|" + HitFromSizes, -68, HitType.Normal)]
    [InlineData("a huge target resists", HitSourceType.eBullet, "", "quality 4|" + HitFromSizes, -58, HitType.Normal)]
    [InlineData("a super huge target resists", HitSourceType.eBullet, "", "quality 5|" + HitFromSizes, -48, HitType.Normal)]
    [InlineData("a target of another size resists", HitSourceType.eBullet, "", "quality 0|" + HitFromSizes, -48, HitType.Normal)]
    [InlineData("a human target resists", HitSourceType.eBullet, "", "kin 1|" + HitFromKins, -90, HitType.Normal)]
    [InlineData("a wild target resists", HitSourceType.eBody, "", "kin 2|" + HitFromKins, -79, HitType.Normal)]
    [InlineData("a machine resists", HitSourceType.eBullet, "", "kin 3|" + HitFromKins, -68, HitType.Normal)]
    [InlineData("an elemental resists", HitSourceType.eBullet, "", "kin 4|" + HitFromKins, -58, HitType.Normal)]
    [InlineData("a target of another kin resists", HitSourceType.eBullet, "", "kin 0|" + HitFromKins, -58, HitType.Normal)]
    [InlineData("size and kin resistances multiply", HitSourceType.eBullet, "", "kin 2|quality 3|" + HitFromSizes + "|" + HitFromKins,
        -54, HitType.Normal)]
    [InlineData("every share of resistance multiplies", HitSourceType.eBullet, "boss|fly",
        "hero|Defence + 100|HitFromBoss% + 50|HitFromFly% + 50|DamageResist% + 50|BulletReduce% + 50", -4, HitType.Normal)]
    [InlineData("a trap meets no resistance of size, kin or kind", HitSourceType.eTrap, "",
        "quality 1|" + HitFromSizes + "|DamageResist% + 50|BulletReduce + 30", -100, HitType.Normal)]
    public void A_hit_costs_what_both_sides_make_of_it(string name, HitSourceType kind, string attacker, string target, long hp, HitType type)
    {
        // Both sides go through the same parser, so a trait such as "boss" can stand on either
        // one. An empty string gives a ground soldier of quality 2 and kin 1 with no attributes
        // added.
        var (from, to) = (Actor(attacker), Actor(target));

        // The target's data does the work and reaches the attacker through the hit's source. With
        // all resistances in play the shares multiply: armour leaves 100 * 0.5 = 50, and four more
        // halves leave 3.125, which costs 4. Rounding up also explains why a blow reduced to a
        // tiny fraction is not free, and a flat reduction larger than the hit still leaves 1.
        var hit = to.m_EntityData.GetHurt(Hit(from, kind, -100));

        // The amount and the type are compared as one pair, and the message carries the case name
        // with the actual values, since Assert.True alone would only say that the comparison
        // failed.
        Assert.True((hp, type) == (hit.real_hit, hit.type), $"{name}: {hit.real_hit} {hit.type}");
    }

    // Armour stops defence / (defence + the room's standard defence + 100) of what the hero takes.
    [Theory]
    [InlineData(0, 100, -500), InlineData(300, 100, -800), InlineData(300, 0, -1000), InlineData(100, 800, -200)]
    public void Armour_stops_less_in_rooms_of_higher_standard_defence(long standard, long armour, long hp)
    {
        // The standard defence has to be in place before GetHurt reads it. With standard 300 and
        // armour 100 the stopped share is 100 / (100 + 300 + 100) = 0.2, so 800 of 1000 gets
        // through; with standard 100 and armour 800 it is 0.8, so 200 does.
        GameDataCfg.MapGood.Init([], standard);
        // The target must be the hero, because armour on anyone else has no effect on the cost.
        var (from, to) = (Actor(""), Actor($"hero|Defence + {armour}"));

        Assert.Equal(hp, to.m_EntityData.GetHurt(Hit(from, HitSourceType.eBullet, -1000)).real_hit);
    }

    /// <summary>
    /// A hit may come without a source, so GetHurt must not depend on an attacker's sheet being
    /// there.
    /// </summary>
    [Fact]
    public void A_hit_without_an_attacker_never_misses_and_only_meets_the_targets_reductions()
    {
        // The full dodge would make nearly every ordinary hit miss. Here it must be ignored, so
        // the result is 100 - 30 = 70 without a seed.
        var to = Actor("BulletReduce + 30|MissRate% + 100");

        // The hit is built directly instead of through Hit, which asks for an attacker; source
        // keeps its default of null.
        var hit = to.m_EntityData.GetHurt(new HitData { before_hit = -100, sourcetype = HitSourceType.eBullet });

        Assert.Equal((-70L, HitType.Normal), (hit.real_hit, hit.type));
    }

    /// <summary>
    /// Dodge is capped so that a twentieth of the hits still land, whatever the target's MissRate
    /// says.
    /// </summary>
    [Fact]
    public void At_least_one_hit_in_twenty_lands_against_any_dodge()
    {
        // A fixed seed makes the draws repeat, so the count below is the same on each run as long
        // as the number and order of draws stay the same. A change that adds a draw to GetHurt
        // shifts the count, though it should stay in the range.
        Rng.Seed(5);
        var (from, to) = (Actor(""), Actor("MissRate% + 99"));

        var landed = Enumerable.Range(0, 4000).Count(_ => to.m_EntityData.GetHurt(Hit(from, HitSourceType.eBullet, -100)).type != HitType.Miss);

        // A twentieth of 4000 is 200, and the range allows 40 either way, nearly three standard
        // deviations. Without the cap a dodge of 99% would let only about 40 hits land, far below
        // the range.
        Assert.InRange(landed, 160, 240);
    }

    /// <summary>
    /// A miss leaves GetHurt early in its outcome but not in its duties: attributes lent by the
    /// bullet must still be taken back from the attacker, and OnMiss must still be raised on the
    /// target.
    /// </summary>
    [Fact]
    public void A_miss_costs_nothing_is_told_and_leaves_the_attacker_as_it_was()
    {
        Rng.Seed(3);
        var (from, to) = (Actor("HPAdd + 20|HPAdd% + 50|HitVampire% + 5"), Actor("MissRate% + 100"));
        // With 600 as the maximum, HitVampire% + 5 gives 600 * 0.05 = 30, the third number checked
        // at the end.
        from.m_EntityData.attribute.Excute("HPMax + 600");
        var told = 0;
        // The handler sits on the target, since the one who dodges raises the event.
        to.OnMiss += () => told++;
        var hit = Hit(from, HitSourceType.eBullet, -100);
        // The bullet carries a doubling of the attack for this hit. It is there to show up on the
        // attacker's sheet if a miss forgets to remove it.
        hit.bulletdata = new HitBulletData { weapon = new Cfg_Weapon(), goodData = [Cfg_Goods_goods.GetGoodData("AttackValue% + 100")] };

        // Even a MissRate of 100% lets one hit in twenty land, so one attempt is not enough. The
        // sequence is lazy: First stops calling GetHurt at the first miss, and throws if all fifty
        // land, which has a chance of 0.05 to the power of 50.
        var missed = Enumerable.Range(0, 50).Select(_ => to.m_EntityData.GetHurt(hit)).First(result => result.type == HitType.Miss);

        Assert.Equal(0, missed.real_hit);
        Assert.True(told > 0);
        // HPAdd still reads 20 although HPAdd% + 50 is on the sheet, the lent attack bonus is back
        // at 0, and the vampire result is still 30.
        Assert.Equal((20L, 0f, 30L), (from.m_EntityData.attribute.HPAdd.Value, from.m_EntityData.attribute.Attack_Value.Value,
            from.m_EntityData.attribute.HitVampireResult));
    }

    /// <summary>
    /// The attributes in goodData are lent to the attacker for the length of one GetHurt. Lending
    /// and taking back must be exact opposites, or small remainders would pile up with each shot.
    /// </summary>
    [Fact]
    public void Extras_of_one_hit_count_for_it_alone_and_grow_no_heals()
    {
        var (from, to) = (Actor("HPAdd + 20|HPAdd% + 50|HitVampire% + 5|HitVampireAdd% + 50"), Actor(""));
        var sheet = from.m_EntityData.attribute;
        // This sets the base for the vampire result: 600 * 5% = 30, raised by HitVampireAdd% + 50
        // to 45.
        sheet.Excute("HPMax + 600");
        var hit = Hit(from, HitSourceType.eBullet, -100);
        hit.bulletdata = new HitBulletData { weapon = new Cfg_Weapon(), goodData = [Cfg_Goods_goods.GetGoodData("AttackValue% + 100")] };

        // One hit object is passed in three times, so GetHurt must neither keep the bonus nor
        // alter before_hit. ToArray forces the calls to run here, before the sheet is checked.
        var costs = Enumerable.Range(0, 3).Select(_ => to.m_EntityData.GetHurt(hit).real_hit).ToArray();

        // Each hit costs 100 * (1 + 100%) = 200. If the bonus stayed on the sheet, the second
        // would already cost more.
        Assert.Equal([-200L, -200L, -200L], costs);
        Assert.Equal((20L, 45L, 0f, 600L), (sheet.HPAdd.Value, sheet.HitVampireResult, sheet.Attack_Value.Value, sheet.HPValue.Value));
        // A hit without goodData is back at 100, which shows the bonus is gone from the damage as
        // well as from the sheet.
        Assert.Equal(-100, to.m_EntityData.GetHurt(Hit(from, HitSourceType.eBullet, -100)).real_hit);
    }

    /// <summary>
    /// The set belongs to the hero, but its progress is counted on each target in mOnAttackCnt. A
    /// new target therefore starts from nothing, however often the hero has hit others.
    /// </summary>
    [Fact]
    public void The_heros_set_applies_from_the_hit_after_its_count_on_each_target()
    {
        var hero = Actor("hero|HPAdd + 20");
        // The first text is the count and the second the attributes, split by ";". With a count of
        // 1 the set is off for a target's first counted hit and on from its second.
        hero.m_EntityData.mTargetAttrData.Init(["1", "AttackValue% + 100;HitToGround + 0"]);
        var (first, second) = (Actor(""), Actor(""));
        var bullet = new HitBulletData { weapon = new Cfg_Weapon() };
        // Each call makes a new hit around the same bullet part, so what accumulates between shots
        // can only come from the entities.
        HitData Shot() => Hit(hero, HitSourceType.eBullet, -100) with { bulletdata = bullet };

        // The order matters, as each call may move the count. On the first target the opening shot
        // makes it 1, the contact hit and the bare bullet hit leave it there, and the next shot
        // makes it 2 and costs 200. The second target's only shot makes its own count 1 and costs
        // 100.
        long[] costs = [first.m_EntityData.GetHurt(Shot()).real_hit, first.m_EntityData.GetHurt(Hit(hero, HitSourceType.eBody, -100)).real_hit,
            first.m_EntityData.GetHurt(Hit(hero, HitSourceType.eBullet, -100)).real_hit, first.m_EntityData.GetHurt(Shot()).real_hit,
            second.m_EntityData.GetHurt(Shot()).real_hit];

        // A bullet hit without its bullet part counts no more than a contact hit does.
        Assert.Equal([-100L, -100L, -100L, -200L, -100L], costs);
        Assert.Equal((2, 1), (first.m_EntityData.mOnAttackCnt, second.m_EntityData.mOnAttackCnt));
        // The set's attributes are lent for the hit like those of a bullet, so the hero's sheet
        // ends without the attack bonus and with its HPAdd of 20.
        Assert.Equal((0f, 20L), (hero.m_EntityData.attribute.Attack_Value.Value, hero.m_EntityData.attribute.HPAdd.Value));
    }

    // A bullet crits by the rates it was fired with, whatever its shooter has since; a contact hit by the shooter's own.
    [Theory]
    [InlineData(HitSourceType.eBullet, 1f, 0f, 0f, 0f, -150)]
    [InlineData(HitSourceType.eBullet, 0f, 0f, 1f, 1f, -100)]
    [InlineData(HitSourceType.eBullet, 0f, 1f, 0f, 0f, -200)]
    [InlineData(HitSourceType.eBody, 1f, 1f, 0f, 0f, -100)]
    [InlineData(HitSourceType.eBody, 0f, 0f, 1f, 0f, -150)]
    [InlineData(HitSourceType.eBody, 0f, 0f, 0f, 1f, -200)]
    public void A_bullet_crits_by_the_rates_it_was_fired_with(HitSourceType kind, float firedCrit, float firedSuper, float shooterCrit,
        float shooterSuper, long hp)
    {
        // The shooter gets the super crit multiplier in every case, so a super crit costs 100 * (1
        // + 100%) = 200, against 150 for an ordinary one and 100 for none. The cost alone then
        // tells which rate was read.
        var from = Actor($"CritRate% + {shooterCrit * 100}|CritSuperRate% + {shooterSuper * 100}|CritSuperValue% + 100");
        var bullet = Add<BulletBase>();
        bullet.m_Data = new Cfg_Weapon();
        // The rates on the transmit are the ones fixed at firing. They are set apart from the
        // shooter's so that one can be 1 while the other is 0.
        bullet.mBulletTransmit = new BulletTransmit(null, 0, clear: true) { CritRate = firedCrit, CritSuperRate = firedSuper };
        // Contact hits carry the bullet as well, so the case with both fired rates at 1 proves
        // that the kind of hit, not the presence of a bullet, decides whose rates count.
        var hit = Hit(from, kind, -100) with { bulletdata = new HitBulletData { weapon = bullet.m_Data, bullet = bullet } };

        Assert.Equal(hp, Actor("").m_EntityData.GetHurt(hit).real_hit);
    }

    // Ejections, wall rebounds and passages each compound by their own coefficient.
    [Theory]
    [InlineData(0, 1f, 1f), InlineData(1, -0.3f, 0.7f), InlineData(2, -0.3f, 0.49f), InlineData(3, 0.5f, 3.375f)]
    public void Each_bounce_rebound_or_passage_compounds_the_damage(int passages, float coefficient, float share)
    {
        // Each entry pairs one coefficient with its own counter and leaves the other two counters
        // alone, so mixing up a pair would leave that cost at 1000.
        long[] costs =
        [
            Cost(sheet => sheet.BulletEjectCeofPercent, (bullet, n) => bullet.mArrowEjectCount = n),
            Cost(sheet => sheet.BulletReboundCeofPercent, (bullet, n) => bullet.mReboundWallCount = n),
            Cost(sheet => sheet.BulletThroughCeofPercent, (bullet, n) => bullet.mThroughEntityCount = n),
        ];

        // The damage is multiplied by 1 + coefficient once per passage: two at -0.3 give 0.7 * 0.7
        // = 0.49 and so 490, three at 0.5 give 1.5 cubed = 3.375 and so 3375. With no passage even
        // a coefficient of 1 changes nothing. The tolerance of 1 absorbs the rounding of the float
        // product.
        Assert.All(costs, cost => Assert.Equal(KfMath.CeilBig(-1000 * share), cost, tolerance: 1));

        // Builds a new attacker, bullet and target on each call, so no coefficient or count
        // carries over from one entry to the next.
        long Cost(Func<EntityAttrBase, EntityAttrBase.ValueFloatBase> coefficientOf, Action<BulletBase, int> count)
        {
            var from = Actor("");
            // The percent is stored in ten-thousandths, so -0.3 becomes -3000. It is rounded first
            // because a cast to long cuts off the fraction, and a float product just short of a
            // whole number would lose one.
            coefficientOf(from.m_EntityData.attribute).InitValuePercent((long)MathF.Round(coefficient * 10000));
            var bullet = Add<BulletBase>();
            bullet.m_Data = new Cfg_Weapon();
            count(bullet, passages);
            var hit = Hit(from, HitSourceType.eBullet, -1000) with { bulletdata = new HitBulletData { weapon = bullet.m_Data, bullet = bullet } };
            return Actor("").m_EntityData.GetHurt(hit).real_hit;
        }
    }

    /// <summary>
    /// The flat part comes off before the share: (100 - 10) * 0.5 = 45, where the other order would
    /// give 40. A resistance to another element is ignored, and an empty element meets none.
    /// </summary>
    [Theory]
    [InlineData("Att_Fire", "Att_Fire_Resist + 10|Att_Fire_Resist% + 50", -45f)]
    [InlineData("Att_Ice", "Att_Fire_Resist + 10|Att_Fire_Resist% + 50", -100f)]
    [InlineData("Att_Thunder", "Att_Thunder_Resist + 10|Att_Thunder_Resist% + 50", -45f)]
    [InlineData("Att_Thunder", "Att_Fire_Resist + 10|Att_Fire_Resist% + 50", -100f)]
    [InlineData("Att_Ice", "Att_Ice_Resist + 10|Att_Ice_Resist% + 50", -45f)]
    [InlineData("Att_Poison", "Att_Poison_Resist% + 20", -80f)]
    [InlineData("Att_Poison", "Att_Poison_Resist + 30|Att_Ice_Resist + 10", -70f)]
    [InlineData("", "Att_Fire_Resist + 10", -100f)]
    public void Buff_damage_meets_the_resistance_to_its_element(string element, string target, float hp)
    {
        // This path returns a float that has not been rounded to whole damage, hence the small
        // tolerance.
        Assert.Equal(hp, Actor(target).m_EntityData.GetBuffValueInternal(null, element, -100f), 0.001f);
    }

    [Fact]
    public void Attack_grows_as_hp_falls_and_reads_through_single_precision()
    {
        var actor = Actor("Attack + 100");
        var data = actor.m_EntityData;
        // With a ratio of 1, the share of hp that is lost is added in full to the attack: half the
        // hp gone means half as much again.
        data.mHP2AttackRatio = 1f;
        (data.CurrentHP, data.MaxHP) = (50, 100);

        // The argument joins the attack before the hp bonus scales it: (100 + 10) * 1.5 = 165.
        // GetAttackBase leaves the bonus out and stays at 100.
        Assert.Equal((150L, 165L, 100L), (data.GetAttack(0), data.GetAttack(10), data.GetAttackBase()));
        (data.CurrentHP, data.MaxHP) = (0, 0);
        // A maximum of 0 must not lead to a division by zero; the attack is then the plain 100.
        Assert.Equal(100, data.GetAttack(0));

        // This adds to the 100 already there, making 123456789. Floats of that size are 8 apart,
        // so the value reads back as the nearest one, 123456792. Calculating in long or double
        // would change this result.
        data.attribute.Excute("Attack", 123456689);
        Assert.Equal(123456792, data.GetAttackBase());

        // The attack multiplier scales the whole attack, the hero's as anyone's.
        var hero = Actor("hero|Attack + 100|AttackModify% + 100").m_EntityData;
        (hero.CurrentHP, hero.MaxHP) = (100, 100);
        // Full hp adds nothing, so the 200 comes from the multiplier alone: 100 * (1 + 100%).
        Assert.Equal(200, hero.GetAttack(0));
    }

    /// <summary>
    /// The soldier keeps the outcome of its first draw, so asking again cannot turn one answer into
    /// another while the hero's rate changes.
    /// </summary>
    [Fact]
    public void A_soldiers_head_shot_is_decided_once()
    {
        var release = Add<ReleaseManager>();
        var hero = Actor("hero|HeadShot% + 100");
        // The soldier asks the hero registered here for the HeadShot rate, so this must come
        // before the first GetHeadShot.
        release.Entity.SetSelf(hero);
        var soldier = Actor("soldier");
        var boss = Actor("boss");

        Assert.True(soldier.m_EntityData.GetHeadShot());
        // The rate falls from 100% to 0, so the next true can only be the remembered answer.
        hero.m_EntityData.attribute.Excute("HeadShot% - 100");
        Assert.True(soldier.m_EntityData.GetHeadShot());
        Assert.False(boss.m_EntityData.GetHeadShot());
        // A soldier that was not asked before draws now, at a rate of 0, and gets false. The
        // decision is kept per soldier, not shared.
        Assert.False(Actor("soldier").m_EntityData.GetHeadShot());
    }

    [Fact]
    public void A_debuff_meets_the_targets_resistance_to_its_element_and_reaches_its_receivers()
    {
        // Replaces the default tables with one buff row. It ties buff 1001 to the fire element,
        // which is how a bullet that only names a DebuffID comes to meet fire resistance.
        Use(new() { reptBuff_alone = [new() { iBuffID = 1001, sAttribute = "Att_Fire" }] });
        var (from, to) = (Actor(""), Actor("Att_Fire_Resist + 10"));
        var heard = new Heard();
        // The receiver must be on the target's list before the hit, or it would not hear the first
        // command.
        to.ctrlsList.Add(heard);
        var bullet = Add<BulletBase>();
        bullet.m_Data = new Cfg_Weapon { DebuffID = 1001 };
        var hit = Hit(from, HitSourceType.eBullet, -100) with { bulletdata = new HitBulletData { weapon = bullet.m_Data, bullet = bullet } };

        // The bullet's own damage meets the flat resistance of its debuff's element: 100 - 10 =
        // 90.
        Assert.Equal(-90, to.m_EntityData.GetHurt(hit).real_hit);
        // The tick becomes 50.5 - 10 = 40.5 and rounds away from zero to 41. That value travels as
        // before_hit, so resistance has already been taken when the receiver gets it.
        to.m_EntityData.ExcuteBuffs(from, 1001, "Att_Fire", -50.5f);

        // Commands are stored in the order they arrive: the added buff, with the attacker as its
        // entity, then the tick. IsType fails on any other payload type, including a derived one.
        var buff = Assert.IsType<GameBattleTransle.BuffStruct>(heard.Got[0].Item2);
        var burn = Assert.IsType<HitData>(heard.Got[1].Item2);
        Assert.Equal((GameBattleActType.EBattle_Action_Add_Buff, 1001, from), (heard.Got[0].Item1, buff.buffId, buff.entity));
        Assert.Equal((GameBattleActType.EBattle_Action_Hitted_Once, -41L, GameBattleElementEnum.eFire, 1001, HitSourceType.eBuff),
            (heard.Got[1].Item1, burn.before_hit, burn.element, burn.buffid, burn.sourcetype));
    }

    [Fact]
    public void A_set_with_too_few_texts_or_no_count_stays_off()
    {
        var set = new EntityData.TargetAttrData();

        // Without a second text there are no attributes to apply, so the set stays off, and no
        // error is expected for it.
        set.Init(["1"]);
        // A count that is not a number also leaves the set off, but this one is reported, and the
        // next line expects that message.
        set.Init(["many", "Attack + 5"]);
        ExpectError("[many] is not a whole number");

        Assert.False(set.CheckApplyEff(100));
        // A count of 0 is valid and arms the set from the first hit, even though the empty text
        // gives it no attributes.
        set.Init(["0", ""]);
        Assert.Equal((true, 0), (set.CheckApplyEff(1), set.mAttrData.Count));

        // Armed again, a set holds only its new attributes; reset, it is off and empty.
        set.Init(["2", "Attack + 5;HPAdd + 1"]);
        set.Init(["2", "Attack + 7"]);
        // The set applies only once the hit number is above the count: with 2, hit 2 is still
        // without it and hit 3 has it. Single also fails if attributes from the earlier Init
        // remain.
        Assert.Equal(("Attack", 7L, false, true), (set.mAttrData.Single().goodType, set.mAttrData.Single().value, set.CheckApplyEff(2),
            set.CheckApplyEff(3)));
        set.Reset();
        Assert.Equal((false, 0, 0), (set.CheckApplyEff(100), set.mAttrData.Count, set.mTargetTimes));
    }

    /// <summary>
    /// The hp is passed as a negative number. No bullet part is set, so tests that need one add it
    /// with "with" or by assignment.
    /// </summary>
    private static HitData Hit(EntityBase from, HitSourceType kind, long hp) => new() { source = from, before_hit = hp, sourcetype = kind };

    /// <summary>
    /// Builds a fighter from a list split by "|". Parts are handled from left to right, so of two
    /// entity types in one string the later one holds.
    /// </summary>
    private static EntityBase Actor(string traits)
    {
        var actor = Add<EntityBase>();
        actor.m_Data = new Cfg_Char { Quality = 2, BoiType = 1 };
        actor.SetEntityType(EntityType.Soldier);
        // The sheets must exist before the loop, since attribute parts are written straight to
        // them. m_Entity points back to the actor so that the data can look up its type, size and
        // kin.
        actor.m_EntityData = new EntityData { m_Entity = actor, attribute = new EntityAttrBase(), attribute_Attack = new EntityAttrBase() };
        foreach (var trait in traits.Split('|', StringSplitOptions.RemoveEmptyEntries))
        {
            switch (trait)
            {
                case "hero":
                    actor.SetEntityType(EntityType.Hero);
                    break;
                case "boss":
                    actor.SetEntityType(EntityType.Boss);
                    break;
                case "soldier":
                    break;
                case "fly":
                    actor.bFlyStone = true;
                    break;
                case "near":
                    actor.m_Data.Attackrangetype = 1;
                    break;
                case "far":
                    actor.m_Data.Attackrangetype = 2;
                    break;
                // The pattern matches exactly one character after the space and turns the digit
                // into its number, '3' - '0' = 3. A two-digit size would not match and would end
                // in the default branch.
                case ['q', 'u', 'a', 'l', 'i', 't', 'y', ' ', var size]:
                    actor.m_Data.Quality = size - '0';
                    break;
                case ['k', 'i', 'n', ' ', var kin]:
                    actor.m_Data.BoiType = kin - '0';
                    break;
                default:
                    // Excute must accept the text, or the test fails with that text as its
                    // message. A misspelt trait or attribute is therefore caught here instead of
                    // quietly leaving the fighter without it.
                    Assert.True(actor.m_EntityData.attribute.Excute(trait), trait);
                    break;
            }
        }

        return actor;
    }

    private sealed class Heard : EntityAttackedBase
    {
        public readonly List<(GameBattleActType, object)> Got = [];

        /// <summary>
        /// Only records the command, so the test sees what was sent without any effect on the
        /// target.
        /// </summary>
        public override void ExcuteCommend(GameBattleActType id, object action) => Got.Add((id, action));
    }
}
