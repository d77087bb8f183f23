namespace Hollowgate.Desktop.Drawing;

/// <summary>The graphics driver cannot draw the game. The message is one sentence for the player.</summary>
public sealed class DrawingException(string message) : Exception(message);
