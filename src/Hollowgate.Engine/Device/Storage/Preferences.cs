namespace Hollowgate.Engine.Device;

/// <summary>
/// Small values kept between runs, by key. A key holds one value of one kind; asking for another kind gives the
/// fallback. Changes reach the disk by themselves within a second, or at once with <see cref="Save"/>.
/// </summary>
public static class Preferences
{
    private const int FramesBetweenSaves = 60;

    private static readonly Lock gate = new();
    private static PreferenceFile? file;
    private static bool changed;
    private static int framesUntilSave;

    private static Dictionary<string, object> Values
    {
        get
        {
            if (file == null)
            {
                file = new PreferenceFile(Path.Combine(App.DataFolder, FileName));

                // A file or copy that is missing or was set aside is written again at the next save.
                changed |= file.NeedsWrite;
            }

            return file.Values;
        }
    }

    /// <summary>The file name in the data folder; a second copy lies beside it.</summary>
    public const string FileName = "preferences.json";

    /// <summary>The preferences and their copy were both damaged at this run's start, and not everything could be read back.</summary>
    public static bool Lost
    {
        get
        {
            lock (gate)
            {
                _ = Values;
                return file!.Lost;
            }
        }
    }

    /// <summary>
    /// Copies the files as they are now beside themselves, for values that this run cannot read but that must not be
    /// lost when it writes over them; gives the copies' paths.
    /// </summary>
    public static List<string> CopyAside()
    {
        lock (gate)
        {
            var path = Path.Combine(App.DataFolder, FileName);
            return [.. new[] { path, AtomicFile.CopyPath(path) }.Where(File.Exists).Select(AtomicFile.CopyAside)];
        }
    }

    public static string GetString(string key, string fallback = "") => Get(key) as string ?? fallback;

    public static int GetInt(string key, int fallback = 0) => Get(key) as int? ?? fallback;

    public static float GetFloat(string key, float fallback = 0f) => Get(key) as float? ?? fallback;

    public static void SetString(string key, string? value) => Set(key, value ?? "");

    public static void SetInt(string key, int value) => Set(key, value);

    public static void SetFloat(string key, float value) => Set(key, value);

    public static bool HasKey(string key) => Get(key) is not null;

    public static void DeleteKey(string key)
    {
        lock (gate)
        {
            changed |= Values.Remove(key);
        }
    }

    public static void DeleteAll()
    {
        lock (gate)
        {
            Values.Clear();
            changed = true;
        }
    }

    /// <summary>Writes the changes now. A failure is logged, and the next save tries again.</summary>
    public static void Save()
    {
        lock (gate)
        {
            if (changed)
            {
                changed = !file!.TryWrite();
                framesUntilSave = changed ? 60 * FramesBetweenSaves : FramesBetweenSaves;
            }
        }
    }

    internal static void EndFrame()
    {
        if (framesUntilSave > 0)
        {
            framesUntilSave--;
        }
        else
        {
            Save();
        }
    }

    /// <summary>Drops what is in memory, as the end of the process would.</summary>
    internal static void Forget()
    {
        lock (gate)
        {
            file = null;
            changed = false;
            framesUntilSave = 0;
        }
    }

    private static object? Get(string key)
    {
        lock (gate)
        {
            return Values.GetValueOrDefault(key);
        }
    }

    private static void Set(string key, object value)
    {
        lock (gate)
        {
            if (!value.Equals(Values.GetValueOrDefault(key)))
            {
                Values[key] = value;
                changed = true;
            }
        }
    }
}
