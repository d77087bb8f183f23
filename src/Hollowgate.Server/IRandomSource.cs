using System.Security.Cryptography;

namespace Hollowgate.Server;

/// <summary>Where the server's chance comes from. Tokens, salts and minted passwords need the system's secure one.</summary>
public interface IRandomSource
{
    void Fill(Span<byte> into);

    /// <summary>A whole number from 0 up to, not including, <paramref name="bound"/>.</summary>
    int Next(int bound);
}

/// <summary>The operating system's cryptographic generator.</summary>
public sealed class SecureRandom : IRandomSource
{
    public static SecureRandom Instance { get; } = new();

    public void Fill(Span<byte> into) => RandomNumberGenerator.Fill(into);

    public int Next(int bound) => RandomNumberGenerator.GetInt32(bound);
}
