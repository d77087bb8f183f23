namespace Hollowgate.Game;

/// <summary>
/// The attack that one bullet carries, taken from its shooter when it was fired: later changes of the shooter reach
/// it only through the shared debuff list, and changes made to it reach only its bullet.
/// </summary>
public sealed class BulletTransmit
{
    public EntityAttrBase attribute;
    public EntityBase? m_Entity;
    public Cfg_Weapon? weapondata;
    public GameBattleElementEnum trailType;
    public GameBattleElementEnum headType;
    public long attack;

    /// <summary>The product of every factor that weapons and skills put on this one bullet.</summary>
    public float attackratio = 1f;

    public float CritRate;
    public float CritSuperRate;
    public HitData m_AttackStruct;
    public int mThroughEnemy;
    public float mThroughRatio;
    public int mHitCreate2;
    public float mHitCreate2Percent;
    public int mHitSputter;

    /// <summary>Handed to every debuff that the bullet lays.</summary>
    public float mThunderRatio = 1f;

    public List<int> mDebuffList;

    // The arguments of the debuffs laid, for the ratio they were made at.
    private float[] ratioArgs = [1f];

    // The shooter's own list is shared until this snapshot adds debuffs of its own.
    private bool ownsDebuffs;

    // The list that this snapshot made for itself, kept for its next use.
    private List<int>? ownList;

    private bool putAside;

    // Snapshots that their bullets have put aside, for the next ones, the last put aside first; the latest so many of
    // them, for a battle that ends with thousands in flight.
    private const int SpareKept = 512;

    [ThreadStatic]
    private static Spares? spare;

    /// <param name="clear">Only the character's own sheet and attack: no crits, no traits of skills, no element looks.</param>
    public BulletTransmit(EntityBase? entity, int bulletid, bool clear)
    {
        (mDebuffList, ownsDebuffs) = (OwnList(), true);
        attribute = null!;
        Start(entity, bulletid, clear);
    }

    /// <summary>
    /// The snapshot that <c>new BulletTransmit(entity, bulletid, clear)</c> makes, in one that a bullet has put aside when
    /// there is one: a room full of shots then makes no new ones.
    /// </summary>
    public static BulletTransmit Take(EntityBase? entity, int bulletid, bool clear)
    {
        if (spare is null || !spare.TryPop(out var data))
            return new BulletTransmit(entity, bulletid, clear);

        data.putAside = false;
        (data.trailType, data.headType) = (GameBattleElementEnum.eNone, GameBattleElementEnum.eNone);
        (data.attack, data.attackratio) = (0, 1f);
        (data.CritRate, data.CritSuperRate, data.m_AttackStruct) = (0f, 0f, default);
        (data.mThroughEnemy, data.mThroughRatio, data.mHitCreate2, data.mHitCreate2Percent, data.mHitSputter) = (0, 0f, 0, 0f, 0);
        data.mThunderRatio = 1f;
        (data.mDebuffList, data.ownsDebuffs) = (data.OwnList(), true);
        data.Start(entity, bulletid, clear);
        return data;
    }

    private void Start(EntityBase? entity, int bulletid, bool clear)
    {
        m_Entity = entity;
        weapondata = Cfg_Local_MgrManager.Instance.Weapon_weapon.GetBeanById(bulletid);
        if (!entity.Exists() || entity.m_EntityData is not { } data)
        {
            attribute = new EntityAttrBase();
            return;
        }

        var charId = entity.m_Data?.CharID ?? 0;
        if (clear)
        {
            Clear();
        }
        else
        {
            attribute = SpareSheet(charId);
            data.attribute.AttributeTo(attribute);
            CritRate = attribute.CritRate.Value;
            CritSuperRate = attribute.CritSuperRate.Value;
            mThroughEnemy = data.ThroughEnemy;
            (mDebuffList, ownsDebuffs) = (entity.GetDebuffList(), false);
            mHitCreate2 = data.HitCreate2;
            mHitCreate2Percent = data.mHitCreate2Percent;
            mHitSputter = data.BulletSputter;
            trailType = data.ArrowTrailType;
            headType = data.ArrowHeadType;
        }

        attack = (long)MathF.Ceiling(data.GetAttack(weapondata?.Attack ?? 0));
    }

    public void SetAttack(long value) => attack = value;

    public long GetAttack() => attack;

    public void AddAttackRatio(float value) => attackratio *= value;

    /// <summary>The hit this bullet deals before the target's rules: never less than nothing, negative for damage.</summary>
    public HitData GetAttackStruct()
    {
        m_AttackStruct.before_hit = -(long)MathF.Ceiling(attackratio * attack);
        m_AttackStruct.type = HitType.Normal;
        return m_AttackStruct;
    }

    public bool GetThroughEnemy() => mThroughEnemy > 0;

    public bool GetHitCreate2() => mHitCreate2 > 0;

    public bool GetHitSputter() => mHitSputter > 0;

    /// <summary>Debuffs for this bullet alone: the shooter's own list is copied first, so that it stays as it is.</summary>
    public void AddDebuffs(int[] debuffs)
    {
        if (!ownsDebuffs)
        {
            var shooters = mDebuffList;
            (mDebuffList, ownsDebuffs) = (OwnList(), true);
            mDebuffList.AddRange(shooters);
        }

        mDebuffList.AddRange(debuffs);
    }

    public void AddDebuffsToTarget(EntityBase target)
    {
        if (mDebuffList.Count == 0)
            return;

        // A buff keeps its arguments and never writes to them: one array serves every debuff laid at the same ratio.
        if (BitConverter.SingleToInt32Bits(ratioArgs[0]) != BitConverter.SingleToInt32Bits(mThunderRatio))
            ratioArgs = [mThunderRatio];

        for (var i = 0; i < mDebuffList.Count; i++)
            GameLogic.SendBuff(target, m_Entity, mDebuffList[i], ratioArgs);
    }

    public void ArrowEjectAction(float value) => mThunderRatio *= value;

    public void Clear()
    {
        attribute = SpareSheet(m_Entity?.m_Data?.CharID ?? 0);
        mThroughEnemy = 0;
        mHitCreate2 = 0;
        if (ownsDebuffs)
            mDebuffList.Clear();
        else
            (mDebuffList, ownsDebuffs) = (OwnList(), true);
        trailType = headType = GameBattleElementEnum.eNone;
    }

    /// <summary>
    /// The bullet of this snapshot has taken another one, or is destroyed, and nothing reads this one any more: its sheet
    /// serves a later snapshot.
    /// </summary>
    internal void PutAside()
    {
        if (putAside)
            return;

        putAside = true;
        (spare ??= new()).Push(this);
    }

    // A snapshot used again writes the character's starting sheet over its own.
    private EntityAttrBase SpareSheet(int charId) => EntityAttrBase.Fresh(charId, attribute);

    /// <summary>The latest snapshots put aside, newest first: one put aside beyond them forgets the oldest.</summary>
    private sealed class Spares
    {
        private readonly BulletTransmit?[] kept = new BulletTransmit?[SpareKept];
        private int oldest;
        private int count;

        public void Push(BulletTransmit data)
        {
            kept[(oldest + count) % kept.Length] = data;
            if (count < kept.Length)
                count++;
            else
                oldest = (oldest + 1) % kept.Length;
        }

        public bool TryPop(out BulletTransmit data)
        {
            if (count == 0)
            {
                data = null!;
                return false;
            }

            count--;
            var at = (oldest + count) % kept.Length;
            (data, kept[at]) = (kept[at]!, null);
            return true;
        }
    }

    private List<int> OwnList()
    {
        ownList ??= [];
        ownList.Clear();
        return ownList;
    }
}
