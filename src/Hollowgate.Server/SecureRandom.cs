/*
 * Holds no state of its own, so callers can share one instance across threads.
 */
using System.Security.Cryptography;

namespace Hollowgate.Server;

/// <summary>The operating system's cryptographic generator.</summary>
public sealed class SecureRandom : IRandomSource
{
    public static SecureRandom Instance { get; } = new();

    public void Fill(Span<byte> into) => RandomNumberGenerator.Fill(into);

    /// <summary>
    /// Uniform from 0 to bound - 1; a bound below 1 throws.
    /// </summary>
    public int Next(int bound) => RandomNumberGenerator.GetInt32(bound);
}
