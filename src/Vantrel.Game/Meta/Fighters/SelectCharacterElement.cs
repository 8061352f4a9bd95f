/*
 * Decides how one cell of the fighter grid looks and whether it may be picked. Init ties the cell
 * to a row of the fighter table and to a callback; the setters each change one piece of state and
 * call UpdateUI, which works out the grey, the frame and the trial tag afresh. Init must come
 * before SetCanTrail, which reads the row.
 */
using Vantrel.Engine.UI;
using Vantrel.Game.Core.Config;
using Vantrel.Game.Core.Profile;
using Vantrel.Game.Core.UI;

namespace Vantrel.Game.Meta;

/// <summary>One cell of the fighter grid: a fighter's portrait in a frame, or the RANDOM slot.</summary>
public sealed class SelectCharacterElement : BaseUIComp
{
    public const string RandomImage = "RANDOM";

    public Image CharacterImage = null!;
    public Image Frame = null!;
    public Button Button = null!;
    public UiSprite SPR_ACTIVE = null!;
    public UiSprite SPR_NORMAL = null!;
    public UiSprite SPR_TRIAL = null!;

    /// <summary>Says in words what the trial frame means.</summary>
    public Vantrel.Engine.Scenes.Node? TrialTag;

    public int mFighterIndex = -1;
    public Action<SelectCharacterElement>? mSelectCallback;
    public bool mIsChoosed;
    public bool mCanTrial;
    public bool mIsPlayerSelect = true;

    public int FighterIndex => mFighterIndex;

    public bool CanTrial => mCanTrial;

    /// <summary>
    /// RANDOM is the index just past the table: with 12 fighters they are 0 to 11 and RANDOM is 12.
    /// An index of -1, before Init or for a name not found, gives no Record.
    /// </summary>
    public bool IsRandom => mFighterIndex == Records.Count;

    public bool CanChoose => (mCanTrial && mIsPlayerSelect) || IsRandom || IsOwned;

    /// <summary>The fighter's table row; none for the RANDOM cell.</summary>
    public ConfigFighterRecord? Record => IsRandom || mFighterIndex < 0 ? null : Records[mFighterIndex];

    private bool IsOwned => Record is { } record && DataManager.I.IsUnlockCharacter(record.name);

    private static List<ConfigFighterRecord> Records => ConfigDataManager.configFighter!.records;

    public void Init(ConfigFighterRecord? record, Action<SelectCharacterElement> callback)
    {
        mFighterIndex = record == null ? Records.Count : Records.FindIndex(row => row.name == record.name);
        CharacterImage.Sprite = UiKit.Avatar(record?.name ?? RandomImage);
        CharacterImage.PreserveAspect = true;
        mSelectCallback = callback;
        Button.Interactable = true;
        // A click is reported for locked cells too, so checking CanChoose is left to the receiver.
        // Call Init once for each cell, since a second call would add a second listener.
        Button.OnClick.AddListener(() =>
        {
            mSelectCallback?.Invoke(this);
            // Redrawn after the callback, which may have changed what the look depends on.
            UpdateUI();
        });
        UpdateUI();
    }

    public void UpdateUI()
    {
        bool owned = IsRandom || IsOwned;
        // A locked fighter on trial is in colour while mIsPlayerSelect is true and grey when it is
        // false.
        bool grey = (!owned && !(mCanTrial && mIsPlayerSelect)) || !Button.Interactable;
        CharacterImage.Grey = grey;
        Frame.Grey = grey;
        bool trial = mCanTrial && !owned && mIsPlayerSelect;
        // The chosen frame wins over the trial frame, but the tag below still shows on a chosen
        // trial cell.
        Frame.Sprite =
            mIsChoosed ? SPR_ACTIVE
            : trial ? SPR_TRIAL
            : SPR_NORMAL;
        TrialTag?.SetActive(trial);
    }

    public void SetInteractable(bool interactable)
    {
        Button.Interactable = interactable;
        UpdateUI();
    }

    public void SetChoosed(bool choosed)
    {
        mIsChoosed = choosed;
        UpdateUI();
    }

    public void SetIsPlayerSelect(bool isPlayerSelect)
    {
        mIsPlayerSelect = isPlayerSelect;
        UpdateUI();
    }

    /// <summary>Only a locked fighter sold for coins or diamonds offers the daily trial.</summary>
    public void SetCanTrail(bool canTrial)
    {
        // Worked out once, at this call. If the fighter is unlocked later the flag stays set, but
        // UpdateUI drops the trial look because it also checks ownership.
        mCanTrial =
            canTrial
            && Record is { } record
            && record.price_type is CurrencyType.QUELT or CurrencyType.DIAMOND
            && record.unlock_price > 0
            && !IsOwned;
        UpdateUI();
    }
}
