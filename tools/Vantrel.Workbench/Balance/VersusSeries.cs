using Vantrel.Engine;
using Vantrel.Game.Battle;
using Vantrel.Game.Core.Boot;
using Vantrel.Game.Core.Config;
using Vantrel.Game.Core.Profile;
using Vantrel.Game.Fighters.States;
using Vantrel.Game.Meta.Tournament;
using Vantrel.Game.Meta.Tower;
using Vantrel.Playtest;

namespace Vantrel.Workbench.Balance;

/// <summary>
/// One fight to play: the difficulty, who plays with whose hands (a person's unless <paramref name="Machine"/>), and the
/// two fighters by their table rows. In versus the player owns the whole roster and takes all three boosters; a tower
/// stage (<paramref name="TowerStage"/>, from 0) or the tournament's first round is played by a new player who owns the
/// four fighters a first start gives, with no boosters, against the opponent the mode picks.
/// </summary>
public sealed record FightSetup(
    GameDifficult Difficulty,
    string Bot,
    int Player,
    int Npc,
    int Seed,
    bool Machine = false,
    GameMode Mode = GameMode.VERSUS,
    int TowerStage = 0
)
{
    /// <summary>The fighters a first start owns: the table's first four rows.</summary>
    public const int StarterFighters = 4;
}

/// <summary>How a fight went: won by the player or not, decided or stopped at the time limit, how long it took.</summary>
public sealed record FightOutcome(FightSetup Setup, bool Won, bool TimedOut, float Seconds, string? Error)
{
    /// <summary>How often each side entered each state: the player's first, then the computer's.</summary>
    public MoveCounts Moves { get; init; } = new();
}

/// <summary>State entries of both sides over one fight, by state, counted from what was on screen each frame.</summary>
public sealed class MoveCounts
{
    public Dictionary<string, int> Player { get; } = [];
    public Dictionary<string, int> Npc { get; } = [];

    /// <summary>Where each change is written as it is seen, when the fights are traced.</summary>
    public TextWriter? Trace { get; init; }

    public void Saw(FightView before, FightView now)
    {
        if (now.Me.State != before.Me.State)
        {
            Add(Player, now.Me.State);
            Trace?.WriteLine(
                $"{now.Frame / 30f, 6:0.00} player {now.Me.State} ki {now.Me.Ki:0} hp {now.Me.Hp} d {now.Distance:0}"
            );
        }
        if (now.Them.State != before.Them.State)
        {
            Add(Npc, now.Them.State);
            Trace?.WriteLine(
                $"{now.Frame / 30f, 6:0.00}   npc  {now.Them.State} ki {now.Them.Ki:0} hp {now.Them.Hp} d {now.Distance:0}"
            );
        }
    }

    private static void Add(Dictionary<string, int> side, StateID state)
    {
        string name = state.ToString().Replace("StateID", "");
        side[name] = side.GetValueOrDefault(name) + 1;
    }
}

/// <summary>
/// Plays versus fights one after another in one game: from the main menu with the mode, difficulty and boosters
/// the menus would set, through the versus intro into the fight, the bot at the keys, and back to the main menu.
/// </summary>
public sealed class VersusSeries : IDisposable
{
    /// <summary>A fight still going after this long is stopped and counts as not won.</summary>
    public const float TimeLimitSeconds = 240f;

    private readonly Playthrough _game;

    public VersusSeries(ulong seed)
    {
        _game = Playthrough.New(GameScenes.Configure, seed);
        _game.Boot().UntilMainMenu(60f);
    }

    /// <summary>Owns the table's first <paramref name="count"/> fighters and no others.</summary>
    private static void Own(int count)
    {
        var save = DataManager.I.saveData;
        save.unlockCharacter = [.. ConfigDataManager.configFighter!.records.Take(count).Select(r => r.name)];
    }

    public static int RosterSize(Playthrough game) => game.Read(() => ConfigDataManager.configFighter!.records.Count);

    /// <summary>Writes every state change of both fighters, for reading one fight through.</summary>
    public TextWriter? Trace { get; init; }

    public FightOutcome Play(FightSetup setup)
    {
        _game.Do(() =>
        {
            // Each fight draws from its own seed, so that a fight goes the same whichever thread plays it.
            App.Current.Random.Reseed((ulong)setup.Seed);
            App.Current.DecorRandom.Reseed((ulong)setup.Seed ^ 0xDECUL);
            var battle = GameManager.I;
            battle.gameMode = setup.Mode;
            battle.gameDifficult = setup.Difficulty;
            DataManager.I.saveData.gameDifficult = setup.Difficulty;
            battle.player = setup.Player;
            battle.npc = setup.Npc;
            switch (setup.Mode)
            {
                case GameMode.TOWER:
                    Own(FightSetup.StarterFighters);
                    battle.BoostPower = battle.BoostHp = battle.BoostKi = false;
                    TowerManager.I.mSaveGameData.CurrentTower = setup.TowerStage;
                    TowerManager.I.StartFightTower();
                    break;
                case GameMode.TOURNAMENT:
                    Own(FightSetup.StarterFighters);
                    battle.BoostPower = battle.BoostHp = battle.BoostKi = false;
                    TournamentManager.I.JoinTournament(ConfigDataManager.configFighter!.records[setup.Player].name);
                    break;
                default:
                    // A player who owns the whole roster, so that no fight spends a daily trial; versus starts
                    // through the full booster dialog: power, HP and Ki.
                    Own(ConfigDataManager.configFighter!.records.Count);
                    battle.BoostPower = battle.BoostHp = battle.BoostKi = true;
                    break;
            }
            battle.OnPlay();
        });
        _game.UntilFighting(60f);
        var keys = setup.Machine
            ? BotKeys.Machine(_game)
            : BotKeys.Human(
                _game,
                setup.Seed ^ 0x5EED,
                setup.Bot == "skilled" ? SkilledBot.MaxPressesPerSecond : int.MaxValue
            );
        IFightBot bot = (setup.Bot, setup.Machine) switch
        {
            ("skilled", var machine) => new SkilledBot(setup.Seed, human: !machine),
            (_, true) => new MasherBot(),
            _ => new HumanMasherBot(setup.Seed),
        };
        int frame = 0;
        int limit = (int)(TimeLimitSeconds * 30f);
        bool decided = false;
        var moves = new MoveCounts { Trace = Trace };
        FightView? last = null;
        for (; frame < limit; frame++)
        {
            var view = _game.Read(() =>
            {
                var battle = GameFlow.Battle;
                if (battle?.npcP2 == null || battle.IsDecided)
                    return (FightView?)null;
                return new FightView(FighterView.Of(battle.playerP1), FighterView.Of(battle.npcP2), frame);
            });
            if (view == null)
            {
                decided = true;
                break;
            }
            if (last is { } previous)
                moves.Saw(previous, view.Value);
            last = view;
            bot.Act(view.Value, keys);
            keys.Apply();
            _game.Step();
        }
        keys.ReleaseAll();
        bool won = decided && _game.Read(() => GameFlow.Battle!.npcP2!.isDead);
        int npc = _game.Read(() => GameManager.I.npc);
        _game.Step(45);
        _game.Do(() =>
        {
            GameManager.I.ClearToMainMenu();
            InGameManager.I.ChangeScene();
        });
        _game.UntilMenu("MainMenu", 60f);
        return new FightOutcome(setup with { Npc = npc }, won, !decided, frame / 30f, null) { Moves = moves };
    }

    public void Dispose() => _game.Dispose();
}
