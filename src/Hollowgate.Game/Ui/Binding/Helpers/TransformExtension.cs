namespace Hollowgate.Game.FramePlugins;

public static class TransformExtension
{
    /// <summary>Makes the rectangle cover its parent exactly, unscaled and unmoved; one without a parent stays.</summary>
    public static void AnchorToCorners(this UiRect transform)
    {
        ArgumentNullException.ThrowIfNull(transform);
        if (transform.Parent is null)
            return;

        transform.LocalScale = Vector3.One;
        transform.LocalPosition = Vector3.Zero;
        transform.AnchorMin = Vector2.Zero;
        transform.AnchorMax = Vector2.One;
        transform.OffsetMax = Vector2.Zero;
        transform.OffsetMin = Vector2.Zero;
    }
}
