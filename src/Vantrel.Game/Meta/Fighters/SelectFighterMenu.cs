/*
 * Lets the player pick a fighter from a grid and, in versus and training, an opponent from the
 * same grid in a second step. Preload fills the grid and binds the buttons, and has to run before
 * Init, which resets everything for the mode it is given. mIsPlayerSelect tells which step is
 * current and mCurrentFighterUI holds that step's selection; clicks and step changes alter them,
 * then call UpdateUI to derive the heading, buttons and cell order. The choices leave through
 * GameManager's player and npc as positions in the fighter records, where a position past the end
 * stands for RANDOM.
 */
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.UI;
using Vantrel.Game.Battle;
using Vantrel.Game.Core.Boot;
using Vantrel.Game.Core.Config;
using Vantrel.Game.Core.Profile;
using Vantrel.Game.Core.Services;
using Vantrel.Game.Core.UI;
using Vantrel.Game.Meta.Tournament;

namespace Vantrel.Game.Meta;

/// <summary>
/// The fighter grid with the RANDOM cell: the player's fighter, in versus and training the opponent too, the daily
/// trial of a locked fighter in versus, and the way on into the mode's battle.
/// </summary>
public sealed class SelectFighterMenu : BaseUIMenu
{
    public const string Identifier = "SelectFighterMenu";
    public const string RandomSkin = "22";
    public const string TrialMessage = "Watch ads video to try fighter!!\nYou can try fighter once per day!";
    public const string PlayerTitle = "CHOOSE YOUR FIGHTER";
    public const string OpponentTitle = "CHOOSE YOUR OPPONENT";

    public UiSkeleton[] PlayerImage = [];
    public UiSkeleton[] NPCImage = [];
    public Node? NPCImageParent;

    /// <summary>The screen's heading, which says whose fighter is being chosen.</summary>
    public Text? TitleText;

    /// <summary>The names of the fighters shown large.</summary>
    public Text? PlayerName;
    public Text? NPCName;
    public Button ChooseButton = null!;
    public Button TrialButton = null!;
    public Button FightButton = null!;
    public RectTransform CharacterContent = null!;
    public Func<Node, SelectCharacterElement> CellTemplate = null!;

    /// <summary>
    /// RANDOM is kept as the last entry, which AddWonCells and OnBack rely on when they take [^1].
    /// Order changes the cells' places on screen only, not this list.
    /// </summary>
    public readonly List<SelectCharacterElement> mCharacterUIList = [];
    public SelectCharacterElement? mCurrentFighterUI;
    public GameMode mCurrentMode;
    public bool mCanTrial;
    public bool mIsPlayerSelect = true;

    public bool NeedChooseEnemy => mCurrentMode is GameMode.VERSUS or GameMode.TRANING;

    /// <summary>
    /// A record's position here is its fighter index, so a player value of 3 means Records[3].
    /// </summary>
    private static List<ConfigFighterRecord> Records => ConfigDataManager.configFighter!.records;

    public override void Preload()
    {
        Bind(TrialButton, MenuSoundIndex.CLICK, OnTrial);
        // The mode is read on the click, not here, because Init sets it after the buttons are
        // bound.
        Bind(ChooseButton, MenuSoundIndex.CLICK, () => (NeedChooseEnemy ? (Action)OnChoosePlayer : OnFight)());
        Bind(FightButton, MenuSoundIndex.CLICK, OnFight);
        if (BackButton != null)
            Bind(BackButton, MenuSoundIndex.BACK, OnBack);
        foreach (var record in Records)
        {
            // Coming-soon fighters are left out even when owned, since AddWonCells adds the owned
            // ones in Init. A NOEL_GIFT fighter gets its cell here only if it is already unlocked.
            bool hidden =
                record.price_type == CurrencyType.COMMING_SOON
                || (record.price_type == CurrencyType.NOEL_GIFT && !DataManager.I.IsUnlockCharacter(record.name));
            if (!hidden)
                AddCell(record);
        }
        AddCell(null);
    }

    public override void Init(object[]? initParams)
    {
        // The first parameter must be a GameMode; null or an empty array throws.
        mCurrentMode = (GameMode)initParams![0];
        // Comes before the loop below, so that a newly won fighter's cell gets the same reset as
        // the others.
        AddWonCells();
        // Set before StartFighter, which reads it to decide whether a locked last fighter may be
        // the starting choice.
        mCanTrial = mCurrentMode == GameMode.VERSUS && GameDataManager.I.IsTrialAvailable();
        // The flag survives stepping back within the menu, so it is cleared on opening to make the
        // trial ask for its video again.
        GameManager.I.HaveViewAdsTrial = false;
        foreach (var cell in mCharacterUIList)
        {
            cell.SetInteractable(true);
            cell.SetIsPlayerSelect(true);
            cell.SetCanTrail(mCanTrial);
            cell.SetChoosed(false);
        }
        mIsPlayerSelect = true;
        NPCImageParent?.SetActive(NeedChooseEnemy);

        int start = StartFighter();
        mCurrentFighterUI = CellOf(start) ?? mCharacterUIList[0];
        mCurrentFighterUI.SetChoosed(true);
        ShowPortrait(PlayerImage, mCurrentFighterUI.FighterIndex);
        ShowPortrait(NPCImage, 1);
        UpdateUI();
    }

    public override void UpdateUI()
    {
        bool choosingPlayer = mIsPlayerSelect;
        if (TitleText != null)
            TitleText.Content = NeedChooseEnemy && !choosingPlayer ? OpponentTitle : PlayerTitle;
        bool trialCell = mCurrentFighterUI?.CanTrial == true && !IsOwned(mCurrentFighterUI);
        // Exactly one of the three buttons shows. While the player is chosen in a two-step mode it
        // is TrialButton for a locked fighter on trial and ChooseButton otherwise; in the opponent
        // step, and throughout the one-step modes, it is FightButton.
        TrialButton.Node.SetActive(NeedChooseEnemy && choosingPlayer && trialCell);
        ChooseButton.Node.SetActive(NeedChooseEnemy && choosingPlayer && !trialCell);
        FightButton.Node.SetActive(!NeedChooseEnemy || !choosingPlayer);
        var fightRect = FightButton.GetComponent<RectTransform>()!;
        fightRect.SizeDelta = fightRect.SizeDelta with { Y = mCurrentMode == GameMode.TOURNAMENT ? 80f : 60f };

        foreach (var cell in mCharacterUIList)
        {
            if (cell.IsRandom)
                continue;
            cell.Node.SetActive(true);
            cell.SetIsPlayerSelect(mIsPlayerSelect);
        }
        Order();
        // Unowned fighters priced TOWER are hidden. This has to follow the loop above, which makes
        // the cells active again and would undo it.
        if (mCurrentMode == GameMode.TOWER)
        {
            foreach (var cell in mCharacterUIList)
            {
                if (cell.Record is { price_type: CurrencyType.TOWER } && !IsOwned(cell))
                    cell.Node.SetActive(false);
            }
        }
    }

    public void OnSelectFighterUI(SelectCharacterElement cell)
    {
        // A cell that can't be chosen opens an explanation and leaves the selection as it was.
        if (!cell.CanChoose)
        {
            ExplainLocked(cell);
            return;
        }
        mCurrentFighterUI?.SetChoosed(false);
        mCurrentFighterUI = cell;
        cell.SetChoosed(true);
        ShowPortrait(mIsPlayerSelect ? PlayerImage : NPCImage, cell.FighterIndex);
        UpdateUI();
    }

    public void OnChoosePlayer()
    {
        var game = GameManager.I;
        game.player = mCurrentFighterUI!.FighterIndex;
        mIsPlayerSelect = false;
        if (NeedChooseEnemy)
        {
            // The player's own cell is locked for the opponent step, while RANDOM stays open so
            // that both sides can be random. OnBack unlocks the cell again.
            if (!mCurrentFighterUI.IsRandom)
            {
                mCurrentFighterUI.SetInteractable(false);
                mCurrentFighterUI.SetChoosed(false);
            }
            // The default opponent differs from the player: player 0 gets 1, and player 1 gets 2.
            int opponent = game.player == 1 ? 2 : 1;
            mCurrentFighterUI = CellOf(opponent) ?? mCurrentFighterUI;
            mCurrentFighterUI.SetChoosed(true);
            ShowPortrait(NPCImage, mCurrentFighterUI.FighterIndex);
        }
        UpdateUI();
    }

    public void OnFight()
    {
        var game = GameManager.I;
        // In the two-step modes the selection is the opponent by now, since FightButton appears
        // only in the second step and OnChoosePlayer has already stored the player.
        if (NeedChooseEnemy)
            game.npc = mCurrentFighterUI!.FighterIndex;
        else
            game.player = mCurrentFighterUI!.FighterIndex;
        switch (mCurrentMode)
        {
            case GameMode.TRANING:
                game.OnPlay();
                break;
            case GameMode.TOWER:
                Tower.TowerManager.I.StartFightTower();
                game.OnPlay();
                break;
            case GameMode.TOURNAMENT:
                JoinTournament(game);
                break;
            default:
                DialogManager.Show(DialogIndex.FullBoosterDialog);
                break;
        }
    }

    /// <summary>
    /// Back undoes one step at a time: the opponent step returns to choosing the player, and only
    /// the player step leaves the menu.
    /// </summary>
    private void OnBack()
    {
        if (mIsPlayerSelect)
        {
            mCurrentFighterUI?.SetChoosed(false);
            Pop();
            if (mCurrentMode != GameMode.TRANING)
            {
                // Back to the mode menu over the main menu alone: the tower's ladder may lie beneath this menu,
                // and leaving it there would stack a new ladder on each round from the mode menu to the tower.
                CanvasManager.PopAllLayer(eUILayer.Menu);
                CanvasManager.Push(MainMenu.Identifier, null);
                CanvasManager.Push(SelectModeMenu.Identifier, [mCurrentMode]);
            }
            return;
        }
        mIsPlayerSelect = true;
        mCurrentFighterUI?.SetChoosed(false);
        // GameManager's player still holds the first step's choice. If no cell has that index,
        // RANDOM, the last cell, is selected.
        var player = CellOf(GameManager.I.player) ?? mCharacterUIList[^1];
        mCurrentFighterUI = player;
        player.SetInteractable(true);
        player.SetChoosed(true);
        ShowPortrait(PlayerImage, player.FighterIndex);
        UpdateUI();
    }

    /// <summary>Draws a new bracket around the chosen fighter (a random owned one for RANDOM) and shows it.</summary>
    private void JoinTournament(GameManager game)
    {
        var rows = ConfigDataManager.configFighter!.records;
        // The tournament is joined by fighter name, so RANDOM must become a real index first or
        // the lookup in rows would throw. With 20 records, an index of 20 is replaced by a random
        // unlocked fighter's.
        if (game.player < 0 || game.player >= rows.Count)
        {
            var owned = game.GetUnlockedFighter();
            game.player = owned[App.Random.Range(0, owned.Count)];
        }
        TournamentManager.I.JoinTournament(rows[game.player].name);
        Pop();
        CanvasManager.Push(SelectModeMenu.TournamentMenu, null);
    }

    private void OnTrial()
    {
        // After one video, stepping back and trying again skips the video until Init clears the
        // flag.
        if (GameManager.I.HaveViewAdsTrial)
        {
            OnChoosePlayer();
            return;
        }
        DialogManager.Show(
            DialogIndex.MessageWithOptionDialog,
            new MessageWithOptionDialogParams
            {
                msg = TrialMessage,
                option = "Watch",
                defaultOption = "Back",
                isWatchAds = true,
                OnOptionButton = WatchTrialVideo,
            }
        );
    }

    /// <summary>The trial's video is free of the day's allowance; the battle reports it when the trial is spent.</summary>
    private void WatchTrialVideo() =>
        RewardedVideos.Offer(
            null,
            () =>
            {
                GameManager.I.HaveViewAdsTrial = true;
                OnChoosePlayer();
            },
            VideoAllowance.Free
        );

    /// <summary>
    /// Needs a cell with a record, so not RANDOM. The purchase dialog opens only when
    /// ExplainElsewhere returns false.
    /// </summary>
    private static void ExplainLocked(SelectCharacterElement cell)
    {
        if (!FighterUnlocks.ExplainElsewhere(cell.Record!))
            DialogManager.Show(
                DialogIndex.BuyFighterDialog,
                new BuyFighterDialogParams { FighterIndex = cell.FighterIndex }
            );
    }

    /// <summary>The last chosen fighter when it can be played now; otherwise fighter 0.</summary>
    private int StartFighter()
    {
        // The saved index must lie within Records. A saved 5 is kept if fighter 5 is owned, or if
        // the trial is available and the fighter is not NOT_FOR_SALE; otherwise the start is 0.
        int last = DataManager.I.saveData.lastHeroChoose;
        var record = Records[last];
        if (DataManager.I.IsUnlockCharacter(record.name))
            return last;
        bool trial = mCanTrial && record.price_type != CurrencyType.NOT_FOR_SALE;
        return trial ? last : 0;
    }

    /// <summary>Owned fighters first, then RANDOM, then the cells offering the trial, then the rest.</summary>
    private void Order()
    {
        var owned = mCharacterUIList.Where(c => !c.IsRandom && IsOwned(c));
        var random = mCharacterUIList.Where(c => c.IsRandom);
        var trial = mCanTrial ? mCharacterUIList.Where(c => !c.IsRandom && !IsOwned(c) && c.CanTrial) : [];
        var ordered = owned.Concat(random).Concat(trial).ToList();
        // Whatever the groups above left out goes last, so that no cell keeps an old SiblingIndex
        // and lands among the others.
        ordered.AddRange(mCharacterUIList.Where(c => !ordered.Contains(c)));
        for (int i = 0; i < ordered.Count; i++)
            ordered[i].Node.SiblingIndex = i;
    }

    private void ShowPortrait(UiSkeleton[] images, int fighterIndex)
    {
        // The side is told by comparing array references, so callers must pass the field itself
        // and not a copy.
        var name = images == PlayerImage ? PlayerName : NPCName;
        if (fighterIndex >= Records.Count)
        {
            GameManager.SetSkeletonGraphic(images, 0, RandomSkin);
            images[0].Color = Color.Black;
            if (name != null)
                name.Content = SelectCharacterElement.RandomImage;
            return;
        }
        var record = Records[fighterIndex];
        if (name != null)
            name.Content = record.display_name.ToUpperInvariant();
        GameManager.SetSkeletonGraphic(images, record.skeleton_data_index, record.skin_name);
        // Clears the black that RANDOM leaves on skeleton 0, which would otherwise darken the next
        // fighter drawn with it. The check skips an index that has no portrait.
        if (record.skeleton_data_index < images.Length)
            images[record.skeleton_data_index].Color = Color.White;
    }

    private SelectCharacterElement? CellOf(int fighterIndex) =>
        mCharacterUIList.FirstOrDefault(c => c.FighterIndex == fighterIndex);

    private static bool IsOwned(SelectCharacterElement cell) =>
        cell.Record is { } record && DataManager.I.IsUnlockCharacter(record.name);

    /// <summary>
    /// The daily reward's coming-soon fighters have no cell until they are won; one won since start-up gets its
    /// cell now, before the RANDOM cell, so that it can be picked in the same run.
    /// </summary>
    private void AddWonCells()
    {
        foreach (var record in Records)
        {
            if (record.price_type != CurrencyType.COMMING_SOON || !DataManager.I.IsUnlockCharacter(record.name))
                continue;
            int index = Records.IndexOf(record);
            if (CellOf(index) != null)
                continue;
            // AddCell appends, so RANDOM is taken off and put back to stay last: A, B, RANDOM with
            // a won C becomes A, B, C, RANDOM.
            var random = mCharacterUIList[^1];
            mCharacterUIList.RemoveAt(mCharacterUIList.Count - 1);
            AddCell(record);
            mCharacterUIList.Add(random);
        }
    }

    private void AddCell(ConfigFighterRecord? record)
    {
        var cell = CellTemplate(CharacterContent.Node);
        cell.Init(record, OnSelectFighterUI);
        mCharacterUIList.Add(cell);
    }

    /// <summary>
    /// Each call adds a listener, so binding a button twice would run its effect twice.
    /// </summary>
    private static void Bind(Button button, MenuSoundIndex sound, Action effect) =>
        button.OnClick.AddListener(() =>
        {
            AudioManager.I.PlaySound(sound);
            effect();
        });
}
