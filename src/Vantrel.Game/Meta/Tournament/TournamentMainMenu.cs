using System.Globalization;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.UI;
using Vantrel.Game.Battle;
using Vantrel.Game.Battle.Results;
using Vantrel.Game.Core.Config;
using Vantrel.Game.Core.Profile;
using Vantrel.Game.Core.Services;
using Vantrel.Game.Core.UI;

namespace Vantrel.Game.Meta.Tournament;

/// <summary>
/// The bracket: sixteen fighters in four rounds converging on the champion in the middle, the eliminated greyed, the
/// player's path in gold. Its one action button fights the next match, pays the champion, or leaves a lost bracket.
/// </summary>
public sealed class TournamentMainMenu : BaseUIMenu
{
    public const string Identifier = ResultScreens.TournamentMenu;

    public const string RewardFighterMessage = "You have win Great Fighter Zarvok!!";
    public const string DiamondMessage = "You have win {0} Diamond!!";
    public const string CoinMessage = "You have win {0} Coin!!";

    /// <summary>Which face the action button shows.</summary>
    public enum ActionLook
    {
        Fight = 0,
        Champion = 1,
        Eliminated = 2,
    }

    /// <summary>The reward fighter's portrait, in its child image.</summary>
    public Node FighterReward = null!;
    public Text DiamondRewardText = null!;
    public Text CoinRewardText = null!;

    /// <summary>The words beside the reward fighter's portrait, and its name.</summary>
    public Text RewardCaption = null!;
    public Text FighterRewardName = null!;
    public Image FighterRewardPortrait = null!;

    public const string RewardFormat = "Champion Reward:       x{0}";

    /// <summary>The action button's three faces, by <see cref="ActionLook"/>; only one shows.</summary>
    public Button[] FightButtonSprite = [];

    /// <summary>The cells of the 16, 8, 4, 2 and 1 fighters of each round, each array filled from its last cell back.</summary>
    public TournamentFighterUI[] FighterRound0 = [];
    public TournamentFighterUI[] FighterRound1 = [];
    public TournamentFighterUI[] FighterRound2 = [];
    public TournamentFighterUI[] FighterRound3 = [];
    public TournamentFighterUI[] FighterRound4 = [];

    public Text QueltText = null!;
    public Text DiamondText = null!;
    public Text RoundText = null!;
    public Text OpponentText = null!;

    /// <summary>The bracket's lines: each match's two arms and its stem to the next round.</summary>
    public BracketLines Lines = null!;

    public ActionLook Look { get; private set; }

    /// <summary>The face of the action button now showing.</summary>
    public Button FightButton => FightButtonSprite[(int)Look];

    /// <summary>A tap has started this screen's way out; further taps wait for the next opening.</summary>
    private bool mLeaving;

    public TournamentFighterUI[][] Rounds =>
        [FighterRound0, FighterRound1, FighterRound2, FighterRound3, FighterRound4];

    public override void Preload()
    {
        foreach (var face in FightButtonSprite)
        {
            face.OnClick.RemoveAllListeners();
            face.OnClick.AddListener(OnFight);
        }
    }

    public override void Init(object[]? initParams)
    {
        mLeaving = false;
        UpdateUI();
        var tournament = TournamentManager.I;
        var difficult = GameManager.I.gameDifficult;
        ShowReward(difficult);

        bool alive = tournament.IsPlayerAlive();
        var lists = new List<string>?[5];
        for (int round = 0; round < lists.Length; round++)
            lists[round] = tournament.GetFighterListAtRound(round);
        var rounds = Rounds;
        for (int round = 0; round < 4; round++)
        {
            var cells = rounds[round];
            var list = lists[round];
            var next = lists[round + 1];
            for (int i = 0; i < cells.Length; i++)
            {
                var cell = cells[cells.Length - 1 - i];
                string name = list != null && i < list.Count ? list[i] : "";
                cell.SetFighter(name);
                if (list != null && next != null && !next.Contains(name))
                    cell.SetLose();
            }
        }
        FighterRound4[0].SetFighter(lists[4] is { Count: > 0 } champion ? champion[0] : "");

        bool canFight = alive && tournament.Round < TournamentManager.ClosedRound;
        Look =
            canFight ? ActionLook.Fight
            : alive ? ActionLook.Champion
            : ActionLook.Eliminated;
        for (int i = 0; i < FightButtonSprite.Length; i++)
            FightButtonSprite[i].Node.SetActive(i == (int)Look);
        if (canFight && lists[tournament.Round] is { Count: >= 2 } current)
        {
            // The list's entry before the player's is its opponent; the cells hold each list from their last back.
            var cells = rounds[tournament.Round];
            cells[cells.Length - 1 - (current.Count - 2)].SetRival();
        }
        ShowStatus(tournament, lists);
        Lines.Draw(lists, tournament.GetPlayerFighterName());

        if (BackButton != null)
        {
            BackButton.Node.SetActive(canFight);
            BackButton.OnClick.RemoveAllListeners();
            BackButton.OnClick.AddListener(() =>
            {
                AudioManager.I.PlaySound(MenuSoundIndex.BACK);
                ToModeMenu();
            });
        }

        var battle = GameManager.I;
        if (battle.NeedShowRating)
        {
            battle.NeedShowRating = false;
            RatingPrompt.AfterWin();
        }
    }

    public override void UpdateUI()
    {
        QueltText.Content = DataManager.I.quelt.ToString(CultureInfo.InvariantCulture);
        DiamondText.Content = DataManager.I.diamond.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>What the champion wins: the reward fighter at HELL while it is locked, else coins or diamonds.</summary>
    private void ShowReward(GameDifficult difficult)
    {
        string fighter = TournamentManager.sFighterRewardName;
        bool fighterReward = difficult == GameDifficult.HELL && !DataManager.I.IsUnlockCharacter(fighter);
        FighterReward.SetActive(fighterReward);
        RewardCaption.Node.SetActive(fighterReward);
        bool diamonds = difficult >= GameDifficult.HARD;
        DiamondRewardText.Node.Parent!.SetActive(!fighterReward && diamonds);
        CoinRewardText.Node.Parent!.SetActive(!fighterReward && !diamonds);
        if (fighterReward)
        {
            FighterRewardPortrait.Sprite = UiKit.Avatar(fighter);
            TournamentFighterUI.FrameBust(FighterRewardPortrait);
            FighterRewardName.Content = DisplayName(fighter);
            return;
        }
        string amount = string.Format(
            CultureInfo.InvariantCulture,
            RewardFormat,
            TournamentManager.I.GetDiamondReward((int)difficult)
        );
        DiamondRewardText.Content = amount;
        CoinRewardText.Content = amount;
    }

    /// <summary>The round's name over the champion, and under it who the player meets next or how it ended.</summary>
    private void ShowStatus(TournamentManager tournament, List<string>?[] lists)
    {
        int round = tournament.Round;
        RoundText.Content = Look switch
        {
            ActionLook.Champion => "CHAMPION!",
            ActionLook.Eliminated => "ELIMINATED",
            _ => RoundNames[Math.Clamp(round, 0, RoundNames.Length - 1)],
        };
        RoundText.Color = Look == ActionLook.Eliminated ? Theme.Red : Theme.Gold;
        var list = lists[Math.Clamp(round, 0, 4)];
        OpponentText.Content = Look switch
        {
            ActionLook.Fight when list is { Count: >= 2 } => "NEXT: " + DisplayName(list[^2]),
            ActionLook.Champion => "You won the tournament!",
            _ => "Better luck in the next one.",
        };
    }

    public static readonly string[] RoundNames = ["ROUND OF 16", "QUARTER-FINAL", "SEMI-FINAL", "FINAL"];

    private static string DisplayName(string name) =>
        (ConfigDataManager.configFighter!.GetRecord(name)?.display_name ?? name).ToUpperInvariant();

    public void OnFight()
    {
        AudioManager.I.PlaySound(MenuSoundIndex.CLICK);
        if (mLeaving)
            return;
        mLeaving = true;
        var tournament = TournamentManager.I;
        switch (Look)
        {
            case ActionLook.Fight:
                var battle = GameManager.I;
                battle.player = tournament.GetPlayerFighterIndex();
                battle.OnPlay();
                tournament.PlayerStartNewGame();
                break;
            case ActionLook.Eliminated:
                tournament.Surrender();
                ToModeMenu();
                break;
            case ActionLook.Champion:
                PayChampion(tournament);
                break;
        }
    }

    /// <summary>
    /// Pays the champion and removes the bracket in the same step, so that no quit between the two can pay twice;
    /// the message only tells what was won.
    /// </summary>
    private void PayChampion(TournamentManager tournament)
    {
        var data = DataManager.I;
        var difficult = tournament.CurrentDifficult;
        int amount = tournament.GetDiamondReward((int)difficult);
        string message;
        string fighter = TournamentManager.sFighterRewardName;
        if (difficult == GameDifficult.HELL && !data.IsUnlockCharacter(fighter))
        {
            data.UnlockNewCharacter(CurrencyType.ADS, 0, fighter);
            message = RewardFighterMessage;
        }
        else if (difficult >= GameDifficult.HARD)
        {
            data.AddDiamond(amount);
            message = string.Format(CultureInfo.InvariantCulture, DiamondMessage, amount);
        }
        else
        {
            data.AddQuelt(amount);
            message = string.Format(CultureInfo.InvariantCulture, CoinMessage, amount);
        }
        data.SaveGameData();
        tournament.Surrender();
        UpdateUI();
        DialogManager.Show(
            DialogIndex.MessageDialog,
            new MessageDialogParams { msg = message, OnButtonOK = ToModeMenu }
        );
    }

    private void ToModeMenu()
    {
        if (CanvasManager.GetTopMenu(eUILayer.Menu) == this)
            Pop();
        CanvasManager.Push(SelectModeMenu.Identifier, [GameMode.TOURNAMENT]);
    }
}
