namespace Ravelin.Engine.Rendering;

/// <summary>A component that draws itself; called in drawing order while it is live.</summary>
public interface IDrawable
{
    void Draw(in DrawContext context);
}
