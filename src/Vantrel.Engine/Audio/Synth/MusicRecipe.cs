using System.Text.Json.Serialization;

namespace Vantrel.Engine.Audio.Synth;

/// <summary>
/// A looping track: instruments, patterns of steps for each, and the order the patterns play in. A row is a string
/// of steps: a note name ("C4", "F#2", "Bb3") starts a note, "-" holds it, "." rests, "x" hits (an accented "X", a
/// ghost "o"), and "|" only marks bars. Runs like "x..x" need no spaces; a shorter row repeats to fill its pattern.
/// </summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class MusicRecipe
{
    public float tempo = 120f;

    public int stepsPerBeat = 4;

    public Dictionary<string, InstrumentRecipe> instruments = [];

    /// <summary>Each pattern maps instrument names to rows.</summary>
    public Dictionary<string, Dictionary<string, string>> patterns = [];

    public string[] order = [];
}

[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class InstrumentRecipe
{
    /// <summary>kick, snare, hat or openhat for a built-in drum, instead of layers.</summary>
    public string? drum;

    public LayerRecipe[] layers = [];

    public float gain = 1f;

    public float pan;

    public EchoRecipe? echo;
}
