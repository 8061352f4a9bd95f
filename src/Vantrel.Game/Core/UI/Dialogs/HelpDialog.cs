using Vantrel.Game.Battle;

namespace Vantrel.Game.Core.UI;

/// <summary>
/// The control help. Over a running battle it holds both fighters (and their sounds) while it shows; from the main
/// menu there is no battle, and it touches none: it looks the battle up and never makes one by asking for it.
/// Over the pause menu the fighters are held already, and closing the help leaves them to the pause.
/// </summary>
public sealed class HelpDialog : BaseDialog
{
    /// <summary>Whether this dialog paused the fighters itself, and so resumes them when it goes.</summary>
    private bool _holdsBattle;

    public override void WalkIn()
    {
        // A dialog over the help walks it in again when it closes: it holds the fighters once.
        if (_holdsBattle || InGameManager.Running is not { IsPaused: false } battle)
            return;
        battle.OnPause();
        _holdsBattle = true;
    }

    public override void WalkOut()
    {
        if (!_holdsBattle)
            return;
        _holdsBattle = false;
        InGameManager.Running?.OnResume();
    }
}
