namespace Hollowgate.Game;

/// <summary>A cell of a room grid: column x from the left, row y from the top.</summary>
public readonly record struct Vector2Int(int x, int y);
