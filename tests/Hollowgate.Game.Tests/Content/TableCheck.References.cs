/*
 * Checks that the ids and paths in the tables lead to something that exists, and that the early
 * chapters' fights drop suitable gear. Refer resolves "Table.column" names through TableSchema and
 * hands each id but 0 to Expect, which reports those without a row. Ids packed into a cell with
 * other values are taken apart in the tests and reach Expect directly. Each test gathers its
 * findings through Report and must end with AssertNoProblems, which turns them into a failure.
 */
namespace Hollowgate.Game.Tests;

public sealed partial class TableCheck
{
    [Fact]
    public void Every_id_names_a_row()
    {
        Refer<TWeapon_weapon>("Character_Char.iWeaponID");
        Refer<TCharacter_Char>(
            "Soldier_soldier.iCharID", "Soldier_slave.iID", "Skill_slotfirst.iCharID", "Skill_slotin.iCharID",
            "Skill_slotout.iCharID", "DialogLihui.iHeroID", "Event_Custom_Angel.iHeroID", "Event_Custom_Demon.iHeroID",
            "Event_Custom_Turn.iHeroID");
        Refer<TSkill_skill>(
            "Character_Char.sSkills", "Equip.sSkills", "Skill_slotfirst.iSkillID", "Skill_slotin.iSkillID",
            "Skill_slotin.iPrevSkillID", "Skill_slotout.sAddSkills");
        Refer<TSkill_alone>("Skill_skill.sEffects");
        Refer<TBuff_alone>(
            "Skill_skill.sBuffs", "Skill_skill.sDebuffs", "Skill_skill.sReplacebuffs", "Skill_alone.sDebuffs",
            "Skill_slotout.sAddBuffs", "Weapon_weapon.iDebuffID", "Soldier_soldier.sHpDropEff");
        Refer<TFx_fx>(
            "Character_Char.iHittedEffectID", "Character_Char.iDeadEffectID", "Weapon_weapon.iHittedEffectID",
            "Weapon_weapon.iDeadEffectID", "Buff_alone.sFxId", "Skill_skill.iLearnEffectID", "Skill_alone.iCreateEffectID");
        Refer<TSound_sound>(
            "Character_Char.iDeadSoundID", "Weapon_weapon.iCreateSoundID", "Weapon_weapon.iDeadSoundID",
            "Weapon_weapon.iHitWallSoundID", "Soldier_soldier.iBodyHitSoundID", "Goods_Food.iGetSound", "Goods_Goods.iGetSound",
            "Preload_load.sSoundPath");
        Refer<TDrop_Drop>(
            "Box_SilverBox.iSingleDrop", "Box_SilverBox.iGiftDrop", "Box_SilverBox.iPurpleDrop",
            "Box_SilverNormalBox.iSingleDrop", "Box_TimeBox.iDropId", "Drop_FakeDrop.iDropID");
        // This table points into itself: a jump leads to another row of the same table.
        Refer<TDrop_FakeDrop>("Drop_FakeDrop.iJumpDrop");
        Refer<TDrop_Gold>("Soldier_soldier.iGoldDropGold1");
        Refer<TShop_item>("Shop_ReadyShop.iProductId");
        Refer<TEquip>("Shop_MysticShop.iProductId");

        foreach (var layer in Enumerable.Range(1, ChapterRules.LastChapter).SelectMany(chapter => Rows.Layers(chapter)))
        {
            // The drop's id is the part after the last semicolon, so "50;1001" asks for row 1001.
            // Going straight to Expect, an id of 0 is looked up here, where Refer would pass over
            // it.
            foreach (var entry in Cells.Split(layer.sOutPut))
                Expect<TDrop_Drop>(layer, nameof(layer.sOutPut), Cells.IntOrZero(entry.Split(';')[^1]));
        }

        foreach (var (row, column, text) in Pieces(CellFormat.Drops))
        {
            // The type decides which table the id belongs to. A currency is accepted without a
            // lookup, and any type but these three is reported.
            var drop = RolledDrop.Parse(text);
            if (drop.Type == PropType.eItem)
                Expect<TItem>(row, column, drop.Id);
            else if (drop.Type == PropType.eEquip)
                Expect<TEquip>(row, column, drop.Id);
            else if (drop.Type != PropType.eCurrency)
                Report(row, $"{column}: \"{text}\" is of no known type.");
        }

        AssertNoProblems();
    }

    /// <summary>
    /// Every room of chapters 1 to 6 where monsters fall drops gear and upgrade material; chapter n's pieces are of
    /// quality n to n + 2, capped at 6.
    /// </summary>
    [Fact]
    public void Every_fighting_layer_of_the_first_six_chapters_drops_gear_of_its_quality()
    {
        // An upgrade cell begins with its material's id, before the first semicolon. The ids of
        // all upgrade rows go into one set, so a layer may drop the material of any of them.
        var materials = All<TEquipUpgrade>().SelectMany(row => Cells.Split(row.sUpMaterials))
            .Select(cell => Cells.IntOrZero(cell.Split(';')[0])).ToHashSet();
        for (var chapter = 1; chapter <= 6; chapter++)
        {
            // Chapter 1 allows qualities 1 to 3, chapter 5 allows 5 and 6, and chapter 6 only 6.
            var (lowest, highest) = (Math.Min(chapter, 6), Math.Min(chapter + 2, 6));
            foreach (var layer in Rows.Layers(chapter).Where(layer => layer.sNotes is "Fight" or "Boss"))
            {
                // The list is made at once because DropsOf reports bad entries as it runs: a lazy
                // query would run it again for each check below and repeat its reports.
                var entries = Cells.Split(layer.sOutPut).SelectMany(entry => DropsOf(layer, entry)).ToList();
                foreach (var piece in entries.Where(entry => entry.type == (int)PropType.eEquip))
                {
                    // A piece without a row has no quality to compare, so it gets its own message.
                    if (All<TEquip>().Find(row => row.iID == piece.id) is not { } row)
                        Report(layer, $"sOutPut: table Equip has no piece {piece.id}.");
                    else if (row.iQuality < lowest || row.iQuality > highest)
                        Report(layer, $"sOutPut: piece {piece.id} is of quality {row.iQuality}, outside {lowest} to {highest}.");
                }

                foreach (var item in entries.Where(entry => entry.type == (int)PropType.eItem && !Has<TItem>(entry.id)))
                    Report(layer, $"sOutPut: table Item has no item {item.id}.");

                // Checked apart from the entries, since a layer can list good drops and still have
                // a count of 0.
                if (layer.iDropCount <= 0)
                    Report(layer, "iDropCount: no monster of the room drops anything.");
                if (!entries.Exists(entry => entry.type == (int)PropType.eEquip))
                    Report(layer, "sOutPut: drops no piece of gear.");
                if (!entries.Exists(entry => entry.type == (int)PropType.eItem && materials.Contains(entry.id)))
                    Report(layer, "sOutPut: drops no upgrade material.");
            }
        }

        AssertNoProblems();
    }

    // The entries that a "chance;drop" of a layer can give: its drop row's fixed list and the groups that have a chance.
    private IEnumerable<DropEntry> DropsOf(TableRow layer, string entry)
    {
        var parts = entry.Split(';');
        // A bad entry is reported and gives nothing, so gear named only there does not count for
        // the layer.
        if (parts.Length != 2 || !Cells.TryFloat(parts[0], out var chance) || chance <= 0)
        {
            Report(layer, $"sOutPut: \"{entry}\" is no chance above 0 and a drop.");
            return [];
        }

        // If several rows share the id, the last one is used.
        if (All<TDrop_Drop>().FindLast(row => row.iDropID == Cells.IntOrZero(parts[1])) is not { } row)
            return []; // Every_id_names_a_row reports it.

        var rule = new DropRule(row);
        // Gear that stands only in a group of 0 percent is left out, so a layer relying on it is
        // reported as dropping none.
        return rule.mFixedData.list.Concat(rule.list.Where(group => group.RandomPercent > 0).SelectMany(group => group.list));
    }

    [Fact]
    public void Every_effect_sound_and_portrait_names_an_asset()
    {
        // Letter case is ignored, so a path that differs from the asset's only in case passes.
        var built = ContentLibrary.Entries().Select(entry => entry.Path).ToHashSet(StringComparer.OrdinalIgnoreCase);

        // This path is compulsory, while the one checked next may be empty.
        Each<TFx_fx>(row => built.Contains(row.sPath), "sPath names no template.");
        Each<TFx_fx>(row => row.sPath_cn == "" || built.Contains(row.sPath_cn), "sPath_cn names no template.");

        // The clips of deaths, pickups and bullets have the row's id after the path.
        Each<TSound_sound>(
            row => built.Contains($"Sound/{row.sPath}") || built.Contains($"Sound/{row.sPath}{row.iID}"), "sPath names no clip.");
        // A boss's portrait stands in its dialogue and in its capture result; every hero has one.
        Each<TCharacter_Char>(
            row => (EntityType)row.iTypeID switch
            {
                EntityType.Hero => built.Contains($"Images/atlas/Lihui/{row.sLihui}"),
                EntityType.Boss => row.sLihui == "" || built.Contains($"Images/atlas/Lihui/{row.sLihui}"),
                _ => true,
            },
            "sLihui names no portrait.");
        AssertNoProblems();
    }

    /// <summary>Every piece of every cell of a format, in all tables.</summary>
    private static IEnumerable<(TableRow Row, string Column, string Text)> Pieces(CellFormat format) =>
        from table in TableSchema.All
        from column in table.Columns
        where column.Cell?.Format == format
        from row in RowsOf(table)
        from text in Cells.Split((string)column.Get(row))
        select (row, column.Name, text);

    /// <summary>
    /// A table for which RowsIn gives null counts as empty, so its columns pass unchecked.
    /// </summary>
    private static IEnumerable<TableRow> RowsOf(TableSchema table) => table.RowsIn(Rows)?.Cast<TableRow>() ?? [];

    /// <param name="columns">Each "Table.column", holding an id or a list of ids. 0 stands for none.</param>
    private void Refer<TTarget>(params string[] columns) where TTarget : TableRow
    {
        foreach (var path in columns.Select(path => path.Split('.')))
        {
            // The names are plain text that the compiler does not check: whoever renames a table
            // or column must change the callers' lists too.
            var table = TableSchema.Find(path[0])!;
            var column = table.Column(path[1])!;
            foreach (var row in RowsOf(table))
            {
                // Turning the value into text lets a number column and a text list go through the
                // same parser. A cell of 0 yields no lookup, and a 0 within a list is skipped
                // while its neighbours are still checked.
                foreach (var id in Cells.Ints(column.Get(row).ToString()).Where(id => id != 0))
                    Expect<TTarget>(row, column.Name, id);
            }
        }
    }

    private void Expect<TTarget>(TableRow row, string column, object key) where TTarget : TableRow
    {
        // A missing row is reported, not thrown, so the caller goes on to the next id and one run
        // shows them all.
        if (!Has<TTarget>(key))
            Report(row, $"{column}: table {SchemaOf<TTarget>().Name} has no row {key}.");
    }
}
