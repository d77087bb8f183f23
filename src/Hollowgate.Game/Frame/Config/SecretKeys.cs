using System.Security.Cryptography;
using System.Text.Json;

namespace Hollowgate.Game;

/// <summary>
/// This installation's keys, for any thread. Each is drawn once and kept in a file that only the player's account can read.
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

            if (keys.Count > stored)
                Store(keys);

            loaded = (FilePath, keys);
            return keys;
        }
    }

    private static Dictionary<string, string> Read()
    {
        if (!File.Exists(FilePath))
            return [];

        try
        {
            var keys = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(FilePath));
            return keys != null && keys.All(IsSound) ? keys : throw new JsonException();
        }
        catch (JsonException)
        {
            Diagnostic.Error("The keys are damaged and are drawn anew. The old file is now {0}", AtomicFile.SetAside(FilePath));
            return [];
        }
    }

    private static bool IsSound(KeyValuePair<string, string> key) => key.Value != null
        && (!Shapes.TryGetValue(key.Key, out var shape)
            || (key.Value.Length == shape.Length && key.Value.All(char.IsAsciiLetterOrDigit)));

    private static void Store(Dictionary<string, string> keys) =>
        AtomicFile.WriteText(FilePath, JsonSerializer.Serialize(keys, Format));
}
