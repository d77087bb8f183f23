namespace Hollowgate.Game.Tests.Goods;

public sealed class ServerDropTests : TableTest
{
    private readonly DeadGoodMgr drops = new();

    public ServerDropTests()
    {
        Add<ReleaseManager>();
        var sound = new SceneObject("sound");
        sound.AddComponent<SoundSource>();
        new SceneObject("backgroundmusic", new SceneObject("CameraManager").Transform).AddComponent<SoundSource>();
        sound.AddComponent<SoundManager>();
        var map = GameLogic.Release.MapCreatorCtrl;
        map.AddTileSet("<tileset name=\"map_good\"><terraintypes/></tileset>", "test");
        Assert.True(map.TryReadLayout("<map width=\"3\" height=\"3\"><layer name=\"layer1\"><data encoding=\"csv\">\n0,0,0,\n0,0,0,\n0,0,0\n</data></layer></map>", out _));
        map.DeriveGrids();
    }

    private static TMonsterDieEventRsp Reply(int index, int room = 0, params (int Type, int Id)[] items)
    {
        var rsp = new TMonsterDieEventRsp { ichapter = RunningGame.Chapter, iLevel = room, iIndex = index };
        foreach (var (type, id) in items)
            rsp.reptDropInfo.Add(new TDropItem { iType = type, iID = id, iCount = 2 });

        return rsp;
    }

    [Fact]
    public void Drops_are_matched_to_the_recorded_death_once_and_unknown_ids_and_kinds_are_skipped_with_an_error()
    {
        var (first, second, third) =
            (new EntityMonsterBase.DieMonster(), new EntityMonsterBase.DieMonster(), new EntityMonsterBase.DieMonster());
        drops.RecordDieMonster(first);
        drops.RecordDieMonster(second);
        drops.RecordDieMonster(third);
        Assert.Equal((0, 1, 2), (first.index, second.index, third.index));

        // A death that drops nothing is answered (not asked for again after a lost connection); another room's answer
        // answers none of this room's deaths.
        drops.StartDrop(Reply(2, room: 5), null);
        Assert.Equal([0, 1, 2], drops.Unanswered.Order());
        drops.StartDrop(Reply(2), null);
        Assert.Equal([0, 1], drops.Unanswered.Order());

        drops.StartDrop(Reply(0, 0, (2, 424242), (3, 424242), (9, 1)), null);
        ExpectError("未知的物品：id = 424242");
        ExpectError("未知的装备：id = 424242");
        ExpectError("未处理的服务器掉落类型：type = 9");
        Assert.Equal(0, drops.ScatterCount);
        Assert.Empty(GameLogic.Hold.BattleData.DropItemsServer);

        drops.StartDrop(Reply(1, room: 5, (2, 1)), null);
        Assert.Equal(0, drops.ScatterCount);
        drops.StartDrop(Reply(1, 0, (2, 1)), null);
        drops.StartDrop(Reply(1, 0, (2, 1)), null);
        Assert.Equal(1, drops.ScatterCount);
        Assert.Single(GameLogic.Hold.BattleData.DropItemsServer);

        // In a room of a chapter, the room's own replies scatter and those of another room do not.
        RunningGame.Answer(new InRoom(3));
        try
        {
            var inRoom = new EntityMonsterBase.DieMonster();
            drops.RecordDieMonster(inRoom);
            drops.StartDrop(Reply(inRoom.index, room: 0, (2, 1)), null);
            Assert.Equal(1, drops.ScatterCount);
            drops.StartDrop(Reply(inRoom.index, room: 3, (2, 1), (3, 1010101)), null);
            Assert.Equal(2, drops.ScatterCount);
            // A piece of equipment alone scatters too: it lies on the floor to be picked up.
            var equipOnly = new EntityMonsterBase.DieMonster();
            drops.RecordDieMonster(equipOnly);
            drops.StartDrop(Reply(equipOnly.index, room: 3, (3, 1010101)), null);
            Assert.Equal(3, drops.ScatterCount);
            Assert.Equal([1010101, 1010101], GameLogic.Hold.BattleData.DropEquipsServer.Select(equip => equip.Bean!.Id));
            drops.RecordDieMonster(new EntityMonsterBase.DieMonster());
        }
        finally
        {
            RunningGame.Answer(null!);
        }

        // The next room numbers its deaths from 0 again, and a death left unanswered in the room before is not told
        // again as one of this room's.
        drops.DeInit();
        var next = new EntityMonsterBase.DieMonster();
        drops.RecordDieMonster(next);
        Assert.Equal(0, next.index);
        Assert.Equal([0], drops.Unanswered);
    }
}
