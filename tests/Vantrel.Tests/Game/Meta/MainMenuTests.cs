using Vantrel.Engine.Skeletons;
using Vantrel.Game.Core.Profile;
using Vantrel.Game.Meta;
using Vantrel.Playtest;

namespace Vantrel.Tests.Game.Meta;

/// <summary>The main menu's own showing of the fighter chosen last, reached by taps.</summary>
public sealed class MainMenuTests
{
    [Theory]
    [InlineData("brannoc", "Rigs/heavy.json")]
    [InlineData("sable", "Rigs/light.json")]
    public void The_fighter_chosen_last_stands_on_its_own_build(string fighter, string rig)
    {
        using var game = GameFlow.NewPlayer().Boot().UntilMainMenu();
        game.Do(() =>
            DataManager.I.saveData.lastHeroChoose =
                Vantrel.Game.Core.Config.ConfigDataManager.configFighter!.records.FindIndex(r => r.name == fighter)
        );
        // Out to the collection and back: the menu shows the profile as it now stands.
        game.Tap("CollectionButton");
        game.Step(5);
        game.Tap("BackButton");
        game.Step(5);
        var menu = game.Read(() => game.App.Scenes.FindFirst<MainMenu>()!);
        var shown = Assert.Single(game.Read(() => menu.LastFighterImages.Where(f => f.Node.ActiveSelf).ToList()));
        Assert.Same(game.Read(() => SkeletonLibrary.Load(game.App, rig)), game.Read(() => shown.Skeleton.Data));
        Assert.Equal(fighter, game.Read(() => shown.Skeleton.Skin!.Name));
    }
}
