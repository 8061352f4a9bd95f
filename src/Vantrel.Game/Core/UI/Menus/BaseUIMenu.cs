using Vantrel.Engine.UI;

namespace Vantrel.Game.Core.UI;

/// <summary>One full screen of the game, opened by identifier through <see cref="CanvasManager"/>.</summary>
public class BaseUIMenu : BaseUIComp
{
    /// <summary>The layer it opens on, set by its template.</summary>
    public eUILayer UILayer { get; set; } = eUILayer.Menu;

    /// <summary>Its identifier, written by the canvas manager when it makes the instance.</summary>
    public string UIIdentifier { get; set; } = "";

    /// <summary>The button that Esc presses while this is the top menu; none means Esc does nothing here.</summary>
    public Button? BackButton { get; set; }

    /// <summary>Whether Enter presses the screen's one main (gold) button, as on the result screens.</summary>
    public virtual bool EnterPressesMain => false;

    /// <summary>The menu was opened with these parameters.</summary>
    public virtual void Init(object[]? initParams) { }

    /// <summary>The instance was just made.</summary>
    public virtual void Preload() { }

    /// <summary>Refresh what is shown.</summary>
    public virtual void UpdateUI() { }

    /// <summary>The menu above it on its layer was closed.</summary>
    public virtual void WhenBecomeTopMenu() { }

    public virtual void Pop() => CanvasManager.PopSelf(this, false);
}
