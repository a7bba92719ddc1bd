/*
 * Passed by pointer to RegisterClassExW, so field order and widths must match the native layout,
 * and Size must hold the struct's byte count.
 */
using System.Runtime.InteropServices;

namespace Pairfall.Engine.Raylib.Hosting;

/// <summary>Windows' WNDCLASSEXW, for the OpenGL check's hidden window.</summary>
[StructLayout(LayoutKind.Sequential)]
internal unsafe struct WglWindowClass
{
    public uint Size, Style;
    public nint Procedure;
    public int ClassExtra, WindowExtra;
    public nint Instance, Icon, Cursor, Background;
    public char* MenuName, ClassName;
    public nint SmallIcon;
}
