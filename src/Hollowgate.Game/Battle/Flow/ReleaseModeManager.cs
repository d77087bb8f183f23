namespace Hollowgate.Game;

/// <summary>
/// The battle driver: creates the hero and the joystick, picks the room generator of the game mode, asks the server to
/// confirm each cleared room at its door, and announces every room entered.
/// </summary>
public sealed partial class ReleaseModeManager
{
    public const string PlayerPath = "Resource/Player/PlayerNode";
    public const string JoyPath = "Resource/OperationUI/role_move_koy";
    private const int DefaultHero = 1001;
    private const float BombDodgeBodyScale = 0.7f;

    // One for the whole run: each door's confirmation enters the next room.
    private static Action<TBattleOverRsp>? battleOverCallback;

    private readonly DeadGoodMgr mDeadGoodMgr = new();
    private int mMode;
    private Transform? goodsParent;
    private SceneObject? MoveJoy;

    /// <summary>Each room just entered, to listeners in the order in which they subscribed.</summary>
    public event Action<CreateRoomBase.Room>? OnGotoNextRoom;

    public CreateRoomBase? RoomGenerate { get; private set; }

    public int GetMode() => mMode;

    public int GetCurrentRoomID() => RoomGenerate?.GetCurrentRoomID() ?? 0;

    public SceneObject? GetMoveJoy() => MoveJoy;

    public void SetGoodsParent(Transform? parent) => goodsParent = parent;

    public Transform? GoodsParent => goodsParent;

    /// <summary>Starts the battle; the battle window calls it once it has put in the HUD.</summary>
    public void Init()
    {
        GameLogic.SetInGame(true);
        GameLogic.Hold.BattleDataReset();
        GameBattle_Module.GetProxy()?.OnBattleStart();
        GameLogic.SelfAttribute.ClearBattle();
        GameLogic.Release.Form.InitData();
        OnGotoNextRoom += OnGotoNextRoomEvent;
        OnGotoNextRoom += CreateSkill_AttrGoodBase.OnGotoNextRoom;
        CreateSkill_AttrGoodBase.InitData();
        mMode = (int)GameLogic.Hold.BattleData.GetMode();
        GiveUpChapterLeftOpen();
        mDeadGoodMgr.Init();
        CreatePlayer();
        GameLogic.Hold.BattleData.InitDataFromBattleTemp();
        CreateJoy();
        SwitchMode();
        startdrop();
        GameLogic.Hold.BattleData.DownTakenUpHero();
        GameLogic.Hold.BattleData.ReopenTakenUpEvent();
    }

    /// <summary>
    /// A mode starts without asking the server, which may still hold a chapter battle open that nothing took up: one
    /// offered back and not taken up, or left by a reconnect. The mode's reports name the same chapter and would be
    /// taken as that battle's, so it is given up before the mode's first report goes out; without one, the give-up is
    /// answered and changes nothing. A chapter battle, fresh, guided or taken up, gives up nothing.
    /// </summary>
    private void GiveUpChapterLeftOpen()
    {
        if ((GameModeType)mMode != GameModeType.eLevel)
            GameBattle_Module.GetProxy()?.SendBattleCancelReq();
    }

    public void CreatePlayer()
    {
        if (ResourceManager.Load<SceneObject>(PlayerPath) is not { } template)
        {
            Diagnostic.Error("ReleaseModeManager CreatePlayer: no template " + PlayerPath);
            return;
        }

        var player = Scene.Instantiate(template, CommonGameObj.m_Battle.Transform);
        var charId = RoleModuleProxy.CurRole()?.Bean?.CharID ?? DefaultHero;
        Diagnostic.Log("【角色系统】当前角色id = " + charId);
        GameLogic.SelfAttribute.Init();
        if (player.GetComponent<EntityHero>() is not { } hero)
        {
            // A copy without its hero would stand in the battle as a model that nothing moves.
            Diagnostic.Error("ReleaseModeManager CreatePlayer: " + PlayerPath + " holds no hero");
            Scene.Destroy(player);
            return;
        }

        hero.Init(charId);
        hero.SetPosition(new Vector3(0f, 1000f, 0f));
        GameLogic.SelfAttribute.InitBabies();
        CameraManager.Instance?.ResetCameraPosition();
    }

    public void CreateJoy()
    {
        if (ResourceManager.Load<SceneObject>(JoyPath) is not { } template)
        {
            Diagnostic.Error("ReleaseModeManager CreateJoy: no template " + JoyPath);
            return;
        }

        MoveJoy = Scene.Instantiate(template, CommonGameObj.m_Joy);
        MoveJoy.Transform.LocalPosition = Vector3.Zero;
        MoveJoy.Transform.LocalScale = Vector3.One;
        MoveJoy.SetActive(false);
    }

    public void SwitchMode()
    {
        if (RunningGame.NeedsGuide)
            RoomGenerate = new CreateRoomLevelGuide();
        else
            SwitchModeNotGuide();

        if (RoomGenerate == null)
            return;

        RoomGenerate.Init();
        RoomGenerate.StartGame();
        RoomGenerate.SetGuideEndAction(GuideEndAction);
    }

    public void SwitchModeNotGuide()
    {
        RoomGenerate = (GameModeType)mMode switch
        {
            GameModeType.eLevel => new CreateRoomLevel(),
            GameModeType.eChallenge101 or GameModeType.eBomberman => new CreateRoomChallenge_101(),
            GameModeType.eBombDodge => new CreateRoomBombDodge(),
            GameModeType.eFlyDodge => new CreateRoomFlyDodge(),
            GameModeType.eGold1 => new CreateRoomGold1(),
            GameModeType.eChest1 => new CreateRoomChest1(),
            GameModeType.eChallenge102 => new CreateRoomChallenge_102(),
            GameModeType.eChallenge103 => new CreateRoomChallenge_103(),
            GameModeType.eChallenge104 => new CreateRoomChallenge_104(),
            GameModeType.eMatchDefenceTime => new CreateRoomMatchDefenceTime(),
            _ => null,
        };

        // The dodge rooms are tight: the hero's body is made smaller.
        if ((GameModeType)mMode == GameModeType.eBombDodge)
            GameLogic.Self?.SetCollidersScale(BombDodgeBodyScale);

        if (RoomGenerate == null)
            Diagnostic.Error(Kf.Util.Utils.FormatString("ReleaseModeManager.cs SwitchModeNotGuide In {0} the GameNode.{1} is not achieve!",
                GetType().Name, (GameModeType)mMode));
    }

    // The drop-in is the battle's: a battle left before it is over ends it.
    private PlayFallDownCtrl? drop;

    public void startdrop()
    {
        drop?.DeInit();
        drop = new PlayFallDownCtrl();
        drop.Init();
        drop.StartDrop();
    }

    /// <summary>The guided rooms are over: the real mode takes over and moves on to its room 1 at once.</summary>
    public void GuideEndAction()
    {
        RoomGenerate?.DeInit();
        SwitchModeNotGuide();
        if (RoomGenerate == null)
            return;

        RoomGenerate.Init();
        RoomGenerate.StartGame();
        RoomGenerate.EnterDoor();
    }

    /// <summary>
    /// The door step. The start room, the guide and the first door of a battle taken up are entered at once; any other
    /// room waits for the server to confirm it.
    /// </summary>
    public void EnterDoor(bool bServerVerify)
    {
        if (RoomGenerate == null)
            return;

        var room = RoomGenerate.GetCurrentRoomID();
        var data = GameLogic.Hold.BattleData;
        if (room == 0 || bServerVerify || IsResumedRoom(room, data) || RunningGame.NeedsGuide)
        {
            RoomGenerate.EnterDoor();
            if (data.RegainBattleRoom)
            {
                Diagnostic.Log("EnterDoor GameLogic.Hold.BattleData.RegainBattleRoom is true nCurrRoomId: " + room);
                data.RegainBattleRoom = false;
            }

            return;
        }

        GameBattle_Module.GetProxy()?.SendRoundOverReq(data.Level_CurrentStage, room, GameBattle_Module.E_GAME_RESULT_WIN,
            RoomGenerate.GetCurrentRoomTmxId(), true, battleOverCallback ??= _ => GameLogic.Release.Mode.EnterDoor(true));
    }

    private static bool IsResumedRoom(int room, GameBattleData data) =>
        data.RegainBattleRoom &&
        RoleModuleProxy.GetProxy()?.GetTransfer()?.playerState == (int)E_PHASE_STATE.E_PHASE_STATE_BATTLE &&
        room == GameBattleData.ResumedRoom;

    public void DeInit()
    {
        drop?.DeInit();
        drop = null;
        CreateSkill_AttrGoodBase.DeInitData();
        OnGotoNextRoom -= OnGotoNextRoomEvent;
        OnGotoNextRoom -= CreateSkill_AttrGoodBase.OnGotoNextRoom;
        mDeadGoodMgr.DeInit();
        RoomGenerate?.DeInit();
        RoomGenerate = null;
    }

    public void PlayerDead() => RoomGenerate?.PlayerDead();

    /// <summary>A drop reply: it is placed only at a death recorded in the room being played.</summary>
    public void StartDrop(TMonsterDieEventRsp rsp)
    {
        var stage = GameLogic.Hold.BattleData.Level_CurrentStage;
        if (rsp.ichapter != stage || rsp.iLevel != GetCurrentRoomID())
        {
            Diagnostic.Log("【战场掉落】drop of chapter " + rsp.ichapter + " room " + rsp.iLevel + " is not of this room, skipped");
            return;
        }

        mDeadGoodMgr.StartDrop(rsp, goodsParent);
    }

    /// <summary>
    /// The game has entered again after a lost connection: every death of the room whose answer has not come is told
    /// again. The server answers a death it knows with the drops it gave then, and a second answer finds no record.
    /// </summary>
    public void TellUnansweredDeathsAgain()
    {
        foreach (var index in mDeadGoodMgr.Unanswered.ToArray())
            GameBattle_Module.GetProxy()?.SendMonsterDieReq(index, RunningGame.Chapter, GetCurrentRoomID());
    }

    /// <summary>Numbers a dying monster's record, so that the server's drop reply finds its place.</summary>
    public void RecordDieMonster(EntityMonsterBase.DieMonster d) => mDeadGoodMgr.RecordDieMonster(d);

    /// <summary>The deaths that the current room has numbered.</summary>
    public int DeathsRecorded => mDeadGoodMgr.NextIndex;

    /// <summary>Drops that a monster makes while it is hit, scattered round it.</summary>
    public void CreateGoods(float x, float y, float z, List<BattleDropObject> list, int radius)
    {
        // The scatter plays the drop sound itself.
        mDeadGoodMgr.StartDrop(new Vector3(x, y, z), list, radius, goodsParent);
    }

    /// <summary>Raised by the room generator for each room entered.</summary>
    internal void RaiseGotoNextRoom(CreateRoomBase.Room room) => OnGotoNextRoom?.Invoke(room);

    private void OnGotoNextRoomEvent(CreateRoomBase.Room room)
    {
        GameLogic.Release.MapEffect.MapCache();
        mDeadGoodMgr.DeInit();
    }

    static ReleaseModeManager() => RunState.WhenReset(() => battleOverCallback = null);
}
