namespace Pairfall.Release;

public enum TargetOs { Windows, Linux, MacOS }

/// <summary>One platform a release is made for: its runtime identifier, system and archive type.</summary>
public sealed record ReleaseTarget(string Rid, TargetOs Os)
{
    public static readonly IReadOnlyList<ReleaseTarget> All =
    [
        new("win-x64", TargetOs.Windows),
        new("linux-x64", TargetOs.Linux),
        new("osx-x64", TargetOs.MacOS),
        new("osx-arm64", TargetOs.MacOS),
    ];

    /// <summary>Linux players expect a tarball (it keeps the program's executable bit everywhere); the others a zip.</summary>
    public string Extension => Os == TargetOs.Linux ? "tar.gz" : "zip";

    public string ArchiveName(string version) => $"{Product.Name}-{version}-{Rid}.{Extension}";

    /// <summary>The program file inside the published folder.</summary>
    public string ProgramFile => Os == TargetOs.Windows ? Product.Name + ".exe" : Product.Name;
}
