/*
 * Pins down how the release tool reads its command line and names its archives. Each parsing case
 * gives either an expected version and platform list or a fragment of the error, and a null error
 * marks the cases that must succeed.
 */
namespace Pairfall.Release.Tests;

public class ReleaseOptionsTests
{
    [Theory]
    [InlineData("--output out", "0.1.0", "win-x64 linux-x64 osx-x64 osx-arm64", null)]
    [InlineData("--output out --version 2.3.4-beta.1 --rid osx-arm64 --rid linux-x64", "2.3.4-beta.1", "osx-arm64 linux-x64", null)]
    [InlineData("--version 1.0.0", null, null, "--output DIR is required")]
    [InlineData("--output out --version 1.0", null, null, "is not a version")]
    [InlineData("--output out --version 1.0.0/../x", null, null, "is not a version")]
    [InlineData("--output out --rid win-arm64", null, null, "--rid 'win-arm64' is not one of")]
    [InlineData("--output --version 1.0.0", null, null, "--output needs a value")]
    [InlineData("--output out --sign", null, null, "unknown option '--sign'")]
    public void Options_are_read_or_refused_with_a_reason(string line, string? version, string? rids, string? error)
    {
        var errors = new List<string>();
        // The second argument is the version used when the line has none, as in the first case.
        var options = ReleaseOptions.Parse(line.Split(' '), "0.1.0", errors);
        if (error is null)
        {
            Assert.Empty(errors);
            Assert.Equal(version, options!.Version);
            // Joining in sequence also checks order: repeated --rid values stay as typed, with
            // osx-arm64 before linux-x64.
            Assert.Equal(rids, string.Join(' ', options.Targets.Select(t => t.Rid)));
        }
        else
        {
            Assert.Null(options);
            Assert.Contains(errors, e => e.Contains(error, StringComparison.Ordinal));
        }
    }

    /// <summary>
    /// Single throws unless exactly one target has the rid, so a missing or doubled platform fails
    /// too.
    /// </summary>
    [Theory]
    [InlineData("win-x64", "Pairfall-1.2.3-win-x64.zip")]
    [InlineData("linux-x64", "Pairfall-1.2.3-linux-x64.tar.gz")]
    [InlineData("osx-arm64", "Pairfall-1.2.3-osx-arm64.zip")]
    public void Archives_are_named_by_version_and_platform(string rid, string name) =>
        Assert.Equal(name, ReleaseTarget.All.Single(t => t.Rid == rid).ArchiveName("1.2.3"));
}
