using System.Text;

namespace Hollowgate.Game;

/// <summary>
/// The server writes an announcement's body with backslash escapes. They are resolved before it is shown; an escape that
/// means nothing, such as a backslash before another letter or at the very end, is shown as it was written.
/// </summary>
public static class NoticeText
{
    public static string Resolve(string text)
    {
        if (!text.Contains('\\'))
            return text;

        var shown = new StringBuilder(text.Length);
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] != '\\' || i + 1 == text.Length)
            {
                shown.Append(text[i]);
                continue;
            }

            var read = Escape(text, i + 1, out var character);
            if (read == 0)
            {
                shown.Append('\\');
                continue;
            }

            shown.Append(character);
            i += read;
        }

        return shown.ToString();
    }

    /// <returns>How many characters after the backslash the escape takes; 0 when it is not one.</returns>
    private static int Escape(string text, int at, out string character)
    {
        var letter = text[at];
        character = letter switch
        {
            'n' => "\n",
            'r' => "\r",
            't' => "\t",
            'f' => "\f",
            'v' => "\v",
            'a' => "\a",
            'b' => "\b",
            'e' => "\u001B",
            _ => "",
        };
        if (character != "")
            return 1;

        if (letter is 'x' or 'u')
            return Code(text, at + 1, letter == 'x' ? 2 : 4, 16, out character) is var digits and > 0 ? digits + 1 : 0;

        if (letter is >= '0' and <= '7')
            return Code(text, at, 3, 8, out character);

        if (char.IsLetterOrDigit(letter))
            return 0;

        character = letter.ToString();
        return 1;
    }

    /// <summary>Hexadecimal codes take all their digits, octal ones one to three.</summary>
    private static int Code(string text, int at, int digits, int radix, out string character)
    {
        character = "";
        var taken = 0;
        var code = 0;
        while (taken < digits && at + taken < text.Length && DigitOf(text[at + taken], radix) is >= 0 and var digit)
        {
            code = code * radix + digit;
            taken++;
        }

        if (taken == 0 || (radix == 16 && taken < digits))
            return 0;

        character = ((char)code).ToString();
        return taken;
    }

    private static int DigitOf(char c, int radix) => radix == 8
        ? c is >= '0' and <= '7' ? c - '0' : -1
        : char.IsAsciiHexDigit(c) ? Uri.FromHex(c) : -1;
}
