/*
 * Renders short YAML recipes to clips and measures the samples, so that pitch, loudness, length
 * and looping are judged by the sound itself. `Render` goes from source text to clips, `Left`
 * turns a clip into one channel of floats, and `RisingCrossings` counts the cycles in it. Broken
 * recipes take the same path and must end in a `ContentException` that carries the line.
 */
using Hollowgate.ContentBuild.Sounds;
using Hollowgate.Engine.Audio;
using Hollowgate.Engine.Content;

namespace Hollowgate.ContentBuild.Tests.Sounds;

public sealed class SoundCompilerTests
{
    private const string Band = "tempo: 120\nbeats: 2\ninstruments: { bell: { layers: [{ release: 0.6 }] } }\n";

    [Theory]
    [InlineData("sine", "A4", 440), InlineData("triangle", "C#5", 554)]
    [InlineData("square", "Bb2", 117), InlineData("saw", "900", 900)]
    public void Every_wave_is_in_tune_equally_loud_and_soft_at_both_ends(string wave, string pitch, int hertz)
    {
        float[] samples = Left(Render($"layers: [{{ wave: {wave}, pitch: {pitch}, length: 1.2, gain: 3 }}]")[0]);

        // Exactly one second is counted, so the number of cycles is the frequency in hertz. The
        // margin of 1 allows for a cycle cut off at either end and for rounded pitches such as
        // 116.5 for Bb2.
        Assert.InRange(RisingCrossings(samples[..SoundOutput.SampleRate]), hertz - 1, hertz + 1);
        // The recipe's gain of 3 must not show: the loudness in decibels, 20 times the base-10
        // logarithm, comes out at the common level for all four waves.
        Assert.Equal(Mastering.EffectLevel, 20 * MathF.Log10(Mastering.Loudness(samples, 4410)), 0.1f);
        // Rounded to two places, the first and last samples must be 0, which rules out a click at
        // either end.
        Assert.Equal((0, 0), (Math.Round(samples[0], 2), Math.Round(samples[^1], 2)));
    }

    [Fact]
    public void A_sharp_sound_stays_under_the_ceiling_and_builds_the_same_every_time()
    {
        const string Crack = "{ loudness: 6, layers: [{ wave: noise, decay: 0.005, gain: 10 }] }";
        float[] samples = Left(Render(Crack).Single());

        // The peak decides here: a 5 ms burst of noise asked to be louder ends at the ceiling and
        // not above it.
        Assert.Equal(Mastering.Ceiling, samples.Max(Math.Abs), 0.001f);
        // Noise must come out sample for sample the same in a second rendering.
        Assert.Equal(samples, Left(Render(Crack).Single()));
    }

    [Fact]
    public void A_variant_changes_its_own_pitch_and_length_only()
    {
        SoundClip[] clips = Render("""
            sounds:
              a: { layers: [{ pitch: 400, length: 1 }] }
              b: { like: a, transpose: 12, stretch: 2 }
              c: { like: a }
            """);

        Assert.Equal([1, 2, 1], clips.Select(clip => Math.Round(clip.Length)));
        // Twelve semitones double 400 Hz to 800 Hz, and the stretch makes it last 2 seconds: 1600
        // crossings, 16 after the division. `c` still gives 4, so the changes made in `b` do not
        // reach `a`.
        Assert.Equal([4, 16, 4], clips.Select(clip => RisingCrossings(Left(clip)) / 100));
    }

    [Fact]
    public void A_tune_played_round_is_the_same_as_the_tune_written_out_twice()
    {
        // Echo and reverb outlast the last note, so their tail has to be folded into the start for
        // the loop to be seamless.
        const string Song = Band + "reverb: 0.5\necho: { delay: 0.3 }\npatterns: { a: { bell: 'C4 . . G4+E5 | - . D4? -' } }\n";
        float[] once = Left(Render(Song + "order: [a]").Single());
        float[] twice = Left(Render(Song + "order: [a, a]").Single());

        Assert.Equal(2 * SoundOutput.SampleRate, once.Length);
        // Two copies of the single round are laid end to end and compared sample by sample with
        // the song of two rounds. A tail cut off at the end would show as a difference at the
        // seam.
        Assert.InRange(once.Concat(once).Zip(twice, (a, b) => Math.Abs(a - b)).Max(), 0, 0.002f);
    }

    [Theory]
    [InlineData("layers:\n- { pitch: H4 }", 2, "'H4' is neither")]
    [InlineData("layers:\n- { pitch: C4 }\n- { pitch: C4, decai: 1 }", 3, "decay")]
    [InlineData("layers: [{ pitch: C4 }]\necho: { feedback: 1 }", 2, "from 0 to 0.9")]
    [InlineData("layers: []", 1, "no sound")]
    [InlineData("sounds:\n  a: { like: b }", 2, "no sound 'b'")]
    [InlineData(Band + "patterns: { a: { bell: 'C4 . . . | C4 . .' } }\norder: [a]", 4, "Bar 2 has 3 steps")]
    [InlineData(Band + "patterns: { a: { bell: 'C4 . - .' } }\norder: [a]", 4, "no note to hold")]
    [InlineData(Band + "patterns: { a: { bell: '- . . .' } }\norder: [a]", 4, "no note to hold")]
    [InlineData(Band + "patterns: { a: { bell: 'C4 . . .' } }\norder: [a, b]", 5, "no pattern 'b'")]
    public void A_broken_recipe_is_named_by_line_and_cause(string source, int line, string cause)
    {
        var error = Assert.Throws<ContentException>(() => Render(source));
        Assert.Equal(line, error.Place.Line);
        Assert.Contains(cause, error.Message);
    }

    private static SoundClip[] Render(string source) =>
        [.. SoundCompiler.Render("Sound/test", YamlReader.Read(source, "test.yaml")).Select(sound => sound.Clip)];

    /// <summary>
    /// Samples are interleaved by channel, so a chunk is one frame and its first value the left
    /// channel. Dividing by 32768 maps 16-bit values to the range from -1 to just under 1.
    /// </summary>
    private static float[] Left(SoundClip clip) =>
        [.. clip.Samples.ToArray().Chunk(clip.Channels).Select(frame => frame[0] / 32768f)];

    /// <summary>
    /// Zero counts as already risen, so a wave that passes through an exact 0 is counted once: -1,
    /// 0, 1 gives one crossing.
    /// </summary>
    private static int RisingCrossings(float[] samples) => samples.Zip(samples.Skip(1)).Count(p => p.First < 0 && p.Second >= 0);
}
