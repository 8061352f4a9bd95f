/*
 * Loads fighter records from JSON through CharacterInfoLoader and checks the shipped numbers, the
 * way a record builds on a base, and the errors for bad or missing records. The content tests look
 * a fighter up in the ConfigFighter table and load its levels from that row. The tests with
 * records of their own write them into a temporary content folder first and open the app on that
 * folder. Loading takes place inside the app's scope throughout.
 */
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Scenes;
using Vantrel.Game.Core.Config;
using Vantrel.Game.Fighters;
using Vantrel.Tests.Game.Content;

namespace Vantrel.Tests.Game.Fighters;

public sealed class CharacterInfoTests
{
    /// <summary>
    /// Runs once for each name in FighterContent.Names, so a new fighter listed there has to meet
    /// these ranges too.
    /// </summary>
    [Theory]
    [MemberData(nameof(FighterContent.Names), MemberType = typeof(FighterContent))]
    public void Each_fighter_has_three_levels_that_grow_and_carry_every_row_their_moves_take(string name)
    {
        using var app = TestApps.New();
        using var scope = app.Enter();
        var fighters = app.Resources.LoadJson<ConfigFighter>(ConfigDataManager.FighterPath + ".json");
        var levels = CharacterInfoLoader.LoadLevels(app, fighters.GetRecord(name)!);

        Assert.Equal(3, levels.Length);
        Assert.InRange(levels[0].maxHP, 900, 1100);
        Assert.Equal(100, levels[0].maxKI);
        for (int level = 0; level < levels.Length; level++)
        {
            var info = levels[level];
            // Name and level are joined the same way as in record names: level 0 of "cinder" is
            // "cinder_0".
            Assert.Equal($"{name}_{level}", info.animatorController);
            // Growth is measured against the level just before, not the first: from 1000 HP the
            // next level may have 1150 to 1250. The cast to float keeps the division from dropping
            // the fraction.
            if (level > 0)
                Assert.InRange(info.maxHP / (float)levels[level - 1].maxHP, 1.15f, 1.25f);
            // A row is required for every value of the enum but these two, so adding a value makes
            // each fighter's record need a row for it.
            foreach (
                var row in Enum.GetValues<HitDataIndexName>()
                    .Except([HitDataIndexName.NONE, HitDataIndexName.SUPER_ATK_2])
            )
                Assert.NotNull(info.FindHitData(row));
            // A counter has to hit hard and must not be open to a counter in turn; the loader also
            // rejects a COUNTER row that says otherwise.
            var counter = info.FindHitData(HitDataIndexName.COUNTER)!;
            Assert.Equal((HitType.Hard, false), (counter.hitType, counter.canCounter));
            // The numbers 1 to 4 are cast straight to the enum, so renumbering it would change
            // which rows are checked here.
            Assert.All(Enumerable.Range(1, 4), i => Assert.True(info.FindHitData((HitDataIndexName)i)!.canCounter));
            Assert.Equal(HitType.Hard, info.FindHitData(HitDataIndexName.ATK_COMBO_4)!.hitType);
            Assert.Equal(4, info.atkData.Length);
            // Pairs each attack with its successor, so a, b, c, d gives (a,b), (b,c) and (c,d). An
            // attack may come back later in the list, only not twice in a row.
            Assert.All(
                info.comboAttackList.Zip(info.comboAttackList.Skip(1)),
                pair => Assert.NotEqual(pair.First, pair.Second)
            );
        }
        // Quick, heavy and Ki-minded fighters stray a little from the common scale, never far.
        var first = levels[0];
        Assert.InRange(first.FindHitData(HitDataIndexName.ATK_COMBO_1)!.dame, 17, 23);
        Assert.InRange(first.FindHitData(HitDataIndexName.ATK_COMBO_4)!.dame, 40, 52);
        Assert.InRange(first.FindHitData(HitDataIndexName.NORMAL_MOVE)!.dame, 25, 30);
        Assert.InRange(first.normalMoveData.kiCost, 8f, 10f);
        Assert.Equal(25f, first.dashStateData.kiCost);
        Assert.InRange(first.chargeEnergyData.recoverySpd, 32f, 42f);
        Assert.NotEqual(Color.FromHex("#3DDCFF"), first.kiColor);
    }

    [Fact]
    public void Quick_heavy_and_Ki_minded_fighters_differ_in_their_numbers()
    {
        using var app = TestApps.New();
        using var scope = app.Enter();
        var fighters = app.Resources.LoadJson<ConfigFighter>(ConfigDataManager.FighterPath + ".json");
        // Takes level 0 alone, so the three fighters are compared at the same stage.
        CharacterInfo First(string name) => CharacterInfoLoader.LoadLevels(app, fighters.GetRecord(name)!)[0];
        var (quick, heavy, ki) = (First("cinder"), First("basalt"), First("zenith"));
        // Speed and HP run in opposite orders, with the Ki-minded fighter in the middle of both.
        // The comparisons are strict, so equal numbers fail.
        Assert.True(quick.moveSpd.X > ki.moveSpd.X && ki.moveSpd.X > heavy.moveSpd.X);
        Assert.True(heavy.maxHP > ki.maxHP && ki.maxHP > quick.maxHP);
        Assert.True(ki.chargeEnergyData.recoverySpd > quick.chargeEnergyData.recoverySpd);
        Assert.True(ki.normalMoveData.kiCost < heavy.normalMoveData.kiCost);
        Assert.True(
            heavy.FindHitData(HitDataIndexName.ATK_COMBO_4)!.dame
                > quick.FindHitData(HitDataIndexName.ATK_COMBO_4)!.dame
        );
    }

    [Fact]
    public void A_record_on_a_base_gives_only_what_differs_and_the_first_row_of_a_move_wins()
    {
        // The folder has to hold the regular content as well, because the new record builds on
        // kestrel_0.
        using var folder = TempFolder.WithContent();
        File.WriteAllText(
            folder.File("CharacterInfo/t_1.json"),
            """{ "base": "kestrel_0", "maxHP": 1234, "dashStateData": { "kiCost": 9 }, "hitDataList": [ { "index": "ATK_COMBO_1", "dame": 99 } ] }"""
        );
        using var app = TestApps.New(folder.Path);
        using var scope = app.Enter();
        var info = CharacterInfoLoader.Load(app, "t_1");
        // The first and third values come from the new record, the name and endTime from the base.
        // Nested objects are merged field by field: giving kiCost alone does not wipe the rest of
        // dashStateData.
        Assert.Equal(
            (1234, "Kestrel", 9f, 0.6f),
            (info.maxHP, info.fighterName, info.dashStateData.kiCost, info.dashStateData.endTime)
        );
        // Rows are matched by their index, so this one replaces the damage of the base's row for
        // the same move.
        Assert.Equal(99, info.FindHitData(HitDataIndexName.ATK_COMBO_1)!.dame);
        Assert.Equal(HitType.Normal, info.FindHitData(HitDataIndexName.ATK_COMBO_1)!.hitType); // kept from the base

        // Built by hand, without the loader, to test the lookup alone: of two rows for one move
        // the earlier is returned, so 3 and not 4.
        var twice = new CharacterInfo
        {
            hitDataList =
            [
                new HitData { index = HitDataIndexName.DASH_ATK, dame = 3 },
                new HitData { index = HitDataIndexName.DASH_ATK, dame = 4 },
            ],
        };
        Assert.Equal(3, twice.FindHitData(HitDataIndexName.DASH_ATK)!.dame);
    }

    /// <summary>
    /// Covers a wrong type, too few elements, an unknown field, an unknown move, an empty attack
    /// name and a counter that can be countered. The last two are a record that names itself as its
    /// base and a base that is not a string.
    /// </summary>
    [Theory]
    [InlineData("""{ "base": "kestrel_0", "maxHP": "lots" }""", "maxHP")]
    [InlineData("""{ "base": "kestrel_0", "moveSpd": [1] }""", "moveSpd")]
    [InlineData("""{ "base": "kestrel_0", "kiColour": "#FFFFFF" }""", "kiColour")]
    [InlineData("""{ "base": "kestrel_0", "hitDataList": [ { "index": "ATK_COMBO_9" } ] }""", "hitDataList")]
    [InlineData("""{ "base": "kestrel_0", "atkData": [ {} ] }""", "atkData")]
    [InlineData("""{ "base": "kestrel_0", "comboAttackList": [ "a", "b", "c", "" ] }""", "comboAttackList")]
    [InlineData(
        """{ "base": "kestrel_0", "hitDataList": [ { "index": "COUNTER", "canCounter": true } ] }""",
        "hitDataList"
    )]
    [InlineData("""{ "base": "bad" }""", "base")]
    [InlineData("""{ "base": 3 }""", "base")]
    public void A_malformed_record_names_its_file_and_field(string text, string field)
    {
        using var folder = TempFolder.WithContent();
        // The name matters: the row with "base": "bad" refers to itself only because the record is
        // saved as bad.json.
        File.WriteAllText(folder.File("CharacterInfo/bad.json"), text);
        using var app = TestApps.New(folder.Path);
        using var scope = app.Enter();
        var error = Assert.Throws<ContentException>(() => CharacterInfoLoader.Load(app, "bad"));
        Assert.Equal("CharacterInfo/bad.json", error.File);
        // Contains rather than Equal, so the reported field may be a longer path, such as one that
        // points into a list.
        Assert.Contains(field, error.Field);
    }

    [Fact]
    public void A_missing_record_names_its_file()
    {
        using var app = TestApps.New();
        using var scope = app.Enter();
        // The error must carry the path built from the requested name, with folder and extension,
        // as it does for a malformed record.
        var error = Assert.Throws<ContentException>(() => CharacterInfoLoader.Load(app, "nobody_0"));
        Assert.Equal("CharacterInfo/nobody_0.json", error.File);
    }
}
