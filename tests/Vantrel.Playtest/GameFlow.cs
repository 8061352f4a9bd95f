using Vantrel.Engine;
using Vantrel.Engine.Input;
using Vantrel.Game.Battle;
using Vantrel.Game.Core.Boot;
using Vantrel.Game.Core.Profile;
using Vantrel.Game.Core.Services;
using Vantrel.Game.Core.UI;
using Vantrel.Game.Fighters;
using Vantrel.Game.Meta;
using Vantrel.Game.Meta.Tower;
using Vantrel.Playtest.Fakes;

namespace Vantrel.Playtest;

/// <summary>The common ways through the game, for tests and the workbench.</summary>
public static class GameFlow
{
    /// <summary>A new player on an empty data folder, with the game's own scenes and templates.</summary>
    public static Playthrough NewPlayer() => Playthrough.New(GameScenes.Configure);

    /// <summary>Launches the game as the window does: the boot scene, built after one frame.</summary>
    public static Playthrough Boot(this Playthrough play)
    {
        using (play.App.Enter())
            play.App.Scenes.LoadAsync(SceneIndex.BootScene);
        play.Step();
        return play;
    }

    /// <summary>
    /// Plays on until the main menu is on top and its curtain has lifted; a battle on the way (the opening match of
    /// a first start) is won by knocking the opponent out as soon as the fight is on. The daily reward that the
    /// menu offers then is claimed by taps, as a player would, unless <paramref name="claimDailyReward"/> is false.
    /// </summary>
    public static Playthrough UntilMainMenu(this Playthrough play, float seconds = 40f, bool claimDailyReward = true)
    {
        play.StepUntil(
            () =>
            {
                KnockOutOpponentOnceFighting();
                return CanvasManager.GetTopMenu(eUILayer.Menu)?.UIIdentifier == "MainMenu"
                    && !GlobalGUI.I.loadMainMenu.Node.ActiveSelf;
            },
            seconds,
            "the main menu"
        );
        if (claimDailyReward)
            play.ClaimDailyReward();
        return play;
    }

    /// <summary>Plays on until the menu of that identifier is on top and the scene curtain has lifted.</summary>
    public static Playthrough UntilMenu(this Playthrough play, string identifier, float seconds = 40f)
    {
        play.StepUntil(
            () =>
                CanvasManager.GetTopMenu(eUILayer.Menu)?.UIIdentifier == identifier
                && !GlobalGUI.I.loadMainMenu.Node.ActiveSelf,
            seconds,
            identifier
        );
        return play;
    }

    /// <summary>A new player at the main menu, with rewarded videos ready from the fake player that plays them.</summary>
    public static (Playthrough Game, FakeRewardedVideoPlayer Video) AtMainMenuWithVideos()
    {
        var game = NewPlayer();
        var video = new FakeRewardedVideoPlayer();
        game.App.Platform.With<IRewardedVideoPlayer>(video);
        game.Boot().UntilMainMenu();
        game.Do(() => video.SetAvailable(true));
        game.Step(10);
        return (game, video);
    }

    /// <summary>When the daily reward is offered: claims it and closes the message that tells what it was.</summary>
    public static Playthrough ClaimDailyReward(this Playthrough play)
    {
        play.Step(2);
        bool offered;
        using (play.App.Enter())
            offered = DialogManager.CurrentDialog() is DailyRewardDialog;
        if (!offered)
            return play;
        play.Step(10);
        play.Tap("ClaimButton");
        play.Step(10);
        play.Tap("OkButton");
        play.Step(10);
        return play;
    }

    /// <summary>
    /// From the main menu by taps into a fight of the mode whose button is named: the mode menu's difficulty button
    /// tapped <paramref name="harder"/> times and continue (training has no mode menu), in versus and training the
    /// player's fighter chosen as offered, the fight button, then the boosters' next (in a tournament, the new
    /// bracket's fight button; training has neither), and on until the fight is on.
    /// </summary>
    public static Playthrough IntoFight(this Playthrough play, string modeButton, int harder = 0)
    {
        bool training = modeButton == "TrainingButton";
        play.Tap(modeButton);
        play.Step(20);
        for (int i = 0; i < harder; i++)
        {
            play.Tap("DifficultyButton");
            play.Step(2);
        }
        if (!training)
        {
            play.Tap("ContinueButton");
            play.Step(3);
        }
        if (training || modeButton == "VersusButton")
        {
            play.Tap("ChooseButton");
            play.Step(3);
        }
        play.Tap("FightButton");
        play.Step(10);
        if (!training)
        {
            play.Tap(modeButton == "TournamentButton" ? "FightButton" : "NextButton");
            play.Step(3);
        }
        return play.UntilFighting();
    }

    /// <summary>From the main menu by the play button, the tower mode and continue, to the tower's ladder.</summary>
    public static Playthrough ToTowerLadder(this Playthrough play)
    {
        play.Tap("StartGameButton");
        play.Step(20);
        play.Tap("TowerButton");
        play.Step(5);
        play.Tap("ContinueButton");
        play.UntilMenu(TowerModeMainMenu.Identifier, 15f);
        play.Step(10);
        return play;
    }

    /// <summary>
    /// From the tower's ladder into its current stage: the floor's fight button, the stage dialog's, the fighter
    /// menu's, and on until the fight is on.
    /// </summary>
    public static Playthrough IntoTowerStage(this Playthrough play)
    {
        play.Tap("FightButton");
        play.Step(10);
        bool dialog;
        using (play.App.Enter())
            dialog = DialogManager.I.GetCurrentDialog() == DialogIndex.TowerCurrentStageInfoDialog;
        if (!dialog)
            throw new PlaytestException("the ladder's fight button opened no stage dialog");
        play.Tap("FightButton");
        play.UntilMenu(SelectFighterMenu.Identifier, 15f);
        play.Step(10);
        play.Tap("FightButton");
        return play.UntilFighting();
    }

    /// <summary>Plays on until the fight-start sequence has released both fighters.</summary>
    public static Playthrough UntilFighting(this Playthrough play, float seconds = 20f)
    {
        play.StepUntil(IsFighting, seconds, "the fight");
        return play;
    }

    /// <summary>
    /// Turns the opening match into an ordinary fight: the control tutorial stops where it stands, as if the match
    /// had not been the first.
    /// </summary>
    public static Playthrough WithoutTutorial(this Playthrough play)
    {
        using var scope = play.App.Enter();
        GameManager.I.IsTutorialMatch = false;
        if (App.Current.Scenes.FindFirst<Vantrel.Game.Battle.Tutorial.TutorialManager>() is { } tutorial)
        {
            tutorial.StopAllRoutines();
            tutorial.OnTutorial = false;
            tutorial.mTutorialCanvas?.Node.SetActive(false);
        }
        return play;
    }

    /// <summary>The running battle's controller, or null outside a battle.</summary>
    public static InGameManager? Battle => App.Current.Scenes.FindFirst<InGameManager>();

    private static bool IsFighting() =>
        Battle is { npcP2: not null, IsStarting: false, IsDecided: false, IsStarted: true };

    /// <summary>The opponent's HP falls to 0 and the battle is decided for the player.</summary>
    public static void KnockOutOpponent(this Playthrough play)
    {
        using (play.App.Enter())
            KnockOut(InGameManager.I.npcP2!, playerWins: true);
    }

    /// <summary>
    /// A fighter's HP falls to 0: its own death handling decides what follows (the end, or the next enemy). Where no
    /// death follows (the tutorial's fights take no HP), the battle is decided by hand.
    /// </summary>
    public static void KnockOut(BaseCharacter fighter, bool playerWins)
    {
        fighter.HP = 0;
        if (!fighter.isDead && !InGameManager.I.IsDecided)
            InGameManager.I.BattleEnd(playerWins);
    }

    /// <summary>
    /// Spends every revive the battle has left (three in a battle that has used none): each time the player's
    /// fighter falls and is brought back by the continue screen's diamond button (the diamonds for it are given just
    /// before), then it falls a last time.
    /// </summary>
    public static Playthrough FallWithNoReviveLeft(this Playthrough play, int revivesLeft = 3)
    {
        for (int i = 0; i < revivesLeft; i++)
        {
            play.Do(() => DataManager.I.AddDiamond(5));
            play.Do(() => KnockOut(Battle!.playerP1, playerWins: false));
            play.UntilMenu("ContinueMenu", 10f);
            play.Step(20);
            play.Tap("RebornDiamondButton");
            play.UntilFighting();
        }
        play.Do(() => KnockOut(Battle!.playerP1, playerWins: false));
        return play;
    }

    /// <summary>
    /// Wins the running fight with keys alone: walks up to the opponent and strikes, and blocks while struck.
    /// </summary>
    public static Playthrough WinByKeys(this Playthrough play, float seconds = 180f)
    {
        int frame = 0;
        Key? walking = null;
        play.StepUntil(
            () =>
            {
                var battle = Battle;
                if (battle == null || battle.IsDecided)
                    return battle != null;
                var me = battle.playerP1;
                var them = battle.npcP2;
                if (them == null)
                    return false;
                float gap = them.Node.Position.X - me.Node.Position.X;
                Key? want = MathF.Abs(gap) > 50f ? (gap > 0 ? Key.D : Key.A) : null;
                if (want != walking)
                {
                    if (walking is { } old)
                        play.Release(old);
                    if (want is { } now)
                        play.Hold(now);
                    walking = want;
                }
                // A press shorter than a frame still counts: down and up in the same frame.
                if (frame++ % 3 == 0)
                {
                    play.Hold(Key.J);
                    play.Release(Key.J);
                }
                return false;
            },
            seconds,
            "a win by keys"
        );
        if (walking is { } held)
            play.Release(held);
        using (play.App.Enter())
            if (!InGameManager.I.npcP2!.isDead)
                throw new PlaytestException("the fight was decided, but not by the opponent's defeat");
        return play;
    }

    private static void KnockOutOpponentOnceFighting()
    {
        if (IsFighting())
            KnockOut(InGameManager.I.npcP2!, playerWins: true);
    }
}
