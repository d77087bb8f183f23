using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Hollowgate.Engine;
using Hollowgate.Engine.Device;
using Hollowgate.Game;

namespace Hollowgate.Benchmarks;

/// <summary>Measured once in each of several fresh processes, since compiling the code is most of the cost. Budget: 150 ms.</summary>
[SimpleJob(RunStrategy.ColdStart, launchCount: 10, warmupCount: 0, iterationCount: 1)]
public class TableBenchmarks
{
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void StartEngine()
    {
        host = new HeadlessHost();
        new SceneObject("Hold").AddComponent<HoldManager>();
    }

    [GlobalCleanup]
    public void StopEngine() => host.Dispose();

    [Benchmark]
    public object[] LoadBundleAndCreateAllManagers()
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
