namespace Hollowgate.Playthroughs.Bot;

/// <summary>
/// One account played by the dodging bot from its first launch through the chapters in turn, as a player would (see
/// <see cref="Arrival.Road"/>): a chapter that is lost is played again from the battle page, with the levels the account
/// has won meanwhile; each one that is won opens the next, which the bot chooses in the chapter list, and what it brought
/// is spent by the arrival's rule. It takes some minutes, so it runs only when HOLLOWGATE_CHAPTERS names the last chapter
/// to play; the seed comes from HOLLOWGATE_CHAPTERS_SEED, or a fixed one.
/// </summary>
public sealed class ChapterRoadTests(ITestOutputHelper output)
{
    private const int Attempts = 4;

    [Fact]
    public void A_bot_account_wins_the_chapters_one_after_another()
    {
        var last = int.TryParse(Environment.GetEnvironmentVariable("HOLLOWGATE_CHAPTERS"), out var n) ? n : 0;
        Assert.SkipUnless(last > 1, "Set HOLLOWGATE_CHAPTERS to the last chapter to play.");
        var seed = int.TryParse(Environment.GetEnvironmentVariable("HOLLOWGATE_CHAPTERS_SEED"), out var s) ? s : 7223;
        var printed = WholeGame.Play(game => Arrival.Road(game, 1, last, seed, 0, Attempts, Console.WriteLine),
            new PlayOptions { Seed = seed, SeededServer = true, Timeout = TimeSpan.FromMinutes(10 * last * Attempts) });
        output.WriteLine(printed);
    }
}
