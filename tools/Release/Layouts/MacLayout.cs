using System.Security;
using Pairfall.Release.Icons;

namespace Pairfall.Release.Layouts;

/// <summary>
/// macOS: Pairfall.app with Info.plist, the icon in Contents/Resources, and the program with its libraries and
/// assets folder in Contents/MacOS, where the game looks for its assets (beside the program).
/// </summary>
public static class MacLayout
{
    public const string Bundle = Product.Name + ".app";

    /// <summary>The oldest macOS the .NET 10 runtime supports.</summary>
    public const string MinimumSystem = "14.0";

    public static StagedRelease Stage(string published, string stage, IReadOnlyDictionary<int, byte[]> icons, string version)
    {
        string contents = Path.Combine(stage, Bundle, "Contents");
        FolderCopy.Copy(published, Path.Combine(contents, "MacOS"));
        Directory.CreateDirectory(Path.Combine(contents, "Resources"));
        File.WriteAllBytes(Path.Combine(contents, "Resources", Product.Name + ".icns"), IcnsFile.Build(icons));
        File.WriteAllText(Path.Combine(contents, "Info.plist"), InfoPlist(version));
        File.WriteAllText(Path.Combine(contents, "PkgInfo"), "APPL????");
        return new StagedRelease(stage, new HashSet<string> { $"{Bundle}/Contents/MacOS/{Product.Name}" });
    }

    public static string InfoPlist(string version)
    {
        string v = SecurityElement.Escape(version);
        // The build number is numbers and dots only; a pre-release tag stays in the short version.
        string build = version.Split('-')[0];
        return $"""
            <?xml version="1.0" encoding="UTF-8"?>
            <!DOCTYPE plist PUBLIC "-//Apple//DTD PLIST 1.0//EN" "http://www.apple.com/DTDs/PropertyList-1.0.dtd">
            <plist version="1.0">
            <dict>
              <key>CFBundleDevelopmentRegion</key><string>en</string>
              <key>CFBundleDisplayName</key><string>{Product.Name}</string>
              <key>CFBundleExecutable</key><string>{Product.Name}</string>
              <key>CFBundleIconFile</key><string>{Product.Name}</string>
              <key>CFBundleIdentifier</key><string>{Product.BundleId}</string>
              <key>CFBundleInfoDictionaryVersion</key><string>6.0</string>
              <key>CFBundleName</key><string>{Product.Name}</string>
              <key>CFBundlePackageType</key><string>APPL</string>
              <key>CFBundleShortVersionString</key><string>{v}</string>
              <key>CFBundleVersion</key><string>{build}</string>
              <key>LSApplicationCategoryType</key><string>public.app-category.puzzle-games</string>
              <key>LSMinimumSystemVersion</key><string>{MinimumSystem}</string>
              <key>NSHighResolutionCapable</key><true/>
            </dict>
            </plist>

            """.Replace("\r\n", "\n");
    }
}
