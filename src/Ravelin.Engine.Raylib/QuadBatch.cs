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

    private readonly Vector2* positions;
    private readonly Vector2* texcoords;
    private readonly Color* colours;
    private readonly ushort* indices;
    private readonly (uint Texture, int First, int Count)[] draws = new (uint, int, int)[MaxDraws];
    private readonly uint vao, positionBuffer, texcoordBuffer, colourBuffer, indexBuffer;
    private int quads, drawCount;
    private uint texture;

    public QuadBatch()
    {
        positions = (Vector2*)NativeMemory.AllocZeroed(MaxQuads * 4, (nuint)sizeof(Vector2));
        texcoords = (Vector2*)NativeMemory.AllocZeroed(MaxQuads * 4, (nuint)sizeof(Vector2));
        colours = (Color*)NativeMemory.AllocZeroed(MaxQuads * 4, (nuint)sizeof(Color));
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
        // Two components: the shader's position takes 0 for the missing depth.
        positionBuffer = Attribute(locs[(int)ShaderLocationIndex.VertexPosition], positions, sizeof(Vector2), 2, GlFloat, false);
        texcoordBuffer = Attribute(locs[(int)ShaderLocationIndex.VertexTexcoord01], texcoords, sizeof(Vector2), 2, GlFloat, false);
        colourBuffer = Attribute(locs[(int)ShaderLocationIndex.VertexColor], colours, sizeof(Color), 4, GlUnsignedByte, true);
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
        int v = 4 * quads++;
        Vector2* p = positions + v;
        p[0] = new Vector2(x0, y0);
        p[1] = new Vector2(x1, y0);
        p[2] = new Vector2(x1, y1);
        p[3] = new Vector2(x0, y1);
        Vector2* t = texcoords + v;
        t[0] = new Vector2(u0, v0);
        t[1] = new Vector2(u1, v0);
        t[2] = new Vector2(u1, v1);
        t[3] = new Vector2(u0, v1);
        Color* c = colours + v;
        c[0] = c[1] = c[2] = c[3] = colour;
    }

    /// <summary>A quad with one colour: corners clockwise from the top left, with their texture coordinates.</summary>
    public void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Vector2 ta, Vector2 tb, Vector2 tc, Vector2 td, Color colour) =>
        Quad(a, b, c, d, ta, tb, tc, td, colour, colour, colour, colour);

    public void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Vector2 ta, Vector2 tb, Vector2 tc, Vector2 td, Color ca, Color cb, Color cc, Color cd)
    {
        if (quads == MaxQuads || drawCount == MaxDraws) Flush();
        int v = 4 * quads++;
        positions[v] = a;
        positions[v + 1] = b;
        positions[v + 2] = c;
        positions[v + 3] = d;
        texcoords[v] = ta;
        texcoords[v + 1] = tb;
        texcoords[v + 2] = tc;
        texcoords[v + 3] = td;
        colours[v] = ca;
        colours[v + 1] = cb;
        colours[v + 2] = cc;
        colours[v + 3] = cd;
    }

    /// <summary>Draws what is batched, after whatever raylib itself still holds.</summary>
    public void Flush()
    {
        CloseDraw();
        if (quads == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.UpdateVertexBuffer(positionBuffer, positions, quads * 4 * sizeof(Vector2), 0);
        Rlgl.UpdateVertexBuffer(texcoordBuffer, texcoords, quads * 4 * sizeof(Vector2), 0);
        Rlgl.UpdateVertexBuffer(colourBuffer, colours, quads * 4 * sizeof(Color), 0);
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
        foreach (uint buffer in (ReadOnlySpan<uint>)[positionBuffer, texcoordBuffer, colourBuffer, indexBuffer]) UnloadVertexBuffer(buffer);
        NativeMemory.Free(positions);
        NativeMemory.Free(texcoords);
        NativeMemory.Free(colours);
        NativeMemory.Free(indices);
    }

    /// <summary>Ends the draw of the current texture at the quads written so far.</summary>
    private void CloseDraw()
    {
        int first = drawCount == 0 ? 0 : draws[drawCount - 1].First + draws[drawCount - 1].Count;
        if (quads == first) return;
        draws[drawCount++] = (texture, first, quads - first);
    }

    private static uint Attribute(int location, void* data, int stride, int components, int type, bool normalised)
    {
        uint buffer = Rlgl.LoadVertexBuffer(data, MaxQuads * 4 * stride, true);
        Rlgl.SetVertexAttribute((uint)location, components, type, normalised, 0, 0);
        Rlgl.EnableVertexAttribute((uint)location);
        return buffer;
    }

    // rlgl functions raylib exports that its C# binding leaves out.
    [LibraryImport("raylib", EntryPoint = "rlDrawVertexArrayElements")]
    private static partial void DrawVertexArrayElements(int offset, int count, void* buffer);

    [LibraryImport("raylib", EntryPoint = "rlUnloadVertexArray")]
    private static partial void UnloadVertexArray(uint id);

    [LibraryImport("raylib", EntryPoint = "rlUnloadVertexBuffer")]
    private static partial void UnloadVertexBuffer(uint id);
}
