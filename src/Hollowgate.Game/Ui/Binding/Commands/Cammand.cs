namespace Hollowgate.Game.FramePlugins;

/// <summary>One command of a provider, or several combined, which then run in the order added.</summary>
public delegate void Cammand();
