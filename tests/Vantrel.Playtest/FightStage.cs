using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Scenes;
using Vantrel.Game.Battle;
using Vantrel.Game.Core.Boot;
using Vantrel.Game.Core.Config;
using Vantrel.Game.Core.Profile;
using Vantrel.Game.Fighters;
using Vantrel.Playtest.Fakes;

namespace Vantrel.Playtest;

/// <summary>
/// A fight on its own: the arena, its effect pool and both fighters made from their templates, linked and started,
/// as the match controller does. The computer's fighter follows <see cref="Ai"/>; the player's, the keys.
/// </summary>
public sealed class FightStage : IDisposable
{
    public const string Arena = "cliff_temple";

    private FightStage(Playthrough game, ArenaStage arena)
    {
        Game = game;
        Stage = arena;
    }

    public Playthrough Game { get; }

    public App App => Game.App;

    public ArenaStage Stage { get; }

    public PlayerControl Player { get; private set; } = null!;

    public NpcControl Npc { get; private set; } = null!;

    public ScriptedFighterAI Ai { get; private set; } = null!;

    /// <summary>What the fight told the battle.</summary>
    public RecordingBattle Battle { get; } = new();

    /// <summary>
    /// Opens the fight; <paramref name="battle"/> sets the battle context first, <paramref name="gap"/> puts the
    /// fighters that far apart on the floor (the arena's spawn points when null); <paramref name="arena"/> names the
    /// arena template.
    /// </summary>
    public static FightStage Open(
        string player = "kestrel",
        string npc = "brannoc",
        Action<GameManager, GameSaveData>? battle = null,
        float? gap = null,
        bool start = true,
        string arena = Arena
    ) => On(Playthrough.New(GameScenes.Configure), player, npc, battle, gap, start, arena);

    /// <summary>The same fight in a game that is already made, as the workbench's pictures need.</summary>
    public static FightStage On(
        Playthrough game,
        string player = "kestrel",
        string npc = "brannoc",
        Action<GameManager, GameSaveData>? battle = null,
        float? gap = null,
        bool start = true,
        string arena = Arena
    )
    {
        var backdrop = ArenaStage.Open(game.App, arena);
        backdrop.EffectPool();
        var stage = new FightStage(game, backdrop);
        using (game.App.Enter())
        {
            DataManager.I.Init(null);
            BattleFeedback.Set(game.App, stage.Battle);
            battle?.Invoke(GameManager.I, DataManager.I.saveData);
            var map = backdrop.Map;
            var p1 = FighterTemplates.StandingOn(map.p1SpawmPoint!.Position);
            var p2 = FighterTemplates.StandingOn(map.p2SpawmPoint!.Position);
            if (gap is { } g)
            {
                float mid = (p1.X + p2.X) / 2f;
                p1.X = mid - g / 2f;
                p2.X = mid + g / 2f;
            }
            stage.Player = Make<PlayerControl>(game.App, FighterTemplates.PlayerPath, player, p1);
            stage.Npc = Make<NpcControl>(
                game.App,
                FighterTemplates.AiPath,
                npc,
                p2,
                node =>
                {
                    // The stage scripts the computer's decisions in place of its own.
                    node.GetComponent<Vantrel.Game.Fighters.AI.AIControl>()?.DestroyImmediate();
                    stage.Ai = node.AddComponent<ScriptedFighterAI>();
                }
            );
            stage.Player._oppenent = stage.Npc;
            stage.Npc._oppenent = stage.Player;
            if (start)
                stage.Start();
        }
        return stage;
    }

    /// <summary>Both fighters enter their idle state.</summary>
    public void Start()
    {
        using var scope = App.Enter();
        Player.StartFight();
        Npc.StartFight();
    }

    private static T Make<T>(App app, string template, string fighter, Vector3 at, Action<Node>? before = null)
        where T : BaseCharacter
    {
        var node = app.Resources.Instantiate(template);
        node.Position = at;
        before?.Invoke(node);
        var row = Row(app, fighter);
        var character = node.GetComponent<T>()!;
        character.InitFighter(CharacterInfoLoader.LoadLevels(app, row), row);
        return character;
    }

    private static ConfigFighterRecord Row(App app, string fighter) =>
        app.Resources.LoadJson<ConfigFighter>("DataTable/ConfigFighter.json").records.First(r => r.name == fighter);

    /// <summary>A key held for some frames, then let go.</summary>
    public void HoldFor(Engine.Input.Key key, int frames)
    {
        Game.Hold(key);
        Game.Step(frames);
        Game.Release(key);
    }

    public void Step(int frames = 1) => Game.Step(frames);

    public void Dispose() => Game.Dispose();
}
