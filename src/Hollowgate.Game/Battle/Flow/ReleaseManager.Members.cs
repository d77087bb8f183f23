namespace Hollowgate.Game;

// The battle's room builder, path finder, map effects and goods creators.
public sealed partial class ReleaseManager
{
    private MapCreator? mapCreator;
    private FindPath? path;
    private MapEffectManager? mapEffect;
    private GoodsCreateManager? goodsCreate;

    public MapCreator MapCreatorCtrl => mapCreator ??= new();

    /// <summary>Made after the builder, from its walking grid; it follows the driver's rooms.</summary>
    public FindPath Path => path ??= new();

    public MapEffectManager MapEffect => mapEffect ??= new();

    public GoodsCreateManager GoodsCreate => goodsCreate ??= new();
}
