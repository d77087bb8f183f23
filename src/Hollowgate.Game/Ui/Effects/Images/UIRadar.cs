/*
 * Draws a quadrilateral whose four corners slide along their axes with the values given. Init
 * stores the axis end points, sizes the working arrays and sets every value to 100. ResetData
 * copies new percentages in, and refresh turns them into corner positions and marks the mesh
 * dirty, so that BuildMesh draws them. Until Init has run the arrays are missing and the mesh
 * stays empty.
 */
namespace Hollowgate.Game;

/// <summary>A filled radar chart of four axes: each axis reaches its share, in percent, of its end point.</summary>
public class UIRadar : Graphic
{
    public PointColor[] PointColorList = new PointColor[4];

    private int nPointCount;
    private float[] values = [];
    private Vector3[]? vertexes;
    private Color[]? colors;

    public IReadOnlyList<float> Values => values;

    public void Init(Vector3 point0, Vector3 point1, Vector3 point2, Vector3 point3, Color c)
    {
        PointColorList = [new PointColor { Point = point0 }, new PointColor { Point = point1 }, new PointColor { Point = point2 }, new PointColor { Point = point3 }];
        nPointCount = PointColorList.Length;
        values = new float[nPointCount];
        vertexes = new Vector3[nPointCount];
        colors = new Color[nPointCount];
        ResetData([100, 100, 100, 100], c);
    }

    public void ResetData(float[] value, Color c)
    {
        // A short array is ignored whole and the old shape stays; entries beyond the axis count
        // are dropped.
        if (value.Length < values.Length)
            return;

        Array.Copy(value, values, values.Length);
        refresh(c);
    }

    public void refresh(Color c)
    {
        if (vertexes is null || colors is null)
            return;

        for (int i = 0; i < nPointCount; i++)
        {
            // Scales from the local origin without clamping: an end point of (0, 80, 0) at 50
            // gives (0, 40, 0), and 150 overshoots to 120.
            vertexes[i] = PointColorList[i].Point * (values[i] / 100f);
            colors[i] = c;
        }

        SetMeshDirty();
    }

    protected override void BuildMesh(MeshBuilder mesh)
    {
        mesh.Clear();
        if (vertexes is not { Length: >= 4 } || colors is null)
            return;

        ReadOnlySpan<Vector2> corners = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)];
        for (int i = 0; i < 4; i++)
            mesh.AddVertex(vertexes[i], colors[i], corners[i]);
        // A fan around corner 0, (0, 1, 2) and (0, 2, 3), so the points must be given in order
        // around the outline.
        for (int i = 0; i <= nPointCount - 3; i++)
            mesh.AddTriangle(0, i + 1, i + 2);
    }

    /// <summary>The end of one axis; its colour is not drawn.</summary>
    public struct PointColor
    {
        public Vector3 Point;
        public Color color;
    }
}
