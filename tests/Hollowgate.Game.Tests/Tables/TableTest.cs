namespace Hollowgate.Game.Tests;

/// <summary>A running engine with the long-lived managers, and tables that each test supplies.</summary>
public abstract class TableTest : EngineTest
{
    protected TableTest()
    {
        Host = new HeadlessHost();
        new SceneObject("Hold").AddComponent<HoldManager>();
        DataTableMgr.Reset();
    }

    protected HeadlessHost Host { get; }

    protected static Cfg_Local_MgrManager Tables => Cfg_Local_MgrManager.Instance;

    public override void Dispose()
    {
        DataTableMgr.Reset();
        Host.Dispose();
        base.Dispose();
    }

    protected static void Use(TAllGameCfg tables) => DataTableMgr.Reset(tables);

    protected void WriteDataFile(string path, byte[] bytes)
    {
        var file = new FileInfo(Path.Combine(Host.DataFolder, path));
        file.Directory!.Create();
        File.WriteAllBytes(file.FullName, bytes);
    }
}
