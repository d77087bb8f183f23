using System.Globalization;

namespace Hollowgate.Server.Storage;

/// <summary>
/// The player's battle: open while it is fought, over once its end is reported, closed once it is settled or given up.
/// A row stays until the next battle begins, so that a settlement asked for again is answered again, and paid once.
/// </summary>
internal sealed class Battle
{
    public const int Closed = 0;
    public const int Fighting = 1;
    public const int HeroDown = 2;
    public const int Over = 3;

    public long Uin;
    public int Chapter;

    /// <summary>Started by the guide: the first rooms come without a door check, and the reports name room 1.</summary>
    public bool Tutorial;

    public int Phase;

    /// <summary>0 while it runs; 1 won, 2 lost.</summary>
    public int Result;

    /// <summary>The last room whose door the server confirmed; a resumed battle restarts there.</summary>
    public int Room;

    /// <summary>The layer that the end reported, which the settlement pays.</summary>
    public int Layer;

    /// <summary>The map of <see cref="Room"/>, from which a resumed battle rebuilds it.</summary>
    public string MapId = "";

    public int HeroLevel;
    public int HeroExp;
    public int HeroHp;
    public int HeroMaxHp;
    public List<int> Skills = [];

    /// <summary>Revives used in this battle.</summary>
    public int Revives;

    /// <summary>What the settlement showed, "type;id;count" joined by "|", and the chapter it opened.</summary>
    public string SettledAwards = "";

    public int SettledChapter;
    public long Started;

    public bool IsOpen => Phase is Fighting or HeroDown;

    private const string Columns =
        "uin, chapter, tutorial, phase, result, room, layer, map_id, hero_level, hero_exp, hero_hp, hero_max_hp, skills, " +
        "revives, settled_awards, settled_chapter, started";

    public static Battle? Load(Session session, long uin) => session.Row(
        $"SELECT {Columns} FROM battle WHERE uin = $uin",
        row => new Battle
        {
            Uin = row.GetInt64(0),
            Chapter = row.GetInt32(1),
            Tutorial = row.GetInt32(2) != 0,
            Phase = row.GetInt32(3),
            Result = row.GetInt32(4),
            Room = row.GetInt32(5),
            Layer = row.GetInt32(6),
            MapId = row.GetString(7),
            HeroLevel = row.GetInt32(8),
            HeroExp = row.GetInt32(9),
            HeroHp = row.GetInt32(10),
            HeroMaxHp = row.GetInt32(11),
            Skills = ReadSkills(row.GetString(12)),
            Revives = row.GetInt32(13),
            SettledAwards = row.GetString(14),
            SettledChapter = row.GetInt32(15),
            Started = row.GetInt64(16),
        },
        ("$uin", uin));

    /// <summary>Writes this battle in place of the player's last one, whose deaths, loot and events go with it.</summary>
    public void Begin(Session session)
    {
        foreach (var table in (string[])["battle_death", "battle_loot", "battle_event", "battle"])
            session.Execute($"DELETE FROM {table} WHERE uin = $uin", ("$uin", Uin));
        session.Execute(
            $"INSERT INTO battle ({Columns}) VALUES ($uin, $chapter, $tutorial, $phase, $result, $room, $layer, $map_id, " +
            "$hero_level, $hero_exp, $hero_hp, $hero_max_hp, $skills, $revives, $settled_awards, $settled_chapter, $started)",
            Values());
    }

    public void Save(Session session) => session.Execute(
        "UPDATE battle SET chapter = $chapter, tutorial = $tutorial, phase = $phase, result = $result, room = $room, " +
        "layer = $layer, map_id = $map_id, hero_level = $hero_level, hero_exp = $hero_exp, hero_hp = $hero_hp, " +
        "hero_max_hp = $hero_max_hp, skills = $skills, revives = $revives, settled_awards = $settled_awards, " +
        "settled_chapter = $settled_chapter, started = $started WHERE uin = $uin",
        Values());

    /// <summary>Everything the battle has granted so far, oldest first; rooms up to <paramref name="lastRoom"/> when given.</summary>
    public List<Loot> LootOf(Session session, int? lastRoom = null) => session.Rows(
        "SELECT room, idx, kind, item_id, count FROM battle_loot WHERE uin = $uin AND ($last IS NULL OR room <= $last) ORDER BY row_id",
        row => new Loot(row.GetInt32(0), row.GetInt32(1), row.GetInt32(2), row.GetInt32(3), row.GetInt32(4)),
        ("$uin", Uin), ("$last", lastRoom));

    public void AddLoot(Session session, Loot loot) => session.Execute(
        "INSERT INTO battle_loot (uin, room, idx, kind, item_id, count) VALUES ($uin, $room, $idx, $kind, $item, $count)",
        ("$uin", Uin), ("$room", loot.Room), ("$idx", loot.Index), ("$kind", loot.Kind), ("$item", loot.ItemId), ("$count", loot.Count));

    /// <summary>Keeps a monster's death in a room; false when it was reported before.</summary>
    public bool AddDeath(Session session, int room, int index) => session.Execute(
        "INSERT OR IGNORE INTO battle_death (uin, room, idx) VALUES ($uin, $room, $idx)",
        ("$uin", Uin), ("$room", room), ("$idx", index)) == 1;

    /// <summary>How many deaths of the room have dropped something.</summary>
    public long DroppingDeaths(Session session, int room) => session.Long(
        "SELECT COUNT(DISTINCT idx) FROM battle_loot WHERE uin = $uin AND room = $room AND idx >= 0",
        ("$uin", Uin), ("$room", room)) ?? 0;

    /// <summary>What one death dropped, in order.</summary>
    public List<Loot> LootOfDeath(Session session, int room, int index) => session.Rows(
        "SELECT kind, item_id, count FROM battle_loot WHERE uin = $uin AND room = $room AND idx = $idx ORDER BY row_id",
        row => new Loot(room, index, row.GetInt32(0), row.GetInt32(1), row.GetInt32(2)),
        ("$uin", Uin), ("$room", room), ("$idx", index));

    private (string, object?)[] Values() =>
    [
        ("$uin", Uin), ("$chapter", Chapter), ("$tutorial", Tutorial ? 1 : 0), ("$phase", Phase), ("$result", Result),
        ("$room", Room), ("$layer", Layer), ("$map_id", MapId), ("$hero_level", HeroLevel), ("$hero_exp", HeroExp),
        ("$hero_hp", HeroHp), ("$hero_max_hp", HeroMaxHp),
        ("$skills", string.Join(',', Skills.Select(id => id.ToString(CultureInfo.InvariantCulture)))),
        ("$revives", Revives), ("$settled_awards", SettledAwards), ("$settled_chapter", SettledChapter), ("$started", Started),
    ];

    private static List<int> ReadSkills(string text) =>
        text.Length == 0 ? [] : [.. text.Split(',').Select(id => int.Parse(id, CultureInfo.InvariantCulture))];
}

/// <summary>
/// One thing a battle granted: from the death of monster <see cref="Index"/> in a room, or from an event (index -1).
/// <see cref="Kind"/> is 2 for an item, gold included, and 3 for a piece of equipment.
/// </summary>
internal readonly record struct Loot(int Room, int Index, int Kind, int ItemId, int Count)
{
    public const int FromEvent = -1;
}
