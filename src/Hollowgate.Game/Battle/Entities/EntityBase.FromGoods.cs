/*
 * An actor without battle state counts as dead, and one that no longer exists ignores a new
 * position.
 */
namespace Hollowgate.Game;

public partial class EntityBase
{
    public bool GetIsDead() => m_EntityData == null || m_EntityData.CurrentHP <= 0;

    /// <summary>The world position.</summary>
    public Vector3 position => Transform.Position;

    public void SetPosition(Vector3 pos)
    {
        if (this.Exists())
            Transform.Position = pos;
    }
}
