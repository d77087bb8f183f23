using Hollowgate.Contracts.GameClient;
using Microsoft.Data.Sqlite;

namespace Hollowgate.Server.Tests;

public sealed class MailTests
{
    [Fact]
    public async Task The_mailbox_pages_from_one_newest_first_without_expired_or_later_mail()
    {
        await using var server = TestServer.Open();
        var (game, account, _) = Players.NewInGame(server.Port);
        using (game)
        {
            using (var db = new SqliteConnection($"Data Source={Path.Combine(server.Folder, ServerOptions.DatabaseName)}"))
            {
                db.Open();
                var now = server.Clock.Now;
                foreach (var (title, shown, expires) in new[]
                         {
                             ("one", now - 10, now + 100), ("two", now - 5, now + 100), ("gone", now - 5, now),
                             ("three", now - 1, now + 100), ("later", now + 50, now + 100),
                         })
                {
                    using var add = db.CreateCommand();
                    add.CommandText = "INSERT INTO mail (uin, mail_type, status, title, content, shown, expires) " +
                        "VALUES ($uin, 2, 0, $title, '', $shown, $expires)";
                    add.Parameters.AddWithValue("$uin", account.uUin);
                    add.Parameters.AddWithValue("$title", title);
                    add.Parameters.AddWithValue("$shown", shown);
                    add.Parameters.AddWithValue("$expires", expires);
                    add.ExecuteNonQuery();
                }
            }

            string[] Page(int page)
            {
                var reply = game.Ask<TGetMailListRsp>(MsgName.GetMailList, new TGetMailListReq { iMailType = 2, iPageId = page, iPageSize = 2 });
                Assert.Equal(3, reply.iTotalCnt);
                return [.. reply.reptMailList.Select(mail => mail.sTitle)];
            }

            Assert.Equal(["three", "two"], Page(1));
            Assert.Equal(["one"], Page(2));
            Assert.Empty(Page(3));
        }
    }
}
