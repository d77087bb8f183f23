/*
 * Checks the parser of the resource package list and the choice of download made from it. Most
 * tests parse the List text, or a copy with one value altered, and look at the full, incremental
 * and sub-package records that come out. The choice also depends on the installed resource
 * version, which lives in the TKAssetDatabase singleton; tests set it before asking, and Dispose
 * puts the old value back.
 */
using Hollowgate.Game.KfFrame;

namespace Hollowgate.Game.Tests;

public sealed class ResourcePackageListTests : GameTest
{
    private readonly int installed = TKAssetDatabase.Instance.ResourceVersion;

    /// <summary>
    /// One section of each kind: [100] is a full package for a game version, [5-6] an incremental
    /// one between two resource versions, and [7] a sub-package for one resource version. Spaces
    /// around the equals sign are left out in the last, so both spellings are read.
    /// </summary>
    private const string List = """
        [100]
        ResPkgMinVer = 5
        ResPkgMaxVer = 9
        FullResPkgUrl = http://files.example/full-100.zip
        FullResPkgCRC = 0A1B2C3D
        FullResPkgSize = 5000

        [5-6]
        BaseGameVer = 100
        IncResPkgUrl = http://files.example/inc-5-6.zip
        IncResPkgCRC = 11112222
        IncResPkgSize = 700
        [7]
        BaseGameVer=100
        Index=2
        SubResPkgUrl=https://files.example/sub-7-2.zip
        SubResPkgCRC=ABCDEF01
        SubResPkgSize=90
        """;

    /// <summary>
    /// From version 5 the section [5-6] applies and gives 700. None starts at 4, so the full
    /// package's 5000 is taken. Game version 101 has no section at all, which gives 0.
    /// </summary>
    [Theory]
    [InlineData(5, 100, 700)]
    [InlineData(4, 100, 5000)]
    [InlineData(5, 101, 0)]
    public void The_download_is_the_incremental_package_when_one_starts_at_the_installed_version(int resourceVersion, int gameVersion, int size)
    {
        var list = Parsed(List);
        TKAssetDatabase.Instance.ResourceVersion = resourceVersion;
        Assert.Equal(size, list.GetDownloadSize(gameVersion));
    }

    [Fact]
    public void Sections_fill_their_records_in_any_order_of_kinds()
    {
        var list = Parsed(List);
        var full = Assert.Single(list.fullConfigList);
        Assert.Equal((100, 5, 9, "http://files.example/full-100.zip", "0A1B2C3D", 5000),
            (full.BaseGameVersion, full.MinVersion, full.MaxVersion, full.FullResourceUrl, full.FullResourceCrc, full.FullResourceSize));
        var inc = Assert.Single(list.IncConfigList);
        Assert.Equal((5, 6, 100, "11112222"), (inc.VersionFrom, inc.VersionTo, inc.BaseGameVersion, inc.Crc));

        // The sub-package is found only if the installed version, the game version and the index
        // all match, so the version is set first and changed to 8 below.
        TKAssetDatabase.Instance.ResourceVersion = 7;
        Assert.Equal("https://files.example/sub-7-2.zip", list.FindSubConfig(100, 2)?.Url);
        Assert.Null(list.FindSubConfig(100, 1));
        TKAssetDatabase.Instance.ResourceVersion = 8;
        Assert.Null(list.FindSubConfig(100, 2));
    }

    [Fact]
    public void Carriage_returns_do_not_stay_on_an_address()
    {
        // A value read up to the line feed would keep the carriage return at its end, and the
        // address would no longer compare equal.
        var list = Parsed(List.ReplaceLineEndings("\r\n"));
        Assert.Equal("http://files.example/full-100.zip", list.fullConfigList.Single().FullResourceUrl);
        Assert.Equal("http://files.example/inc-5-6.zip", list.IncConfigList.Single().Url);
        Assert.Equal("https://files.example/sub-7-2.zip", list.SubConfigList.Single().Url);
    }

    [Fact]
    public void A_list_without_a_full_package_or_with_a_bad_section_reads_only_what_came_before()
    {
        // The checksum is one digit short, so the full section does not match, and the incremental
        // section after it is not read either.
        Assert.Empty(Parsed(List.Replace("FullResPkgCRC = 0A1B2C3D", "FullResPkgCRC = 0A1B2C3")).IncConfigList);

        // Too large for an int, or digits of another script that the patterns take for digits.
        foreach (var (size, error) in new[] { ("99999999999", "Value was either too large or too small"), ("٧٠٠", "was not in a correct format") })
        {
            var list = Parsed(List.Replace("IncResPkgSize = 700", "IncResPkgSize = " + size));
            ExpectError(error);
            // The full package stands before the bad section and is kept; the sub-package stands
            // after it and is not reached.
            Assert.Equal((1, 0, 0), (list.fullConfigList.Count, list.IncConfigList.Count, list.SubConfigList.Count));
        }
    }

    [Fact]
    public void The_list_is_saved_and_loaded_as_it_was_and_its_checksum_counts_other_letters_as_question_marks()
    {
        var path = Path.Combine(App.DataFolder, "packages.txt");
        Parsed(List + "\n# 说明").Save(path);
        var loaded = new ResourceUpdateConfigNew();
        loaded.Load(path);
        Assert.Equal(List + "\n# 说明", File.ReadAllText(path));
        Assert.Single(loaded.fullConfigList);

        // The zip CRC-32's check value, and the same digits with two letters of another script, which count as "??".
        Assert.Equal(0xCBF43926u, Parsed("123456789").GetConfigCrc());
        Assert.Equal(0xE0F814F2u, Parsed("12345678说明").GetConfigCrc());
        Assert.Equal(0xE0F814F2u, Parsed("12345678??").GetConfigCrc());
        // The loaded text has two letters outside ASCII where the other has "??", and each counts
        // as one question mark.
        Assert.Equal(Parsed(List + "\n# ??").GetConfigCrc(), loaded.GetConfigCrc());

        // Loading a file that does not exist leaves the earlier content in place; only Clear
        // empties it.
        loaded.Load(Path.Combine(App.DataFolder, "none.txt"));
        Assert.Single(loaded.fullConfigList);
        loaded.Clear();
        Assert.Equal(0u, loaded.GetConfigCrc());
    }

    public override void Dispose()
    {
        // The singleton outlives the test, so a version left behind would reach the tests that run
        // later.
        TKAssetDatabase.Instance.ResourceVersion = installed;
        base.Dispose();
    }

    private static ResourceUpdateConfigNew Parsed(string text)
    {
        var list = new ResourceUpdateConfigNew();
        list.Parse(text);
        return list;
    }
}
