/*
 * Renders recipe fixtures through SoundRenderer and checks the raw samples for length, level,
 * offset, silent ends and a smooth loop seam. Further tests cover the smaller parts on their own:
 * how AudioClip stores samples, and how PatternRow reads notes and rows. Samples are interleaved
 * floats, so the checks that concern a single channel pick it out with Channel first.
 */
using Vantrel.Engine.Audio;
using Vantrel.Engine.Audio.Synth;

namespace Vantrel.Tests.Engine.Audio;

public sealed class RecipeRenderTests
{
    private const float MaxPeak = 0.8913f; // -1 dBFS

    /// <summary>
    /// Reads from the test's output folder, so a new fixture must be copied there by the build.
    /// </summary>
    internal static SoundRecipe Fixture(string name) =>
        RecipeReader.Parse(
            name,
            File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Engine", "Audio", "Fixtures", name))
        );

    [Theory]
    [InlineData("hit.json", 1, 0.38)]
    [InlineData("charge.json", 1, 2.0)]
    [InlineData("track.json", 2, 30.0)]
    public void Recipes_render_the_same_samples_at_a_safe_level_without_offset(
        string name,
        int channels,
        double seconds
    )
    {
        var recipe = Fixture(name);
        var samples = SoundRenderer.Render(recipe);
        Assert.Equal(samples, SoundRenderer.Render(recipe));
        Assert.Equal(channels, SoundRenderer.Channels(recipe));
        // Length is rounded in frames before multiplying by the channels, so a stereo result
        // always holds whole frames.
        Assert.Equal((int)Math.Round(seconds * AudioClip.SampleRate) * channels, samples.Length);
        // The recipe's peak is in decibels: -6 would give 10^(-0.3), about 0.501.
        float target = MathF.Pow(10, recipe.peak / 20);
        // A fixture peak above roughly -0.9 dB cannot pass, because 99% of its target would
        // already exceed MaxPeak.
        Assert.InRange(samples.Max(MathF.Abs), target * 0.99f, Math.Min(target, MaxPeak));
        // Averaged per channel, since opposite offsets in two channels would cancel in a common
        // mean.
        for (int c = 0; c < channels; c++)
            Assert.InRange(Channel(samples, channels, c).Average(), -2e-3, 2e-3);
    }

    // Kept as 16-bit steps: full scale is ±1, a step is rounded to the nearest, and what lies beyond is clipped.
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 32767)]
    [InlineData(-1f, -32767)]
    [InlineData(0.5f, 16384)]
    [InlineData(-0.25f, -8192)]
    [InlineData(1.5f, 32767)]
    [InlineData(-3f, -32767)]
    public void A_clip_keeps_its_samples_to_the_nearest_16_bit_step(float sample, short kept)
    {
        // Full scale is 32767 both ways: 0.5 gives 16383.5, kept as 16384, and -0.25 gives
        // -8191.75, kept as -8192.
        var clip = new AudioClip("step", 1, [sample, sample]);
        Assert.Equal([kept, kept], clip.Samples);
    }

    [Fact]
    public void A_one_shot_starts_and_ends_at_silence()
    {
        var samples = SoundRenderer.Render(Fixture("hit.json"));
        Assert.Equal(0f, samples[0]);
        Assert.Equal(0f, samples[^1]);
        Assert.True(samples.Take(10).All(s => MathF.Abs(s) < 0.05f), "the sound ramps up rather than stepping");
    }

    [Theory]
    [InlineData("charge.json")]
    [InlineData("track.json")]
    public void A_loop_runs_from_its_end_into_its_start_without_a_jump(string name)
    {
        var recipe = Fixture(name);
        int channels = SoundRenderer.Channels(recipe);
        var samples = SoundRenderer.Render(recipe);
        for (int c = 0; c < channels; c++)
        {
            var channel = Channel(samples, channels, c).ToArray();
            // After Skip(1) the index i points at the sample before s, so these are the jumps
            // between neighbours, sorted from small to large.
            var steps = channel.Skip(1).Select((s, i) => MathF.Abs(s - channel[i])).Order().ToArray();
            // The 99th percentile rather than the maximum, so a few sharp attacks inside the sound
            // do not loosen the limit for the seam. With 1000 steps this is the one at index 990.
            float typical = steps[(int)(steps.Length * 0.99)];
            Assert.True(
                MathF.Abs(channel[0] - channel[^1]) <= typical,
                $"seam {channel[0] - channel[^1]} vs {typical}"
            );
        }
    }

    /// <summary>
    /// Reckoned from A4 = 440 Hz: Bb3 lies 11 semitones lower, 440 × 2^(-11/12) = 233.08.
    /// </summary>
    [Theory]
    [InlineData("A4", 440f)]
    [InlineData("C4", 261.63f)]
    [InlineData("F#2", 92.50f)]
    [InlineData("Bb3", 233.08f)]
    public void Note_names_give_equal_tempered_pitches(string note, float hertz) =>
        Assert.Equal(hertz, PatternRow.NoteFrequency(note), 0.01f);

    [Fact]
    public void Rows_read_hits_holds_rests_and_notes()
    {
        // Seven steps come out of this row: x, X and o all read as hits, while the spaces and the
        // bar add nothing.
        var kinds = PatternRow.Parse("xX.o | C4 - .").Select(step => step.Kind);
        Assert.Equal(
            [
                PatternStepKind.Hit,
                PatternStepKind.Hit,
                PatternStepKind.Rest,
                PatternStepKind.Hit,
                PatternStepKind.Note,
                PatternStepKind.Hold,
                PatternStepKind.Rest,
            ],
            kinds
        );
    }

    /// <summary>
    /// With two channels, channel 1 takes the samples at 1, 3, 5 and so on.
    /// </summary>
    private static IEnumerable<float> Channel(float[] samples, int channels, int channel) =>
        samples.Where((_, i) => i % channels == channel);
}
