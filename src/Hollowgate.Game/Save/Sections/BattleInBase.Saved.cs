using System.Text.Json;

namespace Hollowgate.Game;

// The record's saved form written member by member, as the save's JSON writer gives it, without the writer's own state
// that it would make anew for every record: the record is copied for its file twice a second in a battle.
public partial class BattleInBase
{
    /// <summary>
    /// Writes the text that <see cref="SaveJson.Write{T}(T)"/> gives of the record, byte for byte, members in the order
    /// declared; of the loot's pieces and items, the server's record alone, as the save keeps them.
    /// </summary>
    internal void WriteSaved(Utf8JsonWriter writer)
    {
        writer.WriteStartObject();
        writer.WriteBoolean("bHaveBattle", bHaveBattle);
        writer.WriteNumber("serveruserid", serveruserid);
        writer.WriteNumber("level", level);
        Number(writer, "exp", exp);
        Number(writer, "gold", gold);
        Numbers(writer, "skillids", skillids);
        Numbers(writer, "goodids", goodids);
        Entries(writer, "equips", equips, static (writer, equip) => Piece(writer, equip.Data));
        Entries(writer, "items", items, static (writer, item) => Item(writer, item.data));
        writer.WriteNumber("hp", hp);
        writer.WriteNumber("RoomID", RoomID);
        writer.WriteNumber("ResourcesID", ResourcesID);
        writer.WriteString("TmxID", TmxID);
        writer.WriteBoolean("roomcleared", roomcleared);
        Number(writer, "layout", layout);
        Numbers(writer, "droppeddeaths", droppeddeaths);
        Numbers(writer, "floorgoods", floorgoods);
        Texts(writer, "untakengoods", untakengoods);
        Texts(writer, "owedgoods", owedgoods);
        Numbers(writer, "wavelayers", wavelayers);
        writer.WriteString("openevent", openevent);
        Texts(writer, "bosshealth", bosshealth);
        Number(writer, "catchlimit", catchlimit);
        Texts(writer, "creatures", creatures);
        Number(writer, "deaths", deaths);
        writer.WriteNumber("reborn_skill_count", reborn_skill_count);
        writer.WriteNumber("reborn_ui_count", reborn_ui_count);
        writer.WriteNumber("leveluptype", leveluptype);
        Numbers(writer, "levelupskills", levelupskills);
        Numbers(writer, "learnskills", learnskills);
        Texts(writer, "eventeffects", eventeffects);
        writer.WriteNumber("stage", stage);
        Entries(writer, "firstshopbuy", firstshopbuy, static (writer, bought) => writer.WriteBooleanValue(bought));
        Numbers(writer, "potions", potions);
        writer.WriteEndObject();
    }

    private static void Piece(Utf8JsonWriter writer, TEquipmentItem? piece) =>
        Wrapped(writer, nameof(EquipModuleProxy.Equip.Data), piece, static (writer, piece) =>
        {
            writer.WriteString("sUniqueID", piece.sUniqueID);
            writer.WriteNumber("nRowID", piece.nRowID);
            writer.WriteNumber("nEquipID", piece.nEquipID);
            writer.WriteNumber("nLevel", piece.nLevel);
            writer.WriteNumber("nFragment", piece.nFragment);
            writer.WriteBoolean("bEvaluation", piece.bEvaluation);
            Attributes(writer, "reptProperties", piece.reptProperties);
            Attributes(writer, "reptUpProperties", piece.reptUpProperties);
            writer.WriteString("sPrefixName", piece.sPrefixName);
            writer.WriteNumber("iPos", piece.iPos);
            writer.WriteBoolean("bNew", piece.bNew);
        });

    private static void Attributes(Utf8JsonWriter writer, string name, List<TProperty> attributes) =>
        Entries(writer, name, attributes, static (writer, attribute) =>
        {
            writer.WriteStartObject();
            writer.WriteString("sPropName", attribute.sPropName);
            Number(writer, "iPropValue", attribute.iPropValue);
            writer.WriteNumber("oper", (int)attribute.oper);
            writer.WriteEndObject();
        });

    private static void Item(Utf8JsonWriter writer, TItemInfo? item) =>
        Wrapped(writer, "data", item, static (writer, item) =>
        {
            writer.WriteNumber("iItemId", item.iItemId);
            writer.WriteNumber("iItemCount", item.iItemCount);
        });

    // A loot entry as the save keeps it: an object whose one member is the server's record, or null.
    private static void Wrapped<T>(Utf8JsonWriter writer, string name, T? record, Action<Utf8JsonWriter, T> members)
        where T : class
    {
        writer.WriteStartObject();
        writer.WritePropertyName(name);
        if (record == null)
        {
            writer.WriteNullValue();
        }
        else
        {
            writer.WriteStartObject();
            members(writer, record);
            writer.WriteEndObject();
        }

        writer.WriteEndObject();
    }

    // Named values for what is not a number, as the save's number handling allows.
    private static void Number(Utf8JsonWriter writer, string name, float value)
    {
        writer.WritePropertyName(name);
        if (float.IsFinite(value))
            writer.WriteNumberValue(value);
        else
            writer.WriteStringValue(float.IsNaN(value) ? "NaN" : value > 0 ? "Infinity" : "-Infinity");
    }

    private static void Number(Utf8JsonWriter writer, string name, int? value)
    {
        if (value is { } number)
            writer.WriteNumber(name, number);
        else
            writer.WriteNull(name);
    }

    private static void Numbers(Utf8JsonWriter writer, string name, List<int>? values) =>
        Entries(writer, name, values, static (writer, value) => writer.WriteNumberValue(value));

    private static void Texts(Utf8JsonWriter writer, string name, List<string>? values) =>
        Entries(writer, name, values, static (writer, value) => writer.WriteStringValue(value));

    // A list member as the serializer writes it: null as null, else each entry in turn. The callers' writes are static,
    // so no call makes a delegate.
    private static void Entries<T>(Utf8JsonWriter writer, string name, List<T>? values, Action<Utf8JsonWriter, T> write)
    {
        writer.WritePropertyName(name);
        if (values == null)
        {
            writer.WriteNullValue();
            return;
        }

        writer.WriteStartArray();
        foreach (var value in values)
            write(writer, value);
        writer.WriteEndArray();
    }
}
