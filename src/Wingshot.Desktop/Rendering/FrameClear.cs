using System.Runtime.InteropServices;
using Raylib_cs;

namespace Wingshot.Desktop.Rendering;

/// <summary>
/// Clears colour, depth and stencil in one call. raylib's own clear leaves the stencil out, so on
/// the usual combined buffer of 24-bit depth and 8-bit stencil the driver must keep every pixel's
/// stencil byte: Mesa's software rasterizer then reads, masks and writes the buffer one word at a
/// time, the costliest single step of a hunt's frame there. Clearing both lets the driver fill the
/// buffer outright. Where raylib's library does not export its GL entry points, raylib's clear is used.
/// </summary>
internal static unsafe class FrameClear
{
    private const uint ColorBufferBit = 0x4000;
    private const uint DepthBufferBit = 0x0100;
    private const uint StencilBufferBit = 0x0400;

    // raylib loads GL through glad and keeps each entry point in an exported variable.
    private static readonly nint glClearSlot = FindSlot("glad_glClear");

    /// <summary>Whether raylib's library exports the slot of its GL clear.</summary>
    public static bool Found => glClearSlot != 0;

    /// <summary>Whether the one-call clear is used: the slot is exported and GL is loaded (a window is open).</summary>
    public static bool ClearsStencil => Found && *(nint*)glClearSlot != 0;

    /// <summary>Clears the frame to <paramref name="color"/>, depth to its far value and stencil to zero.</summary>
    public static void All(Color color)
    {
        if (!ClearsStencil)
        {
            Raylib.ClearBackground(color);
            return;
        }

        Rlgl.ClearColor(color.R, color.G, color.B, color.A);
        ((delegate* unmanaged<uint, void>)*(nint*)glClearSlot)(ColorBufferBit | DepthBufferBit | StencilBufferBit);
    }

    private static nint FindSlot(string name) =>
        NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library) &&
        NativeLibrary.TryGetExport(library, name, out var slot)
            ? slot
            : 0;
}
