/*
 * Draws today's tasks, pays for finished ones and runs the two video offers. CheckDailyTask fills
 * in the descriptions and claim listeners on its first call, then Redraw copies progress and flags
 * from DataManager into the cells. Claim and a completed video change that data and redraw. The
 * panel holds no progress of its own, so changes made elsewhere show at the next CheckDailyTask.
 * Cell i always stands for config row i, and both offer buttons must be assigned before Awake
 * runs.
 */
using System.Globalization;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.UI;
using Vantrel.Game.Core.Config;
using Vantrel.Game.Core.Profile;
using Vantrel.Game.Core.Services;
using Vantrel.Game.Core.UI;

namespace Vantrel.Game.Meta;

/// <summary>
/// The main menu's list of today's tasks with their progress and claim buttons, and two video offers: double
/// today's rewards, and once every task is claimed, start the tasks again.
/// </summary>
public sealed class DailyTaskPanel : BaseUIComp
{
    /// <summary>
    /// Both offers are checked against this cap with one shared count, saveData.rewardVideoView.
    /// </summary>
    public const int DailyVideoCap = BoosterDialog.DailyVideoCap;

    public DailyTaskItem[] dailyTaskList = [];
    public Button BTN_DAILY_TASK_X2 = null!;
    public Button BTN_DAILY_TASK_REFRESH = null!;

    /// <summary>Unfinished, finished.</summary>
    public UiSprite[] ProgressSprites = [];

    /// <summary>Unfinished, finished.</summary>
    public Color[] ProgressColors = [];
    public bool isSetup;

    public bool IsOpen => Node.ActiveSelf;

    private static List<ConfigDailyMissionRecord> Rows => ConfigDataManager.configDailyMission!.records;

    protected override void Awake()
    {
        BTN_DAILY_TASK_X2.OnClick.AddListener(DoubleReward);
        BTN_DAILY_TASK_REFRESH.OnClick.AddListener(RefreshTask);
    }

    /// <summary>Redraws the list and tells whether some task is complete but not claimed.</summary>
    public bool CheckDailyTask()
    {
        if (!isSetup)
        {
            for (int i = 0; i < dailyTaskList.Length && i < Rows.Count; i++)
            {
                // The lambda captures a variable, not its value, and a for loop has a single i.
                // Without this copy every button would claim the index at which the loop ended.
                int task = i;
                dailyTaskList[i].LBL_TASK_DESCRIPTION.Content = Rows[i].desciption;
                dailyTaskList[i].BTN_CLAIM.OnClick.RemoveAllListeners();
                dailyTaskList[i].BTN_CLAIM.OnClick.AddListener(() => Claim(task));
            }
            isSetup = true;
        }
        return Redraw();
    }

    public void Open() => Node.SetActive(true);

    public void Close() => Node.SetActive(false);

    public void DoubleReward() =>
        OfferVideo(() =>
        {
            GameDataManager.I.WatchAds("DOUBLE_DAILY_REWARD");
            DataManager.I.saveData.doubleDailyTaskReward = true;
        });

    public void RefreshTask() =>
        OfferVideo(() =>
        {
            GameDataManager.I.WatchAds("REFRESH_DAILY_REWARD");
            // While this flag is set, Redraw keeps the refresh button off even when all tasks are
            // claimed.
            DataManager.I.saveData.refreshDailyTaskReward = true;
            DataManager.I.ResetDailyTask(false);
        });

    /// <summary>
    /// Read both when drawing and when paying, so the label matches the payment. A reward of 20
    /// pays 40 after the video; tasks claimed before it get nothing more.
    /// </summary>
    private static int Factor => DataManager.I.saveData.doubleDailyTaskReward ? 2 : 1;

    private bool Redraw()
    {
        bool canClaim = false;
        bool allClaimed = true;
        for (int i = 0; i < dailyTaskList.Length && i < Rows.Count; i++)
        {
            var row = Rows[i];
            var cell = dailyTaskList[i];
            var progress = DataManager.I.GetDailyMission(row.id);
            cell.OBJ_QUELT.SetActive(row.reward_type == CurrencyType.QUELT);
            cell.OBJ_DIAMOND.SetActive(row.reward_type == CurrencyType.DIAMOND);
            cell.LBL_REWARD.Content = string.Format(CultureInfo.InvariantCulture, "x{0}", row.reward * Factor);
            // A claimed task counts as finished whatever its number says. The count shown stops at
            // the target: 7 of 5 reads "5/5", while 3 of 5 reads "3/5".
            bool finished = progress.isClaimed || progress.number >= row.target;
            int shown = finished ? row.target : progress.number;
            cell.LBL_TASK_PROGRESS.Content = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", shown, row.target);
            cell.LBL_TASK_PROGRESS.Color = ProgressColors[finished ? 1 : 0];
            cell.TaskProgressImage.Sprite = ProgressSprites[finished ? 1 : 0];
            // The cast keeps the fraction: 3 of 4 fills 0.75, where integer division would give 0.
            cell.TaskProgressImage.FillAmount = finished ? 1f : Math.Clamp((float)progress.number / row.target, 0f, 1f);
            cell.LBL_CLAIM.Content = progress.isClaimed ? "CLAIMED" : "CLAIM";
            bool clickable = !progress.isClaimed && progress.number >= row.target;
            SetClickable(cell.BTN_CLAIM, clickable);
            canClaim |= clickable;
            allClaimed &= progress.isClaimed;
        }
        var data = DataManager.I.saveData;
        SetClickable(BTN_DAILY_TASK_X2, !data.doubleDailyTaskReward);
        // New tasks are offered only when no drawn row is left unclaimed, since one such row turns
        // allClaimed false.
        SetClickable(BTN_DAILY_TASK_REFRESH, allClaimed && !data.refreshDailyTaskReward);
        return canClaim;
    }

    private void Claim(int task)
    {
        AudioManager.I.PlaySound(MenuSoundIndex.CHOOSE);
        var row = Rows[task];
        var progress = DataManager.I.GetDailyMission(row.id);
        // Checked again against the data, because the button shows only the state at the last
        // Redraw.
        if (progress.isClaimed || progress.number < row.target)
            return;
        int amount = row.reward * Factor;
        if (row.reward_type == CurrencyType.DIAMOND)
            DataManager.I.AddDiamond(amount);
        else if (row.reward_type == CurrencyType.QUELT)
            DataManager.I.AddQuelt(amount);
        DataManager.I.ClaimedDailyMission(row.id);
        // Each claim also reports one step for the COMPLETE_ALL mission, ahead of Redraw so that
        // the list is drawn from the updated progress.
        DataManager.I.UpdateDailyMission((int)DailyTaskType.COMPLETE_ALL, 1);
        Redraw();
    }

    /// <summary>A rewarded video within today's cap; the grant runs only for a video watched to the end.</summary>
    private void OfferVideo(Action grant)
    {
        // At the cap the && stops before ShowVideo is called. That case and a false result from
        // ShowVideo both lead to the same message.
        bool shown =
            DataManager.I.saveData.rewardVideoView < DailyVideoCap
            && AdsManager.I.ShowVideo(answer =>
            {
                if (answer != AdsManager.AdsVideoEndError.None)
                    return;
                // The grant comes before the save so that the flags it sets are saved with the
                // view count, and Redraw comes last to show them.
                grant();
                DataManager.I.ViewRewaredAds();
                DataManager.I.SaveGameData();
                Redraw();
            });
        if (!shown)
            DialogManager.Show(
                DialogIndex.MessageDialog,
                new MessageDialogParams { msg = BoosterDialog.NoVideoMessage }
            );
    }

    private static void SetClickable(Button button, bool clickable)
    {
        button.Interactable = clickable;
        // The grey look is applied only when the button's target graphic is an Image; Interactable
        // is set either way.
        if (button.TargetGraphic is Image image)
            image.Grey = !clickable;
    }
}
