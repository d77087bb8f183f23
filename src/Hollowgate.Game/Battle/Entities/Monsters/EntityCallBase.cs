namespace Hollowgate.Game;

/// <summary>An actor that runs an AI script: a monster, a boss, a pet or a body part.</summary>
public partial class EntityCallBase : EntityBase
{
    /// <summary>The summoner or owner; none for a monster placed with the room.</summary>
    public EntityBase? m_Parent;

    public AIBase? m_AIBase;

    public void SetParent(EntityBase? parent) => m_Parent = parent;

    public EntityBase? GetParent() => m_Parent;

    public AIBase? GetAI() => m_AIBase;

    /// <summary>The script "AI" + the class id, when the game has one.</summary>
    protected override void OnCreateModel()
    {
        base.OnCreateModel();
        if (AIBase.Create(ClassID, this) is not { } ai)
            return;

        m_AIBase = ai;
        ai.SetEntity(this);
        ai.Init(false);
    }

    protected override void OnDeInitLogic()
    {
        base.OnDeInitLogic();
        if (m_Parent.Exists() && m_Parent is EntityMonsterBase { m_AIBase: { } summoner })
            summoner.RemoveCall(ClassID, position);

        if (m_AIBase is { } ai)
        {
            ai.DeInit();
            spentAI = ai.Kept ? ai : null;
        }

        m_AIBase = null;
    }

    // The AI stopped at the teardown, which nothing steps any more: it serves the next actor of its script once this one's
    // object is gone, at the end of its frame, and its last shot has ended.
    private AIBase? spentAI;

    protected override void OnSpend(EntityPoolMgr pool)
    {
        base.OnSpend(pool);
        if (spentAI is { } ai)
            pool.SpendAI(ai, SceneObject);

        spentAI = null;
    }

    public override void RemoveMove() => m_AIBase?.RemoveMove();

    protected override void OnDeadBefore()
    {
        base.OnDeadBefore();
        SetCollider(false);
        m_AIBase?.DeadBefore();
    }
}
