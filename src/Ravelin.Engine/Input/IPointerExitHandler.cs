/*
 * Called when the hovered element changes, before the new one's enter.
 */
namespace Ravelin.Engine.Input;

public interface IPointerExitHandler
{
    void OnPointerExit(PointerEvent e);
}
