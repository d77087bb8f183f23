namespace Hollowgate.Game;

/// <summary>The room control of every mode: the gate, the room number and the boss sign on the upper wall.</summary>
public sealed partial class CreateRoomControl : CreateRoomControlBase
{
    private CreateRoomBase.Room? room;
    private CreateRoomBase.Room? nextRoom;
    private CreateRoomGateCtrl? mGateCtrl;
    private SceneObject? layerObj;
    private SceneObject? bossObj;

    protected override void OnAwake()
    {
        layerObj = Transform.Child("WallUp/Layer/Map_LayerIcon")?.SceneObject;
        bossObj = Transform.Child("WallUp/Layer/BossParent")?.SceneObject;
        mGateCtrl = Transform.Child("WallUp/gate")?.SceneObject.GetComponent<CreateRoomGateCtrl>();
    }

    protected override void OnInit(object? data)
    {
        Collider_OpenDoor(false);
        OnOpenDoor(false);
        GameLogic.Hold.Guide.GuideBattleNext();
        if (data != null)
        {
            var level = (Mode_LevelData)data;
            (room, nextRoom) = (level.room, level.nextroom);
        }

        if (room != null)
            SetLayer(room.RoomID);
        ExcuteLayer();
        OnInitStage();
    }

    /// <summary>The first room never shows a number, and a door to a boss shows the boss sign in its place.</summary>
    public void ExcuteLayer()
    {
        var nextBoss = nextRoom is { IsBossRoom: true };
        var showNumber = nextRoom != null ? (room == null || room.RoomID != 0) && !nextBoss : room == null || room.RoomID > 0;
        layerObj.OrNull()?.SetActive(showNumber);
        bossObj.OrNull()?.SetActive(nextBoss);
    }

    private void OnInitStage()
    {
        if (Cfg_Local_MgrManager.Instance.Stage_Level_stagechapter.GetStyleID() != 3 || room == null)
            return;

        // The wall over the middle shows its dry face unless water runs through the middle columns.
        if (Transform.OptionalChild("WallUp/nowater") is { } nowater)
            nowater.SceneObject.SetActive(!GameLogic.Release.MapCreatorCtrl.GetStage3MiddleWater());
    }

    public override void OnOpenDoor(bool show)
    {
        m_bOpenDoor = show;
        mGateCtrl.OrNull()?.OpenDoor(show, nextRoom is { IsBossRoom: true });
    }

    protected override void OnLayerShow(bool value)
    {
        layerObj.OrNull()?.SetActive(value);
        bossObj.OrNull()?.SetActive(false);
    }

    protected override void OnSetText(string value) => SetLayer(value);

    protected override void OnClearGoods() => GoodsParent.DestroyChildren();

    protected override void OnClearGoodsDrop() => GoodsDropParent.DestroyChildren();

    protected override Transform? OnGetGoodsDropParent() => GoodsDropParent;

    public void DoorDownShow() { }

    // A tester's key: the gate shows open, the colliders stay.
    protected override void OnFrame()
    {
        if (Input.KeyPressed(Key.G))
            OnOpenDoor(true);
    }
}

/// <summary>Draws the gate on the upper wall, and the door-sill effect of the room behind it.</summary>
public sealed partial class CreateRoomGateCtrl : Component
{
    private const string EffectFolder = "Resource/Map/DoorsillEffect/";

    /// <summary>The gate's picture, set in the template.</summary>
    public SpriteRenderer? gata1;

    private SceneObject? effect;

    // Each kind is made once for the gate and kept: a chapter's doors switch between the two at every boss.
    private SceneObject? normalEffect;
    private SceneObject? bossEffect;

    public bool IsBossEffect() => effect.Exists() && effect.Name.Contains("doorsill_effect_boss", StringComparison.Ordinal);

    public void OpenDoor(bool value, bool bBoss)
    {
        if (!gata1.Exists())
            return;

        if (!effect.Exists())
        {
            effect = normalEffect = Kept(normalEffect, false);
            if (bBoss)
                effect = bossEffect = Kept(bossEffect, true);
        }
        else if (bBoss != IsBossEffect())
        {
            effect.SetActive(false);
            effect = bBoss ? bossEffect = Kept(bossEffect, true) : normalEffect = Kept(normalEffect, false);
        }

        gata1.Sprite = SpriteManager.GetMap(value ? "gateopen" : "gateclose");
        effect.OrNull()?.SetActive(value);
    }

    private SceneObject? Kept(SceneObject? made, bool boss) => made.Exists() ? made : MakeEffect(boss);

    private SceneObject? MakeEffect(bool boss)
    {
        var id = Cfg_Local_MgrManager.Instance.Stage_Level_stagechapter.GetCurrentStageLevel().ID;
        var path = EffectFolder + (boss ? "doorsill_effect_boss_" : "doorsill_effect_") + id;
        if (ResourceManager.Load<SceneObject>(path) is not { } template)
            return effect;

        var made = Scene.Instantiate(template, Transform);
        made.Name = path;
        made.Transform.LocalPosition = Vector3.Zero;
        made.Transform.LocalScale = Vector3.One;
        made.Transform.LocalRotation = Quaternion.Identity;
        made.SetActive(false);
        return made;
    }
}
