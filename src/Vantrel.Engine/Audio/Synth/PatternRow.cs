/*
 * Turns the text of a pattern row into steps that MusicRenderer can time and play. Parse splits
 * the row at white space, then reads each piece either as a run of symbols or as one note name,
 * whose pitch comes from NoteFrequency. Faulty text throws a FormatException.
 */
using System.Globalization;

namespace Vantrel.Engine.Audio.Synth;

/// <summary>One step of a pattern row: a rest, a hold of the note before, a hit, or a note at a pitch.</summary>
public readonly record struct PatternStep(PatternStepKind Kind, float Velocity = 0f, float Frequency = 0f);

public enum PatternStepKind
{
    Rest,
    Hold,
    Hit,
    Note,
}

/// <summary>Reads the step strings of a track's patterns.</summary>
public static class PatternRow
{
    /// <summary>
    /// Velocities are gain factors, multiplied by the instrument's gain in the mix.
    /// </summary>
    public const float HitVelocity = 0.8f;
    public const float AccentVelocity = 1f;
    public const float GhostVelocity = 0.45f;
    public const float NoteVelocity = 0.8f;

    private const float A4 = 440f;
    /// <summary>
    /// A is semitone 9 of its octave, so A4 is 4 * 12 + 9 = 57 above C0.
    /// </summary>
    private const int A4Semitone = 57;

    public static PatternStep[] Parse(string row)
    {
        var steps = new List<PatternStep>();
        foreach (var token in row.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
        {
            // One other character makes the whole piece a note name, so "C4 -" is a held note but
            // "C4-" throws.
            if (token.All(c => "xXo.-|".Contains(c)))
            {
                foreach (char c in token)
                {
                    if (c != '|')
                        steps.Add(Symbol(c));
                }
            }
            else
            {
                steps.Add(new PatternStep(PatternStepKind.Note, NoteVelocity, NoteFrequency(token)));
            }
        }
        // Callers take step numbers modulo the row's length, so it must not be zero; a row of only
        // "|" fails here.
        if (steps.Count == 0)
            throw new FormatException("the row has no steps");
        return [.. steps];
    }

    /// <summary>The frequency of a note name such as "A4" (440 Hz), "C#3" or "Eb5".</summary>
    public static float NoteFrequency(string name)
    {
        // A letter's index is its semitone above C, with spaces for the black keys: C 0, E 4, F 5,
        // B 11.
        int semitone = name.Length > 0 ? "C D EF G A B".IndexOf(char.ToUpperInvariant(name[0])) : -1;
        if (semitone < 0 || name.Length < 2)
            throw new FormatException($"\"{name}\" is not a note");
        int at = 1;
        if (name[at] is '#' or 'b')
        {
            // May leave the range 0 to 11, which the sum below absorbs: "Cb4" gives 47, the same
            // as "B3".
            semitone += name[at] == '#' ? 1 : -1;
            at++;
        }
        if (!int.TryParse(name.AsSpan(at), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int octave))
            throw new FormatException($"\"{name}\" is not a note");
        if (octave is < 0 or > 8)
            throw new FormatException($"\"{name}\" is outside octaves 0 to 8");
        int fromA4 = octave * 12 + semitone - A4Semitone;
        // "C4" is 48 - 57 = -9 semitones from A4, about 261.6 Hz.
        return A4 * MathF.Pow(2f, fromA4 / 12f);
    }

    private static PatternStep Symbol(char c) =>
        c switch
        {
            'x' => new PatternStep(PatternStepKind.Hit, HitVelocity),
            'X' => new PatternStep(PatternStepKind.Hit, AccentVelocity),
            'o' => new PatternStep(PatternStepKind.Hit, GhostVelocity),
            '-' => new PatternStep(PatternStepKind.Hold),
            _ => new PatternStep(PatternStepKind.Rest),
        };
}
