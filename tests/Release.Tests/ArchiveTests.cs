/*
 * Builds release folders for Linux and macOS from tiny made-up program files, packs them and
 * checks the packed result. The path through the code is that of a release: a published folder is
 * staged by the layout of its system, written by ArchiveWriter, read back by ArchiveContents and
 * judged by ReleaseCheck. One test expects no problems, another removes a piece between staging
 * and packing and expects it to be named. The last test only parses the property list of the mac
 * bundle.
 */
using Pairfall.Release.Archives;
using Pairfall.Release.Checks;
using Pairfall.Release.Icons;
using Pairfall.Release.Layouts;

namespace Pairfall.Release.Tests;

public sealed class ArchiveTests : IDisposable
{
    /// <summary>
    /// A new name for each test instance, so that tests running side by side do not share files.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "pairfall-release-tests-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The property list test writes no files, so the folder may not exist.
        if (Directory.Exists(_root)) Directory.Delete(_root, recursive: true);
    }

    // A published folder as small as a check accepts: the program, its two libraries, one file of each asset folder.
    private string Published(string program, params string[] libraries)
    {
        string folder = Path.Combine(_root, "published-" + Guid.NewGuid().ToString("N"));
        foreach (string file in new[] { program }.Concat(libraries).Concat(["assets/fonts/ui.ttf", "assets/Packs/Default/pack.json", "assets/Sounds/pop.wav", "assets/Icon/pairfall-16.png"]))
        {
            string path = Path.Combine(folder, file);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            // Each file holds its own relative path as text, which lets a test tell from the bytes
            // whether the right content was packed.
            File.WriteAllText(path, file);
        }
        return folder;
    }

    /// <summary>
    /// One opaque red pixel for every size: the layouts need an image for each, whatever it shows.
    /// </summary>
    private static Dictionary<int, byte[]> Icons() => IconPainter.Sizes.ToDictionary(s => s, s => Png.Encode(1, 1, [255, 0, 0, 255]));

    [Theory]
    [InlineData("tar.gz")]
    [InlineData("zip")]
    public void An_archive_keeps_every_file_and_marks_only_the_programs_executable_the_same_each_time(string extension)
    {
        var target = ReleaseTarget.All.Single(t => t.Rid == "linux-x64");
        var staged = LinuxLayout.Stage(Published("Pairfall", "libraylib.so", "libe_sqlite3.so"), Path.Combine(_root, "stage"), Icons());
        string first = Path.Combine(_root, "first." + extension), second = Path.Combine(_root, "second." + extension);
        ArchiveWriter.Write(staged, first);
        // The same staged folder is packed twice, so that the byte comparison below fails if
        // anything that varies between runs, such as the current time, gets into the archive.
        ArchiveWriter.Write(staged, second);

        var contents = ArchiveContents.Read(first);
        // Only the archive's side is sorted here, so the staged list has to come in ordinal order
        // already.
        Assert.Equal(staged.Files(), contents.Paths.Order(StringComparer.Ordinal));
        Assert.True(contents.IsExecutable("Pairfall/Pairfall"));
        Assert.True(contents.IsExecutable("Pairfall/install-desktop-entry.sh"));
        Assert.False(contents.IsExecutable("Pairfall/libraylib.so"));
        Assert.False(contents.IsExecutable("Pairfall/assets/fonts/ui.ttf"));
        Assert.Equal("assets/Sounds/pop.wav"u8.ToArray(), contents.Bytes("Pairfall/assets/Sounds/pop.wav"));
        Assert.Equal(File.ReadAllBytes(first), File.ReadAllBytes(second));
        var (_, problems) = ReleaseCheck.Inspect(target, contents);
        Assert.Empty(problems);
    }

    // Each piece a player's system needs, taken away in turn: the check names what is missing.
    [Theory]
    [InlineData("linux-x64", "libraylib.so", "libraylib.so is missing")]
    [InlineData("linux-x64", "assets/Sounds/pop.wav", "assets/Sounds/ is empty or missing")]
    [InlineData("linux-x64", "share/icons/hicolor/48x48/apps/pairfall.png", "an icon of the hicolor layout is missing")]
    [InlineData("linux-x64", "pairfall.desktop", "pairfall.desktop is missing")]
    [InlineData("osx-arm64", "../Info.plist", "Info.plist is missing")]
    [InlineData("osx-x64", "../Resources/Pairfall.icns", "the .icns icon is missing")]
    public void A_release_without_one_of_its_pieces_fails_its_check(string rid, string removed, string problem)
    {
        var target = ReleaseTarget.All.Single(t => t.Rid == rid);
        string published = target.Os == TargetOs.Linux
            ? Published("Pairfall", "libraylib.so", "libe_sqlite3.so")
            : Published("Pairfall", "libraylib.dylib", "libe_sqlite3.dylib");
        string stage = Path.Combine(_root, "stage-" + rid);
        var staged = target.Os == TargetOs.Linux ? LinuxLayout.Stage(published, stage, Icons()) : MacLayout.Stage(published, stage, Icons(), "1.0.0");
        // The path is relative to the program's folder, so on macOS "../Info.plist" climbs to the
        // folder beside it. File.Delete does not complain about a missing file, so a mistyped name
        // shows only when the expected problem is absent below.
        File.Delete(Path.GetFullPath(Path.Combine(stage, ReleaseCheck.ProgramFolder(target), removed)));
        string archive = Path.Combine(_root, target.ArchiveName("1.0.0"));
        ArchiveWriter.Write(staged, archive);

        var (_, problems) = ReleaseCheck.Inspect(target, ArchiveContents.Read(archive));
        // Looks for part of one message, so further problems caused by the same missing piece do
        // not matter.
        Assert.Contains(problems, p => p.Contains(problem, StringComparison.Ordinal));
    }

    [Fact]
    public void The_mac_bundle_names_its_program_and_keeps_a_numeric_build_number()
    {
        string plist = MacLayout.InfoPlist("2.0.1-beta.3");
        var xml = System.Xml.Linq.XDocument.Parse(plist);
        // In a property list each key is followed by its value as the next element. Parsing drops
        // the white space between them, so the next node is that element, and a repeated key would
        // throw here.
        var keys = xml.Descendants("key").ToDictionary(k => k.Value, k => ((System.Xml.Linq.XElement)k.NextNode!).Value);
        Assert.Equal("Pairfall", keys["CFBundleExecutable"]);
        Assert.Equal("2.0.1-beta.3", keys["CFBundleShortVersionString"]);
        // The build number loses the pre-release suffix, 2.0.1-beta.3 becoming 2.0.1, while the
        // short version keeps it.
        Assert.Equal("2.0.1", keys["CFBundleVersion"]);
        Assert.Equal("APPL", keys["CFBundlePackageType"]);
    }
}
