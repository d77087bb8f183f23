using Hollowgate.Contracts.GameClient;
using Hollowgate.Contracts.Tables;
using Hollowgate.Server.Storage;

namespace Hollowgate.Server.Rules;

/// <summary>The rules of a piece of equipment that its rows set: where it may be worn, what it costs and what it gives.</summary>
internal static class Equipment
{
    /// <summary>The six slot bits: weapon, gloves, clothes, belt and the two rings.</summary>
    public static readonly int[] Slots = [1, 2, 4, 8, 16, 32];

    /// <summary>A new piece in the pool, pushed to the game at once.</summary>
    public static Piece Grant(Request request, int equipId)
    {
        var piece = Piece.Insert(request.Db, request.Uin, equipId);
        request.Changes.EquipmentAdded(piece.RowId, equipId, piece.Level);
        return piece;
    }

    public static TEquip? Row(this GameRules rules, int equipId) => rules.Tables.reptEquip?.Find(row => row.iID == equipId);

    /// <summary>The upgrade row of a group and level: its id is group x 100 + level.</summary>
    public static TEquipUpgrade? Upgrade(this GameRules rules, int group, int level) =>
        rules.Tables.reptEquipUpgrade?.Find(row => row.iID == (group * 100) + level);

    /// <summary>The highest level of the group's rows; 0 for a group without any, so that it is at its highest.</summary>
    public static int MaxLevel(this GameRules rules, int group) =>
        (rules.Tables.reptEquipUpgrade ?? []).Where(row => row.iUpgradeGroup == group).Select(row => row.iLevelId).DefaultIfEmpty().Max();

    /// <summary>
    /// Whether the hero may wear the piece, by the row's profession rule: "0" for everyone, "1|p" for heroes of
    /// profession p, "2|c" for character c alone. A rule that cannot be read fits nobody.
    /// </summary>
    public static E_SVR_RET Fit(TEquip row, TCharacter_Char hero)
    {
        var rule = Cells.Split(row.sProfession);
        var numbers = new int[rule.Length];
        for (var i = 0; i < rule.Length; i++)
        {
            if (!Cells.TryInt(rule[i], out numbers[i]))
                return E_SVR_RET.E_SVR_RET_EQUIPMENT_PROFESSION_ERR;
        }

        return numbers switch
        {
            [] or [0] => E_SVR_RET.E_SVR_RET_SUCC,
            [1, var profession] => hero.iProfession == profession ? E_SVR_RET.E_SVR_RET_SUCC : E_SVR_RET.E_SVR_RET_EQUIPMENT_PROFESSION_ERR,
            [2, var character] => hero.iID == character ? E_SVR_RET.E_SVR_RET_SUCC : E_SVR_RET.E_SVR_RET_EQUIPMENT_ROLE_ERR,
            _ => E_SVR_RET.E_SVR_RET_EQUIPMENT_PROFESSION_ERR,
        };
    }

    /// <summary>An appraisal: one attribute text of each list of the row that is not empty, drawn evenly.</summary>
    public static List<TProperty> Draw(TEquip row, IRandomSource random)
    {
        var drawn = new List<TProperty>();
        foreach (var list in new[] { row.sRandomAttributes1, row.sRandomAttributes2, row.sRandomAttributes3, row.sRandomAttributes4, row.sRandomAttributes5 })
        {
            var texts = Cells.Split(list);
            if (texts.Length > 0 && PieceProperties.Property(texts[random.Next(texts.Length)]) is { } property)
                drawn.Add(property);
        }

        return drawn;
    }

    /// <summary>The name prefix: the third property's attribute when the prefix table has it; else none, shown as "*".</summary>
    public static string Prefix(this GameRules rules, List<TProperty> props) =>
        props.Count > 2 && rules.Tables.reptEquipPrefix?.Exists(row => row.sAttributeName == props[2].sPropName) == true
            ? props[2].sPropName
            : "";

    /// <summary>An "item;count" cell, or null when it is not two whole numbers.</summary>
    public static (int Item, int Count)? Amount(string cell) =>
        cell.Split(';') is [var item, var count] && Cells.TryInt(item, out var id) && Cells.TryInt(count, out var amount) ? (id, amount) : null;
}
