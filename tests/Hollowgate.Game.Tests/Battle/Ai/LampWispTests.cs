using System.Collections;
using System.Reflection;
using Hollowgate.Game.Tests.Hero;

namespace Hollowgate.Game.Tests.Ai;

/// <summary>
/// A lamp wisp in the Frostlamp Halls' rooms of stones and water, where their creatures are placed, with the hero at the
/// entry: one that dashes up to a wall or a stone flies off again, and it falls to the hero's shots.
/// </summary>
public sealed class LampWispTests : HeroTest
{
    [Theory]
    [InlineData("Room21N", 5, 5)]
    [InlineData("Room17N", 5, 1)]
    [InlineData("Room17N", 0, 1)]
    [InlineData("Room17N", 9, 4)]
    [InlineData("Room03N", 0, 2)]
    [InlineData("Room03N", 9, 2)]
    [InlineData("Room03N", 1, 4)]
    [InlineData("Room03N", 9, 5)]
    public void A_wisp_stays_inside_the_room_and_falls_to_the_hero_at_the_entry(string room, int x, int y)
    {
        var map = GameLogic.Release.MapCreatorCtrl;
        var strings = (IDictionary)typeof(MapCreator).GetField("mMapStrings", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(map)!;
        strings[map.GetTmxPath(room)] = ResourceManager.Load<TextAsset>($"Resource/Map/Tiled/eLevel/Main3/{room}")!.Text;
        map.CreateMap(new() { tmxid = room, resourcesid = map.GetRoomResourceID(room) });
        var hero = PlaceHero(map.GetWorldPosition(5, 8));
        hero.m_EntityData.Modify_Invincible(true);
        foreach (var e in GameLogic.Release.Entity.m_EntityList.Where(e => e is EntityMonsterBase && e.Exists()).ToList())
        {
            e.m_EntityData.InvincibleCount = 0;
            e.ChangeHP(null, -e.m_EntityData.MaxHP * 10);
        }

        Host.Run(3f);
        var (left, right, down, up) = (Wall("WallLeft").Max.X, Wall("WallRight").Min.X, Wall("WallDown").Max.Z, Wall("WallUp").Min.Z);
        var at = map.GetWorldPosition(x, y);
        var wisp = Assert.IsAssignableFrom<EntityMonsterBase>(map.CreateEntity(new()
        {
            entityid = 103103,
            x = at.X,
            y = at.Z,
            v = map.GetRoomXY(at.X, at.Z),
        }));
        for (var t = 0f; t < 90f && !wisp.GetIsDead(); t += 0.1f)
        {
            Host.Run(0.1f);
            var p = wisp.position;
            Assert.InRange(p.X, left, right);
            Assert.InRange(p.Z, down, up);
        }

        Assert.True(wisp.GetIsDead(), $"the wisp lives on at {wisp.position}");
    }

    private static Bounds Wall(string name) =>
        Scene.FindAll<BoxCollider>().Single(c => c.SceneObject.Name == name && !c.IsTrigger).Bounds;
}
