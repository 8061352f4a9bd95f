using Vantrel.Engine.Graphics;
using Vantrel.Engine.Platform;
using Vantrel.Game.Battle.Arena;
using Vantrel.Game.Core.Boot;
using Vantrel.Playtest;

namespace Vantrel.Tests.Game.Content;

/// <summary>Every row of the arena table has an arena of its own, and every arena's art is there and draws.</summary>
public sealed class ArenaContentTests
{
    [Fact]
    public void Each_of_the_six_rows_of_the_arena_table_names_its_own_arena_that_the_game_can_build()
    {
        var rows = ArenaContent.Table();
        using var game = Playthrough.New(GameScenes.Configure);

        Assert.Equal(6, rows.Count);
        Assert.Equal(rows.Count, rows.Select(row => row.prefab).Distinct().Count());
        Assert.Equal(Enumerable.Range(0, rows.Count), rows.Select(row => row.id));
        foreach (var row in rows)
        {
            Assert.False(string.IsNullOrWhiteSpace(row.name), $"row {row.id} has no name");
            Assert.True(
                game.App.Resources.HasTemplate(ArenaTemplates.PathOf(row.prefab)),
                $"{row.prefab} has no arena, so a battle drawn on it would play elsewhere"
            );
        }
    }

    /// <summary>
    /// A sky at the back, two or three parallax layers that follow the camera less the nearer they are, and a floor
    /// fixed to the world in front; every picture they name exists and rasterises.
    /// </summary>
    [Theory]
    [MemberData(nameof(ArenaContent.Names), MemberType = typeof(ArenaContent))]
    public void Each_arena_has_a_sky_parallax_layers_and_a_floor_whose_art_draws(string name)
    {
        var layout = ArenaContent.Layout(name);
        var layers = layout.layers;

        Assert.InRange(layers.Length, 4, 5);
        Assert.Equal([0f, 0f], layers[^1].factor);
        for (int i = 1; i < layers.Length; i++)
        {
            Assert.True(
                layers[i].factor[0] < layers[i - 1].factor[0],
                $"{name}: {layers[i].name} drifts as far as what is behind it"
            );
            Assert.True(
                layers[i].factor[1] < layers[i - 1].factor[1],
                $"{name}: {layers[i].name} rises as far as what is behind it"
            );
        }
        var log = new Log(new MemoryLogSink(), () => 0);
        using var art = new ArtCache(FighterContent.FullPath, log);
        foreach (var layer in layers)
        {
            Assert.True(File.Exists(FighterContent.FullPath(layer.art)), $"{name}: {layer.art} is missing");
            Assert.True(art.Get(layer.art, 64f) != null, $"{name}: {layer.art} does not rasterise");
        }
        Assert.Equal(0, log.ErrorCount);
    }
}
