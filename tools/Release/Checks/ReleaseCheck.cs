/*
 * Judges a release archive that has already been read into memory, turning each expectation into a
 * line in one of two lists. Inspect runs the checks common to all systems, then hands its local
 * Expect to the method for the target's system, so that method adds to the same lists. A failed
 * expectation does not stop the run, so one pass can report several problems. ProgramFolder
 * supplies the path prefix that the common checks build on.
 */
using System.Text;
using Pairfall.Release.Icons;
using Pairfall.Release.Layouts;

namespace Pairfall.Release.Checks;

/// <summary>
/// Looks into a finished archive for what a player needs: the program (executable where that matters), its
/// native libraries and assets beside it, and each system's own pieces. Findings are short lines; problems
/// fail the release.
/// </summary>
public static class ReleaseCheck
{
    public static (List<string> Findings, List<string> Problems) Inspect(ReleaseTarget target, ArchiveContents contents)
    {
        var findings = new List<string>();
        var problems = new List<string>();
        // Exactly one of the two texts is kept per call. Both are built before the call, so a
        // problem text must be computable even when the check passes.
        void Expect(bool ok, string finding, string problem)
        {
            if (ok) findings.Add(finding);
            else problems.Add(problem);
        }
        string dir = ProgramFolder(target);
        string program = dir + target.ProgramFile;
        Expect(contents.Has(program), $"{program} present", $"{program} is missing");
        if (target.Os != TargetOs.Windows)
            Expect(contents.IsExecutable(program), "program executable", $"{program} is not executable");
        foreach (string library in NativeLibraries(target.Os))
            Expect(contents.Has(dir + library), $"{library} beside it", $"{dir}{library} is missing");
        // The contents hold files and no folder entries, so a folder counts as present when at
        // least one path starts with it. An empty folder therefore fails like a missing one.
        foreach (string asset in new[] { "assets/fonts/", "assets/Packs/Default/", "assets/Sounds/", "assets/Icon/" })
            Expect(contents.Paths.Any(p => p.StartsWith(dir + asset, StringComparison.Ordinal)), $"{asset} beside it", $"{dir}{asset} is empty or missing");
        // Bytes throws on a missing path, so the program is opened only if present; its absence is
        // already among the problems.
        if (contents.Has(program))
        {
            if (target.Os == TargetOs.Windows) InspectWindows(contents.Bytes(program), Expect);
            else if (target.Os == TargetOs.MacOS) InspectMac(target, contents, program, Expect);
        }
        // Outside the guard above because these checks never read the program's bytes, so they
        // still report when it is missing.
        if (target.Os == TargetOs.Linux) InspectLinux(contents, Expect);
        return (findings, problems);
    }

    /// <summary>The folder the program and its assets are in, inside the archive.</summary>
    public static string ProgramFolder(ReleaseTarget target) =>
        target.Os == TargetOs.MacOS ? $"{MacLayout.Bundle}/Contents/MacOS/" : $"{Product.Name}/";

    private static string[] NativeLibraries(TargetOs os) => os switch
    {
        TargetOs.Windows => ["raylib.dll", "e_sqlite3.dll"],
        TargetOs.Linux => ["libraylib.so", "libe_sqlite3.so"],
        _ => ["libraylib.dylib", "libe_sqlite3.dylib"],
    };

    private static void InspectWindows(byte[] exe, Action<bool, string, string> expect)
    {
        var pe = PortableExecutable.Read(exe);
        expect(pe is not null, "a 64-bit Windows program", "Pairfall.exe is not a 64-bit Windows program");
        // The remaining checks need the parsed header, so an unreadable program yields this one
        // problem instead of four.
        if (pe is null) return;
        expect(pe.Subsystem == PortableExecutable.GuiSubsystem, "windowed (no console)", $"Pairfall.exe has subsystem {pe.Subsystem}, not the windowed one");
        expect(pe.ResourceTypes.Contains(PortableExecutable.IconGroupResource), "icon inside", "Pairfall.exe has no icon");
        // Comparing with true makes a null manifest fail like one that lacks the text.
        expect(pe.Manifest?.Contains("PerMonitorV2", StringComparison.Ordinal) == true, "DPI-aware manifest inside", "Pairfall.exe has no DPI-aware manifest");
    }

    private static void InspectMac(ReleaseTarget target, ArchiveContents contents, string program, Action<bool, string, string> expect)
    {
        var macho = MachOProgram.Read(contents.Bytes(program));
        string wanted = target.Rid.EndsWith("arm64", StringComparison.Ordinal) ? "arm64" : "x64";
        // An unparsed program gives null, which equals neither name, so it fails here as
        // "unreadable" and the signature check is skipped. An arm64 program under a Rid not ending
        // in arm64 fails too, reported as arm64.
        expect(macho?.Architecture == wanted, $"{wanted} Mach-O program", $"the program is not a {wanted} Mach-O file ({macho?.Architecture ?? "unreadable"})");
        // Apple silicon runs no code without at least an ad-hoc signature.
        if (macho is not null) expect(macho.Signed, "ad-hoc signed", "the program carries no signature");
        string plist = $"{MacLayout.Bundle}/Contents/Info.plist";
        // Has must come first, since Bytes throws when the file is absent.
        bool plistOk = contents.Has(plist) && Encoding.UTF8.GetString(contents.Bytes(plist)).Contains($"<string>{Product.Name}</string>", StringComparison.Ordinal);
        expect(plistOk, "Info.plist", "Info.plist is missing or names no program");
        string icns = $"{MacLayout.Bundle}/Contents/Resources/{Product.Name}.icns";
        expect(contents.Has(icns) && contents.Bytes(icns).AsSpan(0, 4).SequenceEqual("icns"u8), ".icns icon", "the .icns icon is missing");
    }

    private static void InspectLinux(ArchiveContents contents, Action<bool, string, string> expect)
    {
        string top = Product.Name + "/";
        expect(contents.Has(top + Product.FileName + ".desktop"), "desktop entry", "pairfall.desktop is missing");
        // One absent size fails the whole set, and the problem does not say which.
        bool icons = IconPainter.Sizes.All(s => contents.Has($"{top}share/icons/hicolor/{s}x{s}/apps/{Product.FileName}.png"));
        expect(icons, "hicolor icons", "an icon of the hicolor layout is missing");
        // IsExecutable is false for an absent path too, so this single check covers both failures.
        expect(contents.IsExecutable(top + LinuxLayout.InstallScript), "install script executable", "the install script is missing or not executable");
    }
}
