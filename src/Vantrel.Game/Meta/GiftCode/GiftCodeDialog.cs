using System.Globalization;
using Vantrel.Engine.UI;
using Vantrel.Game.Core.Services;
using Vantrel.Game.Core.UI;

namespace Vantrel.Game.Meta;

/// <summary>Where a player types or pastes a gift code and redeems it; it shows the id a code can be meant for.</summary>
public sealed class GiftCodeDialog : BaseDialog
{
    public const string UserIdFormat = "User ID: {0}";
    public const string ErrorFormat = "Giftcode error: {0}!!";

    public TextField GiftCodeField = null!;
    public Text DeviceIDText = null!;

    /// <summary>How many of the code's characters are in, out of how many.</summary>
    public Text? CodeCount;

    protected override void Awake()
    {
        base.Awake();
        GiftCodeField.ValueChanged += ShowCount;
    }

    public override void Setup(DialogParams? dialogParams)
    {
        GiftCodeField.Value = "";
        DeviceIDText.Content = string.Format(
            CultureInfo.InvariantCulture,
            UserIdFormat,
            GiftCodeManager.I.GetShortUDID()
        );
    }

    /// <summary>The field takes the keyboard at once, so that a player can type or paste straight away.</summary>
    public override void WalkIn() => GiftCodeField.Focus();

    public override void WalkOut() => GiftCodeField.Blur();

    public void OnUse()
    {
        AudioManager.I.PlaySound(MenuSoundIndex.CLICK);
        string code = GiftCodeField.Value;
        var result = (GiftCodeManager.eReturnCode)GiftCodeManager.I.SendGiftCode(code);
        GiftCodeField.Value = "";
        if (result != GiftCodeManager.eReturnCode.None)
        {
            DialogManager.Show(
                DialogIndex.MessageDialog,
                new MessageDialogParams
                {
                    msg = string.Format(CultureInfo.InvariantCulture, ErrorFormat, result),
                    // Back in the box, the field takes the keyboard again for the next try.
                    OnButtonOK = GiftCodeField.Focus,
                }
            );
        }
    }

    public void OnClose() => OnBack();

    private void ShowCount(string value)
    {
        if (CodeCount != null)
            CodeCount.Content = string.Format(
                CultureInfo.InvariantCulture,
                "{0}/{1}",
                value.Length,
                GiftCodeManager.CodeLength
            );
    }
}
