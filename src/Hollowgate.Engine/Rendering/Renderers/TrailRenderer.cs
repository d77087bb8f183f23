using System.Runtime.InteropServices;

namespace Hollowgate.Engine.Rendering;

/// <summary>A band that starts at the object and runs back along the way it came.</summary>
public sealed class TrailRenderer : RibbonRenderer
{
    private static readonly List<Vector3> Path = [];

    // Oldest first, from the first kept one on: expired marks are left behind and dropped in bulk.
    private readonly List<(Vector3 Position, float Time)> marks = [];
    private int first;

    /// <summary>Game seconds for which a place stays in the trail.</summary>
    [Stored]
    public float Time { get; set; } = 0.3f;

    /// <summary>How far the object moves before another point is kept.</summary>
    [Stored]
    public float Spacing { get; set; } = 0.1f;

    /// <summary>Forgets the way so far, as after a jump to another place.</summary>
    public void Clear()
    {
        marks.Clear();
        first = 0;
    }

    public override void Draw(DrawList list)
    {
        var head = Transform.Position;
        Path.Clear();
        Path.Add(head);
        for (int i = marks.Count - 1; i >= first; i--)
        {
            if (marks[i].Position != Path[^1])
            {
                Path.Add(marks[i].Position);
            }
        }

        DrawThrough(list, CollectionsMarshal.AsSpan(Path));
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Clear();
    }

    protected override void OnAfterFrame()
    {
        float oldest = Clock.Time - Time;
        while (first < marks.Count && marks[first].Time < oldest)
        {
            first++;
        }

        if (first == marks.Count)
        {
            Clear();
        }
        else if (first >= 32 && first >= marks.Count / 2)
        {
            marks.RemoveRange(0, first);
            first = 0;
        }

        var position = Transform.Position;
        if (marks.Count == first || Vector3.Distance(marks[^1].Position, position) > Spacing)
        {
            marks.Add((position, Clock.Time));
        }
    }
}
