namespace Hollowgate.Game;

/// <summary>Hands the contacts of an extra collider object, that an AI move puts under its monster, to the move.</summary>
public sealed class EntityCollisionAction : Component, ICollisionListener
{
    public Action<Collision>? CollisionEnterAction;

    public void OnCollisionEnter(Collision collision) => CollisionEnterAction?.Invoke(collision);
}

/// <summary>Marks an object as belonging to an entity, such as a bullet-blocking ring that a skill places around it.</summary>
public sealed class EntityParentBehaviour : Component
{
    public EntityBase? m_Entity;

    public void SetEntityParent(EntityBase? entity) => m_Entity = entity;

    public EntityBase? GetEntityParent() => m_Entity;

    public bool IsSelf(EntityBase? entity) => m_Entity.Exists() && m_Entity == entity;
}
