/*
 * Checks two skill effects that write to their owner's entity data, and the formula reader behind
 * a room-pass heal. The constructor loads skill rows whose sEffects name an effect row, so
 * AddSkill and RemoveSkill drive the effect's install and uninstall. The assertions then read the
 * owner's data directly.
 */
namespace Hollowgate.Game.Tests;

public sealed class PassiveEffectTests : SkillTest
{
    public PassiveEffectTests() => UseRows([],
        [
            new() { iSkillID = 1, sEffects = "1007" },
            new() { iSkillID = 2, sEffects = "1007" },
            new() { iSkillID = 3, sEffects = "1031", sArgs = "0.5|3" },
            new() { iSkillID = 4, sEffects = "1031", sArgs = "2|1" },
        ],
        [new() { iSkillID = 1007 }, new() { iSkillID = 1031 }]);

    [Fact]
    public void Counted_effects_hold_while_any_of_them_is_learnt_and_the_bullet_speed_effect_goes_back_to_neutral()
    {
        var e = Spawn();
        var d = e.m_EntityData;
        e.AddSkill(1);
        e.AddSkill(2);
        // Skills 1 and 2 both carry effect 1007, so one removal leaves one holder and the flag
        // must stay set until the second.
        e.RemoveSkill(1);
        Assert.True(d.IsFlyStone());
        e.RemoveSkill(2);
        Assert.False(d.IsFlyStone());

        e.AddSkill(3);
        Assert.Equal((0.5f, 3f), (d.mBulletSpeed1Ratio, d.mBulletSpeed1Range));
        e.AddSkill(4);
        e.RemoveSkill(4); // The last install or any uninstall wins: the first one's factor is not restored.
        Assert.Equal((1f, 0f), (d.mBulletSpeed1Ratio, d.mBulletSpeed1Range));
    }

    [Theory]
    [InlineData("TargetHP%", 0.5f, 150f)]
    [InlineData("HPRecover%", 0.1f, 100f)]
    [InlineData("HPRecover", 7f, 7f)]
    [InlineData("Unknown", 7f, 0f)]
    public void A_room_pass_heal_is_measured_on_the_owner(string formula, float value, float expected)
    {
        var e = Spawn();
        e.m_EntityData.CurrentHP = 300;
        // Installed by hand on an empty row because only the formula reader is wanted. "TargetHP%"
        // takes 0.5 of the current 300, giving 150, while "HPRecover%" turns 0.1 into 100, which
        // is no share of that 300.
        var alone = new CreateSkillBase();
        alone.Install(e, new Cfg_Skill(), null, []);
        Assert.Equal(expected, alone.GetAttrNumByFormuStr(new LayerRecoverData { mAttrStr = formula, mValue = value }), 3);
    }
}
