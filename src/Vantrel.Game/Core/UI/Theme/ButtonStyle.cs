namespace Vantrel.Game.Core.UI;

/// <summary>The three kinds of button: gold for the main action, cyan-outlined for the rest, red for danger.</summary>
public enum ButtonStyle
{
    Primary,
    Secondary,
    Danger,
}
