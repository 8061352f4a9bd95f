/*
 * Tests effects by stepping an app by hand and reading nodes, colours and pool membership after a
 * known number of steps. The pool tests get their app from NewPool with the effect templates
 * registered, then enter it again themselves, as NewPool leaves its own scope on return. Some
 * tests spawn the same effect twice, because a pooled node is used again and must carry nothing
 * over from its earlier life.
 */
using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Pooling;
using Vantrel.Engine.Scenes;
using Vantrel.Game.Fighters.Effects;

namespace Vantrel.Tests.Game.Fighters.Effects;

public sealed class EffectComponentTests
{
    /// <summary>
    /// Thirty steps count as one second; the exact checks on the 29th and 30th step rest on this
    /// matching the app's step.
    /// </summary>
    private const int FramesPerSecond = 30;

    /// <summary>
    /// The caller owns the app: it has to enter it again and dispose it.
    /// </summary>
    private static (App App, SpawnPool Pool) NewPool()
    {
        var app = TestApps.New();
        using var scope = app.Enter();
        EffectTemplates.Register(app.Resources);
        return (app, PoolManager.Create("InGameEffectPool"));
    }

    [Fact]
    public void An_effect_with_a_life_of_one_second_is_back_in_the_pool_one_second_after_each_spawn()
    {
        var (app, pool) = NewPool();
        // Declared before the scope so that it is disposed after it: the app is left first and
        // then torn down.
        using var _ = app;
        using var scope = app.Enter();
        pool.Register(
            "Spark",
            () =>
            {
                var node = new Node("Spark");
                node.AddComponent<AutoDestroyFX>().lifeTime = 1f;
                return node;
            }
        );

        var spark = pool.Spawn("Spark");
        // After 29 steps the spark must still be out, and the 30th must bring it back.
        for (int i = 0; i < FramesPerSecond - 1; i++)
            app.Step();
        Assert.True(pool.IsSpawned(spark));
        app.Step();
        Assert.False(pool.IsSpawned(spark));

        // Sent back early and spawned again half a second later: the first life's return must not cut the second short.
        var again = pool.Spawn("Spark");
        Assert.Same(spark, again);
        for (int i = 0; i < FramesPerSecond / 2; i++)
            app.Step();
        pool.Despawn(again);
        pool.Spawn("Spark");
        // A timer left over from the earlier spawn would have 15 steps to go and fire in the
        // middle of these 29, so the spark would be gone at the check.
        for (int i = 0; i < FramesPerSecond - 1; i++)
            app.Step();
        Assert.True(pool.IsSpawned(again));
        app.Step();
        Assert.False(pool.IsSpawned(again));
    }

    [Fact]
    public void An_aura_follows_the_turn_of_its_body_and_the_place_of_its_sprite()
    {
        using var app = TestApps.New();
        using var scope = app.Enter();
        var body = new Node("BODY") { LocalPosition = new Vector3(40, 0, 0) };
        var sprite = new Node("SPRITE", body) { LocalPosition = new Vector3(0, 12, 0) };
        var aura = new Node("Aura").AddComponent<RotateFollow>();
        // Without a target the aura stays where it is, at zero.
        app.Step();
        Assert.Equal(Vector3.Zero, aura.Node.Position);

        aura.SetTarget(body, sprite);
        // The body moves only after the target is set, so the aura has to read it during the step
        // and not once in SetTarget.
        body.LocalEulerAngles = new Vector3(0, 180, 0);
        body.LocalPosition = new Vector3(-25, 30, 0);
        app.Step();

        Assert.Equal(sprite.Position, aura.Node.Position);
        // The sprite sits 12 above the body on the axis of the half turn, so the turn does not
        // shift it: -25 + 0 and 30 + 12.
        Assert.Equal(new Vector3(-25, 42, 0), aura.Node.Position);
        Assert.True(Quaternion.Dot(body.LocalRotation, aura.Node.LocalRotation) > 0.9999f);
    }

    [Fact]
    public void Every_effect_spawns_from_the_pool_and_those_with_a_life_end_by_themselves_while_auras_stay()
    {
        var (app, pool) = NewPool();
        using var _ = app;
        using var scope = app.Enter();
        var recipes = EffectTemplates.Recipes(app.Resources);
        var spawned = recipes.ToDictionary(
            entry => entry.Key,
            entry => pool.Spawn(EffectTemplates.PathOf(entry.Key), Vector3.Zero, Quaternion.Identity)
        );
        // Two seconds have to outlast every life a recipe gives; a lifeTime of 0 marks an effect
        // that stays until it is sent back.
        for (int i = 0; i < FramesPerSecond * 2; i++)
            app.Step();

        Assert.Equal(0, app.Log.ErrorCount);
        foreach (var (name, node) in spawned)
        {
            // The argument includes inactive renderers, so effects already back in the pool are
            // examined too.
            Assert.NotEmpty(node.GetComponentsInChildren<SpriteRenderer>(true));
            Assert.Equal(recipes[name].lifeTime == 0f, pool.IsSpawned(node));
        }
        Assert.True(spawned["KiAura"].GetComponentsInChildren<SpriteRenderer>().All(r => r.Color.A > 0f));
    }

    [Fact]
    public void A_tint_colours_an_auras_body_and_leaves_its_core_white()
    {
        var (app, pool) = NewPool();
        using var _ = app;
        using var scope = app.Enter();
        var aura = pool.Spawn(EffectTemplates.PathOf("KiAura"), Vector3.Zero, Quaternion.Identity);
        var blue = Color.FromHex("#3DDCFF");
        EffectLook.TintOf(aura, blue);
        app.Step();

        var layers = aura.GetComponentsInChildren<EffectPulse>();
        var tinted = layers.First(layer => layer.tinted);
        var body = tinted.GetComponent<SpriteRenderer>()!.Color;
        var core = layers.First(layer => !layer.tinted).GetComponent<SpriteRenderer>()!.Color;
        // The expected shade is the layer's own colour times the tint; alpha is left out of the
        // comparison because the pulse fades it.
        var shade = tinted.color * blue;
        Assert.Equal((shade.R, shade.G, shade.B), (body.R, body.G, body.B));
        // The tint has 61 red to 255 blue, about 1 to 4.2, so a factor of 3 shows it came through.
        Assert.True(body.B > body.R * 3f);
        Assert.Equal((1f, 1f, 1f), (core.R, core.G, core.B));
    }

    [Fact]
    public void A_spark_grows_and_has_faded_out_by_the_end_of_its_life_and_starts_over_when_spawned_again()
    {
        var (app, pool) = NewPool();
        using var _ = app;
        using var scope = app.Enter();
        var spark = pool.Spawn(EffectTemplates.PathOf("HitHeavy_Red"), Vector3.Zero, Quaternion.Identity);
        // Picks a layer that both grows and fades, since the checks below would mean nothing on
        // one that does only one of them.
        var ring = spark.GetComponentsInChildren<EffectPulse>().First(l => l.scaleTo > l.scaleFrom && l.fadeOut > 0f);
        var renderer = ring.GetComponent<SpriteRenderer>()!;
        app.Step();
        float early = ring.Node.LocalScale.X;
        // Half the ring's own alpha divides freshly spawned from faded.
        float bright = ring.color.A / 2f;
        Assert.True(renderer.Color.A > bright);
        while (ring.Age < ring.duration)
            app.Step();

        Assert.True(ring.Node.LocalScale.X > early);
        Assert.Equal(0f, renderer.Color.A, 3);
        pool.Despawn(spark);
        pool.Spawn(EffectTemplates.PathOf("HitHeavy_Red"), Vector3.Zero, Quaternion.Identity);
        // Read with no step in between, so the spawn itself has to reset both the age and the
        // colour.
        Assert.Equal(0f, ring.Age);
        Assert.True(renderer.Color.A > bright);
    }
}
