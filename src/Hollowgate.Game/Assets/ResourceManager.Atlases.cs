/*
 * Keeps atlases loaded by path and forgets those that go unused. GetSprite turns an atlas name
 * into a path and asks GetAtlas, which loads on demand and stamps the entry's time. The sweep
 * started by Init compares that stamp with the idle limit and removes at most one entry each time.
 */
namespace Hollowgate.Game;

public static partial class ResourceManager
{
    private const string ATLAS_PATH = "Atlas";

    // Both in real seconds.
    private const float remove_time = 300;
    private const float SweepInterval = 33;

    private static readonly OrderedDictionary<string, ResourceData> mAtlasList = [];
    private static readonly Dictionary<string, string> atlasPaths = [];

    /// <summary>Starts the sweep that lets go of idle atlases.</summary>
    public static void Init()
    {
        mAtlasList.Clear();
        Tweens.After(SweepInterval, DropOneIdleAtlas).Endless().Unscaled();
    }

    /// <summary>A sprite that the atlas lacks is null without a word; a missing atlas is an error.</summary>
    public static Sprite? GetSprite(string atlasName, string? spriteName)
    {
        // The path is built once for each name: "Icons" gives "Atlas/icons".
        if (!atlasPaths.TryGetValue(atlasName, out var path))
            atlasPaths[atlasName] = path = $"{ATLAS_PATH}/{atlasName.ToLowerInvariant()}";

        var atlas = GetAtlas(path);
        if (atlas == null)
            Diagnostic.Error("GetAtlas[{0}] is not found!", path);
        else if (spriteName != null)
            return atlas.GetSprite(spriteName);

        // Also reached when the atlas was found but spriteName is null.
        Diagnostic.Error("GetAtlas[{0}] try sprite:{1} is not found!", path, spriteName);
        if (spriteName != "element1201")
            Diagnostic.Error("GetAtlas[{0}] sprite:{1} is not found!", path, spriteName);

        return null;
    }

    public static KfSpriteAtlas? GetAtlas(string atlasPath)
    {
        if (!mAtlasList.TryGetValue(atlasPath, out var entry))
            mAtlasList[atlasPath] = entry = new ResourceData();

        entry.time = Clock.RealTime;
        // A destroyed atlas counts as missing and is loaded again. A failed load stores null, so
        // the next call retries.
        return entry.atlas = entry.atlas.OrNull() ?? Load<KfSpriteAtlas>(atlasPath);
    }

    /// <summary>
    /// True even after a failed load, since GetAtlas adds the entry first; asking does not renew
    /// its time.
    /// </summary>
    internal static bool HoldsAtlas(string atlasPath) => mAtlasList.ContainsKey(atlasPath);

    private static void DropOneIdleAtlas()
    {
        // Goes in order of insertion, not of idleness. With five idle atlases, five sweeps are
        // needed, about 165 seconds.
        foreach (var (path, entry) in mAtlasList)
        {
            if (Clock.RealTime - entry.time > remove_time && entry.atlas.Exists())
            {
                mAtlasList.Remove(path);
                // Leaving at once matters: the enumeration could not continue after the removal.
                return;
            }
        }
    }

    private sealed class ResourceData
    {
        public KfSpriteAtlas? atlas;

        /// <summary>Real seconds at the last look-up.</summary>
        public float time;
    }
}
