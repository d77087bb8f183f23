/*
 * Checks two skill effects against table rows made up for the purpose. The constructor loads the
 * rows before each test, and adding a skill to a spawned entity then installs the effect that its
 * row names.
 */
namespace Hollowgate.Game.Tests;

public sealed class SkillBaseEffectTests : SkillTest
{
    private const int Charges = 1, Parts = 2;

    public SkillBaseEffectTests() => UseRows([],
        [
            new() { iSkillID = Charges, sEffects = "1051", sArgs = "2" },
            new() { iSkillID = Parts, sEffects = "1033", sArgs = "CallID + 1801|Time + 3000|Weight + 30|Attack% + 50" },
        ],
        [new() { iSkillID = 1051 }, new() { iSkillID = 1033 }]);

    [Fact]
    public void Shield_charges_are_spent_by_blocks_refilled_in_a_boss_room_and_taken_back_with_the_skill()
    {
        var e = Spawn();
        var d = e.m_EntityData;
        var told = new List<long>();
        d.AddShieldCountAction(told.Add);
        e.AddSkill(Charges);
        // Each successful call spends one of the two charges. The third finds none left and
        // returns false without telling the listener, so told has no entry for it.
        Assert.True(d.GetCanShieldCount());
        Assert.True(d.GetCanShieldCount());
        Assert.False(d.GetCanShieldCount());
        e.OnInBossRoom?.Invoke();
        Assert.Equal(2, d.Shield_CurrentCount);
        e.RemoveSkill(Charges);
        Assert.Equal((0L, 0L), (d.Shield_Count, d.Shield_CurrentCount));
        Assert.Null(e.OnInBossRoom);
        Assert.Equal([2L, 1L, 0L, 2L, 0L], told);
    }

    [Fact]
    public void Part_arguments_name_the_body_its_lifetime_its_weight_and_its_attributes()
    {
        var e = Spawn();
        e.AddSkill(Parts);
        var part = (CreateSkill_PartBase)e.GetSkillByID(Parts)!.effects[0];
        // The time of 3000 is read as 3 seconds, and a percentage is held in hundredths, so 50
        // becomes 5000.
        Assert.Equal((1801, 3f, 30), (part.partid, part.time, part.weight));
        Assert.Equal(("Attack%", 5000L), (part.mAttrs.Single().goodType, part.mAttrs.Single().value));
    }
}
