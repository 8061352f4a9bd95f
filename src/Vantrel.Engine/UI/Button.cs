namespace Vantrel.Engine.UI;

/// <summary>A click (down and up on it, with no drag taken elsewhere) calls <see cref="OnClick"/> while it is interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public UiEvent OnClick { get; } = new();

    public void OnPointerClick(PointerData pointer)
    {
        if (IsInteractable)
            OnClick.Invoke();
    }
}
