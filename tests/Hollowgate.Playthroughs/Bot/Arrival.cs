using System.Globalization;
using Hollowgate.Server;
using Microsoft.Data.Sqlite;

namespace Hollowgate.Playthroughs.Bot;

/// <summary>
/// An account as a player has it who arrives at a chapter: the dodging bot plays it from its first launch through the
/// chapters before, each until it is won, and after each win spends what it brought by a fixed rule; the server's
/// storage then holds the account for every play of the chapter measured, each on a copy. The rule: claim every chapter
/// box reached; appraise every piece while the gold lasts; on the hero that the account starts with, wear in each slot
/// the strongest piece that fits it; then upgrade the worn piece of the lowest level, one level at a time, while gold
/// and material last. No hero is bought, no relic or card drawn, no diamond spent. The account's day is then set back,
/// so that each measured play comes on a new day, with the day's advert revivals whole.
/// </summary>
internal static class Arrival
{
    // A chapter lost on the way is played again up to so many times.
    private const int Attempts = 8;

    private static readonly int[] Slots = [.. Enum.GetValues<EquipPosition>().Select(slot => (int)slot)];

    /// <summary>Makes in the data folder an account that has won the chapters before <paramref name="chapter"/>.</summary>
    /// <returns>A line of each play on the way and of what the account holds at the end.</returns>
    public static string Make(string folder, int chapter, int seed)
    {
        var printed = WholeGame.Play(game =>
        {
            Road(game, chapter - 1, seed, Attempts, line => Console.Write(line + "; "));
            var account = PlayerModuleProxy.GetProxy().Profile.AccountInfo?.stBasic;
            var worn = RoleModuleProxy.GetWears(RoleModuleProxy.CurRole()!.Bean.CharID);
            Console.Write($"account level {account?.nLevel}, gold {account?.nCoins}, wears " +
                string.Join(' ', worn.Select(piece => Piece(piece.Data!.sUniqueID)!.Data!).Select(piece => $"{piece.nEquipID}+{piece.nLevel}")));
        }, new PlayOptions { DataFolder = folder, Seed = seed, SeededServer = true, Timeout = TimeSpan.FromMinutes(5 * chapter * Attempts) });

        using var database = new SqliteConnection($"Data Source={Path.Combine(folder, "own-server", ServerOptions.DatabaseName)};Pooling=False");
        database.Open();
        using var command = database.CreateCommand();
        command.CommandText = "UPDATE player SET day = 0";
        command.ExecuteNonQuery();
        return printed.Trim();
    }

    /// <summary>
    /// Plays a new account from its first launch through chapters 1 to <paramref name="last"/> with the dodging bot, as
    /// a player would: each chapter chosen in the chapter list once it is open, a lost one played again from the battle
    /// page up to <paramref name="attempts"/> plays, and after each win what it brought spent by the rule.
    /// </summary>
    public static void Road(WholeGame game, int last, int seed, int attempts, Action<string> played)
    {
        var play = 0;
        for (var chapter = 1; chapter <= last; chapter++)
        {
            var plays = new List<string>();
            var won = false;
            for (var attempt = 1; attempt <= attempts && !won; attempt++)
            {
                using var bot = new PointerBot(game, null, new BotStyle(Dodge: true, SkillSeed: (seed * 100) + ++play));
                if (play == 1)
                    bot.Register();
                else
                    bot.StartFromBattlePage(chapter);

                Assert.Equal(chapter, GameLogic.Hold.BattleData.Level_CurrentStage);
                bot.Play();
                var account = PlayerModuleProxy.GetProxy().Profile.AccountInfo?.stBasic;
                plays.Add(string.Create(CultureInfo.InvariantCulture,
                    $"chapter {chapter}, play {attempt}: won {bot.Won}, room {bot.Room}, {bot.ChapterSeconds / 60:F1} min, " +
                    $"deaths {bot.Deaths}, level-ups {bot.LevelUps}, account level {account?.nLevel}"));
                played(plays[^1]);
                Assert.False(bot.Stuck, bot.Fingerprint);
                won = bot.Won;
            }

            Assert.True(won, $"seed {seed}: chapter {chapter} not won in {attempts} plays:\n{string.Join('\n', plays)}");
            Spend(game);
        }
    }

    /// <summary>A copy of an account's data folder, for one play on it.</summary>
    public static void Copy(string from, string to)
    {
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
