namespace Pairfall.Desktop.Tests;

/// <summary>A table of cases that each need a display; skipped where there is none, as <see cref="WindowFactAttribute"/>.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "No display (DISPLAY is not set): run the tests under xvfb-run, as .ci/run does.";
    }
}
