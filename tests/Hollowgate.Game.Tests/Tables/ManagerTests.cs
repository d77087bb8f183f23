/*
 * Checks how raw table rows become typed records: splitting and converting cells, choosing among
 * rows with the same key, translating names, reading byte files and copying. Most tests put rows
 * in place with Use and then ask a manager, which builds its records when it is first asked for.
 * Language tests fetch records before or after a change of language and read the names through
 * them. The last test walks all concrete record classes by reflection and so covers new ones
 * without being edited.
 */
namespace Hollowgate.Game.Tests;

public sealed class ManagerTests : TableTest
{
    [Fact]
    public void Cells_become_typed_fields_and_the_last_row_of_a_key_wins()
    {
        Use(new()
        {
            reptPreload_load =
            [
                new() { iRoomID = 3 }, new() { iRoomID = 3, sAbPath = "a;b", sGoodsPath = "a;b||", sSoundPath = "7|8" },
            ],
            reptSkill_greedyskill = [new() { iID = 5, iSkillID = 9 }],
            reptSoldier_soldier = [new() { iCharID = 1, iEquipRate = 3, iGold = 4 }],
            reptEquip = [new() { iID = 1, sSellDiamond = "|1.5" }],
        });

        var preload = Tables.Preload_load.GetBeanById(3)!;
        // The rows with id 3 differ only in their cells, so the filled arrays prove that the
        // second row won.
        Assert.Equal(["a", "b"], preload.AbsPath);
        // The separator belongs to the column: here the semicolon is plain text and the bars
        // split, keeping the two empty pieces at the end.
        Assert.Equal(["a;b", "", ""], preload.GoodsPath);
        Assert.Equal([7, 8], preload.SoundPath);
        Assert.Empty(preload.EffectsPath);
        // The key list has one entry per row, so a repeated key appears twice although a lookup
        // finds one record.
        Assert.Equal([3, 3], Tables.Preload_load.GetBeanKeyList());
        // The key is the row's own id of 5, not its skill id of 9.
        Assert.Equal([5], Tables.Skill_greedyskill.GetBeanKeyList());
        Assert.True(Tables.Soldier_soldier.GetBeanById(1) is { EquipRate: 3f, GoldDrop: 4 });
        // An empty piece in a list of decimals counts as 0 and keeps its place, so 1.5 stays
        // second.
        Assert.Equal([0f, 1.5f], Tables.Equip_equip.GetBeanById(1)!.SellDiamond);
        // A table that was given no rows still loads and answers null.
        Assert.Null(Tables.Buff_alone.GetBeanById(1));
    }

    [Fact]
    public void A_table_that_fails_to_load_is_not_kept()
    {
        var sound = new TSound_sound { iID = 4 };
        var repeated = new TCharacter_Fighting { iID = 2, sAttribute = "HPValue", sWeight = "heavy" };
        Use(new()
        {
            reptSound_sound = [sound],
            reptCharacter_Fighting = [new() { sAttribute = "HPValue", sWeight = "2" }, repeated],
        });

        // The message names the row by its id of 4, not by its position, as the table has a single
        // row.
        Assert.Contains("Sound_sound, row 4, column sVolumn", Assert.Throws<FormatException>(() => Tables.Sound_sound).Message);
        Assert.Throws<ArgumentException>(() => Tables.Character_Fighting);
        // Asking again must fail again. If the failed manager had been kept, the second call would
        // return it half filled.
        Assert.Throws<ArgumentException>(() => Tables.Character_Fighting);

        (sound.sVolumn, repeated.sAttribute) = ("0.5", "Shield");
        // The rows were corrected in place, without another call of Use, so these lines pass only
        // if the manager is built anew from them.
        Assert.Equal(0.5f, Tables.Sound_sound.GetBeanById(4)!.Volumn);
        // A weight that is no number, such as "heavy", becomes 0 here and does not stop the load.
        Assert.Equal([2f, 0f], Tables.Character_Fighting.DicFightingWeight.Values);
    }

    [Theory]
    [InlineData("CN_s", "灯", "一\n二", "攻击"), InlineData("ID", "Lentera", "one\ntwo", "Serangan")]
    [InlineData("JP", "Lamp", "one\ntwo", "Attack")]
    public void A_language_change_reaches_the_records_that_callers_already_hold(
        string code, string name, string text, string attribute)
    {
        Use(new()
        {
            reptItem = [new() { iID = 1, sIcon = "lamp" }, new() { iID = 2, sName = "Untranslated" }],
            reptCommonText_Item = [new() { iID = 1, sCN_Name = "灯", sEN_Name = "Lamp", sID_Name = "Lentera" }],
            reptSkill_skill = [new() { iID = 1, iSkillID = 70 }],
            reptCommonText_Skill = [new() { iSkillID = 1, sCN_Name = "灯", sEN_Name = "Lamp", sID_Name = "Lentera" }],
            reptCommonText = [new() { iID = 200001, sCN_Notes = @"一\n二", sEN_Notes = @"one\ntwo", sID_Notes = "unread" }],
            reptCommonAttrText = [new() { sTID = "Attr_Attack", sCN_Name = "攻击", sEN_Name = "Attack", sID_Name = "Serangan" }],
        });
        // Both records are fetched before the language changes, so their names have to be looked
        // up when read. The skill is found by its skill id of 70, but its text is joined through
        // its row id of 1.
        var (item, skill) = (Tables.Item_item.GetBeanById(1)!, Tables.Skill_skill.GetBeanById(70)!);

        GameLogic.Hold.Language.ChangeLanguage(code);

        Assert.Equal((name, name, "lamp"), (item.Name, skill.SkillName, item.Icon));
        // Without a text row the item keeps the name from its own row in each language.
        Assert.Equal("Untranslated", Tables.Item_item.GetBeanById(2)!.Name);
        // This overload turns the written \n into a line break, while the one that takes a number
        // leaves it as it stands. Indonesian shows the English notes here, although the row has
        // Indonesian ones.
        Assert.Equal(text, DataTableMgr.Instance.GetCommonTextById(ECommonText.eText_ok));
        Assert.Contains(@"\n", DataTableMgr.Instance.GetCommonTextById(200001));
        Assert.Equal(attribute, DataTableMgr.Instance.getCommonAttrTextBySTID("Attr_Attack"));
    }

    // Event rows, boss speeches and soldier rows mix common text ids with literal texts, some of which start with a sign.
    [Theory]
    [InlineData("200001", "Lamp"), InlineData("200002", "")]
    [InlineData("+60%", "+60%"), InlineData("-5", "-5"), InlineData(" 200001", " 200001"), InlineData("", "")]
    [InlineData("力量总有代价……*你愿意付出什么？", "力量总有代价……*你愿意付出什么？")]
    public void A_text_cell_of_digits_alone_names_a_common_text_and_any_other_is_shown_as_it_stands(string cell, string shown)
    {
        Use(new() { reptCommonText = [new() { iID = 200001, sCN_Notes = "灯", sEN_Notes = "Lamp" }] });

        // A number without a row, such as 200002, gives an empty text and not the number itself. A
        // sign or a leading space is enough to make the cell literal.
        Assert.Equal(shown, DataTableMgr.Instance.GetCommonTextOrCell(cell));
    }

    // The row's id and its Indonesian column are both named ID once the type letter is gone.
    [Theory]
    [InlineData("ID", "Halo {0}"), InlineData("EN", "Hello {0}"), InlineData("CN_s", "你好 {0}")]
    public void A_language_table_text_comes_from_the_column_of_the_current_language(string code, string format)
    {
        Use(new() { reptLanguage_lauguage = [new() { iID = 7, sTID = "greeting", sCN_s = "你好 {0}", sEN = "Hello {0}", sID = "Halo {0}" }] });

        GameLogic.Hold.Language.ChangeLanguage(code);

        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, format, 3),
            LanguageManager.Current!.GetText("greeting", 3));
    }

    [Fact]
    public void The_first_table_asked_for_may_be_one_that_loading_itself_translates()
    {
        // No rows are supplied here, because the point is that this is the first request for a
        // table. Anything that loaded one earlier would defeat the test.
        var gold = Tables.Item_item.GetBeanById(1)!;
        Assert.Equal("Gold", gold.Name);

        GameLogic.Hold.Language.ChangeLanguage(LanguageManager.CN_s);
        Assert.Equal("金币", gold.Name);
    }

    [Fact]
    public void A_byte_table_is_read_in_field_order_without_the_columns_it_lacks()
    {
        // Two sounds: length, id, notes, path, volume.
        var sounds = "00000002" + "0000" + "00000007" + "0002" + "000568C3A9" + "3F000000" + "0000000000080002000200000000";
        WriteDataFile("data/excel/Sounds.bytes", Convert.FromHexString(sounds));
        Assert.Equal([(7, "hé", 0.5f), (8, "", 0f)], new ByteSounds().GetAllBeans().Select(s => (s.ID, s.Path, s.Volumn)));

        // Cutting two hex digits removes the last byte. The damage is in the second record, yet
        // the first is not returned either.
        WriteDataFile("data/excel/Sounds.bytes", Convert.FromHexString(sounds[..^2]));
        Assert.Empty(new ByteSounds().GetAllBeans());
        ExpectError("Sounds load error");
    }

    [Fact]
    public void A_copy_shares_the_arrays_and_leaves_out_what_is_marked()
    {
        var layer = new Cfg_Stage_Layer_Cpter4 { RoomID = "a", Notes = "n", RoomIDs = ["m"], GoldAdd = 5 };

        var copy = layer.Copy();

        Assert.Equal(("a", "", 0), (copy.RoomID, copy.Notes, copy.GoldAdd));
        // The copy is shallow: a change to an element of the array would show in both records.
        Assert.Same(layer.RoomIDs, copy.RoomIDs);
        // The game is the Chinese edition: it takes the effect's own Chinese path where there is one.
        Assert.True(new Cfg_Fx { StoredPath = "all", Path_cn = "cn" }.Copy() is { Path: "cn", Path_cn: "" });
        Assert.True(new Cfg_Fx { StoredPath = "all", Path_cn = "" }.Copy() is { Path: "all", Path_cn: "" });
    }

    [Fact]
    public void Every_cell_that_a_record_parses_is_one_that_the_compiler_checks()
    {
        var records = typeof(CfgBase).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(CfgBase)) && !type.IsAbstract);
#pragma warning disable RS0030 // Not a class found by name: every record class.
        // Creating each record through Activator requires a constructor without parameters, so a
        // record class that lacks one fails here.
        foreach (var column in records.SelectMany(type => ((CfgBase)Activator.CreateInstance(type)!).Schema.Columns))
#pragma warning restore RS0030
        {
            var type = column.Member.FieldType;
            // Only text cells that are parsed into something else matter, since strings and string
            // arrays take whatever the cell holds.
            if (column.Source is { IsText: true } source && type != typeof(string) && type != typeof(string[]))
            {
                var format = type == typeof(int[]) ? CellFormat.Wholes : type == typeof(float[]) ? CellFormat.Decimals
                    : type == typeof(long) ? CellFormat.Whole : CellFormat.Decimal;
                Assert.True(source.Cell?.Format == format, $"{column.Member.DeclaringType}.{column.Member.Name}");
            }
        }
    }

    /// <summary>
    /// The smallest manager that reads a byte file: its Filename picks data/excel/Sounds.bytes,
    /// which the test writes first.
    /// </summary>
    private sealed class ByteSounds : Cfg_Local_Mgr<Cfg_Sound, int>
    {
        protected override string Filename => "Sounds";

        protected override int GetBeanKey(Cfg_Sound bean) => bean.ID;
    }
}
