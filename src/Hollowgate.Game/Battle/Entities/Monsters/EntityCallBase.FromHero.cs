namespace Hollowgate.Game;

// The owner of a pet or a body part.
public partial class EntityCallBase : EntityBase
{
    public EntityBase? m_Parent;

    public void SetParent(EntityBase? parent) => m_Parent = parent;

    public EntityBase? GetParent() => m_Parent;
}
