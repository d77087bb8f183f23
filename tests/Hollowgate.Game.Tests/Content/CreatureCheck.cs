namespace Hollowgate.Game.Tests.Content;

public sealed class CreatureCheck : EngineTest
{
    // The battle cuts from the wind-up to the follow-through without a fade, so any difference shows as a jerk at every shot.
    [Fact]
    public void A_creature_follows_through_from_the_pose_that_its_wind_up_ends_in()
    {
        var models = ContentLibrary.Entries()
            .Where(entry => entry.ClassName == nameof(SceneObject) && entry.Source.StartsWith("models/"))
            .ToArray();
        Assert.NotEmpty(models);
        Assert.All(models, entry =>
        {
            SceneObject model = Scene.Instantiate(ContentLibrary.Load<SceneObject>(entry.Path)!);
            if (model.GetComponentInChildren<ClipPlayer>() is { } player && player["AttackPrev"] is { } windUp)
            {
                Assert.True(player.Has("AttackEnd"), "Without AttackEnd it would be stuck after its first shot.");
                Assert.All(Pose(player, "AttackPrev", windUp.Length).Zip(Pose(player, "AttackEnd", 0)), bone =>
                    Assert.True(Vector3.Distance(bone.First.Tip, bone.Second.Tip) < 0.02f, $"'{bone.First.Name}' jumps."));
            }
        });
    }

    // A hero's weapon hangs in the left hand from its own template; a hero model that held something there as well
    // would show two weapons. Only the lamplighter's lantern is part of his look. The hands themselves are a pair.
    [Fact]
    public void A_hero_holds_nothing_in_the_weapon_hand_but_the_lamplighters_lantern()
    {
        var heroes = ContentLibrary.Entries()
            .Where(entry => entry.ClassName == nameof(SceneObject) && entry.Source.StartsWith("models/heroes/"))
            .ToDictionary(entry => entry.Path, entry =>
            {
                var body = Scene.Instantiate(ContentLibrary.Load<SceneObject>(entry.Path)!).GetComponentInChildren<MeshRenderer>()!;
                int Carried(string hand) => body.Mesh!.PartIndices.Count(part => body.Parts[part].Name == hand);
                return Carried("handL") - Carried("handR");
            });
        Assert.True(heroes.Count > 1, "The heroes' models are not found.");
        Assert.True(heroes["Resource/Models/lamplighter"] > 0, "The lamplighter has lost his lantern.");
        Assert.All(heroes.Where(hero => hero.Key != "Resource/Models/lamplighter"), hero => Assert.Equal((hero.Key, 0), (hero.Key, hero.Value)));
    }

    private static (string Name, Vector3 Tip)[] Pose(ClipPlayer player, string clip, float time)
    {
        player.Sample(clip, time);
        return [.. player.GetComponentsInChildren<Transform>().Select(bone => (bone.Name, bone.TransformPoint(Vector3.One)))];
    }
}
