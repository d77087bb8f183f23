namespace Hollowgate.Game;

/// <summary>The base of the frame's event arguments.</summary>
public class TKEventArgs : EventArgs;
