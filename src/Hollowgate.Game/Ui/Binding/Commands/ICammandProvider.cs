namespace Hollowgate.Game.FramePlugins;

/// <summary>An object whose <see cref="CmdAttribute"/> methods views may call.</summary>
public interface ICammandProvider;
