namespace Jibworks.Engine.Ui;

// The pointer events the interface delivers. Each goes to the first live component implementing the handler on the
// element under the pointer or on one of its ancestors, so a button's label passes its press to the button.

/// <summary>The pointer went down on the element.</summary>
public interface IPointerDownHandler { void OnPointerDown(PointerEventData e); }

/// <summary>The pointer that went down on the element was released (anywhere), or a drag took the press away.</summary>
public interface IPointerUpHandler { void OnPointerUp(PointerEventData e); }

/// <summary>Pressed and released on the same element without a drag elsewhere in between.</summary>
public interface IPointerClickHandler { void OnPointerClick(PointerEventData e); }

/// <summary>The pointer came over the element (desktop hover).</summary>
public interface IPointerEnterHandler { void OnPointerEnter(PointerEventData e); }

/// <summary>The pointer left the element.</summary>
public interface IPointerExitHandler { void OnPointerExit(PointerEventData e); }

/// <summary>A press landed on this drag handler: a chance to stop inertia before any movement.</summary>
public interface IInitializePotentialDragHandler { void OnInitializePotentialDrag(PointerEventData e); }

/// <summary>The pressed pointer moved past the drag threshold.</summary>
public interface IBeginDragHandler { void OnBeginDrag(PointerEventData e); }

/// <summary>The dragged pointer moved.</summary>
public interface IDragHandler { void OnDrag(PointerEventData e); }

/// <summary>The dragged pointer was released.</summary>
public interface IEndDragHandler { void OnEndDrag(PointerEventData e); }

/// <summary>The wheel turned over the element.</summary>
public interface IScrollHandler { void OnScroll(PointerEventData e); }
