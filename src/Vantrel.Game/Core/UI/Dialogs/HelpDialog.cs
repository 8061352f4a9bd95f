using Vantrel.Game.Battle;

namespace Vantrel.Game.Core.UI;

/// <summary>
/// The control help. Over a running battle it holds both fighters (and their sounds) while it shows; from the main
/// menu there is no battle, and it touches none: it looks the battle up and never makes one by asking for it.
/// </summary>
public sealed class HelpDialog : BaseDialog
{
    public override void WalkIn() => InGameManager.Running?.OnPause();

    public override void WalkOut() => InGameManager.Running?.OnResume();
}
