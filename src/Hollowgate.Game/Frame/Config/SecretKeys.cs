using System.Security.Cryptography;
using System.Text.Json;

namespace Hollowgate.Game;

/// <summary>
/// This installation's keys, for any thread. Each is drawn once and kept in a file that only the player's account can
/// read, and in a second copy beside it. A key is drawn anew only when neither file, nor what is still whole in a damaged
/// one, holds it: what was stored under the old keys stays readable whenever any copy of them does.
/// </summary>
public static class SecretKeys
{
    public const string FileName = "keys.json";

    private const string LowerAndDigits = "abcdefghijklmnopqrstuvwxyz0123456789";
    private const string LettersAndDigits = "ABCDEFGHIJKLMNOPQRSTUVWXYZ" + LowerAndDigits;

    private static readonly Lock Gate = new();
    private static readonly JsonSerializerOptions Format = new() { WriteIndented = true };
    private static readonly Dictionary<string, (string Alphabet, int Length)> Shapes = new()
    {
        [nameof(PreferenceKey)] = (LettersAndDigits, 32),
        [nameof(PreferenceIv)] = (LettersAndDigits, 24),
        [nameof(SaveKey)] = (LowerAndDigits, 31),
        [nameof(ScramblerKey)] = (LettersAndDigits, 4),
    };

    private static (string Path, Dictionary<string, string> Keys)? loaded;

    static SecretKeys() => RunState.WhenReset(() => loaded = null);

    public static string PreferenceKey => Prepare()[nameof(PreferenceKey)];

    /// <summary>Base64.</summary>
    public static string PreferenceIv => Prepare()[nameof(PreferenceIv)];

    public static string SaveKey => Prepare()[nameof(SaveKey)];

    public static string ScramblerKey => Prepare()[nameof(ScramblerKey)];

    /// <summary>In XML form. A pair takes a moment to find, so it is drawn only when first asked for.</summary>
    public static string PrivateRsaKey
    {
        get
        {
            lock (Gate)
            {
                var keys = Prepare();
                if (!keys.ContainsKey(nameof(PrivateRsaKey)))
                {
                    using var rsa = RSA.Create(2048);
                    keys[nameof(PrivateRsaKey)] = rsa.ToXmlString(includePrivateParameters: true);
                    Store(keys);
                }

                return keys[nameof(PrivateRsaKey)];
            }
        }
    }

    public static string PublicRsaKey
    {
        get
        {
            using var rsa = RSA.Create();
            rsa.FromXmlString(PrivateRsaKey);
            return rsa.ToXmlString(includePrivateParameters: false);
        }
    }

    private static string FilePath => Path.Combine(App.DataFolder, FileName);

    /// <summary>Reads the keys, and draws and stores those that are missing.</summary>
    internal static Dictionary<string, string> Prepare()
    {
        lock (Gate)
        {
            if (loaded is { } known && known.Path == FilePath)
                return known.Keys;

            var keys = Read();
            var stored = keys.Count;
            foreach (var (name, (alphabet, length)) in Shapes)
                keys.TryAdd(name, RandomNumberGenerator.GetString(alphabet, length));

            // A file or copy that is missing or was set aside is written again, with the keys that were read.
            if (keys.Count > stored || !File.Exists(FilePath) || !File.Exists(AtomicFile.CopyPath(FilePath)))
                Store(keys);

            loaded = (FilePath, keys);
            return keys;
        }
    }

    /// <summary>The keys of the file, or of its copy, or else those still whole in the damaged ones.</summary>
    private static Dictionary<string, string> Read()
    {
        var setAside = new List<string>();
        var keys = AtomicFile.ReadEither(FilePath, Parse, setAside);
        var damaged = setAside.Count > 0;
        if (keys != null)
        {
            if (damaged)
                Diagnostic.Warn("The keys were damaged and are read from their copy. The damaged file is now {0}", setAside[0]);
            return keys;
        }

        // The file's own over its copy's.
        var salvaged = new Dictionary<string, string>();
        foreach (var aside in Enumerable.Reverse(setAside))
        {
            foreach (var (within, name, value) in JsonSalvage.Values(File.ReadAllBytes(aside)))
            {
                if (within == null && IsSound(new(name, value)))
                    salvaged[name] = value;
            }
        }

        if (damaged)
            Diagnostic.Error("The keys and their copy were damaged; {0} could still be read, and the others are drawn anew. "
                + "The damaged files are now {1}", salvaged.Count, string.Join(" and ", setAside));
        return salvaged;
    }

    private static Dictionary<string, string>? Parse(string text)
    {
        try
        {
            var keys = JsonSerializer.Deserialize<Dictionary<string, string>>(text);
            return keys != null && keys.All(IsSound) ? keys : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static bool IsSound(KeyValuePair<string, string> key) => key.Value != null
        && (!Shapes.TryGetValue(key.Key, out var shape)
            || (key.Value.Length == shape.Length && key.Value.All(char.IsAsciiLetterOrDigit)));

    private static void Store(Dictionary<string, string> keys) =>
        AtomicFile.WriteTwice(FilePath, JsonSerializer.SerializeToUtf8Bytes(keys, Format));
}
