/*
 * Defines plain data for vertices, quads and point sprites. The record structs are values and are
 * copied on assignment, while QuadOf, VertexWith and NdPointSprite are classes, so assigning one
 * of those shares the object and a write through either name shows in both.
 */
namespace Hollowgate.Game.KfAction;

public record struct NdVertex2F(float X, float Y);

public record struct NdVertex3F(float X, float Y, float Z)
{
    public static readonly NdVertex3F Zero;

    public override readonly string ToString() => $"ndVertex3F x:{X}, y:{Y}, z:{Z}";
}

public record struct NdTex2F(float U, float V)
{
    public override readonly string ToString() => $"ndTex2F u:{U}, v:{V}";
}

public record struct NdQuad3(NdVertex3F BottomLeft, NdVertex3F BottomRight, NdVertex3F TopLeft, NdVertex3F TopRight);

/// <summary>Four corners, none of which is shared with another.</summary>
public abstract class QuadOf<TCorner>
    where TCorner : new()
{
    /// <summary>
    /// If TCorner is a class, each corner gets an object of its own, so its fields can be set at
    /// once without a null check; a struct corner starts with zeros.
    /// </summary>
    public TCorner BottomLeft = new(), BottomRight = new(), TopLeft = new(), TopRight = new();
}

public abstract class VertexWith<TColor>
    where TColor : struct
{
    public NdVertex2F Vertices;
    public TColor Colors;
    public NdTex2F TexCoords;
}

public sealed class NdQuad2 : QuadOf<NdVertex2F>;

public sealed class NdV2F_C4B_T2F : VertexWith<NdColor4B>;

public sealed class NdV2F_C4F_T2F : VertexWith<NdColor4F>;

public sealed class NdV2F_C4B_T2F_Quad : QuadOf<NdV2F_C4B_T2F>;

public sealed class NdV2F_C4F_T2F_Quad : QuadOf<NdV2F_C4F_T2F>;

public sealed class NdPointSprite
{
    public NdVertex2F Position;
    public NdColor4B Color;
    public float Size;
}
