using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using Pairfall.Engine.Diagnostics;

namespace Pairfall.Engine.Raylib.Hosting;

/// <summary>
/// macOS: asks for a core-profile pixel format and context and reads their version. A "3.2 core" request gets
/// the newest core profile the Mac has (4.1 on every Mac since 2012), so the version read decides.
/// </summary>
[SupportedOSPlatform("macos")]
internal static unsafe partial class CglCheck
{
    private const string Library = "/System/Library/Frameworks/OpenGL.framework/OpenGL";
    private const int DoubleBuffer = 5, ColorSize = 8, Accelerated = 73, OpenGlProfile = 99, CoreProfile = 0x3200;
    private const uint RendererName = 0x1F01, VersionName = 0x1F02;

    public static string? WhatIsMissing()
    {
        try
        {
            return Probe();
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            // The check itself could not run: leave it to the window library.
            Log.Info($"Window: the OpenGL check was skipped ({e.Message})");
            return null;
        }
    }

    private static string? Probe()
    {
        // A graphics card's renderer first; a Mac without one (a virtual machine) may still have a software one.
        nint format = ChooseFormat(accelerated: true);
        if (format == 0) format = ChooseFormat(accelerated: false);
        if (format == 0) return "no OpenGL core profile (no pixel format for one)";
        try
        {
            nint context = 0;
            int error = CGLCreateContext(format, 0, &context);
            if (error != 0 || context == 0) return $"no OpenGL core context ({ErrorText(error)})";
            try
            {
                // A core context was made; if it cannot be made current its version is unknown, and it is trusted.
                if (CGLSetCurrentContext(context) != 0) return null;
                string? version = Marshal.PtrToStringUTF8((nint)GetString(VersionName));
                string? renderer = Marshal.PtrToStringUTF8((nint)GetString(RendererName));
                return GlVersion.Missing(coreContextMade: true, version, renderer);
            }
            finally
            {
                CGLSetCurrentContext(0);
                CGLDestroyContext(context);
            }
        }
        finally
        {
            CGLDestroyPixelFormat(format);
        }
    }

    private static nint ChooseFormat(bool accelerated)
    {
        int* wanted = stackalloc int[] { OpenGlProfile, CoreProfile, ColorSize, 24, DoubleBuffer, accelerated ? Accelerated : 0, 0 };
        nint format = 0;
        int count = 0;
        return CGLChoosePixelFormat(wanted, &format, &count) == 0 && count > 0 ? format : 0;
    }

    private static string ErrorText(int error) =>
        Marshal.PtrToStringUTF8((nint)CGLErrorString(error)) is { Length: > 0 } text ? $"{text}, {error}" : $"error {error}";

    [LibraryImport(Library)]
    private static partial int CGLChoosePixelFormat(int* attributes, nint* format, int* count);

    [LibraryImport(Library)]
    private static partial int CGLDestroyPixelFormat(nint format);

    [LibraryImport(Library)]
    private static partial int CGLCreateContext(nint format, nint share, nint* context);

    [LibraryImport(Library)]
    private static partial int CGLSetCurrentContext(nint context);

    [LibraryImport(Library)]
    private static partial int CGLDestroyContext(nint context);

    [LibraryImport(Library)]
    private static partial byte* CGLErrorString(int error);

    [LibraryImport(Library, EntryPoint = "glGetString")]
    private static partial byte* GetString(uint name);
}
