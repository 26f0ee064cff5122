namespace Frostline.Engine;

// Components that implement these get pointer events from the UI event system. Events go to the
// first object, from the one hit upward, that has a component handling them.

public interface IPointerClickHandler { void OnPointerClick(PointerEventData eventData); }

public interface IPointerDownHandler { void OnPointerDown(PointerEventData eventData); }

public interface IPointerUpHandler { void OnPointerUp(PointerEventData eventData); }

/// <summary>Sent to every object from the one under the pointer upward, as the pointer arrives.</summary>
public interface IPointerEnterHandler { void OnPointerEnter(PointerEventData eventData); }

/// <summary>Sent to every object the pointer has left, from the one it was over upward.</summary>
public interface IPointerExitHandler { void OnPointerExit(PointerEventData eventData); }
