using Ravelin.Engine.Core;

namespace Ravelin.Engine.Rendering;

/// <summary>An element drawn this frame: its object, its box on the canvas and whether it catches the pointer.</summary>
public readonly record struct DrawnElement(GameObject Object, RectF CanvasRect, RectF Clip, System.Numerics.Matrix3x2 Transform, bool CatchesPointer);
