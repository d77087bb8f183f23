namespace Hollowgate.Game;

/// <summary>
/// A teleport door. Doors come in pairs in a room: the hero who steps on one comes out on the other, and that one does
/// not send the hero back until the hero has stepped off it.
/// </summary>
public sealed class Goods1151 : GoodsBase
{
    public const int DoorEffect = 3200001;

    public enum DoorState
    {
        eNormal,
        eThrough,
    }

    private static Door1151? doorData;

    static Goods1151() => RunState.WhenReset(() => doorData = null);

    public DoorState state { get; private set; }

    /// <summary>The doors of the battle, made on first read and forgotten when the battle is released.</summary>
    public static Door1151? DoorData
    {
        get => doorData ??= new Door1151();
        set => doorData = value;
    }

    /// <summary>At battle release: the doors' record is de-initialised and forgotten.</summary>
    public static void ReleaseDoors()
    {
        doorData?.DeInit();
        doorData = null;
    }

    public void SetState(DoorState value) => state = value;

    public override void ChildTriggerEnter(SceneObject other)
    {
        if (HeroOf(other) != null && state == DoorState.eNormal)
            DoorData!.GotoDoor(this);
    }

    public override void ChildTriggetExit(SceneObject other)
    {
        if (HeroOf(other) != null && state == DoorState.eThrough)
            state = DoorState.eNormal;
    }

    protected override void StartInit() => DoorData!.AddDoor(this);

    /// <summary>The doors of the current room and the pending steps of a passage.</summary>
    public sealed class Door1151
    {
        private const float Vanish = 0.4f;
        private const float Appear = 0.5f;

        public readonly List<Goods1151> Doors = [];
        public readonly ActionBasic action = new();
        private bool started;

        public Door1151()
        {
            if (GameLogic.Release.Exists())
                GameLogic.Release.Mode.OnGotoNextRoom += OnGotoNextRoom;
        }

        public void AddDoor(Goods1151 door)
        {
            Doors.Add(door);

            // Started once: each start would step it once more every frame.
            if (!started)
                action.Init();

            started = true;
        }

        /// <summary>The first other door in the order they came; none when the door has no partner.</summary>
        public Goods1151? GetOtherDoor(Goods1151 door) => Doors.Find(other => other != door && other.Exists());

        public void GotoDoor(Goods1151 door)
        {
            // A door without a partner leaves the hero where it is.
            if (GetOtherDoor(door) is not { } other || GameLogic.Self is not { } hero)
                return;

            GameLogic.PlayEffect(DoorEffect, door.Transform.Position);
            hero.ShowEntity(false);
            GameLogic.Release.Game.ShowJoy(false);
            other.SetState(DoorState.eThrough);
            action.AddActionWaitDelegate(Vanish, () => hero.SetPosition(other.Transform.Position));
            action.AddActionWaitDelegate(Appear, () => GameLogic.PlayEffect(DoorEffect, other.Transform.Position));
            action.AddActionWaitDelegate(Appear, () =>
            {
                hero.ShowEntity(true);
                GameLogic.Release.Game.ShowJoy(true);
            });
        }

        public void OnGotoNextRoom(CreateRoomBase.Room room) => Clear();

        public void Clear()
        {
            Doors.Clear();
            action.DeInit();
            started = false;
        }

        public void DeInit()
        {
            Clear();
            if (GameLogic.Release.Exists() && GameLogic.Release.HasMode)
                GameLogic.Release.Mode.OnGotoNextRoom -= OnGotoNextRoom;
        }
    }
}
