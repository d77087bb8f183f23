namespace Hollowgate.Game;

/// <summary>A component with a short name for its transform.</summary>
public class KfMono : Component
{
    public Transform trans => Transform;
}
