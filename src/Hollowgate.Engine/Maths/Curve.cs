namespace Hollowgate.Engine;

/// <summary>A point of a curve. Tangents are slopes in value per unit of time; an infinite one holds the earlier value.</summary>
public record struct CurveKey(float Time, float Value, float InTangent = 0, float OutTangent = 0);

/// <summary>What a curve does outside its keys.</summary>
public enum CurveWrap
{
    /// <summary>Holds the first and the last value.</summary>
    Clamp,

    /// <summary>Starts again from the first key.</summary>
    Loop,

    /// <summary>Runs back and forth between the first and the last key.</summary>
    PingPong,
}

/// <summary>A value over time: cubic pieces between keys, and outside them as its <see cref="Wrap"/> says.</summary>
[Stored]
public sealed class Curve
{
    private CurveKey[] keys = [];

    // Whether the array of keys is this curve's alone, made by it and never handed to a clone: it may then change in place.
    private bool own;

    public Curve()
    {
    }

    public Curve(params CurveKey[] keys) => Keys = keys;

    /// <summary>In order of time. Both ways it is a copy, so a changed key counts only when it is set again.</summary>
    [Stored(Cloned = false)]
    public CurveKey[] Keys
    {
        get => [.. keys];
        set => (keys, own) = (InOrder(value) ? [.. value] : [.. value.OrderBy(key => key.Time)], true);
    }

    // A clone takes its original's keys as they are: no key changes in place here, so both curves can read one array.
    [Stored]
    private SharedKeys Shared
    {
        get
        {
            own = false;
            return new(keys);
        }

        set => (keys, own) = (value.Keys, false);
    }

    public int Count => keys.Length;

    /// <summary>
    /// Takes the keys of another curve, as setting <see cref="Keys"/> to them does, into an array of this curve's own that it
    /// keeps from one call to the next while their number stays the same.
    /// </summary>
    public void CopyKeys(Curve from)
    {
        if (!own || keys.Length != from.keys.Length)
        {
            (keys, own) = (new CurveKey[from.keys.Length], true);
        }

        from.keys.CopyTo(keys, 0);
    }

    // Keys come in order nearly always, from a file or from another curve: they are then taken as they are.
    private static bool InOrder(CurveKey[] keys)
    {
        for (int i = 1; i < keys.Length; i++)
        {
            if (!(keys[i - 1].Time <= keys[i].Time))
            {
                return false;
            }
        }

        return true;
    }

    [Stored]
    public CurveWrap Wrap { get; set; }

    public CurveKey this[int index] => keys[index];

    public static Curve Linear(float startTime, float startValue, float endTime, float endValue)
    {
        float slope = endTime == startTime ? 0 : (endValue - startValue) / (endTime - startTime);
        return new Curve(new CurveKey(startTime, startValue, slope, slope), new CurveKey(endTime, endValue, slope, slope));
    }

    public static Curve EaseInOut(float startTime, float startValue, float endTime, float endValue) =>
        new(new CurveKey(startTime, startValue), new CurveKey(endTime, endValue));

    /// <summary>Returns the key's index, or -1, changing nothing, if another key has its time.</summary>
    public int AddKey(CurveKey key)
    {
        int index = CountUpTo(key.Time);
        if (index > 0 && keys[index - 1].Time == key.Time)
        {
            return -1;
        }

        (keys, own) = ([.. keys.AsSpan(0, index), key, .. keys.AsSpan(index)], true);
        return index;
    }

    public void RemoveKey(int index) => (keys, own) = ([.. keys.AsSpan(0, index), .. keys.AsSpan(index + 1)], true);

    /// <summary>Replaces a key and returns its new index. If another key has the new time, it keeps its old one.</summary>
    public int MoveKey(int index, CurveKey key)
    {
        float oldTime = keys[index].Time;

        // In an array of its own, where the key finds a time of its own among the others, in place.
        if (own && !float.IsNaN(key.Time))
        {
            if (!TakenByAnother(key.Time, index))
            {
                return MoveInPlace(index, key);
            }

            if (!TakenByAnother(oldTime, index))
            {
                return MoveInPlace(index, key with { Time = oldTime });
            }
        }

        RemoveKey(index);
        int moved = AddKey(key);
        return moved >= 0 ? moved : AddKey(key with { Time = oldTime });
    }

    /// <summary>0 for a curve without keys.</summary>
    public float Evaluate(float time)
    {
        time = Wrapped(time);
        int next = CountUpTo(time);
        if (next == 0 || next == keys.Length)
        {
            return keys.Length == 0 ? 0 : keys[Math.Max(next - 1, 0)].Value;
        }

        (CurveKey from, CurveKey to) = (keys[next - 1], keys[next]);
        if (float.IsInfinity(from.OutTangent) || float.IsInfinity(to.InTangent))
        {
            return from.Value;
        }

        float span = to.Time - from.Time;
        float t = (time - from.Time) / span;
        float rest = 1 - t;
        return from.Value + ((to.Value - from.Value) * t * t * (3 - (2 * t)))
            + (span * t * rest * ((from.OutTangent * rest) - (to.InTangent * t)));
    }

    private float Wrapped(float time)
    {
        if (Wrap == CurveWrap.Clamp || keys.Length < 2)
        {
            return time;
        }

        float start = keys[0].Time, span = keys[^1].Time - start;
        if (span <= 0 || (time >= start && time <= start + span))
        {
            return time;
        }

        float along = (time - start) % (Wrap == CurveWrap.Loop ? span : 2 * span);
        if (along < 0)
        {
            along += Wrap == CurveWrap.Loop ? span : 2 * span;
        }

        return start + (along <= span ? along : (2 * span) - along);
    }

    private int CountUpTo(float time)
    {
        int count = 0;
        while (count < keys.Length && keys[count].Time <= time)
        {
            count++;
        }

        return count;
    }

    private bool TakenByAnother(float time, int index)
    {
        for (int i = 0; i < keys.Length; i++)
        {
            if (i != index && keys[i].Time == time)
            {
                return true;
            }
        }

        return false;
    }

    // The key at the index taken out, and the new one put where its time places it among the rest.
    private int MoveInPlace(int index, CurveKey key)
    {
        Span<CurveKey> all = keys;
        all[(index + 1)..].CopyTo(all[index..]);
        int rest = all.Length - 1;
        int at = 0;
        while (at < rest && all[at].Time <= key.Time)
        {
            at++;
        }

        all[at..rest].CopyTo(all[(at + 1)..]);
        all[at] = key;
        return at;
    }

    private readonly record struct SharedKeys(CurveKey[] Keys);
}
