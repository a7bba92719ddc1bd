using Pairfall.Release.Icons;

namespace Pairfall.Release.Layouts;

/// <summary>
/// Linux: one Pairfall folder with the program, a desktop entry, the icon in the freedesktop hicolor layout
/// (share/icons/hicolor/SIZExSIZE/apps) and a script that adds the entry to the user's applications menu.
/// </summary>
public static class LinuxLayout
{
    public const string InstallScript = "install-desktop-entry.sh";

    public static StagedRelease Stage(string published, string stage, IReadOnlyDictionary<int, byte[]> icons)
    {
        string top = Path.Combine(stage, Product.Name);
        FolderCopy.Copy(published, top);
        File.WriteAllText(Path.Combine(top, Product.FileName + ".desktop"), DesktopEntry());
        foreach (var (size, png) in icons)
        {
            string apps = Path.Combine(top, "share", "icons", "hicolor", $"{size}x{size}", "apps");
            Directory.CreateDirectory(apps);
            File.WriteAllBytes(Path.Combine(apps, Product.FileName + ".png"), png);
        }
        File.WriteAllText(Path.Combine(top, InstallScript), InstallScriptText());
        return new StagedRelease(stage, new HashSet<string> { $"{Product.Name}/{Product.Name}", $"{Product.Name}/{InstallScript}" });
    }

    /// <summary>The entry as shipped; the install script writes it again with the program's full path.</summary>
    public static string DesktopEntry() => $"""
        [Desktop Entry]
        Type=Application
        Name={Product.Name}
        GenericName=Puzzle game
        Comment={Product.Summary}
        Exec={Product.Name}
        Icon={Product.FileName}
        Terminal=false
        Categories=Game;LogicGame;
        StartupWMClass={Product.Name}

        """.Replace("\r\n", "\n");

    // A desktop entry runs a program by its full path; the path is quoted and escaped as the entry format asks
    // (first the quoting rule's backslashes, then the string rule's), so any folder name works.
    private static string InstallScriptText() => $$"""
        #!/bin/sh
        # Adds {{Product.Name}} to this user's applications menu, run from wherever this folder was unpacked.
        set -eu
        here=$(cd "$(dirname "$0")" && pwd)
        data=${XDG_DATA_HOME:-$HOME/.local/share}
        for icon in "$here"/share/icons/hicolor/*/apps/{{Product.FileName}}.png; do
          size=$(basename "$(dirname "$(dirname "$icon")")")
          mkdir -p "$data/icons/hicolor/$size/apps"
          cp "$icon" "$data/icons/hicolor/$size/apps/{{Product.FileName}}.png"
        done
        exec_path=$(printf '%s' "$here/{{Product.Name}}" | sed -e 's/[\\"`$]/\\&/g' -e 's/\\/\\\\/g')
        mkdir -p "$data/applications"
        entry="$data/applications/{{Product.FileName}}.desktop"
        grep -v '^Exec=' "$here/{{Product.FileName}}.desktop" > "$entry.new"
        printf 'Exec="%s"\n' "$exec_path" >> "$entry.new"
        mv "$entry.new" "$entry"
        command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database "$data/applications" || true
        echo "{{Product.Name}} is now in your applications menu ($entry)."

        """.Replace("\r\n", "\n");
}
