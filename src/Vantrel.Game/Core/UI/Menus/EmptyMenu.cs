namespace Vantrel.Game.Core.UI;

/// <summary>The menu shown during a battle: nothing of its own, so the fight shows through.</summary>
public sealed class EmptyMenu : BaseUIMenu
{
    public const string Identifier = "EmptyMenu";
}
