/*
 * Renders a tune recipe into a stereo clip that loops without a seam. Render reads the timing and
 * patterns, Arrange sets the tracks on one line of steps, and each track plays into a dry ring
 * before echo, reverb and mastering. Notes and returns alike go through AddAround, which carries
 * whatever passes the end back to the start.
 */
using Hollowgate.Engine.Audio;

namespace Hollowgate.ContentBuild.Sounds;

/// <summary>A stereo loop. It is rendered as a ring, so its end runs into its start like any bar into the next.</summary>
internal static class Tune
{
    private const double MaxSeconds = 300;

    public static SoundClip Render(DataNode recipe)
    {
        recipe.AllowOnly("tempo", "beats", "steps", "instruments", "patterns", "order", "echo", "reverb", "loudness");
        int stepsPerBeat = (int)recipe.Within("steps", 2, 1, 12);
        // A tempo of 120 with 2 steps to a beat gives 0.25 seconds a step; with 4 beats, a bar has
        // 8 steps and lasts 2 seconds.
        double secondsPerStep = 60.0 / recipe.Within("tempo", 120, 30, 300) / stepsPerBeat;
        var patterns = ReadPatterns(recipe, stepsPerBeat * (int)recipe.Within("beats", 4, 1, 12));
        var (schedule, steps) = Arrange(recipe.Need("order"), patterns);
        // Checked before the rings are made: AddAround cannot write to an empty one.
        if (steps == 0 || steps * secondsPerStep > MaxSeconds)
        {
            throw recipe.Need("order").Error($"A tune lasts from one bar to {MaxSeconds} seconds.");
        }

        int length = SoundData.Samples(steps * secondsPerStep);
        float[][] dry = [new float[length], new float[length]];
        foreach (var (track, step) in schedule)
        {
            track.Play(dry, step, secondsPerStep);
        }

        var space = new Space(recipe);
        float[][] wet = [new float[length], new float[length]];
        // The returns make the channel longer than the ring, and going round lays that tail over
        // the start. Each side writes only its own array, so they can run at once. The tracks
        // above play in turn, because instruments fill a shared cache of notes.
        Parallel.For(0, wet.Length, side => AddAround(space.Apply(dry[side], side), wet[side], 0, 1f));
        return Mastering.Tune(wet, recipe);
    }

    /// <summary>Adds samples to a ring from a place on, going round as often as it takes.</summary>
    public static void AddAround(float[] samples, float[] ring, int at, float gain)
    {
        foreach (float sample in samples)
        {
            // In a ring of 4, three samples from place 3 land on 3, 0 and 1. A start past the end
            // becomes 0 and not the remainder, so callers must pass a place within the ring.
            at = at < ring.Length ? at : 0;
            ring[at++] += sample * gain;
        }
    }

    private static Dictionary<string, Track[]> ReadPatterns(DataNode recipe, int stepsPerBar)
    {
        var instruments = ReadNamed(recipe.Need("instruments"), node => new Instrument(node));
        // All patterns share the same instruments, and so their rendered notes.
        return ReadNamed(recipe.Need("patterns"), pattern => pattern.AllowOnly([.. instruments.Keys]).Entries
            .Select(track => new Track(instruments[track.Key], track.Value, stepsPerBar)).ToArray());
    }

    private static Dictionary<string, T> ReadNamed<T>(DataNode map, Func<DataNode, T> read) =>
        map.Entries.ToDictionary(entry => entry.Key, entry => read(entry.Value), StringComparer.OrdinalIgnoreCase);

    // A section plays its patterns together for as long as the longest track; shorter tracks repeat.
    private static (List<(Track Track, int Step)> Schedule, int Steps) Arrange(
        DataNode order, Dictionary<string, Track[]> patterns)
    {
        List<(Track, int)> schedule = [];
        int start = 0;
        foreach (DataNode section in order.Items)
        {
            // A section is either one pattern's name or a list of names to play together.
            Track[] tracks = [.. (section.IsList ? section.Items : [section]).SelectMany(name =>
                patterns.GetValueOrDefault(name.Text) ?? throw name.Error($"There is no pattern {name}."))];
            int steps = tracks.Select(track => track.Steps).DefaultIfEmpty().Max();
            foreach (Track track in tracks)
            {
                // Beside a track of 16 steps, one of 8 plays twice, at 0 and 8, while one of 12 is
                // refused. Track rejects an empty text, so this never divides by 0.
                if (steps % track.Steps != 0)
                {
                    throw track.Node.Error($"These {track.Steps} steps do not go evenly into a section of {steps}.");
                }

                schedule.AddRange(Enumerable.Range(0, steps / track.Steps).Select(pass => (track, start + pass * track.Steps)));
            }

            start += steps;
        }

        return (schedule, start);
    }
}
