/*
 * Every typed setter turns its value into text and passes it to SetString, which encrypts it and
 * stores it under the hashed name; every typed getter parses what GetString returns. Encrypt and
 * TryDecrypt share one key, IV and padding rule, so a change to one side leaves stored entries
 * unreadable unless the other matches. Setting or deleting does not call Save, which callers
 * invoke themselves.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Hollowgate.Game;

/// <summary>
/// Preferences that cannot be read off the disk: the name is the key's MD5, the value its text under AES-256-CBC with zero
/// padding, in Base64. A missing or damaged entry gives the default; a sound text that is not of the asked type gives zero.
/// </summary>
public static class PlayerPrefsEncrypt
{
    private const int BlockSize = 16;

    /// <summary>
    /// Decryption without padding checks nothing about the content, so strict decoding is what
    /// turns most wrong-key results into a failure instead of replacement characters.
    /// </summary>
    private static readonly UTF8Encoding StrictUtf8 = new(false, throwOnInvalidBytes: true);

    private static byte[] IV => Convert.FromBase64String(SecretKeys.PreferenceIv)[..BlockSize];

    public static void SetInt(string key, int val) => Set(key, val);

    public static void SetUInt(string key, uint val) => Set(key, val);

    public static void SetLong(string key, long val) => Set(key, val);

    public static void SetULong(string key, ulong val) => Set(key, val);

    public static void SetFloat(string key, float val) => Set(key, val);

    public static void SetBool(string key, bool val) => Set(key, val);

    public static void SetString(string key, string? val) => Preferences.SetString(GetHash(key), Encrypt(val ?? ""));

    public static int GetInt(string key, int defaultValue = 0) => Get(key, defaultValue);

    public static uint GetUInt(string key, uint defaultValue = 0) => Get(key, defaultValue);

    public static long GetLong(string key, long defaultValue = 0) => Get(key, defaultValue);

    public static ulong GetULong(string key, ulong defaultValue = 0) => Get(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0) => Get(key, defaultValue);

    public static bool GetBool(string key, bool defaultValue = false) => Get(key, defaultValue);

    public static string GetString(string key, string defaultValue = "")
    {
        var stored = Preferences.GetString(GetHash(key), defaultValue);
        // A missing entry comes back as the default itself, which is plain text; decrypting it
        // would report damage. With no entry, GetInt(key, 7) gets "7" here and parses it to 7.
        if (stored == defaultValue)
            return defaultValue;

        if (TryDecrypt(stored, out var text))
            return text;

        Diagnostic.Warn("The preference {0} is damaged, so its default is used.", key);
        return defaultValue;
    }

    public static bool HasKey(string key) => Preferences.HasKey(GetHash(key));

    /// <summary>False for an entry that is there but cannot be read: damaged, or stored under keys that are lost.</summary>
    public static bool IsReadable(string key) => !HasKey(key) || TryDecrypt(Preferences.GetString(GetHash(key)), out _);

    public static void DeleteKey(string key) => Preferences.DeleteKey(GetHash(key));

    /// <summary>Removes the plain preferences too.</summary>
    public static void DeleteAll() => Preferences.DeleteAll();

    public static void Save() => Preferences.Save();

    /// <summary>
    /// Invariant text keeps a float's decimal point the same whatever the device's culture, as Get
    /// parses it.
    /// </summary>
    private static void Set(string key, IConvertible value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    private static T Get<T>(string key, T defaultValue) where T : struct, IConvertible, IParsable<T>
    {
        var text = GetString(key, defaultValue.ToString(CultureInfo.InvariantCulture));
        // SetBool stores "True", so GetInt(key, 5) on that entry gives 0, not 5.
        return T.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : default;
    }

    /// <summary>
    /// The lowercase hex is the stored name; another case or encoding would orphan existing
    /// entries.
    /// </summary>
    private static string GetHash(string key) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(key)));

    private static string Encrypt(string text)
    {
        using var cipher = NewCipher();
        // Zeros fill the last block: "42" is 2 bytes, padded to 16, and becomes 24 Base64
        // characters.
        return Convert.ToBase64String(cipher.EncryptCbc(Encoding.UTF8.GetBytes(text), IV, PaddingMode.Zeros));
    }

    private static bool TryDecrypt(string stored, out string text)
    {
        try
        {
            using var cipher = NewCipher();
            // The padding zeros are still there after decryption and are trimmed here, so a text's
            // own trailing NULs are lost too.
            text = StrictUtf8.GetString(cipher.DecryptCbc(Convert.FromBase64String(stored), IV, PaddingMode.None)).TrimEnd('\0');
            return true;
        }
        catch (Exception e) when (e is FormatException or CryptographicException or DecoderFallbackException)
        {
            text = "";
            return false;
        }
    }

    private static Aes NewCipher()
    {
        var cipher = Aes.Create();
        // A key length that AES rejects throws CryptographicException: TryDecrypt turns it into
        // false, Encrypt lets it out.
        cipher.Key = Encoding.UTF8.GetBytes(SecretKeys.PreferenceKey);
        return cipher;
    }
}
