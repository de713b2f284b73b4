namespace Ravelin.Engine.Rendering;

/// <summary>A drawn element that catches the pointer inside its rectangle.</summary>
public interface IRaycastTarget
{
    bool raycastTarget { get; }
}
