/*
 * Renders the game's sound recipes and measures the samples. Recipes finds the recipe files under
 * the menu and music folders, Read parses one, and the theory checks its length, peak, ends or
 * loop seam. Two more tests check that each sound the game plays has a recipe and that the music
 * is quieter than the hits, using RmsDb and Db to compare levels in decibels.
 */
using Vantrel.Engine.Audio;
using Vantrel.Engine.Audio.Synth;
using Vantrel.Game.Core.Services;

namespace Vantrel.Tests.Game.Core.Services;

/// <summary>Every sound recipe of the game renders cleanly: under its peak, without clicks, and loops where it should.</summary>
public sealed class SoundContentTests
{
    private const float MaxPeak = 0.8913f; // -1 dBFS
    private const double MinTrackSeconds = 30;

    /// <summary>Tracks sit at least this far under the fighters' hits, once both are at their playing volumes.</summary>
    private const double MusicUnderHitsDb = 10;

    public static TheoryData<string> Recipes()
    {
        var data = new TheoryData<string>();
        foreach (string folder in new[] { SoundFiles.MenuFolder, SoundFiles.MusicFolder })
        {
            // Directory.GetFiles throws when the folder is missing, so lost content fails loudly
            // instead of giving an empty list.
            foreach (
                string file in Directory
                    .GetFiles(Path.Combine(TestApps.ContentFolder, folder), "*.json", SearchOption.AllDirectories)
                    .Order(StringComparer.Ordinal)
            )
                data.Add(Path.GetRelativePath(TestApps.ContentFolder, file).Replace('\\', '/'));
        }
        return data;
    }

    private static SoundRecipe Read(string path) =>
        RecipeReader.Parse(path, File.ReadAllText(Path.Combine(TestApps.ContentFolder, path)));

    [Theory]
    [MemberData(nameof(Recipes))]
    public void A_recipe_renders_under_its_peak_and_starts_ends_or_loops_without_a_click(string path)
    {
        var recipe = Read(path);
        var samples = SoundRenderer.Render(recipe);
        int channels = SoundRenderer.Channels(recipe);
        Assert.Equal(SoundRenderer.FrameCount(recipe) * channels, samples.Length);
        // The recipe's peak is in decibels: -6 allows about 0.501, while 0 would allow 1 and is
        // held to MaxPeak. The lower bound rejects a silent render.
        Assert.InRange(samples.Max(MathF.Abs), 0.01f, Math.Min(MathF.Pow(10, recipe.peak / 20), MaxPeak));
        bool loops = recipe.loop || recipe.music != null;
        for (int c = 0; c < channels; c++)
        {
            // Channels are interleaved, so in stereo channel 0 takes samples 0, 2, 4 and channel 1
            // takes 1, 3, 5.
            var channel = samples.Where((_, i) => i % channels == c).ToArray();
            if (loops)
            {
                // After Skip(1) the index i belongs to the sample before s, so these are the jumps
                // between neighbours, sorted by size. The value 99% of the way up is the limit for
                // the jump from the last sample back to the first; using the largest would let one
                // stray click excuse a bad seam.
                var steps = channel.Skip(1).Select((s, i) => MathF.Abs(s - channel[i])).Order().ToArray();
                float typical = steps[(int)(steps.Length * 0.99)];
                Assert.True(MathF.Abs(channel[0] - channel[^1]) <= typical, $"{path}: the loop jumps at its seam");
            }
            else
            {
                // A one-shot sound must begin and end at exactly zero, since a jump from or to
                // silence is heard as a click.
                Assert.Equal((0f, 0f), (channel[0], channel[^1]));
            }
        }
        if (recipe.music != null)
            Assert.True(samples.Length / channels / (double)AudioClip.SampleRate >= MinTrackSeconds, path);
    }

    [Fact]
    public void Every_menu_and_fighter_sound_and_both_played_tracks_have_a_recipe()
    {
        var menu = Enum.GetValues<MenuSoundIndex>().Where(i => i != MenuSoundIndex.None).Select(SoundFiles.Of);
        var fighter = FighterSounds.All.Select(SoundFiles.Of);
        string[] tracks = [SoundFiles.Of(MusicIndex.MAIN), SoundFiles.Of(MusicIndex.BATTLE)];
        // The paths are collected before asserting, so a failure lists all the missing recipes at
        // once.
        var missing = menu.Concat(fighter)
            .Concat(tracks)
            .Where(path => !File.Exists(Path.Combine(TestApps.ContentFolder, path)));
        Assert.Empty(missing);
        Assert.Equal(18, FighterSounds.All.Count);
        Assert.True(Read(SoundFiles.Of(SoundIndex.KI_CHARGE_LOOP)).loop);
    }

    /// <summary>
    /// Compares average loudness, not peaks. The playing volume is added in decibels, which equals
    /// multiplying the samples: an RMS of 0.2 at volume 0.5 is about -14 - 6 = -20 dB, the level of
    /// 0.1.
    /// </summary>
    [Fact]
    public void The_tracks_sit_well_under_the_hits()
    {
        double hits = FighterSounds
            .All.Where(i => i is >= SoundIndex.HIT_1 and <= SoundIndex.HIT_5)
            .Average(i => RmsDb(SoundFiles.Of(i)) + Db(SoundData.DefaultVolume));
        foreach (var track in new[] { MusicIndex.MAIN, MusicIndex.BATTLE })
        {
            double music = RmsDb(SoundFiles.Of(track)) + Db(AudioManagerTemplate.MusicVolume);
            Assert.True(hits - music >= MusicUnderHitsDb, $"{track} is only {hits - music:F1} dB under the hits");
        }
    }

    /// <summary>
    /// Turns an amplitude ratio into decibels: 1 gives 0, 0.5 about -6, and 0 negative infinity.
    /// </summary>
    private static double Db(double gain) => 20 * Math.Log10(gain);

    private static double RmsDb(string path)
    {
        var samples = SoundRenderer.Render(Read(path));
        // Root mean square over the samples of all channels together, squared as doubles to keep
        // precision in the sum. Average throws on an empty render.
        return Db(Math.Sqrt(samples.Average(s => (double)s * s)));
    }
}
