namespace Hollowgate.ContentBuild.Sounds;

/// <summary>How a set of layers is played this time.</summary>
/// <param name="Note">Semitones from A4, for the layers that have no pitch of their own.</param>
/// <param name="Length">Seconds held, for the layers that have no length of their own.</param>
/// <param name="Transpose">Semitones added to every pitch and cutoff.</param>
/// <param name="Stretch">A factor on every time.</param>
internal readonly record struct Playing(
    float Note = 0, float? Length = null, float Transpose = 0, float Stretch = 1, int Seed = 0);
