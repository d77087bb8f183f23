using System.Globalization;
using Hollowgate.Contracts.GameClient;
using Hollowgate.Contracts.Tables;

namespace Hollowgate.Server.Rules;

/// <summary>The battle's numbers, from the same rows that the client reads: layers, drops, revives, events and boxes.</summary>
internal static class BattleRules
{
    public const int AngelEvent = 1;
    public const int TurntableEvent = 2;
    public const int DemonEvent = 3;

    /// <summary>The slots of a turntable; a turntable is spun at most this many times, extra spins included.</summary>
    public const int TurntableSlots = 8;

    /// <summary>Room keys are this plus chapter × 1000 plus the room.</summary>
    public const int RoomKeyBase = 100_000;

    // Global rows of the price of the first to the eighth revive of a run: spare wicks, then diamonds.
    private const int FirstWickPriceRow = 1;
    private const int FirstDiamondPriceRow = 11;
    private const int PricedRevives = 8;

    /// <summary>The bag item that pays for a revive of type 2.</summary>
    public const int SpareWick = 210;

    public static RandomRange Range(IRandomSource random) => (min, max) => max > min ? min + random.Next(max - min) : min;

    public static bool HasChapter(this GameRules rules, int chapter) => chapter >= 1 && rules.Tables.Chapter(chapter) != null;

    /// <summary>True when every layer of the chapter names a map that the game may build it from.</summary>
    public static bool HasMaps(this GameRules rules, int chapter) =>
        rules.Tables.Layers(chapter) is { Count: > 0 } layers && layers.All(layer => !string.IsNullOrWhiteSpace(layer.sRoomIDs));

    /// <summary>The chapter's last room; leaving it ends the battle.</summary>
    public static int LastRoom(this GameRules rules, int chapter) => rules.Tables.Layers(chapter).Count;

    public static int MaxRevives(this GameRules rules, int chapter) => Math.Max(0, rules.Tables.Chapter(chapter)?.iMaxReviviTimes ?? 0);

    public static int WickPrice(this GameRules rules, int used) => Price(rules, FirstWickPriceRow, used);

    public static int DiamondPrice(this GameRules rules, int used) => Price(rules, FirstDiamondPriceRow, used);

    /// <summary>The most monster deaths of a room that drop anything: its layer's drop count.</summary>
    public static int DropCap(this GameRules rules, int chapter, int room) =>
        Layer(rules, chapter, room) is { } layer ? Math.Max(0, layer.iDropCount) : 0;

    /// <summary>
    /// What one monster death in the room drops: each "chance;drop id" entry of its layer that its chance (in percent)
    /// reaches is rolled in the drop table. Only items and equipment that the tables know are kept.
    /// </summary>
    public static List<RolledDrop> RoomDrops(this GameRules rules, int chapter, int room, IRandomSource random)
    {
        var drops = new List<RolledDrop>();
        if (Layer(rules, chapter, room) is not { } layer)
            return drops;

        var dice = new DropDice(Range(random));
        foreach (var entry in Cells.Split(layer.sOutPut))
        {
            var parts = entry.Split(';');
            if (parts.Length != 2 || !Cells.TryFloat(parts[0], out var chance) || !Cells.TryInt(parts[1], out var dropId))
                continue;
            // A draw from 0 to 100, both included, in hundredths.
            if (chance < random.Next(10_001) / 100f)
                continue;
            if (rules.Tables.reptDrop_Drop?.FindLast(row => row.iDropID == dropId) is not { } row)
                continue;

            drops.AddRange(new DropRule(row).Roll(dice).Where(drop => drop.Count > 0 && rules.Grantable(drop)));
        }

        return drops;
    }

    /// <summary>An item of the item table, or a piece of the equipment table.</summary>
    public static bool Grantable(this GameRules rules, RolledDrop drop) => drop.Type switch
    {
        PropType.eItem => rules.Tables.reptItem?.Exists(row => row.iID == drop.Id) ?? false,
        PropType.eEquip => rules.Tables.reptEquip?.Exists(row => row.iID == drop.Id) ?? false,
        _ => false,
    };

    public static TBox_ChapterBox? ChapterBox(this GameRules rules, int chapter, int layer) =>
        rules.Tables.reptBox_ChapterBox?.Find(row => row.iChapter == ChapterRules.IdBase + chapter && row.iLayer == layer);

    public static int BoxId(int chapter, int layer) => RoomKeyBase + (chapter * 1000) + layer;

    public static TBox_ChapterBox? ChapterBoxById(this GameRules rules, int boxId) =>
        boxId < RoomKeyBase ? null : rules.ChapterBox(boxId / 1000 % 100, boxId % 1000);

    /// <summary>
    /// Draws an event of the type for the hero: a row of the chapter's pool (of every row when the chapter has no pool),
    /// by its rate, among the hero's own rows or else those for every hero. Null when there is none.
    /// </summary>
    public static (int EventId, int Option)? DrawEvent(this GameRules rules, int type, int chapter, int hero, IRandomSource random)
    {
        var rows = EventRows(rules, type);
        var pool = rows.Exists(row => row.Pool == chapter) ? rows.Where(row => row.Pool == chapter).ToList() : rows;
        var forHero = pool.Where(row => row.Hero == hero).ToList();
        if (forHero.Count == 0)
            forHero = [.. pool.Where(row => row.Hero == 0)];
        if (Weighted.Pick(forHero, row => Math.Max(0, row.Rate), Range(random)) is not { } picked)
            return null;

        var option = -1;
        if (type == TurntableEvent)
        {
            var slots = Math.Min(TurntableSlots, TurnAwards(rules, picked.EventId).Length);
            var rates = Cells.Split(rules.Tables.reptEvent_Custom_Turn?.Find(row => row.iEventID == picked.EventId)?.sRates)
                .Select(Cells.IntOrZero).Take(slots).ToList();
            var weights = Enumerable.Range(0, slots).Select(i => new Slot(i, i < rates.Count ? Math.Max(0, rates[i]) : 0)).ToList();
            if (weights.All(slot => slot.Weight == 0))
                weights = [.. weights.Select(slot => slot with { Weight = 1 })];
            option = Weighted.Pick(weights, slot => slot.Weight, Range(random))?.Index ?? -1;
            if (option < 0)
                return null;
        }

        return (picked.EventId, option);
    }

    /// <summary>
    /// The effect records of an option, each a type and its arguments; null when the event has no such option.
    /// Angel: option 0 or 1, one record. Demon: up to four options, records parted by ";". Turntable: one slot.
    /// </summary>
    public static List<string[]>? EventEffects(this GameRules rules, int type, int eventId, int option)
    {
        string? cell = null;
        switch (type)
        {
            case AngelEvent when rules.Tables.reptEvent_Custom_Angel?.Find(row => row.iEventID == eventId) is { } angel:
                cell = option switch { 0 => angel.sOp1Effect, 1 => angel.sOp2Effect, _ => null };
                return cell == null ? null : [Cells.Split(cell)];
            case DemonEvent when rules.Tables.reptEvent_Custom_Demon?.Find(row => row.iEventID == eventId) is { } demon:
                cell = option switch { 0 => demon.sOpEffects1, 1 => demon.sOpEffects2, 2 => demon.sOpEffects3, 3 => demon.sOpEffects4, _ => null };
                return string.IsNullOrEmpty(cell) ? null : [.. Cells.Split(cell, ';').Select(record => Cells.Split(record))];
            case TurntableEvent:
                var awards = TurnAwards(rules, eventId);
                return option >= 0 && option < Math.Min(TurntableSlots, awards.Length) ? [Cells.Split(awards[option])] : null;
            default:
                return null;
        }
    }

    /// <summary>An attribute text, "key sign number" as "HPMax% + 10", as the property that the reply carries.</summary>
    public static TProperty? Property(string text)
    {
        var parts = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 3 || parts[1] is not ("+" or "-") || !Cells.TryFloat(parts[2], out var value))
            return null;

        return new TProperty { sPropName = parts[0], iPropValue = parts[1] == "-" ? -value : value, oper = E_PROPERTIES_OPER.E_PROPERTIES_OPER_ADD };
    }

    private static string[] TurnAwards(GameRules rules, int eventId) =>
        Cells.Split(rules.Tables.reptEvent_Custom_Turn?.Find(row => row.iEventID == eventId)?.sAwards, ';');

    private static List<EventRow> EventRows(GameRules rules, int type) => type switch
    {
        AngelEvent => [.. (rules.Tables.reptEvent_Custom_Angel ?? []).Select(row => new EventRow(row.iEventID, row.iPoolID, row.iRate, row.iHeroID))],
        TurntableEvent => [.. (rules.Tables.reptEvent_Custom_Turn ?? []).Select(row => new EventRow(row.iEventID, row.iPoolID, row.iRate, row.iHeroID))],
        DemonEvent => [.. (rules.Tables.reptEvent_Custom_Demon ?? []).Select(row => new EventRow(row.iEventID, row.iPoolID, row.iRate, row.iHeroID))],
        _ => [],
    };

    private static ChapterLayerRow? Layer(GameRules rules, int chapter, int room) =>
        rules.Tables.Layers(chapter) is var layers && room >= 1 && room <= layers.Count ? layers[room - 1] : null;

    private static int Price(GameRules rules, int firstRow, int used) =>
        rules.GlobalOrNull(firstRow + Math.Clamp(used, 0, PricedRevives - 1))
        ?? throw new InvalidDataException(string.Format(CultureInfo.InvariantCulture, "The global table has no revive price in row {0}.", firstRow + Math.Clamp(used, 0, PricedRevives - 1)));

    private sealed record EventRow(int EventId, int Pool, int Rate, int Hero);

    private sealed record Slot(int Index, int Weight);
}
