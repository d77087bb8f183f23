namespace Hollowgate.Game;

// The battle's actors, its room builder and its path finder.
public sealed partial class ReleaseManager
{
    private EntityManager? entity;
    private MapCreator? mapCreator;
    private FindPath? path;

    public EntityManager Entity => entity ??= new();

    public MapCreator MapCreatorCtrl => mapCreator ??= new();

    /// <summary>Made after the builder, from its walking grid; it follows the driver's rooms.</summary>
    public FindPath Path => path ??= new();
}
