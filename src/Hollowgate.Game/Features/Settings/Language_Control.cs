namespace Hollowgate.Game;

/// <summary>The language window, reached from the settings' language row.</summary>
public sealed class Language_Control() : MediatorBase("Language_Control");
