using System.Numerics;

namespace Ravelin.Engine.Input;

/// <summary>A pointer event in design-canvas coordinates.</summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 PressPosition, Vector2 Delta, float Scroll);
