/*
 * Called once when the hovered element changes, after the old one's exit.
 */
namespace Ravelin.Engine.Input;

public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEvent e);
}
