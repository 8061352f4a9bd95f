/*
 * Feeds broken sound and music recipes to RecipeReader.Parse and checks that the ContentException
 * it throws carries the given file name and the path of the faulty field. Sounds are whole JSON
 * texts, while tracks fill one template with a single bad value at a time. The last test fills
 * that template with good values, so the track failures must come from the value and not the
 * template.
 */
using Vantrel.Engine.Audio.Synth;
using Vantrel.Engine.Scenes;

namespace Vantrel.Tests.Engine.Audio;

public sealed class RecipeErrorTests
{
    /// <summary>
    /// Replace is case-sensitive, so filling ORDER leaves the "order" key alone.
    /// </summary>
    private const string Track = """
        { "music": { "instruments": { "kick": { "drum": "kick" }, "bass": { "layers": [ { "wave": "saw" } ] } },
          "patterns": { "A": { "kick": "x...", "bass": "ROW" } }, "order": [ "ORDER" ] } }
        """;

    /// <summary>
    /// A value of the wrong JSON type or an unknown name is expected with a path from the root "$";
    /// a value that is well typed but not accepted is expected with a bare path.
    /// </summary>
    [Theory]
    [InlineData("""{ "layers": [ { "freq": "high" } ] }""", "$.layers[0].freq")]
    [InlineData("""{ "layers": [ { "env": { "atack": 0.1 } } ] }""", "$.layers[0].env.atack")]
    [InlineData("""{ "layers": [ { "wave": "buzz" } ] }""", "layers[0].wave")]
    [InlineData("""{ "layers": [ { "filter": { "type": "notch" } } ] }""", "layers[0].filter.type")]
    [InlineData("""{ "layers": [ { "env": { "sustain": 2 } } ] }""", "layers[0].env.sustain")]
    [InlineData("""{ "peak": 0, "layers": [ {} ] }""", "peak")]
    [InlineData("""{ "layers": [] }""", "layers")]
    [InlineData("""{ "loop": true, "length": 1, "layers": [ { "freqEnd": 100 } ] }""", "layers[0].freqEnd")]
    [InlineData("""{ "loop": true, "layers": [ {} ] }""", "length")]
    [InlineData("""{ "echo": { "feedback": 1.2 }, "layers": [ {} ] }""", "echo.feedback")]
    public void A_malformed_sound_names_its_file_and_field(string json, string field)
    {
        var error = Assert.Throws<ContentException>(() => RecipeReader.Parse("sounds/punch.json", json));
        Assert.Equal(("sounds/punch.json", field), (error.File, error.Field));
        Assert.Contains("sounds/punch.json", error.Message);
    }

    /// <summary>
    /// H is no note letter, C9 is spelled like a note yet refused, and B names a pattern the
    /// template lacks.
    /// </summary>
    [Theory]
    [InlineData("C4 - H9", "A", "music.patterns.A.bass")]
    [InlineData("C4 - C9", "A", "music.patterns.A.bass")]
    [InlineData("C4 - E4", "B", "music.order[0]")]
    public void A_malformed_track_names_its_file_and_field(string row, string order, string field)
    {
        string json = Track.Replace("ROW", row).Replace("ORDER", order);
        var error = Assert.Throws<ContentException>(() => RecipeReader.Parse("music/battle.json", json));
        Assert.Equal(("music/battle.json", field), (error.File, error.Field));
    }

    [Fact]
    public void A_well_formed_track_passes() =>
        RecipeReader.Parse("music/battle.json", Track.Replace("ROW", "C4 - E4").Replace("ORDER", "A"));
}
