/*
 * Checks GlTexture.Premultiply on one long run of texels against a plain floating-point reckoning
 * of each channel, with alpha expected unchanged.
 */
using Hollowgate.Desktop.Drawing;
using Hollowgate.Engine;

namespace Hollowgate.Desktop.Tests.Drawing;

public sealed class PremultiplyTests
{
    [Fact]
    public void Every_colour_under_every_cover_comes_out_scaled_to_the_nearest_among_clear_runs_and_stray_colours()
    {
        // Each value under each cover, between empty runs long and short, and clear texels that still carry a colour.
        var straight = new List<Color32>();
        for (int alpha = 0; alpha < 256; alpha++)
        {
            // Clear runs of 0, 70 or 140 texels come in turn: cover 4 follows 70, cover 5 follows
            // 140.
            straight.AddRange(Enumerable.Repeat(default(Color32), alpha % 3 * 70));
            for (int value = 0; value < 256; value++)
                straight.Add(new Color32((byte)value, (byte)(255 - value), (byte)(value ^ 0x5A), (byte)alpha));
        }

        var premultiplied = new Color32[straight.Count];
        GlTexture.Premultiply(straight.ToArray(), premultiplied);

        // 255 is odd, so no quotient falls on an exact half; 100 under 128 gives 50.2, hence 50.
        static byte Scaled(byte value, byte alpha) => (byte)Math.Round(value * alpha / 255.0, MidpointRounding.AwayFromZero);
        Assert.Equal(
            straight.Select(texel => new Color32(Scaled(texel.R, texel.A), Scaled(texel.G, texel.A), Scaled(texel.B, texel.A), texel.A)),
            premultiplied);
    }
}
