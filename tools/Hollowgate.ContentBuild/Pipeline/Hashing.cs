/*
 * Computes the shortened SHA-256 hashes by which inputs, jobs, assets and bundles are compared;
 * texts are joined as lines first, so their order counts.
 */
using System.Security.Cryptography;
using System.Text;

namespace Hollowgate.ContentBuild;

internal static class Hashing
{
    /// <summary>128 bits, as 32 hexadecimal digits.</summary>
    public static string Of(ReadOnlySpan<byte> bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes), 0, 16);

    public static string Of(IEnumerable<string> texts) => Of(Encoding.UTF8.GetBytes(string.Join('\n', texts)));
}
