using Hollowgate.Contracts.GameClient;
using Hollowgate.Contracts.Tables;
using Hollowgate.Server.Rules;

namespace Hollowgate.Server.Tests;

/// <summary>Battles as the game plays them against the server: what is confirmed stays, and everything is paid once.</summary>
public sealed class BattleTests
{
    private const int Key = 201;
    private const int Piece = 1_010_101;
    private const int RoomTwo = 101_002;

    [Fact]
    public async Task A_lost_run_keeps_its_rooms_through_a_dropped_connection_and_a_restart_and_is_settled_once()
    {
        await using var server = TestServer.Open(options => options with { TablesFile = Fixture.Path });
        var (game, account, _) = Players.NewInGame(server.Port);
        var token = account.stTokenInfo!.strAccessToken;
        Ok(game.Ask<TSetNewbieStepRsp>(MsgName.SetNewbieStep, new TSetNewbieStepReq { iStep = 3 }));
        Ok(game.Ask<TStartBattleRsp>(MsgName.BattleStart, new TStartBattleReq { iStage = 1 }));
        var revives = Ok(game.Ask<TQueryReviveStatusRsp>(MsgName.QueryRevive, new TQueryReviveStatusReq()));
        Assert.Equal((3, 1, 0), (revives.iAdTimes, revives.iRoundReviveTimes, revives.iReviveCnt));

        // Six deaths in room 1: the layer lets two of them drop. A death asked again gets the same and no more.
        var deaths = Enumerable.Range(0, 6).Select(index => Die(game, index, 1)).ToList();
        Assert.All(deaths, (death, index) => Assert.Equal((1, 1, index), (death.ichapter, death.iLevel, death.iIndex)));
        Assert.Equal([2, 2, 0, 0, 0, 0], deaths.Select(death => death.reptDropInfo.Count));
        Assert.Equal([(2, Key, 1), (3, Piece, 1)], Drops(deaths[0]));
        Assert.Equal(Drops(deaths[0]), Drops(Die(game, 0, 1)));
        Assert.Empty(Die(game, 7, 1, chapter: 2).reptDropInfo);

        // The door of room 1, again after a lost reply; a door that skips a room is refused; room 1 drops no more, nor room 3.
        Ok(Door(game, 1, 1, "Room01", new THeroTempAttr { nLvl = 3, iExp = 40, iHp = 90, iMaxHp = 120, reptLevelUpSkill = { 1001, 1002 } }));
        Ok(Door(game, 1, 1, "Room01"));
        Assert.Equal((int)E_SVR_RET.E_SVR_RET_STAGE_LEVEL_ERR, Door(game, 1, 3, "Room03").iRet);
        Assert.Empty(Die(game, 8, 1).reptDropInfo);
        Assert.Empty(Die(game, 0, 3).reptDropInfo);

        // Room 2's events. The turntable names its slot once; each spin on it pays, a wrong slot does not, and a spin
        // past the wheel's slots is refused and pays nothing.
        var turn = Ok(Event(game, RoomTwo, 2));
        Assert.Equal((601, 3), (turn.iEventID, turn.iChooseOption));
        Assert.Equal((601, 3), (Event(game, RoomTwo, 2).iEventID, Event(game, RoomTwo, 2).iChooseOption));
        Assert.Equal((int)E_SVR_RET.E_SVR_RET_ERR_INVALIDPARAM, Choose(game, RoomTwo, 2, 601, 2).iRet);
        for (var spin = 0; spin < BattleRules.TurntableSlots; spin++)
            Assert.Equal([(2, 1, 30)], Drops(Ok(Choose(game, RoomTwo, 2, 601, 3)).reptDropInfo));
        Assert.Equal((int)E_SVR_RET.E_SVR_RET_ERR_INVALIDPARAM, Choose(game, RoomTwo, 2, 601, 3).iRet);

        // The angel's attribute, once: the other offer is refused. The demon's bargain gives an attribute and two keys;
        // taken again, after a lost answer, it answers the same and pays nothing more (the settlement shows it once).
        Assert.Equal(501, Ok(Event(game, RoomTwo, 1)).iEventID);
        var angel = Ok(Choose(game, RoomTwo, 1, 501, 1));
        Assert.Equal(("HPMax%", 10f), (angel.reptProperties.Single().sPropName, angel.reptProperties.Single().iPropValue));
        Assert.Equal((int)E_SVR_RET.E_SVR_RET_ERR_INVALIDPARAM, Choose(game, RoomTwo, 1, 501, 0).iRet);
        Assert.Equal(701, Ok(Event(game, RoomTwo, 3)).iEventID);
        for (var taken = 0; taken < 2; taken++)
        {
            var demon = Ok(Choose(game, RoomTwo, 3, 701, 0));
            Assert.Equal([(2, Key, 2)], Drops(demon.reptDropInfo));
            Assert.Single(demon.reptProperties);
        }

        Assert.Equal(2, Die(game, 0, 2).reptDropInfo.Count);

        // The connection drops, then the server restarts: the battle resumes from room 1, with what it had there.
        game.Dispose();
        foreach (var restart in new[] { false, true })
        {
            if (restart)
                await server.Restart();
            using var back = server.Connect();
            var entry = Players.Enter(back, account.uUin, account.sOpenID, token);
            var hero = entry.reptHeroInfo.Single();
            Assert.Equal((1, 1, 1), (entry.iPlayerState, entry.iStageLevel, entry.iStageChapter));
            Assert.Equal((3, 40, 90, 120, "Room01"), (hero.iLvl, hero.iExp, hero.iHP, hero.iMaxHP, hero.sRoomId));
            Assert.Equal([1001, 1002], hero.reptLevelUpSkill);
            Assert.Equal([(Key, 2)], hero.reptItemInfo.Select(item => (item.iItemId, item.iItemCount)));
            Assert.Equal([Piece, Piece], hero.reptTmpEquipment);
        }

        game = server.Connect();
        using (game)
        {
            Players.Enter(game, account.uUin, account.sOpenID, token);

            // The hero falls: no diamonds for a paid revive, then the day's free one, then none are left.
            Ok(game.Ask<THeroDieEventRsp>(MsgName.HeroDie, new THeroDieEventReq()));
            Assert.Equal((int)E_SVR_RET.E_SVR_RET_DIAMOND_NOT_ENOUGH, Revive(game, EN_REVIVE_TYPE.EN_REVIVE_TYPE_DIAMON).iRet);
            var revived = Ok(Revive(game, EN_REVIVE_TYPE.EN_REVIVE_TYPE_AD));
            Assert.Equal((2, 0, 1), (revived.iAdTimes, revived.iRoundReviveTimes, revived.iReviveCnt));

            // A second tap for the same fall pays nothing; the next fall finds no revive left.
            Assert.Equal((int)E_SVR_RET.E_SVR_RET_ROLE_REVIVE_FAIL, Revive(game, EN_REVIVE_TYPE.EN_REVIVE_TYPE_AD).iRet);
            Ok(game.Ask<THeroDieEventRsp>(MsgName.HeroDie, new THeroDieEventReq()));
            Assert.Equal((int)E_SVR_RET.E_SVR_RET_ROLE_REVIVE_LIMIT, Revive(game, EN_REVIVE_TYPE.EN_REVIVE_TYPE_AD).iRet);

            // The final fall names a layer beyond the rooms confirmed: the settlement pays the confirmed one.
            var before = Basic(game);
            Ok(game.Ask<TBattleOverRsp>(MsgName.BattleOver, new TBattleOverReq { iStage = 1, iStageLevel = 5, eGameResult = 2, sRoomId = "Room02" }));
            game.Pushes.Clear();
            var settled = Ok(game.Ask<TGameOverAwardClearingRsp>(MsgName.GameOverAwardClearing, new TGameOverAwardClearingReq()));
            Assert.Equal(
                [(2, Key, 1), (3, Piece, 1), (2, Key, 1), (3, Piece, 1), (2, Key, 2), (2, Key, 1), (3, Piece, 1)],
                Drops(settled.reptShowAwardList));
            Assert.Equal(0, settled.iNewChapterId);
            var after = Basic(game);
            Assert.Equal(before.nCoins + Fixture.Tables.GoldThrough(1, 1) + (30 * BattleRules.TurntableSlots), after.nCoins);
            // The push names the new total and the gold gained, which the battle screen shows.
            var coins = game.Pushes.Select(push => push.Body).OfType<TDataNotify>().SelectMany(push => push.reptDataGroup)
                .Where(group => group.eNotifyType == EN_NotifyType.NotifyType_Profile).SelectMany(group => group.reptDataItem)
                .Single(item => item.iItemID == (int)EN_NotifySubType.NotifySubType_Coin);
            Assert.Equal(((int)after.nCoins, Fixture.Tables.GoldThrough(1, 1) + (30 * BattleRules.TurntableSlots)), (coins.iTotalCnt, coins.iItemCnt));
            Assert.Equal((1, 1), (after.nMaxChapter, after.nMaxLayer));
            Assert.Equal(5, Ok(game.Ask<TGetItemsInfoRsp>(MsgName.GetItemInfo, new TGetItemsInfoReq())).vecItemInfo.Single(item => item.iItemId == Key).iItemCount);
            Assert.Equal(3, Ok(game.Ask<TQueryEquipmentRsp>(MsgName.QueryEquipment, new TQueryEquipmentReq())).reptEquipmentItem.Count);

            // Asked again, the settlement shows the same and pays nothing; the end reported again is taken.
            Assert.Equal(Drops(settled.reptShowAwardList), Drops(Ok(game.Ask<TGameOverAwardClearingRsp>(MsgName.GameOverAwardClearing, new TGameOverAwardClearingReq())).reptShowAwardList));
            Ok(game.Ask<TBattleOverRsp>(MsgName.BattleOver, new TBattleOverReq { iStage = 1, iStageLevel = 5, eGameResult = 2 }));
            Assert.Equal(after.nCoins, Basic(game).nCoins);
            Assert.Equal(0, Players.Enter(game, account.uUin, account.sOpenID, token).iPlayerState);
            Assert.Empty(Ok(Die(game, 1, 2)).reptDropInfo);
        }
    }

    [Fact]
    public async Task A_won_chapter_opens_the_next_and_its_boxes_are_claimed_once()
    {
        await using var server = TestServer.Open(options => options with { TablesFile = Fixture.Path });
        var (game, account, first) = Players.NewInGame(server.Port);
        using (game)
        {
            Assert.False(first.bFirstBattleChapter);
            Ok(game.Ask<TSetNewbieStepRsp>(MsgName.SetNewbieStep, new TSetNewbieStepReq { iStep = 3 }));
            Assert.Equal((int)E_SVR_RET.E_SVR_RET_STAGE_CHAPTER_ERR, game.Ask<TSelectStageRsp>(MsgName.SelectStage, new TSelectStageReq { iStage = 2 }).iRet);
            Ok(game.Ask<TStartBattleRsp>(MsgName.BattleStart, new TStartBattleReq { iStage = 1 }));
            var last = Fixture.Tables.Layers(1).Count;

            // The start room's event, whose door goes unconfirmed, is answered until the first door is confirmed.
            const int StartRoom = 101_000;
            Assert.Equal(501, Ok(Event(game, StartRoom, 1)).iEventID);

            // Before its first door is confirmed the battle is still open, named with the start room, no map and the hero
            // at the first level, as it entered.
            var open = Players.Enter(game, account.uUin, account.sOpenID, account.stTokenInfo!.strAccessToken);
            var hero = open.reptHeroInfo.Single(info => info.iRoleID == open.iCurHeroID);
            Assert.Equal((1, 0, 1, 1, 0, ""), (open.iPlayerState, open.iStageLevel, open.iStageChapter, hero.iLvl, hero.iHP, hero.sRoomId));

            // Leaving the last room before the one ahead of it was confirmed is refused.
            Assert.Equal((int)E_SVR_RET.E_SVR_RET_STAGE_LEVEL_ERR, Door(game, 1, last, "Boss").iRet);
            var boxes = new List<int>();
            for (var room = 1; room <= last; room++)
            {
                var door = Ok(Door(game, 1, room, "Room"));
                if (room == 1)
                    Assert.Equal((int)E_SVR_RET.E_SVR_RET_NOT_IN_THIS_STAGE_LEVEL, Event(game, StartRoom, 3).iRet);
                if (door.iBoxChapterId != 0)
                    boxes.Add(door.iBoxChapterId * 10 + door.eAwardState);
            }

            Assert.Equal([1_010_101, 1_010_201, 1_010_301], boxes);
            game.Pushes.Clear();
            var settled = Ok(game.Ask<TGameOverAwardClearingRsp>(MsgName.GameOverAwardClearing, new TGameOverAwardClearingReq()));
            Assert.Equal(102, settled.iNewChapterId);

            // The level and experience come before the answer, which the result window counts back from; the best
            // chapter after it.
            var early = game.Pushes.Select(push => push.Body).OfType<TDataNotify>().SelectMany(push => push.reptDataGroup)
                .Where(group => group.eNotifyType == EN_NotifyType.NotifyType_Profile).SelectMany(group => group.reptDataItem)
                .ToDictionary(item => (EN_NotifySubType)item.iItemID, item => item.iTotalCnt);
            Assert.DoesNotContain(EN_NotifySubType.NotifySubType_MaxChapter, early.Keys);
            var basic = Basic(game);
            Assert.Equal((basic.nLevel, (int)basic.nExperince), (early[EN_NotifySubType.NotifySubType_Lvl], early[EN_NotifySubType.NotifySubType_Exp]));
            Assert.Equal((2, 0), (basic.nMaxChapter, basic.nMaxLayer));
            // The chapter's first win brings its gift by mail, next to the two letters of the first entry.
            var mails = Ok(game.Ask<TGetMailListRsp>(MsgName.GetMailList, new TGetMailListReq { iMailType = 2, iPageSize = 10 })).reptMailList;
            Assert.Equal(3, mails.Count);
            Assert.Equal([(1, 1000), (205, 1), (202, 1)], mails[0].reptAccessoryData.Select(item => (item.iItemID, item.iItemNum)));
            // The chapter's gold, and that of the account levels that its experience reached.
            var levelGold = Fixture.Tables.reptCharacter_Level!.Where(row => row.iID > 1 && row.iID <= basic.nLevel)
                .SelectMany(AccountLevels.Rewards).Where(reward => reward.ItemId == Wallet.Gold).Sum(reward => reward.Count);
            Assert.True(basic.nLevel > 1);
            Assert.Equal(Fixture.Tables.GoldThrough(1, last) + levelGold, (int)basic.nCoins);

            // The opened chapter is new until the player goes into it.
            var entry = Players.Enter(game, account.uUin, account.sOpenID, account.stTokenInfo!.strAccessToken);
            Assert.True(entry.bFirstBattleChapter);
            Assert.Equal(2, Ok(game.Ask<TSelectStageRsp>(MsgName.SelectStage, new TSelectStageReq { iStage = 2 })).iStage);

            entry = Players.Enter(game, account.uUin, account.sOpenID, account.stTokenInfo!.strAccessToken);
            Assert.False(entry.bFirstBattleChapter);
            Assert.Equal([101_010, 101_020, 101_030], entry.reptAvailableBox);
            var box = Ok(game.Ask<TBoxAwardRsp>(MsgName.BoxAward, new TBoxAwardReq { iStageLevel = 101_010 }));
            Assert.Equal((101_010, 200), (box.iStageLevel, box.reptItemInfo.Single(item => item.iItemId == Wallet.Gold).iItemCount));
            Assert.Equal(basic.nCoins + 200, Basic(game).nCoins);
            Assert.Equal((int)E_SVR_RET.E_SVR_RET_BOX_ALREADY_RECEIVE, game.Ask<TBoxAwardRsp>(MsgName.BoxAward, new TBoxAwardReq { iStageLevel = 101_010 }).iRet);
            Assert.Equal((int)E_SVR_RET.E_SVR_RET_BOX_CONF_NOT_FOUND, game.Ask<TBoxAwardRsp>(MsgName.BoxAward, new TBoxAwardReq { iStageLevel = 101_011 }).iRet);
        }
    }

    /// <summary>
    /// The gain that the battle screen shows for gold and diamonds is all that the settlement's reply gave: the run's gold,
    /// which the result window lists, and the rewards of the account level that its experience reached, which the
    /// level-up window shows. A new account's first run to layer 7 of chapter 1 earns 117 gold and 41 experience, one
    /// past level 1's 40: "Gold + 317" and "Diamonds + 20".
    /// </summary>
    [Fact]
    public async Task A_first_runs_gain_is_its_gold_and_the_rewards_of_the_level_that_it_reached()
    {
        await using var server = TestServer.Open(options => options with { TablesFile = Fixture.Path });
        var (game, _, _) = Players.NewInGame(server.Port);
        using (game)
        {
            Ok(game.Ask<TSetNewbieStepRsp>(MsgName.SetNewbieStep, new TSetNewbieStepReq { iStep = 3 }));
            var before = Basic(game);
            Ok(game.Ask<TStartBattleRsp>(MsgName.BattleStart, new TStartBattleReq { iStage = 1 }));
            for (var room = 1; room <= 7; room++)
                Ok(Door(game, 1, room, "Room"));
            Ok(game.Ask<TBattleOverRsp>(MsgName.BattleOver, new TBattleOverReq { iStage = 1, iStageLevel = 8, eGameResult = 2 }));
            game.Pushes.Clear();
            Ok(game.Ask<TGameOverAwardClearingRsp>(MsgName.GameOverAwardClearing, new TGameOverAwardClearingReq()));

            var gains = game.Pushes.Select(push => push.Body).OfType<TDataNotify>().SelectMany(push => push.reptDataGroup)
                .Where(group => group.eNotifyType == EN_NotifyType.NotifyType_Profile).SelectMany(group => group.reptDataItem)
                .ToLookup(item => (EN_NotifySubType)item.iItemID);
            var after = Basic(game);
            var level = Fixture.Tables.reptCharacter_Level!.Single(row => row.iID == 2);
            var reward = AccountLevels.Rewards(level).ToDictionary(item => item.ItemId, item => item.Count);
            Assert.Equal((1, 2, 117, 41), ((int)before.nLevel, after.nLevel, Fixture.Tables.GoldThrough(1, 7), Fixture.Tables.ExpThrough(1, 7)));
            Assert.Equal((200, 20), (reward[Wallet.Gold], reward[Wallet.Diamond]));

            var coins = Assert.Single(gains[EN_NotifySubType.NotifySubType_Coin]);
            var diamonds = Assert.Single(gains[EN_NotifySubType.NotifySubType_Diamon]);
            Assert.Equal(((int)after.nCoins, 317), (coins.iTotalCnt, coins.iItemCnt));
            Assert.Equal(((int)after.nDiamonds, 20), (diamonds.iTotalCnt, diamonds.iItemCnt));
            Assert.Equal((before.nCoins + 317, before.nDiamonds + 20), (after.nCoins, after.nDiamonds));
        }
    }

    [Fact]
    public async Task The_tutorial_is_free_a_cancel_is_answered_and_an_end_left_unsettled_is_paid_at_the_next_entry()
    {
        await using var server = TestServer.Open(options => options with { TablesFile = Fixture.Path });
        var (game, account, entry) = Players.NewInGame(server.Port);
        var token = account.stTokenInfo!.strAccessToken;
        using (game)
        {
            // The guide's rooms go without door checks; its first report names room 1 whatever the room.
            Ok(game.Ask<TStartBattleRsp>(MsgName.BattleStart, new TStartBattleReq { iStage = 1 }));
            Ok(Door(game, 1, 1, "Room05"));
            Ok(Door(game, 1, 6, "Room06"));
            Assert.Equal(entry.stAccountInfo!.stBasic!.nVit, Basic(game).nVit);

            // Given up: answered, and the keys stay spent.
            Ok(game.Ask<TCancelBattleRsp>(MsgName.BattleCancel, new TCancelBattleReq()));
            Assert.Equal(entry.stAccountInfo.stBasic.nVit, Basic(game).nVit);
            Assert.Empty(Ok(game.Ask<TGameOverAwardClearingRsp>(MsgName.GameOverAwardClearing, new TGameOverAwardClearingReq())).reptShowAwardList);
            Assert.Equal(0, Players.Enter(game, account.uUin, account.sOpenID, token).iPlayerState);

            // Without a battle, as in the modes that start without asking: doors, deaths and the hero's fall are answered,
            // and grant nothing.
            Ok(Door(game, 1, 1, "Room01"));
            Assert.Empty(Ok(Die(game, 0, 1)).reptDropInfo);
            Ok(game.Ask<THeroDieEventRsp>(MsgName.HeroDie, new THeroDieEventReq()));
            Assert.Equal((int)E_SVR_RET.E_SVR_RET_NOT_IN_BATTLE, game.Ask<TBattleReviveRsp>(MsgName.BattleRevive, new TBattleReviveReq()).iRet);

            // A fall whose settlement never came: the next entry pays its experience.
            Ok(game.Ask<TStartBattleRsp>(MsgName.BattleStart, new TStartBattleReq { iStage = 1 }));
            Ok(game.Ask<TBattleOverRsp>(MsgName.BattleOver, new TBattleOverReq { iStage = 1, iStageLevel = 0, eGameResult = 2 }));
        }

        using var back = server.Connect();
        var again = Players.Enter(back, account.uUin, account.sOpenID, token);
        Assert.Equal(0, again.iPlayerState);
        Assert.Equal((uint)Fixture.Tables.ExpThrough(1, 0), again.stAccountInfo!.stBasic!.nExperince);
        Assert.Empty(Ok(back.Ask<TGameOverAwardClearingRsp>(MsgName.GameOverAwardClearing, new TGameOverAwardClearingReq())).reptShowAwardList);
        Assert.Equal((uint)Fixture.Tables.ExpThrough(1, 0), Basic(back).nExperince);
    }

    /// <summary>
    /// An account that never reports a guide step may start the guided battle again and again, as the game does when the
    /// guide's last step is lost on the way: each start stays free and unchecked, but only the first settled one pays.
    /// Steps that the game never sends keep nobody in the guide.
    /// </summary>
    [Fact]
    public async Task Only_the_first_settled_tutorial_of_an_account_pays_and_a_later_one_is_free_and_pays_nothing()
    {
        await using var server = TestServer.Open(options => options with { TablesFile = Fixture.Path });
        var (game, _, _) = Players.NewInGame(server.Port);
        using (game)
        {
            var last = Fixture.Tables.Layers(1).Count;
            var vit = Basic(game).nVit;
            var (drops, settled) = Tutorial(game, last);
            Assert.NotEmpty(drops);
            Assert.NotEmpty(settled.reptShowAwardList);
            var paid = Basic(game);
            var bag = Bag(game);
            var pool = Ok(game.Ask<TQueryEquipmentRsp>(MsgName.QueryEquipment, new TQueryEquipmentReq())).reptEquipmentItem.Count;
            Assert.True(paid.nLevel > 1 && pool > 0);
            Assert.Equal(vit, paid.nVit);

            for (var again = 0; again < 2; again++)
            {
                (drops, settled) = Tutorial(game, last);
                Assert.Empty(drops);
                Assert.Empty(settled.reptShowAwardList);
                var now = Basic(game);
                Assert.Equal((paid.nCoins, paid.nDiamonds, paid.nExperince, paid.nLevel, paid.nVit), (now.nCoins, now.nDiamonds, now.nExperince, now.nLevel, now.nVit));
                Assert.Equal(bag, Bag(game));
                Assert.Equal(pool, Ok(game.Ask<TQueryEquipmentRsp>(MsgName.QueryEquipment, new TQueryEquipmentReq())).reptEquipmentItem.Count);
            }

            // Steps 1 and 2, which the game never reports, beside the last: outside the guide, a start costs keys and
            // its doors are checked.
            foreach (var step in new[] { 1, 2, 3 })
                Ok(game.Ask<TSetNewbieStepRsp>(MsgName.SetNewbieStep, new TSetNewbieStepReq { iStep = step }));
            Ok(game.Ask<TStartBattleRsp>(MsgName.BattleStart, new TStartBattleReq { iStage = 1 }));
            Assert.Equal(vit - 5, Basic(game).nVit);
            Assert.Equal((int)E_SVR_RET.E_SVR_RET_STAGE_LEVEL_ERR, Door(game, 1, 3, "Room03").iRet);
        }
    }

    /// <summary>
    /// A run whose settlement would take a balance past the bound is refused like any such gain, but it does not lock the
    /// player out: the entry goes on, and the run stays owed for when the account can hold it.
    /// </summary>
    [Fact]
    public async Task An_unsettled_run_that_the_account_cannot_hold_stays_owed_and_the_player_still_enters()
    {
        await using var server = TestServer.Open(options => options with { TablesFile = Fixture.Path, Development = true });
        var (game, account, _) = Players.NewInGame(server.Port);
        var token = account.stTokenInfo!.strAccessToken;
        using (game)
        {
            var last = Fixture.Tables.Layers(1).Count;
            Ok(game.Ask<TStartBattleRsp>(MsgName.BattleStart, new TStartBattleReq { iStage = 1 }));
            Ok(game.Ask<TBattleOverRsp>(MsgName.BattleOver, new TBattleOverReq { iStage = 1, iStageLevel = last, eGameResult = 1 }));
            foreach (var (item, held) in new[] { (1, Basic(game).nCoins), (2, Basic(game).nDiamonds), (11, (uint)Basic(game).nVit) })
                Ok(game.Ask<TGMAddItemRsp>(MsgName.AddItemCount, new TGMAddItemReq { iItemID = item, iItemCount = (int)(int.MaxValue - held) }));
        }

        using var back = server.Connect();
        var entry = Players.Enter(back, account.uUin, account.sOpenID, token);
        Assert.Equal((0, 0), (entry.iRet, entry.iPlayerState));
        var before = Basic(back);
        Assert.Equal((int)E_SVR_RET.E_SVR_RET_BASIC_UP_TO_HOLD_LIMIT,
            back.Ask<TGameOverAwardClearingRsp>(MsgName.GameOverAwardClearing, new TGameOverAwardClearingReq()).iRet);
        var after = Basic(back);
        Assert.Equal((before.nCoins, before.nDiamonds, before.nExperince, before.nLevel), (after.nCoins, after.nDiamonds, after.nExperince, after.nLevel));
        Assert.Equal((uint)int.MaxValue, after.nCoins);
    }

    // A guided battle as another client may play it: every room's deaths and demon without a door, then the last room's end.
    private static (List<(int, int, int)> Drops, TGameOverAwardClearingRsp Settled) Tutorial(WireClient game, int last)
    {
        Ok(game.Ask<TStartBattleRsp>(MsgName.BattleStart, new TStartBattleReq { iStage = 1 }));
        var drops = new List<(int, int, int)>();
        for (var room = 1; room < last; room++)
        {
            drops.AddRange(Drops(Ok(Die(game, 0, room))));
            Assert.Equal(701, Ok(Event(game, 101_000 + room, 3)).iEventID);
            drops.AddRange(Drops(Ok(Choose(game, 101_000 + room, 3, 701, 0)).reptDropInfo));
        }

        Ok(Door(game, 1, 1, "Room05"));
        Ok(game.Ask<TBattleOverRsp>(MsgName.BattleOver, new TBattleOverReq { iStage = 1, iStageLevel = last, eGameResult = 1 }));
        return (drops, Ok(game.Ask<TGameOverAwardClearingRsp>(MsgName.GameOverAwardClearing, new TGameOverAwardClearingReq())));
    }

    private static List<(int, int)> Bag(WireClient game) =>
        [.. Ok(game.Ask<TGetItemsInfoRsp>(MsgName.GetItemInfo, new TGetItemsInfoReq())).vecItemInfo.Select(item => (item.iItemId, item.iItemCount))];

    /// <summary>
    /// A mode gives up whatever battle was left open before it plays: its reports, which name the chapter of the account,
    /// then belong to no battle and change nothing. The same reports in a chapter battle are taken as ever.
    /// </summary>
    [Theory]
    [InlineData("no battle", false, false, true)]
    [InlineData("the tutorial left in its first room", true, false, true)]
    [InlineData("a chapter left before its first door", true, true, true)]
    [InlineData("a chapter battle playing", true, true, false)]
    public async Task A_modes_reports_change_nothing_of_a_battle_left_open_and_a_chapters_are_taken_as_ever(
        string leftOver, bool started, bool guideDone, bool mode)
    {
        await using var server = TestServer.Open(options => options with { TablesFile = Fixture.Path });
        var (game, _, _) = Players.NewInGame(server.Port);
        using (game)
        {
            if (guideDone)
                Ok(game.Ask<TSetNewbieStepRsp>(MsgName.SetNewbieStep, new TSetNewbieStepReq { iStep = 3 }));
            if (started)
                Ok(game.Ask<TStartBattleRsp>(MsgName.BattleStart, new TStartBattleReq { iStage = 1 }));
            var before = Basic(game);

            // Three rooms of deaths and doors, the hero's fall in the fourth, and the settlement.
            if (mode)
                Ok(game.Ask<TCancelBattleRsp>(MsgName.BattleCancel, new TCancelBattleReq()));
            var drops = new List<(int, int, int)>();
            for (var room = 1; room <= 3; room++)
            {
                drops.AddRange(Drops(Ok(Die(game, 0, room))));
                Ok(Door(game, 1, room, mode ? $"Trial0{room}" : $"Room0{room}"));
            }

            Ok(game.Ask<THeroDieEventRsp>(MsgName.HeroDie, new THeroDieEventReq()));
            Ok(game.Ask<TBattleOverRsp>(MsgName.BattleOver, new TBattleOverReq { iStage = 1, iStageLevel = 3, eGameResult = 2 }));
            var paid = Drops(Ok(game.Ask<TGameOverAwardClearingRsp>(MsgName.GameOverAwardClearing, new TGameOverAwardClearingReq())).reptShowAwardList);
            var after = Basic(game);
            if (mode)
            {
                Assert.True(drops.Count == 0 && paid.Count == 0, leftOver);
                Assert.Equal((before.nCoins, before.nDiamonds, before.nExperince, before.nMaxLayer),
                    (after.nCoins, after.nDiamonds, after.nExperince, after.nMaxLayer));
            }
            else
            {
                Assert.Equal(drops, paid);
                Assert.Equal(3, after.nMaxLayer);
                Assert.Equal(before.nCoins + (uint)Fixture.Tables.GoldThrough(1, 3), after.nCoins);
            }
        }
    }

    [Fact]
    [Trait("Clock", "Real")]
    public void A_killed_server_process_resumes_the_battle_from_the_room_it_confirmed()
    {
        var folder = Path.Combine(Path.GetTempPath(), "hollowgate-battle-" + Guid.NewGuid().ToString("N"));
        try
        {
            TPlatRegistryRsp account;
            using (var server = ServerProcess.Start(folder))
            {
                var (game, registered, _) = Players.NewInGame(server.Port);
                account = registered;
                using (game)
                {
                    Ok(game.Ask<TSetNewbieStepRsp>(MsgName.SetNewbieStep, new TSetNewbieStepReq { iStep = 3 }));
                    Ok(game.Ask<TStartBattleRsp>(MsgName.BattleStart, new TStartBattleReq { iStage = 1 }));
                    Ok(Door(game, 1, 1, "Room01", new THeroTempAttr { nLvl = 2, iHp = 50, iMaxHp = 100 }));
                    Ok(Door(game, 1, 2, "Room02", new THeroTempAttr { nLvl = 2, iHp = 40, iMaxHp = 100 }));
                    server.Kill();
                }
            }

            using var again = ServerProcess.Start(folder);
            using var login = WireClient.Connect(again.Port);
            var back = Players.Login(login, account.sUserID, account.sPasswd);
            using var resumed = WireClient.Connect(again.Port);
            var entry = Players.Enter(resumed, back.uUin, back.sOpenID, back.stTokenInfo!.strAccessToken);
            Assert.Equal((1, 2, "Room02", 40), (entry.iPlayerState, entry.iStageLevel, entry.reptHeroInfo.Single().sRoomId, entry.reptHeroInfo.Single().iHP));
        }
        finally
        {
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
                // A temporary folder.
            }
        }
    }

    /// <summary>
    /// The game closed in a chapter's first room, before any door was confirmed, and logged in again: the entry names the
    /// battle in the start room, as the game takes it up from what it kept, and nothing of it is settled.
    /// </summary>
    [Fact]
    public async Task A_chapter_battle_left_before_its_first_door_is_offered_back_at_the_next_login_and_goes_on()
    {
        await using var server = TestServer.Open(options => options with { TablesFile = Fixture.Path });
        var (game, account, _) = Players.NewInGame(server.Port);
        TBasic before;
        using (game)
        {
            Ok(game.Ask<TSetNewbieStepRsp>(MsgName.SetNewbieStep, new TSetNewbieStepReq { iStep = 3 }));
            Ok(game.Ask<TStartBattleRsp>(MsgName.BattleStart, new TStartBattleReq { iStage = 1 }));
            Assert.Equal([(2, Key, 1), (3, Piece, 1)], Drops(Ok(Die(game, 0, 1))));
            before = Basic(game);
        }

        using var login = server.Connect();
        var back = Players.Login(login, account.sUserID, account.sPasswd);
        using var again = server.Connect();
        var entry = Players.Enter(again, back.uUin, back.sOpenID, back.stTokenInfo!.strAccessToken);
        Assert.Equal((1, 0, 1), (entry.iPlayerState, entry.iStageLevel, entry.iStageChapter));

        // Nothing was settled at the login; the hero takes up room 1 and its door is confirmed as the first.
        Assert.Equal(before.nCoins, Basic(again).nCoins);
        Ok(Door(again, 1, 1, "Room01"));
        var next = Players.Enter(again, back.uUin, back.sOpenID, back.stTokenInfo!.strAccessToken);
        var hero = next.reptHeroInfo.Single(info => info.iRoleID == next.iCurHeroID);
        Assert.Equal((1, 1, "Room01"), (next.iPlayerState, next.iStageLevel, hero.sRoomId));
    }

    /// <summary>A tutorial left in its first rooms is not settled at the login: the guide's new start replaces it, and still drops.</summary>
    [Fact]
    public async Task A_tutorial_left_in_its_first_rooms_leaves_the_next_tutorial_its_drops()
    {
        await using var server = TestServer.Open(options => options with { TablesFile = Fixture.Path });
        var (game, account, _) = Players.NewInGame(server.Port);
        using (game)
        {
            Ok(game.Ask<TStartBattleRsp>(MsgName.BattleStart, new TStartBattleReq { iStage = 1 }));
            Assert.NotEmpty(Ok(Die(game, 0, 1)).reptDropInfo);
        }

        using var login = server.Connect();
        var back = Players.Login(login, account.sUserID, account.sPasswd);
        using var again = server.Connect();
        Players.Enter(again, back.uUin, back.sOpenID, back.stTokenInfo!.strAccessToken);
        Ok(again.Ask<TStartBattleRsp>(MsgName.BattleStart, new TStartBattleReq { iStage = 1 }));
        Assert.NotEmpty(Ok(Die(again, 0, 1)).reptDropInfo);
    }

    // A key grows back every 90 s; "growing" is how long the one under way has grown, "next" when it comes, from now.
    [Theory]
    [InlineData(5, 30, 0, 0, 60)] // exactly the five keys a run costs; the key under way goes on growing
    [InlineData(40, 500, 0, 35, 90)] // from the cap, the next key grows from the start
    [InlineData(4, 30, (int)E_SVR_RET.E_SVR_RET_BASIC_DEC_OVER_HOLD_CNT, 4, 60)] // one short: no run, no key taken
    public async Task A_run_starts_on_exactly_its_keys_and_not_on_a_key_less(int held, long growing, int code, long left, long next)
    {
        await using var server = TestServer.Open();
        var (game, account, _) = Players.NewInGame(server.Port);
        using (game)
        {
            Ok(game.Ask<TSetNewbieStepRsp>(MsgName.SetNewbieStep, new TSetNewbieStepReq { iStep = 3 }));
            var now = server.Clock.Now;
            PlayerState.SetPlayer(server, account.uUin, $"vit = {held}, vit_time = {now - growing}");
            game.Pushes.Clear();
            Assert.Equal(code, game.Ask<TStartBattleRsp>(MsgName.BattleStart, new TStartBattleReq { iStage = 1 }).iRet);
            Assert.Equal(left, Paid.Stored(server, "SELECT vit FROM player WHERE uin = $uin", account.uUin));
            Assert.Equal(now + next - 90, Paid.Stored(server, "SELECT vit_time FROM player WHERE uin = $uin", account.uUin));
            Assert.Equal(left, Basic(game).nVit);
            Assert.Equal(code == 0 ? $"profile 3={left}, profile {(int)EN_NotifySubType.NotifySubType_Vit_Resume_TIME}={now + next}" : "",
                Paid.Pushed(game, EN_NotifySubType.NotifySubType_Vit, EN_NotifySubType.NotifySubType_Vit_Resume_TIME));
            Assert.Equal(code == 0 ? 1 : 0, Ok(game.Ask<TQueryReviveStatusRsp>(MsgName.QueryRevive, new TQueryReviveStatusReq())).iRoundReviveTimes);
        }
    }

    [Theory]
    [InlineData(EN_REVIVE_TYPE.EN_REVIVE_TYPE_DIAMON, 30, 0, 0)] // the first revive's 30 diamonds, exactly
    [InlineData(EN_REVIVE_TYPE.EN_REVIVE_TYPE_DIAMON, 29, (int)E_SVR_RET.E_SVR_RET_DIAMOND_NOT_ENOUGH, 29)]
    [InlineData(EN_REVIVE_TYPE.EN_REVIVE_TYPE_ITME, 1, 0, 0)] // the first revive's one spare wick
    [InlineData(EN_REVIVE_TYPE.EN_REVIVE_TYPE_ITME, 0, (int)E_SVR_RET.E_SVR_RET_BAG_ITEM_NOT_ENOUGH, 0)]
    [InlineData(EN_REVIVE_TYPE.EN_REVIVE_TYPE_AD, 1, 0, 0)] // the day's last free revive
    [InlineData(EN_REVIVE_TYPE.EN_REVIVE_TYPE_AD, 0, (int)E_SVR_RET.E_SVR_RET_NO_AD_REVIVE_FREE, 0)]
    public async Task A_revive_is_paid_with_exactly_its_price_or_the_day_s_last_free_one_and_refused_one_short(EN_REVIVE_TYPE type, long held, int code, long left)
    {
        await using var server = TestServer.Open();
        var (game, account, _) = Players.NewInGame(server.Port);
        using (game)
        {
            Ok(game.Ask<TSetNewbieStepRsp>(MsgName.SetNewbieStep, new TSetNewbieStepReq { iStep = 3 }));
            Ok(game.Ask<TStartBattleRsp>(MsgName.BattleStart, new TStartBattleReq { iStage = 1 }));
            Ok(game.Ask<THeroDieEventRsp>(MsgName.HeroDie, new THeroDieEventReq()));
            bool diamonds = type == EN_REVIVE_TYPE.EN_REVIVE_TYPE_DIAMON;
            bool advert = type == EN_REVIVE_TYPE.EN_REVIVE_TYPE_AD;
            PlayerState.SetPlayer(server, account.uUin, $"diamonds = {(diamonds ? held : 0)}, ad_revive_left = {(advert ? held : 0)}");
            if (type == EN_REVIVE_TYPE.EN_REVIVE_TYPE_ITME && held > 0)
                Paid.Hold(server, account.uUin, BattleRules.SpareWick, held);
            game.Pushes.Clear();

            var reply = Revive(game, type);
            Assert.Equal(code, reply.iRet);
            if (advert)
            {
                // A free revive pushes nothing: what is left of the day's is the state's count.
                Assert.Equal(left, Paid.Stored(server, "SELECT ad_revive_left FROM player WHERE uin = $uin", account.uUin));
                Assert.Equal(left, Ok(game.Ask<TQueryReviveStatusRsp>(MsgName.QueryRevive, new TQueryReviveStatusReq())).iAdTimes);
                Assert.Equal("", Paid.Pushed(game));
                Assert.Equal(code == 0 ? 1 : 0, Ok(game.Ask<TQueryReviveStatusRsp>(MsgName.QueryRevive, new TQueryReviveStatusReq())).iReviveCnt);
                return;
            }

            var stored = diamonds ? Paid.Stored(server, "SELECT diamonds FROM player WHERE uin = $uin", account.uUin) : Paid.Held(server, account.uUin, BattleRules.SpareWick);
            Assert.Equal(left, stored);
            // The pushes follow the reply: the next question's answer comes after them.
            var basic = Basic(game);
            Assert.Equal(left, diamonds ? basic.nDiamonds : Paid.Held(server, account.uUin, BattleRules.SpareWick));
            string push = diamonds ? $"profile 10={left}" : $"item {BattleRules.SpareWick}={left}";
            Assert.Equal(code == 0 ? push : "", Paid.Pushed(game, EN_NotifySubType.NotifySubType_Diamon));

            // Paid, the run goes on with its one revive used; refused, the hero still lies there with it unspent.
            var status = Ok(game.Ask<TQueryReviveStatusRsp>(MsgName.QueryRevive, new TQueryReviveStatusReq()));
            Assert.Equal(code == 0 ? (0, 1) : (1, 0), (status.iRoundReviveTimes, status.iReviveCnt));
            if (code == 0)
                Assert.Equal((0, 1), (reply.iRoundReviveTimes, reply.iReviveCnt));
        }
    }

    /// <summary>
    /// An event asked again names the choices the server has booked, which a game taken up after a kill compares with the
    /// answers it saw: every spin of the turntable paid counts, a refused one does not; the angel's and the demon's choice
    /// counts once, named with its option, however often it is made again.
    /// </summary>
    [Fact]
    public async Task An_event_asked_again_names_the_choices_the_server_has_booked()
    {
        await using var server = TestServer.Open(options => options with { TablesFile = Fixture.Path });
        var (game, _, _) = Players.NewInGame(server.Port);
        using (game)
        {
            Ok(game.Ask<TSetNewbieStepRsp>(MsgName.SetNewbieStep, new TSetNewbieStepReq { iStep = 3 }));
            Ok(game.Ask<TStartBattleRsp>(MsgName.BattleStart, new TStartBattleReq { iStage = 1 }));
            Ok(Door(game, 1, 1, "Room01"));

            Assert.Equal((601, 3, 0), Booked(Event(game, RoomTwo, 2)));
            Assert.Equal((int)E_SVR_RET.E_SVR_RET_ERR_INVALIDPARAM, Choose(game, RoomTwo, 2, 601, 2).iRet);
            Assert.Equal((601, 3, 0), Booked(Event(game, RoomTwo, 2)));
            for (var spin = 1; spin <= BattleRules.TurntableSlots; spin++)
            {
                Ok(Choose(game, RoomTwo, 2, 601, 3));
                Assert.Equal((601, 3, spin), Booked(Event(game, RoomTwo, 2)));
            }

            Assert.Equal((int)E_SVR_RET.E_SVR_RET_ERR_INVALIDPARAM, Choose(game, RoomTwo, 2, 601, 3).iRet);
            Assert.Equal((601, 3, BattleRules.TurntableSlots), Booked(Event(game, RoomTwo, 2)));

            Assert.Equal((501, -1, 0), Booked(Event(game, RoomTwo, 1)));
            Ok(Choose(game, RoomTwo, 1, 501, 1));
            Ok(Choose(game, RoomTwo, 1, 501, 1));
            Assert.Equal((int)E_SVR_RET.E_SVR_RET_ERR_INVALIDPARAM, Choose(game, RoomTwo, 1, 501, 0).iRet);
            Assert.Equal((501, 1, 1), Booked(Event(game, RoomTwo, 1)));

            Assert.Equal((701, -1, 0), Booked(Event(game, RoomTwo, 3)));
            Ok(Choose(game, RoomTwo, 3, 701, 0));
            Ok(Choose(game, RoomTwo, 3, 701, 0));
            Assert.Equal((701, 0, 1), Booked(Event(game, RoomTwo, 3)));
        }
    }

    private static (int EventId, int Option, int Choices) Booked(TRequestRandomEventRsp reply) =>
        (Ok(reply).iEventID, reply.iChooseOption, reply.iChooseCount);

    private static TMonsterDieEventRsp Die(WireClient game, int index, int room, int chapter = 1) =>
        game.Ask<TMonsterDieEventRsp>(MsgName.MonsterDie, new TMonsterDieEventReq { iIndex = index, ichapter = chapter, iLevel = room });

    private static TBattleOverRsp Door(WireClient game, int chapter, int room, string map, THeroTempAttr? hero = null) =>
        game.Ask<TBattleOverRsp>(MsgName.BattleOver,
            new TBattleOverReq { iStage = chapter, iStageLevel = room, eGameResult = 1, sRoomId = map, stTmpAttr = hero ?? new THeroTempAttr() });

    private static TRequestRandomEventRsp Event(WireClient game, int roomKey, int type) =>
        game.Ask<TRequestRandomEventRsp>(MsgName.RequestRandomEvent, new TRequestRandomEventReq { iRoomId = roomKey, eEventType = type });

    private static TChooseEventOptionRsp Choose(WireClient game, int roomKey, int type, int eventId, int option) =>
        game.Ask<TChooseEventOptionRsp>(MsgName.ChooseEventOption,
            new TChooseEventOptionReq { iRoomId = roomKey, eEventType = type, iEventId = eventId, iChooseOption = option });

    private static TBattleReviveRsp Revive(WireClient game, EN_REVIVE_TYPE type) =>
        game.Ask<TBattleReviveRsp>(MsgName.BattleRevive, new TBattleReviveReq { eType = type });

    private static TBasic Basic(WireClient game) => Ok(game.Ask<TQueryUserBaseInfoRsp>(MsgName.QueryUserBaseInfo, new TQueryUserBaseInfoReq())).stBasicInfo!;

    private static List<(int, int, int)> Drops(TMonsterDieEventRsp death) => Drops(death.reptDropInfo);

    private static List<(int, int, int)> Drops(List<TDropItem> drops) => [.. drops.Select(drop => (drop.iType, drop.iID, drop.iCount))];

    private static T Ok<T>(T reply) where T : IReply
    {
        Assert.Equal(0, reply.iRet);
        return reply;
    }

    /// <summary>
    /// The game's tables with drops in every layer of chapter 1 (a key and a piece, for two deaths a room) and one
    /// event of each kind; the turntable always lands on slot 3.
    /// </summary>
    private static class Fixture
    {
        private static readonly Lazy<(string Path, TAllGameCfg Tables)> Made = new(Make);

        public static string Path => Made.Value.Path;

        public static TAllGameCfg Tables => Made.Value.Tables;

        private static (string, TAllGameCfg) Make()
        {
            var tables = GameRules.LoadTables(System.IO.Path.Combine(ContentLocation.Find(), TAllGameCfg.FileName));
            foreach (var layer in tables.reptStage_Level_chapter1!)
                (layer.sOutPut, layer.iDropCount) = ("100;9001", 2);
            (tables.reptDrop_Drop ??= []).Add(new TDrop_Drop { iDropID = 9001, iDropType = 2, sFixed = $"2;{Key};1|3;{Piece};1" });
            (tables.reptEquip ??= []).Add(new TEquip { iID = Piece });
            (tables.reptEvent_Custom_Angel = []).Add(new TEvent_Custom_Angel { iEventID = 501, iPoolID = 1, iRate = 1, sOp1Effect = "2|1|50", sOp2Effect = "12|HPMax% + 10" });
            (tables.reptEvent_Custom_Turn = []).Add(new TEvent_Custom_Turn
            {
                iEventID = 601,
                iPoolID = 1,
                iRate = 1,
                sAwards = string.Join(';', Enumerable.Repeat("2|1|30", 8)),
                sRates = "0|0|0|5|0|0|0|0",
            });
            (tables.reptEvent_Custom_Demon = []).Add(new TEvent_Custom_Demon { iEventID = 701, iPoolID = 1, iRate = 1, sOpEffects1 = $"12|Attack% + 10;2|{Key}|2" });
            var path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), $"hollowgate-battle-tables-{Guid.NewGuid():N}.pb");
            File.WriteAllBytes(path, TableCodec.Encode(tables));
            return (path, tables);
        }
    }
}
