namespace Hollowgate.Game.FramePlugins;

/// <summary>Clips models and particles inside its rectangle, through the "_ClipRect" vector of their materials.</summary>
public class SetClipRect : Component
{
    private readonly List<Renderer> _tempList = [];

    /// <summary>With no renderers given: every renderer on this object and its active descendants.</summary>
    public void SetRect(List<Renderer>? renderers)
    {
        if (Transform is not UiRect rect || Canvas.Above(rect) is not { Camera: { } camera } canvas)
            return;

        // Clip space: the camera's viewport stretched to -1..1.
        Rect local = rect.Rect;
        Vector2 a = ClipPoint(camera, rect.TransformPoint(new Vector3(local.X, local.Y, 0)));
        Vector2 b = ClipPoint(camera, rect.TransformPoint(new Vector3(local.XMax, local.YMax, 0)));
        var clip = new Vector4(a.X, a.Y, b.X, b.Y);
        if (!camera.Orthographic)
            clip *= canvas.PlaneDistance;

        foreach (Renderer renderer in renderers ?? GetComponentsInChildren<Renderer>())
        {
            // A renderer without a material of its own draws with the shared default, which must stay unclipped.
            if (renderer.SharedMaterial != Material.Default)
                renderer.SharedMaterial.SetVector("_ClipRect", clip);
        }
    }

    public void SetRectInChildren(IEnumerable<Component>? components)
    {
        if (components is null)
        {
            SetRect(null);
            return;
        }

        foreach (Component component in components)
        {
            if (component is Renderer renderer)
                _tempList.Add(renderer);
        }

        SetRect(_tempList);
        _tempList.Clear();
    }

    protected override void OnFirstFrame() => SetRect(null);

    private static Vector2 ClipPoint(Camera camera, Vector3 world)
    {
        Vector3 viewport = camera.WorldToViewport(world);
        return new Vector2(viewport.X * 2 - 1, viewport.Y * 2 - 1);
    }
}
