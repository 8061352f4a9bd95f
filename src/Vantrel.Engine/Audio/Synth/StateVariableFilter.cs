/*
 * Filters one signal sample by sample: SetCutoff computes the coefficients that Process needs, so
 * it must run first, and Process carries two states from call to call.
 */
namespace Vantrel.Engine.Audio.Synth;

/// <summary>A resonant two-pole filter that stays stable while its cutoff sweeps (trapezoidal state-variable form).</summary>
internal struct StateVariableFilter(string type, double q)
{
    private const double MaxCutoffShare = 0.45;

    private readonly double _k = 1 / q;
    private double _a1,
        _a2,
        _a3;
    private double _ic1,
        _ic2;

    public void SetCutoff(double hertz, double sampleRate)
    {
        // The tangent shoots up towards half the sample rate, so the clamp stops short: 21600 at
        // 48000.
        double cutoff = Math.Clamp(hertz, 10, sampleRate * MaxCutoffShare);
        double g = Math.Tan(Math.PI * cutoff / sampleRate);
        _a1 = 1 / (1 + g * (g + _k));
        _a2 = g * _a1;
        _a3 = g * _a2;
    }

    public double Process(double input)
    {
        double v3 = input - _ic2;
        double v1 = _a1 * _ic1 + _a2 * v3;
        double v2 = _ic2 + _a2 * _ic1 + _a3 * v3;
        // Updated only now, because v2 needs the old _ic1.
        _ic1 = 2 * v1 - _ic1;
        _ic2 = 2 * v2 - _ic2;
        return type switch
        {
            "highpass" => input - _k * v1 - v2,
            "bandpass" => v1 * _k,
            _ => v2,
        };
    }
}
