namespace Hollowgate.Game.NTween;

/// <summary>Sound, file and camera odds and ends of the tweener library.</summary>
public static partial class NTweenTools
{
    private const string VolumeKey = "Sound";

    private static readonly Vector3[] mSides = new Vector3[4];
    private static SoundListener? mListener;

    public static float soundVolume { get => Preferences.GetFloat(VolumeKey, 1); set => Preferences.SetFloat(VolumeKey, value); }

    public static bool fileAccess => true;

    public static SoundSource? PlaySound(SoundClip? clip, float volume = 1, float pitch = 1)
    {
        volume *= soundVolume;
        if (clip is null || volume <= 0.01f)
        {
            return null;
        }

        if (!IsActive(mListener))
        {
            mListener = Scene.FindFirst<SoundListener>()
                ?? (Camera.Main ?? Scene.FindFirst<Camera>())?.SceneObject.AddComponent<SoundListener>();
        }

        SoundSource? source = IsActive(mListener) ? mListener!.SceneObject.GetOrAddComponent<SoundSource>() : null;
        source?.Pitch = pitch;
        source?.PlayOneShot(clip, volume);
        return source;
    }

    /// <summary>Starts a request; what goes wrong with it comes back as its error.</summary>
    public static WebLoad OpenURL(string url, WebForm? form = null) => form is null ? WebLoad.Get(url) : WebLoad.Post(url, form);

    /// <summary>Both bounds can be drawn.</summary>
    public static int RandomRange(int min, int max) => min == max ? min : Rng.Range(min, max + 1);

    /// <summary>The bytes of a file in the data folder, or null.</summary>
    public static byte[]? Load(string fileName) =>
        $"{App.DataFolder}/{fileName}" is var path && File.Exists(path) ? File.ReadAllBytes(path) : null;

    public static Vector3 Round(Vector3 v) => Vector3.Round(v);

    public static Color ApplyPMA(Color c) => (c * c.A) with { A = c.A };

    /// <summary>The middles of the view's left, top, right and bottom edges, in an array that the next call overwrites.</summary>
    public static Vector3[] GetSides(Camera cam, float? depth = null, Transform? relativeTo = null) =>
        ViewPoints(cam, depth, relativeTo, [new(0, 0.5f), new(0.5f, 1), new(1, 0.5f), new(0.5f, 0)]);

    public static Vector3[] GetSides(Camera cam, Transform relativeTo) => GetSides(cam, null, relativeTo);

    /// <summary>The view's corners, clockwise from the bottom left, in the same array.</summary>
    public static Vector3[] GetWorldCorners(Camera cam, float? depth = null, Transform? relativeTo = null) =>
        ViewPoints(cam, depth, relativeTo, [new(0, 0), new(0, 1), new(1, 1), new(1, 0)]);

    public static Vector3[] GetWorldCorners(Camera cam, Transform relativeTo) => GetWorldCorners(cam, null, relativeTo);

    private static Vector3[] ViewPoints(Camera cam, float? depth, Transform? relativeTo, ReadOnlySpan<Vector2> inViewport)
    {
        for (int i = 0; i < mSides.Length; i++)
        {
            Vector3 point = cam.ViewportToWorld(inViewport[i].WithZ(depth ?? (cam.Near + cam.Far) / 2));
            mSides[i] = relativeTo?.InverseTransformPoint(point) ?? point;
        }

        return mSides;
    }
}
