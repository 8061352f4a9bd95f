namespace Vantrel.Game.Core.UI;

/// <summary>The layers menus open on: the index of the layer's container under "UI" and of its open stack.</summary>
public enum eUILayer
{
    Background = 0,
    Menu = 1,
    Popup = 2,
    AlwaysOnTop = 3,
}
