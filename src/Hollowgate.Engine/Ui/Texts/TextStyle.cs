namespace Hollowgate.Engine.Ui;

/// <summary>Everything besides the characters that decides where a text's letters go.</summary>
internal readonly record struct TextStyle(Font Font, float Size, bool Italic, bool Rich, float LineSpacing);
