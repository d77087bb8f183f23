/*
 * Feeds broken cells to the relic and preload code and expects one logged error for each, with no
 * exception. ExpectError comes after the calls, because it looks for messages already logged.
 */
namespace Hollowgate.Game.Tests;

/// <summary>Rows that the content check refuses still cost only their own entries when they reach a battle.</summary>
public sealed class MalformedRowTests : TableTest
{
    [Fact]
    public void A_relic_entry_that_is_no_number_is_logged_and_skipped_and_the_rest_installs()
    {
        var hero = new SceneObject("hero").AddComponent<EntityHero>();
        var relic = new ReliqueModuleProxy.Relique { reliqueLevel = 2 };
        // Each list has one entry that does not read. In the last, four of the five parts are
        // numbers and just "x" is reported; GroupID 7 appears in these messages as the relic's
        // number.
        var row = new Cfg_Skill_Slotout
        {
            GroupID = 7,
            AddSkills = ["fire"],
            AddBuffs = ["many"],
            AddSkillAttrs = ["1|x|0|2|5"],
        };

        hero.InstallReliqueSkills(relic, row);
        hero.InstallReliqueBuffs(relic, row);
        hero.ModifyReliqueSkillAttrs(relic, row);

        ExpectError("relic 7: \"fire\" is not a whole number");
        ExpectError("relic 7: \"many\" is not a whole number");
        ExpectError("relic 7: \"x\" is not a whole number");
        // An argument that cannot be changed comes back as it was. A fraction is refused too,
        // since whole numbers are required.
        Assert.Equal("2 + x", EntityHero.ModifiedArgument("2 + x", SkillAttrModifyType.Attr, 5));
        Assert.Equal("1.5", EntityHero.ModifiedArgument("1.5", SkillAttrModifyType.Value, 5));
        ExpectError("\"2 + x\" is not a whole number");
        ExpectError("\"1.5\" is not a whole number");
    }

    [Fact]
    public void A_preload_entry_that_is_no_id_and_count_is_logged_and_skipped()
    {
        // The bullet entry fails on its id, which must be a number, while the effect entry has a
        // usable path and fails on its count.
        Use(new() { reptPreload_load = [new() { iRoomID = 4, sBulletsPath = "bolt;3", sEffectsPath = "Effect/Spark;a few" }] });
        Add<ReleaseManager>();

        GameLogic.Hold.PreLoad(4);

        ExpectError("Preload_load row 4: \"bolt;3\" is not what;count");
        ExpectError("Preload_load row 4: \"Effect/Spark;a few\" is not what;count");
    }
}
