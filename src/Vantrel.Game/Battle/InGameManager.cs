using KorrinFramework;

namespace Vantrel.Game.Battle;

/// <summary>The running battle's controller. Only what the menus need of it so far: whether one runs, and its pause.</summary>
public sealed class InGameManager : SingletonMono<InGameManager>
{
    /// <summary>Whether the fighters stand paused (their sounds too) under a dialog.</summary>
    public bool IsPaused { get; private set; }

    public void OnPause() => IsPaused = true;

    public void OnResume() => IsPaused = false;
}
