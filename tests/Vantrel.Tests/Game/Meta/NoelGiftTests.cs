using System.Globalization;
using System.Text.Json;
using Vantrel.Game.Core.Profile;
using Vantrel.Game.Core.Save;
using Vantrel.Game.Core.UI;
using Vantrel.Game.Meta;
using Vantrel.Playtest;

namespace Vantrel.Tests.Game.Meta;

/// <summary>The seasonal gift's claim time and its dialog, on the driver's fake clock.</summary>
public sealed class NoelGiftTests
{
    private static T In<T>(Playthrough game, Func<T> read) => game.Read(read);

    private static void Do(Playthrough game, Action act) => game.Do(act);

    private static double Remaining(Playthrough game) => In(game, () => NoelGiftManager.I.GetRemainTime());

    /// <summary>A locale that writes dates its own way: day first, dots, a 12-hour clock.</summary>
    private static CultureInfo Locale(string datePattern, string timePattern)
    {
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        culture.DateTimeFormat.ShortDatePattern = datePattern;
        culture.DateTimeFormat.LongTimePattern = timePattern;
        culture.DateTimeFormat.DateSeparator = datePattern.Contains('.') ? "." : "/";
        return culture;
    }

    [Fact]
    public void A_first_start_stores_a_claim_time_a_day_ahead_that_a_restart_keeps()
    {
        using var game = GameFlow.NewPlayer().Boot().UntilMainMenu();
        Assert.Equal(TimeSpan.FromDays(1).TotalSeconds, Remaining(game), precision: 0);
        Assert.Equal(
            ["game_data", "gift_code", "noel_gift", "dailyreward"],
            In(game, () => SaveGameManager.I.mMandatory.Keys.Take(4).ToArray())
        );

        // Stored at start-up: later launches count down to the same time, across local and UTC day changes.
        game.Clock.Advance(TimeSpan.FromHours(20));
        game.Clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("east", TimeSpan.FromHours(9), "east", "east"));
        game.Restart();
        game.Boot().UntilMainMenu();
        Assert.Equal(TimeSpan.FromHours(4).TotalSeconds, Remaining(game), precision: 0);
        game.Clock.Advance(TimeSpan.FromHours(5));
        Assert.Equal(-TimeSpan.FromHours(1).TotalSeconds, Remaining(game), precision: 0);
    }

    [Fact]
    public void The_claim_time_is_written_at_start_up_before_anything_else_saves()
    {
        using var game = GameFlow.NewPlayer().Boot();
        game.Step(2);
        Assert.True(File.Exists(Path.Combine(game.DataFolder, SaveGameManager.MANDATORY_SAVE_NAME)));
        game.Clock.Advance(TimeSpan.FromHours(1));
        game.Restart();
        game.Boot().Step(2);
        Assert.Equal(TimeSpan.FromHours(23).TotalSeconds, Remaining(game), precision: 0);
    }

    [Fact]
    public void The_claim_time_reads_the_same_after_a_change_of_locale_and_an_unreadable_one_starts_again()
    {
        using var game = GameFlow.NewPlayer().Boot().UntilMainMenu();
        var before = CultureInfo.CurrentCulture;
        string stored;
        try
        {
            CultureInfo.CurrentCulture = Locale("dd.MM.yyyy", "hh:mm:ss tt");
            Do(game, () => NoelGiftManager.I.SetData(""));
            stored = In(
                game,
                () =>
                    JsonSerializer.Serialize(
                        NoelGiftManager.I.GetData(),
                        new JsonSerializerOptions { IncludeFields = true }
                    )
            );
            CultureInfo.CurrentCulture = Locale("MM/dd/yyyy", "HH:mm:ss");
            game.Clock.Advance(TimeSpan.FromHours(2));
            Do(game, () => NoelGiftManager.I.SetData(stored));
            Assert.Equal(TimeSpan.FromHours(22).TotalSeconds, Remaining(game), precision: 0);
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
        Assert.Contains("\"12/30/2026 09:00:00\"", stored);

        Do(game, () => NoelGiftManager.I.SetData("""{"ClaimedDay":"the first frost"}"""));
        Assert.Equal(TimeSpan.FromDays(1).TotalSeconds, Remaining(game), precision: 0);
        Assert.Equal(TimeSpan.FromDays(1).TotalSeconds, Remaining(game), precision: 0);
    }

    [Fact]
    public void The_dialog_counts_down_then_offers_the_fighter_which_a_claim_adds_once()
    {
        using var game = GameFlow.NewPlayer().Boot().UntilMainMenu();
        Do(game, () => DialogManager.Show(DialogIndex.NoelGiftDialog));
        game.Step(2);
        var dialog = In(game, () => (NoelGiftDialog)DialogManager.CurrentDialog()!);
        Assert.Equal("Cooldown: 24:00:00", dialog.CooldownText.Content);
        Assert.Equal(
            (true, false),
            (dialog.OKButton.Node.ActiveInHierarchy, dialog.ClaimButton.Node.ActiveInHierarchy)
        );

        game.Clock.Advance(TimeSpan.FromSeconds(3725));
        game.StepSeconds(1.1f);
        Assert.Equal("Cooldown: 22:57:55", dialog.CooldownText.Content);

        game.Clock.Advance(TimeSpan.FromDays(1));
        game.StepSeconds(1.1f);
        Assert.Equal(
            (false, true),
            (dialog.OKButton.Node.ActiveInHierarchy, dialog.ClaimButton.Node.ActiveInHierarchy)
        );
        Assert.False(dialog.CooldownText.Node.ActiveInHierarchy);

        int owned = In(game, () => DataManager.I.GetNumUnlockedCharacter());
        game.Tap("ClaimButton");
        game.Step(3);
        Assert.Null(In(game, DialogManager.CurrentDialog));
        Assert.True(In(game, () => DataManager.I.IsUnlockCharacter(NoelGiftManager.sNoelGiftFighter)));

        // The claim time does not move on, so the box opens ready again; a second claim adds nobody.
        Do(game, () => DialogManager.Show(DialogIndex.NoelGiftDialog));
        game.Step(2);
        game.Tap("ClaimButton");
        game.Step(3);
        Assert.Equal(owned + 1, In(game, () => DataManager.I.GetNumUnlockedCharacter()));
    }
}
