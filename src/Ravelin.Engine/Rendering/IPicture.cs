namespace Ravelin.Engine.Rendering;

/// <summary>A picture drawn by code into a rectangle (hearts, coins, emblems).</summary>
public interface IPicture
{
    void Draw(in DrawContext context, RectF rect, Colour tint);
}
