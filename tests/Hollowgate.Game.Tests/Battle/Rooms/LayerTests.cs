/*
 * Pins which layers stop each kind of bullet and which layers count as map walls.
 */
namespace Hollowgate.Game.Tests.Rooms;

public sealed class LayerTests : EngineTest
{
    [Theory]
    [InlineData(0, true, true)]
    [InlineData(1, false, true)]
    [InlineData(2, false, false)]
    public void Bullets_of_each_kind_stop_at_their_walls(int kind, bool innerWalls, bool outerWalls)
    {
        // The LayerManager constants are layer numbers, so each is shifted into a bit before it is
        // tested against the mask. Kind 1 passes the inner walls only, kind 2 passes both, and the
        // player's bit is set for all three.
        var mask = LayerManager.GetBullet(kind);

        Assert.Equal(innerWalls, (mask & (1 << LayerManager.Bullet2Map)) != 0);
        Assert.Equal(outerWalls, (mask & (1 << LayerManager.MapOutWall)) != 0);
        Assert.NotEqual(0, mask & (1 << LayerManager.Player));
    }

    [Fact]
    public void Only_stones_water_and_the_outer_wall_are_map_walls()
    {
        Assert.All([LayerManager.Stone, LayerManager.Waters, LayerManager.MapOutWall],
            layer => Assert.True(LayerManager.IsCollisionMap(layer)));
        Assert.All([LayerManager.Map, LayerManager.Entity2Stone, LayerManager.Entity2Water],
            layer => Assert.False(LayerManager.IsCollisionMap(layer)));
    }
}
