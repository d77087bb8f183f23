namespace Hollowgate.Engine.Ui;

/// <summary>Where a text block is shown, and how many of its lines.</summary>
internal readonly record struct TextFrame(Rect Area, Alignment Alignment, int Lines);
