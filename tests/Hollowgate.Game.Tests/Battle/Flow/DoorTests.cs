/*
 * Checks the requests sent by doors, event choices and chapter moves, and how each reply lets the
 * next step go ahead. Requests are read from Sent, where BattleTest catches them, and replies are
 * put in by Receive or, for a change that the server pushes, by PushMaxChapter. Nothing answers by
 * itself, so a request stays pending until the test replies, and several tests depend on that.
 */
namespace Hollowgate.Game.Tests;

public sealed class DoorTests : BattleTest
{
    [Fact]
    public void The_start_room_is_left_at_once_and_every_later_door_waits_for_one_confirmation()
    {
        StartBattle();
        Assert.Equal(0, Room);

        Driver.EnterDoor(false);
        Assert.Equal((1, 0), (Room, SentCount(MsgName.BattleOver)));

        Driver.EnterDoor(false);
        var asked = Assert.IsType<TBattleOverReq>(Sent.Last(sent => sent.Name == MsgName.BattleOver).Body);
        // The request names the room being left, not the one behind the door.
        Assert.Equal((1, 1, 1, Driver.RoomGenerate!.GetCurrentRoomTmxId()), (asked.iStage, asked.iStageLevel, asked.eGameResult, asked.sRoomId));

        // A refused room keeps the hero in it; touching the door again asks again.
        Receive(MsgName.BattleOver, new TBattleOverRsp { iRet = 1 });
        Assert.Equal(1, Room);
        Driver.EnterDoor(false);
        Assert.Equal(2, SentCount(MsgName.BattleOver));

        Receive(MsgName.BattleOver, new TBattleOverRsp { iRet = 0 });
        Assert.Equal(2, Room);
        // A second confirmation with no request pending must not carry the hero on to room 3.
        Receive(MsgName.BattleOver, new TBattleOverRsp { iRet = 0 });
        Assert.Equal(2, Room);
    }

    [Fact]
    public void A_drop_reply_for_a_room_already_left_is_discarded()
    {
        StartBattle();
        Driver.EnterDoor(false);

        // The reply names room 0 while the hero already stands in room 1.
        Receive(MsgName.MonsterDie, new TMonsterDieEventRsp { ichapter = 1, iLevel = 0, iIndex = 1 });

        Assert.Contains(Lines, line => line.Contains("drop of chapter 1 room 0 is not of this room, skipped"));
    }

    [Fact]
    public void An_event_choice_waits_for_its_reply_and_a_failed_reply_allows_the_next()
    {
        var module = GameBattle_Module.GetProxy()!;
        var answered = 0;

        module.SendChooseEventOptionReq(101001, 1, 5, 0, () => answered++);
        // Dropped because the first choice is still pending; adding 10 instead of 1 would reveal
        // this callback if it ever ran.
        module.SendChooseEventOptionReq(101001, 1, 5, 1, () => answered += 10);
        Assert.Equal(1, SentCount(MsgName.ChooseEventOption));

        Receive(MsgName.ChooseEventOption, new TChooseEventOptionRsp { iRet = 1 });
        // A failed reply ends the wait without running the callback, so the choice sent next is
        // accepted.
        Assert.Equal(0, answered);
        module.SendChooseEventOptionReq(101001, 1, 5, 1, () => answered++);
        Receive(MsgName.ChooseEventOption, new TChooseEventOptionRsp { iRet = 0 });
        Assert.Equal((2, 1), (SentCount(MsgName.ChooseEventOption), answered));
    }

    [Fact]
    public void A_choice_whose_reply_was_lost_does_not_refuse_the_next_battles_choices()
    {
        var module = GameBattle_Module.GetProxy()!;
        module.SendChooseEventOptionReq(101001, 1, 5, 0, null);

        // Starting a battle clears the pending choice, without which the second request would be
        // held back like the one in the test above.
        StartBattle();
        module.SendChooseEventOptionReq(101001, 1, 5, 0, null);

        Assert.Equal(2, SentCount(MsgName.ChooseEventOption));
    }

    [Fact]
    public void A_result_that_opens_a_chapter_with_rooms_asks_for_it_as_the_next_battles_chapter()
    {
        Login_Module.Account!._enterGameRsp = new TEnterGameRsp
        {
            iStageChapter = 5,
            stAccountInfo = new TAccountInfo { stBasic = new TBasic { nMaxChapter = 6 } },
        };
        Assert.Equal(5, GameLogic.Hold.BattleData.Level_CurrentStage);

        // With false nothing is asked for, although chapter 6 is already open to a player in
        // chapter 5.
        LocalSave.Instance.Stage_CheckUnlockNext(false);
        Assert.Equal(0, SentCount(MsgName.SelectStage));

        // With chapter 6's rooms taken out of the game, the player stays in chapter 5.
        var layers = Cfg_Local_MgrManager.Instance.Stage_Level_chapter1.GetStageLevel(6).Layers;
        // The level table is shared, so the room ids are kept aside here and put back below, which
        // the last check needs as well.
        var rooms = layers.Select(layer => layer.RoomIds).ToList();
        foreach (var layer in layers)
            layer.RoomIds = [];
        LocalSave.Instance.Stage_CheckUnlockNext(true);
        Assert.Equal(0, SentCount(MsgName.SelectStage));

        for (var i = 0; i < layers.Count; i++)
            layers[i].RoomIds = rooms[i];
        // The same call as before now moves on, so the rooms alone made the difference.
        LocalSave.Instance.Stage_CheckUnlockNext(true);
        var asked = Assert.IsType<TSelectStageReq>(Sent.Single(sent => sent.Name == MsgName.SelectStage).Body);
        Assert.Equal(6, asked.iStage);
    }

    // The server names the chapter that a win opened just after its answer to the settlement, when the result window
    // has opened already: the move waits for it, and happens once.
    [Fact]
    public void A_result_that_opens_a_chapter_before_the_server_names_it_moves_there_when_it_does()
    {
        Login_Module.Account!._enterGameRsp = new TEnterGameRsp
        {
            iStageChapter = 1,
            stAccountInfo = new TAccountInfo { stBasic = new TBasic { nMaxChapter = 1 } },
        };

        // The highest chapter is still the current one, so there is nothing to ask for yet, but
        // the call leaves a wait that the push below completes.
        LocalSave.Instance.Stage_CheckUnlockNext(true);
        Assert.Equal(0, SentCount(MsgName.SelectStage));

        PushMaxChapter(2);
        var asked = Assert.IsType<TSelectStageReq>(Sent.Single(sent => sent.Name == MsgName.SelectStage).Body);
        Assert.Equal(2, asked.iStage);

        // A later change of the highest chapter, with no result window waiting for it, moves nothing.
        Receive(MsgName.SelectStage, new TSelectStageRsp { iStage = 2 });
        // The reply sets the current chapter to 2. The push to 3 then finds no wait left, so both
        // the request count and the chapter stay as they are.
        PushMaxChapter(3);
        Assert.Equal((1, 2), (SentCount(MsgName.SelectStage), GameLogic.Hold.BattleData.Level_CurrentStage));
    }

    private static void PushMaxChapter(int chapter)
    {
        // The item id says which profile value changed and the count carries its new value. The
        // package is marked as a notification, so it is built here instead of through Receive,
        // which sets no type.
        var group = new TDataNotifyGroup { eNotifyType = EN_NotifyType.NotifyType_Profile };
        group.reptDataItem.Add(new TDataNotifyItem { iItemID = (int)EN_NotifySubType.NotifySubType_MaxChapter, iTotalCnt = chapter });
        var push = new TDataNotify();
        push.reptDataGroup.Add(group);
        ProtoController.simuRecvMsg(new MsgPackage(MsgName.PushMsgAttrValue, push, Contracts.RouterClient.E_MSG_TYPE.E_MSG_TYPE_NOTIFY));
    }
}
