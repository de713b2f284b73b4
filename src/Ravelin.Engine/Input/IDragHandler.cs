namespace Ravelin.Engine.Input;

/// <summary>Receives a press that moves: begin, every move, and end.</summary>
public interface IDragHandler
{
    void OnBeginDrag(PointerEvent e);
    void OnDrag(PointerEvent e);
    void OnEndDrag(PointerEvent e);
}
