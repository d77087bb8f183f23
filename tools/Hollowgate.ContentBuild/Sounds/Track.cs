/*
 * Parses a track's text into notes, then plays them into a loop through an instrument. While the
 * constructor reads, Steps is the position of the current word, which Read relies on; afterwards
 * it is the track's length. Play leaves the notes as they are, so a track can be played again from
 * another step.
 */
namespace Hollowgate.ContentBuild.Sounds;

/// <summary>What one instrument plays in one pattern: a word for each step, and "|" between bars.</summary>
internal sealed class Track
{
    private const float Soft = 0.55f;

    private readonly List<(int Step, int Steps, float[] Chord, float Strength)> notes = [];
    private readonly Instrument instrument;

    public Track(Instrument instrument, DataNode node, int stepsPerBar)
    {
        this.instrument = instrument;
        Node = node;
        foreach (string bar in node.Text.Split('|', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            string[] words = bar.Split(default(char[]), StringSplitOptions.RemoveEmptyEntries);
            if (words.Length != stepsPerBar)
            {
                // Earlier bars were all full, so the division counts them: 16 steps read at 8 to a
                // bar means that this is bar 3.
                throw node.Error($"Bar {Steps / stepsPerBar + 1} has {words.Length} steps where {stepsPerBar} belong: {bar}");
            }

            foreach (string word in words)
            {
                Read(word);
                Steps++;
            }
        }

        if (Steps == 0)
        {
            throw node.Expected("at least one bar");
        }
    }

    public DataNode Node { get; }

    public int Steps { get; }

    public void Play(float[][] loop, int firstStep, double secondsPerStep)
    {
        foreach (var (step, steps, chord, strength) in notes)
        {
            // Rounded from the whole step count each time, so rounding errors do not add up along
            // the tune.
            int at = SoundData.Samples((firstStep + step) * secondsPerStep);
            foreach (float pitch in chord)
            {
                instrument.Play(loop, at, new Playing(pitch, (float)(steps * secondsPerStep)), strength);
            }
        }
    }

    private void Read(string word)
    {
        if (word == "-")
        {
            // The last note must end exactly here. "C5 - -" is one note of three steps, but in "C5
            // . -" the rest has already ended it.
            notes[^1] = notes is [.., var last] && last.Step + last.Steps == Steps
                ? last with { Steps = last.Steps + 1 }
                : throw Node.Error($"The '-' at step {Steps + 1} has no note to hold.");
        }
        else if (word != ".")
        {
            // "C4+E4?" is a soft chord of two pitches. "x" plays note 0, for instruments whose
            // layers do not depend on it.
            float[] chord = [.. word.TrimEnd('?').Split('+').Select(name => name == "x" ? 0 : Sweep.Semitones(name, Node))];
            notes.Add((Steps, 1, chord, word.EndsWith('?') ? Soft : 1f));
        }
    }
}
