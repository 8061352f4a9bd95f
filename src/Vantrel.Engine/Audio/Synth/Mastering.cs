namespace Vantrel.Engine.Audio.Synth;

/// <summary>The last steps of every render, on interleaved samples: echo, DC removal, fades, folding and level.</summary>
internal static class Mastering
{
    private const double Rate = AudioClip.SampleRate;

    /// <summary>Below this the DC blocker lets nothing through; well under anything audible.</summary>
    private const double DcCutoff = 15;

    /// <summary>An echo is counted as gone once it has fallen by 60 dB.</summary>
    private const double EchoFloor = 0.001;
    private const float MaxEchoTail = 4f;

    public static float EchoTail(EchoRecipe? echo)
    {
        if (echo == null || echo.mix <= 0)
            return 0;
        double repeats = echo.feedback > 0 ? Math.Ceiling(Math.Log(EchoFloor) / Math.Log(echo.feedback)) : 1;
        return (float)Math.Min(echo.delay * repeats, MaxEchoTail);
    }

    public static void Echo(float[] samples, int channels, EchoRecipe? echo) => Echo(samples, channels, echo, null);

    /// <summary>
    /// As <see cref="Echo(float[], int, EchoRecipe?)"/>, with a buffer at least as long as the samples to build the
    /// echo in, for a caller that echoes several buffers in turn: a track's buses are megabytes each.
    /// </summary>
    public static void Echo(float[] samples, int channels, EchoRecipe? echo, float[]? scratch)
    {
        if (echo == null || echo.mix <= 0)
            return;
        int delay = Math.Max(1, (int)Math.Round(echo.delay * Rate)) * channels;
        var wet = scratch ?? new float[samples.Length];
        Array.Clear(wet, 0, Math.Min(delay, samples.Length));
        for (int i = delay; i < samples.Length; i++)
            wet[i] = samples[i - delay] + echo.feedback * wet[i - delay];
        for (int i = 0; i < samples.Length; i++)
            samples[i] += echo.mix * wet[i];
    }

    public static void RemoveDc(float[] samples, int channels)
    {
        double r = Math.Exp(-2 * Math.PI * DcCutoff / Rate);
        for (int c = 0; c < channels; c++)
        {
            double lastIn = 0,
                lastOut = 0;
            for (int i = c; i < samples.Length; i += channels)
            {
                double x = samples[i];
                lastOut = x - lastIn + r * lastOut;
                lastIn = x;
                samples[i] = (float)lastOut;
            }
        }
    }

    /// <summary>Ramps from and to exactly zero, against clicks at the ends of a one-shot.</summary>
    public static void Fade(float[] samples, int channels, float inSeconds, float outSeconds)
    {
        int frames = samples.Length / channels;
        int fadeIn = Math.Min(frames, (int)(inSeconds * Rate));
        int fadeOut = Math.Min(frames, (int)(outSeconds * Rate));
        for (int f = 0; f < frames; f++)
        {
            double gain = 1;
            if (f < fadeIn)
                gain *= f / (double)fadeIn;
            int fromEnd = frames - 1 - f;
            if (fromEnd < fadeOut)
                gain *= fromEnd / (double)fadeOut;
            if (gain >= 1)
                continue;
            for (int c = 0; c < channels; c++)
                samples[f * channels + c] *= (float)gain;
        }
    }

    /// <summary>Adds everything past the loop's end back onto its start, so the end runs on into the start.</summary>
    public static float[] Fold(float[] samples, int channels, int frames)
    {
        var loop = new float[frames * channels];
        int length = loop.Length;
        for (int i = 0; i < samples.Length; i++)
            loop[i % length] += samples[i];
        return loop;
    }

    /// <summary>Scales to a peak of <paramref name="peakDb"/> dBFS.</summary>
    public static void Normalise(float[] samples, float peakDb)
    {
        float peak = 0;
        foreach (float s in samples)
            peak = Math.Max(peak, Math.Abs(s));
        if (peak <= 0)
            return;
        // A hair under the target, so that rounding never lifts a sample above it.
        float gain = (float)(Math.Pow(10, peakDb / 20) * 0.9999 / peak);
        for (int i = 0; i < samples.Length; i++)
            samples[i] *= gain;
    }
}
