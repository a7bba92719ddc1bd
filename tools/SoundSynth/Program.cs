using Pairfall.SoundSynth;

// Writes the game's sound clips and music loops as WAV files (mono, 22.05 kHz, 16-bit), each named as the
// game asks for it. Usage: dotnet run --project tools/SoundSynth -- [output folder, default assets/Sounds]
string folder = args.Length > 0 ? args[0] : Path.Combine(FindRoot(), "assets", "Sounds");
Directory.CreateDirectory(folder);
var clips = Effects.All.ToList();
clips.Add(("Magical Garden", Music.MagicalGarden));
clips.Add(("MA_SoundRose_MermaidTale", Music.MermaidTale));
foreach (var (name, make) in clips)
{
    var samples = make();
    string path = Path.Combine(folder, name + ".wav");
    Wav.Write(path, samples, Sound.Rate);
    float peak = samples.Max(MathF.Abs);
    Console.WriteLine($"{name,-28} {samples.Length / (float)Sound.Rate,6:0.00} s  peak {20 * MathF.Log10(peak),6:0.0} dBFS");
}
return 0;

static string FindRoot()
{
    for (var dir = new DirectoryInfo(Environment.CurrentDirectory); dir is not null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "Pairfall.slnx"))) return dir.FullName;
    return Environment.CurrentDirectory;
}
