using System.Numerics;
using Vantrel.Engine.Graphics;

namespace Vantrel.Tests.Engine.Graphics;

public sealed class ArtCacheTests
{
    private const string Gem = "Fixtures/Rig/parts/gem.svg";
    private const string Fist = "Fixtures/Rig/parts/fist.svg";
    private const string Boot = "Fixtures/Rig/parts/boot.svg";

    [Theory]
    [InlineData(1f, 8)]
    [InlineData(10f, 11)]
    [InlineData(100f, 128)]
    [InlineData(129f, 181)]
    [InlineData(1e6f, 4096)]
    public void Widths_round_up_to_steps_of_root_two(float wanted, int step) =>
        Assert.Equal(step, ArtCache.StepWidth(wanted));

    [Fact]
    public void Rasterised_art_keeps_the_svgs_shape_and_straight_colours()
    {
        using var app = LifecycleTests.NewApp();
        using var scope = app.Enter();
        var boot = ArtCache.For(app).Get(Boot, 100f, 10f)!;
        Assert.Equal((128, 77), (boot.Width, boot.Height));
        // The middle of the sole is opaque near-black; a corner above the toe is empty.
        int sole = (64 * 128 + 64) * 4;
        Assert.Equal(255, boot.Pixels[sole + 3]);
        Assert.True(boot.Pixels[sole] < 60);
        Assert.Equal(0, boot.Pixels[(2 * 128 + 125) * 4 + 3]);

        // Once the renderer holds it, the texture lets its bytes go and paints the same ones again when asked.
        var painted = boot.Pixels.ToArray();
        boot.DropPixels();
        Assert.False(boot.HoldsPixels);
        Assert.Equal(painted, boot.Pixels);
    }

    // Art painted edge to edge (a sky) hides what lies behind it; art with any clear pixel, even the very last one
    // past the whole vectors the check reads, does not, though its wholly solid rows at either edge are known.
    [Theory]
    [InlineData("<rect width='30' height='10' fill='#336699'/>", true, 15, 15)]
    [InlineData("<rect width='30' height='10' fill='#336699' fill-opacity='0.9'/>", false, 0, 0)]
    [InlineData("<rect width='30' height='9.5' fill='#336699'/>", false, 14, 0)]
    [InlineData("<rect y='5' width='30' height='5' fill='#336699'/>", false, 0, 7)]
    [InlineData("<circle cx='15' cy='5' r='5' fill='#336699'/>", false, 0, 0)]
    public void Art_is_opaque_only_when_every_pixel_is(string drawing, bool opaque, int solidTop, int solidBottom)
    {
        string folder = Directory.CreateTempSubdirectory("vantrel-opaque-").FullName;
        try
        {
            File.WriteAllText(
                Path.Combine(folder, "art.svg"),
                $"<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 30 10' width='30' height='10'>{drawing}</svg>"
            );
            using var cache = new ArtCache(path => Path.Combine(folder, path));
            var texture = cache.Get("art.svg", 45f)!;
            // The picture's pixels do not fill whole vectors, so the last ones are read one by one.
            Assert.NotEqual(0, texture.Width * texture.Height % Vector<uint>.Count);
            Assert.Equal((opaque, (solidTop, solidBottom)), (texture.Opaque, texture.OpaqueRows));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Large_art_keeps_its_bytes_off_the_managed_heap_and_frees_them_when_released()
    {
        using var app = LifecycleTests.NewApp();
        using var scope = app.Enter();
        var cache = ArtCache.For(app);
        cache.Get(Boot, 64);
        long before = GC.GetAllocatedBytesForCurrentThread();
        var large = cache.Get(Boot, 2048)!;
        long managed = GC.GetAllocatedBytesForCurrentThread() - before;
        // A 2048-wide texture is megabytes of pixels; what the managed heap sees is bookkeeping.
        Assert.True(managed < large.Width * large.Height * 4 / 16, $"{managed} managed bytes");
        Assert.True(large.HoldsPixels);
        large.Release();
        Assert.False(large.HoldsPixels);
    }

    [Fact]
    public void Scene_art_that_the_next_scene_neither_drew_nor_got_ready_is_released_once_it_is_built()
    {
        const string Head = "Fixtures/Rig/parts/head.svg";
        const string Powered = "Fixtures/Rig/parts/head_power.svg";
        using var app = LifecycleTests.NewApp();
        using var scope = app.Enter();
        var cache = ArtCache.For(app);
        cache.SceneArtFolder = "Fixtures/Rig/parts/head";
        app.Scenes.Define(
            new Vantrel.Engine.Scenes.SceneDefinition(1, "Next", _ => { })
            {
                Prepare = () => cache.Prepare([new ArtRequest(Powered, 64)]),
            }
        );
        var left = cache.Get(Head, 64)!;
        var menu = cache.Get(Gem, 64)!;
        app.Step();
        var load = app.Scenes.LoadAsync("Next");
        // The art is got ready on a worker, so the load takes some wall-clock time.
        for (var until = DateTime.UtcNow.AddSeconds(10); !load.IsDone && DateTime.UtcNow < until; Thread.Sleep(1))
        {
            // The scene being left is drawn until the new one takes its place.
            cache.Get(Head, 64);
            app.Step();
        }
        Assert.True(load.IsDone);
        Assert.Equal((true, false), (left.IsReleased, menu.IsReleased));
        Assert.Empty(cache.WidthsOf(Head));
        Assert.NotEmpty(cache.WidthsOf(Powered));
    }

    [Fact]
    public void Art_painted_for_the_windows_old_size_that_the_next_scene_does_not_draw_is_released_once_it_is_built()
    {
        using var app = LifecycleTests.NewApp();
        using var scope = app.Enter();
        var cache = ArtCache.For(app);
        app.Scenes.Define(new Vantrel.Engine.Scenes.SceneDefinition(1, "Next", _ => { }));
        var hidden = cache.Get(Gem, 64)!;
        var shown = cache.Get(Fist, 64)!;
        app.Step();
        app.Screen.Resize(1280, 960, 1f);
        app.Step();
        // Drawn again at the new size, the same width: still the right picture.
        Assert.Same(shown, cache.Get(Fist, 64));
        app.Scenes.LoadAsync("Next");
        for (int i = 0; i < 5; i++)
            app.Step();
        Assert.Equal((true, false), (hidden.IsReleased, shown.IsReleased));
    }

    [Fact]
    public void After_a_resize_each_picture_reaches_the_renderer_as_it_is_painted_and_the_old_size_goes_first()
    {
        string[] paths = [Gem, Fist, Boot];
        using var app = LifecycleTests.NewApp();
        using var scope = app.Enter();
        var cache = ArtCache.For(app);
        var old = new Dictionary<string, Texture>();
        var uploaded = new List<Texture>();
        // What the renderer finds as each picture arrives: how many painted before it still hold their bytes, and
        // how many pictures painted for the window's old size are still kept.
        var seen = new List<(string Path, int StillHeld, int OldKept)>();
        // ...and how many released textures the renderer was told to free before each was painted.
        var freedBefore = new List<(int Released, int Uploaded)>();
        cache.UploadOnPaint(
            texture =>
            {
                string path = texture.Name[..texture.Name.IndexOf('@')];
                seen.Add((path, uploaded.Count(t => t.HoldsPixels), old.Values.Count(t => !t.IsReleased)));
                uploaded.Add(texture);
                texture.DropPixels();
            },
            () => freedBefore.Add((old.Values.Count(t => t.IsReleased), uploaded.Count))
        );
        foreach (string path in paths)
            old[path] = cache.Get(path, 512)!;
        app.Step();
        app.Screen.Resize(1280, 960, 1f);
        app.Step();
        seen.Clear();
        uploaded.Clear();
        freedBefore.Clear();
        // The window made taller: every picture one step larger, all painted within one frame.
        foreach (string path in paths)
            cache.Get(path, 724);
        Assert.Equal(paths.Select(p => (p, 0, 0)), seen);
        Assert.Equal([(3, 0), (3, 1), (3, 2)], freedBefore);

        // Art painted on a worker keeps its bytes until the renderer first draws it.
        Texture? warmed = null;
        var worker = new Thread(() => warmed = cache.Get(Gem, 64));
        worker.Start();
        worker.Join();
        Assert.Equal(3, seen.Count);
        Assert.True(warmed!.HoldsPixels);
    }

    [Fact]
    public void A_quad_stretched_along_one_side_takes_the_texture_for_at_most_twice_its_other_side()
    {
        using var app = LifecycleTests.NewApp();
        using var scope = app.Enter();
        var cache = ArtCache.For(app);
        float aspect = cache.AspectOf(Boot)!.Value;
        // Within the stretch, the larger need decides, as for any quad.
        Assert.Equal(128, cache.GetStretched(Boot, 100f, 50f, 2f)!.Width);
        // A boot 40 pixels tall stretched to 2000 wide: sized for 80 pixels' worth of height, not for 2000 wide.
        var stretched = cache.GetStretched(Boot, 2000f, 40f, 2f)!;
        Assert.Equal(ArtCache.StepWidth(2f * 40f / aspect), stretched.Width);
    }

    [Fact]
    public void Over_its_bound_the_cache_releases_the_least_recently_used_but_not_what_this_frame_drew()
    {
        using var app = LifecycleTests.NewApp();
        using var scope = app.Enter();
        var cache = ArtCache.For(app);
        cache.ByteBound = 40_000;
        var gem = cache.Get(Gem, 64)!;
        var fist = cache.Get(Fist, 64)!;
        app.Step();
        Assert.Same(gem, cache.Get(Gem, 64));
        var boot = cache.Get(Boot, 64)!;
        Assert.True(fist.IsReleased);
        Assert.False(gem.IsReleased || boot.IsReleased);
        Assert.Equal(2, cache.Count);
        Assert.True(cache.Bytes <= cache.ByteBound);

        // Drawn in this frame, so both stay even though the bound is passed.
        cache.Get(Fist, 64);
        Assert.Equal(3, cache.Count);
    }

    [Fact]
    public void A_slightly_smaller_size_reuses_the_next_step_and_a_missing_file_is_logged_once()
    {
        using var app = LifecycleTests.NewApp();
        using var scope = app.Enter();
        var cache = ArtCache.For(app);
        var large = cache.Get(Gem, 64);
        int rastered = cache.RasterCount;
        Assert.Same(large, cache.Get(Gem, 40));
        Assert.Equal(rastered, cache.RasterCount);

        Assert.Null(cache.Get("Fixtures/none.svg", 32));
        Assert.Null(cache.Get("Fixtures/none.svg", 32));
        Assert.Equal(1, app.Log.ErrorCount);
    }

    [Fact]
    public void Art_warmed_on_a_worker_is_ready_when_the_scene_is_built()
    {
        using var app = LifecycleTests.NewApp();
        using var scope = app.Enter();
        var cache = ArtCache.For(app);
        var progress = cache.Prepare([new(Gem, 90), new(Fist, 90), new(Boot, 200)]).ToList();
        Assert.Equal(1f, progress[^1]);
        Assert.Equal(3, cache.RasterCount);
        cache.Get(Boot, 200);
        Assert.Equal(3, cache.RasterCount);
    }

    [Fact]
    public void Threads_that_want_the_same_art_at_once_read_and_paint_it_once()
    {
        using var app = LifecycleTests.NewApp();
        using var scope = app.Enter();
        var cache = ArtCache.For(app);
        using var start = new Barrier(8);
        var textures = new Texture?[8];
        Parallel.For(
            0,
            8,
            new ParallelOptions { MaxDegreeOfParallelism = 8 },
            i =>
            {
                start.SignalAndWait();
                textures[i] = cache.Get(Boot, 300f, 10f);
            }
        );
        Assert.NotNull(textures[0]);
        Assert.All(textures, texture => Assert.Same(textures[0], texture));
        Assert.Equal(1, cache.RasterCount);
    }

    [Fact]
    public async Task A_cache_started_before_the_app_becomes_its_own_and_logs_to_it()
    {
        var early = new ArtCache(path => Path.Combine(AppContext.BaseDirectory, path));
        await early.WarmAsync([new(Boot, 100f, 10f)]);
        using var app = LifecycleTests.NewApp();
        using var scope = app.Enter();
        ArtCache.Install(app, early);
        Assert.Same(early, ArtCache.For(app));
        Assert.NotNull(early.Get(Boot, 100f));
        Assert.Equal(1, early.RasterCount);
        Assert.Null(early.Get("Fixtures/none.svg", 32));
        Assert.Equal(1, app.Log.ErrorCount);
        Assert.Throws<InvalidOperationException>(() => ArtCache.Install(app, early));
    }
}
