using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Hollowgate.Engine.Rendering;

/// <summary>A band that starts at the object and runs back along the way it came.</summary>
public sealed class TrailRenderer : RibbonRenderer
{
    private static readonly List<Vector3> Path = [];

    // The marks of trails that are gone, for the next ones: the shots that carry trails are made and destroyed again and
    // again beyond their pool's count in a busy room, and each array has grown to its trail's length.
    [ThreadStatic]
    private static Stack<(Vector3 Position, float Time)[]>? spareMarks;

    // Oldest first, from the first kept one on to the count: expired marks are left behind and dropped in bulk. In an array
    // of the trail's own, which a frame visits without a list around it.
    private (Vector3 Position, float Time)[] marks = spareMarks is { Count: > 0 } spare ? spare.Pop() : [];
    private int first;
    private int count;

    // The transform as last read, for the look ahead alone: reaching it through the object would wait for the object.
    private Transform? seen;

    /// <summary>Game seconds for which a place stays in the trail.</summary>
    [Stored]
    public float Time { get; set; } = 0.3f;

    /// <summary>How far the object moves before another point is kept.</summary>
    [Stored]
    public float Spacing { get; set; } = 0.1f;

    /// <summary>Forgets the way so far, as after a jump to another place.</summary>
    public void Clear() => (first, count) = (0, 0);

    public override void Draw(DrawList list)
    {
        var head = Transform.Position;
        Path.Clear();
        Path.Add(head);
        for (int i = count - 1; i >= first; i--)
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

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (marks.Length > 0)
        {
            (spareMarks ??= []).Push(marks);
        }

        (marks, first, count) = ([], 0, 0);
    }

    protected override void OnAfterFrameAhead()
    {
        CacheHint.Prefetch(seen, 4);
        if (count > first)
        {
            // Their places, without reading the array's length, which lies in the very lines asked for.
            ref var start = ref MemoryMarshal.GetArrayDataReference(marks);
            CacheHint.Prefetch(ref Unsafe.Add(ref start, first));
            CacheHint.Prefetch(ref Unsafe.Add(ref start, count - 1));
        }
    }

    protected override void OnAfterFrame()
    {
        float oldest = Clock.Time - Time;
        while (first < count && marks[first].Time < oldest)
        {
            first++;
        }

        if (first == count)
        {
            Clear();
        }
        else if (first >= 32 && first >= count / 2)
        {
            Array.Copy(marks, first, marks, 0, count - first);
            (first, count) = (0, count - first);
        }

        // The transform as last read serves until it is replaced: reaching it through the object would wait for the
        // object, which nothing else of the frame visits.
        if (seen is not { IsRetired: false } transform)
        {
            seen = transform = Transform;
        }

        var position = transform.Position;
        if (count == first || Vector3.Distance(marks[count - 1].Position, position) > Spacing)
        {
            if (count == marks.Length)
            {
                Array.Resize(ref marks, Math.Max(4, marks.Length * 2));
            }

            marks[count++] = (position, Clock.Time);
        }
    }
}
