using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Hollowgate.Server;
using Microsoft.Data.Sqlite;

namespace Hollowgate.Playthroughs.Bot;

/// <summary>
/// An account as a player has it who arrives at a chapter: the dodging bot plays it from its first launch through the
/// chapters before, each until it is won (twice a day at most, as a player who comes back the next day with the keys
/// grown back), and after each win spends what it brought by a fixed rule; the server's
/// storage then holds the account for every play of the chapter measured, each on a copy. The rule: claim every chapter
/// box reached; appraise every piece while the gold lasts; on the hero that the account starts with, wear in each slot
/// the strongest piece that fits it; then upgrade the worn piece of the lowest level, one level at a time, while gold
/// and material last. No hero is bought, no relic or card drawn, no diamond spent. The account's day is then set back,
/// so that each measured play comes on a new day, with the day's advert revivals whole. A seed whose account loses a
/// chapter on every play of its days does not arrive: that is kept too, so that a measurement does not play it again.
/// </summary>
internal static class Arrival
{
    // A chapter lost on the way is played again, up to so many times a day, on up to so many days.
    private const int PlaysADay = 2;
    private const int Days = 4;

    // Plays on the way that may get stuck, each played again.
    private const int StuckPlays = 3;

    // What an arrival holds beside the account: the lines of its plays, and how many plays made it.
    private const string Played = "arrival.txt";
    private const string Plays = "arrival-plays.txt";

    // Marks an account that lost a chapter on the way on every play of its days.
    private const string Lost = "arrival-lost.txt";

    private static readonly int[] Slots = [.. Enum.GetValues<EquipPosition>().Select(slot => (int)slot)];

    /// <summary>
    /// Makes in the data folder an account that has won the chapters before <paramref name="chapter"/>: the account that
    /// arrives at the chapter before, played on through that one. Each arrival is kept in the temporary folder under a
    /// name drawn from what makes it (the content that the chapters before read, the game's code and the bot's), so that
    /// later measurements of the same content take it as it is.
    /// </summary>
    /// <returns>Whether the account arrived (false when it lost a chapter on the way on every play of its days), and a
    /// line of each play on the way and of what the account holds at the end.</returns>
    /// <param name="keep">False makes the arrival anew, with every chapter before, and keeps none of it.</param>
    public static (bool Arrived, string Played) Make(string folder, int chapter, int seed, bool keep = true)
    {
        var kept = keep ? Kept(chapter, seed) : null;
        if (kept == null || !Directory.Exists(kept))
        {
            var made = Path.Combine(Path.GetTempPath(), $"hollowgate-arrival-{Guid.NewGuid():N}");
            try
            {
                Build(made, chapter, seed, keep);
                if (kept == null)
                {
                    Copy(made, folder);
                    return Read(made);
                }

                Directory.CreateDirectory(Path.GetDirectoryName(kept)!);
                try
                {
                    Directory.Move(made, kept);
                }
                catch (IOException) when (Directory.Exists(kept))
                {
                    // Another measurement made the same arrival meanwhile: both are one account.
                }
            }
            finally
            {
                if (Directory.Exists(made))
                    Directory.Delete(made, recursive: true);
            }
        }

        Copy(kept, folder);
        return Read(kept);
    }

    private static (bool Arrived, string Played) Read(string arrival) =>
        (!File.Exists(Path.Combine(arrival, Lost)), File.ReadAllText(Path.Combine(arrival, Played)));

    // The account of the chapter before, or a new one for chapter 2, played through the chapter before and spent. Each
    // later play on the account draws from a seed of its own: the server that a seed starts would otherwise hand the
    // next login the token that it handed the last.
    private static void Build(string folder, int chapter, int seed, bool keep)
    {
        Directory.CreateDirectory(folder);
        var lines = new List<string>();
        var plays = 0;
        if (chapter > 2)
        {
            var (arrived, before) = Make(folder, chapter - 1, seed, keep);
            lines.Add(before);
            if (!arrived)
            {
                // The account that did not arrive at the chapter before does not arrive here either; the mark came with it.
                File.WriteAllText(Path.Combine(folder, Played), string.Join("; ", lines));
                return;
            }

            plays = int.Parse(File.ReadAllText(Path.Combine(folder, Plays)), CultureInfo.InvariantCulture);
            File.Delete(Path.Combine(folder, Played));
        }

        var won = false;
        var stuck = 0;
        for (var day = 1; day <= Days && !won; day++)
        {
            // A play that gets stuck, which is the bot's or the room's fault and not the player's, is played again on
            // the account as it was before that day, on another seed.
            using var before = new TempFolder();
            Copy(folder, before.Path);
            var printed = WholeGame.Play(game =>
            {
                var (count, cleared, halted) = Road(game, chapter - 1, chapter - 1, seed, plays, PlaysADay,
                    line => Console.Write($"day {day}, {line}; "), mustWin: false);
                if (cleared)
                {
                    var account = PlayerModuleProxy.GetProxy().Profile.AccountInfo?.stBasic;
                    var worn = RoleModuleProxy.GetWears(RoleModuleProxy.CurRole()!.Bean.CharID);
                    Console.Write($"account level {account?.nLevel}, gold {account?.nCoins}, wears " + string.Join(' ',
                        worn.Select(piece => Piece(piece.Data!.sUniqueID)!.Data!).Select(piece => $"{piece.nEquipID}+{piece.nLevel}")));
                }

                Console.Write($"\n{count}\n{cleared}\n{halted}");
            }, new PlayOptions
            {
                DataFolder = folder,
                Seed = seed + (1000 * (chapter - 2)) + (100 * (day - 1)) + (10 * stuck),
                SeededServer = true,
                Timeout = TimeSpan.FromMinutes(5 * PlaysADay),
            });

            var parts = printed.Trim().Split('\n');
            lines.Add(parts[0].TrimEnd(' ', ';'));
            if (bool.Parse(parts[3]))
            {
                Assert.True(++stuck <= StuckPlays, $"seed {seed}: stuck {stuck} times on the way:\n{string.Join('\n', lines)}");
                Directory.Delete(folder, recursive: true);
                Copy(before.Path, folder);
                lines[^1] += ", stuck, played again";
                day--;
                continue;
            }

            // The next day, and the keys grown back as after a wait.
            using (var database = new SqliteConnection($"Data Source={Path.Combine(folder, "own-server", ServerOptions.DatabaseName)};Pooling=False"))
            {
                database.Open();
                using var command = database.CreateCommand();
                command.CommandText = "UPDATE player SET day = 0, vit_time = 0";
                command.ExecuteNonQuery();
            }

            plays = int.Parse(parts[1], CultureInfo.InvariantCulture);
            won = bool.Parse(parts[2]);
        }

        if (!won)
        {
            lines.Add($"chapter {chapter - 1} not won in {Days} days");
            File.WriteAllText(Path.Combine(folder, Lost), "");
        }

        File.WriteAllText(Path.Combine(folder, Played), string.Join("; ", lines));
        File.WriteAllText(Path.Combine(folder, Plays), plays.ToString(CultureInfo.InvariantCulture));
    }

    // Where the arrival at the chapter is kept for the seed, or null away from a checkout, where the content's sources
    // that name it cannot be read. The name changes with the content (less the layer rows of the chapter and those
    // after it, which no play on the way reads), the game's assemblies and the bot's sources.
    private static string? Kept(int chapter, int seed)
    {
        var root = Root();
        if (root == null)
            return null;

        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        void Add(string file)
        {
            hash.AppendData(Encoding.UTF8.GetBytes(Path.GetFileName(file)));
            hash.AppendData(File.ReadAllBytes(file));
        }

        var content = Path.Combine(root, "content");
        foreach (var file in Directory.EnumerateFiles(content, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var name = Path.GetFileNameWithoutExtension(file);
            if (name.StartsWith("Stage_Level_chapter", StringComparison.Ordinal) &&
                int.TryParse(name["Stage_Level_chapter".Length..], CultureInfo.InvariantCulture, out var layers) && layers >= chapter)
                continue;
            hash.AppendData(Encoding.UTF8.GetBytes(Path.GetRelativePath(content, file)));
            Add(file);
        }

        foreach (var assembly in Directory.EnumerateFiles(AppContext.BaseDirectory, "Hollowgate.*.dll").Order(StringComparer.Ordinal)
            .Where(file => !file.EndsWith("Hollowgate.Playthroughs.dll", StringComparison.Ordinal)))
            Add(assembly);
        foreach (var bot in (string[])["Arrival.cs", "PointerBot.cs", "BotStyle.cs"])
            Add(Path.Combine(root, "tests", "Hollowgate.Playthroughs", "Bot", bot));
        foreach (var shared in Directory.EnumerateFiles(Path.Combine(root, "tests", "Shared"), "*.cs").Order(StringComparer.Ordinal))
            Add(shared);

        var key = Convert.ToHexString(hash.GetHashAndReset())[..16];
        return Path.Combine(Path.GetTempPath(), "hollowgate-arrivals", $"{chapter}-{key}", seed.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The checkout that the tests were built from, or null where they run without it.</summary>
    internal static string? Root()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Hollowgate.slnx")))
                return folder.FullName;
        }

        return null;
    }

    /// <summary>
    /// Plays an account through chapters <paramref name="first"/> to <paramref name="last"/> with the dodging bot, as a
    /// player would: a new one from its first launch when <paramref name="first"/> is 1, else the one that the data folder
    /// keeps, logged in; each chapter chosen in the chapter list once it is open, a lost one played again from the
    /// battle page up to <paramref name="attempts"/> plays, and after each win what it brought spent by the rule. The
    /// bot's skills are drawn by the play's number on the account, counted on from <paramref name="plays"/>.
    /// </summary>
    /// <returns>The plays on the account so far, whether the last chapter was won, and whether a play got stuck: a chapter
    /// not won in so many plays, or a play that got stuck, fails the play, or with <paramref name="mustWin"/> false ends
    /// the road there.</returns>
    public static (int Plays, bool Won, bool Stuck) Road(WholeGame game, int first, int last, int seed, int plays, int attempts,
        Action<string> played, bool mustWin = true)
    {
        var play = plays;
        for (var chapter = first; chapter <= last; chapter++)
        {
            var tries = new List<string>();
            var won = false;
            for (var attempt = 1; attempt <= attempts && !won; attempt++)
            {
                using var bot = new PointerBot(game, null, new BotStyle(Dodge: true, SkillSeed: (seed * 100) + ++play));
                if (play == 1)
                {
                    bot.Register();
                }
                else
                {
                    if (play == plays + 1)
                        bot.LogIn();
                    bot.StartFromBattlePage(chapter);
                }

                Assert.Equal(chapter, GameLogic.Hold.BattleData.Level_CurrentStage);
                bot.Play();
                var account = PlayerModuleProxy.GetProxy().Profile.AccountInfo?.stBasic;
                tries.Add(string.Create(CultureInfo.InvariantCulture,
                    $"chapter {chapter}, play {attempt}: won {bot.Won}, room {bot.Room}, {bot.ChapterSeconds / 60:F1} min, " +
                    $"deaths {bot.Deaths}, level-ups {bot.LevelUps}, account level {account?.nLevel}"));
                played(tries[^1]);
                if (bot.Stuck && !mustWin)
                    return (play, false, true);

                Assert.False(bot.Stuck, bot.Fingerprint);
                won = bot.Won;
            }

            if (!won && !mustWin)
                return (play, false, false);

            Assert.True(won, $"seed {seed}: chapter {chapter} not won in {attempts} plays:\n{string.Join('\n', tries)}");
            Spend(game);
        }

        return (play, true, false);
    }

    /// <summary>A copy of an account's data folder, for one play on it.</summary>
    public static void Copy(string from, string to)
    {
        // An account not yet made (the day before a new account's first play) is an empty folder, and stays one.
        Directory.CreateDirectory(to);
        foreach (var directory in Directory.EnumerateDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, directory)));
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)), overwrite: true);
    }

    // Back on the main window after a won chapter, by the rule above. Each request waits for its answer; the gold and
    // material that it cost or brought come in a push just after, so a request that the game still takes for affordable
    // may be refused, which ends that step.
    private static void Spend(WholeGame game)
    {
        game.RunUntil(() => App_Panel.IsWindowOpened(PanelType.WindowID_Main), 20f);
        var boxes = GameBattle_Module.GetProxy()?.GetTransfer()?._awardsState ?? [];
        foreach (var key in boxes.Where(box => box.Value == (int)EN_AWARD_STATE.EN_AWARD_STATE_FINISH).Select(box => box.Key).Order().ToList())
            Ask<TBoxAwardRsp>(game, MsgName.BoxAward, () => GameBattle_Module.SendBoxAwardReq(key));

        foreach (var piece in Pieces().Where(piece => piece.Data is { bEvaluation: false }).ToList())
        {
            if (EquipModuleProxy.IsGoldEnoughEvaluation(piece) &&
                Ask<TEvaluationEquipmentRsp>(game, MsgName.EvaluationEquipment, () => EquipModuleProxy.SendEvaluateEquipReq(piece)).iRet != 0)
                break;
        }

        var hero = RoleModuleProxy.CurRole()!.Bean.CharID;
        var chosen = new HashSet<string>();
        foreach (var slot in Slots)
        {
            var best = Pieces()
                .Where(piece => piece is { Data: { bEvaluation: true } record, Bean: { } bean } && (bean.Position & slot) != 0 &&
                    !chosen.Contains(record.sUniqueID) && RoleModuleProxy.IsEquipFit(record.sUniqueID, 0) == 0 &&
                    RoleModuleProxy.CheckCanWearByLevel(bean.LevelLimit, 0))
                .MaxBy(piece => piece.Attribute.EquipFighting);
            if (best?.Data?.sUniqueID is not { } uid)
                continue;

            chosen.Add(uid);
            if (RoleModuleProxy.GetWear(hero, slot)?.Data?.sUniqueID != uid)
                Assert.Equal(0, Ask<TSetEquipmentRsp>(game, MsgName.SetEquipment, () => EquipModuleProxy.SendSetEquipReq(uid, slot)).iRet);
        }

        while (RoleModuleProxy.GetWears(hero).Select(worn => Piece(worn.Data!.sUniqueID)).Where(EquipModuleProxy.CanUpgrade)
            .MinBy(piece => piece!.Data!.nLevel) is { Data.sUniqueID: { } uid })
        {
            if (Ask<TUpgradeEquipmentRsp>(game, MsgName.UpgradeEquipment, () => EquipModuleProxy.SendUpgradeEquipReq(uid, 1)).iRet != 0)
                break;
        }

        // The pushes of the last answers, before the next chapter.
        game.Host.Run(1f);
    }

    private static T Ask<T>(WholeGame game, string name, Action send) where T : class, IReply
    {
        T? answer = null;
        Action<T> heard = reply => answer = reply;
        ProtoController.addRecvCallback(name, heard);
        try
        {
            send();
            game.Await(() => answer != null);
        }
        finally
        {
            ProtoController.removeRecvHandler(name, heard);
        }

        game.Host.Run(0.1f);
        return answer!;
    }

    private static List<EquipModuleProxy.Equip> Pieces() =>
        Facade.Instance.RetrieveData<EquipModuleProxy.Transfer>(EquipModuleProxy.NAME)?.Equips ?? [];

    private static EquipModuleProxy.Equip? Piece(string uid) => Pieces().Find(piece => piece.Data?.sUniqueID == uid);
}
