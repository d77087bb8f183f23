namespace Hollowgate.Game;

/// <summary>Combat power: the sum of a sheet's attributes, each weighted by the table, rounded up.</summary>
public static class Fighting
{
    private static Cfg_Local_MgrManager Tables => Cfg_Local_MgrManager.Instance;

    public static int CalculateFighting(EntityAttrBase data)
    {
        var sum = 0f;
        foreach (var (name, weight) in Tables.Character_Fighting.DicFightingWeight)
            sum += data.Read(name) * weight ?? 0f;

        return KfMath.CeilToInt(sum);
    }

    /// <summary>Rates a character by its base values and its own skills; 0 for an unknown id.</summary>
    public static int CalFightingChar(int charId)
    {
        if (Tables.Character_Char.GetBeanById(charId) is not { } character)
            return 0;

        var sheet = new EntityAttrBase();
        sheet.AddBaseValues(character);
        foreach (var text in character.Skills.SelectMany(id => Tables.Skill_skill.GetBeanById(id)?.Attributes ?? []))
            sheet.Excute(text);

        return CalculateFighting(sheet);
    }
}
