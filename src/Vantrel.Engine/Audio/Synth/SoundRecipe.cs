using System.Text.Json.Serialization;

namespace Vantrel.Engine.Audio.Synth;

/// <summary>
/// A sound described as layers of oscillators and noise, each with its pitch sweep, envelope, filter and drive,
/// mixed and then echoed; or, with <see cref="music"/>, a looping track. Field names are the JSON names.
/// </summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class SoundRecipe
{
    /// <summary>Seconds; by default the end of the last layer's release plus the echo's tail (or a loop's length).</summary>
    public float? length;

    public bool stereo;

    /// <summary>A seamless loop: every layer sounds for the whole length and the end runs into the start.</summary>
    public bool loop;

    /// <summary>The loudest sample after normalising, in dBFS; never above -1.</summary>
    public float peak = -1f;

    /// <summary>Seeds the noise, so that a recipe always renders the same samples.</summary>
    public int seed = 1;

    public LayerRecipe[] layers = [];

    public EchoRecipe? echo;

    public MusicRecipe? music;
}

/// <summary>One oscillator or noise source with everything that shapes it.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class LayerRecipe
{
    /// <summary>sine, square, saw, triangle, white or pink.</summary>
    public string wave = "sine";

    public float freq = 440f;

    /// <summary>Where the pitch sweeps to (exponentially) over the layer's length.</summary>
    public float? freqEnd;

    /// <summary>In an instrument, the layer's pitch as a multiple of the note's.</summary>
    public float ratio = 1f;

    /// <summary>Square waves only: the share of each cycle spent high.</summary>
    public float duty = 0.5f;

    /// <summary>Seconds after the sound (or note) starts.</summary>
    public float start;

    /// <summary>Seconds the layer is held before its release; a note in a track holds for its own length instead.</summary>
    public float length = 0.2f;

    /// <summary>Seconds the pitch and cutoff sweeps take; by default the held length.</summary>
    public float? sweep;

    public float gain = 1f;

    /// <summary>-1 left to 1 right, for stereo sounds.</summary>
    public float pan;

    /// <summary>0 is clean; more pushes the layer into a soft, bounded saturation.</summary>
    public float drive;

    public EnvelopeRecipe env = new();

    public FilterRecipe? filter;

    public VibratoRecipe? vibrato;
}

[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class EnvelopeRecipe
{
    public float attack = 0.004f;
    public float decay = 0.05f;
    public float sustain = 1f;
    public float release = 0.05f;
}

[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class FilterRecipe
{
    /// <summary>lowpass, highpass or bandpass.</summary>
    public string type = "lowpass";

    public float cutoff = 2000f;

    /// <summary>Where the cutoff sweeps to (exponentially) over the layer's length.</summary>
    public float? cutoffEnd;

    /// <summary>Resonance: 0.707 is flat, higher rings.</summary>
    public float q = 0.707f;

    /// <summary>A slow wobble of the cutoff: cycles a second, and its depth in octaves.</summary>
    public float wobbleRate;

    public float wobbleDepth;
}

[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class VibratoRecipe
{
    public float rate = 5f;

    /// <summary>Semitones either way.</summary>
    public float depth = 0.2f;
}

[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class EchoRecipe
{
    public float delay = 0.25f;
    public float feedback = 0.35f;
    public float mix = 0.3f;
}
