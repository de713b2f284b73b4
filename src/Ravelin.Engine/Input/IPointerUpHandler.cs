/*
 * Reaches the component that took the press, even if released elsewhere.
 */
namespace Ravelin.Engine.Input;

public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent e);
}
