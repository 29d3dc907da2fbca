namespace Brenvale.Engine.Ui;

/// <summary>Receives a press on the element.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData e);
}

/// <summary>Receives the end of a press that began on the element, wherever the pointer is.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData e);
}

/// <summary>Receives a press and release both on the element.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData e);
}

/// <summary>Receives the end of a press that did not click: released elsewhere, taken by a drag, or cancelled.</summary>
public interface IPointerCancelHandler
{
    void OnPointerCancel(PointerEventData e);
}

/// <summary>Receives the pointer arriving over the element.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData e);
}

/// <summary>Receives the pointer leaving the element.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData e);
}

/// <summary>Hears of a press that may become a drag.</summary>
public interface IInitializePotentialDragHandler
{
    void OnInitializePotentialDrag(PointerEventData e);
}

/// <summary>Receives the start of a drag, once the pointer has moved past the threshold.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData e);
}

/// <summary>Receives every move of a drag.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData e);
}

/// <summary>Receives the end of a drag.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData e);
}

/// <summary>Receives wheel turns over the element.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData e);
}

/// <summary>Hears that the element became the selected one (a text field takes focus).</summary>
public interface ISelectHandler
{
    void OnSelect(PointerEventData? e);
}

/// <summary>Hears that the element stopped being the selected one.</summary>
public interface IDeselectHandler
{
    void OnDeselect(PointerEventData? e);
}
