using System.Globalization;
using System.Text.RegularExpressions;

namespace Pairfall.Engine.Raylib.Hosting;

/// <summary>
/// The version an OpenGL context gives of itself (glGetString(GL_VERSION): "4.1 Metal - 83.1", "3.3.0 NVIDIA
/// 535.1", "OpenGL ES 3.2 Mesa ..."), and the one decision every system's check makes from it: can the game's
/// window draw here, or what does the display offer instead.
/// </summary>
internal readonly partial record struct GlVersion(int Major, int Minor, bool IsEmbedded)
{
    /// <summary>A desktop OpenGL of 3.3 or later; an embedded (ES) one of any number cannot run the game's shaders.</summary>
    public bool IsEnough => !IsEmbedded && (Major > 3 || (Major == 3 && Minor >= 3));

    /// <summary>The major and minor number at the front of the text, or null when it does not start with them.</summary>
    public static GlVersion? Parse(string? text)
    {
        if (text is null) return null;
        var match = Leading().Match(text);
        if (!match.Success) return null;
        return new GlVersion(Number(match.Groups["major"].Value), Number(match.Groups["minor"].Value), match.Groups["es"].Success);
    }

    /// <summary>
    /// Null when the game can draw: a core context was made and its version (when it could be read) is 3.3 or
    /// later. Else what the display offers, e.g. "OpenGL 1.1.0 (GDI Generic)".
    /// </summary>
    public static string? Missing(bool coreContextMade, string? version, string? renderer)
    {
        var parsed = Parse(version);
        if (parsed is { IsEnough: false }) return Describe(version, renderer);
        if (coreContextMade) return null;
        return parsed is null ? Describe(version, renderer) : $"{Describe(version, renderer)} without a core profile";
    }

    /// <summary>"OpenGL {version} ({renderer})" from what a context said of itself, whatever it said.</summary>
    public static string Describe(string? version, string? renderer)
    {
        string v = version?.Trim() ?? "", r = renderer?.Trim() ?? "";
        if (v.Length == 0 && r.Length == 0) return "no OpenGL 3.3 core context";
        string text = v.Length == 0 ? "OpenGL of an unknown version"
            : v.StartsWith("OpenGL", StringComparison.OrdinalIgnoreCase) ? v
            : "OpenGL " + v;
        return r.Length == 0 ? text : $"{text} ({r})";
    }

    private static int Number(string digits) => int.Parse(digits, NumberStyles.None, CultureInfo.InvariantCulture);

    // Some drivers put "OpenGL " in front; embedded ones must ("OpenGL ES 3.2", "OpenGL ES-CM 1.1").
    [GeneratedRegex(@"^\s*(?:OpenGL\s+)?(?<es>ES(?:-C[ML])?\s+)?(?<major>\d{1,4})\.(?<minor>\d{1,4})(?!\d)", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex Leading();
}
