/*
 * Turns the string arguments of an effect row into typed settings, kept in a record on the owner
 * or in the effect itself. The base class calls Fill at install, Empty at uninstall and Change for
 * a later argument. It has already refused an index past the end of A, and for hero-only effects
 * any other owner, so the Hero cast holds in all three. The index in Change is the position in A,
 * so a new argument must be added to both Fill and Change. Effects that also listen to owner
 * events subscribe in Fill and must unsubscribe in Empty. Malformed numbers throw.
 */
namespace Hollowgate.Game;

// The effects that configure a record of their owner. A is the effect row's arguments.

/// <summary>The hero's charged shot: when it charges, how far, and what the full charge fires.</summary>
public sealed class CreateSkill_10001 : RecordEffect
{
    protected override bool HeroOnly => true;

    protected override bool ReportsRefusedChange => true;

    protected override void Fill()
    {
        var d = Hero.mAttackStoreData;
        // The reset comes first because a five-argument row writes neither mContinus nor
        // mAttackBackRatio; they then keep what Reset gave them and not the values of an earlier
        // install.
        d.Reset();
        d.mTrigEvent = (AttackStoreTrigTimeEvent)Int(A[0]);
        d.mMaxLev = Int(A[1]);
        SetOffsets(d, A[2]);
        d.mBulletNum = Int(A[3]);
        // The row holds a percentage: "150" becomes 1.5.
        d.mFactor = Int(A[4]) / 100f;
        // The last two arguments are optional but come as a pair, so a row has either five
        // arguments or at least seven.
        if (A.Length > 5)
        {
            d.mContinus = Int(A[5]) > 0;
            d.mAttackBackRatio = Float(A[6]);
        }

        // Enabled only after the values are in place, so the log line and the listeners see a
        // complete record.
        d.mEnable = true;
        d.Log();
        Hero.OnAttackStoreUpdate?.Invoke(d.mMaxLev, d.mCurLev);
    }

    protected override void Empty()
    {
        // Listeners are told 0 of 0 explicitly, since nothing else in this method tells them that
        // the record is being cleared.
        Hero.OnAttackStoreUpdate?.Invoke(0, 0);
        Hero.mAttackStoreData.Reset();
    }

    protected override void Change(int index, string text)
    {
        var d = Hero.mAttackStoreData;
        switch (index)
        {
            case 0: d.mTrigEvent = (AttackStoreTrigTimeEvent)Int(text); break;
            case 1:
                // A positive maximum also caps the current level: at level 3, "2" gives 2 of 2,
                // while at level 1, "4" gives 1 of 4. Zero keeps the maximum and raises the
                // current level to it. A negative number changes neither, but the listeners are
                // still called.
                var max = Int(text);
                if (max > 0)
                    (d.mMaxLev, d.mCurLev) = (max, Math.Min(d.mCurLev, max));
                else if (max == 0)
                    d.mCurLev = d.mMaxLev;

                Hero.OnAttackStoreUpdate?.Invoke(d.mMaxLev, d.mCurLev);
                break;
            case 2: SetOffsets(d, text); break;
            case 3: d.mBulletNum = Int(text); break;
            case 4: d.mFactor = Int(text) / 100f; break;
            case 5: d.mContinus = Int(text) > 0; break;
            case 6: d.mAttackBackRatio = Float(text); break;
        }
    }

    /// <summary>
    /// Reads "min;max", so "3;8" gives 3 and 8. An empty text leaves the offsets as they are: the
    /// reset values during Fill, the previous ones during Change.
    /// </summary>
    private static void SetOffsets(AttackStoreData d, string text)
    {
        if (text.Length == 0)
            return;

        var parts = text.Split(';');
        (d.mOffsetMin, d.mOffsetMax) = (Int(parts[0]), Int(parts[1]));
    }
}

/// <summary>Heals the hero each time it clears a room of the given kind.</summary>
public sealed class CreateSkill_10002 : RecordEffect
{
    private const string RecoverEffectPath = "effect/heroskill/1001/OrderLife";
    private const int RecoverSound = 3100028;

    public LayerRecoverData mRecoverData;
    /// <summary>
    /// Fetched at the first matching room, reused for later ones, and handed back through
    /// EffectCache in Empty.
    /// </summary>
    public SceneObject? mEffRecover;

    protected override bool HeroOnly => true;

    protected override void Fill()
    {
        mRecoverData.Init(A);
        m_Entity.OnPassRoom += OnPassRoom;
    }

    protected override void Empty()
    {
        m_Entity.OnPassRoom -= OnPassRoom;
        if (mEffRecover != null)
            GameLogic.EffectCache(mEffRecover);

        mEffRecover = null;
    }

    // Argument changes do not reach this effect.
    protected override void OnModifyAttr(int attrIdx, string attrStr) { }

    private void OnPassRoom(LayerRecoverCheckType type)
    {
        if (type != mRecoverData.mCheckType)
            return;

        // The row's formula is evaluated anew for each matching room, and the cast drops any
        // fraction of a hit point.
        var heal = (long)GetAttrNumByFormuStr(mRecoverData);
        GameLogic.CreateHPChanger(m_Entity, m_Entity, new HitData { before_hit = heal, real_hit = heal, type = HitType.Add });
        m_Entity.ChangeHP(m_Entity, heal);
        // If EffectGet yields nothing the field stays null, so the next matching room tries again;
        // the heal above has already been applied by then.
        if (mEffRecover == null && GameLogic.EffectGet(RecoverEffectPath) is { } o)
        {
            mEffRecover = o;
            o.SetParentNormal(m_Entity.GetKetNode(2));
        }

        Hero.ShowLevelRecoverEff(mEffRecover, true);
        GameLogic.Hold.Sound.PlayBattleSpecial(RecoverSound, m_Entity.position);
    }
}

/// <summary>How the owner's level-stacking buffs climb.</summary>
public sealed class CreateSkill_10003 : RecordEffect
{
    /// <summary>
    /// Looked up through the owner on each use, so Fill, Change and Empty act on whichever record
    /// the entity data holds at that moment.
    /// </summary>
    private BuffLevelData mLevelData => m_Entity.m_EntityData.mBuffLevData;

    protected override void Fill() => mLevelData.Init(A);

    protected override void Empty() => mLevelData.Reset();

    protected override void Change(int index, string text)
    {
        switch (index)
        {
            case 0: mLevelData.mMaxLev = Int(text); break;
            case 1: mLevelData.mIncLev = Int(text); break;
            case 2: mLevelData.mDecLev = Int(text); break;
            // The cast checks nothing: a number without a matching enum member is stored as it is.
            case 3: mLevelData.mElemType = (GameBattleElementEnum)Int(text); break;
        }
    }
}

/// <summary>Extra attributes for the owner's bullets against a target that carries a given buff.</summary>
public sealed class CreateSkill_10004 : RecordEffect
{
    private SkillExtraAttrModifier mModifier => m_Entity.m_EntityData.mSkillExtraAttrModifier;

    /// <summary>
    /// With fewer than two arguments Init only logs an error and leaves the record unchanged.
    /// </summary>
    protected override void Fill() => mModifier.Init(A);

    protected override void Empty() => mModifier.Reset();

    protected override void Change(int index, string text)
    {
        switch (index)
        {
            case 0: mModifier.mTargetBuffID = Int(text); break;
            case 1:
                // AddTexts appends, so without this the old texts would go on counting. Changing
                // "a;b" to "c" must leave only "c", and an empty text leaves none.
                mModifier.mAttrValueList.Clear();
                mModifier.AddTexts(text);
                break;
        }
    }
}

/// <summary>The effect texts that one buff has when the owner gives it.</summary>
public sealed class CreateSkill_10005 : RecordEffect
{
    private BuffFormuModifier mModifier => m_Entity.m_EntityData.mBuffFormuModifier;

    protected override void Fill() => mModifier.Init(A);

    protected override void Empty() => mModifier.Reset();

    protected override void Change(int index, string text)
    {
        switch (index)
        {
            case 0: mModifier.mBuffID = Int(text); break;
            // The formula is kept as raw text, so a malformed one is not noticed here.
            case 1: mModifier.mFormuStr = text; break;
        }
    }
}

/// <summary>The ice element's trigger: interval, freeze, formula and cooldown.</summary>
public sealed class CreateSkill_10006 : RecordEffect
{
    private EntityData.IceElemExtraData mExtraData => m_Entity.m_EntityData.mIceExtraData;

    protected override void Fill() => mExtraData.Init(A);

    protected override void Empty() => mExtraData.Reset();

    protected override void Change(int index, string text)
    {
        switch (index)
        {
            case 0: mExtraData.mInterval = Int(text); break;
            case 1: mExtraData.mDizzyTime = Int(text); break;
            // Stored unparsed, unlike the three whole numbers around it.
            case 2: mExtraData.mFormuStr = text; break;
            case 3: mExtraData.mCD = Int(text); break;
        }
    }
}

/// <summary>Attributes that the owner gains from its N-th hit on the same target.</summary>
public sealed class CreateSkill_10007 : RecordEffect
{
    private EntityData.TargetAttrData mTargetAttrData => m_Entity.m_EntityData.mTargetAttrData;

    protected override void Fill() => mTargetAttrData.Init(A);

    protected override void Empty() => mTargetAttrData.Reset();

    protected override void Change(int index, string text)
    {
        switch (index)
        {
            case 0: mTargetAttrData.mTargetTimes = Int(text); break;
            case 1:
                mTargetAttrData.mAttrData.Clear();
                // Splitting an empty text yields one empty entry, which would reach GetGoodData;
                // the check lets an empty text simply leave the list cleared.
                if (text.Length > 0)
                {
                    foreach (var entry in text.Split(';'))
                        mTargetAttrData.mAttrData.Add(Cfg_Goods_goods.GetGoodData(entry));
                }

                break;
        }
    }
}

/// <summary>Buffs when a monster's body hits the hero, at most once per cooldown, after a warning.</summary>
public sealed class CreateSkill_10008 : RecordEffect
{
    private const string WarnPath = "effect/Player/1001/WarnMiss";
    private const int WarnSound = 3100027;
    private const float BuffDelay = 0.3f;

    /// <summary>
    /// In seconds, while the row gives milliseconds: "1500" becomes 1.5.
    /// </summary>
    public float mCD;
    /// <summary>
    /// On the Updater.AliveTime clock. It starts at 0, so the first warning also has to wait until
    /// AliveTime exceeds mCD.
    /// </summary>
    public float mLastTrigTime;
    public readonly List<BuffTargetData> mDataList = [];
    public SceneObject? mEff;

    protected override bool HeroOnly => true;

    protected override void Fill()
    {
        mCD = Int(A[0]) / 1000f;
        // Argument 0 is the cooldown, so argument i lands at position i - 1 of the list; Change
        // relies on the same shift.
        for (var i = 1; i < A.Length; i++)
        {
            var data = new BuffTargetData();
            data.Init(A[i].Split(';'));
            mDataList.Add(data);
        }

        m_Entity.OnBodyHitAction += OnBodyHit;
    }

    protected override void Empty()
    {
        m_Entity.OnBodyHitAction -= OnBodyHit;
        mDataList.Clear();
        if (mEff != null)
            GameLogic.EffectCache(mEff);

        mEff = null;
    }

    protected override void Change(int index, string text)
    {
        // Index 3 re-reads entry 2 in place. The list never grows here, and an index without an
        // entry is ignored.
        if (index == 0)
            mCD = Int(text) / 1000f;
        else if (index - 1 < mDataList.Count)
            mDataList[index - 1].Init(text.Split(';'));
    }

    private void OnBodyHit(EntityBase monster)
    {
        // The comparison is strict: with mCD 1.5 and the last trigger at 10, a hit at 11.5 is
        // still refused.
        if (!(mCD < Updater.AliveTime - mLastTrigTime))
            return;

        // The cooldown runs from the warning, not from the moment the buffs land.
        mLastTrigTime = Updater.AliveTime;
        GameLogic.Hold.Sound.PlayBattleSpecial(WarnSound, m_Entity.position);
        if (mEff == null && GameLogic.EffectGet(WarnPath) is { } o)
        {
            mEff = o;
            o.SetParentNormal(m_Entity.GetKetNode(2));
        }

        if (mEff != null)
            Play(mEff);

        var hero = m_Entity;
        // The buffs follow the warning by 0.3 seconds. The list is read when the timer fires, so
        // an argument changed meanwhile counts, and an uninstall meanwhile leaves nothing to
        // apply.
        Kf.Util.Timer.Register(BuffDelay, () =>
        {
            if (!bInit || !hero.Exists())
                return;

            foreach (var data in mDataList)
                data.Apply(hero, monster);
        });
    }
}

/// <summary>The hero's drag bullets: their charges, and the marks they leave that pull enemies together and hurt them.</summary>
public sealed partial class CreateSkill_10009 : RecordEffect
{
    private const int MarkFx = 5000001;

    public DragBulletData mDragData = null!;
    public SceneObject? mEff;
    public Cfg_Fx? mMarkFxBean;

    protected override bool HeroOnly => true;

    protected override void Fill()
    {
        mMarkFxBean = Cfg_Local_MgrManager.Instance.Fx_fx.GetBeanById(MarkFx);
        mDragData = new DragBulletData(Hero);
        // The hero and this effect share one object, so later writes through mDragData reach the
        // hero as well. Each install makes a new one.
        Hero.mDragBulletData = mDragData;
        Hero.OnEnergyProgUpdate?.Invoke(1f);
        mDragData.mEnable = true;
        mDragData.mMaxNum = Int(A[0]);
        mDragData.mCD = Int(A[1]);
        mDragData.mDelay = Int(A[2]);
        mDragData.mRange = Int(A[3]);
        mDragData.mRatio = Int(A[4]);
        mDragData.mDragFactor = Int(A[5]);
        if (A.Length > 6)
            AddBuffs(A[6]);

        m_Entity.OnBulletEnd += OnBulletEnd;
    }

    protected override void Empty()
    {
        // The hero keeps its reference to this record, so it is switched off and its charges set
        // back to 1 instead of being detached.
        mDragData.mEnable = false;
        mDragData.mBuffList.Clear();
        mDragData.mMaxNum = 1;
        m_Entity.OnBulletEnd -= OnBulletEnd;
    }

    protected override void Change(int index, string text)
    {
        switch (index)
        {
            case 0: mDragData.mMaxNum = Int(text); break;
            case 1: mDragData.mCD = Int(text); break;
            case 2: mDragData.mDelay = Int(text); break;
            case 3: mDragData.mRange = Int(text); break;
            case 4: mDragData.mRatio = Int(text); break;
            case 5: mDragData.mDragFactor = Float(text); break;
            case 6:
                // AddBuffs appends, so the old ids have to go first.
                mDragData.mBuffList.Clear();
                AddBuffs(text);
                break;
        }
    }

    private void AddBuffs(string text)
    {
        // Splitting an empty text would give one empty id, on which Int throws. "101;102" adds two
        // ids.
        if (text.Length == 0)
            return;

        foreach (var id in text.Split(';'))
            mDragData.mBuffList.Add(Int(id));
    }

    private void OnBulletEnd(BulletBase? bullet, BulletEndType type)
    {
        if (bullet == null || type is not (BulletEndType.Body or BulletEndType.Wall))
            return;

        // A body hit on a living marked entity puts the mark on that entity. A wall hit, or a body
        // hit whose entity is missing or dead, falls through to a mark placed where the bullet
        // ended.
        if (type == BulletEndType.Body && bullet.GetEntMark() is { } marked && marked.Exists() && !marked.GetIsDead())
        {
            ArmMark(marked.PlayEffect(MarkFx), marked);
            return;
        }

        if (mMarkFxBean == null || GameLogic.EffectGet(mMarkFxBean.Path) is not { } o)
            return;

        mEff = o;
        o.SetParentNormal(CommonGameObj.m_PoolMapParent);
        o.Transform.Position = bullet.Transform.Position;
        // Null tells ArmMark that this mark belongs to no entity.
        ArmMark(o, null);
    }
}
