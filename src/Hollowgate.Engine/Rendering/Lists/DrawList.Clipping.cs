namespace Hollowgate.Engine.Rendering;

public sealed partial class DrawList
{
    private readonly Stack<Vector4> outerClips = [];

    // The commands that drew each mask's shape.
    private readonly Stack<(int From, int To)> masks = [];
    private Vector4 clip;
    private MaskUse maskUse;
    private int maskStart;

    /// <summary>
    /// Until <see cref="PopClip"/>, also cuts off what shows outside the box between two opposite world corners.
    /// </summary>
    public void PushClip(Vector3 corner, Vector3 opposite)
    {
        var (a, b) = (ToViewport(corner), ToViewport(opposite));
        var min = Vector2.Max(Vector2.Min(a, b), new Vector2(clip.X, clip.Y));
        var max = Vector2.Max(Vector2.Min(Vector2.Max(a, b), new Vector2(clip.Z, clip.W)), min);
        outerClips.Push(clip);
        clip = new Vector4(min, max.X, max.Y);
    }

    public void PushClip(Vector2 corner, Vector2 opposite) => PushClip(new Vector3(corner, 0), new Vector3(opposite, 0));

    public void PopClip() => clip = outerClips.Pop();

    /// <summary>What is added up to <see cref="EndMask"/> is not shown: its opaque parts are the shape of a mask.</summary>
    public void BeginMask()
    {
        maskUse = MaskUse.Add;
        maskStart = commands.Count;
    }

    /// <summary>From here to <see cref="PopMask"/>, only what lies inside the shape shows.</summary>
    public void EndMask()
    {
        maskUse = MaskUse.Obey;
        masks.Push((maskStart, commands.Count));
    }

    public void PopMask()
    {
        var (from, to) = masks.Pop();
        for (int i = from; i < to; i++)
        {
            var shape = commands[i];
            shape.State = shape.State with { Masks = masks.Count + 1, MaskUse = MaskUse.Remove };
            commands.Add(shape);
        }
    }

    private void DropClipping()
    {
        outerClips.Clear();
        masks.Clear();
        clip = new Vector4(0, 0, 1, 1);
        maskUse = MaskUse.Obey;
    }
}
