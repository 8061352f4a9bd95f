/*
 * Feeds SkeletonReader.Parse small rigs with one fault each and checks that the ContentException
 * carries the file name and the path of the faulty field. The faults are unknown bones and slots,
 * a misspelt property, a bad colour, keys out of time order and an unknown ease.
 */
using Vantrel.Engine.Scenes;
using Vantrel.Engine.Skeletons;

namespace Vantrel.Tests.Engine.Skeletons;

public sealed class SkeletonReaderTests
{
    /// <summary>
    /// Constants, because the attribute arguments below are joined from them at compile time.
    /// </summary>
    private const string Bones = """[{"name":"root"},{"name":"arm","parent":"root"}]""";
    private const string Slots = """[{"name":"arm","bone":"arm","attachment":"a"}]""";

    /// <summary>
    /// The paths come in two spellings and are compared exactly: an unknown property or ease name
    /// starts with "$.", while a broken reference, a bad colour or unordered keys do not.
    /// </summary>
    [Theory]
    [InlineData("""{"bones":[{"name":"root"},{"name":"arm","parent":"leg"}]}""", "bones[1].parent")]
    [InlineData("""{"bones":[{"name":"root","lenght":2}]}""", "$.bones[0].lenght")]
    [InlineData("""{"bones":""" + Bones + ""","slots":[{"name":"s","bone":"leg"}]}""", "slots[0].bone")]
    [InlineData("""{"bones":""" + Bones + ""","slots":[{"name":"s","bone":"arm","color":"red"}]}""", "slots[0].color")]
    [InlineData(
        """{"bones":"""
            + Bones
            + ""","slots":"""
            + Slots
            + ""","skins":{"default":{"leg":{"a":{"image":"x.svg","width":1,"height":1}}}}}""",
        "skins.default.leg"
    )]
    [InlineData(
        """{"bones":"""
            + Bones
            + ""","clips":{"c":{"duration":1,"bones":{"arm":{"rotate":[{"time":0.5},{"time":0.2}]}}}}}""",
        "clips.c.bones.arm.rotate"
    )]
    [InlineData(
        """{"bones":"""
            + Bones
            + ""","clips":{"c":{"duration":1,"bones":{"arm":{"rotate":[{"time":0,"ease":"wobbly"}]}}}}}""",
        "$.clips.c.bones.arm.rotate[0].ease"
    )]
    public void A_faulty_rig_names_the_field_at_fault(string json, string field)
    {
        var error = Assert.Throws<ContentException>(() => SkeletonReader.Parse("rig.json", json));
        Assert.Equal(("rig.json", field), (error.File, error.Field));
    }
}
