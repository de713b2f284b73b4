/*
 * Names three horizontal text positions; an unset field holds Left.
 */
namespace Ravelin.Engine.Rendering;

public enum TextAlign
{
    Left,
    Centre,
    Right,
}
