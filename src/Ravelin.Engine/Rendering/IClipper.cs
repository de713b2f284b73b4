namespace Ravelin.Engine.Rendering;

/// <summary>A component whose object's rectangle clips everything drawn below it (a scroll view's viewport).</summary>
public interface IClipper
{
    bool ClipsChildren { get; }
}
