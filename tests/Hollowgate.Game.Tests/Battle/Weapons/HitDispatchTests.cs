/*
 * Checks the hit that reaches a target from each GameLogic send method, and which sends deliver
 * nothing. Heard is added to the target's ctrlsList and stores the HitData passed to it, so a test
 * can compare the delivered hit with the expected one. Other tests use Hurt to see buffs and hits
 * arriving on an actor.
 */
namespace Hollowgate.Game.Tests.Weapons;

public sealed class HitDispatchTests : BulletTest
{
    /// <summary>
    /// The text picks the send call in the switch below, so a new kind needs its own case there or
    /// it is sent as a rebound. Fields left out of a row are expected to arrive at their defaults.
    /// </summary>
    public static TheoryData<string, HitData> Sent => new()
    {
        { "a healing bullet", new() { before_hit = 5, type = HitType.Add, sourcetype = HitSourceType.eBullet, soundid = 7 } },
        { "a bullet", new() { before_hit = -5, type = HitType.Crit, sourcetype = HitSourceType.eBullet, soundid = 7 } },
        { "a trap", new() { before_hit = -5, type = HitType.Normal, sourcetype = HitSourceType.eTrap, soundid = 7 } },
        { "a body", new() { before_hit = -5, type = HitType.Normal, sourcetype = HitSourceType.eBody, soundid = GameLogic.BodyHitSound } },
        { "a burn", new() { before_hit = -5, type = HitType.Normal, sourcetype = HitSourceType.eBuff, element = GameBattleElementEnum.eFire, buffid = 1001 } },
        { "a skill", new() { before_hit = -5, type = HitType.Normal, sourcetype = HitSourceType.eSkill, soundid = 7 } },
        { "a recovery", new() { before_hit = -5, type = HitType.Add, sourcetype = HitSourceType.eRecover } },
        { "a rebound", new() { before_hit = -40, type = HitType.Rebound, sourcetype = HitSourceType.eBody } },
        { "a rebound of nothing", new() { before_hit = 0, type = HitType.Rebound, sourcetype = HitSourceType.eTrap } },
    };

    [Theory]
    [MemberData(nameof(Sent))]
    public void Each_source_sends_one_shape_of_hit_and_a_gain_is_always_a_gain(string kind, HitData expected)
    {
        var target = Actor(Vector3.Zero);
        // Matches the sound id of 7 expected for bullets, traps and skills; a body hit expects
        // GameLogic.BodyHitSound instead.
        target.m_Data.HittedEffectID = 7;
        var got = new List<HitData>();
        target.ctrlsList.Add(new Heard(got));

        switch (kind)
        {
            case "a healing bullet" or "a bullet":
                // Both bullet rows are sent as Crit. The amount decides: -5 arrives as Crit, while
                // +5 arrives as Add.
                GameLogic.SendHit_Bullet(target, null, expected.before_hit, HitType.Crit, null);
                break;
            case "a trap":
                GameLogic.SendHit_Trap(target, -5);
                break;
            case "a body":
                GameLogic.SendHit_Body(target, null, -5);
                break;
            case "a burn":
                GameLogic.SendHit_Buff(target, null, -5, GameBattleElementEnum.eFire, 1001);
                break;
            case "a skill":
                GameLogic.SendHit_Skill(target, -5);
                break;
            case "a recovery":
                GameLogic.Send_Recover(target, -5);
                break;
            default:
                // Sent with sound 3 and no type, but expected with type Rebound and no sound: the
                // amount and source type are carried over. An amount of 0 is still delivered.
                GameLogic.SendHit_Rebound(target, null, new HitData { before_hit = expected.before_hit, sourcetype = expected.sourcetype, soundid = 3 });
                break;
        }

        Assert.Equal(expected, Assert.Single(got));
    }

    [Fact]
    public void Body_contact_never_heals_and_nothing_reaches_an_absent_target()
    {
        var target = Actor(Vector3.Zero);
        var got = new List<HitData>();
        target.ctrlsList.Add(new Heard(got));

        // For body contact neither zero nor a positive amount is a hit. The next two calls have no
        // target and must simply return.
        GameLogic.SendHit_Body(target, null, 0);
        GameLogic.SendHit_Body(target, null, 10);
        GameLogic.SendHit_Bullet(null, target, -5, HitType.Normal, null);
        GameLogic.SendBuff(null, 1001, []);

        Assert.Empty(got);
    }

    [Fact]
    public void A_buff_without_a_giver_arrives_with_none()
    {
        var target = Actor(Vector3.Zero);
        var hurt = Hurt.On(target);

        GameLogic.SendBuff(target, 1003, [2f]);

        var buff = Assert.Single(hurt.Buffs);
        Assert.Equal((null, 1003, 2f), (buff.entity, buff.buffId, buff.args[0]));
    }

    [Fact]
    public void A_split_shot_without_its_row_is_logged_and_the_hit_that_splits_still_lands()
    {
        var hero = Actor(Vector3.Zero, type: EntityType.Hero);
        hero.m_EntityData.Modify_HitCreate2(1, 0.5f);
        var hurt = Hurt.On(Actor(new Vector3(0, 1, 2)));

        Fire(hero, new Vector3(0, 1, 0)).SetBulletAttribute(BulletTransmit.Take(hero, Shot, false));
        Host.Run(0.5f);

        Assert.Single(hurt.Hits);
        // One landed hit logs the missing row twice, so the message is expected twice; the hit
        // itself is still counted once.
        ExpectError("BulletID:3001 has no Weapon_weapon row");
        ExpectError("BulletID:3001 has no Weapon_weapon row");
    }

    private sealed class Heard(List<HitData> got) : EntityAttackedBase
    {
        public override void ExcuteCommend(GameBattleActType id, object action)
        {
            // Fails on other actions, so the cast below meets just the payload of a hit.
            Assert.Equal(GameBattleActType.EBattle_Action_Hitted_Once, id);
            got.Add((HitData)action);
        }
    }
}
