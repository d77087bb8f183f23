namespace Hollowgate.Game;

// Building a room: its grids, elites, goods, creatures and traps.
public sealed partial class MapCreator
{
    private const int SpawnWarningEffect = 3100023;
    private const float SpawnDelay = 0.9f;
    private const int NeverElite = 3016;
    private const int FirstRoomEvent = 9001;

    // The room of a battle being taken up was cleared before the game was left: it is built without what it held.
    private static bool TakingUpClearedRoom => LocalSave.Instance.BattleIn_GetIn() && GameLogic.Hold.BattleData.TakenUpRoomCleared;

    public void CreateMap(Transfer t)
    {
        mTransfer = t;
        mLayoutWave = 0;
        mGoodsList.Clear();
        Event_Button1101 = null;
        mRoomCtrl = t.roomctrl;
        roomid = t.roomid;
        MapID = t.tmxid;
        mRoomType = t.roomtype != CreateRoomBase.RoomType.eInvalid ? t.roomtype : CheckTmxID(t.tmxid);
        Facade.Instance.SendNotification(NotifyStrings.BattleUI.BATTLE_ROOM_TYPE, mRoomType);

        var room = Cfg_Local_MgrManager.Instance.Room_room.GetBeanById(t.resourcesid);
        CombineOffset = room is { GoodsOffset: [var column, var row, ..] } ? new Vector2(column, row) : Vector2.Zero;
        if (room == null)
            LogError("MapCreator_Init", "Room_room [{0}] is null!", t.resourcesid);

        InitTiledMap2Goods();

        // A wave room's elites come from the layout that it spawns, never from the room before. The wave chapters' rule
        // is the chapters' own: another mode's rooms keep theirs, whatever chapter the account is in.
        // A wave fills the room that stands: the stones and water built with the room stay where walkers and drops look.
        // A room whose goods were cleared for the wave keeps none of them.
        var standing = t.delay && mRoomCtrl.Exists() && mRoomCtrl.GoodsParent.ChildCount > 0 ? findpathRect : null;
        readTileMap();
        if (standing != null)
            KeepStandingWalls(standing);
        InitHeroMode();
        if (DriverMode == GameModeType.eLevel && Chapters.is_wave_room(RunningGame.Chapter))
        {
            if (mRoomType != CreateRoomBase.RoomType.eEvent)
                waveroom_init();

            waveroom_create_good();
            return;
        }

        if (t.delay)
        {
            var sequence = mSequencePool.Get();
            sequence.AppendCallback(ShowSpawnWarning).AppendInterval(SpawnDelay).AppendCallback(CreateAllGoods);
        }
        else
        {
            CreateAllGoods();
        }
    }

    private void initRoomRealRectGoods()
    {
        RoomRealRect = (int[,])tiledata.Clone();
        TmxGoodsList = new MapDropData[width, height];
        for (var y = 0; y < height; y++)
        {
            for (var x = width - 1; x >= 0; x--)
            {
                var drop = TmxGoodsList[x, y] = new MapDropData { x = x, y = y };
                var key = RoomRealRect[x, y];
                if (key <= 0 || !TileMap2Goods.TryGetValue(key, out var goodsId))
                    continue;

                drop.SetGoodsId(goodsId);
                if (goodsId == 0 || GetGoodType(goodsId) is not (MapGoodType.Goods or MapGoodType.Event))
                    continue;

                if (GetGoods(goodsId) is not { } goods)
                {
                    LogError("MapCreator_Rect.initRoomRealRectGoods", "goods is null {0}", goodsId);
                    continue;
                }

                SpreadFootprint(x, y, key, goods);
            }
        }

        findpathRect = (int[,])RoomRealRect.Clone();
        for (var y = 0; y < height; y++)
        {
            for (var x = width - 1; x >= 0; x--)
            {
                var key = findpathRect[x, y];
                if (key > 0 && TileMap2Goods.TryGetValue(key, out var goodsId))
                    findpathRect[x, y] = goodsId is >= 1001 and <= 1999 ? goodsId : 0;
            }
        }

        mCallRect = (int[,])findpathRect.Clone();
    }

    // The grids of a wave's map, with the walls of the room that it fills laid over them.
    private void KeepStandingWalls(int[,] standing)
    {
        if (standing.GetLength(0) != width || standing.GetLength(1) != height)
            return;

        for (var x = 0; x < width; x++)
        {
            for (var y = 0; y < height; y++)
            {
                if (standing[x, y] != 0 && findpathRect[x, y] == 0)
                    findpathRect[x, y] = mCallRect[x, y] = standing[x, y];
            }
        }
    }

    // From the tile's cell right and up; a footprint that reaches past the edge keeps to the grid.
    private void SpreadFootprint(int x, int y, int key, Cfg_Goods_goods goods)
    {
        TmxGoodsList[x, y].Init(goods.GoodsType);
        for (var dy = 0; dy > -goods.SizeY; dy--)
        {
            for (var dx = 0; dx < goods.SizeX; dx++)
            {
                if (!IsValid(new Vector2Int(x + dx, y + dy)))
                    continue;

                RoomRealRect[x + dx, y + dy] = key;
                TmxGoodsList[x + dx, y + dy].Init(goods.GoodsType);
            }
        }
    }

    private void InitHeroMode()
    {
        if (RunningGame.Chapter <= GameDataCfg.HeroModeStage)
            return;

        elitelist.Clear();
        var candidates = new List<HeroModeData>();
        for (var x = 0; x < width; x++)
        {
            for (var y = 0; y < height; y++)
            {
                var id = GetGoodID(x, y);
                if (tiledata[x, y] > 0 && GetGoodType(id) == MapGoodType.Soldier && id != NeverElite)
                    candidates.Add(new HeroModeData { roompos = new Vector2Int(x, y), entityid = id });
            }
        }

        var count = Math.Clamp(GameLogic.Random(1, 3), 0, candidates.Count);
        var flags = new List<bool>(candidates.Count);
        for (var i = 0; i < candidates.Count; i++)
            flags.Add(i < count);

        flags.RandomSort();
        for (var i = 0; i < candidates.Count; i++)
        {
            candidates[i].m_bElite = flags[i];
            elitelist[candidates[i].roompos] = candidates[i];
        }
    }

    public bool heromode_is_elite(int x, int y) => elitelist.TryGetValue(new Vector2Int(x, y), out var data) && data.m_bElite;

    internal void CreateAllGoods()
    {
        for (var x = 0; x < width; x++)
        {
            for (var y = 0; y < height; y++)
            {
                if (tiledata[x, y] > 0)
                    CreateOneGoods(GetGoodID(x, y), x, y);
            }
        }

        DealTrap();
        DealWater();
        elitelist.Clear();
        // The start room's statue is the chapters' own: the other modes start without the server's battle, which alone
        // answers its events.
        if ((RunningGame.Room ?? 0) == 0 && RunningGame.Chapter != 1 && RunningGame.IsLevelMode)
            CreateTurn();
    }

    // Two cells to the right of the hero's landing spot (5, 4), clear of the hero's picture and out of its reach as it
    // lands, so that the hero walks up to it.
    public void CreateTurn() => CreateOneGoods(FirstRoomEvent, 7, 4);

    public void CreateOneGoods(int GoodsID, int x, int y)
    {
        switch (GetGoodType(GoodsID))
        {
            case MapGoodType.Goods when GoodsID is not (>= TrapUpStart and <= TrapRightEnd or WaterID):
                CreateGood(GoodsID, x, y);
                break;
            case MapGoodType.Event when !TakingUpClearedRoom:
                CreateGood(GoodsID, x, y);
                break;
            case MapGoodType.Soldier or MapGoodType.Boss or MapGoodType.Tower when !TakingUpClearedRoom:
                CreateLaidOut(GoodsID, x, y);
                break;
        }
    }

    // A creature of the room's layout or of one of its waves, known by that and its cell. In the room of a battle taken
    // up, a place that the record kept makes what stood there when the battle was left, each with the health it had:
    // nothing for a creature killed, the pieces still alive of one that split.
    private void CreateLaidOut(int kind, int x, int y)
    {
        var world = GetWorldPosition(x, y);
        var place = Utils.FormatString("{0}|{1}|{2}", mLayoutWave, x, y);
        var data = new CreateData { entityid = kind, m_bElite = heromode_is_elite(x, y), x = world.X, y = world.Z, v = new Vector2Int(x, y), place = place };
        var battle = GameLogic.Hold.BattleData;
        if (battle.TakeUpPlace(place, kind) is not { } kept)
        {
            CreateEntity(data);
            return;
        }

        var group = "";
        foreach (var one in kept)
        {
            var piece = one.Kind != kind;
            (data.entityid, data.m_bElite, data.bDivide) = (one.Kind, one.Elite, piece);
            if (CreateEntity(data) is not { } made)
                continue;

            GameBattleData.GiveKeptHealth(made, one.Health);
            if (!piece)
                continue;

            made.SetEntityDivide(mRoomType);
            group = group.Length > 0 ? group : made.InstanceId.ToString(System.Globalization.CultureInfo.InvariantCulture);
            made.DivideID = group;
        }
    }

    public SceneObject? CreateGood(int GoodsID, int x, int y)
    {
        if (ResourceManager.Load<SceneObject>("Resource/Goods/" + GoodsID) is not { } template)
            return null;

        var o = Scene.Instantiate(template);
        mGoodsList.Add(o);
        o.Transform.SetParentNormal(mRoomCtrl.OrNull()?.GoodsParent);
        o.Transform.LocalPosition = GetLocalPosition(x, y);
        if (o.Transform.OptionalChild("child/good")?.SceneObject.GetComponent<SpriteRenderer>() is { } sprite
            && GetGoods(GoodsID) is { Ground: 0 })
        {
            sprite.SortingOrder = (int)(0f - o.Transform.Position.Z);
        }

        return o;
    }

    public EntityBase? CreateEntity(CreateData data)
    {
        if (data.path.Length == 0 || ResourceManager.Load<SceneObject>(data.path) is not { } template)
        {
            LogError("MapCreator.CreateEntity", "entity {0} has no template [{1}]!", data.entityid, data.path);
            return null;
        }

        var o = Scene.Instantiate(template);
        o.Transform.SetParentNormal(CommonGameObj.m_Monster);
        o.Transform.Position = new Vector3(data.x, 0f, data.y);
        if (o.GetComponent<EntityBase>() is not { } entity)
        {
            LogError("MapCreator.CreateEntity", "entity {0} template [{1}] has no EntityBase!", data.entityid, data.path);
            Scene.Destroy(o);
            return null;
        }

        entity.SetElite(data.m_bElite);
        entity.bCall = data.bCall;
        entity.bDivide = data.bDivide;
        entity.RoomPlace = data.place;
        entity.SetRoomType(mRoomType);
        entity.Init(data.entityid);
        GameLogic.Hold.BattleData.MadeInRoom(entity);
        return entity;
    }

    public EntityBase? CreateEntityOneWorld(CreateData data)
    {
        var entity = CreateEntity(data);
        entity?.SetPosition(new Vector3(data.x, 0f, data.y));
        return entity;
    }

    /// <summary>A monster that an AI summons, at world (x, 0, y).</summary>
    public EntityBase? CreateEntityCall(int entityid, float x, float y)
    {
        if (CreateEntity(new CreateData { entityid = entityid, x = x, y = y, v = GetRoomXY(x, y), bCall = true })
            is not EntityMonsterBase monster || monster.GetIsDead())
        {
            return null;
        }

        monster.StartCall();
        return monster;
    }

    /// <summary>A monster split off from another, at world (x, 0, y).</summary>
    public EntityBase? CreateDivideEntity(EntityBase parent, int entityid, float x, float y)
    {
        var data = new CreateData { parent = parent, entityid = entityid, x = x, y = y, v = GetRoomXY(x, y), bDivide = true, place = parent.RoomPlace };
        if (CreateEntityOneWorld(data) is not { } entity)
            return null;

        entity.SetEntityDivide(mRoomType);
        EntityBase.TryPassBloodBuff(parent, entity);
        if (entity is not EntityMonsterBase piece)
            return entity;

        piece.SetCheckDropEff(true);
        piece.CopyHpData(parent as EntityMonsterBase);

        return piece;
    }

    private void DealTrap()
    {
        for (var x = 0; x < width; x++)
        {
            for (var y = 0; y < height; y++)
            {
                if (tiledata[x, y] > 0 && GetGoodID(x, y) is TrapUpStart or TrapDownStart or TrapLeftStart or TrapRightStart)
                    CreateTrap(GetGoodID(x, y), x, y);
            }
        }
    }

    // A trap without its end tile stays where it is, with no rails.
    private void CreateTrap(int start, int x, int y)
    {
        var trap = CreateGood(start, x, y);
        var (endId, stepX, stepY, startRail, endRail) = start switch
        {
            TrapUpStart => (TrapUpEnd, 0, -1, 2012, 2011),
            TrapDownStart => (TrapDownEnd, 0, 1, 2011, 2012),
            TrapLeftStart => (TrapLeftEnd, -1, 0, 2014, 2013),
            _ => (TrapRightEnd, 1, 0, 2013, 2014),
        };

        var end = new Vector2Int(x + stepX, y + stepY);
        while (IsValid(end) && !(tiledata[end.x, end.y] > 0 && GetGoodID(end.x, end.y) == endId))
            end = new Vector2Int(end.x + stepX, end.y + stepY);

        if (!IsValid(end))
        {
            LogError("MapCreator.DealTrap", "map [{0}] trap {1} at ({2}, {3}) has no end {4}!", MapID, start, x, y, endId);
            return;
        }

        CreateGood(startRail, x, y);
        CreateGood(endRail, end.x, end.y);
        trap?.GetComponent<Goods2001>()?.SetEndPosition(GetLocalPosition(end.x, end.y));
    }

    // The creature cells of the layout, column by column.
    private void ShowSpawnWarning()
    {
        for (var x = 0; x < width; x++)
        {
            for (var y = 0; y < height; y++)
            {
                if (tiledata[x, y] > 0 && IsMonster(GetGoodID(x, y)))
                    PlaySpawnWarning(GetWorldPosition(x, y));
            }
        }
    }

    private static void PlaySpawnWarning(Vector3 position) => GameLogic.PlayEffect(SpawnWarningEffect, position);
}
