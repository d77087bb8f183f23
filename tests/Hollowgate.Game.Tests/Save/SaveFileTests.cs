/*
 * Checks that the file helpers replace what was there, keep paths inside the data folder, and
 * answer a missing file with defaults instead of an error.
 */
namespace Hollowgate.Game.Tests;

public sealed class SaveFileTests : GameTest
{
    private string At(string name) => Path.Combine(Host.DataFolder, name);

    [Fact]
    public void Writing_a_text_twice_leaves_it_once_with_one_line_end()
    {
        FileUtils.Write("ErrorLog.txt", "boom");
        FileUtils.Write("ErrorLog.txt", "boom");
        Assert.Equal("boom\r\n", File.ReadAllText(At("ErrorLog.txt")));

        // The folders a/b do not exist yet and are made on the way. The shorter second content
        // leaves no byte of the first behind.
        FileUtils.CreateFileOverride("a/b/c.bin", [1, 2]);
        FileUtils.CreateFileOverride("a/b/c.bin", [3]);
        Assert.Equal([3], File.ReadAllBytes(At("a/b/c.bin")));
    }

    [Fact]
    public void The_save_folder_lies_in_the_data_folder_and_a_missing_file_gives_defaults()
    {
        // The argument 42 does not show in the name: the file is 3.txt.
        Assert.Equal(Host.DataFolder + "/vqe_log/3.txt", FileUtils.GetFullPath(BattleInBase.GetFileName(42)));
        Assert.True(Directory.Exists(At("vqe_log")));
        Assert.Equal(1001, FileUtils.GetXml<LocalSaveExtra>("missing").battleinmode);
        Assert.Equal("", FileUtils.GetConfig("missing.json"));
    }
}
