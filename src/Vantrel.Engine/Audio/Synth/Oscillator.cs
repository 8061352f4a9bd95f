namespace Vantrel.Engine.Audio.Synth;

/// <summary>Band-limited waveforms: the steps of square and saw are smoothed so that high notes do not alias harshly.</summary>
internal static class Oscillator
{
    public static double Sample(string wave, double phase, double step, double duty) =>
        wave switch
        {
            "sine" => Math.Sin(2 * Math.PI * phase),
            "saw" => 2 * phase - 1 - Blep(phase, step),
            "square" => (phase < duty ? 1 : -1) + Blep(phase, step) - Blep(Wrap(phase + 1 - duty), step),
            "triangle" => 4 * Math.Abs(phase - 0.5) - 1,
            _ => 0,
        };

    private static double Wrap(double phase) => phase - Math.Floor(phase);

    /// <summary>The correction that rounds off a unit step at the start of a cycle.</summary>
    private static double Blep(double t, double dt)
    {
        if (dt <= 0)
            return 0;
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }
        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }
        return 0;
    }
}
