namespace Hollowgate.Engine.Animation;

/// <summary>One number that a clip moves.</summary>
/// <param name="Path">The child, seen from the player's object; empty for that object itself.</param>
/// <param name="Member">"position", "angles", "scale" (all local), "active", or "Component.Member".</param>
/// <param name="Channel">0 to 3: x, y, z, w, or red, green, blue, alpha.</param>
/// <param name="Curve">Runs from 0 to 1 over the clip, whatever its length.</param>
public sealed record ClipTrack(string Path, string Member, int Channel, Curve Curve);
