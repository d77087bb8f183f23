namespace Hollowgate.Game;

/// <summary>The address of a new package, as the server's version answer names it. Only a web address is ever opened.</summary>
public static class UpdateAddress
{
    public static bool CanOpen(string? address) => Uri.TryCreate(address, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) && uri.Host != "";

    /// <summary>Opens it in the player's browser; anything else is logged and left alone.</summary>
    /// <returns>Whether it was opened.</returns>
    public static bool Open(string? address)
    {
        if (!CanOpen(address))
        {
            Diagnostic.Warn($"The update address \"{address}\" was not opened: it is not a web address.");
            return false;
        }

        App.OpenUrl(address!);
        return true;
    }
}
