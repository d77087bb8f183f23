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
        Refer<TDrop_FakeDrop>("Drop_FakeDrop.iJumpDrop");
        Refer<TDrop_Gold>("Soldier_soldier.iGoldDropGold1");
        Refer<TShop_item>("Shop_ReadyShop.iProductId");
        Refer<TEquip>("Shop_MysticShop.iProductId");

        foreach (var layer in Enumerable.Range(1, ChapterRules.LastChapter).SelectMany(chapter => Rows.Layers(chapter)))
        {
            foreach (var entry in Cells.Split(layer.sOutPut))
                Expect<TDrop_Drop>(layer, nameof(layer.sOutPut), Cells.IntOrZero(entry.Split(';')[^1]));
        }

        foreach (var (row, column, text) in Pieces(CellFormat.Drops))
        {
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

    [Fact]
    public void Every_effect_and_sound_names_an_asset()
    {
        var built = ContentLibrary.Entries().Select(entry => entry.Path).ToHashSet(StringComparer.OrdinalIgnoreCase);

        Each<TFx_fx>(row => built.Contains(row.sPath), "sPath names no template.");
        Each<TFx_fx>(row => row.sPath_cn == "" || built.Contains(row.sPath_cn), "sPath_cn names no template.");

        // The clips of deaths, pickups and bullets have the row's id after the path.
        Each<TSound_sound>(
            row => built.Contains($"Sound/{row.sPath}") || built.Contains($"Sound/{row.sPath}{row.iID}"), "sPath names no clip.");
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

    private static IEnumerable<TableRow> RowsOf(TableSchema table) => table.RowsIn(Rows)?.Cast<TableRow>() ?? [];

    /// <param name="columns">Each "Table.column", holding an id or a list of ids. 0 stands for none.</param>
    private void Refer<TTarget>(params string[] columns) where TTarget : TableRow
    {
        foreach (var path in columns.Select(path => path.Split('.')))
        {
            var table = TableSchema.Find(path[0])!;
            var column = table.Column(path[1])!;
            foreach (var row in RowsOf(table))
            {
                foreach (var id in Cells.Ints(column.Get(row).ToString()).Where(id => id != 0))
                    Expect<TTarget>(row, column.Name, id);
            }
        }
    }

    private void Expect<TTarget>(TableRow row, string column, object key) where TTarget : TableRow
    {
        if (!Has<TTarget>(key))
            Report(row, $"{column}: table {SchemaOf<TTarget>().Name} has no row {key}.");
    }
}
