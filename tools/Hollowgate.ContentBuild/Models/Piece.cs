namespace Hollowgate.ContentBuild.Models;

/// <summary>One primitive or spot, placed and painted.</summary>
/// <param name="Colour">Its alpha says how much it is shaded: 0 glows.</param>
/// <param name="Outline">The share of the usual outline width; 0 for none.</param>
/// <param name="Solid">False for a spot, which has no inside to hide anything in.</param>
internal sealed record Piece(Surface Surface, Color32 Colour, float Outline, bool Solid)
{
    public static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(-1, 1, 1);

    /// <summary>How much its shading is turned towards the sky, which keeps a face out of its own shadow.</summary>
    public float Light { get; init; }

    public Piece Transformed(Matrix4x4 matrix) => this with { Surface = Surface.Transformed(matrix) };
}
