namespace Hollowgate.Game;

// The battle's room builder and its path finder.
public sealed partial class ReleaseManager
{
    private MapCreator? mapCreator;
    private FindPath? path;

    public MapCreator MapCreatorCtrl => mapCreator ??= new();

    /// <summary>Made after the builder, from its walking grid; it follows the driver's rooms.</summary>
    public FindPath Path => path ??= new();
}
