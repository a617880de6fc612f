namespace TrainGame.Engine.UI;

/// <summary>
/// A component on a UI element that follows the pointer pressed on it: down once, drag every
/// frame it stays held (wherever it goes), up once when it is released. The element must catch
/// the pointer (an image that is a raycast target, on it or on a child).
/// </summary>
public interface IPointerHandler
{
    void OnPointerDown(PointerEventData e);
    void OnPointerDrag(PointerEventData e);
    void OnPointerUp(PointerEventData e);
}
