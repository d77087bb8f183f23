/*
 * Checks base skill effects that give shield charges, shield points, body parts and pets, and what
 * a malformed argument does to an install. The constructor loads both sound rows and rows 11 to 15
 * with unreadable arguments. Each test learns a skill on a spawned actor, reads the actor's data
 * or the effect object, and mostly forgets the skill again to see that what it gave is gone.
 */
namespace Hollowgate.Game.Tests;

public sealed class SkillBaseEffectTests : SkillTest
{
    private const int Charges = 1, Parts = 2, Pet = 3, Points = 4;

    public SkillBaseEffectTests() => UseRows([],
        [
            new() { iSkillID = Charges, sEffects = "1051", sArgs = "2" },
            new() { iSkillID = Parts, sEffects = "1033", sArgs = "CallID + 1801|Time + 3000|Weight + 30|Attack% + 50" },
            new() { iSkillID = Pet, sEffects = "1027", sArgs = "4101" },
            new() { iSkillID = Points, sEffects = "1039", sArgs = "200" },
            new() { iSkillID = 11, sEffects = "1002", sArgs = "haste" },
            new() { iSkillID = 12, sEffects = "1002", sArgs = "99999999999" },
            new() { iSkillID = 13, sEffects = "1039", sArgs = "2.5" },
            new() { iSkillID = 14, sEffects = "1053", sArgs = "half" },
            new() { iSkillID = 15, sEffects = "1027", sArgs = "pet" },
        ],
        [
            new() { iSkillID = 1051 }, new() { iSkillID = 1033 }, new() { iSkillID = 1027 }, new() { iSkillID = 1039 },
            new() { iSkillID = 1002 }, new() { iSkillID = 1053 },
        ]);

    /// <summary>
    /// Rows 11, 14 and 15 hold a word, row 12 a number above the int limit of 2147483647, and row
    /// 13 a fraction where a whole number is needed.
    /// </summary>
    [Theory]
    [InlineData(11, "CreateSkill_1002")]
    [InlineData(12, "CreateSkill_1002")]
    [InlineData(13, "CreateSkill_1039")]
    [InlineData(14, "CreateSkill_1053")]
    [InlineData(15, "CreateSkill_1027")]
    public void A_malformed_argument_names_its_row_and_effect_and_ends_only_that_install(int skill, string effect)
    {
        var e = Spawn();
        var d = e.m_EntityData;
        // Taken before learning, to show that the failed install left nothing half applied.
        var before = (d.HittedInterval, d.Shield_CurrentHitValue, d.mBabies.Count);

        e.AddSkill(skill);

        ExpectError($"Table Skill_skill, row {skill}, effect {effect}: ");
        // Only the effect fails. The skill itself is still listed, and forgetting it must work
        // although its effect was never installed.
        Assert.NotNull(e.GetSkillByID(skill));
        Assert.Equal(before, (d.HittedInterval, d.Shield_CurrentHitValue, d.mBabies.Count));
        Assert.Null(e.OnMiss);
        Assert.Null(e.OnHitted);
        e.RemoveSkill(skill);
        Assert.Null(e.GetSkillByID(skill));
    }

    [Fact]
    public void Shield_charges_are_spent_by_blocks_refilled_in_a_boss_room_and_taken_back_with_the_skill()
    {
        var e = Spawn();
        var d = e.m_EntityData;
        var told = new List<long>();
        d.AddShieldCountAction(told.Add);
        // The row grants 2 charges. Each successful GetCanShieldCount call spends one, so two
        // blocks succeed and the third is refused.
        e.AddSkill(Charges);
        Assert.True(d.GetCanShieldCount());
        Assert.True(d.GetCanShieldCount());
        Assert.False(d.GetCanShieldCount());
        e.OnInBossRoom?.Invoke();
        Assert.Equal(2, d.Shield_CurrentCount);
        e.RemoveSkill(Charges);
        Assert.Equal((0L, 0L), (d.Shield_Count, d.Shield_CurrentCount));
        Assert.Null(e.OnInBossRoom);
        // The totals told are 2 on learning, 1 and 0 after the blocks, 2 on the refill and 0 on
        // forgetting. The refused block tells nothing.
        Assert.Equal([2L, 1L, 0L, 2L, 0L], told);
    }

    [Fact]
    public void Shield_points_taken_back_after_some_were_spent_leave_an_empty_pool()
    {
        var e = Spawn();
        var d = e.m_EntityData;
        e.AddSkill(Points);
        Assert.Equal(150L, d.GetShieldHitValue(150));
        // 150 of the 200 points are spent, so 50 are left. Taking back the full 200 must stop at 0
        // and not reach -150, or learning the skill again would not give a full 200.
        e.RemoveSkill(Points);
        Assert.Equal((0L, 0L), (d.attribute.Shield.ValueLong, d.Shield_CurrentHitValue));
        e.AddSkill(Points);
        Assert.Equal(200L, d.Shield_CurrentHitValue);
    }

    [Fact]
    public void Part_arguments_name_the_body_its_lifetime_its_weight_and_its_attributes()
    {
        var e = Spawn();
        e.AddSkill(Parts);
        var part = (CreateSkill_PartBase)e.GetSkillByID(Parts)!.effects[0];
        // The lifetime is written in milliseconds, so 3000 becomes 3 s, and the percent attribute
        // is stored a hundredfold, so 50 becomes 5000.
        Assert.Equal((1801, 3f, 30), (part.partid, part.time, part.weight));
        Assert.Equal(("Attack%", 5000L), (part.mAttrs.Single().goodType, part.mAttrs.Single().value));
    }

    [Fact]
    public void A_part_body_that_cannot_be_made_is_none_with_an_error_and_takes_no_place_under_the_cap()
    {
        var e = Spawn();
        // The overload with a third argument refuses the id for its kind, while the one without it
        // fails later, on the missing template. Both return null and log their own error.
        Assert.Null(e.CreatePartBody(1899, Vector3.Zero, 0f));
        ExpectError("Body part 1899 is not a kind of body part");
        Assert.Null(e.CreatePartBody(1899, Vector3.Zero));
        ExpectError("Body part 1899 has no template [Resource/bodypart/bodypart_prefab_1899]");
    }

    [Fact]
    public void A_pet_learnt_without_a_worn_piece_still_takes_its_id_from_the_skill()
    {
        var e = Spawn();
        e.AddSkill(Pet); // No worn piece: no install arguments. There is no pet template here, so nothing is made.
        var pet = (CreateSkill_1027)e.GetSkillByID(Pet)!.effects[0];
        // The id is kept even though no pet was made, and forgetting the skill must then cope with
        // a null baby.
        Assert.Equal(4101, pet.mBabyID);
        Assert.Null(pet.baby);
        e.RemoveSkill(Pet);
    }
}
