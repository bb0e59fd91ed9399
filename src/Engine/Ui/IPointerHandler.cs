namespace Engine.Ui;

/// <summary>
/// A component that takes pointer events. A hit goes to the nearest object, at or above the widget
/// under the pointer, that has a live component implementing this; every such component on that
/// object gets the event. Implement only the moments you need.
/// </summary>
public interface IPointerHandler
{
    void OnPointerEnter(in PointerEvent e) { }

    void OnPointerExit(in PointerEvent e) { }

    void OnPointerDown(in PointerEvent e) { }

    /// <summary>The pointer moved while held after going down on this object.</summary>
    void OnDrag(in PointerEvent e) { }

    /// <summary>The pointer was released after going down on this object, wherever it is now.</summary>
    void OnPointerUp(in PointerEvent e) { }

    /// <summary>Down and up both on this object.</summary>
    void OnPointerClick(in PointerEvent e) { }
}
