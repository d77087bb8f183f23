namespace Hollowgate.Engine.Ui;

/// <summary>Where a line may be wrapped: after blanks and hyphens, and between Chinese characters.</summary>
internal static class LineBreaks
{
    private const string NeverFirst = "，。、．！？：；）］｝〉》」』】〕”’…—～％·ー,.!?:;)]}%";
    private const string NeverLast = "（［｛〈《「『【〔“‘￥([{+";

    public static bool Allowed(in Letter before, in Letter after)
    {
        if (after.IsBlank || before.IsBlank)
        {
            return !after.IsBlank;
        }

        if (NeverFirst.Contains(after.Character) || NeverLast.Contains(before.Character))
        {
            return false;
        }

        return StandsAlone(before.Character) || StandsAlone(after.Character)
            || (before.Character == '-' && char.IsLetter(after.Character));
    }

    // Ideographs, kana and their full-width punctuation.
    private static bool StandsAlone(char c) =>
        c is (>= '\u2e80' and <= '\u9fff') or (>= '\uf900' and <= '\ufaff') or (>= '\uff00' and <= '\uffef');
}
