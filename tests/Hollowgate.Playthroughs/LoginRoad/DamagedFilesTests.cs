/*
 * Launches the game on deliberately damaged copies of a player's data folder and checks what the
 * login offers. The fixture registers one account, enters the game once and records the account's
 * name and uin; each test case then copies that folder, so the fixture's own stays as it was. One
 * theory harms main files and leaves their copies, then expects the old account to log in; the
 * other ruins a file together with its copy and expects a notice and a new account. The server
 * keeps its data under the same folder, so it travels with each copy and still knows the old
 * account.
 */
using System.Text.Json;

namespace Hollowgate.Playthroughs;

/// <summary>
/// The files that keep a player's saved account, damaged between two launches: the account comes back from what is left,
/// or the login window says plainly what was lost and what still works, and nothing that is left is written over.
/// </summary>
public sealed class DamagedFilesTests(DamagedFilesTests.Registered registered) : IClassFixture<DamagedFilesTests.Registered>
{
    /// <summary>
    /// Each of the two names also has a twin with ".copy" appended, which the tests compare with it
    /// or ruin along with it.
    /// </summary>
    private const string Preferences = "preferences.json";
    private const string Keys = "keys.json";

    /// <summary>
    /// The names must match the cases in Damage, which throws on an unknown one. None of them
    /// touches a ".copy" file.
    /// </summary>
    public static TheoryData<string> OneFileDamaged =>
    [
        "preferences emptied", "preferences cut short", "preferences written over with noise", "keys damaged", "keys deleted",
        "preferences and keys damaged",
    ];

    [Theory]
    [MemberData(nameof(OneFileDamaged))]
    public void With_one_file_damaged_the_next_launch_logs_in_with_the_saved_account(string damage)
    {
        using var data = registered.CopyTo();
        Damage(data.Path, damage);
        var (name, uin) = (registered.Name, registered.Uin);
        WholeGame.Play(game => LoginRoadTests.WithServer(game, game.Host.DataFolder, window =>
        {
            // Read before any login, so the account found here comes from the files on disk and
            // not from the server's answer.
            var saved = Assert.Single(LoginWindowDriver.Account.GetAccountsInfo());
            Assert.Equal(name, saved.sAccount);
            Assert.False(LoginWindowDriver.Panel.txt_LostAccounts!.Transform.Parent!.SceneObject.ActiveSelf);
            game.Await(() => window.ZoneLists == 1);
            window.LogIn();
            game.Await(() => window.Entered != null);
            // The same uin shows that the server let in the old account, not a new one made in its
            // place.
            Assert.Equal(uin, LoginWindowDriver.Account.GetUin());
        }), new PlayOptions { DataFolder = data.Path, Start = false });

        // Both files and both copies are whole again.
        foreach (var file in new[] { Preferences, Keys })
        {
            Assert.Equal(File.ReadAllText(Path.Combine(data.Path, file)), File.ReadAllText(Path.Combine(data.Path, file + ".copy")));
            // The platform check comes first because GetUnixFileMode throws on Windows. Elsewhere
            // the copy must be readable and writable by its owner alone.
            Assert.True(OperatingSystem.IsWindows()
                || File.GetUnixFileMode(Path.Combine(data.Path, file + ".copy")) == (UnixFileMode.UserRead | UnixFileMode.UserWrite));
        }
    }

    [Theory]
    [InlineData(Preferences, "The preferences in")]
    [InlineData(Keys, "stored under keys that are gone")]
    public void With_a_file_and_its_copy_lost_the_login_window_says_so_and_nothing_left_is_written_over(string lost, string logged)
    {
        // The texts below are read before the damage, since they are the measure of what the
        // launch must leave alone.
        using var data = registered.CopyTo();
        var keysBefore = File.ReadAllText(Path.Combine(data.Path, Keys));
        var preferencesBefore = File.ReadAllText(Path.Combine(data.Path, Preferences));
        foreach (var file in new[] { lost, lost + ".copy" })
            File.WriteAllBytes(Path.Combine(data.Path, file), Noise(File.ReadAllBytes(Path.Combine(data.Path, file)).Length));

        var uin = registered.Uin;
        WholeGame.Play(game => LoginRoadTests.WithServer(game, game.Host.DataFolder, window =>
        {
            // Lost keys are expected to log two errors, lost preferences one: "stored under keys
            // that are gone" contains "keys", so both calls run, while "The preferences in" does
            // not and is itself the only error expected.
            game.ExpectError(logged.Contains("keys", StringComparison.Ordinal) ? "The keys and their copy were damaged" : logged);
            if (logged.Contains("keys", StringComparison.Ordinal))
                game.ExpectError(logged);
            Assert.Empty(LoginWindowDriver.Account.GetAccountsInfo());
            var notice = LoginWindowDriver.Panel.txt_LostAccounts!;
            Assert.True(notice.Transform.Parent!.SceneObject.ActiveSelf);
            Assert.Equal(
                $"The accounts saved on this computer cannot be read, because {lost} is damaged or missing. Each is still on the server: "
                + "Account login reaches one whose name and password you know, and Play now makes a new account.", notice.Value);

            // What still works: a new account.
            game.Await(() => window.ZoneLists == 1);
            window.OneKeyRegister("", "");
            game.Await(() => window.Entered != null);
            // The old account is still in the server's data, so a different uin proves that a new
            // one was made.
            Assert.NotEqual(uin, LoginWindowDriver.Account.GetUin());
        }), new PlayOptions { DataFolder = data.Path, Start = false });

        if (lost == Preferences)
        {
            // The keys that the damaged file was written under are the same keys still.
            Assert.Equal(keysBefore, File.ReadAllText(Path.Combine(data.Path, Keys)));
        }
        else
        {
            // The old history, under the old keys, is kept whole beside the new.
            Assert.Equal(preferencesBefore, File.ReadAllText(Path.Combine(data.Path, Preferences + ".damaged")));
        }
    }

    private static void Damage(string folder, string damage)
    {
        var preferences = Path.Combine(folder, Preferences);
        var keys = Path.Combine(folder, Keys);
        var bytes = File.ReadAllBytes(preferences);
        switch (damage)
        {
            case "preferences emptied":
                File.WriteAllBytes(preferences, []);
                break;
            case "preferences cut short":
                // Whole-number division: 1001 bytes would leave the first 500.
                File.WriteAllBytes(preferences, bytes[..(bytes.Length / 2)]);
                break;
            case "preferences written over with noise":
                File.WriteAllBytes(preferences, Noise(bytes.Length));
                break;
            case "keys damaged":
                // Alters the start of one value and leaves the rest of the text as it was. The
                // search text has to match the file's spacing exactly, or nothing is replaced.
                File.WriteAllText(keys, File.ReadAllText(keys).Replace("\"SaveKey\": \"", "\"SaveKey\": \"#", StringComparison.Ordinal));
                break;
            case "keys deleted":
                File.Delete(keys);
                break;
            case "preferences and keys damaged":
                File.WriteAllBytes(preferences, Noise(bytes.Length));
                // The length is taken before the write, so the noise is as long as the file it
                // replaces.
                File.WriteAllBytes(keys, Noise((int)new FileInfo(keys).Length));
                break;
            default:
                throw new ArgumentException(damage, nameof(damage));
        }
    }

    /// <summary>
    /// Seeded with the length, so equal lengths give equal bytes and a failing case can be
    /// repeated.
    /// </summary>
    private static byte[] Noise(int length)
    {
        var bytes = new byte[length];
        new Random(length).NextBytes(bytes);
        return bytes;
    }

    /// <summary>A data folder in which a new player made an account with one key and entered the game, once for the class.</summary>
    public sealed class Registered : IDisposable
    {
        private readonly TempFolder data = new();

        public Registered()
        {
            var said = WholeGame.Play(game => LoginRoadTests.WithServer(game, game.Host.DataFolder, window =>
            {
                game.Await(() => window.ZoneLists == 1);
                window.OneKeyRegister("", "");
                game.Await(() => window.Entered != null);
                // Play hands back what the script writes to the console, so nothing else may be
                // written there or the parsing below fails. The uin goes as text to fit the string
                // array.
                Console.Write(JsonSerializer.Serialize(new[] { LoginWindowDriver.Account.GetAccountName(), $"{LoginWindowDriver.Account.GetUin()}" }));
            }), new PlayOptions { DataFolder = data.Path, Start = false });
            var words = JsonSerializer.Deserialize<string[]>(said)!;
            (Name, Uin) = (words[0], long.Parse(words[1], System.Globalization.CultureInfo.InvariantCulture));
        }

        public string Name { get; }

        public long Uin { get; }

        /// <summary>A copy of the folder for one test to damage.</summary>
        public TempFolder CopyTo()
        {
            var copy = new TempFolder();
            // Takes subfolders too, because the server's records lie in one of them and the saved
            // account could not log in without them.
            foreach (var file in Directory.GetFiles(data.Path, "*", SearchOption.AllDirectories))
            {
                var target = Path.Combine(copy.Path, Path.GetRelativePath(data.Path, file));
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                File.Copy(file, target);
            }

            return copy;
        }

        public void Dispose() => data.Dispose();
    }
}
