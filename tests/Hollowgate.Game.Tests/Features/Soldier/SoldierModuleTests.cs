/*
 * Feeds server replies about caught soldiers, collection steps and the offline award into the
 * running modules, then checks the stored data and the static queries of OfflineAwardModuleProxy.
 * Each test first calls Start with the small tables in Soldiers, because the steps and soldier
 * levels are looked up there. Receive then delivers a reply, and the test reads the result from
 * State, from the requests gathered in Sent or from the notifications gathered in Bodies. The
 * order of replies within a test matters, since each one builds on the data that the earlier ones
 * left.
 */
namespace Hollowgate.Game.Tests;

public sealed class SoldierModuleTests : ModuleTest
{
    /// <summary>
    /// Step counts 5 and 10, soldier levels 2 and 7 and the one character id are the values that
    /// the expectations below are worked out from.
    /// </summary>
    private static readonly TAllGameCfg Soldiers = new()
    {
        reptSoldier_collect = [new() { iID = 1, iProgress = 5 }, new() { iID = 2, iProgress = 10 }],
        reptSoldier_slave = [new() { iID = 3101, iLvl = 2, sScale = "1" }, new() { iID = 3102, iLvl = 7, sScale = "1" }],
        reptCharacter_Char = [Character(123456, type: 21)],
    };

    /// <summary>
    /// Looked up in the hub on each read, so an assertion after a reply or a login sees the data
    /// held at that moment.
    /// </summary>
    private static OfflineAwardModuleProxy.Transfer State => Hub.RetrieveData<OfflineAwardModuleProxy.Transfer>(OfflineAwardModuleProxy.NAME)!;

    [Fact]
    public void Every_collection_step_exists_unreached_and_the_server_sets_only_those_it_names()
    {
        Start(Soldiers);
        // No reply has come yet: both steps come from the table alone, with status 0.
        Assert.Equal([(5, 0), (10, 0)], State.progresses.Select(step => (step.iProgress, step.iStatus)));

        // Step 10 is in the table and 99 is not. The reply raises 10 to status 1 and appends 99,
        // while 5, which it leaves out, stays at 0.
        Receive(MsgName.QueryCollectProgress, Progress((10, 1), (99, 1)));

        // The claim opens the step's award as received, in the layer that this bare scene lacks until now.
        _ = new SceneObject("Panel2", ScriptedUi.Locate("UIRoot").Transform).AddComponent<UiRect>();
        Receive(MsgName.DrawCollectAward, new TDrawCollectAwardRsp { iProgress = 99 });
        Assert.True(App_Panel.IsWindowOpened(PanelType.WindowID_ProgressAward));
        Assert.Equal((99, true), (ProgressAwardUICtrl.s_progress, ProgressAwardUICtrl.haveGotReward));

        // Only the claimed step goes from 1 to 2. Step 10 still stands at 1, which is why an award
        // can still be had; step 7 is unknown and gives -1.
        Assert.Equal([(5, 0), (10, 1), (99, 2)], State.progresses.Select(step => (step.iProgress, step.iStatus)));
        Assert.True(OfflineAwardModuleProxy.CanGetProgressAward());
        Assert.Equal((1, -1), (OfflineAwardModuleProxy.GetProgressState(10), OfflineAwardModuleProxy.GetProgressState(7)));
    }

    [Fact]
    public void Another_account_starts_from_unreached_steps()
    {
        Start(Soldiers);
        LogIn(7);
        Receive(MsgName.QueryCollectProgress, Progress((5, 2), (10, 1)));
        // This reply names only step 10, so step 5 must keep the 2 from the reply before: replies
        // are merged for as long as the account stays the same.
        Receive(MsgName.QueryCollectProgress, Progress((10, 2)));
        Assert.Equal([2, 2], State.progresses.Select(step => step.iStatus));

        LogIn(8);
        // An empty reply names no step, so the zeros below can't come from it: the statuses of
        // account 7 must have been dropped for account 8.
        Receive(MsgName.QueryCollectProgress, Progress());

        Assert.Equal([0, 0], State.progresses.Select(step => step.iStatus));
        Assert.False(OfflineAwardModuleProxy.CanGetProgressAward());
    }

    [Theory]
    [InlineData(707), InlineData(708), InlineData(0)]
    public void A_capture_reply_has_two_codes_of_its_own(int result)
    {
        Start(Soldiers, NotifyStrings.Mode_OfflineAward.Catch_Soldier_Rsp, NotifyStrings.Mode_OfflineAward.ShowCatchCondition);
        var reply = new TCatchSoldierRsp { iRet = result };
        // The same soldier twice must count as two catches. The list is filled for the failing
        // codes too, to show that they store nothing from it.
        reply.reptSlaveSoldierItemList.AddRange([new() { iID = 3102 }, new() { iID = 3102 }]);

        Receive(MsgName.CatcheSoldier, reply);

        // The last arm serves result 0, where two notifications are expected in this order: one
        // without a body, then one with "Success".
        var expected = result switch
        {
            707 => (string?[])[],
            708 => ["RandomFail"],
            _ => [null, "Success"],
        };
        Assert.Equal(expected, Bodies);
        Assert.Equal(result == 0 ? 2 : 0, State.soldiers.Count);
        // A catch changes what the soldiers make, and with it when the award may be collected.
        Assert.Equal(result == 0 ? [MsgName.QueryCollectProgress, MsgName.QueryOfflineAward] : [], Sent.Select(sent => sent.Name));
    }

    [Fact]
    public void The_strongest_soldier_and_a_monsters_chapter_come_from_the_tables()
    {
        Start(Soldiers);
        Assert.Equal(-1, OfflineAwardModuleProxy.GetHighestStrength());
        Assert.False(OfflineAwardModuleProxy.IsSoldierCatched(3101));

        var list = new TQueryAllSlaveSoldierRsp();
        // Soldier 9 has no row in the table; the highest strength is still found from the other
        // two, as the larger of 2 and 7.
        list.reptSlaveSoldierItemList.AddRange([new() { iID = 3101 }, new() { iID = 3102 }, new() { iID = 9 }]);
        Receive(MsgName.QueryAllSlaveSoldier, list);

        Assert.Equal(7, OfflineAwardModuleProxy.GetHighestStrength());
        Assert.True(OfflineAwardModuleProxy.IsSoldierCatched(3101));
        Assert.Equal(23, OfflineAwardModuleProxy.GetSoldierStage(123456));
        // Id 5 is not in the character table, so the lookup gives -1 and logs an error, which the
        // test has to declare as expected.
        Assert.Equal(-1, OfflineAwardModuleProxy.GetSoldierStage(5));
        ExpectError("id = 5");

        // A reply with a code other than 0 leaves the stored list alone, whereas the empty reply
        // with code 0 after it replaces the list and so clears it.
        Receive(MsgName.QueryAllSlaveSoldier, new TQueryAllSlaveSoldierRsp { iRet = 3 });
        Assert.True(OfflineAwardModuleProxy.IsSoldierCatched(3101));
        Receive(MsgName.QueryAllSlaveSoldier, new TQueryAllSlaveSoldierRsp());
        Assert.Equal(-1, OfflineAwardModuleProxy.GetHighestStrength());
        Assert.False(OfflineAwardModuleProxy.IsSoldierCatched(3101));
    }

    [Fact]
    public void A_draw_moves_the_clock_but_keeps_the_award_until_the_next_query()
    {
        Start(Soldiers, NotifyStrings.Mode_OfflineAward.Draw_Award_Rsp);
        Assert.True(OfflineAwardModuleProxy.CanGetOfflineAward());
        // The next draw time is the present moment, so it has already been reached and the award
        // may be collected.
        var query = new TQueryOfflineAwardRsp { lNextDrawAwardTM = TimeUtil.GetLocationTimeStamp(), lLastDrawAwardTM = 1 };
        query.reptItemInfo.Add(new() { iItemId = 1, iItemCount = 50 });
        Receive(MsgName.QueryOfflineAward, query);
        Assert.True(OfflineAwardModuleProxy.CanGetOfflineAward());

        // The next draw now lies 60 ahead, which closes the award, and TimeMachine takes the last
        // draw time, 2. The reply carries no items, so the stored award stays and a fresh query is
        // sent for it.
        Receive(MsgName.DrawOfflineAward, new TDrawOfflineAwardRsp { lNextDrawAwardTM = TimeUtil.GetLocationTimeStamp() + 60, lLastDrawAwardTM = 2 });

        Assert.False(OfflineAwardModuleProxy.CanGetOfflineAward());
        Assert.Equal(2, OfflineAwardModuleProxy.TimeMachine);
        Assert.Single(State.awards);
        Assert.Equal([MsgName.QueryOfflineAward], Sent.Select(sent => sent.Name));
    }

    private static TQueryCollectProgressRsp Progress(params (int Progress, int Status)[] steps)
    {
        var reply = new TQueryCollectProgressRsp();
        reply.reptCollectInfo.AddRange(steps.Select(step => new TSoldierCollectInfo { iProgress = step.Progress, iStatus = step.Status }));
        return reply;
    }
}
