namespace Hollowgate.Engine.Physics;

/// <summary>The ground axes along which a body cannot be pushed. No push ever lifts or turns a body.</summary>
[Flags]
public enum BodyConstraints
{
    None = 0,
    FreezeX = 1,
    FreezeZ = 2,
    FreezeAll = FreezeX | FreezeZ,
}
