/*
 * Exercises file handling on real files: zip extraction, removal lists, overwriting, checksums,
 * ini tables and the launcher's check of its cached module. The tests write their input into the
 * host's data folder or the game's own cache paths, run the code once, and judge it by what is on
 * disk afterwards or by the values returned.
 */
using System.Text;
using Hollowgate.Game.FramePlugins;
using ICSharpCode.SharpZipLib.Zip;
using Files = Hollowgate.Game.KfFrame.FileUtils;

namespace Hollowgate.Game.Tests;

public sealed class FileTests : GameTest
{
    private string At(string name) => Path.Combine(Host.DataFolder, name);

    [Fact]
    public void Neither_a_zip_entry_nor_a_removal_list_leaves_its_folder()
    {
        // Without a name transform the entry names are stored as written, so the climbing and
        // rooted ones do reach the extractor.
        using (var zip = new ZipOutputStream(File.Create(At("a.zip"))) { Password = "secret", NameTransform = null })
        {
            // "../out-side/evil" resolves to a path that begins with the text of the target folder
            // "out", so a bare prefix comparison would let it through.
            foreach (var name in (string[])["../evil", "..\\evil", At("evil"), "../out-side/evil", "sub/good"])
                zip.AddEntry(name, WallClock.Now, [1, 2, 3]);
        }

        Files.ExtractZipFile(At("a.zip"), At("out"), "secret");
        Assert.Empty(Directory.GetFiles(Host.DataFolder, "*evil", SearchOption.AllDirectories));
        Assert.Equal([1, 2, 3], File.ReadAllBytes(At("out/sub/good")));

        // Seen from "out", the first line names the archive itself, which has to survive; the
        // second names a file inside and is deleted.
        File.WriteAllText(At("list"), "../a.zip\nsub/good\n");
        Files.removeFileList(At("list"), At("out"));
        Assert.Equal((true, false), (File.Exists(At("a.zip")), File.Exists(At("out/sub/good"))));
    }

    [Fact]
    public void A_shorter_write_leaves_no_tail_and_checksums_cover_their_range()
    {
        // The second write is 11 bytes over 100. Offset 2 skips "xx", and the limit of 100 stops
        // at the file's end, giving 9 bytes; an old tail would make it 98. Offset 11 is the end
        // itself, so nothing is counted.
        FileUtil.WriteAllBytes(At("f"), new byte[100]);
        FileUtil.WriteAllBytes(At("f"), "xx123456789"u8.ToArray());
        Assert.Equal((9L, 0xCBF43926u), (Files.TryGetCRC(At("f"), out var crc, 2, 100), crc));
        Assert.Equal(0, Files.TryGetCRC(At("f"), out _, 11, 100));
        Assert.Equal("00000000", Files.getCRCString(At("missing")));
    }

    /// <summary>
    /// In turn: a pair before any section, a section without a name, a second equals sign, a pair
    /// without a key, and a bracket left open.
    /// </summary>
    [Theory]
    [InlineData("k = v"), InlineData("[]"), InlineData("[a]\nk = 1 = 2"), InlineData("[a]\n= v"), InlineData("[a")]
    public void A_malformed_ini_line_fails_the_load(string text) =>
        Assert.False(new ConfigFile().Load(Encoding.UTF8.GetBytes(text)));

    [Fact]
    public void An_ini_table_reads_back_as_it_was_written()
    {
        var (first, second) = (new ConfigFile(), new ConfigFile());
        Assert.True(first.Load("# note\n[ main ] # here\non = 1\nodd = yes\nempty =\n"u8.ToArray()));
        first.SetFloat("more", "f", 1.5f);
        Assert.True(first.Write(At("new/a.ini")) && second.Load(At("new/a.ini")));
        // "yes" does not count as true, and an empty value is returned as it is instead of the
        // default "?".
        Assert.Equal((true, false, "", 1.5f),
            (second.GetBool("main", "on"), second.GetBool("main", "odd"), second.GetString("main", "empty", "?"),
                second.GetFloat("more", "f")));
    }

    [Theory]
    [InlineData("v=5\nCBF43926", true, true), InlineData("v=5\n1234", false, false)]
    [InlineData("v=5", false, true), InlineData("v=0\nCBF43926", false, false)]
    public void The_launcher_prunes_the_cache_and_never_runs_a_module_from_it(string manifest, bool moduleStays,
        bool manifestStays)
    {
        // CBF43926 is the CRC-32 of these nine digits, so only manifests that carry it match the
        // module. A wrong sum or v=0 costs both files, while a manifest without a sum line stays
        // and the module goes.
        AtomicFile.WriteText(GameEnvironment.AssemblyPath, "123456789");
        AtomicFile.WriteText(GameEnvironment.AssetConfigPath, manifest);
        Log.Enabled = false;
        var launcher = Add<GameLancher>();
        Step(10);

        var loader = launcher.GetComponent<AssemblyLoader>()!;
        Assert.Equal(moduleStays ? " load game  assembly failed..." : "Assembly file not exist", loader.AssemblyError);
        Assert.Equal((moduleStays, manifestStays),
            (File.Exists(GameEnvironment.AssemblyPath), File.Exists(GameEnvironment.AssetConfigPath)));
    }
}
