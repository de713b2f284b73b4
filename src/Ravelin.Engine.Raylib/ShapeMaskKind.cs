/*
 * Picks the coverage formula, padding and corner size that ShapeMask uses.
 */
namespace Ravelin.Engine.Raylib;

public enum ShapeMaskKind : byte
{
    Fill,
    Stroke,
    Shadow,
}
