using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Ravelin.Engine.Raylib;

/// <summary>
/// Quads written straight into our own vertex arrays and drawn with raylib's default shader, in the
/// space of rlgl's current matrices. Going through raylib's immediate-mode calls cost a dozen native
/// calls a glyph or a patch; here a quad is a few stores. Consecutive quads on one texture are one
/// draw call. Call <see cref="Flush"/> before anything else draws or the drawing state changes
/// (a scissor, the end of the frame).
/// </summary>
public sealed unsafe partial class QuadBatch : IDisposable
{
    // Indices are 16-bit, as rlgl's element drawing takes them: 4 vertices a quad, 65536 at most.
    public const int MaxQuads = 16384;
    private const int MaxDraws = 1024;
    private const int GlFloat = 0x1406, GlUnsignedByte = 0x1401;

    // Interleaved, so a quad's four corners are written to one place.
    private readonly QuadVertex* vertices;
    private readonly ushort* indices;
    private readonly (uint Texture, int First, int Count)[] draws = new (uint, int, int)[MaxDraws];
    private readonly uint vao, vertexBuffer, indexBuffer;
    private int quads, drawCount;
    private uint texture;

    public QuadBatch()
    {
        vertices = (QuadVertex*)NativeMemory.AllocZeroed(MaxQuads * 4, (nuint)sizeof(QuadVertex));
        indices = (ushort*)NativeMemory.Alloc(MaxQuads * 6, sizeof(ushort));
        for (int q = 0; q < MaxQuads; q++)
        {
            ushort v = (ushort)(4 * q);
            ReadOnlySpan<ushort> quad = [v, (ushort)(v + 1), (ushort)(v + 2), v, (ushort)(v + 2), (ushort)(v + 3)];
            quad.CopyTo(new Span<ushort>(indices + 6 * q, 6));
        }
        int* locs = Rlgl.GetShaderLocsDefault();
        vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vao);
        vertexBuffer = Rlgl.LoadVertexBuffer(vertices, MaxQuads * 4 * sizeof(QuadVertex), true);
        // Two components: the shader's position takes 0 for the missing depth.
        Attribute(locs[(int)ShaderLocationIndex.VertexPosition], 2, GlFloat, false, 0);
        Attribute(locs[(int)ShaderLocationIndex.VertexTexcoord01], 2, GlFloat, false, QuadVertex.TexcoordOffset);
        Attribute(locs[(int)ShaderLocationIndex.VertexColor], 4, GlUnsignedByte, true, QuadVertex.ColourOffset);
        indexBuffer = Rlgl.LoadVertexBufferElement(indices, MaxQuads * 6 * sizeof(ushort), false);
        Rlgl.DisableVertexArray();
    }

    /// <summary>The texture the next quads sample.</summary>
    public void SetTexture(uint id)
    {
        if (id == texture) return;
        CloseDraw();
        texture = id;
    }

    /// <summary>An upright rectangle from (x0, y0) to (x1, y1), sampling the texture from (u0, v0) to (u1, v1): the common case, with the fewest stores.</summary>
    public void Rect(float x0, float y0, float x1, float y1, float u0, float v0, float u1, float v1, Color colour)
    {
        if (quads == MaxQuads || drawCount == MaxDraws) Flush();
        QuadVertex* v = vertices + 4 * quads++;
        v[0] = new QuadVertex(new Vector2(x0, y0), new Vector2(u0, v0), colour);
        v[1] = new QuadVertex(new Vector2(x1, y0), new Vector2(u1, v0), colour);
        v[2] = new QuadVertex(new Vector2(x1, y1), new Vector2(u1, v1), colour);
        v[3] = new QuadVertex(new Vector2(x0, y1), new Vector2(u0, v1), colour);
    }

    /// <summary>A quad with one colour: corners clockwise from the top left, with their texture coordinates.</summary>
    public void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Vector2 ta, Vector2 tb, Vector2 tc, Vector2 td, Color colour) =>
        Quad(a, b, c, d, ta, tb, tc, td, colour, colour, colour, colour);

    public void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Vector2 ta, Vector2 tb, Vector2 tc, Vector2 td, Color ca, Color cb, Color cc, Color cd)
    {
        if (quads == MaxQuads || drawCount == MaxDraws) Flush();
        QuadVertex* v = vertices + 4 * quads++;
        v[0] = new QuadVertex(a, ta, ca);
        v[1] = new QuadVertex(b, tb, cb);
        v[2] = new QuadVertex(c, tc, cc);
        v[3] = new QuadVertex(d, td, cd);
    }

    /// <summary>Draws what is batched, after whatever raylib itself still holds.</summary>
    public void Flush()
    {
        CloseDraw();
        if (quads == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.UpdateVertexBuffer(vertexBuffer, vertices, quads * 4 * sizeof(QuadVertex), 0);
        uint shader = Rlgl.GetShaderIdDefault();
        int* locs = Rlgl.GetShaderLocsDefault();
        Rlgl.EnableShader(shader);
        // rlgl multiplies model-view by projection, which in System.Numerics order is projection × model-view.
        Rlgl.SetUniformMatrix(locs[(int)ShaderLocationIndex.MatrixMvp], Rlgl.GetMatrixProjection() * Rlgl.GetMatrixModelview());
        Vector4 white = Vector4.One;
        Rlgl.SetUniform(locs[(int)ShaderLocationIndex.ColorDiffuse], &white, (int)ShaderUniformDataType.Vec4, 1);
        int unit = 0;
        Rlgl.SetUniform(locs[(int)ShaderLocationIndex.MapAlbedo], &unit, (int)ShaderUniformDataType.Int, 1);
        Rlgl.EnableVertexArray(vao);
        Rlgl.ActiveTextureSlot(0);
        for (int i = 0; i < drawCount; i++)
        {
            Rlgl.EnableTexture(draws[i].Texture);
            DrawVertexArrayElements(draws[i].First * 6, draws[i].Count * 6, null);
        }
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        quads = 0;
        drawCount = 0;
    }

    public void Dispose()
    {
        UnloadVertexArray(vao);
        UnloadVertexBuffer(vertexBuffer);
        UnloadVertexBuffer(indexBuffer);
        NativeMemory.Free(vertices);
        NativeMemory.Free(indices);
    }

    /// <summary>Ends the draw of the current texture at the quads written so far.</summary>
    private void CloseDraw()
    {
        int first = drawCount == 0 ? 0 : draws[drawCount - 1].First + draws[drawCount - 1].Count;
        if (quads == first) return;
        draws[drawCount++] = (texture, first, quads - first);
    }

    private static void Attribute(int location, int components, int type, bool normalised, int offset)
    {
        Rlgl.SetVertexAttribute((uint)location, components, type, normalised, sizeof(QuadVertex), offset);
        Rlgl.EnableVertexAttribute((uint)location);
    }

    // rlgl functions raylib exports that its C# binding leaves out.
    [LibraryImport("raylib", EntryPoint = "rlDrawVertexArrayElements")]
    private static partial void DrawVertexArrayElements(int offset, int count, void* buffer);

    [LibraryImport("raylib", EntryPoint = "rlUnloadVertexArray")]
    private static partial void UnloadVertexArray(uint id);

    [LibraryImport("raylib", EntryPoint = "rlUnloadVertexBuffer")]
    private static partial void UnloadVertexBuffer(uint id);
}
