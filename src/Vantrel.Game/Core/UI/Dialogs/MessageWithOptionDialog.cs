using Vantrel.Engine.UI;
using Vantrel.Game.Core.Services;

namespace Vantrel.Game.Core.UI;

/// <summary>A message with an option button (most often a video offer) and a back button; both close it first.</summary>
public sealed class MessageWithOptionDialog : BaseDialog
{
    public const string OfferTitle = "OFFER";
    public const string NoticeTitle = "NOTICE";

    /// <summary>The heading: a video offer reads as an offer, a question or a way elsewhere as a notice.</summary>
    public Text? Title { get; set; }

    public Text msg { get; set; } = null!;

    public Text optionText { get; set; } = null!;

    public Text okText { get; set; } = null!;

    /// <summary>The video mark on the option button.</summary>
    public Image adsText { get; set; } = null!;

    public Button optionButton { get; set; } = null!;

    public Action? OnOptionButton { get; set; }

    public Action? OnBackButton { get; set; }

    public override void Setup(DialogParams? dialogParams)
    {
        var record = (MessageWithOptionDialogParams)dialogParams!;
        msg.Content = record.msg;
        OnOptionButton = record.OnOptionButton;
        OnBackButton = record.OnBackButton;
        optionButton.OnClick.RemoveAllListeners();
        optionButton.OnClick.AddListener(() =>
        {
            AudioManager.I.PlaySound(MenuSoundIndex.CLICK);
            DialogManager.Hide();
            OnOptionButton?.Invoke();
        });
        optionText.Content = record.option;
        if (!string.IsNullOrEmpty(record.defaultOption))
            okText.Content = record.defaultOption;
        adsText.Node.SetActive(record.isWatchAds);
        if (Title != null)
            Title.Content = record.isWatchAds ? OfferTitle : NoticeTitle;
        MessageWithOptionDialogLayout.PlaceOptionLabel(optionText, record.isWatchAds);
    }

    public override void OnBack()
    {
        AudioManager.I.PlaySound(MenuSoundIndex.CLICK);
        DialogManager.Hide();
        OnBackButton?.Invoke();
    }
}
