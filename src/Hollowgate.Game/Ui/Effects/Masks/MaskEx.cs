namespace Hollowgate.Game;

/// <summary>
/// A mask that also clips the particles and other renderers under it, through "_ClipRect" on every material whose shader
/// declares itself clippable with the tag "ParticleMask true".
/// </summary>
public class MaskEx : Mask
{
    public const string ClipTag = "ParticleMask";
    public const string ClipRectName = "_ClipRect";

    /// <summary>Hands the mask's rectangle, in the canvas camera's normalised device coordinates, to what it clips.</summary>
    public void SetFxClipRect() => SetFxClipRect(this);

    /// <summary>
    /// Gives every clippable material under <paramref name="mask"/> its rectangle as the canvas camera sees it, from -1
    /// to 1; the whole view when the canvas has no camera.
    /// </summary>
    internal static void SetFxClipRect(UiComponent mask)
    {
        var clip = new Vector4(-1, -1, 1, 1);
        if (Canvas.Above(mask.Transform)?.Camera.OrNull() is { } camera)
        {
            Span<Vector3> corners = stackalloc Vector3[4];
            mask.UiRect.GetWorldCorners(corners);
            Vector3 bottomLeft = camera.WorldToViewport(corners[0]), topRight = camera.WorldToViewport(corners[2]);
            clip = new Vector4((2 * bottomLeft.X) - 1, (2 * bottomLeft.Y) - 1, (2 * topRight.X) - 1, (2 * topRight.Y) - 1);
        }

        using var renderers = Scratch<Renderer>.Take();
        mask.SceneObject.GetComponentsInChildren(includeInactive: true, found: renderers.Items);
        foreach (var renderer in renderers.Items)
        {
            if (renderer.SharedMaterial.Shader.GetTag(ClipTag) == "true")
                renderer.Material.SetVector(ClipRectName, clip);
        }
    }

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
}
