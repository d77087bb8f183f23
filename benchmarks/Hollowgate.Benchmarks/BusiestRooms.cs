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

    public static bool Measure(int? only)
    {
        Console.WriteLine("| chapter | layer | room | bosses | most shots in flight | on average |");
        Console.WriteLine("|---|---|---|---|---|---|");
        var busiest = new List<string>();
        for (var chapter = only ?? 1; chapter <= (only ?? 6); chapter++)
        {
            var (best, most) = ("", -1);
            using var battle = new BattleLoad.Battle(chapter);
            foreach (var (layer, map, bosses) in RoomWalk.Rooms(battle))
            {
                if (bosses.Count == 0)
                    continue;

                var (peak, sum, frames) = (0, 0L, 0);
                RoomWalk.Run(battle, Watch, () =>
                {
                    var shots = RoomWalk.EnemyShots();
                    (peak, sum, frames) = (Math.Max(peak, shots), sum + shots, frames + 1);
                });
                Console.WriteLine($"| {chapter} | {layer} | {map} | {string.Join(", ", bosses)} | {peak} | {sum / Math.Max(frames, 1)} |");
                if (peak > most)
                    (best, most) = (map, peak);
            }

            busiest.Add($"{chapter}/{best} ({most})");
        }

        Console.WriteLine($"the busiest boss room of each chapter: {string.Join(", ", busiest)}");
        return busiest.Count > 0;
    }
}
