namespace Hollowgate.Playthroughs.Bot;

/// <summary>
/// One account played by the dodging bot from its first launch through the chapters in turn, as a player would: the
/// arrival's road (see <see cref="Arrival"/>), made anew: each chapter chosen in the chapter list once it is open, a lost
/// one played again from the battle page, twice a day at most on up to four days, with the levels the account has won
/// meanwhile; each one that is won opens the next, and what it brought is spent by the arrival's rule. It takes some
/// minutes, so it runs only when HOLLOWGATE_CHAPTERS names the last chapter to play; the seed comes from
/// HOLLOWGATE_CHAPTERS_SEED, or a fixed one.
/// </summary>
public sealed class ChapterRoadTests(ITestOutputHelper output)
{
    [Fact]
    public void A_bot_account_wins_the_chapters_one_after_another()
    {
        var last = int.TryParse(Environment.GetEnvironmentVariable("HOLLOWGATE_CHAPTERS"), out var n) ? n : 0;
        Assert.SkipUnless(last > 1, "Set HOLLOWGATE_CHAPTERS to the last chapter to play.");
        var seed = int.TryParse(Environment.GetEnvironmentVariable("HOLLOWGATE_CHAPTERS_SEED"), out var s) ? s : 7223;
        using var account = new TempFolder();
        var (arrived, played) = Arrival.Make(account.Path, last + 1, seed, keep: false);
        output.WriteLine(played);
        Assert.True(arrived, played);
    }
}
