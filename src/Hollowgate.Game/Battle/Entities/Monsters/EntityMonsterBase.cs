using System.Globalization;

namespace Hollowgate.Game;

/// <summary>
/// A creature of the rooms: it takes the room's monster attributes, is knocked back by hits, hurts the hero by contact,
/// counts for the door, and drops goods and tells the server when it dies.
/// </summary>
public partial class EntityMonsterBase : EntityCallBase
{
    public const string SoldierPath = "Resource/CreateSoldier/CreateSoldier_";

    protected readonly SequencePool mSequencePool = new(BattleTweens.Id);

    /// <summary>The drop rule of the battle's mode.</summary>
    protected DropBase mDrop = new DropDefault();

    public Cfg_Soldier? m_SoldierData { get; set; }

    public override string ModelPath => SoldierPath;

    protected override void OnInitBefore()
    {
        base.OnInitBefore();
        HPSliderName = "monster_hpslide";
    }

    protected override void OnCreateModel()
    {
        base.OnCreateModel();
        ExcuteSoldierUp();
    }

    protected override void OnInit()
    {
        base.OnInit();
        m_MoveCtrl = TakeSpent<MoveControl>()?.Renew() ?? new MoveControl();
        m_AttackCtrl = TakeSpent<AttackControl>()?.Renew() ?? new AttackControl();
        m_SoldierData = Cfg_Local_MgrManager.Instance.Soldier_soldier.GetBeanById(ClassID);
        m_MoveCtrl.Init(this);
        m_AttackCtrl.Init(this);
        GameLogic.Release.Entity.Add(this);
        m_AttackCtrl.SetRotate(180f);
        SetCollider(false);
        if (mCheckHpDrop && m_SoldierData != null)
        {
            mHpDropPer = m_SoldierData.HpDropPer;
            mHpDropEff = m_SoldierData.HpDropEff;
        }
    }

    protected override void StartInit()
    {
        base.StartInit();
        SetCollider(true);
        mDrop = GameLogic.Hold.BattleData.GetMode() switch
        {
            GameModeType.eGold1 => Drop<DropGold>(),
            GameModeType.eChallenge101 or GameModeType.eChallenge102 or GameModeType.eChallenge103 or GameModeType.eChallenge104 =>
                Drop<DropChallenge101>(),
            _ => Drop<DropDefault>(),
        };
        mDrop.Init(m_SoldierData, m_EntityData.MaxHP);
    }

    // The drop rule of one gone, brought back to how it was made, when the battle has one.
    private static T Drop<T>()
        where T : DropBase, new() => TakeSpent<T>() is { } spare ? (T)spare.Renew() : new T();

    // What a gone monster holds in place of the drop rule it handed on: it drops nothing.
    private static readonly DropChallenge101 GoneDrop = new();

    protected override void OnSpend(EntityPoolMgr pool)
    {
        base.OnSpend(pool);
        if (mDrop == GoneDrop)
            return;

        pool.Spend(mDrop, SceneObject);
        mDrop = GoneDrop;
    }

    protected override void OnDeInitLogic()
    {
        mSequencePool.Clear();
        isinTrigger = false;
        base.OnDeInitLogic();
    }

    /// <summary>Starts a divide group named by this actor's instance id; the pieces split from it share the name.</summary>
    public void InitDivideID() => DivideID = InstanceId.ToString(CultureInfo.InvariantCulture);

    /// <summary>The room's monster attributes; an elite's HP factor is twice a normal monster's.</summary>
    public void ExcuteSoldierUp()
    {
        if (GameLogic.Hold.BattleData.mModeData is not { } mode)
            return;

        // Each string is parsed once and shared by every creature of the room.
        foreach (var text in mode.GetMonsterTmxAttributes())
        {
            var (type, value) = Cfg_Goods_goods.GetChange(text) ?? new AttributeChange("", 0);
            if (IsElite && type == "HPMax%")
                value = EliteHpFactor(value);

            m_EntityData.ExcuteAttributes(type, value);
        }
    }

    /// <summary>An elite takes twice a normal monster's HP factor: 1 + v becomes 2 (1 + v).</summary>
    public static long EliteHpFactor(long value) => (2 * value) + 10000;

    /// <summary>A summoned monster shows its HP bar a moment after it appears.</summary>
    public void StartCall()
    {
        ShowHP(false);
        var sequence = mSequencePool.Get();
        sequence.AppendInterval(0.3f).AppendCallback(() => ShowHP(true));
    }

    /// <summary>Runs just before the goods of a dead monster drop.</summary>
    protected virtual void OnCreateDeadGoods()
    {
    }

    /// <summary>Runs after each contact hit.</summary>
    protected virtual void OnHitEntity(EntityBase entity)
    {
    }

    public override void UpdateFixed()
    {
        UpdateHittedBack();
        if (!GetIsDead())
            m_MoveCtrl?.UpdateProgress();
    }

    public override void UpdateProcess(float delta)
    {
        base.UpdateProcess(delta);
        if (GetIsDead())
            return;

        m_AttackCtrl?.UpdateProgress();
        OnTriggerUpdate();
    }

    public override long GetBossHP() => MaxHP;
}
