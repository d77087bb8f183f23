using Hollowgate.Game.Tests.Hero;

namespace Hollowgate.Game.Tests;

public sealed class GuideArrowTests : HeroTest
{
    // The hero walks in steps, given as his distance from the arrow: it sinks once he is within 5 units, and rises again
    // only beyond 6, so that it does not flicker at the border.
    [Theory]
    [InlineData(new[] { 8f, 4.9f, 5.5f, 6.1f }, new[] { true, false, false, true })]
    [InlineData(new[] { 5.5f, 4.9f, 5.9f, 5.1f }, new[] { true, false, false, false })]
    public void The_tip_arrow_hides_near_the_hero_and_shows_again_beyond_a_metre_more(float[] distances, bool[] shown)
    {
        var tip = Scene.Instantiate(ResourceManager.Load<SceneObject>("Resource/Map/guide_prefab/guide_1")!);
        var arrow = tip.GetComponentInChildren<GuideArrow_Panel>()!;
        var ani = tip.Transform.Find("gate_arrow/arrowparent/arrow")!.SceneObject.GetComponent<ClipPlayer>()!;
        var hero = PlaceHero(new Vector3(0, 0, -20));
        Host.Run(0.5f);
        var at = arrow.pos;
        Assert.Equal(arrow.Transform.Position, at);

        for (var i = 0; i < distances.Length; i++)
        {
            hero.Transform.Position = at + new Vector3(distances[i], 0, 0);
            Host.Run(0.5f);
            Assert.Equal(shown[i], arrow.bShow);
            Assert.Equal(shown[i] ? 1f : 0f, ani.Transform.LocalScale.X, 0.01f);
        }
    }

    [Fact]
    public void Without_a_hero_the_arrow_keeps_its_state()
    {
        var tip = Scene.Instantiate(ResourceManager.Load<SceneObject>("Resource/Map/guide_prefab/guide_2")!);
        var arrow = tip.GetComponentInChildren<GuideArrow_Panel>()!;
        Step();
        arrow.bShow = false;
        Host.Run(0.5f);
        Assert.False(arrow.bShow);
    }
}
