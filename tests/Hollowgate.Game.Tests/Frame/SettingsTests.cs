/*
 * Checks how settings, secret keys and version texts are read, and what happens to their files
 * when the content is faulty. The settings and key files are real ones in the host's data folder,
 * which the tests write or damage before they load them. A faulty settings file is reported and
 * left alone, whereas a damaged key file is repaired from its copy. The version tests work on
 * texts alone.
 */
using System.Text.RegularExpressions;

namespace Hollowgate.Game.Tests;

public sealed class SettingsTests : GameTest
{
    private string SettingsPath => Path.Combine(Host.DataFolder, Settings.FileName);

    private string KeysPath => Path.Combine(Host.DataFolder, SecretKeys.FileName);

    [Fact]
    public void The_file_that_a_first_start_writes_names_every_setting_with_its_default()
    {
        Assert.Equal(new Settings(), Settings.Load());
        var text = File.ReadAllText(SettingsPath);
        // Goes over the properties by reflection, so a setting added later but left out of the
        // file fails here. Current is skipped because it holds the settings in use and is not one
        // itself.
        Assert.All(typeof(Settings).GetProperties().Where(setting => setting.Name != nameof(Settings.Current)),
            setting => Assert.Contains($"\"{setting.Name}\":", text, StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>
    /// In turn: a misspelt name, a value outside the enumeration, a port above 65,535, and null
    /// where a text is required.
    /// </summary>
    [Theory]
    [InlineData("\"bildMode\": \"Dev\"", "bildMode")]
    [InlineData("\"buildMode\": \"Fast\"", "buildMode")]
    [InlineData("\"devServer\": { \"host\": \"a\", \"port\": 70000 }", "devServer.port")]
    [InlineData("\"publicLogHost\": null", "publicLogHost")]
    public void A_faulty_setting_is_named_with_its_line_and_the_file_is_kept(string line, string name)
    {
        File.WriteAllText(SettingsPath, $"{{\n{line}\n}}");
        Assert.Contains($"line 2: \"{name}\"", Assert.Throws<SettingsException>(Settings.Load).Message);
        Assert.Contains(line, File.ReadAllText(SettingsPath));
    }

    [Fact]
    public void Keys_are_private_and_kept_twice_and_a_key_is_drawn_anew_only_when_no_copy_holds_it()
    {
        // The first read draws the keys and writes both the file and its copy, which the checks
        // below rely on.
        var (key, saveKey) = (SecretKeys.PreferenceKey, SecretKeys.SaveKey);
        Assert.Equal((32, 18), (key.Length, Convert.FromBase64String(SecretKeys.PreferenceIv).Length));
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(KeysPath));
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(KeysPath + ".copy"));
        }

        // The file damaged: set aside, and the keys come from the copy, which then has a whole file beside it again.
        var damaged = Regex.Replace(File.ReadAllText(KeysPath), key, "short");
        // Only the preference key is spoilt, its 32 characters replaced by five, so the save key
        // stays readable in this text.
        File.WriteAllText(KeysPath, damaged);
        // Drops the keys held in memory; without this the next read would not go to the disk and
        // the damage would go unnoticed.
        RunState.Reset();
        Assert.Equal(key, SecretKeys.PreferenceKey);
        Assert.Equal(damaged, File.ReadAllText(KeysPath + ".damaged"));
        Assert.Equal(File.ReadAllText(KeysPath + ".copy"), File.ReadAllText(KeysPath));

        // Both damaged: the keys still whole are kept, and only the damaged one is drawn anew.
        File.WriteAllText(KeysPath, damaged);
        File.WriteAllText(KeysPath + ".copy", damaged);
        RunState.Reset();
        Assert.NotEqual(key, SecretKeys.PreferenceKey);
        Assert.Equal(saveKey, SecretKeys.SaveKey);
        ExpectError("their copy were damaged");
    }

    [Fact]
    public void A_file_of_an_earlier_version_that_names_the_edition_loads_and_the_edition_stays_the_builds()
    {
        // The name isChinaVer is accepted here, unlike the misspelt one above, but its false has
        // no effect on the build.
        File.WriteAllText(SettingsPath, "{\n  \"buildMode\": \"Test\",\n  \"isChinaVer\": false\n}");
        Assert.Equal(BuildMode.Test, Settings.Load().BuildMode);
        Assert.True(Build.IsChinaVer());
    }

    [Fact]
    public void The_version_is_the_apps_one_as_a_text_and_as_a_number() =>
        Assert.Equal(("1.0.1", "1.0.1", 100_000_001), (PlatformInfo.GetAppVersionName(), Build.versionName, Build.versionNumber));

    [Theory]
    [InlineData("1.2.3.4", 100_200_003), InlineData("1.x.3", 100_000_003), InlineData("1.2", 100_200_000), InlineData("", 0)]
    public void A_version_text_is_one_number(string text, int number) => Assert.Equal(number, Build.ResloveVersionNumber(text));

    [Fact]
    public void In_the_version_file_the_last_line_wins()
    {
        // Mixes both line endings, blanks around names and values, and a line without an equals
        // sign, which is skipped.
        VersionInfo.Parse("BuildMode = release\r\nnoise\nResourceVersion=7\r\nBuildMode=debug \r\n");
        Assert.Equal(("debug", 7), (VersionInfo.BuildMode, VersionInfo.ResourceVersion));
    }
}
