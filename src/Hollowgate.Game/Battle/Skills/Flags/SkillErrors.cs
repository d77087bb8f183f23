using System.Globalization;

namespace Hollowgate.Game;

/// <summary>An effect's complaint about its row: the tag names the effect, the message what is wrong.</summary>
public static class SkillErrors
{
    public static void Report(string tag, string format, params object?[] args) =>
        Diagnostic.Error(tag + ": " + string.Format(CultureInfo.InvariantCulture, format, args));
}
