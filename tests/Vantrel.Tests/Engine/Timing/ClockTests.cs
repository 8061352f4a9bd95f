using Vantrel.Engine.Timing;

namespace Vantrel.Tests.Engine.Timing;

public sealed class ClockTests
{
    [Fact]
    public void The_slowest_reason_that_holds_sets_the_pace_and_ending_one_gives_back_what_the_others_ask_for()
    {
        var clock = new Clock();
        // A pause asked first still holds when a slow motion starts under it.
        clock.Ask("pause", 0f);
        clock.Ask("slow motion", 0.5f);
        Assert.Equal(0f, clock.TimeScale);
        clock.Ask("slow motion", 0.1f);
        Assert.Equal(0f, clock.TimeScale);
        clock.End("pause");
        Assert.Equal(0.1f, clock.TimeScale);
        clock.Ask("slow motion", 0.7f);
        Assert.Equal((0.7f, true, false), (clock.TimeScale, clock.Holds("slow motion"), clock.Holds("pause")));
        clock.End("pause");
        clock.End("slow motion");
        Assert.Equal(1f, clock.TimeScale);

        // A scale that is no number stops time rather than running it wild.
        clock.Ask("broken", float.NaN);
        Assert.Equal(0f, clock.TimeScale);
    }
}
