using System.Globalization;
using Hollowgate.Contracts.GameClient;

namespace Hollowgate.Server.Tests;

/// <summary>Accounts that hold thousands of pieces and clear all their marks in a loop, beside one that reads its bag.</summary>
[Trait("Clock", "Real")]
public sealed class BatchTurnTests
{
    private const int Pieces = 20_000;

    [Fact]
    public async Task A_bystander_s_reads_wait_for_no_other_account_s_batch_however_long_its_writes_take()
    {
        await using var server = TestServer.Open();
        using var crowd = new BatchCrowd(server, 4);

        // Each greedy account owns thousands of pieces, so that its batch costs a long write in its turn: the marks of
        // every one of them cleared in one statement, again and again.
        var frames = crowd.Greedy.Select(player =>
        {
            PlayerState.Execute(server, """
                WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < $count)
                INSERT INTO equipment (uin, equip_id, level, is_new) SELECT $uin, 1, 0, 1 FROM n
                """, ("$count", Pieces), ("$uin", player.Uin));
            var request = new TResetEquipmentStateReq();
            request.reptEquipID.AddRange(PieceRows(server, player.Uin)
                .Select(row => new TEquipID { iEquipID = 1, sUniqID = row.ToString(CultureInfo.InvariantCulture) }));
            return new WireClient.Frames { Uin = player.Uin, OpenId = player.OpenId, ZoneId = 1 }.Frame(MsgName.ResetEquipmentState, request);
        }).ToList();

        // Beside them, once each has had a batch answered, so that the writer is always busy.
        crowd.Start(i => (MsgName.ResetEquipmentState, frames[i]),
            reply => Assert.Equal(Pieces, ((TResetEquipmentStateRsp)reply).reptEquipID.Count));

        // Then another writer holds the database while the bystander reads.
        await crowd.BagIsAnsweredWhileTheWriterIsHeld(server);
    }

    [Fact]
    public async Task At_the_writer_a_light_request_goes_before_a_batch_that_came_first_and_a_wait_given_up_is_passed_over()
    {
        var turns = new Storage.Turns();
        await turns.Take(batch: false, CancellationToken.None);
        using var givenUp = new CancellationTokenSource();
        var batch = turns.Take(batch: true, CancellationToken.None);
        var abandoned = turns.Take(batch: false, givenUp.Token);
        var light = turns.Take(batch: false, CancellationToken.None);
        givenUp.Cancel();
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => abandoned);

        turns.Give();
        await light.WaitAsync(TimeSpan.FromSeconds(60), TestContext.Current.CancellationToken);
        Assert.False(batch.IsCompleted);
        turns.Give();
        await batch.WaitAsync(TimeSpan.FromSeconds(60), TestContext.Current.CancellationToken);
        turns.Give();
        await turns.Take(batch: false, CancellationToken.None).WaitAsync(TimeSpan.FromSeconds(60), TestContext.Current.CancellationToken);
    }

    private static List<long> PieceRows(TestServer server, long uin)
    {
        using var db = new Microsoft.Data.Sqlite.SqliteConnection(
            $"Data Source={Path.Combine(server.Folder, ServerOptions.DatabaseName)};Mode=ReadOnly;Pooling=False");
        db.Open();
        using var command = db.CreateCommand();
        command.CommandText = "SELECT row_id FROM equipment WHERE uin = $uin";
        command.Parameters.AddWithValue("$uin", uin);
        using var reader = command.ExecuteReader();
        var rows = new List<long>();
        while (reader.Read())
            rows.Add(reader.GetInt64(0));
        return rows;
    }
}
