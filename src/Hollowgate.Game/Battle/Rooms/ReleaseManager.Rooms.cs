namespace Hollowgate.Game;

// The battle's room builder and its path finder.
public sealed partial class ReleaseManager
{
    private MapCreator? mapCreator;
    private FindPath? path;

    public MapCreator MapCreatorCtrl => mapCreator ??= new();

    /// <summary>Made after the builder, from its walking grid.</summary>
    public FindPath Path => path ??= new();

    /// <summary>At the end of the battle: the builder and the path finder go with it.</summary>
    internal void ReleaseRooms()
    {
        mapCreator?.Deinit();
        path?.DeInit();
        (mapCreator, path) = (null, null);
    }
}
