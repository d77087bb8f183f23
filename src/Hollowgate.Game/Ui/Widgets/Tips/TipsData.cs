namespace Hollowgate.Game;

/// <summary>A float tip waiting for its turn: a title and a text.</summary>
public readonly record struct TipsData(string value1, string? value2);
