/*
 * Sets up the running game in two stages. Configure, called before the first scene loads,
 * registers the templates that later code instantiates by path or identifier, then ties each scene
 * number to a builder. A builder is a callback, so its nodes are made when its scene loads, not
 * during Configure. The boot builder makes the curtains and managers that outlast scene changes,
 * while the main and battle builders make only what belongs to their own scene.
 */
using KorrinFramework;
using Vantrel.Engine;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.Tweening;
using Vantrel.Game.Battle;
using Vantrel.Game.Battle.Arena;
using Vantrel.Game.Battle.CameraRig;
using Vantrel.Game.Battle.Hud;
using Vantrel.Game.Battle.Results;
using Vantrel.Game.Battle.Tutorial;
using Vantrel.Game.Core.Config;
using Vantrel.Game.Core.Profile;
using Vantrel.Game.Core.Services;
using Vantrel.Game.Core.UI;
using Vantrel.Game.Fighters.Effects;
using Vantrel.Game.Meta;
using Vantrel.Game.Skills;

namespace Vantrel.Game.Core.Boot;

/// <summary>The game's four scenes and the templates they make things from.</summary>
public static class GameScenes
{
    /// <summary>Arenas, fighters and effects: the art a battle brings, which leaves with it.</summary>
    public const string SceneArtFolder = "Art/";

    /// <summary>Registers the templates and defines the scenes; the host then loads <see cref="SceneIndex.BootScene"/>.</summary>
    public static void Configure(App app)
    {
        // The prefix marks which cached art counts as scene art, so files a battle brings must
        // stay under this folder to be treated that way.
        ArtCache.For(app).SceneArtFolder = SceneArtFolder;
        app.Scenes.ReturnMemoryOnLoad = true;
        // BuildBoot instantiates this template by its path, so it has to be registered before the
        // boot scene is built.
        AudioManagerTemplate.Register(app.Resources);
        ArenaTemplates.Register(app.Resources);
        EffectTemplates.Register(app.Resources);
        SkillTemplates.Register(app.Resources);
        AfterImageLook.Register(app.Resources);
        Fighters.FighterTemplates.Register(app.Resources);
        // Each menu is registered under its own Identifier, with its layout's Build handed over as
        // a method rather than called here. A new menu needs its line here before anything can
        // open it by identifier.
        MenuTemplates.Register(app, MainMenu.Identifier, MainMenuLayout.Build);
        MenuTemplates.Register(app, SelectModeMenu.Identifier, SelectModeMenuLayout.Build);
        MenuTemplates.Register(app, SelectFighterMenu.Identifier, SelectFighterMenuLayout.Build);
        MenuTemplates.Register(app, CollectionMenu.Identifier, CollectionMenuLayout.Build);
        MenuTemplates.Register(app, PrepareFightMenu.Identifier, PrepareFightMenuLayout.Build);
        MenuTemplates.Register(app, PauseMenu.Identifier, PauseMenuLayout.Build);
        MenuTemplates.Register(app, ContinueMenu.Identifier, ContinueMenuLayout.Build);
        MenuTemplates.Register(app, RewardMenu.Identifier, RewardMenuLayout.Build);
        MenuTemplates.Register(
            app,
            Meta.Tournament.TournamentMainMenu.Identifier,
            Meta.Tournament.TournamentMainMenuLayout.Build
        );
        MenuTemplates.Register(
            app,
            Meta.Tournament.TournamentRewardMenu.Identifier,
            Meta.Tournament.TournamentRewardMenuLayout.Build
        );
        MenuTemplates.Register(app, Meta.Tower.TowerRewardMenu.Identifier, Meta.Tower.TowerRewardMenuLayout.Build);
        MenuTemplates.Register(app, Meta.Tower.TowerModeMainMenu.Identifier, Meta.Tower.TowerModeMainMenuLayout.Build);
        MenuTemplates.Register(app, SettingMenu.Identifier, SettingMenuLayout.Build);
        MenuTemplates.Register(app, CurrencyOfferMenu.Identifier, CurrencyOfferMenuLayout.Build);
        MenuTemplates.Register(app, Meta.Casino.CasinoMenu.Identifier, Meta.Casino.CasinoMenuLayout.Build);
        app.Scenes.Define(new SceneDefinition(SceneIndex.BootScene, "Boot", _ => BuildBoot(app)));
        // The builder does nothing, so loading this scene adds no nodes of its own.
        app.Scenes.Define(new SceneDefinition(SceneIndex.EmptyScene, "Empty", _ => { }));
        app.Scenes.Define(new SceneDefinition(SceneIndex.MainScene, "Main", _ => BuildMain()));
        app.Scenes.Define(new SceneDefinition(SceneIndex.Battle, "Battle", _ => BuildBattle()));
    }

    /// <summary>Everything that lives for the whole run, then the boot itself, which starts last.</summary>
    private static void BuildBoot(App app)
    {
        // The returned system is dropped: the call is made for its effect, ahead of the curtains,
        // whose fades are tweens.
        TweenSystem.Of(app);
        // The tracker comes first, so that what the others report in the first frame is delivered.
        Kept("TrackingManager").AddComponent<TrackingManager>();
        GameUi.Install(app, MetaDialogs.All);
        MessagePresenter.Current = new DialogMessagePresenter();
        var gui = CurtainLayout.Build();
        // The curtain runs the scene-loading routine on itself, so its node has to survive the
        // very load it is covering.
        gui.Node.AddComponent<GlobalData>();
        // The game boots behind its curtain: the first picture is the loading screen, not an empty window.
        gui.loadMainMenu.Cover();
        // GlobalGUI.I is looked up when the delegate runs, not now. The null callback means the
        // curtain only opens: it fades out over FadeSeconds, or vanishes at once when time is
        // stopped, and then its node is switched off.
        CanvasManager.EndLoadView = () => GlobalGUI.I.loadUIView.EndLoadView(null);
        app.Resources.Instantiate(AudioManagerTemplate.Path);
        var managers = Kept("Managers");
        managers.AddComponent<DataManager>();
        managers.AddComponent<GameManager>();
        managers.AddComponent<AdsManager>();
        managers.AddComponent<GiftCodeManager>();
        // This node is not marked as kept, yet the tables outlive it because they are stored in
        // the app's statics. It is added before BootGameManager so that the loader already exists
        // when the boot begins.
        new Node("ConfigDataManager").AddComponent<ConfigDataManager>();
        new Node("BootGameManager").AddComponent<BootGameManager>();
    }

    /// <summary>
    /// Makes a root node carrying GlobalData, the mark given here to everything that must persist
    /// across scene loads.
    /// </summary>
    private static Node Kept(string name)
    {
        var node = new Node(name);
        node.AddComponent<GlobalData>();
        return node;
    }

    private static void BuildMain() => new Node("Music").AddComponent<SceneMusic>().Track = MusicIndex.MAIN;

    private static void BuildBattle()
    {
        // Unlike the main scene, no track is assigned here, so SceneMusic keeps its own default.
        new Node("Music").AddComponent<SceneMusic>();
        BattleCameraLayout.Build();
        InGameGUILayout.Build();
        TutorialCanvasLayout.Build();
        new Node("TutorialManager").AddComponent<TutorialManager>();
        // Added last, once the camera, HUD and tutorial nodes are in place.
        new Node("InGameManager").AddComponent<InGameManager>();
    }
}
