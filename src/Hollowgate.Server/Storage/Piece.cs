using System.Globalization;
using Hollowgate.Contracts.GameClient;

namespace Hollowgate.Server.Storage;

/// <summary>One piece of a player's equipment pool, with the hero and slot that wear it (0 and 0 in the bag).</summary>
internal sealed class Piece
{
    public long RowId;
    public long Uin;
    public int EquipId;
    public int Level;
    public int RoleId;
    public int Pos;
    public bool Appraised;
    public List<TProperty> Props = [];
    public List<TProperty> UpProps = [];
    public string Prefix = "";
    public bool New;

    public bool IsWorn => Pos != 0;

    public string UniqueId => RowId.ToString(CultureInfo.InvariantCulture);

    private const string Columns = "row_id, uin, equip_id, level, role_id, pos, appraised, props, up_props, prefix, is_new";

    /// <summary>The player's piece of that unique id; null for an id that is not a number or not the player's.</summary>
    public static Piece? Find(Session session, long uin, string uniqueId) =>
        RowOf(uniqueId) is { } rowId
            ? session.Row($"SELECT {Columns} FROM equipment WHERE uin = $uin AND row_id = $row", Read, ("$uin", uin), ("$row", rowId))
            : null;

    /// <summary>The row that a unique id names; null for an id that is not a number.</summary>
    public static long? RowOf(string? uniqueId) =>
        long.TryParse(uniqueId, NumberStyles.None, CultureInfo.InvariantCulture, out var rowId) ? rowId : null;

    /// <summary>Clears the "new" marks of the player's pieces of those rows, in one statement.</summary>
    public static void ClearNew(Session session, long uin, IReadOnlyCollection<long> rowIds)
    {
        if (rowIds.Count > 0)
        {
            session.Execute("UPDATE equipment SET is_new = 0 WHERE uin = $uin AND row_id IN (SELECT value FROM json_each($rows))",
                ("$uin", uin), ("$rows", Session.List(rowIds)));
        }
    }

    /// <summary>Deletes the player's pieces of those rows, in one statement.</summary>
    public static void Delete(Session session, long uin, IReadOnlyCollection<long> rowIds)
    {
        if (rowIds.Count > 0)
            session.Execute("DELETE FROM equipment WHERE uin = $uin AND row_id IN (SELECT value FROM json_each($rows))", ("$uin", uin), ("$rows", Session.List(rowIds)));
    }

    public static List<Piece> All(Session session, long uin) =>
        session.Rows($"SELECT {Columns} FROM equipment WHERE uin = $uin ORDER BY row_id", Read, ("$uin", uin));

    public static List<long> RowIds(Session session, long uin) =>
        session.Rows("SELECT row_id FROM equipment WHERE uin = $uin", row => row.GetInt64(0), ("$uin", uin));

    /// <summary>The piece that the hero wears in the slot, if any.</summary>
    public static Piece? Worn(Session session, long uin, int roleId, int pos) => session.Row(
        $"SELECT {Columns} FROM equipment WHERE uin = $uin AND role_id = $role AND pos = $pos ORDER BY row_id",
        Read, ("$uin", uin), ("$role", roleId), ("$pos", pos));

    /// <summary>A new piece: level 0, not appraised, without properties, and new.</summary>
    public static Piece Insert(Session session, long uin, int equipId)
    {
        var piece = new Piece { Uin = uin, EquipId = equipId, New = true };
        piece.RowId = session.Long(
            "INSERT INTO equipment (uin, equip_id, level, appraised, props, up_props, prefix, is_new) " +
            "VALUES ($uin, $equip, 0, 0, '', '', '', 1) RETURNING row_id",
            ("$uin", uin), ("$equip", equipId)) ?? 0;
        return piece;
    }

    public void Save(Session session) => session.Execute(
        "UPDATE equipment SET level = $level, role_id = $role, pos = $pos, appraised = $appraised, props = $props, " +
        "up_props = $up_props, prefix = $prefix, is_new = $new WHERE uin = $uin AND row_id = $row",
        ("$level", Level), ("$role", RoleId), ("$pos", Pos), ("$appraised", Appraised ? 1 : 0), ("$props", Write(Props)),
        ("$up_props", Write(UpProps)), ("$prefix", Prefix), ("$new", New ? 1 : 0), ("$uin", Uin), ("$row", RowId));

    public TEquipmentItem ToWire()
    {
        var item = new TEquipmentItem
        {
            sUniqueID = UniqueId,
            nRowID = (ulong)RowId,
            nEquipID = (uint)EquipId,
            nLevel = (uint)Level,
            bEvaluation = Appraised,
            sPrefixName = Prefix,
            iPos = Pos,
            bNew = New,
        };
        item.reptProperties.AddRange(Props.Select(Copy));
        item.reptUpProperties.AddRange(UpProps.Select(Copy));
        return item;
    }

    private static TProperty Copy(TProperty property) =>
        new() { sPropName = property.sPropName, iPropValue = property.iPropValue, oper = property.oper };

    private static Piece Read(Microsoft.Data.Sqlite.SqliteDataReader row) => new()
    {
        RowId = row.GetInt64(0),
        Uin = row.GetInt64(1),
        EquipId = row.GetInt32(2),
        Level = row.GetInt32(3),
        RoleId = row.GetInt32(4),
        Pos = row.GetInt32(5),
        Appraised = row.GetInt32(6) != 0,
        Props = Parse(row.GetString(7)),
        UpProps = Parse(row.GetString(8)),
        Prefix = row.GetString(9),
        New = row.GetInt32(10) != 0,
    };

    // One property a line: the attribute name, the operator's number and the value, separated by "|".
    private static string Write(List<TProperty> properties) => string.Join('\n', properties.Select(property =>
        string.Create(CultureInfo.InvariantCulture, $"{property.sPropName}|{(int)property.oper}|{property.iPropValue:R}")));

    private static List<TProperty> Parse(string text) =>
    [
        .. text.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line => line.Split('|')).Where(parts => parts.Length == 3)
            .Select(parts => new TProperty
            {
                sPropName = parts[0],
                oper = (E_PROPERTIES_OPER)int.Parse(parts[1], CultureInfo.InvariantCulture),
                iPropValue = float.Parse(parts[2], CultureInfo.InvariantCulture),
            }),
    ];
}
