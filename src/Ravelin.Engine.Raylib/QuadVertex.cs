using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Ravelin.Engine.Raylib;

/// <summary>One corner of a batched quad, laid out as the vertex buffer holds it: position, texture coordinates, colour.</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly struct QuadVertex(Vector2 position, Vector2 texcoord, Color colour)
{
    public const int TexcoordOffset = 8, ColourOffset = 16;

    public readonly Vector2 Position = position;
    public readonly Vector2 Texcoord = texcoord;
    public readonly Color Colour = colour;
}
