using Vantrel.Engine;
using Vantrel.Game.Battle;
using Vantrel.Game.Core.Boot;
using Vantrel.Game.Core.Config;
using Vantrel.Game.Core.Profile;
using Vantrel.Playtest;

namespace Vantrel.Workbench.Balance;

/// <summary>One versus fight to play: the difficulty, who plays, and the two fighters by their table rows.</summary>
public sealed record FightSpec(GameDifficult Difficulty, string Bot, int Player, int Npc, int Seed);

/// <summary>How a fight went: won by the player or not, decided or stopped at the time limit, how long it took.</summary>
public sealed record FightOutcome(FightSpec Spec, bool Won, bool TimedOut, float Seconds, string? Error);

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
        _game.Do(() =>
        {
            // A player who owns the whole roster, so that no fight spends a daily trial.
            var save = DataManager.I.saveData;
            foreach (var row in ConfigDataManager.configFighter!.records)
            {
                if (!save.unlockCharacter.Contains(row.name))
                    save.UnlockNewCharacter(row.name);
            }
        });
    }

    public static int RosterSize(Playthrough game) => game.Read(() => ConfigDataManager.configFighter!.records.Count);

    public FightOutcome Play(FightSpec spec)
    {
        _game.Do(() =>
        {
            var battle = GameManager.I;
            battle.gameMode = GameMode.VERSUS;
            battle.gameDifficult = spec.Difficulty;
            DataManager.I.saveData.gameDifficult = spec.Difficulty;
            // Versus starts through the full booster dialog: power, HP and Ki.
            battle.BoostPower = battle.BoostHp = battle.BoostKi = true;
            battle.player = spec.Player;
            battle.npc = spec.Npc;
            battle.OnPlay();
        });
        _game.UntilFighting(60f);
        var keys = new BotKeys(_game);
        IFightBot bot = spec.Bot == "skilled" ? new SkilledBot(spec.Seed) : new MasherBot();
        int frame = 0;
        int limit = (int)(TimeLimitSeconds * 30f);
        bool decided = false;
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
            bot.Act(view.Value, keys);
            keys.Apply();
            _game.Step();
        }
        keys.ReleaseAll();
        bool won = decided && _game.Read(() => GameFlow.Battle!.npcP2!.isDead);
        _game.Step(45);
        _game.Do(() =>
        {
            GameManager.I.ClearToMainMenu();
            InGameManager.I.ChangeScene();
        });
        _game.UntilMenu("MainMenu", 60f);
        return new FightOutcome(spec, won, !decided, frame / 30f, null);
    }

    public void Dispose() => _game.Dispose();
}
