/*
 * Feeds DataManager stored profile texts that are broken, incomplete or written in another form,
 * and checks what it makes of them. Tests write to the main preference key and then call Start,
 * which loads it in a new launch. A text that cannot be read is moved to a separate key and the
 * backup copy takes its place; with no usable backup a new profile begins. Unlike a full start-up,
 * Start here does not run the daily check, so the last login is left as loaded.
 */
using System.Text.Json.Nodes;
using Vantrel.Engine;
using Vantrel.Engine.Platform;
using Vantrel.Game.Core.Profile;

namespace Vantrel.Tests.Game.Core.Profile;

/// <summary>Stored profile texts that are damaged, odd or foreign: the game starts with what a good copy holds.</summary>
public sealed class StoredProfileTests : IDisposable
{
    private readonly ProfileWorld _world = new();
    private App.Scope? _scope;

    public void Dispose()
    {
        _scope?.Dispose();
        _world.Dispose();
    }

    private DataManager Start()
    {
        _scope?.Dispose();
        _scope = _world.Launch().Scope;
        DataManager.I.Init(null);
        return DataManager.I;
    }

    /// <summary>A played profile with 321 soft currency, saved (so its copy is stored too).</summary>
    private string Played()
    {
        var data = Start();
        data.AddQuelt(321);
        return _world.Preferences.GetString(DataManager.SAVE_KEY);
    }

    /// <summary>
    /// Replaces the main text and leaves the backup alone, so the two can differ as they would
    /// after damage.
    /// </summary>
    private void StoreMain(string text) => _world.Preferences.SetString(DataManager.SAVE_KEY, text);

    /// <summary>
    /// Each entry turns a good text into one that fails to load. The results are all longer than
    /// ten characters, because a shorter text counts as no profile and would not be kept aside. The
    /// type change relies on the balance of 321 that Played saves.
    /// </summary>
    public static TheoryData<string, Func<string, string>> Damage =>
        new()
        {
            { "truncated", good => good[..(good.Length / 2)] },
            { "garbled", good => "{\"quelt\":" + new string('#', 40) },
            { "wrong-typed", good => good.Replace("\"quelt\":321", "\"quelt\":\"lots\"") },
            { "not an object", good => "[1,2,3,4,5,6,7,8,9,10,11]" },
            { "a bad date", good => good.Replace("\"lastLogin\":\"", "\"lastLogin\":\"x") },
        };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_profile_is_kept_aside_and_the_last_good_copy_is_used(string kind, Func<string, string> damage)
    {
        string good = Played();
        string damaged = damage(good);
        StoreMain(damaged);

        var data = Start();

        // Compared inside Assert.True so that a failure message can name the kind of damage.
        Assert.True(321 == data.quelt, kind);
        Assert.False(data.firstLaunch);
        Assert.Equal(damaged, _world.Preferences.GetString(DataManager.DAMAGED_KEY));
        Assert.Contains(_world.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("last good copy"));
        // Saving after the recovery must replace the damaged main text, or the next launch would
        // not see 322.
        data.AddQuelt(1);
        Assert.Equal(322, Start().quelt);
    }

    [Fact]
    public void With_no_good_copy_a_damaged_profile_gives_a_new_one_and_stays_aside()
    {
        Played();
        // Sixteen characters, enough to count as a damaged profile and not as a missing one.
        StoreMain("{{{{{{{{{{{{{{{{");
        // Played has stored a good backup, so that must be spoiled too before a new profile is the
        // only way out.
        _world.Preferences.SetString(DataManager.BACKUP_KEY, "also not a profile");

        var data = Start();

        Assert.True(data.firstLaunch);
        Assert.Equal(0, data.quelt);
        Assert.Equal(4, data.GetNumUnlockedCharacter());
        Assert.Equal("{{{{{{{{{{{{{{{{", _world.Preferences.GetString(DataManager.DAMAGED_KEY));
    }

    /// <summary>
    /// The texts have 0, 2 and 10 characters. The last two are valid JSON, so it is the length that
    /// rejects them, with the longest right on the limit.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{}")]
    [InlineData("{\"abcd\":1}")]
    public void Ten_characters_or_fewer_are_no_profile(string stored)
    {
        StoreMain(stored);
        var data = Start();
        Assert.True(data.firstLaunch);
        Assert.Equal(0, data.quelt);
        // A text that counts as absent leaves nothing to keep aside.
        Assert.False(_world.Preferences.HasKey(DataManager.DAMAGED_KEY));
    }

    [Fact]
    public void Missing_or_null_lists_and_maps_read_as_empty()
    {
        StoreMain("{\"quelt\":12,\"unlockCharacter\":null,\"dt\":null}");
        var data = Start();
        Assert.Equal(12, data.quelt);
        // A null list becomes an empty one, which the start then fills with the free fighters and
        // the gift.
        Assert.Equal(["kestrel", "brannoc", "sable", "juniper"], data.saveData.unlockCharacter);
        Assert.Empty(data.saveData.dailyTask);

        // Here the list and the map are missing altogether, with the same result as null.
        StoreMain("{\"diamond\":7,\"boostKi\":2}");
        data = Start();
        Assert.Equal((7, 2, 4), (data.diamond, data.saveData.boostKi, data.GetNumUnlockedCharacter()));
        Assert.Equal(0, data.GetDailyMission(1).number);
    }

    [Fact]
    public void Embedded_type_names_are_read_past_and_never_choose_a_type()
    {
        // The list is wrapped in an object whose items sit under $values, and the task map has a
        // $type entry beside its numeric keys. The reader must unwrap the first and skip the
        // second.
        StoreMain(
            """
            {"$type":"Some.Other.Type, Elsewhere","quelt":40,
             "unlockCharacter":{"$type":"System.Collections.Generic.List`1[[System.String]]","$values":["kestrel","pipit"]},
             "dt":{"$type":"Dictionary","2":{"$type":"Task, Elsewhere","n":3,"ic":false}}}
            """
        );
        var data = Start();
        Assert.Equal(40, data.quelt);
        // Stored fighters keep their places and the missing ones are added behind them.
        Assert.Equal(["kestrel", "pipit", "brannoc", "sable", "juniper"], data.saveData.unlockCharacter);
        Assert.Equal(3, data.GetDailyMission(2).number);
        // Loading also saves the profile back in its own form, which drops the type names.
        Assert.DoesNotContain("$type", _world.Preferences.GetString(DataManager.SAVE_KEY));
    }

    [Fact]
    public void The_stored_text_has_the_fixed_names_numbers_for_kinds_and_local_dates()
    {
        var data = Start();
        data.saveData.dailyTask[5] = new DailyTaskData { number = 2, isClaimed = true };
        data.saveData.gameDifficult = Vantrel.Game.Battle.GameDifficult.HELL;
        data.saveData.playedDay = 4;
        data.SaveGameData();
        var stored = JsonNode.Parse(_world.Preferences.GetString(DataManager.SAVE_KEY))!.AsObject();

        Assert.Equal(0, (int)stored["cv"]!);
        Assert.Equal(3, (int)stored["gameDifficult"]!);
        // The day count is written under two names that must agree.
        Assert.Equal((4, 4), ((int)stored["playedDay"]!, (int)stored["playedDay_"]!));
        Assert.Equal("{\"n\":2,\"ic\":true}", stored["dt"]!["5"]!.ToJsonString());
        // The daily check has not run, so the last login is still DateTime.MinValue, which is
        // written without an offset.
        Assert.Equal("0001-01-01T00:00:00", (string)stored["lastLogin"]!);
        Assert.Equal("2024-03-14T12:00:00.0000000+02:00", (string)stored["lastFreeCasino"]!);

        var again = Start();
        Assert.Equal(
            (4, new DateTime(2024, 3, 14, 12, 0, 0)),
            (again.saveData.playedDay, again.saveData.lastFreeCasino)
        );
        // The minimum date must come back exactly, since shifting it by an offset would change it.
        Assert.Equal(DateTime.MinValue, again.saveData.lastLogin);
    }

    [Fact]
    public void A_date_stored_under_another_offset_reads_as_the_same_moment_in_local_time()
    {
        StoreMain("{\"quelt\":1,\"lastLogin\":\"2025-03-14T08:30:00+00:00\"}");
        // 08:30 UTC is 10:30 at UTC+2. DateTime equality compares the clock reading and ignores
        // the Kind.
        Assert.Equal(new DateTime(2025, 3, 14, 10, 30, 0), Start().saveData.lastLogin);
    }
}
