using Vantrel.Engine.Scenes;

namespace Vantrel.Game.Core.UI;

/// <summary>Base of the parts of menus. The menu stack gives it its members.</summary>
public class BaseUIComp : Component { }
