using System.Numerics;
using System.Runtime.InteropServices;
using Lintavo.Engine.Core;

namespace Lintavo.Engine.Raylib;

/// <summary>
/// A vertex as the batch shader reads it: window pixels, texture coordinates, colour and the texture slot of its
/// batch (<see cref="FrameBatches.Plain"/> draws plain white). 24 bytes.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
internal struct GpuVertex(Vector2 position, Vector2 uv, Color32 color, byte slot)
{
    public const int Size = 24;

    public Vector2 Position = position;
    public Vector2 Uv = uv;
    public Color32 Color = color;
    public byte Slot = slot;
    private readonly byte _pad0 = 0;
    private readonly short _pad1 = 0;
}
