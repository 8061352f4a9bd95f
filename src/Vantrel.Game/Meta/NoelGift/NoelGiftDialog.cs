using System.Collections;
using System.Globalization;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.Timing;
using Vantrel.Engine.UI;
using Vantrel.Game.Core.Profile;
using Vantrel.Game.Core.Services;
using Vantrel.Game.Core.UI;

namespace Vantrel.Game.Meta;

/// <summary>The seasonal gift: a countdown to the claim time, then a button that claims the fighter.</summary>
public sealed class NoelGiftDialog : BaseDialog
{
    public const string CooldownPrefix = "Cooldown: ";

    public Button OKButton = null!;
    public Button ClaimButton = null!;
    public Text CooldownText = null!;

    /// <summary>Says the gift is ready where the countdown stood.</summary>
    public Node? ReadyText;

    private Routine? _countdown;

    public override void Setup(DialogParams? dialogParams)
    {
        if (_countdown != null)
            StopRoutine(_countdown);
        _countdown = null;
        if (RemainingSeconds() <= 0)
            ShowClaim();
        else
        {
            OKButton.Node.SetActive(true);
            CooldownText.Node.SetActive(true);
            ClaimButton.Node.SetActive(false);
            ReadyText?.SetActive(false);
            _countdown = StartRoutine(Countdown());
        }
    }

    public void OnOK()
    {
        AudioManager.I.PlaySound(MenuSoundIndex.CLICK);
        DialogManager.Hide();
    }

    public void OnClaim()
    {
        AudioManager.I.PlaySound(MenuSoundIndex.CLICK);
        // Claiming again, for whatever reason the box is shown again, leaves the roster as it is.
        if (!DataManager.I.IsUnlockCharacter(NoelGiftManager.sNoelGiftFighter))
            DataManager.I.UnlockNewCharacter(CurrencyType.ADS, 0, NoelGiftManager.sNoelGiftFighter);
        DialogManager.Hide();
    }

    /// <summary>"HH:MM:SS", hours running past a day when there are that many.</summary>
    public static string FormatCooldown(long seconds) =>
        CooldownPrefix
        + string.Format(
            CultureInfo.InvariantCulture,
            "{0:D2}:{1:D2}:{2:D2}",
            seconds / 3600,
            seconds % 3600 / 60,
            seconds % 60
        );

    private static long RemainingSeconds() => (long)NoelGiftManager.I.GetRemainTime();

    private IEnumerator Countdown()
    {
        while (true)
        {
            long remaining = RemainingSeconds();
            if (remaining <= 0)
            {
                ShowClaim();
                _countdown = null;
                yield break;
            }
            CooldownText.Content = FormatCooldown(remaining);
            yield return Wait.RealSeconds(1f);
        }
    }

    private void ShowClaim()
    {
        OKButton.Node.SetActive(false);
        CooldownText.Node.SetActive(false);
        ClaimButton.Node.SetActive(true);
        ReadyText?.SetActive(true);
    }
}
