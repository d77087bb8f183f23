/*
 * Makes the map effect and goods creator managers on first use.
 */
namespace Hollowgate.Game;

public sealed partial class ReleaseManager
{
    public MapEffectManager MapEffect => field ??= new();

    public GoodsCreateManager GoodsCreate => field ??= new();
}
