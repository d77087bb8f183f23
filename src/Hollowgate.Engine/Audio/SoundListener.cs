namespace Hollowgate.Engine.Audio;

/// <summary>Marks the player's ears. No sound has a position, so all are heard without one too.</summary>
public sealed class SoundListener : Component;
