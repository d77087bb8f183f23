namespace Hollowgate.Game;

/// <summary>
/// A pickup that shows what it is: an icon, a floating name over the HUD and a glow under it. It lands with a sound and
/// flies slower than coins.
/// </summary>
public abstract class FoodShownBase : FoodBase
{
    private const int LandingSound = 5000013;
    private const float LabelHeight = 70f;

    /// <summary>Set on the template: the parents of the glow and of extra meshes.</summary>
    public Transform? effectparent;

    public Transform? meshparent;

    protected SpriteRenderer? sprite;
    protected SceneObject? effect;
    private SceneObject? label;
    private Image? labelBackground;

    /// <summary>The template of the name label.</summary>
    protected abstract string LabelPath { get; }

    /// <summary>Whether the payload is of the kind this pickup shows; it is kept only then.</summary>
    protected abstract bool TakePayload();

    protected abstract Sprite? Icon { get; }

    /// <summary>Binds the label's own component to this pickup and gives its background; false when it has none.</summary>
    protected abstract bool BindLabel(SceneObject label, out Image? background);

    /// <summary>The glow that belongs to the payload.</summary>
    protected abstract SceneObject? CreateGlow(Transform parent);

    protected abstract bool HasPayload { get; }

    public void SetNameShow(bool show)
    {
        label?.SetActive(show);
        EffectShow(show);
    }

    public SceneObject getparent() => meshparent != null ? meshparent.SceneObject : SceneObject;

    protected override GoodsDrop CreateDrop() => SceneObject.GetOrAddComponent<EquipDrop>();

    protected override void OnAwakeInit()
    {
        (flyTime, flyDelayTime, bFlyRotate) = (0.3f, 0.5f, false);
        sprite = Transform.Child("child/rotate/sprite")?.SceneObject.GetComponent<SpriteRenderer>();
    }

    protected override void OnInit()
    {
        meshparent?.DestroyChildren();
        effectparent?.CacheChildren();
        ReleaseLabel();
        if (!TakePayload())
            return;

        sprite?.Sprite = Icon;
        Transform.LocalRotation = Quaternion.Identity;
        label = GameLogic.EffectGet(LabelPath);
        if (label != null)
        {
            label.SetParentNormal(CommonGameObj.m_HP);

            // A label template without its name is a fault of the content: named, and given back rather than shown blank.
            if (!BindLabel(label, out labelBackground))
            {
                Diagnostic.Error("[{0}] {1} has no name label", GetType().Name, LabelPath);
                ReleaseLabel();
            }
        }

        SetNameShow(false);
    }

    protected override void OnDropEnd()
    {
        SetNameShow(true);
        GameLogic.Hold.Sound.PlayBattleSpecial(LandingSound, Transform.Position);
    }

    protected override void OnAbsorbStart() => EffectShow(false);

    protected override void OnGetGoods(EntityBase entity)
    {
    }

    protected override void OnGetGoodsEnd() => ReleaseLabel();

    protected override void OnDeInit() => ReleaseLabel();

    protected override void OnAfterFrame()
    {
        if (label != null && label.ActiveSelf)
        {
            var screen = Utils.World2Screen(Transform.Position) + new Vector3(0f, GameLogic.HeightScale * LabelHeight, 0f);
            PickupLabel.Place(label, labelBackground, screen.X, screen.Y);
        }
    }

    private void EffectShow(bool show)
    {
        if (effectparent == null)
            return;

        effectparent.SceneObject.SetActive(show);
        if (show && HasPayload)
        {
            effectparent.CacheChildren();
            effect = CreateGlow(effectparent);
        }
    }

    private void ReleaseLabel()
    {
        GameLogic.EffectCache(label);
        label = null;
        labelBackground = null;
    }
}

/// <summary>A piece of equipment on the floor.</summary>
public class FoodEquipBase : FoodShownBase
{
    public EquipModuleProxy.Equip? equip { get; private set; }

    protected override string LabelPath => "Resource/OperationUI/equip_item_name";

    protected override bool HasPayload => equip != null;

    protected override Sprite? Icon => SpriteManager.GetEquip(equip?.Bean?.EquipIcon ?? 0);

    protected override void OnAwakeInit()
    {
        base.OnAwakeInit();
        flySpeed = 0.5f;
    }

    protected override bool TakePayload()
    {
        equip = data as EquipModuleProxy.Equip;
        return equip != null;
    }

    protected override bool BindLabel(SceneObject label, out Image? background)
    {
        var name = label.GetComponent<EquipNameCtrl>();
        name?.Init(this);
        background = name?.Image_BG;
        return name != null;
    }

    protected override SceneObject? CreateGlow(Transform parent) => equip?.Bean is { Overlying: 1 } or null
        ? LoadResourceBattle.Instance.GetFoodEquipEffect_EquipExp(parent)
        : LoadResourceBattle.Instance.GetFoodEquipEffect_Equip(parent, equip.Bean.Quality);

    protected override void OnArrive(EntityHero hero) => hero.AbsorbEquip(equip);
}

/// <summary>A bag item on the floor.</summary>
public class FoodItemBase : FoodShownBase
{
    public BagItemModuleProxy.Item? Data { get; private set; }

    protected override string LabelPath => "Resource/OperationUI/aliment_item_name";

    protected override bool HasPayload => Data != null;

    protected override Sprite? Icon => Data?.Bean is { } bean ? SpriteManager.GetItemUI(bean.Icon) : null;

    protected override void OnAwakeInit()
    {
        base.OnAwakeInit();
        flySpeed = 0.6f;
    }

    protected override bool TakePayload()
    {
        Data = data as BagItemModuleProxy.Item;
        return Data != null;
    }

    protected override bool BindLabel(SceneObject label, out Image? background)
    {
        var name = label.GetComponent<FoodItemName>();
        name?.Init(this);
        background = name?.Image_BG;
        return name != null;
    }

    protected override SceneObject? CreateGlow(Transform parent) => LoadResourceBattle.Instance.GetFoodEquipEffect_EquipExp(parent);

    protected override void OnArrive(EntityHero hero) => hero.AbsorbItem(Data);
}
