/*
 * Builds models from YAML and checks the loaded result: shapes, colours, bones, marks and clips.
 * The family and error tests first write the shared Rig, which the model under test extends, so a
 * rig change affects both. The family test poses an instantiated model with its clip player and
 * works out by hand where the bones carry the mesh. The budget test needs no rig and only counts
 * triangles.
 */
using Hollowgate.Engine.Animation;
using Hollowgate.Engine.Rendering;

namespace Hollowgate.ContentBuild.Tests.Models;

public sealed class ModelCompilerTests : ContentTest
{
    /// <summary>
    /// The starred bones get a mirrored twin, so one hand in a source yields two in the model.
    /// </summary>
    private const string Rig = """
        bones: { hand*: arm, arm*: root }
        joints: { arm: [1, 2, 0], hand: [2, 2, 0] }
        marks: { Head: [0, 100%, 0] }
        clips:
          Wave: { length: 1, tracks: { arm: { angles.z: [0, 90], position.x: [0, 0.5] } } }
        """;

    [Fact]
    public void A_family_shares_a_rig_and_each_member_has_its_own_colours_size_and_clip_lengths()
    {
        Write("models/rigs/waver.yaml", Rig);
        Write("models/yard/imp.yaml", """
            extends: rigs/waver
            palette: { skin: '#ff0000' }
            parts: { hand: [{ box: 1, at: [2, 2, 0], colour: skin }] }
            family:
              imp: {}
              imp-king: { scale: 2, palette: { skin: '#0000ff' }, lengths: { Wave: 3 } }
            """);
        Build();

        foreach (var (name, size, colour, length) in new[] { ("imp", 1, Color.Red, 1), ("imp-king", 2, Color.Blue, 3) })
        {
            // Members are loaded by their own name; the 'yard' folder of the source is not part of
            // the path.
            SceneObject model = Scene.Instantiate(Load<SceneObject>("Resource/Models/" + name));
            ClipPlayer player = model.GetComponentInChildren<ClipPlayer>()!;
            MeshRenderer body = model.GetComponentInChildren<MeshRenderer>()!;
            Assert.Equal([(Color32)colour], body.Mesh!.Colors.Distinct());
            Assert.Equal(length, player["Wave"]!.Length);
            // The box of size 1 around height 2 ends at 2.5, which is the 100% that the mark
            // refers to, and the scale multiplies it.
            Assert.Equal(2.5f * size, model.Transform.Find("Marks/Head")!.Position.Y, 0.01f);

            player.Sample("Wave", length);
            // Moves each point by its bone, undoes the member's scale, and takes the middle of the
            // points on either side of x = 0. The arm ends at x = 1 + 0.5 and its 90 degree turn
            // swings the hand from one unit beside it to one above, giving (1.5, 3, 0). Groups
            // come in order of first appearance, so the right hand must come first in the mesh.
            var hands = body.Mesh.Positions.Select((point, i) => body.Parts[body.Mesh.PartIndices[i]].TransformPoint(point) / size)
                .GroupBy(point => point.X > 0, (_, points) => (points.Aggregate(Vector3.Min) + points.Aggregate(Vector3.Max)) / 2)
                .Select(middle => Vector3.Round(middle * 100) / 100);
            Assert.Equal([new Vector3(1.5f, 3, 0), new Vector3(-1.5f, 3, 0)], hands);
        }
    }

    [Fact]
    public void A_model_is_made_coarser_until_it_fits_its_triangles()
    {
        Write("models/rock.yaml", "{ triangles: 500, parts: { root: [{ sphere: 1, colour: '#888' }] } }");
        Build();

        Mesh mesh = Load<Mesh>("Resource/Models/rock#mesh");
        // The budget covers the mesh and its outline together, and the lower bound catches a model
        // made far coarser than needed.
        Assert.InRange((mesh.Triangles.Length + mesh.Outline!.Triangles.Length) / 3, 300, 500);
    }

    [Theory]
    [InlineData("parts: { hand: [{ sphere: 1, colour: skim }] }", "Did you mean 'skin'?")]
    [InlineData("parts: { hnad: [{ sphere: 1, colour: skin }] }", "no bone 'hnad'")]
    [InlineData("parts: { root: [{ sphere: 0, colour: skin }] }", "above 0")]
    [InlineData("parts: { root: [{ sphere: 1, sides: 60, colour: skin }] }", "2500 is the most")]
    [InlineData("parts: { root: [{ sphere: 1, colour: skin, parts: [{ spot: 2, on: [0, 0], colour: skin }] }] }", "over the edge")]
    [InlineData("parts: { root: [{ extrude: [[0, 0], [1, 1], [1, 0], [0, 1]], depth: 1, colour: skin }] }", "cross itself")]
    [InlineData("lengths: { Wove: 1 }\nparts: {}", "Did you mean 'Wave'?")]
    [InlineData("bones: { root2: tail, tail: root2 }\nparts: {}", "hangs from itself")]
    public void A_broken_model_stops_the_build_at_its_line(string line, string cause)
    {
        Write("models/rigs/waver.yaml", Rig);
        Write("models/imp.yaml", "extends: rigs/waver\npalette: { skin: '#f00' }\n" + line);
        AssertBuildFails("models/imp.yaml", 3, cause);
    }
}
