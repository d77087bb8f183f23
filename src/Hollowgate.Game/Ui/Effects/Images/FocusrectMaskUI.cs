namespace Hollowgate.Game;

/// <summary>
/// Darkens a window except around one target, and lets touches through only there: the guide points at a button this
/// way. The clear area is measured when the target is set and does not follow it afterwards.
/// </summary>
public class FocusrectMaskUI : Graphic, IHitFilter
{
    public UiRect? _target;
    public Vector3 _targetMin;
    public Vector3 _targetMax;
    public bool _canRefresh = true;

    private Transform _cacheTrans = null!;

    public void SetTarget(UiRect? target)
    {
        _target = target;
        _canRefresh = true;
        Refresh();
    }

    public bool AcceptsHit(Vector2 screenPoint, Camera? camera) =>
        _target.OrNull() is not { } target || !target.ContainsScreenPoint(screenPoint, camera);

    protected override void OnCreate()
    {
        base.OnCreate();
        _cacheTrans = Transform;
    }

    protected override void BuildMesh(MeshBuilder mesh)
    {
        if (_targetMin == Vector3.Zero && _targetMax == Vector3.Zero)
        {
            base.BuildMesh(mesh);
            return;
        }

        var rect = UiRect.Rect;
        (float left, float bottom, float right, float top) = (rect.X, rect.Y, rect.XMax, rect.YMax);
        Color32 color = Color;
        mesh.AddVertex(new Vector3(left, top, 0), color);
        mesh.AddVertex(new Vector3(right, top, 0), color);
        mesh.AddVertex(new Vector3(right, bottom, 0), color);
        mesh.AddVertex(new Vector3(left, bottom, 0), color);
        mesh.AddVertex(new Vector3(_targetMin.X, _targetMax.Y, 0), color);
        mesh.AddVertex(new Vector3(_targetMax.X, _targetMax.Y, 0), color);
        mesh.AddVertex(new Vector3(_targetMax.X, _targetMin.Y, 0), color);
        mesh.AddVertex(new Vector3(_targetMin.X, _targetMin.Y, 0), color);

        // A frame of eight triangles between the outer corners 0-3 and the inner ones 4-7.
        mesh.AddTriangle(4, 0, 1);
        mesh.AddTriangle(4, 1, 5);
        mesh.AddTriangle(5, 1, 2);
        mesh.AddTriangle(5, 2, 6);
        mesh.AddTriangle(6, 2, 3);
        mesh.AddTriangle(6, 3, 7);
        mesh.AddTriangle(7, 3, 0);
        mesh.AddTriangle(7, 0, 4);
    }

    private void Refresh()
    {
        if (!_canRefresh)
            return;

        _canRefresh = false;
        if (_target.OrNull() is not { } target)
        {
            SetClearRect(Vector3.Zero, Vector3.Zero);
            return;
        }

        var bounds = UiRect.BoundsOf(target);
        SetClearRect(bounds.Min, bounds.Max);
    }

    private void SetClearRect(Vector3 min, Vector3 max)
    {
        if (min == _targetMin && max == _targetMax)
            return;

        (_targetMin, _targetMax) = (min, max);
        SetMeshDirty();
    }
}
