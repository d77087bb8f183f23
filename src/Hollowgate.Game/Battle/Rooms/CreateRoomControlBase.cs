namespace Hollowgate.Game;

/// <summary>
/// The scene side of a room, on the root of its template: the door's colliders, the drifting clouds, the room number and
/// the two parents under which map goods and dropped goods go.
/// </summary>
public partial class CreateRoomControlBase : Component
{
    public const float CloudMinDistance = 4.0f;

    // Enough draws to find a depth wherever the band allows one; in a band too narrow for any, the last draw stays.
    private const int MostCloudDraws = 64;

    /// <summary>Where the goods of the room go; made on first use when the template names none.</summary>
    public SceneObject? goodsParent;

    protected bool m_bOpenDoor;
    protected object? mInitData;
    private Transform? cloudparent;
    private Transform? cloud01;
    private Transform? cloud02;
    private bool bCloudInit;
    private float mCloud01MoveTime;
    private float mCloud02MoveTime;
    private float cloud01y = -100f;
    private float cloud02y = -200f;
    private float randomheight;
    private Transform? Collider_Parent;
    private Transform? Collider_Door;
    private Transform? Collider_Up;
    private Transform? Collider_UpSide;
    private Transform? Collider_Left;
    private Transform? Collider_Right;
    private Transform? Collider_Down;
    private Transform? _GoodsDropParent;
    private WorldText[] texts_layer = [];

    /// <summary>The room-number texts on the wall, shown or not.</summary>
    public IReadOnlyList<WorldText> LayerTexts => texts_layer;

    public Transform GoodsParent => goodsParent.OrNull()?.Transform ?? (_GoodsParentMade ??= MakeParent("GoodsParent"));

    public Transform GoodsDropParent => _GoodsDropParent.OrNull() ?? (_GoodsDropParent = MakeParent("GoodsDropParent"));

    private Transform? _GoodsParentMade { get => field.OrNull(); set; }

    protected override void OnCreate()
    {
        // A room may leave out its colliders and its clouds: what needs a missing one is skipped.
        Collider_Parent = Transform.OptionalChild("Collider");
        if (Collider_Parent != null)
        {
            Collider_Door = Collider_Parent.OptionalChild("door");
            Collider_Up = Collider_Parent.OptionalChild("up");
            Collider_UpSide = Collider_Parent.OptionalChild("upside");
            Collider_Left = Collider_Parent.OptionalChild("left");
            Collider_Right = Collider_Parent.OptionalChild("right");
            Collider_Down = Collider_Parent.OptionalChild("down");
        }

        cloudparent = Transform.OptionalChild("Cloud");
        cloud01 = cloudparent?.OptionalChild("cloud01");
        cloud02 = cloudparent?.OptionalChild("cloud02");
        texts_layer = [.. SceneObject.GetComponentsInChildren<WorldText>(includeInactive: true)];
        for (var i = 0; i < texts_layer.Length; i++)
        {
            texts_layer[i].SortingLayer = SortingLayer.Player;
            texts_layer[i].SortingOrder = 990 + i;
        }

        OnAwake();
    }

    protected override void OnEnable() => OnEnabled();

    protected override void OnDisable() => OnDisabled();

    public void Init(object? data)
    {
        mInitData = data;
        InitCloud();
        OnInit(data);
    }

    public void OpenDoor(bool value)
    {
        Collider_OpenDoor(value);
        OnOpenDoor(value);
    }

    /// <summary>Open: the door's trigger and the wall beside it stand; shut: the wall across the door does.</summary>
    public void Collider_OpenDoor(bool open)
    {
        Collider_Door.OrNull()?.SceneObject.SetActive(open);
        Collider_Up.OrNull()?.SceneObject.SetActive(!open);
        Collider_UpSide.OrNull()?.SceneObject.SetActive(open);
    }

    public bool IsDoorOpen() => m_bOpenDoor;

    public void SetLayer(int layer) => SetLayer(layer.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public void SetLayer(string value)
    {
        foreach (var text in texts_layer)
            text.Value = value;
    }

    public void LayerShow(bool value) => OnLayerShow(value);

    public void SetText(string value) => OnSetText(value);

    public void ClearGoods() => OnClearGoods();

    public void ClearGoodsDrop() => OnClearGoodsDrop();

    public Transform? GetGoodsDropParent() => OnGetGoodsDropParent();

    public void SendEvent(string eventName, object? data) => OnReceiveEvent(eventName, data);

    public void Clear()
    {
        OnClearGoods();
        OnClearGoodsDrop();
    }

    public void CloudUpdate() { }

    /// <summary>Once per control: two clouds drift across the room, one fast and one slow, at depths kept apart.</summary>
    public void InitCloud()
    {
        if (bCloudInit)
            return;

        bCloudInit = true;
        randomheight = mInitData is Mode_LevelData { room: { } room } ? room.RoomHeight / 2.2f : 9.5f;
        if (GameLogic.Random(0, 100) < 50)
        {
            mCloud01MoveTime = GameLogic.Random(70f, 90f);
            mCloud02MoveTime = GameLogic.Random(120f, 140f);
        }
        else
        {
            mCloud02MoveTime = GameLogic.Random(70f, 90f);
            mCloud01MoveTime = GameLogic.Random(120f, 140f);
        }

        if (cloud01 != null)
        {
            cloud01y = RandomCloudY(cloud02y);
            cloud01.LocalPosition = new Vector3(15f, 0f, cloud01y);
            DriftCloud(cloud01, mCloud01MoveTime, mCloud01MoveTime);
        }

        if (cloud02 != null)
        {
            var x = GameLogic.Random(-5f, 5f);
            cloud02y = RandomCloudY(cloud01y);
            cloud02.LocalPosition = new Vector3(x, 0f, cloud02y);
            DriftCloud(cloud02, (x + 15f) / 30f * mCloud02MoveTime, mCloud02MoveTime, fullPass: false);
        }
    }

    // One pass to x = -15, then back to x = 15, for ever. A full pass ends with a new depth; the second cloud's first,
    // shortened pass keeps the depth it started at.
    private void DriftCloud(Transform cloud, float seconds, float fullPassTime, bool fullPass = true)
    {
        BattleTweens.Of(Tweens.To(() => cloud.LocalPosition.X, x => cloud.LocalPosition = cloud.LocalPosition with { X = x }, -15f, seconds))
            .Eased(Ease.Linear).TiedTo(cloud).WhenDone(() =>
            {
                var depth = !fullPass ? cloud.LocalPosition.Z
                    : cloud == cloud01 ? cloud01y = RandomCloudY(cloud02y) : cloud02y = RandomCloudY(cloud01y);
                cloud.LocalPosition = new Vector3(15f, 0f, depth);
                DriftCloud(cloud, fullPassTime, fullPassTime);
            });
    }

    /// <summary>A depth in the band at least <see cref="CloudMinDistance"/> from the other cloud's.</summary>
    public float RandomCloudY(float other)
    {
        var v = 0f;
        for (var draw = 0; draw < MostCloudDraws; draw++)
        {
            v = GameLogic.Random(-randomheight, randomheight);
            if (Math.Abs(v - other) >= CloudMinDistance)
                break;
        }

        return v;
    }

    protected virtual void OnAwake() { }

    protected virtual void OnInit(object? data) { }

    protected virtual void OnEnabled() { }

    protected virtual void OnDisabled() { }

    public virtual void OnOpenDoor(bool value) { }

    protected virtual void OnLayerShow(bool value) { }

    protected virtual void OnSetText(string value) { }

    protected virtual void OnClearGoods() { }

    protected virtual void OnClearGoodsDrop() { }

    protected virtual Transform? OnGetGoodsDropParent() => null;

    protected virtual void OnReceiveEvent(string eventName, object? data) { }

    private Transform MakeParent(string name)
    {
        var made = new SceneObject(name, Transform);
        made.Transform.LocalPosition = Vector3.Zero;
        made.Transform.LocalScale = Vector3.One;
        made.Transform.LocalRotation = Quaternion.Identity;
        return made.Transform;
    }

    /// <summary>What a room control is initialised with: the room shown and the one behind its door, if any.</summary>
    public sealed class Mode_LevelData
    {
        public CreateRoomBase.Room? room;
        public CreateRoomBase.Room? nextroom;
    }
}
