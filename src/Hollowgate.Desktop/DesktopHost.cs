/*
 * Serves the engine's requests for clipboard, clock, language and links through SDL and the
 * runtime, with the data folder simply the path given at construction.
 */
using Hollowgate.Engine;
using Hollowgate.Engine.Device;
using static SDL.SDL3;

namespace Hollowgate.Desktop;

/// <summary>The player's real machine. Make it after the window.</summary>
internal sealed class DesktopHost(string dataFolder) : Host
{
    public override string DataFolder => dataFolder;

    public override string ClipboardText
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public override TimeProvider Time => TimeProvider.System;

    /// <summary>
    /// Worked out once, during construction, so a later change of the system's language goes unseen
    /// by this host.
    /// </summary>
    public override SystemLanguage Language { get; } = Locales.LanguageOf(PreferredLocale());

    public override void OpenUrl(Uri address)
    {
        if (!SDL_OpenURL(address.AbsoluteUri))
        {
            // A failure is only logged; the caller is not told.
            Log.Warn($"{address} cannot be opened: {SDL_GetError()}");
        }
    }

    // The runtime cannot say: it is set to know the invariant culture only.
    private static unsafe string PreferredLocale()
    {
        // An empty LC_ALL counts as unset.
        if (Environment.GetEnvironmentVariable("LC_ALL") is { Length: > 0 } chosen)
        {
            return chosen;
        }

        using var locales = SDL_GetPreferredLocales();
        // Only the first locale is used: "pt" and "BR" give "pt_BR".
        return locales is { Count: > 0 }
            ? $"{PtrToStringUTF8(locales[0].language)}_{PtrToStringUTF8(locales[0].country)}"
            : "";
    }
}
