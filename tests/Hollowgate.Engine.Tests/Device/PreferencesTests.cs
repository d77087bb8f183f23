/*
 * Checks that preferences survive restarts, damaged files and failed writes. Each test has a
 * temporary folder with a HeadlessHost on it, and Restart closes that host and opens another on
 * the same folder, so later reads show what reached the disk. The tests reach into the folder
 * directly, to spoil "preferences.json" or its ".copy" and to look at what was set aside. Errors
 * that the engine logs on the way must be taken with ExpectError, or the base class fails the
 * test.
 */
using Hollowgate.Engine.Device;

namespace Hollowgate.Engine.Tests.Device;

public sealed class PreferencesTests : EngineTest
{
    private readonly string folder = Directory.CreateTempSubdirectory("hollowgate-").FullName;
    private HeadlessHost host;

    /// <summary>
    /// Field initialisers run before the base constructor and this body after it, so the folder
    /// exists and the engine is already reset when the host is made.
    /// </summary>
    public PreferencesTests() => host = new HeadlessHost(folder);

    private string FilePath => Path.Combine(folder, "preferences.json");

    /// <summary>
    /// The host closes while its folder still exists. The base goes last because its check for
    /// unexpected errors can throw, and by then the folder is gone.
    /// </summary>
    public override void Dispose()
    {
        host.Dispose();
        Directory.Delete(folder, recursive: true);
        base.Dispose();
    }

    [Fact]
    public void Values_outlive_a_kill_without_being_saved_by_hand_and_keep_their_kind()
    {
        // The key lives through a frame before it is deleted, so the deletion has to outlive the
        // restart too.
        Preferences.SetString("gone", "soon");
        host.Step();
        Preferences.SetString("name", "灯\"\n");
        Preferences.SetInt("count", int.MinValue);
        Preferences.SetFloat("whole", 2f);
        Preferences.SetFloat("endless", float.PositiveInfinity);
        Preferences.DeleteKey("gone");
        string id = DeviceInfo.Id;
        // Save is not called here; the run gives the engine the time to write by itself.
        host.Run(1.1f);

        Restart();

        Assert.Equal("灯\"\n", Preferences.GetString("name"));
        Assert.Equal(int.MinValue, Preferences.GetInt("count"));
        // A whole float must not turn into an integer on its way through the file: GetInt finds no
        // integer under that name and gives its default, -1.
        Assert.Equal((2f, -1), (Preferences.GetFloat("whole"), Preferences.GetInt("whole", -1)));
        Assert.Equal(float.PositiveInfinity, Preferences.GetFloat("endless"));
        Assert.False(Preferences.HasKey("gone"));
        Assert.Equal(id, DeviceInfo.Id);
        // Windows has no Unix modes. Elsewhere the file must be open to its owner alone, for
        // reading and writing.
        Assert.True(OperatingSystem.IsWindows()
            || File.GetUnixFileMode(FilePath) == (UnixFileMode.UserRead | UnixFileMode.UserWrite));
    }

    [Fact]
    public void What_a_quit_hook_stores_is_kept()
    {
        // The component stores its value inside OnQuit, so quitting has to write the preferences
        // after the hooks have run.
        new SceneObject("Counter").AddComponent<StoresAtQuit>();
        Host.Quit();
        Restart();
        Assert.Equal(7, Preferences.GetInt("seconds"));
    }

    /// <summary>
    /// The contents are an empty file, a JSON null, JSON cut inside a string, and well-formed JSON
    /// whose section is null.
    /// </summary>
    [Theory]
    [InlineData(""), InlineData("null"), InlineData("{\"texts\": {\"a\": \"b"), InlineData("{\"texts\": null}")]
    public void A_damaged_file_is_set_aside_and_the_game_goes_on(string content)
    {
        File.WriteAllText(FilePath, content);
        // With ".damaged" already taken, the bad file must go to ".damaged2" and leave the earlier
        // one as it was.
        File.WriteAllText(FilePath + ".damaged", "earlier");

        Preferences.SetInt("a", 1);
        Preferences.Save();

        ExpectError("damaged");
        Assert.Equal(("earlier", content), (File.ReadAllText(FilePath + ".damaged"), File.ReadAllText(FilePath + ".damaged2")));
        Restart();
        Assert.Equal(1, Preferences.GetInt("a"));
    }

    [Theory]
    [InlineData("emptied"), InlineData("cut short"), InlineData("written over with noise"), InlineData("deleted")]
    public void A_damaged_or_missing_file_is_read_from_its_copy_and_both_are_whole_again_after_a_save(string damage)
    {
        Preferences.SetString("name", "灯");
        Preferences.SetInt("count", 3);
        Preferences.Save();
        Damage(FilePath, damage);

        Restart();
        // Lost stays false, since the copy held both values and nothing was given up.
        Assert.Equal(("灯", 3, false), (Preferences.GetString("name"), Preferences.GetInt("count"), Preferences.Lost));
        // No value is set after the restart, so the run alone must bring both files back.
        host.Run(1.1f);
        Assert.Equal(File.ReadAllText(FilePath), File.ReadAllText(FilePath + ".copy"));
        Assert.True(OperatingSystem.IsWindows()
            || File.GetUnixFileMode(FilePath + ".copy") == (UnixFileMode.UserRead | UnixFileMode.UserWrite));
    }

    [Fact]
    public void With_the_file_and_its_copy_damaged_every_value_whole_before_the_damage_is_read_back()
    {
        Preferences.SetString("first", "one");
        Preferences.SetInt("second", 2);
        Preferences.SetFloat("third", float.NegativeInfinity);
        Preferences.SetFloat("last", 0.5f);
        Preferences.Save();

        // Cut in the last value's name: the floats come last.
        var text = File.ReadAllText(FilePath);
        // IndexOf finds the opening quote and 3 more characters are kept in all, so the text ends
        // in "la after its quote. The first three values stay whole and the fourth has neither its
        // name nor its number.
        File.WriteAllText(FilePath, text[..(text.IndexOf("\"last\"", StringComparison.Ordinal) + 3)]);
        // Noise leaves nothing to read in the copy, so the values have to come from the cut file.
        Damage(FilePath + ".copy", "written over with noise");

        Restart();
        Assert.Equal(("one", 2, float.NegativeInfinity, false), (Preferences.GetString("first"), Preferences.GetInt("second"),
            Preferences.GetFloat("third"), Preferences.HasKey("last")));
        Assert.True(Preferences.Lost);
        // The three are "first", "second" and "third". Taking the error here also keeps the base
        // class from failing the test.
        ExpectError("their copy were damaged; 3 values could still be read");
        Assert.True(File.Exists(FilePath + ".damaged") && File.Exists(FilePath + ".copy.damaged"));
    }

    [Fact]
    public void Copies_set_aside_keep_each_state_of_the_files_once_and_leave_them_in_place()
    {
        Preferences.SetInt("a", 1);
        Preferences.Save();
        string[] first = [FilePath + ".damaged", FilePath + ".copy.damaged"];
        Assert.Equal(first, Preferences.CopyAside());
        // The files have not changed since the first call, so the same two paths come back and no
        // ".damaged2" is made.
        Assert.Equal(first, Preferences.CopyAside());

        Preferences.SetInt("a", 2);
        Preferences.Save();
        // The save changed the contents, so this state gets new names, while the earlier copies
        // keep the old value.
        Assert.Equal([FilePath + ".damaged2", FilePath + ".copy.damaged2"], Preferences.CopyAside());
        Assert.Equal(File.ReadAllText(FilePath), File.ReadAllText(FilePath + ".damaged2"));
        Assert.NotEqual(File.ReadAllText(FilePath), File.ReadAllText(FilePath + ".damaged"));
    }

    [Fact]
    public void A_failed_save_is_reported_and_made_up_for()
    {
        Preferences.SetInt("a", 1);
        // A directory in the file's place makes the write fail.
        Directory.CreateDirectory(FilePath);
        Preferences.Save();
        ExpectError("cannot be written");

        Directory.Delete(FilePath);
        // The value is not set again, so the failed save must have left it waiting to be written.
        Preferences.Save();
        Restart();
        Assert.Equal(1, Preferences.GetInt("a"));
    }

    [Fact]
    public void The_old_file_stays_whole_until_the_new_one_is()
    {
        // A leftover temporary file must neither stop the write nor stay behind; the count of
        // files at the end covers it.
        File.WriteAllText(FilePath + ".new", "left by a kill");
        AtomicFile.WriteText(FilePath, "old");

        // The writer fails after half its text is flushed. Its exception must reach the caller,
        // with the old file untouched.
        Assert.Throws<TimeoutException>(() => AtomicFile.Write(FilePath, stream =>
        {
            stream.Write("half"u8);
            stream.Flush();
            throw new TimeoutException();
        }));

        // Assert.Single returns the one path it finds, so this checks both that no partial file is
        // left and that the old text is.
        Assert.Equal("old", File.ReadAllText(Assert.Single(Directory.GetFiles(folder))));
    }

    /// <summary>
    /// The file must exist, even for "deleted", because its bytes are read first. A name that
    /// matches no case deletes the file.
    /// </summary>
    private static void Damage(string path, string how)
    {
        var bytes = File.ReadAllBytes(path);
        switch (how)
        {
            case "emptied":
                File.WriteAllBytes(path, []);
                break;
            case "cut short":
                File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]);
                break;
            case "written over with noise":
                // Seeding with the length gives the same noise for the same size on each run, and
                // the file keeps its length.
                new Random(bytes.Length).NextBytes(bytes);
                File.WriteAllBytes(path, bytes);
                break;
            default:
                File.Delete(path);
                break;
        }
    }

    /// <summary>
    /// The old host is closed before another opens the same folder. Tests must read the host field
    /// afresh afterwards, as it now holds the new one.
    /// </summary>
    private void Restart()
    {
        host.Dispose();
        host = new HeadlessHost(folder);
    }

    private sealed class StoresAtQuit : Component
    {
        protected override void OnQuit() => Preferences.SetInt("seconds", 7);
    }
}
