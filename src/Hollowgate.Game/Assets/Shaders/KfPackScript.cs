namespace Hollowgate.Game;

/// <summary>An empty marker.</summary>
public sealed class KfPackScript;
