namespace Hollowgate.Game;

// The actor's record: its set-up, the counters that skills switch on and off, and the queries that read them.
public partial class EntityData
{
    public const float mRebornAllTime = 1.5f;

    public int CharID;

    /// <summary>Near-death saves left; only the hero uses them.</summary>
    public int mDeadRecover = 1;

    public long mHP2AttackSpeed;
    public long mHP2Miss;
    public int mHitCreate2;
    public float mHitCreate2Percent;
    public int mFlyStoneCount;
    public int mFlyWaterCount;
    public int DizzyCount;
    public float mDizzyTime;
    public int ExtraSkillCount;
    public int InvincibleCount;
    public float BulletSpeed = 1f;
    public int MissHP_Count;
    public int mThroughEnemy;
    public int mBulletLine;
    public int mBulletSputter;
    public int mBulletSpeedHittedCount;
    public float mBulletSpeedHitted = 1f;
    public float mBulletSpeedHittedTime;
    public float mBulletSpeed1Ratio = 1f;
    public float mBulletSpeed1Range;
    public float mBulletSpeed;
    public float HittedInterval;
    public int TurnTableCount;
    public int mBulletScaleCount;
    public int mOnlyDemonCount;
    public int mFrontShieldCount;
    public int mLight45;
    public StaticAddData? mStaticReduce;
    public MoveAddData? mMoveAdd;
    private float hittedSoundTime;
    private float mTrapHitTime;
    private float mBodyScaleApplied = 1f;

    public int HitCreate2 => mHitCreate2;

    public float HP2AttackRatio => mHP2AttackRatio;

    public int ThroughEnemy => mThroughEnemy;

    public int BulletLineCount => mBulletLine;

    public int BulletSputter => mBulletSputter;

    public void Init(EntityBase entity, int id)
    {
        CharID = id;
        m_Entity = entity;
        mDeadRecover = 1;
        InitAttribute();
        MaxHP = CurrentHP = attribute.HPValue.Value;
        MaxLevel = GameLogic.Hold.BattleData.GetMode() == GameModeType.eMatchDefenceTime ? 20 : 11;
        attribute.Reborn_Refresh_Count(LocalSave.Instance.BattleIn_GetRebornSkill());
        entity.OnMonsterDeadAction += onMonsterDead;
        entity.Event_OnAttack += onAttackCreate;
        entity.OnMoveEvent += onMoveEvent;
        entity.OnCrit += onCritEvent;
        OnMoveEvent(false);
    }

    public void InitAttribute()
    {
        if (m_Entity.IsSelf)
        {
            attribute = new EntityAttrBase();
            if (GameLogic.SelfAttribute.attribute is null)
                GameLogic.SelfAttribute.Init();

            GameLogic.SelfAttribute.attribute!.AttributeTo(attribute);
            GameLogic.SelfAttribute.Attribute2LevelUp(this);
        }
        else
        {
            // On the sheet of an actor gone, written as a new one starts, when the battle has one.
            var spare = GameLogic.Release.Exists() ? GameLogic.Release.EntityPool.TakeSpent<EntityAttrBase>() : null;
            attribute = EntityAttrBase.Fresh(CharID, spare);
        }

        attribute.OnHPUpdate = onHPUpdate;
    }

    // What a gone actor's record holds in place of the sheet it handed on, once its object is gone and its last shot has
    // ended: nothing of the battle reads the sheet then (its buffs ask for a source that still exists), so this only keeps
    // the record whole.
    [ThreadStatic]
    private static EntityAttrBase? gone;

    /// <summary>A monster's sheet goes to the battle's pool, for a later actor's sheet; the hero's stays.</summary>
    public void SpendSheet(SceneObject actor)
    {
        if (attribute is null || attribute == gone || m_Entity.IsSelf || !GameLogic.Release.Exists())
            return;

        GameLogic.Release.EntityPool.Spend(attribute, actor);
        attribute = gone ??= new EntityAttrBase();
    }

    public void DeInit()
    {
        if (m_Entity.Exists())
        {
            m_Entity.OnMonsterDeadAction -= onMonsterDead;
            m_Entity.Event_OnAttack -= onAttackCreate;
            m_Entity.OnMoveEvent -= onMoveEvent;
            m_Entity.OnCrit -= onCritEvent;
        }

        Updater.RemoveUpdate("EntityData_Update.RebornUpdate", onRebornUpdate);

        DeinitExp();
    }

    public void OnEditorChangeData() { }

    /// <summary>World units per second.</summary>
    public float GetSpeed() => attribute.MoveSpeed.Value / 100f;

    /// <summary>
    /// The model takes a factor onto its current size, so it is handed the change since the last size: the model then stands
    /// at its own size times the sheet's, and shrinks back when a bonus goes.
    /// </summary>
    public void UpdateBodyScale()
    {
        var scale = attribute.BodyScale.Value;
        if (scale <= 0f || mBodyScaleApplied <= 0f)
            return;

        m_Entity.SetBodyScale(scale / mBodyScaleApplied);
        mBodyScaleApplied = scale;
    }

    public bool GetInvincible() => InvincibleCount > 0;

    public void Modify_Invincible(bool add) => InvincibleCount += add ? 1 : -1;

    public void Modify_AllSpeed(long value) => ModifyAttrByStr("AllSpeed%", value);

    public void Modify_BulletSpeed(float value) => BulletSpeed += value;

    public void Modify_HitCreate2(int count, float percent)
    {
        mHitCreate2 += count;
        mHitCreate2Percent = percent;
    }

    public void Modify_FlyStone(int count)
    {
        mFlyStoneCount += count;
        m_Entity.SetFlyStone(mFlyStoneCount > 0);
    }

    public bool IsFlyStone() => mFlyStoneCount > 0;

    public void Modify_FlyWater(int count)
    {
        mFlyWaterCount += count;
        m_Entity.SetFlyWater(mFlyWaterCount > 0);
    }

    public bool IsFlyWater() => mFlyWaterCount > 0;

    public void Modify_MissHP(bool add)
    {
        MissHP_Count += add ? 1 : -1;
        m_Entity?.m_HPSlider.OrNull()?.ShowHP(MissHP_Count < 1);
    }

    public bool GetMissHP() => MissHP_Count > 0;

    public void Modify_HP2Attack(float value) => mHP2AttackRatio += value;

    public void Modify_ThroughEnemy(int count, float ratio)
    {
        mThroughEnemy += count;
        ExcuteAttributes("BulletThroughCeof%", (long)ratio);
        Diagnostic.Log("Modify_ThroughEnemy count:" + count + ", ratio:" + ratio);
    }

    public void Modify_BulletLineCount(int count) => mBulletLine += count;

    public bool GetBulletLine() => mBulletLine > 0;

    public void Modify_ButtetSputter(int count) => mBulletSputter += count;

    public void Modify_BulletSpeedHitted(int count, float ratio, float time)
    {
        mBulletSpeedHittedCount += count;
        mBulletSpeedHitted += ratio;
        mBulletSpeedHittedTime += time;
    }

    public void Modify_BulletSpeedRatio(float ratio, float range) => (mBulletSpeed1Ratio, mBulletSpeed1Range) = (ratio, range);

    public void Modify_HittedInterval(float value) => HittedInterval += value;

    public void Modify_TurnTableCount(int count) => TurnTableCount += count;

    public void Modify_BulletScale(int count) => mBulletScaleCount += count;

    public bool GetBulletScale() => mBulletScaleCount > 0;

    public void Modify_OnlyDemon(int count) => mOnlyDemonCount += count;

    public bool GetOnlyDemon() => mOnlyDemonCount > 0;

    public void Modify_FrontShield(int count) => mFrontShieldCount += count;

    public bool GetFrontShield() => mFrontShieldCount > 0;

    public void Modify_Light45(int count) => mLight45 += count;

    public bool GetLight45() => mLight45 > 0;

    public void AddDeBuff(GameBattleElementEnum element) { }

    /// <summary>The speed factor of an enemy bullet near the hero, or soon after the hero was hit.</summary>
    public float GetBulletSpeedRatio(BulletBase bullet)
    {
        var factor = 1f;
        if (mBulletSpeed1Range > 0f && Vector3.Distance(bullet.Transform.Position, m_Entity.position) < mBulletSpeed1Range)
            factor *= mBulletSpeed1Ratio;

        if (mBulletSpeedHittedCount > 0 && Updater.AliveTime - m_Entity.HittedLastTime < mBulletSpeedHittedTime)
            factor *= mBulletSpeedHitted;

        mBulletSpeed = factor;
        return factor;
    }

    /// <summary>A trap hurts an actor at most once every half second.</summary>
    public bool GetCanTrapHit() => Every(ref mTrapHitTime, 0.5f);

    public bool GetPlayHittedSound() => Every(ref hittedSoundTime, 0.2f);

    private static bool Every(ref float last, float seconds)
    {
        if (Updater.AliveTime - last <= seconds)
            return false;

        last = Updater.AliveTime;
        return true;
    }

    public void UpdateDizzy(int n)
    {
        if (n == 1 && DizzyCount == 0)
        {
            m_Entity.m_AniCtrl?.SendEvent("Dizzy");
            m_Entity.TellStun(true);
            DizzyCount = 1;
        }
        else if (n == -1 && DizzyCount == 1)
        {
            m_Entity.mAniCtrlBase?.DizzyEnd();
            m_Entity.TellStun(false);
            DizzyCount = 0;
        }
        else if (!(n < 0 && DizzyCount == 0))
        {
            DizzyCount += n;
        }
    }

    public bool IsDizzy() => DizzyCount > 0;

    public bool GetCanDizzy(float delay)
    {
        if (delay < 0f)
            delay = attribute.Monster_DizzyDelay.Value;

        if (Updater.AliveTime - mDizzyTime < delay)
            return false;

        mDizzyTime = Updater.AliveTime;
        return true;
    }

    public void SetDizzyTime(float time) => mDizzyTime = time;

    /// <summary>Damage resistance while standing.</summary>
    public void OnMoveEvent(bool moving)
    {
        mStaticReduce ??= new StaticAddData { goodType = "DamageResist%", value = attribute.StaticReducePercent.ValuePercent };
        mStaticReduce.Update(m_Entity, moving, attribute.StaticReducePercent.ValuePercent);
    }

    /// <summary>An attribute that is on while the actor stands.</summary>
    public class StaticAddData
    {
        public string goodType = "";
        public long value;
        public bool bAdded;

        protected virtual bool OnWhileMoving => false;

        public void Update(EntityBase entity, bool moving, long newValue)
        {
            if (newValue != value)
            {
                if (bAdded)
                {
                    entity.m_EntityData.ExcuteAttributes(goodType, -value);
                    bAdded = false;
                }

                value = newValue;
            }

            var wanted = moving == OnWhileMoving;
            if (bAdded && !wanted)
            {
                entity.m_EntityData.ExcuteAttributes(goodType, -value);
                bAdded = false;
            }
            else if (!bAdded && wanted)
            {
                entity.m_EntityData.ExcuteAttributes(goodType, value);
                bAdded = true;
            }
        }
    }

    /// <summary>An attribute that is on while the actor moves.</summary>
    public sealed class MoveAddData : StaticAddData
    {
        protected override bool OnWhileMoving => true;
    }
}
