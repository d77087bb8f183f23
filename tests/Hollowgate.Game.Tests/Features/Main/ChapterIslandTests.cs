namespace Hollowgate.Game.Tests;

/// <summary>The battle page's picture of each chapter: a floating island of its own with a hero and two of its creatures.</summary>
public sealed class ChapterIslandTests : WidgetTest
{
    [Fact]
    public void Every_chapter_has_its_own_island_with_a_hero_and_two_creatures_breathing_on_it()
    {
        var islands = new List<string>();
        for (var chapter = 1; chapter <= 6; chapter++)
        {
            var view = GameCommonFuns.InstantiateAt(Kf.Util.Utils.FormatString(MainPanelLvItem.PathFormat, chapter), Root.Transform).Transform;
            Host.Step(30);

            // The island, not a flat picture in a frame.
            Assert.Null(view.Find("Picture"));
            var island = view.Find("Island")!;
            var sprite = island.GetComponent<Image>()!.Sprite!;
            islands.Add(sprite.Name);

            // Three figures, the hero among them, each a model that plays its idle clip.
            var figures = Enumerable.Range(0, island.ChildCount).Select(island.GetChild)
                .Select(child => (child.Name, Players: child.SceneObject.GetComponentsInChildren<ClipPlayer>().ToList()))
                .Where(figure => figure.Players.Count > 0).ToList();
            Assert.True(figures.Count == 3, $"chapter {chapter}: {string.Join(", ", figures.Select(figure => figure.Name))}");
            Assert.Contains(figures, figure => figure.Name == "Hero");
            Assert.All(figures, figure => Assert.True(figure.Players.Exists(player => player["Idle"]?.IsPlaying == true), $"chapter {chapter}: {figure.Name} stands still"));
        }

        Assert.Equal(6, islands.Distinct().Count());
    }
}
