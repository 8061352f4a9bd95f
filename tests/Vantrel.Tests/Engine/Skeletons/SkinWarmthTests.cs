using Vantrel.Engine.Graphics;
using Vantrel.Engine.Skeletons;

namespace Vantrel.Tests.Engine.Skeletons;

public sealed class SkinWarmthTests
{
    private const string Gem = "Fixtures/Rig/parts/gem.svg";
    private const string Fist = "Fixtures/Rig/parts/fist.svg";
    private const string Boot = "Fixtures/Rig/parts/boot.svg";

    private static AttachmentImage Image(string name, string path, float width) =>
        new(name, path, 0, 0, 0, width, width, 0.5f, 0.5f);

    /// <summary>Slot 0 shows a gem in the first skin and a fist in the second, which also adds a boot in slot 1.</summary>
    private static SkeletonData Rig() =>
        new(
            "warm",
            [new BoneData(0, "root", -1, 0, 0, 0, 1, 1, 0)],
            [],
            new Dictionary<string, Skin>
            {
                ["first"] = new("first", new() { [(0, "part")] = Image("part", Gem, 10f) }),
                ["second"] = new(
                    "second",
                    new() { [(0, "part")] = Image("part", Fist, 10f), [(1, "extra")] = Image("extra", Boot, 20f) }
                ),
            },
            []
        );

    [Fact]
    public void The_coming_skin_is_wanted_at_the_sizes_the_shown_one_is_drawn_and_a_new_part_at_the_same_scale()
    {
        using var app = LifecycleTests.NewApp();
        using var scope = app.Enter();
        var art = ArtCache.For(app);
        // Drawn at 64 pixels for 10 rig units: 6.4 pixels a unit.
        art.Get(Gem, 64f);
        var wanted = SkinWarmth
            .Requests(Rig(), "first", "second", art)
            .Select(r => (r.Path, ArtCache.StepWidth(r.PixelWidth)))
            .ToHashSet();
        Assert.Equal(
            new HashSet<(string, int)> { (Fist, 64), (Fist, 32), (Boot, ArtCache.StepWidth(128f)), (Boot, 64) },
            wanted
        );

        // Warmed as the worker does it, the change of skin finds them ready even with the camera pulled back.
        foreach (var request in SkinWarmth.Requests(Rig(), "first", "second", art))
            art.Get(request.Path, request.PixelWidth);
        int rastered = art.RasterCount;
        art.Get(Fist, 24f);
        art.Get(Boot, 50f);
        Assert.Equal(rastered, art.RasterCount);
    }

    [Fact]
    public void Nothing_is_wanted_for_the_same_skin_an_unknown_one_or_art_not_drawn_yet()
    {
        using var app = LifecycleTests.NewApp();
        using var scope = app.Enter();
        var art = ArtCache.For(app);
        Assert.Empty(SkinWarmth.Requests(Rig(), "first", "second", art));
        art.Get(Gem, 64f);
        Assert.Empty(SkinWarmth.Requests(Rig(), "first", "first", art));
        Assert.Empty(SkinWarmth.Requests(Rig(), "first", "none", art));
    }
}
