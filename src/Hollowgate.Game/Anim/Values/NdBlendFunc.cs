/*
 * Names pairs of source and destination blend factors by their OpenGL numbers and translates a
 * single factor to a blend-state code. The presets are plain pairs, and GetBlendState is applied
 * to one factor at a time.
 */
namespace Hollowgate.Game.KfAction;

/// <summary>A pair of <see cref="NdBlendFactors"/>.</summary>
public record struct NdBlendFunc(int Source, int Destination)
{
    /// <summary>
    /// The source is added unscaled, so its colour must already be multiplied by its alpha.
    /// NonPremultiplied does that multiplication while blending.
    /// </summary>
    public static readonly NdBlendFunc AlphaBlend = new(NdBlendFactors.GL_ONE, NdBlendFactors.GL_ONE_MINUS_SRC_ALPHA);
    public static readonly NdBlendFunc Additive = new(NdBlendFactors.GL_SRC_ALPHA, NdBlendFactors.GL_ONE);
    public static readonly NdBlendFunc NonPremultiplied = new(NdBlendFactors.GL_SRC_ALPHA, NdBlendFactors.GL_ONE_MINUS_SRC_ALPHA);
    public static readonly NdBlendFunc Opaque = new(NdBlendFactors.GL_ONE, NdBlendFactors.GL_ZERO);
}

public static class NdBlendFactors
{
    /// <summary>
    /// These are comparison functions, not blend factors, so GetBlendState gives 0 for them.
    /// </summary>
    public const int GL_NEVER = 512, GL_LESS = 513, GL_EQUAL = 514, GL_LEQUAL = 515;
    public const int GL_GREATER = 516, GL_NOTEQUAL = 517, GL_GEQUAL = 518, GL_ALWAYS = 519;
    /// <summary>
    /// GL_ONE has no case of its own in GetBlendState: it reaches 0 through the default, like an
    /// unknown number.
    /// </summary>
    public const int GL_ZERO = 0, GL_ONE = 1, GL_SRC_COLOR = 768, GL_ONE_MINUS_SRC_COLOR = 769;
    public const int GL_SRC_ALPHA = 770, GL_ONE_MINUS_SRC_ALPHA = 771, GL_DST_ALPHA = 772, GL_ONE_MINUS_DST_ALPHA = 773;
    public const int GL_DST_COLOR = 774, GL_ONE_MINUS_DST_COLOR = 775, GL_SRC_ALPHA_SATURATE = 776;

    /// <summary>The blend-state code of a factor; 0, which means "one", for an unknown factor.</summary>
    public static int GetBlendState(int glBlend) => glBlend switch
    {
        GL_ZERO => 1,
        GL_SRC_COLOR => 2,
        GL_ONE_MINUS_SRC_COLOR => 3,
        GL_SRC_ALPHA => 4,
        GL_ONE_MINUS_SRC_ALPHA => 5,
        GL_DST_COLOR => 6,
        GL_ONE_MINUS_DST_COLOR => 7,
        GL_DST_ALPHA => 8,
        GL_ONE_MINUS_DST_ALPHA => 9,
        GL_SRC_ALPHA_SATURATE => 12,
        _ => 0,
    };
}
