using System.Buffers.Binary;
using System.Globalization;
using System.Reflection;

namespace Hollowgate.Game.Kf.Util;

/// <summary>Small helpers that every part of the game uses: texts here, headings and times in the other files.</summary>
public static partial class Utils
{
    /// <summary>
    /// Fills numbered placeholders, on any thread. A format that does not fit its arguments comes back as it is.
    /// </summary>
    public static string FormatString(string format, params object?[] args)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, args);
        }
        catch (Exception e) when (e is FormatException or ArgumentNullException)
        {
            return format;
        }
    }

    /// <inheritdoc cref="FormatString"/>
    public static string FormatStringThread(string format, params object?[] args) => FormatString(format, args);

    public static string GetString(params ReadOnlySpan<object?> values) => string.Concat(values);

    /// <summary>At most so many characters, the last three of them dots if something was cut.</summary>
    public static string CutString(string str, int maxlength) => str.Length <= maxlength ? str : str[..(maxlength - 3)] + "...";

    public static string GenerateUUID() => $"{Guid.NewGuid():N}{Rng.Range(0, 100000):D5}";

    public static string ToHexString(byte[]? bytes) => Convert.ToHexString(bytes ?? []);

    /// <summary>Spaces are ignored; a last odd digit is a byte of its own.</summary>
    public static byte[] strToHexByte(string hexString)
    {
        Diagnostic.Log("strToHexByte start " + hexString);
        var digits = hexString.Replace(" ", "");
        if (digits.Length % 2 != 0)
            digits = digits.Insert(digits.Length - 1, "0");

        var bytes = Convert.FromHexString(digits);
        Diagnostic.Log($"strToHexByte {digits} -> {ToHexString(bytes)}");
        return bytes;
    }

    /// <summary>The most significant byte first.</summary>
    public static byte[] UlongToByte(ulong value)
    {
        var bytes = new byte[sizeof(ulong)];
        BinaryPrimitives.WriteUInt64BigEndian(bytes, value);
        return bytes;
    }

    /// <summary>Drops the handlers of every event that keeps them in a field named "Event" and its own name.</summary>
    public static void ClearEvents(object? ctrl)
    {
        const BindingFlags Any = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;
        foreach (var declared in ctrl?.GetType().GetEvents(Any) ?? [])
        {
            var handlers = declared.DeclaringType?.GetField("Event" + declared.Name, Any);
            if (handlers is { IsInitOnly: false, IsLiteral: false })
                handlers.SetValue(ctrl, null);
        }
    }
}
