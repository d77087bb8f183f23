namespace Hollowgate.Game;

/// <summary>A rectangular mask that also hands its rectangle to the particle materials below it.</summary>
public class RectMask2dEx : RectMask
{
    protected override void OnEnable()
    {
        base.OnEnable();
        SetFxClipRect();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        SetFxClipRect();
    }

    protected override void OnRectChanged()
    {
        base.OnRectChanged();
        SetFxClipRect();
    }

    /// <summary>The mask's corners in the camera's view, -1 to 1; the whole view without a camera.</summary>
    private void SetFxClipRect()
    {
        var clip = new Vector4(-1, -1, 1, 1);
        if (Canvas.Above(Transform) is { Camera: { } camera })
        {
            Span<Vector3> corners = stackalloc Vector3[4];
            UiRect.GetWorldCorners(corners);
            Vector3 min = camera.WorldToViewport(corners[0]), max = camera.WorldToViewport(corners[2]);
            clip = new Vector4(2 * min.X - 1, 2 * min.Y - 1, 2 * max.X - 1, 2 * max.Y - 1);
        }

        foreach (Renderer renderer in GetComponentsInChildren<Renderer>(includeInactive: true))
        {
            if (renderer.SharedMaterial.Shader.GetTag("ParticleMask") == "true")
                renderer.Material.SetVector("_ClipRect", clip);
        }
    }
}
