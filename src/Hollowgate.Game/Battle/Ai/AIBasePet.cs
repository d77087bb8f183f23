namespace Hollowgate.Game;

/// <summary>
/// A pet: it follows its owner while the room's door is open, and otherwise attacks the nearest enemy three times and runs
/// back, or strolls near its owner when there is none.
/// </summary>
public class AIBasePet : AIBase
{
    // Any enemy in the room counts, however far.
    private const float AnyDistance = 2147483648f;

    public EntityCallBase? baby;
    public EntityBase? mParent;
    public int AttackID;
    public float fardis = 5f;

    protected override void OnInitOnce()
    {
        LoadResourceBattle.Instance.GetFootCircle(m_Entity.Transform);
        IsDelayTime = false;
        AttackID = m_Entity.m_Data.WeaponID;
        m_Entity.ChangeWeapon(AttackID);
    }

    protected override void OnInit()
    {
        if (m_Entity is not EntityCallBase pet)
            return;

        baby = pet;
        mParent = pet.GetParent();
        AddAction(GetAILogic());
    }

    protected override void OnAIDeInit()
    {
    }

    /// <summary>The pet's whole pass.</summary>
    protected virtual ActionBase GetAILogic()
    {
        var pass = GetActionSequence();
        if (mParent != null)
        {
            var follow = new AIMove1010(m_Entity, mParent, fardis);
            follow.ConditionBase = () => GameLogic.Release.Mode.RoomGenerate?.IsDoorOpen() == true;
            pass.AddAction(follow);
        }

        pass.AddAction(GetAttackOrMove());
        return pass;
    }

    /// <summary>Attacks when it may and an enemy is there; else a stroll.</summary>
    public ActionChooseIf GetAttackOrMove()
    {
        var choose = GetActionChooseIf();
        if (AttackID > 0 && GameLogic.Hold.BattleData.Challenge_AttackEnable())
            OnAddAttack(choose);

        choose.AddAction(GetBabyMove());
        return choose;
    }

    /// <summary>Three attacks in a row, each at the nearest enemy, then a run back toward the owner.</summary>
    protected virtual void OnAddAttack(ActionChooseIf choose)
    {
        var attacks = GetActionSequence(FindTarget);
        for (var i = 0; i < 3; i++)
        {
            var attack = GetActionAttack("", AttackID);
            attack.ConditionBase = FindTarget;
            attacks.AddAction(attack);
        }

        attacks.AddAction(GetActionWait("", 100));
        if (mParent != null)
            attacks.AddAction(new AIMoveBabyMoveParent(m_Entity, mParent, 4));
        choose.AddAction(attacks);
    }

    /// <summary>A stroll near the owner.</summary>
    public ActionBase GetBabyMove() => new AIMoveBabyNormal(m_Entity, 1000, 2000, fardis);

    /// <summary>The owner is moving and farther away than <see cref="fardis"/>.</summary>
    public bool GetFar() =>
        mParent.Exists() && mParent.m_MoveCtrl?.GetMoving() == true && Vector3.Distance(mParent.position, m_Entity.position) > fardis;

    /// <summary>Takes the nearest living enemy as the target; false when there is none.</summary>
    public bool FindTarget()
    {
        var target = GameLogic.Release.Entity.GetNearEntity(m_Entity, AnyDistance, false);
        m_Entity.m_HatredTarget = target;
        return target != null;
    }
}

/// <summary>A pet that travels under the floor between burrow slots and comes up to attack.</summary>
public class AIBasePetFloor : AIBasePet
{
    /// <summary>The burrow slot its movement uses; a script sets it.</summary>
    public int groundIndex = -1;

    protected override ActionBase GetAILogic()
    {
        if (groundIndex < 0)
            Log.Error($"AIBabyGroundBase[{ClassName}] groundIndex == -1");

        var pass = GetActionSequence();
        pass.AddAction(new AIMoveBabyGround(m_Entity, groundIndex, 1.1f, 2f));
        var idle = GetActionWait("", 500);
        idle.ConditionBase = () => !FindTarget();
        pass.AddAction(idle);
        pass.AddAction(GetActionWait("", 100));
        if (GameLogic.Hold.BattleData.Challenge_AttackEnable())
        {
            var attack = GetActionAttack("", AttackID);
            attack.ConditionBase = FindTarget;
            pass.AddAction(attack);
        }

        return pass;
    }
}
