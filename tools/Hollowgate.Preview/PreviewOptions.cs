/*
 * Carries the parsed command line, unchangeable once built, from Program.cs to the stage and the
 * studio.
 */
using Hollowgate.Engine;

namespace Hollowgate.Preview;

/// <summary>What the command line asked for; Program.cs explains each.</summary>
internal sealed record PreviewOptions
{
    /// <summary>
    /// Counts only while Zoom is null; with both null, the scale follows from how many pictures
    /// share the sheet.
    /// </summary>
    public int? Size { get; init; }

    public float? Zoom { get; init; }

    public float Time { get; init; }

    public int Frames { get; init; }

    public string? Clip { get; init; }

    public float Yaw { get; init; }

    public float Pitch { get; init; }

    public Color? Background { get; init; }

    public string[] Show { get; init; } = [];

    public string[] Hide { get; init; } = [];

    public bool Scripts { get; init; }
}
