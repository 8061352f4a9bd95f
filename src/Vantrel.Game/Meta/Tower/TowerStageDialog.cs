using System.Globalization;
using System.Numerics;
using Vantrel.Engine.UI;
using Vantrel.Game.Battle;
using Vantrel.Game.Core.Config;
using Vantrel.Game.Core.UI;

namespace Vantrel.Game.Meta.Tower;

/// <summary>
/// What both stage dialogs show of a stage: its title, the fighters it asks for, its reward and up to five of its
/// enemies. Every element is set at each setup, since the dialogs are pooled.
/// </summary>
public abstract class TowerStageDialog : BaseDialog
{
    public const string TitleFormat = "Tower Stage {0}";
    public const string RequirementFormat = "Requirement: Collect {0} Character!";
    public const string RewardFormat = "Reward: {0}";
    public const string FighterRewardText = "Reward: ";
    public const int ShownEnemies = 5;

    public Text TitleText = null!;
    public Text RequirementText = null!;
    public Image DiamondRewardImage = null!;
    public Image CoinRewardImage = null!;
    public Image FighterRewardImage = null!;
    public Text RewardText = null!;

    /// <summary>The prize fighter's name beside its portrait; empty for coins and diamonds.</summary>
    public Text FighterRewardName = null!;

    /// <summary>Room the reward's icon takes at the well's end, and a fighter's name before it.</summary>
    public const float BeforeIcon = 96f;
    public const float NameWidth = 130f;
    public const float WellWidth = 250f;
    public const float FighterWellWidth = 340f;

    /// <summary>Ten portraits: enemy slot k uses k for the light skeleton and k + 5 for the heavy one.</summary>
    public UiSkeleton[] EnemyImage = [];

    /// <summary>Each slot's pedestal, shown under an enemy.</summary>
    public Engine.Scenes.Node[] EnemySlots = [];

    public TowerConfigData? mConfig;

    /// <summary>Canvas units between neighbouring enemy slots, so a short line-up can be centred.</summary>
    public float SlotSpacing = 120f;

    /// <summary>Shows that stage; false when it is outside the table.</summary>
    protected bool ShowStage(int stage)
    {
        mConfig = TowerManager.I.GetStage(stage);
        TitleText.Content = string.Format(CultureInfo.InvariantCulture, TitleFormat, stage + 1);
        var config = mConfig ?? new TowerConfigData();
        RequirementText.Content = string.Format(
            CultureInfo.InvariantCulture,
            RequirementFormat,
            config.NumFighterRequire
        );
        ShowReward(config.Reward);
        var fighters = ConfigDataManager.configFighter!;
        for (int k = 0; k < ShownEnemies; k++)
        {
            var record = k < config.Enemies.Count ? fighters.GetRecord(config.Enemies[k]) : null;
            UiSkeleton[] pair = [EnemyImage[k], EnemyImage[k + ShownEnemies]];
            GameManager.SetSkeletonGraphic(pair, record?.skeleton_data_index ?? -1, record?.skin_name ?? "");
            if (k < EnemySlots.Length)
                EnemySlots[k].SetActive(record != null);
            Centre(k, Math.Min(config.Enemies.Count, ShownEnemies));
        }
        return mConfig != null;
    }

    /// <summary>Slot k of a line-up of n, centred in the well.</summary>
    private void Centre(int k, int n)
    {
        float x = (k - (Math.Max(n, 1) - 1) / 2f) * SlotSpacing;
        foreach (var part in new[] { EnemyImage[k].Node, EnemyImage[k + ShownEnemies].Node, EnemySlots[k] })
        {
            var rect = part.GetComponent<Engine.UI.RectTransform>()!;
            rect.AnchoredPosition = rect.AnchoredPosition with { X = x };
        }
    }

    private void ShowReward(TowerReward reward)
    {
        var kind = reward.Kind;
        DiamondRewardImage.Node.SetActive(kind == TowerRewardKind.Diamond);
        CoinRewardImage.Node.SetActive(kind == TowerRewardKind.Coin);
        FighterRewardImage.Node.SetActive(kind == TowerRewardKind.Fighter);
        RewardText.Content = kind switch
        {
            TowerRewardKind.Diamond => string.Format(CultureInfo.InvariantCulture, RewardFormat, reward.Diamond),
            TowerRewardKind.Coin => string.Format(CultureInfo.InvariantCulture, RewardFormat, reward.Coin),
            _ => FighterRewardText,
        };
        bool fighter = kind == TowerRewardKind.Fighter;
        var prize = fighter ? ConfigDataManager.configFighter!.GetRecord(reward.Fighter) : null;
        FighterRewardName.Content = fighter ? (prize?.display_name ?? reward.Fighter).ToUpperInvariant() : "";
        // The well grows to hold a fighter's name, and stays snug round an amount.
        var well = Engine.UI.RectTransform.Of(RewardText.Node.Parent!);
        well.SizeDelta = well.SizeDelta with { X = fighter ? FighterWellWidth : WellWidth };
        RewardText.RectTransform.Span(
            Vector2.Zero,
            Vector2.One,
            new(20, 2, fighter ? BeforeIcon + NameWidth + 8 : BeforeIcon, 2)
        );
        if (fighter)
        {
            var record = prize;
            FighterRewardImage.Sprite = UiKit.Avatar(record?.image ?? reward.Fighter);
            FighterRewardImage.PreserveAspect = true;
        }
    }
}
