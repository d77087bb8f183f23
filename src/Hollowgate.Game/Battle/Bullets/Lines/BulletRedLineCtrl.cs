namespace Hollowgate.Game;

/// <summary>
/// One warning line on the ground: the child "line1" is the look of the last (or only) segment, "line2" that of the others.
/// Each is a flat sprite that starts at the object and whose width runs along the line.
/// </summary>
public sealed class BulletRedLineCtrl : Component
{
    public SpriteRenderer? line1;
    public SpriteRenderer? line2;
    public float line1height;
    public float line2height;

    protected override void OnCreate()
    {
        line1 ??= Transform.Find("line1")?.SceneObject.GetComponent<SpriteRenderer>();
        line2 ??= Transform.Find("line2")?.SceneObject.GetComponent<SpriteRenderer>();
        line1height = line1?.Size.Y ?? 0f;
        line2height = line2?.Size.Y ?? 0f;
    }

    /// <summary>Shows the last segment's look, or the other one, at the given length.</summary>
    public void SetLine(bool islast, float length)
    {
        Show(islast ? line1 : line2, islast ? line1height : line2height, length);
        line2?.SceneObject.SetActive(!islast);
        line1?.SceneObject.SetActive(islast);
    }

    private static void Show(SpriteRenderer? line, float height, float length)
    {
        if (line != null)
            line.Size = new Vector2(length, height);
    }
}
