/*
 * Checks the two key searches of the data tables and the splitting of a fighter's level data.
 * Tables are built in memory by Modes, and Rows turns a search result back into row numbers that
 * can be compared.
 */
using Vantrel.Game.Core.Config;

namespace Vantrel.Tests.Game.Core.Config;

public sealed class TarqDataTableTests
{
    /// <summary>
    /// Stores the row number in reward, so records with equal keys can be told apart: keys 5, 3, 3,
    /// 9 get rewards 0, 1, 2, 3.
    /// </summary>
    private static ConfigGameMode Modes(params int[] keys) =>
        new()
        {
            primaryKeyName = "id",
            records = keys.Select((key, row) => new ConfigGameModeRecord { id = key, reward = row }).ToList(),
        };

    private static int[]? Rows(List<ConfigGameModeRecord>? found) => found?.Select(record => record.reward).ToArray();

    [Fact]
    public void Key_search_finds_the_lowest_equal_row_or_none()
    {
        var table = Modes(5, 3, 3, 9);
        Assert.Equal(1, table.GetRecord(3)!.reward);
        Assert.Equal(3, table.GetRecord(9)!.reward);
        Assert.Null(table.GetRecord(4));
    }

    /// <summary>
    /// In the second case the middle row, 2, is hit first. Rows 1 and 0 are then listed walking
    /// back, followed by the hit and row 3, so the result is not in table order. No match gives
    /// null, not an empty list.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 2, 2, 3 }, 2, new[] { 1, 2, 3 })]
    [InlineData(new[] { 2, 2, 2, 2, 3 }, 2, new[] { 1, 0, 2, 3 })]
    [InlineData(new[] { 1, 2, 2, 2, 3 }, 3, new[] { 4 })]
    [InlineData(new[] { 1, 2, 2, 2, 3 }, 4, null)]
    [InlineData(new int[0], 1, null)]
    public void Binary_search_gives_earlier_equal_rows_nearest_first_then_the_hit_and_later_ones(
        int[] keys,
        int value,
        int[]? rows
    ) => Assert.Equal(rows, Rows(Modes(keys).GetRecords(value)));

    [Fact]
    public void Searching_without_rows_or_with_a_value_of_another_type_fails()
    {
        var table = Modes(1, 2);
        table.records = null!;
        Assert.Equal("array", Assert.Throws<ArgumentNullException>(() => table.GetRecord(1)).ParamName);
        // The same wrong key type surfaces differently: GetRecord lets the ArgumentException
        // through, while GetRecords reports an InvalidOperationException around the failed
        // comparison.
        Assert.Throws<ArgumentException>(() => Modes(1, 2).GetRecord("1"));
        var wrapped = Assert.Throws<InvalidOperationException>(() => Modes(1, 2).GetRecords("1"));
        Assert.Equal("Comparing threw an exception.", wrapped.Message);
    }

    [Theory]
    [InlineData("a_0,a_1", new[] { "a_0", "a_1" })]
    [InlineData("a_0,,a_2", new[] { "a_0", "", "a_2" })]
    [InlineData("", new[] { "" })]
    [InlineData(" a ,b", new[] { " a ", "b" })]
    public void Level_data_splits_at_every_comma_keeping_empty_pieces(string text, string[] pieces) =>
        Assert.Equal(pieces, new ConfigFighterRecord { level_data = text }.GetLevelData());
}
