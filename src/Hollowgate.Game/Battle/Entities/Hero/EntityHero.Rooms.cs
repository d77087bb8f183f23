namespace Hollowgate.Game;

// Doors, pickups and the area that draws pickups in.
public sealed partial class EntityHero
{
    private const int PickupKeyOfDrops = 9999;
    private const int EffectOfEquip = 1200003;
    private const int EffectOfItem = 1200001;

    private static readonly Dictionary<int, int> AbsorbDic = new()
    {
        [3001] = 1200001,
        [3002] = 1200001,
        [2001] = 1200004,
        [2002] = 1200004,
        [2003] = 1200004,
        [2004] = 1200004,
        [1001] = 1200002,
    };

    private readonly Dictionary<int, float> mAbsorbTimes = [];
    private readonly float mAbsorbInterval = 0.3f;
    private int mAbsorb = 1;

    public override void OnTriggerEnterExtra(Collider other)
    {
        if (other.SceneObject.Layer == LayerManager.Map && other.SceneObject.Tag == "Map_Door")
            TriggerDoor(other.SceneObject);
    }

    /// <summary>The hero walked into an open door: the next room loads behind the loading window.</summary>
    public void TriggerDoor(SceneObject door)
    {
        if (GameLogic.Release.Mode.RoomGenerate is not { } rooms || !rooms.IsBattleLoad())
            return;

        App_Panel.ShowLoading(
            () =>
            {
                GameLogic.Release.Game.SetRoomState(CreateRoomState.Throughing);
                GameLogic.Release.Mode.EnterDoor(false);
            },
            () =>
            {
                GameLogic.Release.Game.JoyEnable(false);
                CameraManager.Instance?.PassDoor(position);
            },
            () =>
            {
                GameLogic.Release.Game.JoyEnable(true);
                CameraManager.Instance?.ResetCameraSpeed();
                GameLogic.Release.Game.SetRoomState(CreateRoomState.Runing);
            });
    }

    /// <summary>A pickup that reached the hero. Within 0.3 s of another of its kind it shows no effect and plays no sound.</summary>
    public void AbsorbFoods(int foodId, int getSound, Action<EntityHero> getGoods)
    {
        var effect = AbsorbDic.GetValueOrDefault(foodId, 1200001);
        getGoods(this);
        if (PastInterval(foodId) && getSound != 0)
            GameLogic.Hold.Sound.PlayGetGoods(getSound, position);

        ShowAbsorbEffect(foodId, effect);
    }

    /// <summary>An equipment drop that reached the hero; anything but an equipment record is left out of the gains.</summary>
    public void AbsorbEquip(object? payload)
    {
        if (payload is EquipModuleProxy.Equip equip)
            GameLogic.Hold.BattleData.AddEquip(equip, true);
        else
            Diagnostic.Log("EntityHero AbsorbEquip: no equipment in the pickup");

        ShowAbsorbEffect(PickupKeyOfDrops, EffectOfEquip);
    }

    /// <summary>An item drop that reached the hero; anything but an item record is left out of the gains.</summary>
    public void AbsorbItem(object? payload)
    {
        if (payload is BagItemModuleProxy.Item item)
            GameLogic.Hold.BattleData.AddItem(item, true);
        else
            Diagnostic.Log("EntityHero AbsorbItem: no item in the pickup");

        ShowAbsorbEffect(PickupKeyOfDrops, EffectOfItem);
    }

    /// <summary>A piece of equipment lying on the map reached the hero: its glow, its goods and its sound.</summary>
    public void AbsorbEquips(int getSound, Action<EntityHero> getGoods)
    {
        if (GameLogic.EffectGet("Effect/AbsorbExp") is { } glow)
        {
            glow.Transform.SetParent(m_Body?.EffectMask?.Transform ?? Transform, keepWorld: false);
            glow.Transform.LocalPosition = Vector3.Zero;
            glow.Transform.LocalScale = Vector3.One;
        }

        getGoods(this);
        if (getSound != 0)
            GameLogic.Hold.Sound.PlayGetGoods(getSound, position);
    }

    private bool PastInterval(int key) => Clock.Time - mAbsorbTimes.GetValueOrDefault(key) > mAbsorbInterval;

    private void ShowAbsorbEffect(int key, int effect)
    {
        if (!PastInterval(key))
            return;

        PlayAbsorbEffect(effect);
        mAbsorbTimes[key] = Clock.Time;
    }

    /// <summary>Pickup effects shown so far, by effect id.</summary>
    public int AbsorbEffectsShown { get; private set; }

    private void PlayAbsorbEffect(int id)
    {
        AbsorbEffectsShown++;
        PlayEffect(id);
    }

    /// <summary>Counted: the area is on while more switches say on than off.</summary>
    public void SetAbsorb(bool enable)
    {
        mAbsorb += enable ? 1 : -1;
        if (Coin_Absorb == null)
            return;

        if (enable && mAbsorb == 1)
            Coin_Absorb.SceneObject.SetActive(true);
        else if (!enable && mAbsorb == 0)
            Coin_Absorb.SceneObject.SetActive(false);
    }

    public bool GetAbsorbEnable() => mAbsorb > 0;

    /// <summary>The area already covers the whole room.</summary>
    public void SetAbsorbRangeMax(bool max) { }
}
