using System.Xml.Linq;
using Hollowgate.Game.Tests.Hero;

namespace Hollowgate.Game.Tests.Rooms;

/// <summary>
/// The Starless Vault's first room, in each of its layouts, as a player first meets it: from the landing the stick held
/// straight up walks the hero to the gate.
/// </summary>
public sealed class LandingWalkTests : HeroTest
{
    private const string Map = "Resource/Map/Tiled/eLevel/Main6/Room01N";

    public static TheoryData<int> Layouts() =>
        [.. Enumerable.Range(0, XDocument.Parse(ContentLibrary.Load<TextAsset>(Map)!.Text).Root!.Elements("layer").Count())];

    [Theory]
    [MemberData(nameof(Layouts))]
    public void From_the_landing_the_stick_held_straight_up_walks_the_hero_to_the_gate(int layout)
    {
        var map = BuildRoom("Room01N", OneLayout(Map, layout), 5, 0);
        var hero = Scene.FindAll<EntityHero>().Single();
        // Where the battle puts the hero as the room is entered.
        hero.SetPosition(new Vector3(0f, 0f, (-map.height * 0.5f) - 1f));
        Host.Step();
        var gate = map.GetWorldPosition(map.width / 2, 0).Z;

        var centre = Screen.Size / 2;
        Host.MoveTo(centre);
        Host.Press();
        for (var i = 1; i <= 10; i++)
            Host.MoveTo(centre + new Vector2(0, i * 15));

        var track = new List<Vector3>();
        for (var t = 0f; t < 6f && hero.position.Z < gate; t += 0.25f)
        {
            Host.Run(0.25f);
            track.Add(hero.position);
        }

        Host.Release();
        Assert.True(hero.position.Z >= gate, $"layout {layout}: stopped short of the gate at {gate:0.00}: {string.Join(' ', track)}");
    }
}
