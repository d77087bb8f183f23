namespace Hollowgate.Game;

/// <summary>The settings cannot be used. The message is meant for the player.</summary>
public sealed class SettingsException(string message) : Exception(message);
