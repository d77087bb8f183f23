namespace Hollowgate.Game;

// The standard volley: a forward row, a backward row, a mirrored front fan, left and right rows, repeats 0.1 s apart, and
// the hero's charged shot.
public partial class WpObj_Base
{
    // Bullets of one row stand this far apart.
    private const float RowSpacing = 0.7f;
    private const float RepeatInterval = 0.1f;

    /// <summary>One attack: the first volley at once, the repeats queued on the weapon's sequencer.</summary>
    protected virtual void OnAttack(object[] args)
    {
        CreateBullets(null);
        var sheet = m_Entity.m_EntityData.attribute;
        var continueBefore = (int)sheet.Bullet_Continue.Value;
        var canCreate = false;
        var fired = false;
        AttackStoreData? store = null;
        if (m_Entity is EntityHero hero)
        {
            canCreate = hero.CheckReachAttackStore();
            store = hero.mAttackStoreData;
            if (canCreate && store.mContinus)
            {
                hero.SetAttackBack(store.mBulletNum);
                hero.IsInContinus = true;
                mShowCreateBulletEff = false;
                fired = true;
                sheet.Bullet_Continue.InitValueCount(sheet.Bullet_Continue.Value + store.mBulletNum);
                store.ResetCurLev();
                hero.OnAttackStoreUpdate?.Invoke(store.mMaxLev, store.mCurLev);
                CreateComboShootEffect();
            }
        }

        var n = sheet.Bullet_Continue.Value;
        if (n >= 2)
        {
            var repeat = canCreate ? store : null;
            for (var i = 1; i < n; i++)
                action.AddActionWaitDelegate(RepeatInterval, () => CreateBullets(repeat));

            var close = Close(fired ? store : null);
            pendingClose = close;
            action.AddActionDelegate(() =>
            {
                if (pendingClose == close)
                    pendingClose = null;

                close();
            });
        }

        sheet.Bullet_Continue.InitValueCount(continueBefore);
    }

    /// <summary>One volley; with the charged shot's record, its spread and factor.</summary>
    public void CreateBullets(AttackStoreData? store)
    {
        float offset = 0f, factor = 1f;
        var mark = false;
        if (store != null)
        {
            offset = GameLogic.Random(store.mOffsetMin, store.mOffsetMax);
            factor = store.mFactor;
        }
        else if (m_Entity is EntityHero { mDragBulletData: { } drag } && drag.CheckCanEmit())
        {
            drag.AddNum(-1);
            drag.StartCD();
            mark = true;
        }

        var sheet = m_Entity.m_EntityData.attribute;
        CreateBullets_(sheet.Bullet_Forward.Value, offset, factor, mark);
        TryCreateAttackStoreBullets();
        CreateBullets_(sheet.Bullet_Backward.Value, 180f, 1f, false);
        CreateBullets_Side(sheet.Bullet_ForSide.Value);
        CreateBullets_LeftRight(sheet.Bullet_Side.Value);
        CreateShootGlowEffect();
    }

    /// <summary>A row across the line of fire, 0.7 apart and centred on the node. The spread is drawn even for no bullets.</summary>
    public void CreateBullets_(long count, float offsetangle, float factor, bool dragMark)
    {
        var spread = GameLogic.Random(-m_Data.RandomAngle, m_Data.RandomAngle);
        var markIndex = dragMark ? (count - 1) / 2 : -1;
        for (var i = 0; i < count; i++)
        {
            var at = new Vector3((RowSpacing * i) - (RowSpacing * (count - 1) * 0.5f), 0f, 0f);
            if (CreateBullet(at, spread + offsetangle, i == 0)?.GetComponent<BulletBase>() is not { } bullet)
                continue;

            var data = BulletTransmit.Take(m_Entity, BulletID, bClear);
            data.AddAttackRatio(factor);
            bullet.SetBulletAttribute(data);
            bullet.SetTarget(Target, ParabolaSize);
            if (i == markIndex)
                bullet.SetDragMark(true);
        }
    }

    /// <summary>Two mirrored halves of a fan toward the front: one bullet a side is at 45 degrees.</summary>
    public void CreateBullets_Side(long count)
    {
        var spread = GameLogic.Random(-m_Data.RandomAngle, m_Data.RandomAngle);
        var step = -90f / (count + 1);
        if (count <= 0)
            return;

        for (var i = 1; i <= count; i++)
            Aimed(CreateBullet(Vector3.Zero, spread + (step * i), i == 1));

        for (var j = 1; j <= count; j++)
            Aimed(CreateBullet(Vector3.Zero, -(spread + (step * j)), j == 1));
    }

    /// <summary>A row to each side, at right angles to the line of fire.</summary>
    public void CreateBullets_LeftRight(long count)
    {
        var spread = GameLogic.Random(-m_Data.RandomAngle, m_Data.RandomAngle);
        var half = (count - 1) * RowSpacing * 0.5f;
        if (count <= 0)
            return;

        for (var i = 0; i < count; i++)
            Aimed(CreateBullet(new Vector3(0f, 0f, (RowSpacing * i) - half), spread + 90f, i == 0));

        for (var i = 0; i < count; i++)
            Aimed(CreateBullet(new Vector3(0f, 0f, (RowSpacing * i) - half), spread - 90f, i == 0));
    }

    /// <summary>The charged shot's extra bullets, for a charge that does not repeat.</summary>
    public void TryCreateAttackStoreBullets()
    {
        if (m_Entity is not EntityHero hero || !hero.CheckReachAttackStore() || hero.mAttackStoreData is not { mContinus: false } store)
            return;

        hero.SetAttackBack(store.mBulletNum);
        for (var i = 0; i < store.mBulletNum; i++)
            CreateBullets_(1, GameLogic.Random(store.mOffsetMin, store.mOffsetMax), store.mFactor, false);

        store.ResetCurLev();
        hero.OnAttackStoreUpdate?.Invoke(store.mMaxLev, store.mCurLev);
    }

    public Transform? CreateBullet(Vector3 offset, bool playSound) => CreateBullet(offset, 0f, playSound);

    public Transform? CreateBullet(float angle, bool playSound) => CreateBullet(Vector3.Zero, angle, playSound);

    /// <summary>
    /// Places and starts one bullet at the row's node, turned <paramref name="angle"/> from the actor's facing; no snapshot.
    /// The hero's come from his own pool and start from a node that follows his body but not its animation.
    /// Null, and logged, when the bullet has no template or no row: the volley goes on without it.
    /// </summary>
    public Transform? CreateBullet(Vector3 offset, float angle, bool playSound)
    {
        SceneObject? o;
        Transform node;
        if (m_Entity.IsSelf)
        {
            o = GameLogic.Release.PlayerBullet.Get(BulletID);
            var start = m_Entity.GetBulletCreateNode(m_Data.CreateNode);
            node = m_Entity.m_Body is { } body ? body.GetWeaponNode(m_Data.CreateNode, start) : start;
            if (m_Entity.m_Body is { } scaled && scaled.GetBodyScale() is var s and not 0f)
                offset /= s;
        }
        else
        {
            o = GameLogic.BulletGet(BulletID);
            node = m_Entity.GetBulletCreateNode(m_Data.CreateNode);
        }

        // The pool has logged a missing template already.
        if (o?.GetComponent<BulletBase>() is not { } bullet)
        {
            if (o != null)
                Diagnostic.Error("[WeaponBase] CreateBullet: {0} is no bullet", BulletID);

            return null;
        }

        var t = o.Transform;
        t.SetParent(node, keepWorld: false);
        t.LocalPosition = offset;
        t.SetParent(CommonGameObj.m_PoolParent);
        t.Rotation = Rotations.Euler(0f, m_Entity.eulerAngles.Y + angle, 0f);
        t.LocalScale = Vector3.One;
        OnBulletCreate(bullet);
        bullet.SetShowCreateEffect(mShowCreateBulletEff);
        if (!bullet.Init(m_Entity, BulletID, playSound))
            return null;

        bullet.SetLastBullet(m_Entity.m_EntityData.mLastBullet);
        m_Entity.m_EntityData.mLastBullet = bullet;
        return t;
    }

    public BulletBase? CreateBulletOverride(Vector3 offset, bool playSound) => CreateBulletOverride(offset, 0f, playSound);

    public BulletBase? CreateBulletOverride(float angle, bool playSound) => CreateBulletOverride(Vector3.Zero, angle, playSound);

    /// <summary>One bullet with the row's random spread, its snapshot and the target.</summary>
    public BulletBase? CreateBulletOverride(Vector3 offset, float angle, bool playSound)
    {
        angle += GameLogic.Random(-m_Data.RandomAngle, m_Data.RandomAngle);
        if (CreateBullet(offset, angle, playSound)?.GetComponent<BulletBase>() is not { } bullet)
            return null;

        bullet.SetBulletAttribute(BulletTransmit.Take(m_Entity, BulletID, bClear));
        bullet.SetTarget(Target, 1);
        return bullet;
    }

    /// <summary>The glow at the starting hero's bow as each volley leaves.</summary>
    public void CreateShootGlowEffect()
    {
        if (!m_Entity.Exists() || m_Entity.m_Data?.CharID != 1001)
            return;

        if (Cfg_Local_MgrManager.Instance.Fx_fx.GetBeanById(FXID_BULLET_GLOW) is not { } fx)
        {
            Diagnostic.Error("[WeaponBase] CreateShootGlowEffect fxBean == null");
            return;
        }

        if (GameLogic.EffectGet(fx.Path) is not { } effect)
        {
            Diagnostic.Error("[WeaponBase] CreateShootGlowEffect fxBean == null, effPath = {0}", fx.Path);
            return;
        }

        effect.Transform.SetParentNormal(m_Entity.m_Body?.EffectMask?.Transform ?? m_Entity.Transform);
        effect.Transform.LocalPosition = new Vector3(0f, 0.5f, 0.8f);
        Play(effect);
    }

    /// <summary>The flash of a charged shot that repeats.</summary>
    public void CreateComboShootEffect()
    {
        if (Cfg_Local_MgrManager.Instance.Fx_fx.GetBeanById(FXID_COMBO_SHOOT) is not { } fx)
        {
            Diagnostic.Error("[WeaponBase] CreateComboShootEffect comboBean == null");
            return;
        }

        if (GameLogic.EffectGet(fx.Path) is not { } effect)
        {
            Diagnostic.Error("[WeaponBase] CreateComboShootEffect effGo == null, effPath = {0}", fx.Path);
            return;
        }

        effect.Transform.SetParentNormal(m_Entity.m_Body?.EffectMask?.Transform ?? m_Entity.Transform);
        effect.Transform.LocalRotation = Rotations.Euler(0f, 90f, 0f);
        effect.Transform.Position = m_Entity.GetBulletCreateNode(m_Data.CreateNode).Position;
        Play(effect);
    }

    private static void Play(SceneObject effect)
    {
        foreach (var particles in effect.GetComponentsInChildren<ParticleSystem>())
            particles.Play();
    }

    private void Aimed(Transform? t)
    {
        if (t?.GetComponent<BulletBase>() is not { } bullet)
            return;

        bullet.SetBulletAttribute(BulletTransmit.Take(m_Entity, BulletID, bClear));
        bullet.SetTarget(Target, ParabolaSize);
    }

    // The last queued step of a volley: a charged shot gives the hero back his own state.
    private Action Close(AttackStoreData? store) => () =>
    {
        if (store == null || m_Entity is not EntityHero hero)
            return;

        store.ResetCurLev();
        hero.OnAttackStoreUpdate?.Invoke(store.mMaxLev, store.mCurLev);
        hero.IsInContinus = false;
        mShowCreateBulletEff = true;
    };
}
