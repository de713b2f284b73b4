/*
 * Names three vertical positions; an unset field holds Top.
 */
namespace Ravelin.Engine.Rendering;

public enum VerticalAlign
{
    Top,
    Middle,
    Bottom,
}
