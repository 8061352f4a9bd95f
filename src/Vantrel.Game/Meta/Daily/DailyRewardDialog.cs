/*
 * Paints the reward calendar from the state that DailyRewardManager holds and hands the claim back
 * to it. Setup wires the button and calls UpdateUI, which compares each day's index with the
 * claimed count; a routine then places the highlight. The public fields must be filled before
 * Setup, with ClaimedObj at least as long as DayText.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.Timing;
using Vantrel.Engine.UI;
using Vantrel.Game.Core.Services;
using Vantrel.Game.Core.UI;

namespace Vantrel.Game.Meta;

/// <summary>The calendar of daily rewards with the day to claim marked; it closes only by claiming.</summary>
public sealed class DailyRewardDialog : BaseDialog
{
    public Button ClaimButton = null!;
    public Image[] DayReward = [];
    public Text[] DayText = [];
    public Node[] ClaimedObj = [];
    public Text?[] RewardAmountText = [];
    public Node HighlightItem = null!;

    /// <summary>Claimed day, future day, day to claim.</summary>
    public Color[] TextColorData = [];

    public override void Setup(DialogParams? dialogParams)
    {
        // Clearing first keeps a repeated Setup from stacking listeners; with two, one click would
        // run ClaimReward twice.
        ClaimButton.OnClick.RemoveAllListeners();
        ClaimButton.OnClick.AddListener(OnClaim);
        UpdateUI();
    }

    public override void WalkIn() => AdsManager.I.HideBanner();

    /// <summary>The calendar closes only by claiming; Back does nothing here.</summary>
    public override void OnBack() { }

    public void UpdateUI()
    {
        var manager = DailyRewardManager.I;
        int claimed = manager.GetClaimedDay();
        ClaimButton.Interactable = true;
        HighlightItem.SetActive(false);
        var records = manager.Config.Record;
        for (int i = 0; i < DayText.Length; i++)
        {
            ClaimedObj[i].SetActive(i < claimed);
            if (i < RewardAmountText.Length && RewardAmountText[i] is { } amount && i < records.Count)
                amount.Content = "x" + records[i].Amount.ToString(CultureInfo.InvariantCulture);
            // With two days claimed, days 0 and 1 take colour 0, day 2 takes colour 2 and later
            // days colour 1.
            DayText[i].Color =
                i == claimed ? TextColorData[2]
                : i < claimed ? TextColorData[0]
                : TextColorData[1];
        }
        StartRoutine(MarkDay(claimed));
    }

    private IEnumerator MarkDay(int day)
    {
        yield return Wait.NextFrame;
        // Once every day is claimed the count equals the length, so the highlight stays hidden.
        if (day >= DayReward.Length)
            yield break;
        HighlightItem.Position = DayReward[day].Node.Position + new Vector3(0, 5, 0);
        HighlightItem.SetActive(true);
    }

    private void OnClaim()
    {
        AudioManager.I.PlaySound(MenuSoundIndex.CLICK);
        // Hidden before the claim, because ClaimReward shows a message dialog of its own.
        DialogManager.Hide();
        DailyRewardManager.I.ClaimReward();
    }
}
