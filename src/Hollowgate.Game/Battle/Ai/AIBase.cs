using System.Globalization;

namespace Hollowgate.Game;

/// <summary>
/// The behaviour of one monster, boss, pet or mechanism: a list of steps that its script builds once and that runs
/// round and round, one frame of the current step per frame, for as long as the entity lives.
/// </summary>
public partial class AIBase : ActionBasic
{
    public EntityBase m_Entity = null!;
    public EntityMonsterBase? m_MonsterEntity;
    public string ClassName = "";
    protected int pClassID;
    protected float actionTime;
    protected EntityAttackBase? mEntityAttack;

    // Placed with the room, a monster lets the player take in the room first; split or summoned, it joins in sooner.
    protected float mRoomTime;
    protected float mCreateNewTime;
    public bool IsDelayTime = true;

    /// <summary>Set by a script: the list is built afresh after every pass.</summary>
    protected bool bReRandom;

    public int ClassID => pClassID;

    /// <summary>The top-level step that runs now; none while the list is empty.</summary>
    public ActionBase? CurrentAction => actionIndex < actionList.Count ? actionList[actionIndex] : null;

    public int CurrentIndex => actionIndex;

    public void SetEntity(EntityBase entity)
    {
        m_Entity = entity;
        m_MonsterEntity = entity as EntityMonsterBase;
    }

    /// <summary>The number in the last four characters of a class name, 0 when they are not all digits.</summary>
    public static int ParseClassID(string className) =>
        className.Length >= 4 && int.TryParse(className.AsSpan(className.Length - 4), NumberStyles.None, CultureInfo.InvariantCulture, out var id)
            ? id
            : 0;

    /// <summary>The script class for a character, "AI" + its id; none when the game has no such class.</summary>
    public static AIBase? Create(int classId) => Scripts.Make(classId);

    private static readonly Variants<AIBase> Scripts = new("AI");

    protected override void OnInit1()
    {
        ClassName = GetType().Name;
        pClassID = ParseClassID(ClassName);
        actionTime = Updater.AliveTime;
        mRoomTime = GameLogic.Random(0.5f, 0.7f);
        mCreateNewTime = 0.3f;
        if (handedOn)
        {
            handedOn = false;
            DrawAgainAsBuilt();
            return;
        }

        var (draws, outer) = (Rng.Draws, building);
        building = this;
        try
        {
            if (m_Entity.IsElite)
                OnElite();

            OnInitOnce();
            OnInit();
            if (bReRandom)
                AddRebuild();
        }
        finally
        {
            building = outer;
        }

        NoteFirstState(Rng.Draws - draws);
    }

    protected override void OnDeInit()
    {
        UninstallAttack();
        RemoveCurrentAction();
        OnAIDeInit();
    }

    // Counts the rebuilds of the list, so that a step that rebuilt it is not taken for one that ended in place.
    private int listBuild;

    protected override void OnActionClear()
    {
        actionIndex = 0;
        listBuild++;
    }

    protected override void OnUpdate(float delta)
    {
        if (m_Entity.Exists() && (!m_Entity.SceneObject.ActiveInHierarchy || m_Entity.GetIsDead()))
            return;

        if (IsDelayTime)
        {
            var delay = m_Entity.bDivide || m_Entity.bCall ? mCreateNewTime : mRoomTime;
            if (Updater.AliveTime - actionTime < delay)
                return;
        }

        if (m_Entity.m_EntityData?.IsDizzy() == true || actionList.Count == 0)
            return;

        var step = actionList[actionIndex];
        if (step.IsEnd)
        {
            Advance();
            if (actionList.Count == 0)
                return;

            step = actionList[actionIndex];
        }

        var index = actionIndex;
        var build = listBuild;
        step.Init();
        step.Update();
        if (build == listBuild && index == actionIndex && actionList.Count > 0 && step.IsEnd)
            Advance();
    }

    private void Advance()
    {
        if (++actionIndex < actionList.Count)
            return;

        foreach (var step in actionList)
            step.Reset();

        actionIndex = 0;
    }

    /// <summary>Runs once, before the first build of the list.</summary>
    protected virtual void OnInitOnce()
    {
    }

    /// <summary>Builds the list.</summary>
    protected virtual void OnInit()
    {
    }

    /// <summary>Runs before <see cref="OnInitOnce"/>, for elite entities only.</summary>
    protected virtual void OnElite()
    {
    }

    protected virtual void OnAIDeInit()
    {
    }

    protected virtual void OnDeadBefore()
    {
    }

    public void DeadBefore() => OnDeadBefore();

    public bool GetIsAlive() => m_Entity.Exists() && !m_Entity.GetIsDead();

    public bool GetHaveHatred() => m_Entity.m_HatredTarget != null;

    /// <summary>The entity has a target to go for, further away than half a cell.</summary>
    public bool GetCanMoveToHatred() =>
        m_Entity.m_HatredTarget is { } target && Vector3.Distance(target.position, m_Entity.position) > 0.5f;

    /// <summary>A step that changes the speed of the entity's named clips by <paramref name="delta"/>, when it runs.</summary>
    public ActionDelegate GetActionSpeed(float delta, params string[] clips) =>
        GetActionDelegate(() => ChangeSpeed(delta, clips));

    /// <summary>Changes the speed of the entity's named clips by <paramref name="delta"/> now.</summary>
    public void ChangeSpeed(float delta, params string[] clips)
    {
        foreach (var clip in clips)
            m_Entity.mAniCtrlBase?.UpdateAnimationSpeed(clip, delta);
    }

    /// <summary>A sequence that runs only while another of <paramref name="callid"/> may be summoned.</summary>
    public ActionSequence GetActionSequenceCallable(int callid)
    {
        var sequence = GetActionSequence();
        sequence.ConditionBase1 = GetCanCall;
        sequence.ConditionBase1Data = callid;
        return sequence;
    }

    /// <summary>Ends the running movement step, when the current top-level step is one.</summary>
    public void RemoveMove()
    {
        if (actionList.Count > 0 && actionIndex < actionList.Count && actionList[actionIndex] is AIMoveBase move)
            move.ForceEnd();
    }

    public void RemoveCurrentAction()
    {
        if (actionList.Count > 0 && actionIndex < actionList.Count)
            actionList[actionIndex].ForceEnd();
    }

    /// <summary>The rebuild step of a script that draws its list anew on every pass.</summary>
    public void ReRandomAI()
    {
        ActionClear();
        OnInit();
        AddRebuild();
    }
}
