namespace Hollowgate.Engine.Rendering;

/// <summary>A shader's source cannot be understood at a line, counted from 1.</summary>
public sealed class ShaderSourceException(int line, string cause) : FormatException(cause)
{
    public int Line { get; } = line;
}
