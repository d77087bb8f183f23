namespace Hollowgate.Game.Tests;

/// <summary>The lines logged while something runs.</summary>
internal static class LogLines
{
    /// <summary>The messages logged during <paramref name="act"/> that hold <paramref name="text"/>.</summary>
    public static List<string> During(Action act, string text)
    {
        List<string> heard = [];
        void Hear(LogEntry entry)
        {
            if (entry.Message.Contains(text, StringComparison.Ordinal))
                heard.Add(entry.Message);
        }

        Log.Received += Hear;
        try
        {
            act();
        }
        finally
        {
            Log.Received -= Hear;
        }

        return heard;
    }
}
