using System.Globalization;
using System.Numerics;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.UI;
using Vantrel.Game.Battle;
using Vantrel.Game.Core.Boot;
using Vantrel.Game.Core.Profile;
using Vantrel.Game.Core.Services;
using Vantrel.Game.Core.UI;

namespace Vantrel.Game.Meta.Tower;

/// <summary>
/// The tower's ladder: twenty floors around the stage being climbed, the ten below it and the nine above, stacked
/// from the foot up. It opens on the current stage and scrolls. Back leads to the mode menu, over the main menu.
/// </summary>
public sealed class TowerModeMainMenu : BaseUIMenu
{
    public const string Identifier = Battle.Results.ResultScreens.TowerLadderMenu;
    public const string ProgressFormat = "STAGE {0} OF {1}";
    public const string ClearedText = "ALL {0} CLEARED";

    /// <summary>Floors made once; the stage being climbed is the eleventh from the bottom.</summary>
    public static int sMaxStageUI = 20;
    public const int FloorsBelowCurrent = 10;

    public Func<Node, TowerStageUI> TowerStagePrefab = null!;
    public RectTransform TowerStageContent = null!;
    public ScrollView Scroll = null!;
    public Text ProgressText = null!;
    public Text QueltText = null!;
    public Text DiamondText = null!;

    /// <summary>The rock the tower stands on, shown when the first stage's floor is.</summary>
    public Node Foot = null!;

    public List<TowerStageUI> mStageUIs = [];

    public override void Preload()
    {
        for (int i = 0; i < sMaxStageUI; i++)
        {
            var floor = TowerStagePrefab(TowerStageContent.Node);
            // Each new floor goes on top, so the last one made is the highest stage.
            floor.Node.SiblingIndex = 0;
            mStageUIs.Add(floor);
        }
        BackButton?.OnClick.AddListener(OnBack);
    }

    public override void Init(object[]? initParams) => UpdateUI();

    public override void UpdateUI()
    {
        var tower = TowerManager.I;
        int current = tower.CurrentTower;
        for (int i = 0; i < mStageUIs.Count; i++)
            mStageUIs[i].UpdateUI(current + i - FloorsBelowCurrent);
        Foot.SetActive(mStageUIs.Any(f => f.mStageIndex == 0 && f.Node.ActiveSelf));
        ProgressText.Content =
            current >= tower.MaxStage
                ? string.Format(CultureInfo.InvariantCulture, ClearedText, tower.MaxStage)
                : string.Format(CultureInfo.InvariantCulture, ProgressFormat, current + 1, tower.MaxStage);
        QueltText.Content = DataManager.I.quelt.ToString("N0", CultureInfo.InvariantCulture);
        DiamondText.Content = DataManager.I.diamond.ToString("N0", CultureInfo.InvariantCulture);
        ShowCurrentStage();
    }

    /// <summary>Scrolls so the stage being climbed (the roof, once all are cleared) sits in the middle of the view.</summary>
    public void ShowCurrentStage()
    {
        TowerStageContent.Node.GetComponent<LayoutGroup>()!.Apply();
        int target = Math.Min(TowerManager.I.CurrentTower, TowerManager.I.MaxStage);
        var floor = mStageUIs.FirstOrDefault(f => f.mStageIndex == target && f.Node.ActiveSelf);
        if (floor == null)
            return;
        var rect = floor.GetComponent<RectTransform>()!;
        float centre = -rect.AnchoredPosition.Y + rect.Size.Y * (rect.Pivot.Y - 0.5f);
        float wanted = centre - Scroll.Viewport.Size.Y / 2f;
        Scroll.Scroll = new Vector2(0, Math.Clamp(wanted, 0f, Scroll.Range.Y));
    }

    /// <summary>The floor that shows a stage, if one does.</summary>
    public TowerStageUI? FloorOf(int stage) =>
        mStageUIs.FirstOrDefault(f => f.mStageIndex == stage && f.Node.ActiveSelf);

    private void OnBack()
    {
        AudioManager.I.PlaySound(MenuSoundIndex.BACK);
        GlobalGUI.I.loadUIView.StartLoadView(() =>
        {
            CanvasManager.PopAllLayer(eUILayer.Menu);
            // The main menu always lies beneath, so that the mode menu's own Back has somewhere to go.
            CanvasManager.Push(MainMenu.Identifier, null);
            CanvasManager.Push(SelectModeMenu.Identifier, null);
        });
    }
}
