using System.Text;

namespace Hollowgate.Game;

public static class CodingUtils
{
    /// <summary>Replaces lone surrogates, which UTF-8 cannot hold.</summary>
    public static string ConvertToUTF8(string text) => Encoding.UTF8.GetString(Encoding.UTF8.GetBytes(text));
}
