using System.Diagnostics;
using Hollowgate.Engine;
using Hollowgate.Engine.Device;
using Hollowgate.Game;

namespace Hollowgate.Benchmarks;

/// <summary>
/// Times loading the table bundle and creating all 84 managers. Compiling the code is most of that cost, so it can be
/// measured only once, and only first thing in a process.
/// </summary>
internal static class TableStartup
{
    private const double BudgetMilliseconds = 150;

    /// <returns>Whether the time was within the budget.</returns>
    public static bool Measure()
    {
        using var host = new HeadlessHost();
        new SceneObject("Hold").AddComponent<HoldManager>();

        long start = Stopwatch.GetTimestamp();
        CreateAllManagers();
        double milliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;

        Console.WriteLine($"Table bundle and all managers, cold: {milliseconds:F0} ms (budget {BudgetMilliseconds} ms)");
        return milliseconds <= BudgetMilliseconds;
    }

    private static object[] CreateAllManagers()
    {
        var tables = Cfg_Local_MgrManager.Instance;
        tables.InitializeAll();
        return
        [
            tables.BossDialog, tables.Character_Fighting, tables.Equip_prefix, tables.Pkt_item, tables.Skill_slotoutlimitModel,
            tables.Soldier_collect,
        ];
    }
}
