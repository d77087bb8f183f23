namespace Hollowgate.Game;

// Building rooms one after the other, and the doors between them.
public partial class CreateRoomBase
{
    private const int OpenDoorSound = 5000008;
    private const int BossDoorBuff = 1100;
    private const int AngelGoods = 9001;
    private const int DemonGoods = 9008;

    private static ReleaseModeManager Driver => GameLogic.Release.Mode;

    protected static GameBattleData BattleData => GameLogic.Hold.BattleData;

    public void StartGame()
    {
        roomList.Clear();
        opendoorIndex = -1;
        var resuming = LocalSave.Instance.BattleIn_GetIn();
        if (resuming)
        {
            (currentRoomID, var saved) = GameBattleData.ResumedRoomAndMap();
            Diagnostic.Log("【恢复战斗数据】currentRoomID：" + currentRoomID);
            Diagnostic.Log("【恢复战斗数据】xml id：" + saved);
            if (saved.Length == 0)
            {
                Diagnostic.Error("【恢复战斗数据】：错误的txmid :" + currentRoomID);
                currentRoomID = 0;
                saved = OnGetFirstRoomTMX();
            }

            roomList[currentRoomID] = new Room(currentRoomID, saved);
        }
        else
        {
            currentRoomID = 0;
            roomList[0] = new Room(0, OnGetFirstRoomTMX());
        }

        maxRoomID = BattleData.mModeData.GetMaxLayer();
        if (!resuming)
        {
            PlayerPrefsMgr.Instance.gametime.set_value(0);
            PlayerPrefsMgr.Instance.gametime.flush();
        }

        OnStartGame();
        GotoNextDoor();
        OnStartGameEnd();
    }

    /// <summary>The current and the next room get their maps, so that a door can show what lies behind it.</summary>
    public void RandomNextRoom()
    {
        if (currentRoomID <= maxRoomID && !roomList.ContainsKey(currentRoomID))
            roomList[currentRoomID] = new Room(currentRoomID, currentRoomID == 0 ? EmptyRoomTmx : OnGetTmxID(currentRoomID));

        if (maxRoomID == 0)
        {
            Diagnostic.Error(GetType().Name + " maxRoomID is 0");
            return;
        }

        var next = currentRoomID + 1;
        if (next <= maxRoomID && !roomList.ContainsKey(next))
            roomList[next] = new Room(next, OnGetTmxID(next));
    }

    /// <summary>
    /// A map of the list that this battle has not used yet. Once all are used the first comes again; a list none of whose
    /// maps exists yields the empty id, which the map builder reports.
    /// </summary>
    public string RandomTmx(string[] tmxids) => RandomTmx(tmxids, null);

    /// <summary>As <see cref="RandomTmx(string[])"/>, the first draw from <paramref name="random"/> when one is given.</summary>
    public string RandomTmx(string[] tmxids, XRandom? random)
    {
        var tried = new HashSet<string>();
        while (true)
        {
            var candidates = tmxids.Where(id => !mUsedMaps.Contains(id) && !tried.Contains(id)).ToList();
            if (candidates.Count == 0)
            {
                Diagnostic.Error("RoomGenerateBase RandomTmx error no tmx is can use!!! stage:" + BattleData.Level_CurrentStage +
                    ",roomid:" + currentRoomID);
                if (tmxids.Length == 0 || tried.Contains(tmxids[0]))
                    return "";
                candidates = [tmxids[0]];
            }

            // A draw that names a missing map is made again from the shared source.
            var index = random?.nextInt(0, candidates.Count) ?? GameLogic.Random(0, candidates.Count);
            random = null;
            var chosen = candidates[index];
            mUsedMaps.Add(chosen);
            if (GameLogic.Release.MapCreatorCtrl.HaveTmx(chosen))
                return chosen;

            Diagnostic.Error("RoomGenerateBase RandomTmx error stage:" + BattleData.Level_CurrentStage + ",roomid:" +
                currentRoomID + ",tmx:" + chosen);
            tried.Add(chosen);
        }
    }

    public bool CanRandomTmx(string id) => !mUsedMaps.Contains(id);

    public void AddUsedTmx(string id) => mUsedMaps.Add(id);

    public SceneObject? CreateMapObject(int resourcesid)
    {
        var path = Kf.Util.Utils.FormatString(MapPathFormat, GameLogic.Release.Exists() ? SpriteManager.GetStylePrefix() : "0101",
            resourcesid);
        if (mapList.TryGetValue(path, out var cached) && cached.Exists())
        {
            cached.SetActive(true);
            cached.Transform.SetParent(CommonGameObj.m_Room.Transform, keepWorld: false);
            cached.Name = path;
            return cached;
        }

        if (ResourceManager.Load<SceneObject>(path) is not { } template)
        {
            Diagnostic.Error(Kf.Util.Utils.FormatString("RoomGenerateBase CreateMapObject ResourceManager.Load[{0}] is invalid!!!", path));
            return null;
        }

        var made = Scene.Instantiate(template, CommonGameObj.m_Room.Transform);
        made.Name = path;
        mapList[path] = made;
        return made;
    }

    /// <summary>Parks a left room's object for the next room of the same template.</summary>
    public static void CacheMap(SceneObject? map)
    {
        if (!map.Exists())
            return;

        if (map.GetComponent<CreateRoomControlBase>() is { } control)
        {
            control.ClearGoods();
            control.ClearGoodsDrop();
        }

        map.Transform.SetParent(CommonGameObj.MapCacheNode, keepWorld: false);
        map.SetActive(false);
    }

    /// <summary>Builds the current room and puts the hero into it.</summary>
    public void GotoNextDoor()
    {
        RandomNextRoom();
        if (!roomList.TryGetValue(currentRoomID, out var room))
            return;

        currentMap = CreateMapObject(room.ResourcesID);
        if (!currentMap.Exists())
            return;

        roomCtrl = currentMap.GetComponent<CreateRoomControlBase>();
        currentMap.Name += Kf.Util.Utils.FormatString("_{0}_{1}_{2}", room.RoomID, room.ResourcesID, room.TMXID);
        currentMap.Transform.Position = Vector3.Zero;
        currentMap.Transform.LocalScale = new Vector3(1f, 1f, MapCreator.RoomScaleZ);
        var next = roomList.GetValueOrDefault(currentRoomID + 1);
        Driver.SetGoodsParent(roomCtrl.OrNull()?.GetGoodsDropParent());
        GameLogic.Release.MapCreatorCtrl.CreateMap(new MapCreator.Transfer
        {
            roomctrl = roomCtrl,
            roomid = currentRoomID,
            resourcesid = room.ResourcesID,
            tmxid = room.TMXID,
        });

        // The camera takes the room's bounds: a room that the view holds whole stands still, a taller one follows the hero.
        CameraManager.Instance?.SetCurrentRoom(room.ResourcesID);

        if (roomCtrl.Exists())
        {
            roomCtrl.Init(new CreateRoomControlBase.Mode_LevelData { room = room, nextroom = next });
        }

        if (gotonextdoor_canopen())
            OpenDoorDelay(0f);
        else
            (GameLogic.Self as EntityHero)?.SetAbsorb(false);

        if (currentRoomID == 0)
            return;

        GameDataCfg.MapGood.Init();
        if (room.IsBossRoom)
            GameLogic.Self.OrNull()?.OnInBossRoom?.Invoke();
        GameLogic.Self.OrNull()?.SetPosition(new Vector3(0f, 0f, room.playery));
        Driver.RaiseGotoNextRoom(room);
        (GameLogic.Self as EntityHero)?.OnGotoNextRoom();
        GameLogic.Release.Bullet.CacheAll();
        GameLogic.Release.MapEffect.Clear();
        CameraManager.Instance?.ResetCameraPosition();
        CameraManager.Instance?.PlayerEffectFilter();
        (GameLogic.Self as EntityHero)?.SetAbsorbRangeMax(false);
        GameLogic.Hold.PreLoad(currentRoomID);
        ResourceManager.UnloadUnused(true);
        LocalSave.Instance.BattleIn_Keep();
    }

    /// <summary>Leaves the current room for the next one.</summary>
    public void EnterDoor()
    {
        mDemonRatio = DemonInitRatio;
        OnEnterDoorBefore();
        CommonGameObj.DestroyMonsterNode();
        roomCtrl.OrNull()?.ClearGoods();
        roomCtrl.OrNull()?.ClearGoodsDrop();
        CacheMap(currentMap);
        GameLogic.Release.Entity.MonstersClear();
        BattleData.ClearKillBossRoom();
        currentRoomID++;
        mCurrentRoomTime = Updater.AliveTime;
        if (currentRoomID <= maxRoomID)
            GotoNextDoor();
        OnEnterDoorAfter();
    }

    /// <summary>Asked as the hero touches the open door: whether a room remains; after the last, the battle ends.</summary>
    public bool IsBattleLoad()
    {
        BattleData.SetLayer(currentRoomID);
        if (currentRoomID < maxRoomID)
            return true;

        OnEnd();
        return false;
    }

    /// <summary>The default end: the final result goes to the server and the HUD asks for the settlement.</summary>
    protected void EndBattle()
    {
        LocalSave.Instance.BattleIn_DeInit();
        GameBattle_Module.GetProxy()?.SendRoundOverReq(BattleData.Level_CurrentStage, currentRoomID,
            GameBattle_Module.E_GAME_RESULT_WIN, GetCurrentRoomTmxId(), false, null);
        Facade.Instance.SendNotification(NotifyStrings.BattleUI.BATTLE_GAMEOVER);
        Facade.Instance.SendNotification(NotifyStrings.BattleUI.BATTLE_GET_GOLD);
    }

    /// <summary>At every monster death.</summary>
    public void CheckOpenDoor()
    {
        if (!CanOpenDoor())
            return;

        OpenDoorDelay(1.5f);
        if (!GameLogic.Self.Exists())
            return;

        (GameLogic.Self as EntityHero)?.SetAbsorb(true);
        if (roomList.GetValueOrDefault(Driver.GetCurrentRoomID()) is { IsNormalRoom: true })
            GameLogic.Self?.OnPassRoom?.Invoke(LayerRecoverCheckType.Monster);
        CheckShowBossDialog(DialogAppearTimeEvent.FightOver);
        if (roomList.GetValueOrDefault(GetCurrentRoomID()) is { IsBossRoom: true })
        {
            var judge = SoldierCatchMgr.Instance;
            if (judge.checkSendCatchSoldierReqAfterKilled())
                OfflineAwardModuleProxy.SendCatchSoldierReq([judge.CurrentSoldierId], BattleData.Level_CurrentStage, currentRoomID, judge.getCatchTime());
            Facade.Instance.SendNotification(NotifyStrings.Mode_OfflineAward.ShowCatchCondition, "Failed");
        }
    }

    public void OpenDoor() => OpenDoorDelay(1.5f);

    /// <summary>A room's door opens once.</summary>
    public void OpenDoorDelay(float delay)
    {
        if (opendoorIndex == currentRoomID)
            return;

        (GameLogic.Self as EntityHero)?.SetAbsorbRangeMax(true);
        opendoorIndex = currentRoomID;
        LocalSave.Instance.BattleIn_Keep();
        if (GameLogic.Self.Exists() && roomList.GetValueOrDefault(currentRoomID) is { IsBossRoom: true })
            GameLogic.SendBuff(GameLogic.Self, null, BossDoorBuff, []);

        if (delay <= 0f)
        {
            OpenDoorDelayCallBack();
            return;
        }

        mSequencePool.Get().AppendInterval(delay).AppendCallback(() =>
        {
            CommonGameObj.CameraShake(CameraShakeTypes.Crit);
            OpenDoorDelayCallBack();
        });
    }

    /// <summary>
    /// Shuts the door; with <paramref name="mayReopen"/> the room's once-only opening starts afresh, without it the room's
    /// opening is spent, whether or not the door had opened, so that clearing the room never opens it.
    /// </summary>
    protected void CloseDoor(bool mayReopen)
    {
        roomCtrl.OrNull()?.Collider_OpenDoor(false);
        roomCtrl.OrNull()?.OnOpenDoor(false);
        if (mayReopen && opendoorIndex == currentRoomID)
            opendoorIndex = -1;
        else if (!mayReopen)
            opendoorIndex = currentRoomID;
    }

    public void OpenDoorDelayCallBack()
    {
        GameLogic.Hold.Sound.PlayUI(OpenDoorSound);
        if (roomCtrl.Exists())
        {
            roomCtrl.Collider_OpenDoor(true);
            roomCtrl.OnOpenDoor(true);
        }

        ShowBossDeadEvent();
        OnOpenDoor();
    }

    /// <summary>After a boss, an angel or a demon: the demon is likelier the fewer hits the hero took.</summary>
    public void ShowBossDeadEvent()
    {
        if (roomList.GetValueOrDefault(currentRoomID) is not { IsBossRoom: true } || IsLastRoom())
            return;

        var data = GameLogic.Self.OrNull()?.m_EntityData;
        if (data != null)
        {
            var sheet = data.attribute;
            data.UpdateShieldValueChange(sheet.KillBossShield.Value);
            data.UpdateShieldValueChange((long)MathF.Ceiling(sheet.KillBossShieldPercent.Value * sheet.GetHPBase()));
        }

        var draw = GameLogic.Random(0, 100);
        var goods = draw < mDemonRatio || data?.GetOnlyDemon() == true ? DemonGoods : AngelGoods;
        GameLogic.Release.MapCreatorCtrl.CreateOneGoods(goods, 5, 3);
    }

    /// <summary>At every HP change of the hero.</summary>
    public void PlayerHitted(long change)
    {
        if (change < 0)
            mDemonRatio = Math.Max(mDemonRatio - GameDataCfg.GetDemonPerHit(), GameDataCfg.GetDemonMin());
        OnPlayerHitted(change);
    }

    public void CheckShowBossDialog(DialogAppearTimeEvent timeEvent)
    {
        // The dialogues are the chapters' own, keyed by the chapter's room: another mode's room of that number has none.
        if (RunningGame.NeedsGuide || !roomList.ContainsKey(currentRoomID) || BattleData.GetMode() != GameModeType.eLevel)
            return;

        if (GMToolProxy.GetProxy()?.GetTransfer()?.mDiasbleDialog != true)
            BossDialog_Module.CheckShowBossDialog(timeEvent);
    }
}
