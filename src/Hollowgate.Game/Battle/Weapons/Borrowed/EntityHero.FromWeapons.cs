/*
 * Holds the hero's state for two kinds of shot: the level of a charged attack, and a count of drag
 * bullets that refills over time. StartCD registers a per-frame update that returns one charge per
 * cooldown and removes itself once the count is full.
 */
namespace Hollowgate.Game;

// The hero's charged shot and drag-bullet charges, which its weapon spends.
public partial class EntityHero : EntityBase
{
    public enum AttackStoreTrigTimeEvent
    {
        Invalid,
        Attack,
        BeAttack,
        Move,
    }

    public sealed class AttackStoreData
    {
        public AttackStoreTrigTimeEvent mTrigEvent;
        public int mCurLev;
        public int mMaxLev;
        public int mOffsetMin; // Degrees.
        public int mOffsetMax;
        public int mBulletNum;
        public float mFactor = 1f;
        public bool mContinus = true;
        public float mAttackBackRatio;
        public bool mEnable;

        public void ResetCurLev() => mCurLev = 0;
    }

    public sealed class DragBulletData
    {
        private const string STR_NAME = "DragBulletData";

        public int mMaxNum = 1;
        public int mCurNum = 1;
        public int mCD; // Milliseconds.
        public bool mEnable;
        public EntityHero? mHero;

        private float mLastTime;
        private Action<float>? mUIUpdateCb;

        public bool CheckCanEmit() => mEnable && mCurNum > 0;

        /// <summary>
        /// Applies no limit and starts no cooldown; a count at or above mMaxNum ends a running
        /// refill.
        /// </summary>
        public void AddNum(int n) => mCurNum += n;

        /// <summary>A charge was spent: the next one comes back after the cooldown.</summary>
        public void StartCD()
        {
            mLastTime = Updater.AliveTime;
            mUIUpdateCb ??= mHero?.OnEnergyProgUpdate;
            mUIUpdateCb?.Invoke(0f);
            // Removed before it is added, so repeated calls leave a single registration.
            Updater.RemoveUpdate(STR_NAME, OnUpdate);
            Updater.AddUpdate(STR_NAME, OnUpdate);
        }

        public float GetProg()
        {
            var cd = mCD / 1000f;
            // With mCD at 2000 and 0.5 seconds gone this gives 0.25; a cooldown of 0 gives 0 and
            // avoids the division.
            return cd > 0f ? Math.Clamp((Updater.AliveTime - mLastTime) / cd, 0f, 1f) : 0f;
        }

        private void OnUpdate(float delta)
        {
            if (mCurNum >= mMaxNum)
            {
                Updater.RemoveUpdate(STR_NAME, OnUpdate);
                return;
            }

            if (Updater.AliveTime - mLastTime >= mCD / 1000f)
            {
                // The clock restarts for each charge, so two missing charges need two full
                // cooldowns.
                mLastTime = Updater.AliveTime;
                mCurNum++;
            }
            else
            {
                mUIUpdateCb?.Invoke(GetProg());
            }
        }
    }
}
