using Vantrel.Engine.Graphics;
using Vantrel.Engine.Scenes;
using Vantrel.Game.Fighters.Effects;

namespace Vantrel.Tests.Game.Fighters.Effects;

public sealed class EffectWarmthTests
{
    private const int FramesPerSecond = 30;

    [Fact]
    public void Every_effect_a_fight_warms_has_a_recipe_and_only_its_svg_layers_are_warmed()
    {
        using var app = TestApps.New();
        using var scope = app.Enter();
        var recipes = EffectTemplates.Recipes(app.Resources);
        Assert.All(EffectWarmth.FightEffects, name => Assert.True(recipes.ContainsKey(name), name));

        // The charging ring: two squashed rings that grow from a quarter; its glows are made in code.
        var rings = EffectWarmth.Layers(recipes, ["ChargeKiGround1"]);
        Assert.Equal(2, rings.Count);
        Assert.All(rings, ring => Assert.Equal(new("Art/Effects/ring.svg", 150f, 24f, 0.25f, 1f), ring));
    }

    [Theory]
    [InlineData(100f, 100f, 1f, 1f, new[] { 128 })]
    [InlineData(100f, 100f, 0.25f, 1f, new[] { 32, 45, 64, 91, 128 })]
    // Squashed to a tenth of its width, a layer is stretched and takes the texture for twice its height.
    [InlineData(100f, 10f, 1f, 1f, new[] { 23 })]
    public void A_layer_is_warmed_at_every_step_it_passes_through(
        float width,
        float height,
        float least,
        float most,
        int[] steps
    )
    {
        var layer = new EffectWarmth.Layer("a.svg", width, height, least, most);
        Assert.Equal(steps, EffectWarmth.Widths(layer, aspect: 1f, pixelsPerUnit: 1f));
    }

    // The charge's rings grow through their whole life with nothing to rasterise once they were warmed; a cache
    // with no room to spare warms nothing rather than let other art go.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_warmed_effect_draws_its_whole_life_without_rasterising(bool full)
    {
        using var app = TestApps.New();
        ArtCache art;
        List<EffectWarmth.Layer> layers;
        float pixelsPerUnit;
        using (app.Enter())
        {
            EffectTemplates.Register(app.Resources);
            var camera = new Node("camera").AddComponent<Camera>();
            camera.OrthographicSize = 120f;
            pixelsPerUnit = camera.PixelsPerUnit(app.Screen);
            art = ArtCache.For(app);
            layers = EffectWarmth.Layers(EffectTemplates.Recipes(app.Resources), ["ChargeKiGround1"]);
            if (full)
                art.ByteBound = 0;
        }
        await EffectWarmth.WarmAsync(art, layers, pixelsPerUnit);
        int warmed = art.RasterCount;
        Assert.Equal(full, warmed == 0);

        using var scope = app.Enter();
        app.Resources.Instantiate(EffectTemplates.PathOf("ChargeKiGround1"));
        var list = new DrawList();
        for (int frame = 0; frame < FramesPerSecond; frame++)
        {
            app.Step();
            app.Renderer.Render(app, list);
        }
        if (full)
            Assert.True(art.RasterCount > 0);
        else
            Assert.Equal(warmed, art.RasterCount);
    }
}
