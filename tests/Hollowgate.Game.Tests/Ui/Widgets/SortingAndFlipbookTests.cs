/*
 * Checks how UI pieces get their sorting order and how a flipbook moves through the tiles of a
 * sheet. Sorting is settled in the step after the component is added, from the object's name. The
 * flipbook tests share a helper that builds a named quad, and they follow the shown tile and the
 * mesh's texture coordinates as time passes.
 */
namespace Hollowgate.Game.Tests;

public sealed class SortingAndFlipbookTests : GameTest
{
    [Fact]
    public void A_registered_piece_gets_its_order_and_an_unregistered_one_is_reported_with_its_path()
    {
        var panel = new SceneObject("Panel2");
        panel.AddComponent<UiRect>();
        var spark = new SceneObject("Spark", panel.Transform).AddComponent<ParticleSystem>();
        panel.AddComponent<UISortingOrder>();
        Step();
        var canvas = panel.GetComponent<Canvas>()!;
        Assert.Equal((true, SortingLayer.UI, 38), (canvas.OverrideSorting, canvas.SortingLayer, canvas.SortingOrder));
        // The particles under the panel take the same layer and order as its canvas.
        Assert.Equal((SortingLayer.UI, 38), (spark.SortingLayer, spark.SortingOrder));

        var parent = new SceneObject("Shop");
        var dot = new SceneObject("RedPoint", parent.Transform).AddComponent<UISortingOrder>();
        // Set before the step, so the lookup already uses the changed tail and finds no entry.
        dot.goNameTail = "X";
        Step();
        ExpectError("Shop/RedPoint");
        Assert.Null(dot.GetComponent<Canvas>());
    }

    [Fact]
    public void A_looping_sheet_shows_its_tiles_in_turn_and_two_quads_share_one_set_of_frames()
    {
        var (sheet, quad) = Sheet(loop: true);
        var twin = Sheet(loop: true).Sheet;
        Host.Run(0.5f);
        Assert.Equal(5, sheet.Shown);
        // At about 0.1 s a tile, 0.5 s reaches tile 5. Four to a row, that is column 1 of the
        // second row from the top: u from 0.25, v from 0.5.
        Assert.Equal(new Vector2(0.25f, 0.5f), new Vector2(quad.Mesh!.Uvs.Min(uv => uv.X), quad.Mesh.Uvs.Min(uv => uv.Y)));
        Host.Run(1.1f);
        Assert.Equal(0, sheet.Shown);
        Assert.Same(quad.Mesh, twin.GetComponent<MeshRenderer>()!.Mesh);
    }

    [Fact]
    public void A_sheet_played_once_ends_on_the_blank_even_when_a_slow_frame_steps_over_its_last_tile()
    {
        var (sheet, quad) = Sheet(loop: false);
        Host.Run(1.4f);
        Assert.Equal(14, sheet.Shown);

        // One frame now covers about 0.33 s, or three tiles, and jumps from 14 past 15.
        Clock.Scale = 20;
        Host.Step();
        Clock.Scale = 1;
        Host.Run(1f);
        Assert.Equal((16, false), (sheet.Shown, sheet.isPlay));
        Assert.True(quad.Mesh!.Uvs[0].X > 1000);
    }

    private static (UVanim Sheet, MeshRenderer Quad) Sheet(bool loop)
    {
        var quad = new SceneObject("Flipbook").AddComponent<MeshRenderer>();
        var mesh = Mesh.Quad();
        // Each call makes its own mesh under this same name, so a shared mesh later on comes from
        // the flipbook.
        mesh.Name = "quad";
        quad.Mesh = mesh;
        var sheet = quad.SceneObject.AddComponent<UVanim>();
        sheet.loop = loop;
        return (sheet, quad);
    }
}
