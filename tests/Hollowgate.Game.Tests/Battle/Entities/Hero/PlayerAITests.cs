/*
 * Sets a computer-driven hero on the edges, in a corner and in the middle of an empty room, and
 * checks that the random moves it picks head back inside.
 */
namespace Hollowgate.Game.Tests.Hero;

public sealed class PlayerAITests : HeroTest
{
    /// <summary>
    /// Angles are in degrees, 90 along +X, and row 0 lies at the head of the room. Cell 0,0 keeps
    /// only 90 to 180, the overlap of column 0's half circle (0 to 180) and row 0's (90 to 270).
    /// </summary>
    [Theory]
    [InlineData(0, 7, 0f, 180f)]
    [InlineData(10, 7, 180f, 360f)]
    [InlineData(0, 0, 90f, 180f)]
    [InlineData(5, 14, -90f, 90f)]
    [InlineData(5, 0, 90f, 270f)]
    [InlineData(5, 7, 0f, 360f)]
    public void A_computer_hero_on_an_edge_walks_back_into_the_room(int x, int y, float min, float max)
    {
        var map = GameLogic.Release.MapCreatorCtrl;
        var rows = Enumerable.Repeat(string.Join(',', Enumerable.Repeat('0', 11)), 15);
        Assert.True(map.TryReadLayout(
            $"<map width=\"11\" height=\"15\"><layer name=\"layer1\"><data encoding=\"csv\">\n{string.Join(",\n", rows)}\n</data></layer></map>",
            out var error), error);
        map.DeriveGrids();
        var ai = Scene.Instantiate(ResourceManager.Load<SceneObject>("Resource/Character/character")!).AddComponent<EntityPlayerAI>();
        ai.Init(1001);

        ai.SetPosition(map.GetWorldPosition(x, y));
        for (var i = 0; i < 20; i++)
        {
            ai.RandomMove();
            Assert.InRange(ai.MoveStartAngle, min, max);
        }

        Assert.Same(ai, EntityPlayerAI.mHeroAI);
        Assert.InRange(ai.NextMoveMaxTime, 0.3f, 1f);
        Assert.IsType<AIHero>(ai.m_AIBase);
    }
}
