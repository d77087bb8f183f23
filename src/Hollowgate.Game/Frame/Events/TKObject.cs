namespace Hollowgate.Game;

/// <summary>The base of the frame's plain objects.</summary>
public class TKObject;
