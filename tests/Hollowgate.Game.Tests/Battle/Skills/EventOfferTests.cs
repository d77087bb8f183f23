/*
 * Walks the shipped event tables and checks that what a player is offered can be shown and
 * granted. The first test turns each cell into an EventEffectData through EventWindows.Effect and
 * passes it to Offered, which holds the rules common to the three events. The other two switch the
 * language and then compare the displayed texts with the effects or with one another. Minimum row
 * counts in the first and last tests keep an empty table from passing.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Hollowgate.Game.Tests;

/// <summary>The angel's, the demon's and the turntable's offers on the shipped tables.</summary>
public sealed class EventOfferTests : GameTest
{
    public EventOfferTests() => AddService<AssetService>();

    private static Cfg_Local_MgrManager Tables => Cfg_Local_MgrManager.Instance;

    [Fact]
    public void Every_offer_has_its_text_and_icon_and_grants_a_skill_of_the_pools_or_a_known_reward()
    {
        var angels = Tables.Event_Custom_Angel.GetAllBeans().ToList();
        Assert.True(angels.Count >= 5);
        foreach (var angel in angels)
        {
            foreach (var (text, icon, effect) in new[] { (angel.Op1Text, angel.Op1Icon, angel.Op1Effect), (angel.Op2Text, angel.Op2Icon, angel.Op2Effect) })
            {
                Assert.NotEqual("", DataTableMgr.Instance.GetCommonTextOrCell(text));
                // The icon cell has two parts, and GetSprite takes them separately.
                Assert.NotNull(ResourceManager.GetSprite(icon[0], icon[1]));
                Offered(EventWindows.Effect(effect, null));
            }
        }

        var demons = Tables.Event_Custom_Demon.GetAllBeans().ToList();
        Assert.True(demons.Count >= 4);
        foreach (var demon in demons)
        {
            // Unused option slots are empty and dropped, so a demon with three filled slots must
            // have exactly three texts.
            string[][] options = [.. new[] { demon.OpEffects1, demon.OpEffects2, demon.OpEffects3, demon.OpEffects4 }.Where(o => o.Length > 0)];
            Assert.Equal(options.Length, demon.OpTexts.Length);
            // A slot may hold several records, such as a gain and its price, and each is split at
            // the bars into a type and its arguments.
            foreach (var record in options.SelectMany(o => o))
                Offered(EventWindows.Effect(record.Split('|'), null));
        }

        var turns = Tables.Event_Custom_Turn.GetAllBeans().ToList();
        Assert.True(turns.Count >= 4);
        foreach (var turn in turns)
        {
            // A turntable has eight fields, and each award needs its own rate.
            Assert.Equal((8, 8), (turn.Awards.Length, turn.Rates.Length));
            foreach (var award in turn.Awards)
            {
                var effect = EventWindows.Effect(award.Split('|'), null);
                Offered(effect);
                // Offered comes first because it asserts that the effect is not null. The award
                // must also translate to a dial type that the turntable knows.
                Assert.NotEqual(GameDialType.eInvalid, GameFormManager.TranslateEventEffToTableData(effect!).type);
            }
        }
    }

    // An offer's row says what it gives and what it costs: every attribute's amount, and the name of every skill, in each
    // language that the texts are written in.
    [Theory]
    [InlineData(LanguageManager.CN_s), InlineData(LanguageManager.EN), InlineData(LanguageManager.ID), InlineData(LanguageManager.PT_BR)]
    public void Every_demon_offer_names_what_it_gives_and_what_it_costs(string language)
    {
        // Switched before a text or a skill name is read, so both come in the same language.
        GameLogic.Hold.Language.ChangeLanguage(language);
        foreach (var demon in Tables.Event_Custom_Demon.GetAllBeans())
        {
            // The slots keep their positions here, empty or not, because text i is matched with
            // slot i.
            string[][] options = [demon.OpEffects1, demon.OpEffects2, demon.OpEffects3, demon.OpEffects4];
            for (var i = 0; i < demon.OpTexts.Length; i++)
            {
                var text = DataTableMgr.Instance.GetCommonTextOrCell(demon.OpTexts[i]);
                foreach (var record in options[i].Select(record => record.Split('|')))
                {
                    // A record of type 10 must be named by its skill. From the others the first
                    // number is taken, without its sign: "Attack + 12.5" gives "12.5".
                    var named = record[0] == "10"
                        ? GameLogic.Hold.Language.GetSkillName(int.Parse(record[1], CultureInfo.InvariantCulture))!
                        : Regex.Match(record[1], @"\d+(\.\d+)?").Value;
                    // The length is checked because every string contains the empty one; a record
                    // without a number would otherwise pass.
                    Assert.True(named.Length > 0 && text.Contains(named, StringComparison.Ordinal),
                        $"demon {demon.EventID}, offer {i + 1} in {language}: \"{text}\" does not name {string.Join('|', record)}");
                }
            }
        }
    }

    // Each of the angel's gifts goes by its own name in every language: two gifts once both read "生命之泉" in Chinese.
    [Theory]
    [InlineData(LanguageManager.CN_s), InlineData(LanguageManager.EN)]
    public void Every_angel_gift_has_a_name_of_its_own(string language)
    {
        GameLogic.Hold.Language.ChangeLanguage(language);
        // Distinct works on the text keys, so one gift offered by several rows counts once and is
        // not taken for a clash with itself.
        var gifts = Tables.Event_Custom_Angel.GetAllBeans().SelectMany(angel => new[] { angel.Op1Text, angel.Op2Text }).Distinct().ToList();
        // The name is what stands before the first '*', trimmed: "Spring * 2" and "Spring * 3"
        // would both be "Spring". Two different keys in one group are a shared name.
        var shared = gifts.GroupBy(gift => DataTableMgr.Instance.GetCommonTextOrCell(gift).Split('*')[0].Trim())
            .Where(name => name.Count() > 1)
            .Select(name => $"\"{name.Key}\" names {string.Join(" and ", name)}")
            .ToList();
        Assert.True(gifts.Count >= 10 && shared.Count == 0, string.Join("\n", shared));
    }

    /// <summary>
    /// Checks one effect. A null effect fails, a skill must occur in the level-up table, and an
    /// attribute reward must produce a line of text.
    /// </summary>
    private static void Offered(EventEffectData? effect)
    {
        Assert.NotNull(effect);
        // A result above zero is a skill id; otherwise the item type decides. Percent signs are
        // trimmed from the attribute line, so a line of nothing but "%" counts as empty. Other
        // item types need no more than to exist.
        if (EventWindows.SkillOf(effect) is > 0 and var skill)
            Assert.Contains(Tables.Skill_slotin.GetAllBeans(), row => row.SkillID == skill);
        else if (effect.mType == (int)E_SERVER_ITEM_TYPE.E_SERVER_ITEM_TYPE_PROP)
            Assert.NotEqual("", EventEffectData.AttributeLine(effect.mArg[0]).Trim('%'));
    }
}
