/*
 * Gives table tests a way to swap in their own rows and to write data files below the test host's
 * folder, creating missing directories.
 */
namespace Hollowgate.Game.Tests;

/// <summary>For tests that supply their own tables.</summary>
public abstract class TableTest : GameTest
{
    protected static Cfg_Local_MgrManager Tables => Cfg_Local_MgrManager.Instance;

    protected static void Use(TAllGameCfg tables) => DataTableMgr.Reset(tables);

    protected void WriteDataFile(string path, byte[] bytes)
    {
        var file = new FileInfo(Path.Combine(Host.DataFolder, path));
        file.Directory!.Create();
        File.WriteAllBytes(file.FullName, bytes);
    }
}
