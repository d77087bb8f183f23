namespace Hollowgate.Game;

/// <summary>
/// One warning line on the ground: <see cref="line1"/> is the look of the last (or only) segment of a line, <see cref="line2"/>
/// of the others. Each sprite lies along the line from its object and is drawn as long as the line is.
/// </summary>
public sealed class BulletRedLineCtrl : Component
{
    public SpriteRenderer? line1;
    public SpriteRenderer? line2;

    public float line1height;
    public float line2height;

    public void SetLine(bool islast, float length)
    {
        if (line1 != null)
        {
            line1.SceneObject.SetActive(islast);
            if (islast)
                line1.Size = new Vector2(length, line1height);
        }

        if (line2 != null)
        {
            line2.SceneObject.SetActive(!islast);
            if (!islast)
                line2.Size = new Vector2(length, line2height);
        }
    }

    /// <summary>As the last segment, as long as the nearer of the outer walls ahead of its two edges.</summary>
    public void UpdateLine(bool throughinsidewall, float width)
    {
        var yaw = Transform.EulerAngles.Y;
        var side = new Vector3(KfMath.Sin(yaw + 90f), 0f, KfMath.Cos(yaw + 90f)) * (width / 2f);
        var position = Transform.Position;
        RayCastManager.CastMinDistance(position + side, yaw, throughinsidewall, out var left, true);
        RayCastManager.CastMinDistance(position - side, yaw, throughinsidewall, out var right, true);
        SetLine(true, MathF.Min(left, right));
    }

    public void PlayLineWidth() => PlayLineWidth(0f, 1f, 0.3f);

    /// <summary>Both sprites widen across the line from <paramref name="start"/> to <paramref name="end"/> times their width.</summary>
    public void PlayLineWidth(float start, float end, float time)
    {
        foreach (var line in (ReadOnlySpan<SpriteRenderer?>)[line1, line2])
        {
            if (line == null)
                continue;

            line.Transform.LocalScale = new Vector3(start, 1f, 1f);
            line.Transform.ScaleXTo(end, time).Eased(Ease.Linear);
        }
    }

    // A template that names no sprites has them as its children "line1" and "line2", if at all: a line without one of its
    // looks simply draws nothing for it.
    protected override void OnCreate()
    {
        line1 ??= Transform.OptionalChild("line1")?.SceneObject.GetComponent<SpriteRenderer>();
        line2 ??= Transform.OptionalChild("line2")?.SceneObject.GetComponent<SpriteRenderer>();
        line1height = line1?.Size.Y ?? 0f;
        line2height = line2?.Size.Y ?? 0f;
    }
}
