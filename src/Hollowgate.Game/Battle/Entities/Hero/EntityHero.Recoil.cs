/*
 * Keeps the hero's charge level, the kick that pushes it back, and the refill of drag bullet
 * charges. PlayAttack raises the level in mAttackStoreData and reports it through
 * OnAttackStoreUpdate. SetAttackBack sets the kick's direction from the target, StartHittedBack
 * sets its length and the Hitted state, and UpdateHittedBack counts it down and returns to Normal.
 * DragBulletData runs apart from these: StartCD joins the frame list and OnUpdate leaves it when
 * the charges are full.
 */
namespace Hollowgate.Game;

// The charged shot and its recoil, and the drag bullets' charges.
public sealed partial class EntityHero
{
    public readonly AttackStoreData mAttackStoreData = new();
    public DragBulletData? mDragBulletData;
    private bool mIsInContinus;
    private int HittedBackIndex;
    private float HittedReal;

    /// <summary>The weapon is firing a continuous charged volley.</summary>
    public bool IsInContinus { get => mIsInContinus; set => mIsInContinus = value; }

    public bool CheckEnableAttackStore() => mAttackStoreData is { mEnable: true, mTrigEvent: not AttackStoreTrigTimeEvent.Invalid };

    public bool CheckCanAddAttackStore() => CheckEnableAttackStore() && mAttackStoreData.mCurLev < mAttackStoreData.mMaxLev;

    /// <summary>
    /// Equality also holds at 0 of 0, so an enabled store whose mMaxLev is 0 counts as full.
    /// </summary>
    public bool CheckReachAttackStore() => CheckEnableAttackStore() && mAttackStoreData.mCurLev == mAttackStoreData.mMaxLev;

    /// <summary>One level up, whatever the amount.</summary>
    public void AddAttackStoreNum(int n)
    {
        if (!CheckCanAddAttackStore() || mIsInContinus)
            return;

        mAttackStoreData.mCurLev++;
        OnAttackStoreUpdate?.Invoke(mAttackStoreData.mMaxLev, mAttackStoreData.mCurLev);
    }

    /// <summary>The end of the attack wind-up: the weapon fires and the charge grows.</summary>
    public override void PlayAttack()
    {
        if (GMToolProxy.GetProxy()?.GetTransfer()?.mHeroNoAttack == true)
            return;

        // The base attack runs first, at the old level; the step gained afterwards counts from the
        // next attack.
        base.PlayAttack();
        AddAttackStoreNum(1);
    }

    /// <summary>A full charge kicks the hero back, away from its target.</summary>
    public void SetAttackBack(int level)
    {
        var ratio = mAttackStoreData.mAttackBackRatio;
        if (m_HatredTarget is not { } target)
            return;

        var d = target.Transform.LocalPosition - Transform.LocalPosition;
        // Normalizing a zero vector would give NaN, so a hero exactly on its target gets a zero
        // direction instead.
        var dir = d == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(d);
        SetAttackBackData(new HittedData { backtatio = ratio }, true, dir.X, dir.Z);
        StartHittedBack(ratio);
    }

    public void StartHittedBack(float ratio)
    {
        // A kick starts only from Normal, so a second one during the recoil is dropped, not added.
        if (m_State != EntityState.Normal)
            return;

        HittedReal = ratio * 3f;
        // The cast truncates: if HittedArgsLength were 10, a ratio of 0.25 would give 2, which
        // pushes for three updates (2, 1, 0) before -1 ends the kick.
        HittedBackIndex = (int)(ratio * 3f / 3f * HittedArgsLength);
        // With -1 the next UpdateHittedBack ends the state without a push; a null m_Data does not
        // match and keeps the computed length.
        if (m_Data is { BackRatio: 0f })
            HittedBackIndex = -1;

        m_State = EntityState.Hitted;
    }

    public bool InRecoil => m_State == EntityState.Hitted;

    private void UpdateHittedBack()
    {
        if (m_State != EntityState.Hitted)
            return;

        if (HittedBackIndex < 0)
        {
            HittedV = 0f;
            m_MoveCtrl?.ResetRigidBody();
            m_State = EntityState.Normal;
            return;
        }

        HittedBackIndex--;
        HittedV = -15f;
    }
}

/// <summary>What sets off a charge step.</summary>
public enum AttackStoreTrigTimeEvent
{
    /// <summary>
    /// Zero, hence the default of a new AttackStoreData, which fails CheckEnableAttackStore until a
    /// trigger is set.
    /// </summary>
    Invalid = 0,
    Attack = 1,
    BeAttack = 2,
    Move = 3,
}

/// <summary>The charged shot: the skill fills it and the weapon spends it.</summary>
public sealed class AttackStoreData
{
    public AttackStoreTrigTimeEvent mTrigEvent;
    public int mCurLev;
    public int mMaxLev;
    public int mOffsetMin;
    public int mOffsetMax;
    public int mBulletNum;
    public float mFactor = 1f;
    public bool mContinus = true;
    public float mAttackBackRatio;
    public bool mEnable;

    public void Reset() => (mTrigEvent, mCurLev, mMaxLev, mOffsetMin, mOffsetMax, mBulletNum, mFactor, mContinus,
        mAttackBackRatio, mEnable) = (AttackStoreTrigTimeEvent.Invalid, 0, 0, 0, 0, 0, 1f, true, 0f, false);

    /// <summary>
    /// Empties the charge but keeps the set-up, whereas Reset also disables the store.
    /// </summary>
    public void ResetCurLev() => mCurLev = 0;

    public void Log() => Diagnostic.Log(Utils.FormatString(
        "[AttackStoreData] log start =>\nmTrigEvent = {0}, mCurLev = {1}, mMaxLev = {2}, mOffsetMin = {3}, mOffsetMax = {4}, "
        + "mBulletNum = {5}, mFactor = {6}, mContinus = {7}, mAttackBackRatio = {8}, mEnable = {9}\n[AttackStoreData] log end =>",
        mTrigEvent, mCurLev, mMaxLev, mOffsetMin, mOffsetMax, mBulletNum, mFactor, mContinus, mAttackBackRatio, mEnable));
}

/// <summary>The drag bullets' charges, which come back one at a time.</summary>
public sealed class DragBulletData(EntityHero hero)
{
    public const string STR_NAME = "DragBulletData";

    public int mMaxNum = 1;
    public int mCD;
    public int mDelay;
    public int mRange;
    public int mRatio;
    public float mDragFactor;
    public readonly List<int> mBuffList = [];
    public bool mEnable;
    public float mLastTime;
    public int mCurNum = 1;
    public Action<float>? mUIUpdateCb;

    public void StartCD()
    {
        mLastTime = Updater.AliveTime;
        // A callback that was set beforehand is kept; the hero's own handler is only the fallback.
        if (mUIUpdateCb == null)
            mUIUpdateCb = hero.OnEnergyProgUpdate;

        mUIUpdateCb?.Invoke(0f);
        Updater.AddUpdate(STR_NAME, OnUpdate);
    }

    public void OnUpdate(float delta)
    {
        if (mCurNum >= mMaxNum)
        {
            Updater.RemoveUpdate(STR_NAME, OnUpdate);
            return;
        }

        // mCD is in milliseconds, so 1500 means 1.5 s. The clock restarts from now, so a long
        // frame gives back one charge, not several.
        if (Updater.AliveTime - mLastTime >= mCD / 1000f)
        {
            mLastTime = Updater.AliveTime;
            mCurNum++;
        }
        else
        {
            mUIUpdateCb?.Invoke(GetProg());
        }
    }

    public float GetProg()
    {
        var cd = mCD / 1000f;
        // A cooldown of zero reports 0 instead of dividing by it.
        return KfMath.Clamp01(cd > 0f ? (Updater.AliveTime - mLastTime) / cd : 0f);
    }

    public bool CheckCanEmit() => mEnable && mCurNum > 0;

    /// <summary>
    /// There is no clamp: a negative n spends charges, and a count at or above mMaxNum makes the
    /// next OnUpdate stop the refill.
    /// </summary>
    public void AddNum(int n) => mCurNum += n;

    /// <summary>
    /// Leaves mCurNum, mCD and the callback as they are; a refill still running stops once mCurNum
    /// reaches the restored maximum of 1.
    /// </summary>
    public void Reset()
    {
        mEnable = false;
        mBuffList.Clear();
        mMaxNum = 1;
    }
}
