/*
 * Called on release when the same component took the press and no drag began.
 */
namespace Ravelin.Engine.Input;

public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent e);
}
