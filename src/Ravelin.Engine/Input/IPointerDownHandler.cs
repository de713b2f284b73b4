namespace Ravelin.Engine.Input;

/// <summary>Receives the press that begins on it.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent e);
}
