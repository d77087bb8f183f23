using Hollowgate.Contracts.GameClient;
using Hollowgate.Contracts.Tables;
using Hollowgate.Server.Rules;
using Hollowgate.Server.Storage;
using Microsoft.Data.Sqlite;

namespace Hollowgate.Server.Tests;

/// <summary>Vitality, the day change and account levels, with the numbers of the real table bundle.</summary>
public sealed class RuleTests
{
    // Global rows 80 and 81: a cap of 40, a point every 90 seconds.
    private static readonly GameRules Rules = new(GameRules.LoadTables(Path.Combine(ContentLocation.Find(), TAllGameCfg.FileName)));

    // The next point's time is in seconds from the last look's 1000, or 0 for none.
    [Theory]
    [InlineData(10, 89, 10, 0, 90)] // not yet a point
    [InlineData(10, 90, 11, 90, 180)] // one point; the next grows from its end
    [InlineData(10, 269, 12, 180, 270)] // two points, the third under way
    [InlineData(39, 5000, 40, 5000, 0)] // stops at the cap, and the clock rests
    [InlineData(40, 30, 40, 30, 0)] // at the cap the clock rests too: a point spent grows back a whole period later
    [InlineData(45, 5000, 45, 5000, 0)] // a refill above the cap does not grow
    public void Vitality_grows_back_a_point_at_a_time_up_to_the_cap(int before, long seconds, int after, long timeMoved, long next)
    {
        var player = new Player { Vit = before, VitTime = 1000 };
        Vitality.Regrow(player, 1000 + seconds, Rules);
        Assert.Equal((after, 1000 + timeMoved, next == 0 ? 0 : 1000 + next), (player.Vit, player.VitTime, Vitality.NextPoint(player, Rules)));
    }

    [Fact]
    public void The_day_changes_at_midnight_in_the_day_zone()
    {
        var days = new DayChange(TimeSpan.FromHours(8));

        // 12:00 UTC is 20:00 at UTC+8: four hours to midnight.
        Assert.Equal(TestServer.Start + (4 * 3600), days.Next(TestServer.Start));
        var player = new Player { Day = days.DayOf(TestServer.Start), Spins = 5, AdRevivesLeft = 0 };
        Assert.False(days.Roll(player, TestServer.Start + (4 * 3600) - 1, Rules));
        Assert.True(days.Roll(player, TestServer.Start + (4 * 3600), Rules));
        Assert.Equal((0, 3), (player.Spins, player.AdRevivesLeft));
    }

    // Level 1 is left at 40 and level 2 at 70; levels 2 and 3 pay 450 gold and 40 diamonds between them.
    [Theory]
    [InlineData(115, 3, 5, 450, 40)] // level 3 with 5 to spare
    [InlineData(110, 3, 0, 450, 40)] // exactly enough for both levels
    [InlineData(39, 1, 39, 0, 0)] // one short of the first
    public void Experience_raises_levels_by_the_table_and_pays_each_level_reached(long gain, int level, long exp, long coins, long diamonds)
    {
        var folder = Path.Combine(Path.GetTempPath(), "hollowgate-rules-" + Guid.NewGuid().ToString("N"));
        using var database = new Database(Path.Combine(folder, "test.db"));
        var player = new Player { Level = 1 };
        var changes = new Changes();

        database.InTransactionNow(session =>
        {
            AccountLevels.Gain(session, player, gain, Rules, changes);
            return 0;
        });
        Assert.Equal((level, exp), (player.Level, player.Exp));
        Assert.Equal((coins, diamonds), (player.Coins, player.Diamonds));
        var profile = Assert.Single(changes.Push().reptDataGroup);
        Assert.Equal(EN_NotifyType.NotifyType_Profile, profile.eNotifyType);
        (int, int)[] pushed = level == 1 ? [(1, (int)exp)] : [(1, (int)exp), (2, level), (10, (int)diamonds), (12, (int)coins)];
        Assert.Equal(pushed, profile.reptDataItem.Select(item => (item.iItemID, item.iTotalCnt)).Order());
        SqliteConnection.ClearAllPools();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public async Task Vitality_that_grew_while_playing_is_pushed_with_absolute_values()
    {
        await using var server = TestServer.Open();
        var (game, account, _) = Players.NewInGame(server.Port);
        using (game)
        {
            using (var db = new SqliteConnection($"Data Source={Path.Combine(server.Folder, ServerOptions.DatabaseName)}"))
            {
                db.Open();
                using var spend = db.CreateCommand();
                spend.CommandText = "UPDATE player SET vit = 10, vit_time = $now WHERE uin = $uin";
                spend.Parameters.AddWithValue("$now", server.Clock.Now);
                spend.Parameters.AddWithValue("$uin", account.uUin);
                spend.ExecuteNonQuery();
            }

            server.Clock.Advance(2 * 90);
            game.Ask<THelloRsp>(MsgName.Hello, new THelloReq { iSeq = 1 });
            var (name, body) = game.Receive();
            Assert.Equal(MsgName.PushMsgAttrValue, name);
            var group = Assert.Single(((TDataNotify)body!).reptDataGroup);
            Assert.Equal(EN_NotifyType.NotifyType_Profile, group.eNotifyType);
            Assert.Equal([(3, 12), (14, (int)server.Clock.Now + 90)], group.reptDataItem.Select(item => (item.iItemID, item.iTotalCnt)));
        }
    }
}
