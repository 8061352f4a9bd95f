namespace Vantrel.Engine.UI;

// The canvas's pointer callbacks. Each goes to every live component of the nearest node, from the widget hit
// upwards, that takes it.

public interface IPointerDownHandler
{
    void OnPointerDown(PointerData pointer);
}

public interface IPointerUpHandler
{
    void OnPointerUp(PointerData pointer);
}

/// <summary>Down and up on the same node, with no drag taken over by another in between.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerData pointer);
}

public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerData pointer);
}

public interface IPointerExitHandler
{
    void OnPointerExit(PointerData pointer);
}

/// <summary>Every move of a pointer that went down here, from the first pixel.</summary>
public interface IPointerMoveHandler
{
    void OnPointerMove(PointerData pointer);
}

/// <summary>Moves past the drag threshold; a drag taken by another node than the pressed one ends the press without a click.</summary>
public interface IDragHandler
{
    void OnBeginDrag(PointerData pointer);

    void OnDrag(PointerData pointer);

    void OnEndDrag(PointerData pointer);
}

public interface IScrollHandler
{
    void OnScroll(PointerData pointer, System.Numerics.Vector2 delta);
}
