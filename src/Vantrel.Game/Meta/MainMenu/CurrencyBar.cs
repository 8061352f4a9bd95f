/*
 * Shows the profile's quelt and diamond balances as plain digits and makes both chips ways into
 * the store. Awake attaches the click handlers. OnEnable writes both texts and then subscribes to
 * the data manager's two change events, and OnDisable takes the same two handlers off, so a hidden
 * bar holds no subscription.
 */
using System.Globalization;
using Vantrel.Engine.UI;
using Vantrel.Game.Core.Profile;
using Vantrel.Game.Core.Services;
using Vantrel.Game.Core.UI;

namespace Vantrel.Game.Meta;

/// <summary>The two balances that a screen carries; it follows every change while it is shown, and opens the store.</summary>
public sealed class CurrencyBar : BaseUIComp
{
    public const string StoreMenu = "CurrencyOfferMenu";

    public Button QueltBar = null!;
    public Button DiamondBar = null!;
    public Text QueltText = null!;
    public Text DiamondText = null!;

    protected override void Awake()
    {
        QueltBar.OnClick.AddListener(OpenStore);
        DiamondBar.OnClick.AddListener(OpenStore);
    }

    protected override void OnEnable()
    {
        // A change made while the bar was disabled raised no call here, so both texts are read
        // afresh on enabling.
        UpdateQuelt();
        UpdateDiamond();
        DataManager.I.EventQueltChanged += UpdateQuelt;
        DataManager.I.EventDiamondChanged += UpdateDiamond;
    }

    protected override void OnDisable()
    {
        DataManager.I.EventQueltChanged -= UpdateQuelt;
        DataManager.I.EventDiamondChanged -= UpdateDiamond;
    }

    public void UpdateQuelt() => QueltText.Content = DataManager.I.quelt.ToString(CultureInfo.InvariantCulture);

    public void UpdateDiamond() => DiamondText.Content = DataManager.I.diamond.ToString(CultureInfo.InvariantCulture);

    private static void OpenStore()
    {
        AudioManager.I.PlaySound(MenuSoundIndex.CLICK);
        CanvasManager.Push(StoreMenu, null);
    }
}
