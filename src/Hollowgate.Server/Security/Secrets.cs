using System.Security.Cryptography;
using System.Text;

namespace Hollowgate.Server.Security;

/// <summary>Random texts that the server hands out: tokens, open ids, and the names and passwords of one-key accounts.</summary>
internal static class Secrets
{
    private const string Letters = "abcdefghijklmnopqrstuvwxyz";
    private const string Alphanumerics = "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789";

    /// <summary>256 bits, in URL-safe Base64.</summary>
    public static string Token(IRandomSource random)
    {
        Span<byte> bytes = stackalloc byte[32];
        random.Fill(bytes);
        return Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');
    }

    /// <summary>Only the digest of a token is stored, so that a copy of the database lets nobody in.</summary>
    public static string Digest(string token) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(token)));

    public static string OpenId(IRandomSource random)
    {
        Span<byte> bytes = stackalloc byte[16];
        random.Fill(bytes);
        return Convert.ToHexStringLower(bytes);
    }

    /// <summary>A letter and then letters and digits: what the client accepts as a user name.</summary>
    public static string UserName(IRandomSource random, int length = 10) =>
        Letters[random.Next(Letters.Length)] + Pick(random, length - 1, Letters + "0123456789");

    public static string Password(IRandomSource random, int length = 12) => Pick(random, length, Alphanumerics);

    private static string Pick(IRandomSource random, int length, string from)
    {
        var text = new StringBuilder(length);
        for (var i = 0; i < length; i++)
            text.Append(from[random.Next(from.Length)]);
        return text.ToString();
    }
}
