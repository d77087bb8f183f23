namespace Hollowgate.Engine.Ui;

/// <summary>One UTF-16 unit of a text, styled and placed. Tags and the second halves of pairs have no glyph.</summary>
internal struct Letter
{
    public char Character;
    public Glyph? Glyph;
    public float Size;
    public bool Italic;

    /// <summary>Set by a colour tag; without one the letter takes the text's colour.</summary>
    public Color? Color;

    /// <summary>From the start of its line.</summary>
    public float X;

    public readonly float Advance => Glyph is null ? 0 : Glyph.Advance * Size;

    public readonly bool IsBlank => Character is ' ' or '\t' or '\u3000';
}
