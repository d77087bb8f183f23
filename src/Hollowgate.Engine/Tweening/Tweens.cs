namespace Hollowgate.Engine.Tweening;

/// <summary>Makes tweens and sequences, and steps them once a frame in the order in which they were made.</summary>
public static class Tweens
{
    private static readonly List<Tween> running = [];

    /// <summary>The tweens that are playing or paused, not counting those inside a sequence.</summary>
    public static int LiveCount => running.Count(RunsOnItsOwn);

    public static TweenSequence Sequence() => Run(new TweenSequence());

    /// <summary>A sequence of one wait and one callback.</summary>
    public static TweenSequence After(float seconds, Action? callback) =>
        Sequence().AppendInterval(seconds).AppendCallback(callback);

    public static Tween To(Func<float> get, Action<float> set, float goal, float seconds) =>
        To(get, set, goal, seconds, Blend);

    public static Tween To(Func<int> get, Action<int> set, int goal, float seconds) =>
        To(get, set, goal, seconds, static (a, b, t) => (int)Math.Round(a + ((double)b - a) * t));

    public static Tween To(Func<Vector2> get, Action<Vector2> set, Vector2 goal, float seconds) =>
        To(get, set, goal, seconds, static (a, b, t) => new Vector2(Blend(a.X, b.X, t), Blend(a.Y, b.Y, t)));

    public static Tween To(Func<Vector3> get, Action<Vector3> set, Vector3 goal, float seconds) =>
        To(get, set, goal, seconds, Blend);

    public static Tween To(Func<Color> get, Action<Color> set, Color goal, float seconds) =>
        To(get, set, goal, seconds,
            static (a, b, t) => new Color(Blend(a.R, b.R, t), Blend(a.G, b.G, t), Blend(a.B, b.B, t), Blend(a.A, b.A, t)));

    /// <summary>Tweens any value; <paramref name="blend"/> gets start, goal and the eased share, which may leave 0..1.</summary>
    public static Tween To<T>(Func<T> get, Action<T> set, T goal, float seconds, Func<T, T, float, T> blend) where T : struct =>
        Run(new ValueTween<T>(get, set, goal, seconds, blend));

    /// <summary>Lets every paused tween play on.</summary>
    public static void PlayAll()
    {
        foreach (Tween tween in running)
        {
            if (tween.Parent is null)
            {
                tween.Play();
            }
        }
    }

    public static void KillNamed(string id, bool complete = false) => Kill(id, null, complete);

    /// <summary>Kills the tweens of a target. A sequence that merely holds one of them goes on without it.</summary>
    public static void KillOf(object? target, bool complete = false) => Kill(null, target, complete);

    internal static T Run<T>(T tween) where T : Tween
    {
        if (!tween.IsListed)
        {
            tween.IsListed = true;
            running.Add(tween);
        }

        return tween;
    }

    internal static void Step()
    {
        // Tweens made by a callback wait for the next step.
        for (int i = 0, count = running.Count; i < count; i++)
        {
            Tween tween = running[i];
            if (RunsOnItsOwn(tween))
            {
                tween.Advance(tween.IsUnscaled ? Clock.UnscaledDelta : Clock.Delta);
            }
        }

        running.RemoveAll(static tween => !(tween.IsListed = RunsOnItsOwn(tween)));
    }

    internal static void Reset()
    {
        running.ForEach(static tween =>
        {
            tween.Kill();
            tween.IsListed = false;
        });
        running.Clear();
    }

    private static void Kill(string? id, object? target, bool complete)
    {
        for (int i = 0, count = running.Count; i < count; i++)
        {
            if (RunsOnItsOwn(running[i]))
            {
                running[i].KillMatching(id, target, complete);
            }
        }
    }

    private static bool RunsOnItsOwn(Tween tween) => tween.Parent is null && tween.IsAlive;

    private static float Blend(float from, float to, float t) => t == 1f ? to : from + (to - from) * t;

    internal static Vector3 Blend(Vector3 from, Vector3 to, float t) =>
        new(Blend(from.X, to.X, t), Blend(from.Y, to.Y, t), Blend(from.Z, to.Z, t));
}
