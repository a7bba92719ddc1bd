namespace Pairfall.Release.Icons;

/// <summary>The icon's files in assets/Icon: pairfall-SIZE.png for each size and pairfall.ico for Windows.</summary>
public static class IconFiles
{
    public const string Folder = "assets/Icon";

    public static string PngName(int size) => $"pairfall-{size}.png";

    public const string IcoName = "pairfall.ico";

    /// <summary>Paints every size into the folder and builds the Windows icon from them.</summary>
    public static void Write(string folder)
    {
        Directory.CreateDirectory(folder);
        var pngs = new Dictionary<int, byte[]>();
        foreach (int size in IconPainter.Sizes)
        {
            pngs[size] = Png.Encode(size, size, IconPainter.Paint(size));
            File.WriteAllBytes(Path.Combine(folder, PngName(size)), pngs[size]);
        }
        File.WriteAllBytes(Path.Combine(folder, IcoName), IcoFile.Build(pngs.Where(p => p.Key <= 256).Select(p => p.Value)));
    }

    /// <summary>Reads the PNGs back by size; a missing one is an error worth stopping for.</summary>
    public static Dictionary<int, byte[]> Read(string folder)
    {
        var pngs = new Dictionary<int, byte[]>();
        foreach (int size in IconPainter.Sizes)
        {
            string path = Path.Combine(folder, PngName(size));
            if (!File.Exists(path)) throw new FileNotFoundException($"The icon {path} is missing: run 'dotnet run --project tools/Release -- icons'.");
            pngs[size] = File.ReadAllBytes(path);
        }
        return pngs;
    }
}
