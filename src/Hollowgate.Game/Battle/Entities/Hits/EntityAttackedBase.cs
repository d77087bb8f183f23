namespace Hollowgate.Game;

/// <summary>One of an actor's receivers of battle commands.</summary>
public abstract class EntityAttackedBase
{
    /// <summary>The command kinds that the receiver handles.</summary>
    public readonly List<GameBattleActType> mActionsList = [];

    protected EntityBase m_Entity = null!;

    /// <summary>Whether the receiver wants a call every frame.</summary>
    public bool UseUpdate { get; private set; }

    public void SetUseUpdate() => UseUpdate = true;

    public void SetEntity(EntityBase entity) => m_Entity = entity;

    /// <summary>Lists the commands that the receiver handles.</summary>
    public virtual void OnStart(List<GameBattleActType> actIds) { }

    public virtual void OnRemove() { }

    public abstract void ExcuteCommend(GameBattleActType id, object action);

    public virtual void OnUpdate(float delta) { }
}
