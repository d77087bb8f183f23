namespace Hollowgate.Engine;

/// <summary>A colour of four bytes, laid out as textures and vertices hold it.</summary>
public record struct Color32(byte R, byte G, byte B, byte A = 255)
{
    public static Color32 White => new(255, 255, 255);

    public static implicit operator Color(Color32 c) => Color.FromVector(new Vector4(c.R, c.G, c.B, c.A) / 255);

    public static implicit operator Color32(Color color)
    {
        Vector4 v = (Vector4.Clamp(color.ToVector(), Vector4.Zero, Vector4.One) * 255) + new Vector4(0.5f);
        return new Color32((byte)v.X, (byte)v.Y, (byte)v.Z, (byte)v.W);
    }
}
