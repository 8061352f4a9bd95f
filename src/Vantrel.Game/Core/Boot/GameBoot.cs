using Vantrel.Engine;
using Vantrel.Engine.Scenes;
using Vantrel.Game.Battle.Arena;
using Vantrel.Game.Fighters.Effects;

namespace Vantrel.Game.Core.Boot;

/// <summary>Defines the game's scenes for an app. For now scene 0 shows a stand-in until the real boot exists.</summary>
public static class GameBoot
{
    public const int BootScene = 0;

    public static void Configure(App app)
    {
        app.Scenes.Define(
            new SceneDefinition(BootScene, "Boot", _ => new Node("BootPlaceholder").AddComponent<BootPlaceholder>())
        );
        ArenaTemplates.Register(app.Resources);
        EffectTemplates.Register(app.Resources);
        AfterImageLook.Register(app.Resources);
    }
}
