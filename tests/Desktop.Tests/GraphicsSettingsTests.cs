/*
 * Covers how the graphics choices are read from the settings file and from the command line, and
 * how a software renderer is recognised by name. Reading a setting from the file may also write to
 * it, because a missing line is added, so these tests read more than once and compare the file's
 * text as well as the value returned. The command-line tests use the parser alone and touch no
 * file.
 */
using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Raylib.Hosting;

namespace Pairfall.Desktop.Tests;

public class GraphicsSettingsTests
{
    /// <summary>
    /// Null means no file at all. The last row has no line break at its end: an added line joined
    /// straight onto "volume = 3" would not begin with "msaa=" and would fail the check. An unknown
    /// value falls back to Auto and is the only row that warns.
    /// </summary>
    public static TheoryData<string?, MsaaMode, bool> Files() => new()
    {
        { null, MsaaMode.Auto, false },
        { "msaa = off\n", MsaaMode.Off, false },
        { "# mine\nMSAA=On\n", MsaaMode.On, false },
        { "volume = 3\nmsaa =  auto \n", MsaaMode.Auto, false },
        { "msaa = sometimes\n", MsaaMode.Auto, true },
        { "volume = 3", MsaaMode.Auto, false },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void The_settings_file_gives_the_msaa_mode_and_always_ends_up_with_a_line_for_it(string? content, MsaaMode expected, bool warns)
    {
        using var temp = new TempFolder();
        string path = temp.File(DesktopSettings.FileName);
        if (content is not null) File.WriteAllText(path, content);
        var warnings = new List<string>();
        void Listen(LogLevel level, string message)
        {
            if (level == LogLevel.Warning) warnings.Add(message);
        }
        Log.AddListener(Listen);
        try
        {
            Assert.Equal(expected, DesktopSettings.ReadMsaa(temp.Path));
        }
        finally
        {
            Log.RemoveListener(Listen);
        }

        // Compares both ways: the bad value must be named in a warning, and the other rows must
        // not produce one. Other warnings don't matter here.
        Assert.Equal(warns, warnings.Any(w => w.StartsWith("Settings:", StringComparison.Ordinal) && w.Contains("sometimes", StringComparison.Ordinal)));
        string after = File.ReadAllText(path);
        // What the player wrote is kept as it was; a missing line is added for them to find.
        if (content is not null) Assert.StartsWith(content, after);
        // Spaces are removed first, so "msaa = off" and "MSAA=On" both count as a line for the
        // setting.
        Assert.Contains(after.Split('\n'), l => l.Replace(" ", "").StartsWith("msaa=", StringComparison.OrdinalIgnoreCase));
        Assert.Equal(expected, DesktopSettings.ReadMsaa(temp.Path));
        // A second read must change nothing; otherwise the file would grow at each start.
        Assert.Equal(after, File.ReadAllText(path));
    }

    // Both lines live in one file: reading one must neither lose nor repeat the other.
    [Theory]
    [InlineData(null, PresentMode.Auto)]
    [InlineData("msaa = on\npresent = swap\n", PresentMode.Swap)]
    [InlineData("present=THREAD\n", PresentMode.Thread)]
    [InlineData("present = never\nmsaa = off\n", PresentMode.Auto)]
    public void The_settings_file_gives_the_present_mode_beside_the_msaa_mode(string? content, PresentMode expected)
    {
        using var temp = new TempFolder();
        string path = temp.File(DesktopSettings.FileName);
        if (content is not null) File.WriteAllText(path, content);

        // The two readers take turns on the same file, twice over. The first round may add the
        // missing lines, and the second shows that neither reader adds its line again or disturbs
        // the other's.
        DesktopSettings.ReadMsaa(temp.Path);
        Assert.Equal(expected, DesktopSettings.ReadPresent(temp.Path));
        DesktopSettings.ReadMsaa(temp.Path);
        Assert.Equal(expected, DesktopSettings.ReadPresent(temp.Path));

        var lines = File.ReadAllLines(path).Select(l => l.Replace(" ", "").ToLowerInvariant()).ToList();
        // Exactly one line for each setting, including the row with "present = never", where the
        // value is refused but its line still counts as present.
        Assert.Single(lines, l => l.StartsWith("msaa=", StringComparison.Ordinal));
        Assert.Single(lines, l => l.StartsWith("present=", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("thread", PresentMode.Thread, null)]
    [InlineData("Swap", PresentMode.Swap, null)]
    [InlineData("auto", PresentMode.Auto, null)]
    [InlineData("sideways", null, "--present 'sideways': expected auto, thread or swap.")]
    public void The_present_option_is_read(string value, PresentMode? expected, string? error)
    {
        var errors = new List<string>();
        var options = GameOptionsParser.Read(GameOptionsParser.CreateCommand().Parse(["--present", value]), errors);
        if (error is not null)
        {
            // Compares whole messages, not parts of them, so the wording must match exactly.
            Assert.Contains(error, errors);
            return;
        }
        Assert.Empty(errors);
        Assert.Equal(expected, options!.Present);
    }

    [Theory]
    [InlineData("auto", MsaaMode.Auto)]
    [InlineData("ON", MsaaMode.On)]
    [InlineData("off", MsaaMode.Off)]
    public void The_msaa_option_is_read(string value, MsaaMode expected)
    {
        var errors = new List<string>();
        var options = GameOptionsParser.Read(GameOptionsParser.CreateCommand().Parse(["--msaa", value]), errors);
        Assert.Empty(errors);
        Assert.Equal(expected, options!.Msaa);
    }

    [Fact]
    public void Without_the_option_the_settings_decide_and_a_bad_value_stops_with_a_message()
    {
        var errors = new List<string>();
        var options = GameOptionsParser.Read(GameOptionsParser.CreateCommand().Parse([]), errors);
        // Null means the command line made no choice, which differs from an explicit "auto": only
        // null leaves the decision to the settings file.
        Assert.Null(options!.Msaa);

        options = GameOptionsParser.Read(GameOptionsParser.CreateCommand().Parse(["--msaa", "4x"]), errors);
        Assert.Null(options);
        Assert.Contains(errors, e => e.Contains("--msaa '4x': expected auto, on or off.", StringComparison.Ordinal));
    }

    /// <summary>
    /// The AMD row holds the word LLVM too, so that word alone can't mark a software renderer;
    /// "llvmpipe" can. An empty name counts as a graphics card.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Microsoft Basic Render Driver", true)]
    [InlineData("GDI Generic", true)]
    [InlineData("Apple Software Renderer", true)]
    [InlineData("SwiftShader Device (Subzero)", true)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("AMD Radeon Graphics (radeonsi, renoir, LLVM 15.0.7, DRM 3.49)", false)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("", false)]
    public void Software_rasterisers_are_told_from_graphics_cards_by_name(string renderer, bool software) =>
        Assert.Equal(software, GlRendererInfo.IsSoftware(renderer));
}
