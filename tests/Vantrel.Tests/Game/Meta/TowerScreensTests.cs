/*
 * Checks what the ladder, the mode menu, the stage dialogs and the fighter menu show for a tower
 * set to a given stage, and how taps lead between them. Each test makes its own TowerPlay, which
 * fixes the stage and the owned fighters before a tower screen opens, then taps nodes by name and
 * steps frames so that a menu or dialog is up before it is read. Stage indexes start at zero and
 * labels at one, so index 30 means all thirty stages are cleared. The last tests follow the menu
 * stack, read bottom first, through round trips between ladder, modes and fighters.
 */
using Vantrel.Engine;
using Vantrel.Engine.UI;
using Vantrel.Game.Battle;
using Vantrel.Game.Core.Config;
using Vantrel.Game.Core.Profile;
using Vantrel.Game.Core.UI;
using Vantrel.Game.Meta;
using Vantrel.Game.Meta.Tower;
using Vantrel.Playtest;

namespace Vantrel.Tests.Game.Meta;

/// <summary>The ladder and the two stage dialogs, by taps.</summary>
public sealed class TowerScreensTests
{
    /// <summary>
    /// Tells a floor's state by its active button, fight before info, and gives null when neither
    /// is active, as on a cleared floor. It returns the label constant, not the drawn text, and
    /// reads live nodes, so call it inside play.In.
    /// </summary>
    private static string? Label(TowerStageUI floor) =>
        floor.FightButton.Node.ActiveSelf ? TowerStageUI.FightLabel
        : floor.InfoButton.Node.ActiveSelf ? TowerStageUI.InfoLabel
        : null;

    [Fact]
    public void At_the_foot_the_floors_below_stage_one_are_hidden_stage_one_fights_and_the_next_nine_inform()
    {
        using var play = new TowerPlay(stage: 0);
        var ladder = play.ToLadder();
        // ToList runs the query while the app's scope is still entered; left lazy, it would read
        // the nodes after the scope had closed.
        var floors = play.In(() =>
            ladder
                .mStageUIs.Select(f =>
                    (Stage: f.mStageIndex, Shown: (f.Node.ActiveSelf, Label(f), f.StageText.Content))
                )
                .ToList()
        );
        Assert.Equal(TowerModeMainMenu.sMaxStageUI, floors.Count);
        // The second argument is a count, so this is -10 to 9: ten floors below the first stage,
        // the first stage, and nine above. Order makes the check independent of how the list
        // arranges its floors.
        Assert.Equal(Enumerable.Range(-10, 20), floors.Select(f => f.Stage).Order());
        Assert.All(floors.Where(f => f.Stage < 0), f => Assert.False(f.Shown.ActiveSelf));
        Assert.Equal((true, "FIGHT", "STAGE 1"), floors.Single(f => f.Stage == 0).Shown);
        Assert.All(floors.Where(f => f.Stage > 0), f => Assert.Equal((true, "INFO", $"STAGE {f.Stage + 1}"), f.Shown));
        Assert.True(play.In(() => ladder.Foot.ActiveSelf));
        // The first stage's guard is its first enemy, and the floor is in view.
        var first = play.In(() => ladder.FloorOf(0)!);
        // The enemy's config record gives the expected skin. Single also requires that exactly one
        // of the floor's enemy images is active.
        Assert.Equal(
            play.In(() =>
                ConfigDataManager.configFighter!.GetRecord(TowerManager.I.GetStage(0)!.Enemies[0])!.skin_name
            ),
            play.In(() => first.EnemyImage.Single(i => i.Node.ActiveSelf).Skeleton.Skin!.Name)
        );
        play.Game.PixelOf("FightButton");
    }

    [Theory]
    [InlineData(14)]
    [InlineData(30)]
    public void The_ladder_opens_with_the_stage_being_climbed_in_the_middle_and_the_top_is_the_roof(int stage)
    {
        using var play = new TowerPlay(stage);
        var ladder = play.ToLadder();
        var (centre, viewport) = play.In(() =>
        {
            var view = ladder.Scroll.Viewport;
            var rect = ladder.FloorOf(stage)!.GetComponent<RectTransform>()!;
            // Turns the floor's position in the scrolled content into a distance from the
            // viewport's top. With an anchored Y of -1000 and a scroll of 700 it is 300, the
            // middle of a viewport 600 high.
            float middle = -rect.AnchoredPosition.Y - ladder.Scroll.Scroll.Y;
            return (middle, view.Size.Y);
        });
        Assert.InRange(centre, 0, viewport);
        // Only the stage in mid-tower must sit within two units of the centre. The roof need only
        // be in view, and the checks after this block are for it alone.
        if (stage < 30)
        {
            Assert.InRange(centre, viewport / 2 - 2, viewport / 2 + 2);
            return;
        }
        var top = play.In(() => ladder.FloorOf(stage)!);
        // Index 30 is one past the last stage, so its floor has the top text and the roof but
        // neither button.
        Assert.Equal(
            (TowerStageUI.TopText, false, false, true),
            play.In(() =>
                (
                    top.StageText.Content,
                    top.FightButton.Node.ActiveSelf,
                    top.InfoButton.Node.ActiveSelf,
                    top.Roof.ActiveSelf
                )
            )
        );
        Assert.All(
            play.In(() => ladder.mStageUIs.Where(f => f.Node.ActiveSelf && f.mStageIndex < stage).ToList()),
            f => Assert.True(play.In(() => f.ClearedImage.ActiveSelf && Label(f) == null))
        );
        Assert.Equal($"ALL 30 CLEARED", play.In(() => ladder.ProgressText.Content));
    }

    /// <summary>
    /// Index 29 is the last stage and still has a reward to show; at 30 nothing is left to win, so
    /// both reward texts must be hidden.
    /// </summary>
    [Theory]
    [InlineData(29, "TOWER - STAGE 30", true)]
    [InlineData(30, "TOWER - ALL CLEARED", false)]
    public void The_mode_menu_names_the_stage_being_climbed_and_once_all_are_cleared_says_so(
        int stage,
        string label,
        bool reward
    )
    {
        using var play = new TowerPlay(stage);
        // Taps its way in instead of using ToLadder, because the mode menu itself is under test
        // and ToLadder would go on past it.
        play.Game.Tap("StartGameButton");
        play.Game.Step(20);
        play.Game.Tap("TowerButton");
        play.Game.Step(5);
        var menu = play.In(() => (SelectModeMenu)CanvasManager.GetTopMenu(eUILayer.Menu)!);
        Assert.Equal(
            (label, reward, reward),
            play.In(() => (menu.ModeNameText.Content, play.Shows("TopTowerRewardText"), play.Shows("RewardLabel")))
        );
    }

    [Fact]
    public void A_later_stages_dialog_shows_only_the_kind_of_reward_that_stage_pays()
    {
        // Stage 2 pays coins, stage 3 diamonds, stage 10 the Warden.
        using var play = new TowerPlay(stage: 0);
        play.ToLadder();
        (bool, bool, bool, string, string) Reward(int stage)
        {
            // Opens the dialog directly by stage index, so a stage can be checked without its
            // floor being on screen to tap.
            play.In(() =>
                DialogManager.Show(
                    DialogIndex.TowerStageInfoDialog,
                    new TowerStageInfoDialogParams { StageIndex = stage }
                )
            );
            play.Game.Step(10);
            var shown = play.In(() =>
            {
                var d = (TowerStageInfoDialog)DialogManager.CurrentDialog()!;
                return (
                    d.DiamondRewardImage.Node.ActiveSelf,
                    d.CoinRewardImage.Node.ActiveSelf,
                    d.FighterRewardImage.Node.ActiveSelf,
                    d.RewardText.Content,
                    d.FighterRewardName.Content
                );
            });
            // Closing after each read lets the next call reuse the dialog, which is what the order
            // of the calls below depends on.
            play.Game.Tap("CloseButton");
            play.Game.Step(10);
            return shown;
        }
        // The fighter first: the pooled dialog must not keep its name or portrait for the next.
        Assert.Equal((false, false, true, "Reward: ", "WARDEN"), Reward(9));
        // Follows the fighter stage, so the name must be empty again; the coin stage after it must
        // likewise have the diamond image switched off.
        Assert.Equal((true, false, false, "Reward: 5", ""), Reward(2));
        Assert.Equal((false, true, false, "Reward: 40", ""), Reward(1));
    }

    [Fact]
    public void An_info_floor_opens_its_stages_dialog_with_its_enemies_and_no_fight_button()
    {
        using var play = new TowerPlay(stage: 0);
        play.ToLadder();
        // With the tower at stage 1, the tap lands on the floor just above it, hence the title for
        // stage 2 below.
        play.Game.Tap("InfoButton");
        play.Game.Step(10);
        Assert.Equal(DialogIndex.TowerStageInfoDialog, play.Dialog);
        var (title, requirement, enemies, fight) = play.In(() =>
        {
            var d = (TowerStageInfoDialog)DialogManager.CurrentDialog()!;
            return (
                d.TitleText.Content,
                d.RequirementText.Content,
                d.EnemyImage.Count(i => i.Node.ActiveSelf),
                d.Node.FindDeep("FightButton") != null
            );
        });
        Assert.Equal(
            ("Tower Stage 2", "Requirement: Collect 4 Character!", 1, false),
            (title, requirement, enemies, fight)
        );
    }

    /// <summary>
    /// Seven and eight lie on either side of stage 11's requirement, so the rows also show that
    /// exactly meeting it is enough.
    /// </summary>
    public static TheoryData<int, bool> Requirements => new() { { 7, false }, { 8, true } };

    [Theory]
    [MemberData(nameof(Requirements))]
    public void The_current_stage_fights_with_enough_fighters_and_otherwise_offers_the_collection(
        int owned,
        bool enough
    )
    {
        // Stage 11 asks for eight fighters.
        using var play = new TowerPlay(stage: 10, owned: owned);
        Assert.Equal(8, play.In(() => TowerManager.I.GetStage(10)!.NumFighterRequire));
        Assert.Equal(owned, play.In(() => DataManager.I.GetNumUnlockedCharacter()));
        play.ToLadder();
        play.Game.Tap("FightButton");
        play.Game.Step(10);
        // The bonus percentage equals the number of fighters owned, so eight fighters read as 8%.
        Assert.Equal(
            enough ? $"Your have {owned} fighters, you bonus damage: {owned}%" : "Requirement: Collect 8 Character!",
            play.In(() => ((TowerCurrentStageInfoDialog)DialogManager.CurrentDialog()!).RequirementText.Content)
        );
        // The first tap opened the dialog from the floor; this one presses the dialog's own button
        // of the same name. With too few fighters it leads to a message instead of the fighter
        // menu.
        play.Game.Tap("FightButton");
        play.Game.Step(10);
        if (enough)
        {
            play.UntilMenu(SelectFighterMenu.Identifier);
            var menu = play.In(() => (SelectFighterMenu)CanvasManager.GetTopMenu(eUILayer.Menu)!);
            Assert.Equal(GameMode.TOWER, play.In(() => menu.mCurrentMode));
            // The tower's own prizes are not offered for a fight while they are locked.
            Assert.DoesNotContain(
                play.In(() => menu.mCharacterUIList.Where(c => c.Node.ActiveSelf).Select(c => c.Record?.name).ToList()),
                n => n is "warden" or "zenith"
            );
            return;
        }
        Assert.Equal(
            TowerCurrentStageInfoDialog.NotEnoughMessage,
            play.In(() => ((MessageWithOptionDialog)DialogManager.CurrentDialog()!).msg.Content)
        );
        play.Game.Tap("OptionButton");
        play.UntilMenu(TowerPlay.Collection);
        // Going to the collection must close the message and the stage dialog beneath it, leaving
        // no dialog over the menu.
        Assert.Equal(DialogIndex.None, play.Dialog);
    }

    [Fact]
    public void Going_round_from_the_ladder_to_the_fighter_menu_back_to_the_modes_and_up_again_stacks_no_more_ladders()
    {
        using var play = new TowerPlay(stage: 0);
        var game = play.Game;
        play.ToLadder();
        // Repeated so that a ladder left behind on each pass would add up and show in the final
        // checks.
        for (int round = 0; round < 3; round++)
        {
            game.Tap("FightButton");
            game.Step(10);
            game.Tap("FightButton");
            play.UntilMenu(SelectFighterMenu.Identifier);
            // Back from the fighter menu goes to the mode menu, and the ladder passed on the way
            // in must be gone from the stack.
            game.Tap("BackButton");
            play.UntilMenu(SelectModeMenu.Identifier);
            Assert.Equal(["MainMenu", SelectModeMenu.Identifier], play.MenuStack());
            game.Tap("ContinueButton");
            play.UntilMenu(TowerModeMainMenu.Identifier);
        }
        Assert.Equal(["MainMenu", SelectModeMenu.Identifier, TowerModeMainMenu.Identifier], play.MenuStack());
        // Counts nodes in the scenes as well, since a ladder could leave the stack and still exist
        // as a node.
        Assert.Equal(
            1,
            play.In(() => App.Current.Scenes.AllNodes().Count(n => n.Name == TowerModeMainMenu.Identifier))
        );
    }

    [Fact]
    public void Back_from_the_ladder_after_the_fighter_menus_redirect_ends_on_the_main_menu_not_an_empty_screen()
    {
        using var play = new TowerPlay(stage: 0);
        var game = play.Game;
        game.Tap("VersusButton");
        game.Step(5);
        game.Tap("ContinueButton");
        play.UntilMenu(SelectFighterMenu.Identifier);
        // The Warden's cell: locked, won only in the tower.
        int warden = play.In(() => ConfigDataManager.configFighter!.records.FindIndex(r => r.name == "warden"));
        // The cell is matched by its row in the fighter table and selected through the menu's own
        // handler, so the test does not depend on where the cell is drawn.
        play.In(() =>
        {
            var menu = (SelectFighterMenu)CanvasManager.GetTopMenu(eUILayer.Menu)!;
            menu.OnSelectFighterUI(menu.mCharacterUIList.Single(c => c.FighterIndex == warden));
        });
        game.Step(10);
        // Accepts the offer that selecting the locked fighter brought up, which leads to the
        // ladder without passing through the tower's mode menu.
        game.Tap("OptionButton");
        play.UntilMenu(TowerModeMainMenu.Identifier);

        game.Tap("BackButton");
        play.UntilMenu(SelectModeMenu.Identifier);
        // The mode menu must lie on the main menu here although this route reached the ladder from
        // the fighter menu.
        Assert.Equal(["MainMenu", SelectModeMenu.Identifier], play.MenuStack());
        game.Tap("BackButton");
        // With an empty stack Top is null and never matches, so an empty screen would fail here by
        // timing out.
        play.UntilMenu("MainMenu");
    }
}
