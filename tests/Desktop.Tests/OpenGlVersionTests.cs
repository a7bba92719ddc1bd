using Pairfall.Engine.Raylib.Hosting;

namespace Pairfall.Desktop.Tests;

// The one decision the Linux, Windows and macOS checks share: what a context's version text says, and whether
// the window can draw with it or the player is told what the display offers.
public class OpenGlVersionTests
{
    public static TheoryData<string, int, int, bool> Readable() => new()
    {
        { "3.3.0 NVIDIA 535.1", 3, 3, false },
        { "4.1 Metal - 83.1", 4, 1, false },
        { "4.6 (Compatibility Profile) Mesa 23.2.1", 4, 6, false },
        { "4.0.0 - Build 10.18.10.5161", 4, 0, false },
        { "1.1.0", 1, 1, false },
        { "2.1 INTEL-14.7.8", 2, 1, false },
        { "  4.5.0", 4, 5, false },
        { "OpenGL 4.6", 4, 6, false },
        { "3.10", 3, 10, false },
        { "OpenGL ES 3.2 Mesa 23.2.1", 3, 2, true },
        { "OpenGL ES-CM 1.1", 1, 1, true },
    };

    [Theory]
    [MemberData(nameof(Readable))]
    public void A_version_text_gives_its_numbers(string text, int major, int minor, bool embedded) =>
        Assert.Equal(new GlVersion(major, minor, embedded), GlVersion.Parse(text));

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("junk")]
    [InlineData("3")]
    [InlineData("v3.3")]
    [InlineData("3.x")]
    [InlineData("99999999999.1")]
    public void Text_without_a_leading_version_gives_none(string? text) => Assert.Null(GlVersion.Parse(text));

    public static TheoryData<bool, string?, string?, string?> Decisions() => new()
    {
        // A core context of 3.3 or later: the window can open.
        { true, "4.1 Metal - 83.1", "Apple M1", null },
        { true, "3.3.0 NVIDIA 535.1", "NVIDIA GeForce GT 710", null },
        { true, "3.10", "future", null },
        // A core context was made but its text could not be read: the request itself was for 3.3, so trust it.
        { true, null, null, null },
        { true, "junk", "odd driver", null },
        // The core request gave less than asked (a "3.2 core" request on an old Mac).
        { true, "3.2 NVIDIA-10.4.2", "NVIDIA GeForce 9400M", "OpenGL 3.2 NVIDIA-10.4.2 (NVIDIA GeForce 9400M)" },
        // No core context: what the old-style one says.
        { false, "1.1.0", "GDI Generic", "OpenGL 1.1.0 (GDI Generic)" },
        { false, "3.0 Mesa 22.3.6", "llvmpipe (LLVM 15.0.6, 256 bits)", "OpenGL 3.0 Mesa 22.3.6 (llvmpipe (LLVM 15.0.6, 256 bits))" },
        { false, "4.6.0 NVIDIA 535.1", "Quadro", "OpenGL 4.6.0 NVIDIA 535.1 (Quadro) without a core profile" },
        { false, "OpenGL ES 3.2 Mesa", "V3D 4.2", "OpenGL ES 3.2 Mesa (V3D 4.2)" },
        { true, "OpenGL ES 3.2 Mesa", "V3D 4.2", "OpenGL ES 3.2 Mesa (V3D 4.2)" },
        { false, "junk", null, "OpenGL junk" },
        { false, null, "Some renderer", "OpenGL of an unknown version (Some renderer)" },
        { false, null, null, "no OpenGL 3.3 core context" },
        { false, "  ", " ", "no OpenGL 3.3 core context" },
    };

    [Theory]
    [MemberData(nameof(Decisions))]
    public void The_check_passes_a_core_3_3_context_and_else_names_what_is_offered(bool coreMade, string? version, string? renderer, string? missing) =>
        Assert.Equal(missing, GlVersion.Missing(coreMade, version, renderer));
}
