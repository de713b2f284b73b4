/*
 * Called in frames with non-zero scroll, on the nearest live handler.
 */
namespace Ravelin.Engine.Input;

public interface IScrollHandler
{
    void OnScroll(PointerEvent e);
}
