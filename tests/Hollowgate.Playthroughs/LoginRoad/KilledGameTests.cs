namespace Hollowgate.Playthroughs;

/// <summary>
/// The game killed as soon as the server has taken an account: the next start's account login shows that account, and
/// its login button enters it.
/// </summary>
public sealed class KilledGameTests
{
    [Theory]
    [InlineData("made with Play now")]
    [InlineData("typed in on a new computer")]
    public void An_account_taken_by_the_server_is_kept_by_a_kill_in_the_same_frame(string how)
    {
        using var data = new TempFolder();
        var options = new PlayOptions { DataFolder = data.Path };
        var typed = "";
        if (how.StartsWith("typed", StringComparison.Ordinal))
        {
            // An account made elsewhere: this computer has only the server's record of it.
            using var elsewhere = new TempFolder();
            typed = WholeGame.Play(game =>
            {
                var window = LoginWindowDriver.Open(game);
                game.Await(() => window.ZoneLists == 1);
                window.OneKeyRegister("", "");
                game.Await(() => window.Entered != null);
                var made = LoginWindowDriver.Account.GetAccountsInfo()[0];
                Console.Write($"{made.sAccount} {made.sPassword}");
            }, options with { DataFolder = elsewhere.Path });
            var server = Directory.CreateDirectory(Path.Combine(data.Path, "own-server"));
            foreach (var file in Directory.GetFiles(Path.Combine(elsewhere.Path, "own-server")))
                File.Copy(file, Path.Combine(server.FullName, Path.GetFileName(file)));
        }

        string killed;
        using (var first = WholeGame.Spawn(game =>
        {
            var window = LoginWindowDriver.Open(game);
            game.Await(() => window.ZoneLists == 1);
            new SceneObject(nameof(StopsOnceAnAccountIsHeld)).AddComponent<StopsOnceAnAccountIsHeld>();
            if (typed.Length == 0)
            {
                window.OneKeyRegister("", "");
            }
            else
            {
                var (name, password) = (typed.Split(' ')[0], typed.Split(' ')[1]);
                window.LogIn(name, password);
            }

            game.RunUntil(() => false, 30f);
        }, options))
        {
            while (first.StandardOutput.ReadLine() is not { } line || !line.StartsWith("held ", StringComparison.Ordinal))
                Assert.False(first.HasExited, first.StandardError.ReadToEnd());
            killed = first.StandardOutput.ReadLine()!;
            first.Kill(entireProcessTree: true);
            Assert.True(first.WaitForExit(TimeSpan.FromSeconds(30)));
        }

        var shown = WholeGame.Play(game =>
        {
            var window = LoginWindowDriver.Open(game);
            game.Await(() => window.ZoneLists == 1);
            window.LogIn();
            var account = LoginWindowDriver.Panel.input_account!.Value;
            Console.WriteLine(account);
            if (account.Length > 0)
            {
                game.Await(() => window.Entered != null);
                Console.Write(LoginWindowDriver.Account.GetUin() != 0 ? "entered" : "not entered");
            }
        }, options);

        Assert.NotEmpty(killed);
        Assert.Equal($"{killed}\nentered", shown.ReplaceLineEndings("\n"));
    }

    /// <summary>
    /// Holds the game still at the end of the frame in which the server's answer that made the account or let it in was
    /// taken, before the engine's own work at the frame's end, as a kill at that moment would find it.
    /// </summary>
    private sealed class StopsOnceAnAccountIsHeld : Component
    {
        protected override void OnAfterFrame()
        {
            if (Login_Module.Account is not { } account || (account._RegistRsp is null && account._loginRsp is null))
                return;

            Console.WriteLine("held ");
            Console.WriteLine(account.GetAccountName());
            Console.Out.Flush();
            while (true)
                Thread.Sleep(100);
        }
    }
}
