using System.Globalization;

namespace Hollowgate.Playthroughs.Bot;

/// <summary>
/// One account played by the dodging bot from its first launch through the chapters in turn, as a player would: a chapter
/// that is lost is played again from the battle page, with the levels the account has won meanwhile, and each one that is
/// won opens the next, which the bot chooses in the chapter list. It takes some minutes, so it runs only when HOLLOWGATE_CHAPTERS names the last chapter to play;
/// the seed comes from HOLLOWGATE_CHAPTERS_SEED, or a fixed one.
/// </summary>
public sealed class ChapterRoadTests(ITestOutputHelper output)
{
    private const int Attempts = 4;

    [Fact]
    public void A_bot_account_wins_the_chapters_one_after_another()
    {
        var last = int.TryParse(Environment.GetEnvironmentVariable("HOLLOWGATE_CHAPTERS"), out var n) ? n : 0;
        Assert.SkipUnless(last > 1, "Set HOLLOWGATE_CHAPTERS to the last chapter to play.");
        var seed = int.TryParse(Environment.GetEnvironmentVariable("HOLLOWGATE_CHAPTERS_SEED"), out var s) ? s : 7297;
        var printed = WholeGame.Play(game =>
        {
            var play = 0;
            var plays = new List<string>();
            for (var chapter = 1; chapter <= last; chapter++)
            {
                var won = false;
                for (var attempt = 1; attempt <= Attempts && !won; attempt++)
                {
                    using var bot = new PointerBot(game, null, new BotStyle(Dodge: true, SkillSeed: ++play));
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
                    Console.WriteLine(plays[^1]);
                    Assert.False(bot.Stuck, bot.Fingerprint);
                    won = bot.Won;
                }

                Assert.True(won, $"chapter {chapter} not won in {Attempts} plays:\n{string.Join('\n', plays)}");
            }
        }, new PlayOptions { Seed = seed, SeededServer = true, Timeout = TimeSpan.FromMinutes(10 * last * Attempts) });
        output.WriteLine(printed);
    }
}
