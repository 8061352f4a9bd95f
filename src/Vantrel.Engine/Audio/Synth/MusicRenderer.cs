/*
 * Turns a track into interleaved stereo samples in three passes. Render first reads the patterns,
 * in playing order, into a list of notes per instrument. It then has Voice make each distinct
 * sound once, which also shows how far the tails run past the loop. Last it mixes the sounds at
 * their start frames, sending instruments with an echo through a separate bus.
 */
namespace Vantrel.Engine.Audio.Synth;

/// <summary>Plays a track's patterns through its instruments into one stereo buffer, tails running past the end.</summary>
internal static class MusicRenderer
{
    private const int Rate = AudioClip.SampleRate;

    /// <summary>
    /// Frequency is null for a hit, which then plays at each layer's own pitch and length.
    /// </summary>
    private readonly record struct Note(int Frame, int Steps, float? Frequency, float Velocity);

    /// <summary>
    /// At tempo 120 with 4 steps per beat, a step lasts 60 / 120 / 4 = 0.125 s.
    /// </summary>
    public static double StepSeconds(MusicRecipe music) => 60.0 / music.tempo / music.stepsPerBeat;

    public static int TotalSteps(MusicRecipe music) => music.order.Sum(name => PatternSteps(music.patterns[name]));

    /// <summary>
    /// Rounds once for the whole track, so rounding errors do not add up step by step.
    /// </summary>
    public static int FrameCount(MusicRecipe music) => (int)Math.Round(TotalSteps(music) * StepSeconds(music) * Rate);

    /// <summary>
    /// The longest row sets the pattern's length; a pattern without rows takes no time.
    /// </summary>
    private static int PatternSteps(Dictionary<string, string> rows) =>
        rows.Count == 0 ? 0 : rows.Values.Max(row => PatternRow.Parse(row).Length);

    /// <summary>Unfolded: the buffer is longer than the loop by the longest tail.</summary>
    public static float[] Render(MusicRecipe music, int seed)
    {
        double step = StepSeconds(music);
        // The sorted position goes into each instrument's seed, so the order of instruments in the
        // recipe does not change the sound.
        var names = music.instruments.Keys.Order(StringComparer.Ordinal).ToArray();
        var notes = names.ToDictionary(name => name, _ => new List<Note>());
        int atStep = 0;
        foreach (var patternName in music.order)
        {
            var rows = music.patterns[patternName];
            int length = PatternSteps(rows);
            foreach (var (instrument, row) in rows)
                Read(PatternRow.Parse(row), length, atStep, step, notes[instrument]);
            atStep += length;
        }
        // Velocity is left out of the key because it is applied as gain in the mix, so loud and
        // soft notes share one sound.
        var sounds = new Dictionary<(string, int, float?), float[]>();
        int loopFrames = FrameCount(music);
        int tail = 0;
        for (int i = 0; i < names.Length; i++)
        {
            var instrument = music.instruments[names[i]];
            foreach (var note in notes[names[i]])
            {
                var key = (names[i], note.Steps, note.Frequency);
                if (!sounds.TryGetValue(key, out var sound))
                {
                    sound = Voice(instrument, note, step, seed + 101 * i);
                    sounds[key] = sound;
                }
                // With a loop of 1000 frames, a 300-frame sound starting at 900 needs a tail of
                // 200. A sound that ends inside the loop gives a negative number, which Max drops.
                tail = Math.Max(tail, note.Frame + sound.Length - loopFrames);
            }
            tail = Math.Max(tail, SoundRenderer.Frames(Mastering.EchoTail(instrument.echo)));
        }
        var mix = new float[(loopFrames + tail) * 2];
        // One bus and one echo buffer serve every instrument with an echo in turn, rather than two new ones each.
        float[]? echoBus = null,
            echoScratch = null;
        for (int i = 0; i < names.Length; i++)
        {
            var instrument = music.instruments[names[i]];
            var bus = mix;
            if (instrument.echo != null)
            {
                bus = echoBus ??= new float[mix.Length];
                // The shared bus still holds the previous instrument's sound.
                Array.Clear(bus);
            }
            foreach (var note in notes[names[i]])
                SoundRenderer.Mix(
                    bus,
                    2,
                    sounds[(names[i], note.Steps, note.Frequency)],
                    note.Frame,
                    instrument.pan,
                    instrument.gain * note.Velocity
                );
            if (bus == mix)
                continue;
            // The scratch buffer needs no clearing here: Echo zeroes the first delay and
            // overwrites the rest before reading it.
            Mastering.Echo(bus, 2, instrument.echo, echoScratch ??= new float[mix.Length]);
            for (int s = 0; s < mix.Length; s++)
                mix[s] += bus[s];
        }
        return mix;
    }

    /// <summary>
    /// Repeats a short row to fill the pattern, so 4 steps play four times in 16. Holds and rests
    /// add no note of their own.
    /// </summary>
    private static void Read(PatternStep[] row, int length, int atStep, double step, List<Note> into)
    {
        for (int s = 0; s < length; s++)
        {
            var current = row[s % row.Length];
            if (current.Kind is not (PatternStepKind.Hit or PatternStepKind.Note))
                continue;
            int steps = 1;
            if (current.Kind == PatternStepKind.Note)
            {
                // "C4 - - ." gives one note of 3 steps. Holds are followed across the row's repeat
                // but not past the pattern's end, so a note cannot be held into the next pattern.
                while (s + steps < length && row[(s + steps) % row.Length].Kind == PatternStepKind.Hold)
                    steps++;
            }
            float? frequency = current.Kind == PatternStepKind.Note ? current.Frequency : null;
            into.Add(new Note((int)Math.Round((atStep + s) * step * Rate), steps, frequency, current.Velocity));
        }
    }

    /// <summary>One note of an instrument, all its layers mixed: a hit holds each layer for its own length.</summary>
    private static float[] Voice(InstrumentRecipe instrument, Note note, double step, int seed)
    {
        // A named drum takes precedence over any layers given.
        var layers = instrument.drum != null ? DrumKit.Layers(instrument.drum) : instrument.layers;
        float gate = (float)(note.Steps * step);
        var parts = layers
            .Select(
                (layer, i) =>
                    (
                        layer,
                        samples: LayerRenderer.OneShot(
                            layer,
                            note.Frequency == null ? layer.length : gate,
                            note.Frequency,
                            seed + i
                        )
                    )
            )
            .ToArray();
        // Needs at least one layer, as Max throws on an empty array. Late-starting layers lengthen
        // the voice.
        int length = parts.Max(part => SoundRenderer.Frames(part.layer.start) + part.samples.Length);
        var voice = new float[length];
        foreach (var (layer, samples) in parts)
            SoundRenderer.Mix(voice, 1, samples, SoundRenderer.Frames(layer.start), 0, 1);
        return voice;
    }
}
