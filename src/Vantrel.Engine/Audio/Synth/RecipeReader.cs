/*
 * Parses a recipe's JSON and then walks it, throwing a ContentException at the first field that
 * breaks a rule; the recipe itself is not changed. Parse makes a Checker for the file, and its
 * Recipe method checks the fields common to both kinds before it splits: a track goes to Music, a
 * plain sound to Layer for each of its layers. Music sends its instruments' layers through the
 * same Layer method. The current field's path is passed down as text and grows on the way, for
 * example to music.instruments.lead.layers[0].freq.
 */
using Vantrel.Engine.Scenes;

namespace Vantrel.Engine.Audio.Synth;

/// <summary>Reads a sound recipe and checks every field, so that a fault names its file and field before rendering.</summary>
public static class RecipeReader
{
    /// <summary>
    /// In decibels against full scale: -1 is about 0.89 of the largest sample value, -60 is 0.001
    /// of it.
    /// </summary>
    public const float MaxPeakDb = -1f;
    public const float MinPeakDb = -60f;
    public const float MaxSeconds = 600f;
    public const float MaxFrequency = 20000f;
    public const float MaxFeedback = 0.9f;

    private static readonly string[] Waves = ["sine", "square", "saw", "triangle", "white", "pink"];
    /// <summary>
    /// Matched exactly, case included. StateVariableFilter treats an unlisted name as lowpass, so a
    /// misspelling must be caught here to be noticed.
    /// </summary>
    private static readonly string[] FilterTypes = ["lowpass", "highpass", "bandpass"];

    public static SoundRecipe Parse(string file, string text)
    {
        var recipe = Resources.ParseJson<SoundRecipe>(file, text);
        new Checker(file).Recipe(recipe);
        return recipe;
    }

    private sealed class Checker(string file)
    {
        /// <summary>
        /// The caller builds the message before ok is tested, so building it must work for good
        /// values too.
        /// </summary>
        private void Require(bool ok, string field, string message)
        {
            if (!ok)
                throw new ContentException(file, field, message);
        }

        /// <summary>
        /// Both ends are allowed, while NaN and the infinities fail. A pan of 1.5 gives "1.5 is
        /// outside -1 to 1".
        /// </summary>
        private void Range(float value, float min, float max, string field) =>
            Require(float.IsFinite(value) && value >= min && value <= max, field, $"{value} is outside {min} to {max}");

        public void Recipe(SoundRecipe recipe)
        {
            Range(recipe.peak, MinPeakDb, MaxPeakDb, "peak");
            if (recipe.length is float length)
                Range(length, 0.001f, MaxSeconds, "length");
            if (recipe.echo != null)
                Echo(recipe.echo, "echo");
            if (recipe.music != null)
            {
                // SoundRenderer.Render takes its music branch first and would leave top-level
                // layers out without a word, so they are refused. The return below then skips the
                // rules for plain sounds.
                Require(recipe.layers.Length == 0, "layers", "a track has instruments, not layers");
                Music(recipe.music);
                return;
            }
            // Without a length, SoundRenderer.FrameCount takes the latest end over the layers, and
            // that maximum throws on an empty array.
            Require(recipe.layers.Length > 0, "layers", "a sound needs at least one layer");
            // A loop repeats after exactly its length; left null, FrameCount would work one out
            // that includes the echo's tail.
            Require(!recipe.loop || recipe.length != null, "length", "a loop needs its length");
            for (int i = 0; i < recipe.layers.Length; i++)
                Layer(recipe.layers[i], $"layers[{i}]", recipe.loop);
        }

        private void Layer(LayerRecipe layer, string at, bool loop)
        {
            Require(
                Waves.Contains(layer.wave),
                $"{at}.wave",
                $"\"{layer.wave}\" is not one of {string.Join(", ", Waves)}"
            );
            Range(layer.freq, 1f, MaxFrequency, $"{at}.freq");
            if (layer.freqEnd is float end)
            {
                Range(end, 1f, MaxFrequency, $"{at}.freqEnd");
                Require(!loop, $"{at}.freqEnd", "a loop cannot sweep, or its end would jump back");
            }
            Range(layer.ratio, 0.01f, 64f, $"{at}.ratio");
            Range(layer.duty, 0.01f, 0.99f, $"{at}.duty");
            Range(layer.start, 0f, MaxSeconds, $"{at}.start");
            Range(layer.length, 0f, MaxSeconds, $"{at}.length");
            if (layer.sweep is float sweep)
                Range(sweep, 0.001f, MaxSeconds, $"{at}.sweep");
            Range(layer.gain, 0f, 16f, $"{at}.gain");
            Range(layer.pan, -1f, 1f, $"{at}.pan");
            Range(layer.drive, 0f, 50f, $"{at}.drive");
            Range(layer.env.attack, 0f, MaxSeconds, $"{at}.env.attack");
            Range(layer.env.decay, 0f, MaxSeconds, $"{at}.env.decay");
            Range(layer.env.sustain, 0f, 1f, $"{at}.env.sustain");
            Range(layer.env.release, 0f, MaxSeconds, $"{at}.env.release");
            if (layer.filter is { } filter)
            {
                string f = $"{at}.filter";
                Require(
                    FilterTypes.Contains(filter.type),
                    $"{f}.type",
                    $"\"{filter.type}\" is not one of {string.Join(", ", FilterTypes)}"
                );
                Range(filter.cutoff, 10f, MaxFrequency, $"{f}.cutoff");
                // The filter divides by q, so these bounds keep 1 / q between about 0.033 and 10.
                Range(filter.q, 0.1f, 30f, $"{f}.q");
                Range(filter.wobbleRate, 0f, 50f, $"{f}.wobbleRate");
                Range(filter.wobbleDepth, 0f, 6f, $"{f}.wobbleDepth");
                if (filter.cutoffEnd is float cutoffEnd)
                {
                    Range(cutoffEnd, 10f, MaxFrequency, $"{f}.cutoffEnd");
                    Require(!loop, $"{f}.cutoffEnd", "a loop cannot sweep, or its end would jump back");
                }
            }
            if (layer.vibrato is { } vibrato)
            {
                Range(vibrato.rate, 0f, 50f, $"{at}.vibrato.rate");
                Range(vibrato.depth, 0f, 12f, $"{at}.vibrato.depth");
            }
        }

        private void Echo(EchoRecipe echo, string at)
        {
            Range(echo.delay, 0.001f, 2f, $"{at}.delay");
            Range(echo.feedback, 0f, MaxFeedback, $"{at}.feedback");
            Range(echo.mix, 0f, 1f, $"{at}.mix");
        }

        private void Music(MusicRecipe music)
        {
            Range(music.tempo, 20f, 300f, "music.tempo");
            Require(music.stepsPerBeat is >= 1 and <= 16, "music.stepsPerBeat", "must be 1 to 16");
            Require(music.instruments.Count > 0, "music.instruments", "a track needs instruments");
            foreach (var (name, instrument) in music.instruments)
            {
                string at = $"music.instruments.{name}";
                if (instrument.drum != null)
                    Require(
                        DrumKit.Has(instrument.drum),
                        $"{at}.drum",
                        $"\"{instrument.drum}\" is not one of {string.Join(", ", DrumKit.Names)}"
                    );
                else
                    Require(instrument.layers.Length > 0, $"{at}.layers", "an instrument needs a drum or layers");
                // Runs for drums as well, so layers given beside a drum are still checked. Loop is
                // false because a note's layers may sweep even though the track repeats.
                for (int i = 0; i < instrument.layers.Length; i++)
                    Layer(instrument.layers[i], $"{at}.layers[{i}]", loop: false);
                Range(instrument.gain, 0f, 16f, $"{at}.gain");
                Range(instrument.pan, -1f, 1f, $"{at}.pan");
                if (instrument.echo != null)
                    Echo(instrument.echo, $"{at}.echo");
            }
            // Every pattern is checked, including those that the order does not play.
            foreach (var (name, rows) in music.patterns)
            {
                foreach (var (instrument, row) in rows)
                {
                    string at = $"music.patterns.{name}.{instrument}";
                    Require(music.instruments.ContainsKey(instrument), at, $"there is no instrument \"{instrument}\"");
                    try
                    {
                        // Called just for its exception; the parsed row is dropped. A
                        // FormatException does not carry the file or field, so it is rethrown with
                        // both, the field being a path such as music.patterns.verse.bass.
                        PatternRow.Parse(row);
                    }
                    catch (FormatException error)
                    {
                        throw new ContentException(file, at, error.Message);
                    }
                }
            }
            // Together with the lookup below, this means that a track has at least one pattern, so
            // patterns needs no count check of its own.
            Require(music.order.Length > 0, "music.order", "a track needs patterns to play");
            for (int i = 0; i < music.order.Length; i++)
                Require(
                    music.patterns.ContainsKey(music.order[i]),
                    $"music.order[{i}]",
                    $"there is no pattern \"{music.order[i]}\""
                );
        }
    }
}
