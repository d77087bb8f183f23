/*
 * Keeps one image per shot that can be stored and lights the first curLev of them. Init creates
 * the effects, subscribes to the owner's store event and, for the player's own hero, pushes the
 * present values through OnAttackStoreUpdate. That method matches the child count of mSlotContent
 * to maxLev, moving surplus slots to the mSlotItems queue and taking them back through SpawnItem.
 * SetEffShow moves the effects out of the pool parent when the store is full and back when it is
 * not.
 */
namespace Hollowgate.Game;

/// <summary>The hero's stored-shot slots under its HP bar, filled as shots are stored, with a glow when all are full.</summary>
public sealed class ShellGroove : Component
{
    public const string IMG_NAME_ZIDAN = "Images/atlas/BattleUI/new_zidan";
    public const string IMG_NAME_DANTOU = "Images/atlas/BattleUI/new_dantou";
    public const string PATH_EFF_LIANSHE = "effect/heroskill/1001/LianShoot_UI";
    public const string PATH_EFF_GUN = "effect/heroskill/1001/CombleShoot";

    public Image? mItemSlot;
    public Transform? mSlotContent;
    public Transform? mSlotPool;
    public SceneObject? mEffGo;
    public Transform? mEffGun1;
    public Transform? mEffGun2;

    private readonly Queue<Image> mSlotItems = [];
    private EntityHero? entity;

    // Whom the slots listen to, which need not be a hero.
    private EntityBase? listenedTo;

    private bool mEffShow;

    public int SlotCount => mSlotContent?.ChildCount ?? 0;

    public bool EffectShown => mEffShow;

    public void Init(EntityBase owner)
    {
        // The effects must exist before the first update, because SetEffShow does nothing while
        // mEffGo is null.
        InitEffect();
        entity = owner as EntityHero;
        listenedTo = owner;
        owner.OnAttackStoreUpdate -= OnAttackStoreUpdate;
        owner.OnAttackStoreUpdate += OnAttackStoreUpdate;
        if (owner.IsSelf && entity is not null)
            OnAttackStoreUpdate(entity.mAttackStoreData.mMaxLev, entity.mAttackStoreData.mCurLev);
    }

    public void DeInit()
    {
        listenedTo?.OnAttackStoreUpdate -= OnAttackStoreUpdate;
        listenedTo = null;
        // The queue holds idle slots only. Those still under mSlotContent stay, and a later update
        // counts them again.
        while (mSlotItems.TryDequeue(out var slot))
            Scene.Destroy(slot.SceneObject);
        // The gun effects may hang on the hero's weapons, outside this object, so each is
        // destroyed by itself. One that is already gone is passed over.
        foreach (var effect in new[] { mEffGo, mEffGun1?.SceneObject, mEffGun2?.SceneObject })
        {
            if (effect.Exists())
                Scene.Destroy(effect);
        }

        (mEffGo, mEffGun1, mEffGun2, mEffShow) = (null, null, null, false);
    }

    public void OnAttackStoreUpdate(int maxLev, int curLev)
    {
        if (mSlotContent is null)
            return;

        // The child count itself is the number of slots in use. With n = 2, maxLev = 4 and curLev
        // = 3, slots 0 and 1 are refreshed, 2 and 3 are added, and only 3 is left empty.
        int n = mSlotContent.ChildCount;
        if (n < maxLev)
        {
            for (int i = 0; i < n; i++)
                SetBulletFill(mSlotContent.GetChild(i).GetComponent<Image>(), i < curLev);
            for (int i = n; i < maxLev; i++)
                SetBulletFill(SpawnItem(), i < curLev);
        }
        else
        {
            // Runs from the top because DespawnItem takes the child out of mSlotContent, which
            // would shift the indices above it. With n = 5 and maxLev = 3 it removes 4, then 3.
            for (int i = n - 1; i >= maxLev; i--)
            {
                if (mSlotContent.GetChild(i).GetComponent<Image>() is { } extra)
                    DespawnItem(extra);
            }

            for (int i = 0; i < maxLev; i++)
                SetBulletFill(mSlotContent.GetChild(i).GetComponent<Image>(), i < curLev);
        }

        // Zero capacity is tested first, so that 0 of 0 does not count as full. Otherwise the glow
        // changes only on a crossing: 3 of 3 turns it on, and 2 of 3, or 3 of a capacity raised to
        // 4, turns it off.
        if (maxLev == 0 || (curLev < maxLev && mEffShow))
            SetEffShow(false);
        else if (maxLev == curLev && !mEffShow)
            SetEffShow(true);
    }

    public static void SetBulletFill(Image? image, bool fill) =>
        image?.Sprite = ResourceManager.Load<Sprite>(fill ? IMG_NAME_ZIDAN : IMG_NAME_DANTOU);

    private void InitEffect()
    {
        var parent = mSlotPool ?? Transform;
        // An effect that still exists is kept, so a repeated Init adds no second copy.
        if (!mEffGo.Exists() && ResourceManager.Load<SceneObject>(PATH_EFF_LIANSHE) is { } full)
        {
            mEffGo = Scene.Instantiate(full, parent);
            mEffGo.Transform.LocalScale = new Vector3(0.7f);
            mEffGo.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI);
            mEffGo.Transform.LocalPosition = new Vector3(329f, -17f, 0f);
            mEffShow = false;
        }

        if (ResourceManager.Load<SceneObject>(PATH_EFF_GUN) is { } gun)
        {
            mEffGun1 ??= Scene.Instantiate(gun, parent).Transform;
            mEffGun2 ??= Scene.Instantiate(gun, parent).Transform;
        }
    }

    private void SetEffShow(bool show)
    {
        // Returns before mEffShow is set, so a later update tries again once the effect exists.
        if (mEffGo is null)
            return;

        mEffShow = show;

        var pool = mSlotPool ?? Transform;
        if (show)
        {
            // Keeping the world pose leaves the glow where InitEffect placed it while only its
            // parent changes.
            mEffGo.Transform.SetParent(Transform, keepWorld: true);
            Attach(mEffGun1, entity?.m_Body?.LeftWeapon?.Transform);
            Attach(mEffGun2, entity?.m_Body?.RightWeapon?.Transform);
        }
        else
        {
            mEffGo.Transform.SetParent(pool, keepWorld: true);
            mEffGun1?.SetParent(pool, keepWorld: true);
            mEffGun2?.SetParent(pool, keepWorld: true);
        }
    }

    /// <summary>
    /// Puts the effect exactly on the weapon by clearing its local pose after the change of parent.
    /// With no weapon the effect stays under its present parent.
    /// </summary>
    private static void Attach(Transform? effect, Transform? weapon)
    {
        if (effect is null || weapon is null)
            return;

        effect.SetParent(weapon, keepWorld: false);
        (effect.LocalPosition, effect.LocalRotation, effect.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
    }

    private Image? SpawnItem()
    {
        if (mSlotContent is null)
            return null;

        // A reused slot still carries its old sprite until the caller passes it to SetBulletFill.
        if (mSlotItems.TryDequeue(out var idle))
        {
            idle.Transform.SetParent(mSlotContent, keepWorld: false);
            return idle;
        }

        return mItemSlot is null ? null : CommonFunction.CloneToParent<Image>(mItemSlot.SceneObject, mSlotContent);
    }

    private void DespawnItem(Image image)
    {
        // Leaving mSlotContent is what lowers SlotCount; the queue only remembers the image for
        // reuse.
        mSlotItems.Enqueue(image);
        image.Transform.SetParent(mSlotPool ?? Transform, keepWorld: false);
    }
}
