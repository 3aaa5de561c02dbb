namespace Tornaby.Engine.UI;

// The pointer's events. A behaviour receives one by implementing its interface; the event goes to the
// nearest object at or above the hit that has a receiver, so a label inside a button clicks the button.

public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData data);
}

public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData data);
}

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData data);
}

public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData data);
}

/// <summary>Down and up on the same receiver, with no drag of another receiver in between.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData data);
}

/// <summary>Called on press for the receiver that would be dragged (scroll views stop their glide here).</summary>
public interface IInitializePotentialDragHandler
{
    void OnInitializePotentialDrag(PointerEventData data);
}

public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData data);
}

public interface IDragHandler
{
    void OnDrag(PointerEventData data);
}

public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData data);
}

/// <summary>The wheel turned over it; <see cref="PointerEventData.ScrollDelta"/> y &gt; 0 looks further up.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData data);
}

/// <summary>Became the current selection (focus).</summary>
public interface ISelectHandler
{
    void OnSelect(PointerEventData? data);
}

public interface IDeselectHandler
{
    void OnDeselect(PointerEventData? data);
}
