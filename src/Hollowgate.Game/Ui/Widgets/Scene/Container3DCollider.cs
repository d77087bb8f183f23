namespace Hollowgate.Game;

/// <summary>Tells the 3D container which collider measures its object.</summary>
public sealed class Container3DCollider : Component
{
    public Collider? GetCollider() => GetComponent<Collider>();
}
