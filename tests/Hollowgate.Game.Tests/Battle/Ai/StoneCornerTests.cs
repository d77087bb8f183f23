using Hollowgate.Game.Tests.Hero;

namespace Hollowgate.Game.Tests.Ai;

/// <summary>
/// A creature that charges straight at the hero, pressed into a corner of two stones that stand between them: the forge's
/// first room, its hero at the gate and the creature below the stone corner on the right, where an ember hound once held
/// a run still. It goes round the stones and falls to the hero's shots.
/// </summary>
public sealed class StoneCornerTests : HeroTest
{
    [Theory]
    [InlineData(105101)] // ember hound, whose dash is its own
    [InlineData(103101)] // ice imp, who throws as the charge ends
    public void A_charger_held_in_a_corner_of_stones_goes_round_them_into_the_hero_s_shots(int creature)
    {
        const string room = "Room01N";
        var map = BuildRoom(room, OneLayout($"Resource/Map/Tiled/eLevel/Main5/{room}", 0), 5, 0);
        Assert.Equal((1001, 1001), (map.GetFindPathRect()[7, 6], map.GetFindPathRect()[8, 5]));
        var corner = map.GetWorldPosition(8, 6) + new Vector3(-0.4f, 0f, 0.4f);
        var charger = map.CreateEntity(new() { entityid = creature, x = corner.X, y = corner.Z, v = map.GetRoomXY(corner) })!;
        charger.Transform.Position = corner;
        var held = 0f;
        for (var t = 0f; t < 60f && !charger.GetIsDead(); t += 0.5f)
        {
            var before = charger.position;
            Host.Run(0.5f);
            held = Vector3.Distance(before, charger.position) < 0.01f ? held + 0.5f : 0f;
            Assert.True(held < 10f, $"held at {charger.position} for {held} s");
        }

        Assert.True(charger.GetIsDead(), $"alive at {charger.position}");
    }
}
