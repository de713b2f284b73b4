using Ravelin.Engine.Rendering;

namespace Ravelin.Engine.Testing;

/// <summary>One recorded draw call: its kind, its box on the canvas, its colour and, for text, the text.</summary>
public sealed record DrawCall(string Kind, RectF Bounds, Colour Colour, string? Text, float FontSize = 0);
