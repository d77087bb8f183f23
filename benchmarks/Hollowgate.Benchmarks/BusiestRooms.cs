using Hollowgate.Engine;

namespace Hollowgate.Benchmarks;

/// <summary>
/// The boss rooms of each chapter on the headless host, each room in play for some seconds with the hero and the bosses
/// kept standing, and the most of the bosses' shots seen in flight at once. The busiest room of each chapter is the one
/// that <c>frames bosses</c> draws.
/// </summary>
internal static class BusiestRooms
{
    private static readonly float Watch = Quick.Pick(30f, 1f);

    /// <summary>
    /// The boss room of each chapter with the most shots in flight at once, as this measured them over 30 s of each room
    /// (the table in benchmarks/README.md).
    /// </summary>
    public static readonly RoomWalk.RoomName[] Chosen =
    [
        new(1, "Room30B"), new(2, "Room30B"), new(3, "Room15B"), new(4, "Room18B"), new(5, "Room24B"), new(6, "Room30B"),
    ];

    /// <summary>
    /// The ordinary room of each chapter with the most of its monsters' shots in flight at once, as <c>busiest normal</c>
    /// measured them over 30 s of each room (the table in benchmarks/README.md).
    /// </summary>
    public static readonly RoomWalk.RoomName[] ChosenNormal =
    [
        new(1, "Room27N"), new(2, "Room11N"), new(3, "Room06N"), new(4, "Room04N"), new(5, "Room14N"), new(6, "Room26N"),
    ];

    /// <summary>
    /// Each room of each chapter (or of the one given) in turn, door after door: the boss rooms, or with
    /// <paramref name="normal"/> the ordinary rooms, each watched for some seconds with everyone kept standing, and the most
    /// of the monsters' shots in flight at once in each; the busiest of each chapter last.
    /// </summary>
    public static bool Measure(int? only, bool normal = false)
    {
        Console.WriteLine(normal
            ? "| chapter | layer | room | monsters | most shots in flight | on average |"
            : "| chapter | layer | room | bosses | most shots in flight | on average |");
        Console.WriteLine("|---|---|---|---|---|---|");
        var busiest = new List<string>();
        for (var chapter = only ?? 1; chapter <= (only ?? 6); chapter++)
        {
            var (best, most) = ("", -1);
            using var battle = new BattleLoad.Battle(chapter);
            foreach (var (layer, map, bosses) in RoomWalk.Rooms(battle))
            {
                if ((bosses.Count == 0) != normal)
                    continue;

                var (peak, sum, frames, creatures) = (0, 0L, 0, 0);
                RoomWalk.Run(battle, Watch, () =>
                {
                    var shots = RoomWalk.EnemyShots();
                    (peak, sum, frames) = (Math.Max(peak, shots), sum + shots, frames + 1);
                    creatures = Math.Max(creatures, BattleLoad.Battle.LiveMonsters().Count);
                });
                var who = normal ? $"{creatures}" : string.Join(", ", bosses);
                Console.WriteLine($"| {chapter} | {layer} | {map} | {who} | {peak} | {sum / Math.Max(frames, 1)} |");
                if (peak > most)
                    (best, most) = (map, peak);
            }

            busiest.Add($"{chapter}/{best} ({most})");
        }

        Console.WriteLine($"the busiest {(normal ? "ordinary" : "boss")} room of each chapter: {string.Join(", ", busiest)}");
        return busiest.Count > 0;
    }
}
