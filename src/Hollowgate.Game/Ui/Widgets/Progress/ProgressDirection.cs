namespace Hollowgate.Game;

/// <summary>Which way a bar fills. The fill's pivot in the template decides it; this only names it.</summary>
public enum ProgressDirection
{
    LeftToRight = 0,
}
