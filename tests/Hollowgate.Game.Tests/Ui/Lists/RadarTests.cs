/*
 * Drives UIRadar through Init and then ResetData, and reads the mesh of four corners that comes
 * out.
 */
namespace Hollowgate.Game.Tests;

public sealed class RadarTests : CanvasTest
{
    [Theory]
    [InlineData(new[] { 50f, 100, 25, 75 }, new[] { 50f, 100, 25, 75 })]
    [InlineData(new[] { 50f, 100, 25 }, new[] { 100f, 100, 100, 100 })]
    public void Each_axis_reaches_its_share_of_its_end_and_too_few_values_change_nothing(float[] given, float[] shares)
    {
        var radar = Add<UIRadar>(width: 200, height: 200);
        Vector3[] ends = [new(0, 100, 0), new(100, 0, 0), new(0, -100, 0), new(-100, 0, 0)];
        radar.Init(ends[0], ends[1], ends[2], ends[3], Color.Green);
        // Values are percentages of the way to an end: 25 on (0, -100, 0) gives (0, -25, 0). Three
        // values for four axes are refused whole, so the corners stay at the ends that Init gave
        // them.
        radar.ResetData(given, Color.Green);

        var mesh = radar.Mesh;
        Assert.Equal(4, mesh.VertexCount);
        Assert.Equal([0, 1, 2, 0, 2, 3], mesh.Indices.ToArray());
        for (int i = 0; i < 4; i++)
            Assert.Equal(ends[i] * (shares[i] / 100f), mesh.Vertices[i].Position);
        Assert.Equal((Color32)Color.Green, mesh.Vertices[0].Color);
    }
}
