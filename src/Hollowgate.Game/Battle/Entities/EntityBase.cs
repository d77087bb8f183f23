namespace Hollowgate.Game;

/// <summary>A battle actor.</summary>
public partial class EntityBase : Component
{
    /// <summary>The character row of the actor.</summary>
    public Cfg_Char m_Data = null!;

    /// <summary>The actor's battle state: HP, attributes, shields and level.</summary>
    public EntityData m_EntityData = null!;

    public EntityType m_Type;

    /// <summary>The actor passes over stones; that is what flying means to the damage rules.</summary>
    public bool bFlyStone;

    /// <summary>A hit on this actor missed.</summary>
    public Action? OnMiss;

    /// <summary>The actor's own clock in seconds, which stands still while it is stunned or the battle is paused.</summary>
    // TODO: EntityBase: advance this every frame.
    public float AliveTime { get; protected set; }

    public EntityType Type
    {
        get
        {
            if (m_Type == EntityType.Invalid)
                Diagnostic.Error("EntityBase error EntityType error: {0}", SceneObject.Name);

            return m_Type;
        }
    }

    public void SetEntityType(EntityType type) => m_Type = type;

    public bool GetFlying() => bFlyStone;
}
