using System.Collections.Concurrent;

namespace Vantrel.Engine.Audio.Synth;

/// <summary>Turns a checked recipe into samples: the same recipe always gives the same samples.</summary>
public static class SoundRenderer
{
    public const float FadeInSeconds = 0.002f;
    public const float FadeOutSeconds = 0.008f;

    private const int Rate = AudioClip.SampleRate;

    // Samples by the recipe's text, for every app in the process: the same recipe always gives the same samples, so
    // a restart renders nothing twice and many apps side by side do not queue the same music over and over.
    private static readonly ConcurrentDictionary<string, Lazy<Task<short[]>>> Rendered = new(StringComparer.Ordinal);

    /// <summary>A clip whose samples render on a worker, once per recipe text; its length is known at once.</summary>
    public static AudioClip RenderAsync(string name, SoundRecipe recipe, string recipeText) =>
        new(
            name,
            Channels(recipe),
            FrameCount(recipe),
            Rendered
                .GetOrAdd(
                    recipeText,
                    _ => new Lazy<Task<short[]>>(() => Task.Run(() => AudioClip.ToPcm(Render(recipe))))
                )
                .Value
        );

    public static int Channels(SoundRecipe recipe) => recipe.stereo || recipe.music != null ? 2 : 1;

    public static int FrameCount(SoundRecipe recipe)
    {
        if (recipe.music != null)
            return MusicRenderer.FrameCount(recipe.music);
        if (recipe.length is float length)
            return Frames(length);
        float end = recipe.layers.Max(layer => layer.start + LayerRenderer.Duration(layer, layer.length));
        return Frames(end + Mastering.EchoTail(recipe.echo));
    }

    public static float[] Render(SoundRecipe recipe)
    {
        int channels = Channels(recipe);
        int frames = FrameCount(recipe);
        float[] samples;
        if (recipe.music != null)
        {
            samples = MusicRenderer.Render(recipe.music, recipe.seed);
            Mastering.Echo(samples, channels, recipe.echo);
            Mastering.RemoveDc(samples, channels);
            samples = Mastering.Fold(samples, channels, frames);
        }
        else if (recipe.loop)
        {
            samples = new float[2 * frames * channels];
            for (int i = 0; i < recipe.layers.Length; i++)
                Mix(
                    samples,
                    channels,
                    LayerRenderer.Looping(recipe.layers[i], frames, recipe.seed + i),
                    0,
                    recipe.layers[i].pan,
                    1
                );
            Mastering.Echo(samples, channels, recipe.echo);
            Mastering.RemoveDc(samples, channels);
            // The second period has the first one's echo and filter tails running into it, as a loop would.
            samples = samples[(frames * channels)..];
        }
        else
        {
            samples = new float[frames * channels];
            for (int i = 0; i < recipe.layers.Length; i++)
            {
                var layer = recipe.layers[i];
                Mix(
                    samples,
                    channels,
                    LayerRenderer.OneShot(layer, layer.length, null, recipe.seed + i),
                    Frames(layer.start),
                    layer.pan,
                    1
                );
            }
            Mastering.Echo(samples, channels, recipe.echo);
            Mastering.RemoveDc(samples, channels);
            Mastering.Fade(samples, channels, FadeInSeconds, FadeOutSeconds);
        }
        Mastering.Normalise(samples, recipe.peak);
        return samples;
    }

    internal static int Frames(float seconds) => (int)Math.Round(seconds * Rate);

    /// <summary>Adds mono samples into an interleaved buffer at a frame, panned with equal power.</summary>
    internal static void Mix(float[] into, int channels, float[] mono, int atFrame, float pan, float gain)
    {
        int frames = into.Length / channels;
        int count = Math.Min(mono.Length, frames - atFrame);
        if (channels == 1)
        {
            for (int i = 0; i < count; i++)
                into[atFrame + i] += mono[i] * gain;
            return;
        }
        double angle = (pan + 1) * Math.PI / 4;
        float left = (float)(Math.Cos(angle) * gain);
        float right = (float)(Math.Sin(angle) * gain);
        for (int i = 0; i < count; i++)
        {
            into[2 * (atFrame + i)] += mono[i] * left;
            into[2 * (atFrame + i) + 1] += mono[i] * right;
        }
    }
}
