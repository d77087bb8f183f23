namespace Hollowgate.Game;

// A record handed on by a creature that died, for a later actor, and what the gone creature holds in its place.
public partial class EntityData
{
    // The record's handlers on its actor, its sheet and the updater, made once with the record.
    private readonly Action<EntityBase> onMonsterDead;
    private readonly Action onAttackCreate;
    private readonly Action<bool> onMoveEvent;
    private readonly Action<long> onCritEvent;
    private readonly Action<long> onHPUpdate;
    private readonly Action<long> onShieldValueChange;
    private readonly Action<float> onRebornUpdate;

    public EntityData()
    {
        onMonsterDead = OnMonsterDead;
        onAttackCreate = OnAttackCreate;
        onMoveEvent = OnMoveEvent;
        onCritEvent = OnCritEvent;
        onHPUpdate = OnHPUpdate;
        onShieldValueChange = UpdateShieldValueChange;
        onRebornUpdate = OnRebornUpdate;
    }

    // What a creature that died holds once it has handed its record on: dead, with nothing on it. Whether it is dead is
    // all that is asked of it then.
    [ThreadStatic]
    private static EntityData? died;

    /// <summary>The record that a creature gone dead holds in place of its own.</summary>
    public static EntityData Died => died ??= new EntityData { attribute = gone ??= new EntityAttrBase() };

    /// <summary>Every value back to the state the record was made in, for a later actor.</summary>
    public void Renew()
    {
        m_Entity = null!;
        (CurrentHP, MaxHP) = (0, 0);
        attribute = null!;
        attribute_Attack = null;
        mHP2AttackRatio = 0f;
        mTargetAttrData.Reset();
        mOnAttackCnt = 0;
        (bInitHeadShot, bHeadShot) = (false, false);

        mBabies.Clear();
        mBabyAttributes.Clear();
        mSelfAttributes.Clear();
        mBabySkillIds.Clear();
        mSelfSkillIds.Clear();
        mBabyResistBulletCount = 0;
        mAttackMeteorite.Clear();
        mCallWeight.Clear();

        foreach (var data in mBuffAttrList.Values)
            (data.count, data.attack, data.resistance) = (0, 1f, 0f);

        (ArrowTrailType, ArrowHeadType) = (GameBattleElementEnum.eNone, GameBattleElementEnum.eNone);
        mIceExtraData.Reset();

        (MaxLevel, Level, Exp) = (0, 1, 0f);
        explist.Clear();
        exp_data = null;

        mBuffLevData.Reset();
        mBuffFormuModifier.Reset();
        mSkillExtraAttrModifier.Reset();
        mLastBullet = null;
        (mRebornStartTime, mRebornCurve) = (0f, null);

        CharID = 0;
        mDeadRecover = 1;
        (mHP2AttackSpeed, mHP2Miss, mHitCreate2, mHitCreate2Percent) = (0, 0, 0, 0f);
        (mFlyStoneCount, mFlyWaterCount, DizzyCount, mDizzyTime) = (0, 0, 0, 0f);
        (ExtraSkillCount, InvincibleCount, BulletSpeed, MissHP_Count) = (0, 0, 1f, 0);
        (mThroughEnemy, mBulletLine, mBulletSputter) = (0, 0, 0);
        (mBulletSpeedHittedCount, mBulletSpeedHitted, mBulletSpeedHittedTime) = (0, 1f, 0f);
        (mBulletSpeed1Ratio, mBulletSpeed1Range, mBulletSpeed, HittedInterval) = (1f, 0f, 0f, 0f);
        (TurnTableCount, mBulletScaleCount, mOnlyDemonCount, mFrontShieldCount, mLight45) = (0, 0, 0, 0, 0);
        (mStaticReduce, mMoveAdd) = (null, null);
        (hittedSoundTime, mTrapHitTime, mBodyScaleApplied) = (0f, 0f, 1f);

        (Shield_Count, Shield_CurrentCount, Shield_CurrentHitValue) = (0, 0, 0);
        mShieldObj = null;
    }
}
