namespace Hollowgate.Server;

/// <summary>Where the server's chance comes from. Tokens, salts and minted passwords need the system's secure one.</summary>
public interface IRandomSource
{
    void Fill(Span<byte> into);

    /// <summary>A whole number from 0 up to, not including, <paramref name="bound"/>.</summary>
    int Next(int bound);
}
