/*
 * Checks SoundSource and the mixing behind it by pulling samples from SoundOutput.Mix, as a sound
 * device would. Clips of one constant level, made by Steady, let a loudness be read off as a
 * number. Mix returns the next stretch of sound and moves playback on, so the order of Mix and
 * Step calls is part of each test. LevelNow runs a frame first and then reads the level that has
 * settled.
 */
using Hollowgate.Engine.Audio;

namespace Hollowgate.Engine.Tests.Audio;

public sealed class SoundTests : EngineTest
{
    private readonly SoundSource source;

    public SoundTests()
    {
        source = new SceneObject("Speaker").AddComponent<SoundSource>();
        SoundOutput.HasDevice = true;
    }

    [Fact]
    public void One_shots_overlap_each_at_the_volume_and_group_it_started_with()
    {
        source.Mixer = new SoundMixer { Groups = [new() { Name = "HIT", Volume = 0.5f }] };
        source.Volume = 0;
        source.PlayOneShot(Steady(0.9f));
        source.Volume = 1;
        source.PlayOneShot(Steady(0.2f));
        source.Group = "HIT";
        source.PlayOneShot(Steady(0.6f));
        source.Volume = 0;
        // 0.9 * 0 + 0.2 * 1 + 0.6 * 0.5 = 0.5: each shot keeps the volume and group of its start,
        // and different clips add up in full.
        Assert.Equal(0.5f, LevelNow(), 0.001f);

        // Unlike the volume, muting does reach shots that are already playing.
        source.Mute = true;
        Assert.Equal(0f, LevelNow());
    }

    [Fact]
    public void A_crowd_of_sounds_never_clips_and_the_level_comes_back_after_it()
    {
        source.Clip = Steady(0.3f, seconds: 5);
        source.Play();
        for (int i = 0; i < 40; i++)
        {
            // A new clip each time, so the softer sum for repeats of one clip in a frame does not
            // apply and the crowd really adds up to far more than 1.
            source.PlayOneShot(Steady(1f, seconds: 0.1f));
        }

        float[] mix = Mix(2f);

        Assert.InRange(mix.Max(), 0.9f, 1f);
        // The crowd is over after 0.1 seconds, so at two seconds only the five-second clip is
        // left, back at its own level.
        Assert.Equal(0.3f, mix[^1], 0.001f);
    }

    [Fact]
    public void Nine_equal_hits_in_one_frame_are_three_times_as_strong_not_nine()
    {
        SoundClip hit = Steady(0.1f);
        for (int i = 0; i < 9; i++)
        {
            source.PlayOneShot(hit);
        }

        // Hits of the same clip in one frame grow with the square root of their number: 0.1 * 3 =
        // 0.3, where a plain sum would be 0.9.
        Assert.Equal(0.3f, LevelNow(), 0.001f);
    }

    [Fact]
    public void A_loop_keeps_its_sides_and_has_no_gap_at_any_pitch()
    {
        // Three equal frames, 0.25 on the left and -0.5 on the right. The loop wraps many times in
        // the mix below, and a gap or a swap of sides at any wrap would change a pair.
        source.Clip = new SoundClip([8192, -16384, 8192, -16384, 8192, -16384], channels: 2);
        (source.Loop, source.Pitch) = (true, 1.37f);
        source.Play();

        Assert.All(Mix(0.01f).Chunk(2), frame => Assert.Equal((0.25, -0.5), (Math.Round(frame[0], 4), Math.Round(frame[1], 4))));
    }

    [Fact]
    public void Destroying_a_source_fades_its_sounds_out_without_a_click()
    {
        source.PlayOneShot(Steady(0.8f));
        Mix(0.01f);
        Scene.DestroyNow(source.SceneObject);

        float[] mix = Mix(0.02f);

        Assert.Equal((0.8, 0), (Math.Round(mix[0], 1), mix[^1]));
        // With less than 0.01 between neighbouring samples, the way down from 0.8 must be a ramp;
        // a sudden stop would be one large jump.
        Assert.True(mix.Zip(mix.Skip(1), (a, b) => Math.Abs(a - b)).Max() < 0.01f);
    }

    [Fact]
    public void Without_a_device_a_clip_still_runs_pauses_and_ends_on_time()
    {
        SoundOutput.HasDevice = false;
        Clock.Scale = 0;
        (source.Clip, source.Pitch) = (Steady(0.5f, seconds: 2), 2);
        source.Play();
        // Without a device the frames move playback on, even with the clock's scale at 0. Two
        // seconds at pitch 2 last 60 steps: 30 here bring Time to 1, the 100 paused ones do not
        // count, and the clip ends on the thirtieth after resuming.
        Step(30);
        source.Pause();
        Step(100);
        Assert.Equal((false, 1f), (source.IsPlaying, source.Time));

        source.Resume();
        Step(29);
        Assert.True(source.IsPlaying);
        Step();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_tune_read_from_its_file_as_it_plays_sounds_as_it_does_from_memory()
    {
        // One second of stereo in a sawtooth from -20000 to 19999. Neighbouring samples differ, so
        // reading from a wrong place would be heard.
        short[] samples = [.. Enumerable.Range(0, 2 * SoundOutput.SampleRate).Select(i => (short)(i * 37 % 40000 - 20000))];
        var inMemory = new SoundClip(samples, channels: 2);
        string path = Path.GetTempFileName();
        try
        {
            using (var writer = new BinaryWriter(File.Create(path)))
            {
                // These 13 bytes stand before the clip, so the stream has to start at offset 13
                // rather than at the file's beginning.
                writer.Write("bundle header"u8);
                inMemory.Write(writer);
            }

            using var file = File.OpenHandle(path);
            long length = new FileInfo(path).Length - 13;
            var streamed = SoundClip.Stream(file, 13, length);
            // A length two bytes short lacks one 16-bit sample and must be refused.
            Assert.Throws<InvalidDataException>(() => SoundClip.Stream(file, 13, length - 2));
            Assert.Equal((true, inMemory.Frames), (streamed.Streamed, streamed.Frames));
            Assert.Equal(samples, streamed.Samples.ToArray());

            // Across its windows, its end and its start again, at a pitch that skips frames.
            float[] Played(SoundClip clip)
            {
                var speaker = new SceneObject("Tune").AddComponent<SoundSource>();
                (speaker.Clip, speaker.Loop, speaker.Pitch) = (clip, true, 1.37f);
                speaker.Play();
                // 2.5 seconds at pitch 1.37 are about 3.4 runs through the one-second clip, so the
                // end is crossed three times.
                float[] mix = Mix(2.5f);
                Scene.DestroyNow(speaker.SceneObject);
                // Lets the destroyed source's fade run out, so that it does not leak into the next
                // run, which is compared sample by sample.
                Mix(0.02f);
                Step();
                return mix;
            }

            float[] heard = Played(inMemory);
            // Guards the comparison below, which two silent runs would pass as well.
            Assert.True(heard.Max() > 0.5f);
            Assert.Equal(heard, Played(streamed));
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void A_one_shot_in_a_voice_that_an_earlier_one_has_left_plays_its_own_clip_from_its_start()
    {
        static SoundClip Tone(int step) => new(
            [.. Enumerable.Range(0, SoundOutput.SampleRate / 20).Select(i => (short)(i * step % 30000 - 15000))], channels: 1);

        // The mix of 0.1 seconds outlasts the 0.05 second tone, and the frame after it lets the
        // source notice the end, so the next shot can take over a voice that is done.
        float[] Heard(SoundClip clip, float volume)
        {
            source.Volume = volume;
            source.PlayOneShot(clip);
            float[] mix = Mix(0.1f);
            Step();
            return mix;
        }

        var (first, second) = (Tone(37), Tone(91));
        string path = Path.GetTempFileName();
        try
        {
            long between;
            using (var writer = new BinaryWriter(File.Create(path)))
            {
                first.Write(writer);
                between = writer.BaseStream.Position;
                second.Write(writer);
            }

            using var file = File.OpenHandle(path);
            var streamedFirst = SoundClip.Stream(file, 0, between);
            var streamedSecond = SoundClip.Stream(file, between, new FileInfo(path).Length - between);

            // The reference: the second tone, played before any other sound has used the source.
            float[] fresh = Heard(second, 0.5f);
            Heard(streamedFirst, 1f);
            source.PlayOneShot(first);
            // Broken off right after its start, this shot and the full one before it leave another
            // clip, volume and position behind. If any of that stuck to the voice, the comparisons
            // below would fail.
            source.Stop();
            Mix(0.02f);
            Step();

            Assert.True(fresh.Max() > 0.2f);
            Assert.Equal(fresh, Heard(streamedSecond, 0.5f));
            Assert.Equal(fresh, Heard(second, 0.5f));
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>
    /// Scaled by 32767, so a level comes out of the mix slightly low; the tests allow for that with
    /// a tolerance or by rounding.
    /// </summary>
    private static SoundClip Steady(float level, float seconds = 1) =>
        new([.. Enumerable.Repeat((short)(level * short.MaxValue), (int)(seconds * SoundOutput.SampleRate))], channels: 1);

    private static float[] Mix(float seconds)
    {
        // The buffer holds one sample per channel for each frame, side by side.
        var samples = new float[(int)(seconds * SoundOutput.SampleRate) * SoundOutput.Channels];
        SoundOutput.Mix(samples);
        return samples;
    }

    private static float LevelNow()
    {
        Step();
        // The last sample is read, when a change of level has had 20 milliseconds to settle.
        return Mix(0.02f)[^1];
    }
}
