/*
 * Builds each drum from one or two synthesised layers, which MusicRenderer plays as it would an
 * instrument's own. Layers makes new recipes on each call, so changing one does not affect later
 * calls. A name in Names also needs a case in Layers, or Has accepts it and Layers throws.
 */
namespace Vantrel.Engine.Audio.Synth;

/// <summary>The built-in drums a track can name instead of giving layers.</summary>
public static class DrumKit
{
    public static IReadOnlyList<string> Names { get; } = ["kick", "snare", "hat", "openhat"];

    public static bool Has(string name) => Names.Contains(name);

    public static LayerRecipe[] Layers(string name) =>
        name switch
        {
            "kick" =>
            [
                new LayerRecipe
                {
                    // The pitch falls geometrically from 140 to 46 Hz in 0.07 s, passing about 80
                    // Hz halfway, then stays at 46 Hz.
                    wave = "sine",
                    freq = 140,
                    freqEnd = 46,
                    sweep = 0.07f,
                    length = 0.35f,
                    drive = 1.2f,
                    env = Decaying(0.32f),
                },
                new LayerRecipe
                {
                    wave = "white",
                    length = 0.012f,
                    gain = 0.18f,
                    filter = new FilterRecipe { type = "lowpass", cutoff = 2500 },
                    env = Decaying(0.012f),
                },
            ],
            "snare" =>
            [
                new LayerRecipe
                {
                    wave = "triangle",
                    freq = 200,
                    freqEnd = 165,
                    sweep = 0.04f,
                    length = 0.2f,
                    gain = 0.55f,
                    env = Decaying(0.11f),
                },
                new LayerRecipe
                {
                    wave = "white",
                    length = 0.25f,
                    gain = 0.7f,
                    filter = new FilterRecipe
                    {
                        type = "bandpass",
                        cutoff = 3200,
                        q = 0.8f,
                    },
                    env = Decaying(0.18f),
                },
            ],
            "hat" => [Noise(highpass: 8000, decay: 0.045f, gain: 0.5f)],
            "openhat" => [Noise(highpass: 7000, decay: 0.28f, gain: 0.4f)],
            _ => throw new ArgumentException($"There is no drum {name}.", nameof(name)),
        };

    /// <summary>
    /// With sustain at 0 a layer fades out even while held. The fall is squared, so halfway through
    /// the decay the level is a quarter. The release matters only when the layer is let go before
    /// the decay ends.
    /// </summary>
    private static EnvelopeRecipe Decaying(float decay) =>
        new()
        {
            attack = 0.001f,
            decay = decay,
            sustain = 0,
            release = 0.005f,
        };

    /// <summary>
    /// The extra 0.01 s of length outlasts the 0.001 s attack, so the decay reaches zero before the
    /// release: after 0.046 s of 0.055 s for the hat.
    /// </summary>
    private static LayerRecipe Noise(float highpass, float decay, float gain) =>
        new()
        {
            wave = "white",
            length = decay + 0.01f,
            gain = gain,
            filter = new FilterRecipe { type = "highpass", cutoff = highpass },
            env = Decaying(decay),
        };
}
