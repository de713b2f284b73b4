namespace Ravelin.Engine.Rendering;

/// <summary>A picture the renderer has loaded; the id is the renderer's own.</summary>
public readonly record struct TextureHandle(int Id, int Width, int Height)
{
    public bool IsValid => Id > 0;
}
