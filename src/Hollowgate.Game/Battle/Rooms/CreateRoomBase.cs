namespace Hollowgate.Game;

/// <summary>
/// The room generator of a game mode: it keeps the battle's rooms by id, chooses their maps, builds each room, opens its
/// door once the room is cleared and moves the hero on. Subclasses change it through the <c>On...</c> hooks.
/// </summary>
public partial class CreateRoomBase
{
    public const string FirstRoomTmx = "firstroom";
    public const string EmptyRoomTmx = "emptyroom";
    public const int DemonInitRatio = 100;
    private const string MapPathFormat = "Resource/Map/CreateMap_{0}{1:D2}";

    protected Action? mGuidEndAction;
    protected readonly List<string> mUsedMaps = [];
    protected readonly Dictionary<string, SceneObject> mapList = [];
    protected readonly Dictionary<int, Room> roomList = [];
    protected TweenSequence? s_absorb;
    protected int maxRoomID;
    protected int opendoorIndex = -1;
    protected CreateRoomControlBase? roomCtrl;
    protected SceneObject? currentMap;
    protected float mCurrentRoomTime;
    protected readonly SequencePool mSequencePool = new(BattleTweens.Id);
    protected int mDemonRatio = DemonInitRatio;

    public enum RoomType
    {
        eInvalid,
        eNormal,
        eEvent,
        eBoss,
    }

    public enum DialogAppearTimeEvent
    {
        FightBegin = 1,
        FightOver = 2,
    }

    /// <summary>Setting it clears the boss bar.</summary>
    protected int currentRoomID
    {
        get;
        set
        {
            field = value;
            GameLogic.Hold.BattleData.BossHPClear();
        }
    }

    public CreateRoomControlBase? RoomCtrl => roomCtrl;

    public int MaxRoomID => maxRoomID;

    public void Init()
    {
        mCurrentRoomTime = Updater.AliveTime;
        LocalSave.Instance.BattleIn_Init();
        OnInit();
    }

    public void DeInit()
    {
        CacheMap(currentMap);
        mSequencePool.Clear();
        s_absorb?.Kill();
        OnDeInit();
    }

    public void SetGuideEndAction(Action? action) => mGuidEndAction = action;

    public int GetCurrentRoomID() => currentRoomID;

    public string GetCurrentRoomTmxId() => roomList.TryGetValue(currentRoomID, out var room) ? room.TMXID : "";

    public Room? GetRoom(int id) => roomList.GetValueOrDefault(id);

    public float GetCurrentRoomTime() => mCurrentRoomTime;

    /// <summary>The hero started to move: a room's first second is not counted against it.</summary>
    public void PlayerMove()
    {
        if (Updater.AliveTime - mCurrentRoomTime < 1f)
            mCurrentRoomTime -= 1f;
    }

    public bool IsDoorOpen() => roomCtrl.Exists() && roomCtrl.IsDoorOpen();

    /// <summary>The current room's door has been given its opening: the room is cleared, even while the door still swings.</summary>
    public bool IsCurrentRoomCleared => opendoorIndex == currentRoomID;

    public void AddGuildToMap(SceneObject o)
    {
        if (!currentMap.Exists())
            return;

        o.Transform.SetParent(currentMap.Transform, keepWorld: false);
        o.Transform.LocalPosition = Vector3.Zero;
        o.Transform.LocalScale = Vector3.One;
        o.Transform.LocalRotation = Quaternion.Identity;
    }

    public void Clear() { }

    public static void PreloadMap(int id) { }

    public void EventClose(EventCloseTransfer transfer) => OnEventClose(transfer);

    public void MonsterDead(EntityBase entity) => OnMonsterDead(entity);

    public void SendEvent(string eventName, object? data) => OnReceiveEvent(eventName, data);

    public object? GetEvent(string eventName, object? data) => OnGetEvent(eventName, data);

    protected virtual void OnInit() { }

    protected virtual void OnDeInit() { }

    /// <summary>Every room counts as the last, so no event goods follow a boss.</summary>
    protected virtual bool IsLastRoom() => true;

    public virtual void PlayerDead() { }

    protected virtual void OnStartGame() { }

    protected virtual string OnGetFirstRoomTMX() => FirstRoomTmx;

    protected virtual void OnStartGameEnd() { }

    protected virtual bool gotonextdoor_canopen() => NoActiveEntity();

    protected virtual void OnEnterDoorBefore() { }

    protected virtual void OnEnterDoorAfter()
    {
        mSequencePool.Get().AppendInterval(0.1f).AppendCallback(OnFightBegin);
        Facade.Instance.SendNotification(NotifyStrings.BattleUI.BATTLE_GET_GOLD);
    }

    /// <summary>The fight of the room just entered begins: its boss dialogue, if any, plays now.</summary>
    protected virtual void OnFightBegin() => CheckShowBossDialog(DialogAppearTimeEvent.FightBegin);

    protected virtual string OnGetTmxID(int roomid)
    {
        Diagnostic.Error(Kf.Util.Utils.FormatString("RoomGenerateBase.OnGetTmxID {0} {1} is not found.", GetType().Name, roomid));
        return "";
    }

    protected virtual bool CanOpenDoor() => NoActiveEntity();

    protected virtual void OnOpenDoor() { }

    protected virtual void OnEventClose(EventCloseTransfer transfer) { }

    protected virtual void OnMonsterDead(EntityBase entity) { }

    protected virtual void OnPlayerHitted(long change) { }

    protected virtual void OnEnd() => EndBattle();

    protected virtual void OnReceiveEvent(string eventName, object? data) { }

    protected virtual object? OnGetEvent(string eventName, object? data) => null;

    protected static bool NoActiveEntity() => GameLogic.Release.Entity.GetActiveEntityCount() == 0;

    /// <summary>A named event that the mode does not expect is a programming error.</summary>
    protected void RejectEvent(string eventName) => throw new InvalidOperationException(
        Kf.Util.Utils.FormatString("{0}.OnReceiveEvent Receive [{1}] is not expected!", GetType().Name, eventName));

    /// <summary>What an event window hands over when it closes.</summary>
    public sealed class EventCloseTransfer
    {
        public int windowid;
        public object? data;
    }
}
