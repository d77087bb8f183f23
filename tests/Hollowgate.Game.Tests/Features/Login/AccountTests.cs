/*
 * Checks the account state that Login_Module.Transfer keeps: chapters from the enter-game reply,
 * the chosen zone with its game servers, and the login history. The history lives in
 * PlayerPrefsEncrypt under key prefixes followed by an index, with a separate count. Tests of it
 * write with one Transfer and read with a new one, so that only stored values can carry over.
 */
using static Hollowgate.Game.Login_Module.Transfer;

namespace Hollowgate.Game.Tests;

public sealed class AccountTests : GameTest
{
    [Fact]
    public void Before_a_login_the_account_is_empty_and_chapters_read_within_their_difficulty()
    {
        var account = new Login_Module.Transfer();
        // With no enter-game reply set, the getters answer 0 and an empty text instead of
        // throwing.
        Assert.Equal((0L, ""), (account.GetUin(), account.GetOpenId()));

        account._enterGameRsp = new TEnterGameRsp { iStageChapter = 1203, stAccountInfo = new TAccountInfo { stBasic = new TBasic { nMaxChapter = 1203 } } };
        account.SetMaxLevel(7);
        // The reply holds the full number and the getters give the chapter within its difficulty,
        // so 1203 reads as 3. SetMaxStage takes and stores the full number, here 1204.
        Assert.Equal((3, 3, 7), (account.GetCurStage(), account.GetMaxStage(), account.GetMaxLevel()));
        account.SetMaxStage(1204);
        Assert.Equal(1204, account._enterGameRsp.stAccountInfo.stBasic.nMaxChapter);
    }

    [Fact]
    public void Continuing_in_the_last_zone_takes_that_zones_game_servers_from_their_first()
    {
        var account = new Login_Module.Transfer { _ZoneListInfoRsp = Zones((1, 9001), (2, 9002)) };
        account.UseZone(1);
        Assert.Equal(9001, account.NextEnterGamePoint()!.iPort);

        account.UseZone(2);
        // Zone 2 has a single server, so asking twice gives the same port again.
        Assert.Equal((2, 9002, 9002), (account.GetZoneId(), account.NextEnterGamePoint()!.iPort, account.NextEnterGamePoint()!.iPort));

        // A zone that the list lacks is taken, and the servers stay those chosen before.
        account.UseZone(5);
        Assert.Equal((5, 9002), (account.GetZoneId(), account.NextEnterGamePoint()!.iPort));
    }

    [Fact]
    public void The_history_comes_back_with_each_accounts_zone_and_a_rewrite_keeps_the_others()
    {
        var first = new Login_Module.Transfer();
        first.AppendAccountInfo(Entry("older", 100, zone: 3));
        first.AppendAccountInfo(Entry("newer", 200, zone: 4));
        first.WriteAccountToLocal();

        var next = new Login_Module.Transfer();
        next.ReadAccountFromLocal();
        // UseName and SetZoneId fill in the current login, and AppendAccountInfoBySelf files it in
        // the history. The name is already there, so its entry takes the new password and zone and
        // no second one appears.
        next.UseName("older", "new-password");
        next.SetZoneId(5);
        next.AppendAccountInfoBySelf();
        next.WriteAccountToLocal();

        var read = new Login_Module.Transfer();
        read.ReadAccountFromLocal();
        // The account just used now comes before "newer", whose own password and zone survive the
        // rewrite. Index 0 in the store holds the first entry of this order.
        Assert.Equal([("older", "new-password", 5), ("newer", "pw-newer", 4)],
            read.GetAccountsInfo().Select(entry => (entry.sAccount, entry.sPassword, entry.zoneID)));
        Assert.Equal("older", PlayerPrefsEncrypt.GetString(AccountKey + 0));
    }

    [Fact]
    public void A_written_history_is_on_the_disk_before_the_frame_ends_for_a_start_after_a_kill()
    {
        var account = new Login_Module.Transfer();
        account.UseName("made", "by-the-server");
        account.AppendAccountInfoBySelf();
        account.WriteAccountToLocal();

        // No frame has ended: a kill now leaves only what is on the disk, and the next start reads that alone.
        using var next = new HeadlessHost(Host.DataFolder);
        var read = new Login_Module.Transfer();
        read.ReadAccountFromLocal();
        Assert.Equal([("made", "by-the-server")], read.GetAccountsInfo().Select(entry => (entry.sAccount, entry.sPassword)));
    }

    [Fact]
    public void A_repeated_stored_account_is_one_entry_with_the_later_values()
    {
        // The store is filled by hand with one name at indexes 0 and 1, which appending by name
        // would not produce.
        PlayerPrefsEncrypt.SetInt(AccountNumberKey, 2);
        foreach (var (i, password, phone) in new[] { (0, "a", 0), (1, "b", 1) })
        {
            PlayerPrefsEncrypt.SetString(AccountKey + i, "same");
            PlayerPrefsEncrypt.SetString(PasswordKey + i, password);
            PlayerPrefsEncrypt.SetLong(TimeKey + i, 10 + i);
            PlayerPrefsEncrypt.SetInt(IsPhoneKey + i, phone);
        }

        var account = new Login_Module.Transfer();
        account.ReadAccountFromLocal();
        var entry = Assert.Single(account.GetAccountsInfo());
        // The values of index 1 win: password "b", time 10 + 1 = 11, and phone flag 1 read as
        // true. No zone was stored, so it reads as 0.
        Assert.Equal(("b", 11L, true, 0), (entry.sPassword, entry.nLastLoginTime, entry.isPhone, entry.zoneID));
    }

    [Fact]
    public void Deleting_the_only_account_leaves_no_account_behind()
    {
        var account = new Login_Module.Transfer { nIndexInAccount = 0 };
        account.AppendAccountInfo(Entry("only", 100, zone: 1));
        account.WriteAccountToLocal();
        // Index 1 lies past the only entry, and the call leaves the list as it was.
        account.DeleteAccount(1);
        Assert.Single(account.GetAccountsInfo());

        account.DeleteAccount(0);
        Assert.Empty(account.GetAccountsInfo());
        // The default of -1 tells a stored 0 from a missing count.
        Assert.Equal(0, PlayerPrefsEncrypt.GetInt(AccountNumberKey, -1));
        // The keys of the entry must go as well as the count, because the login window fills its
        // inputs from index 0 even when the count is missing.
        Assert.All([AccountKey, PasswordKey, TimeKey, IsPhoneKey], key => Assert.False(PlayerPrefsEncrypt.HasKey(key + 0)));
    }

    private static LoginAccountInfo Entry(string name, long time, int zone) =>
        new() { sAccount = name, sPassword = "pw-" + name, nLastLoginTime = time, zoneID = zone };

    /// <summary>
    /// Puts the zones in one group with one server each, so that a port is enough to tell which
    /// zone's servers are in use.
    /// </summary>
    private static TGetZoneListRsp Zones(params (int Zone, int Port)[] zones)
    {
        var group = new TServerGroupInfo();
        foreach (var (zone, port) in zones)
        {
            var info = new TZoneInfo { iZoneID = zone };
            info.reptEndpoint.Add(new TEndpoint { sIP = "127.0.0.1", iPort = port });
            group.reptZoneInfo.Add(info);
        }

        var list = new TGetZoneListRsp();
        list.reptGroupList.Add(group);
        return list;
    }
}
