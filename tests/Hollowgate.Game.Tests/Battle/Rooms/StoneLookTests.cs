/*
 * Checks that stones and spikes, once built, no longer carry the component that chose their look.
 * Stones come from a room built through the battle's own map creator, so their sprites are
 * compared with the shipped ones; the spikes are a bare object made by hand. Both tests step the
 * host before looking.
 */
using Hollowgate.Game.Tests.Hero;

namespace Hollowgate.Game.Tests.Rooms;

/// <summary>The courtyard's stones as the shipped rooms place them.</summary>
public sealed class StoneLookTests : HeroTest
{
    [Fact]
    public void Stones_draw_their_elements_pictures_by_weight_with_the_elements_shadow_and_then_drop_the_picker()
    {
        var map = GameLogic.Release.MapCreatorCtrl;
        var seen = new HashSet<Sprite?>();
        // The picture is drawn by chance, so the room is built six times to let every variant turn
        // up among its stones.
        for (var build = 0; build < 6; build++)
        {
            map.CreateMap(new() { tmxid = "Room02N", resourcesid = 2 });
            Host.Step();
            foreach (var stone in map.Goods.Where(o => o.Name.StartsWith("1001", StringComparison.Ordinal)))
            {
                Assert.Null(stone.GetComponent<MapGood1001>());
                seen.Add(stone.Transform.Find("child/good")!.SceneObject.GetComponent<SpriteRenderer>()!.Sprite);
                Assert.Same(SpriteManager.GetMap("solid_shadow_01"),
                    stone.Transform.Find("child/shadow")!.SceneObject.GetComponent<SpriteRenderer>()!.Sprite);
            }
        }

        // Comparing whole sets fails both when a variant never appeared and when a picture outside
        // the two did.
        Assert.Equal(new[] { SpriteManager.GetMap("solid_0101"), SpriteManager.GetMap("solid_0102") }.ToHashSet(), seen);
    }

    [Fact]
    public void Spikes_without_their_sprite_child_are_made_without_a_fault_and_drop_the_picker()
    {
        var bare = new SceneObject("1004");
        // The child node is there but has nothing under it, so a search for the sprite below it
        // comes back empty.
        new SceneObject("child", bare.Transform);
        bare.AddComponent<MapGood1004>();
        Host.Step();

        Assert.Null(bare.GetComponent<MapGood1004>());
    }
}
