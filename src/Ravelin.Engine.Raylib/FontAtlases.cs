using System.Diagnostics;
using Raylib_cs;
using Ravelin.Engine.Rendering;
using RL = Raylib_cs.Raylib;

namespace Ravelin.Engine.Raylib;

/// <summary>
/// Glyph atlases by pixel size. Text is crispest from an atlas rasterised at the size it appears on
/// screen, so each size in use gets its own, holding both weights; sizes not drawn for a while (after
/// the window is resized, say) are unloaded.
/// </summary>
public sealed class FontAtlases(RaylibTextMeasurer faces) : IDisposable
{
    // A size no text has drawn with for this long goes (a screen left behind); the game may sleep
    // between frames, so this is wall-clock time rather than a count of frames.
    private static readonly long UnusedTicksBeforeUnload = 5 * Stopwatch.Frequency, TicksBetweenChecks = Stopwatch.Frequency;

    private readonly Dictionary<int, FontAtlas> atlases = new();
    private readonly Dictionary<int, Task<FontAtlas>> pending = new();
    // Atlases replaced during a frame: quads already batched may still sample them until it ends.
    private readonly List<FontAtlas> retired = new();
    private readonly List<int> idle = new();
    private long frameStart = Stopwatch.GetTimestamp(), lastCheck;

    /// <summary>
    /// The atlas to draw <paramref name="text"/> from at a pixel size. A new size gets the basic glyphs;
    /// the first text there that needs more rebuilds it with the whole set.
    /// </summary>
    public FontAtlas Get(FontWeight weight, int pixelSize, ReadOnlySpan<char> text)
    {
        if (pending.Count > 0 && pending.Remove(pixelSize, out Task<FontAtlas>? prepared)) Replace(pixelSize, prepared.GetAwaiter().GetResult().Upload());
        atlases.TryGetValue(pixelSize, out FontAtlas? atlas);
        bool needsAll = atlas is not { IsComplete: true } && faces.Face(weight).NeedsMoreThanBasic(text);
        if (atlas == null || needsAll)
        {
            atlas = Rasterise(pixelSize, needsAll).Upload();
            Replace(pixelSize, atlas);
        }
        atlas.LastUsed = frameStart;
        return atlas;
    }

    /// <summary>
    /// Starts rasterising, side by side on workers, the atlases of these sizes that are missing (true:
    /// with the whole set); <see cref="Get"/> uploads each when it is first drawn. A new screen then
    /// does not build its sizes one after another, and the GL work before its first text goes on meanwhile.
    /// </summary>
    public void StartPreparing(IReadOnlyDictionary<int, bool> pixelSizes)
    {
        foreach ((int size, bool all) in pixelSizes)
        {
            if (pending.ContainsKey(size) || (atlases.TryGetValue(size, out FontAtlas? have) && (have.IsComplete || !all))) continue;
            pending[size] = Task.Run(() => Rasterise(size, all));
        }
    }

    /// <summary>The pixel data of the atlases in use, in bytes.</summary>
    public long TextureBytes => atlases.Values.Sum(a => (long)RL.GetPixelDataSize(a.Texture.Width, a.Texture.Height, a.Texture.Format));

    /// <summary>The atlas size for text of <paramref name="fontSize"/> canvas units at <paramref name="pixelsPerUnit"/>.</summary>
    public static int PixelSize(float fontSize, float pixelsPerUnit) => Math.Max(1, (int)MathF.Round(fontSize * pixelsPerUnit));

    /// <summary>
    /// Rasterises the basic atlas of one size at once, so a font raylib cannot read is reported before
    /// anything else starts; it needs no window, and is uploaded when first drawn.
    /// </summary>
    public void Check(int pixelSize)
    {
        RaylibTrace.ErrorsOnly();
        if (!atlases.ContainsKey(pixelSize) && !pending.ContainsKey(pixelSize)) pending[pixelSize] = Task.FromResult(Rasterise(pixelSize, false));
    }

    /// <summary>Called as a frame begins: what draws in it is stamped with its time, read once.</summary>
    public void BeginFrame() => frameStart = Stopwatch.GetTimestamp();

    /// <summary>Called once the frame's drawing has gone to GL.</summary>
    public void EndFrame()
    {
        foreach (FontAtlas atlas in retired) atlas.Dispose();
        retired.Clear();
        long now = Stopwatch.GetTimestamp();
        if (now - lastCheck < TicksBetweenChecks) return;
        lastCheck = now;
        idle.Clear();
        foreach ((int size, FontAtlas atlas) in atlases)
            if (now - atlas.LastUsed > UnusedTicksBeforeUnload) idle.Add(size);
        foreach (int size in idle)
        {
            atlases[size].Dispose();
            atlases.Remove(size);
        }
    }

    public void Dispose()
    {
        foreach (FontAtlas atlas in atlases.Values) atlas.Dispose();
        atlases.Clear();
        foreach (FontAtlas atlas in retired) atlas.Dispose();
        retired.Clear();
        foreach (Task<FontAtlas> task in pending.Values)
        {
            // A build that failed has nothing to free, and its failure belongs to the frame that needed it.
            ((IAsyncResult)task).AsyncWaitHandle.WaitOne();
            if (task.IsCompletedSuccessfully) task.Result.Dispose();
        }
        pending.Clear();
    }

    private void Replace(int pixelSize, FontAtlas atlas)
    {
        if (atlases.Remove(pixelSize, out FontAtlas? old)) retired.Add(old);
        atlases[pixelSize] = atlas;
    }

    private FontAtlas Rasterise(int pixelSize, bool all) =>
        FontAtlas.Rasterise(faces.Face(FontWeight.Regular), faces.Face(FontWeight.Bold), pixelSize, all ? GlyphSet.Codepoints : GlyphSet.Basic);
}
