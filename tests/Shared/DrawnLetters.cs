namespace Hollowgate.Game.Testing;

/// <summary>Where the letters of a text are drawn: its box narrowed to the lines, placed by its alignment.</summary>
internal static class DrawnLetters
{
    public static Rect Of(Text text)
    {
        var box = text.UiRect.WorldRect;
        var local = text.UiRect.Rect.Size;
        var scale = text.FontSize > 0 ? (float)text.ShownFontSize / text.FontSize : 1f;
        var size = new Vector2(Math.Min(text.PreferredWidth * scale, local.X), Math.Min(text.PreferredHeight, local.Y)) / local * box.Size;
        var share = text.Alignment.FromTopLeft();
        return new Rect(
            new Vector2(box.X + ((box.Width - size.X) * share.X), box.YMax - ((box.Height - size.Y) * share.Y) - size.Y), size);
    }
}
