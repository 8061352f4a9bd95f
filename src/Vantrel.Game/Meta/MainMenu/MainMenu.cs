using Vantrel.Game.Core.Profile;
using Vantrel.Game.Core.Services;
using Vantrel.Game.Core.UI;

namespace Vantrel.Game.Meta;

/// <summary>The game's cover and the way into every mode.</summary>
public sealed class MainMenu : BaseUIMenu
{
    public const string Identifier = "MainMenu";

    /// <summary>Made once per launch, at start-up: the day's reset of the profile happens here.</summary>
    public override void Preload() => DataManager.I.CheckResetNewDay();

    internal void OnHelp()
    {
        AudioManager.I.PlaySound(MenuSoundIndex.CLICK);
        DialogManager.Show(DialogIndex.HelpDialog);
    }
}
