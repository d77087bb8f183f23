namespace Hollowgate.Game.Tests.Hero;

/// <summary>The blades that the shipped skills set circling the hero, on their shipped templates.</summary>
public sealed class OrbitBladeTests : HeroTest
{
    [Theory]
    [InlineData(1100123, 3.5f)] // the attribute ring's blades
    [InlineData(1100161, 0.3f)] // the sword ring's
    public void A_circling_blade_cuts_at_its_rings_radius_round_the_hero_and_turns_there(int skill, float radius)
    {
        GameLogic.InGame = true;
        var hero = PlaceHero(Vector3.Zero);
        hero.AddSkill(skill);
        Host.Run(0.2f);

        var cuts = Scene.FindAll<CreateSkill_1016GoodCtrl01>().Where(c => c.SceneObject.ActiveInHierarchy).ToList();
        Assert.Equal(2, cuts.Count);
        var before = cuts.Select(c => c.Transform.Position).ToList();
        Assert.All(before, at => Assert.Equal(radius, Vector2.Distance(new(at.X, at.Z), new(hero.position.X, hero.position.Z)), 0.05f));

        Host.Step();
        Assert.NotEqual(before[0], cuts[0].Transform.Position);
    }
}
