using System.Globalization;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.UI;
using Vantrel.Game.Core.Boot;
using Vantrel.Game.Core.Config;
using Vantrel.Game.Core.Profile;
using Vantrel.Game.Core.Services;
using Vantrel.Game.Core.UI;

namespace Vantrel.Game.Meta;

/// <summary>Every fighter as a card, in the order of how it is won, each with its own way to unlock it.</summary>
public sealed class CollectionMenu : BaseUIMenu
{
    public const string Identifier = "CollectionMenu";
    public const string TitleFormat = "CHARACTER: <color=#5BE38A>{0}</color>/<color=#FF4D5E>{1}</color>";

    /// <summary>The price kinds in the order the cards show them.</summary>
    public static readonly CurrencyType[] sFighterOrderByCurrency =
    [
        CurrencyType.DIRECT_ADS,
        CurrencyType.QUELT,
        CurrencyType.DIAMOND,
        CurrencyType.NOT_FOR_SALE,
        CurrencyType.CASINO,
        CurrencyType.NOEL_GIFT,
        CurrencyType.ADS,
        CurrencyType.TOWER,
        CurrencyType.COMMING_SOON,
    ];

    public Text TitleText = null!;
    public Text QueltText = null!;
    public Text DiamondText = null!;
    public Button QueltButton = null!;
    public Button DiamondButton = null!;
    public RectTransform FighterContent = null!;
    public Func<Node, FighterCollectionElement> CardTemplate = null!;

    public readonly List<FighterCollectionElement> mFighterUIs = [];

    private static List<ConfigFighterRecord> Records => ConfigDataManager.configFighter!.records;

    public override void Preload()
    {
        // A stable sort: fighters of one kind and price keep the table's order.
        var rows = Records
            .Where(r => r.price_type != CurrencyType.NOEL_GIFT || DataManager.I.IsUnlockCharacter(r.name))
            .Order(Comparer<ConfigFighterRecord>.Create(CompareForDisplay));
        foreach (var row in rows)
        {
            var card = CardTemplate(FighterContent.Node);
            card.Init(row);
            mFighterUIs.Add(card);
        }
        if (BackButton != null)
        {
            BackButton.OnClick.AddListener(() =>
            {
                AudioManager.I.PlaySound(MenuSoundIndex.BACK);
                Pop();
            });
        }
        // The balances open the store through the menu curtain, which the bar alone does not draw.
        foreach (var button in new[] { QueltButton, DiamondButton })
        {
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(GoToStoreMenu);
        }
    }

    public override void Init(object[]? initParams) => UpdateUI();

    public override void WhenBecomeTopMenu() => UpdateUI();

    public override void UpdateUI()
    {
        var data = DataManager.I;
        QueltText.Content = data.quelt.ToString(CultureInfo.InvariantCulture);
        DiamondText.Content = data.diamond.ToString(CultureInfo.InvariantCulture);
        TitleText.Content = string.Format(
            CultureInfo.InvariantCulture,
            TitleFormat,
            data.GetNumUnlockedCharacter(),
            Records.Count
        );
        foreach (var card in mFighterUIs)
            card.UpdateUI();
    }

    public void GoToStoreMenu()
    {
        AudioManager.I.PlaySound(MenuSoundIndex.CLICK);
        GlobalGUI.I.loadUIView.StartLoadView(() => CanvasManager.Push(CurrencyBar.StoreMenu, null));
    }

    /// <summary>
    /// By the kind's place in the display order, then by rising price; among diamond fighters one priced below 0
    /// (owned from the start) comes after the bought ones.
    /// </summary>
    public static int CompareForDisplay(ConfigFighterRecord a, ConfigFighterRecord b)
    {
        int byType = DisplayPlace(a.price_type).CompareTo(DisplayPlace(b.price_type));
        if (byType != 0)
            return byType;
        if (a.price_type == CurrencyType.DIAMOND && (a.unlock_price < 0 || b.unlock_price < 0))
            return b.unlock_price.CompareTo(a.unlock_price);
        return a.unlock_price.CompareTo(b.unlock_price);
    }

    private static int DisplayPlace(CurrencyType type)
    {
        int at = Array.IndexOf(sFighterOrderByCurrency, type);
        return at < 0 ? sFighterOrderByCurrency.Length : at;
    }
}
