using Vantrel.Engine.Platform;

namespace Vantrel.Engine.Audio.Synth;

/// <summary>Renders one layer to mono samples, from its own start.</summary>
internal static class LayerRenderer
{
    private const double Rate = AudioClip.SampleRate;

    /// <summary>The shortest ramps of an envelope, so that no layer starts or stops with a click.</summary>
    private const float MinAttack = 0.001f;
    private const float MinRelease = 0.003f;

    /// <summary>Cutoff sweeps refresh the filter this often, in samples.</summary>
    private const int FilterRefresh = 8;

    private const float PinkScale = 0.25f;

    /// <summary>Seconds a layer sounds: held, then released.</summary>
    public static float Duration(LayerRecipe layer, float gate) => gate + Math.Max(layer.env.release, MinRelease);

    /// <summary>
    /// A one-shot layer held for <paramref name="gate"/> seconds, at <paramref name="note"/> times its ratio when given.
    /// </summary>
    public static float[] OneShot(LayerRecipe layer, float gate, float? note, int seed)
    {
        int frames = (int)Math.Ceiling(Duration(layer, gate) * Rate);
        double baseFreq = note * layer.ratio ?? layer.freq;
        double endFreq = layer.freqEnd is float end ? end / layer.freq * baseFreq : baseFreq;
        var noise = new NoiseSource(layer.wave, seed, period: 0);
        return Render(
            layer,
            frames,
            baseFreq,
            endFreq,
            layer.vibrato?.rate ?? 0,
            layer.filter?.wobbleRate ?? 0,
            noise,
            t => Envelope(layer.env, gate, t),
            layer.sweep ?? gate
        );
    }

    /// <summary>
    /// Two periods of a layer that sounds without end; pitches and wobbles are rounded to whole cycles of the period
    /// and the noise repeats, so the second period runs seamlessly into itself.
    /// </summary>
    public static float[] Looping(LayerRecipe layer, int period, int seed)
    {
        double seconds = period / Rate;
        double Whole(double hertz, int least) =>
            hertz <= 0 ? 0 : Math.Max(least, Math.Round(hertz * seconds)) / seconds;
        var noise = new NoiseSource(layer.wave, seed, period);
        double freq = Whole(layer.freq, 1);
        return Render(
            layer,
            2 * period,
            freq,
            freq,
            Whole(layer.vibrato?.rate ?? 0, 1),
            Whole(layer.filter?.wobbleRate ?? 0, 1),
            noise,
            _ => 1,
            1
        );
    }

    private static float[] Render(
        LayerRecipe layer,
        int frames,
        double startFreq,
        double endFreq,
        double vibratoRate,
        double wobbleRate,
        NoiseSource noise,
        Func<double, double> envelope,
        double sweep
    )
    {
        var output = new float[frames];
        var filterRecipe = layer.filter;
        var filter = new StateVariableFilter(filterRecipe?.type ?? "lowpass", filterRecipe?.q ?? 0.707);
        double cutoffEnd = filterRecipe?.cutoffEnd ?? filterRecipe?.cutoff ?? 0;
        double vibratoDepth = layer.vibrato?.depth ?? 0;
        double drive = layer.drive;
        double driveNorm = drive > 0 ? 1 / Math.Tanh(drive) : 1;
        double phase = 0;
        for (int i = 0; i < frames; i++)
        {
            double t = i / Rate;
            double along = Math.Min(t / Math.Max(sweep, 1e-6), 1);
            double x;
            if (noise.IsNoise)
            {
                x = noise.Next();
            }
            else
            {
                double freq = startFreq * Math.Pow(endFreq / startFreq, along);
                if (vibratoDepth > 0)
                    freq *= Math.Pow(2, vibratoDepth / 12 * Math.Sin(2 * Math.PI * vibratoRate * t));
                double step = freq / Rate;
                x = Oscillator.Sample(layer.wave, phase, step, layer.duty);
                phase += step;
                phase -= Math.Floor(phase);
            }
            if (filterRecipe != null)
            {
                if (i % FilterRefresh == 0)
                {
                    double cutoff = filterRecipe.cutoff * Math.Pow(cutoffEnd / filterRecipe.cutoff, along);
                    if (filterRecipe.wobbleDepth > 0)
                        cutoff *= Math.Pow(2, filterRecipe.wobbleDepth * Math.Sin(2 * Math.PI * wobbleRate * t));
                    filter.SetCutoff(cutoff, Rate);
                }
                x = filter.Process(x);
            }
            if (drive > 0)
                x = Math.Tanh(drive * x) * driveNorm;
            output[i] = (float)(x * envelope(t) * layer.gain);
        }
        return output;
    }

    /// <summary>Attack, decay to the sustain level while held for <paramref name="gate"/> seconds, then release to zero.</summary>
    public static double Envelope(EnvelopeRecipe env, double gate, double t)
    {
        double attack = Math.Max(env.attack, MinAttack);
        double release = Math.Max(env.release, MinRelease);
        if (t < gate)
            return Held(env, attack, t);
        double u = (t - gate) / release;
        if (u >= 1)
            return 0;
        double fall = 1 - u;
        return Held(env, attack, gate) * fall * fall;
    }

    private static double Held(EnvelopeRecipe env, double attack, double t)
    {
        if (t < attack)
            return t / attack;
        double u = env.decay > 0 ? (t - attack) / env.decay : 1;
        if (u >= 1)
            return env.sustain;
        double fall = 1 - u;
        return env.sustain + (1 - env.sustain) * fall * fall;
    }

    /// <summary>White or pink noise from a seed; with a period, the white noise repeats after that many samples.</summary>
    private sealed class NoiseSource
    {
        private readonly float[]? _table;
        private readonly GameRandom _random;
        private readonly bool _pink;
        private int _index;
        private double _b0,
            _b1,
            _b2;

        public NoiseSource(string wave, int seed, int period)
        {
            IsNoise = wave is "white" or "pink";
            _pink = wave == "pink";
            _random = new GameRandom((ulong)seed);
            if (IsNoise && period > 0)
            {
                _table = new float[period];
                for (int i = 0; i < period; i++)
                    _table[i] = _random.Value * 2 - 1;
            }
        }

        public bool IsNoise { get; }

        public double Next()
        {
            double white = _table != null ? _table[_index++ % _table.Length] : _random.Value * 2 - 1;
            if (!_pink)
                return white;
            // Three leaky integrators at spread corners tilt white noise to about -3 dB an octave.
            _b0 = 0.99765 * _b0 + white * 0.0990460;
            _b1 = 0.96300 * _b1 + white * 0.2965164;
            _b2 = 0.57000 * _b2 + white * 1.0526913;
            return (_b0 + _b1 + _b2 + white * 0.1848) * PinkScale;
        }
    }
}
