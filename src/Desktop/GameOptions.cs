namespace Pairfall.Desktop;

/// <summary>What the command line asked of a run of the game, checked and ready to use.</summary>
public sealed record GameOptions
{
    /// <summary>The data folder as given; null for the default one.</summary>
    public string? DataDir { get; init; }

    public int Width { get; init; } = 540;

    public int Height { get; init; } = 960;

    /// <summary>True when --window gave the size; otherwise the size kept in settings.ini wins.</summary>
    public bool WindowSizeGiven { get; init; }

    public bool Headless { get; init; }

    public int? Seed { get; init; }

    /// <summary>PNG files with the time of the run, in seconds, at which each is taken.</summary>
    public IReadOnlyList<(string File, double AtSeconds)> Screenshots { get; init; } = [];

    public double? ExitAfterSeconds { get; init; }

    /// <summary>A JSON file or an http(s) address of remote tuning values, as given.</summary>
    public string? RemoteConfig { get; init; }

    /// <summary>A developer scene by name; null runs the game.</summary>
    public string? Scene { get; init; }

    /// <summary>A level index to start straight into (a developer option); null plays the stored level.</summary>
    public int? Level { get; init; }

    /// <summary>The bot plays, through the same pointer path as a person.</summary>
    public bool Autoplay { get; init; }

    /// <summary>Multisampling as --msaa asked; null takes the data folder's settings.ini (auto without one).</summary>
    public Pairfall.Engine.Raylib.Hosting.MsaaMode? Msaa { get; init; }
    /// <summary>The address the game is opened with, as a link would open it; null when none.</summary>
    public string? DeepLink { get; init; }

    /// <summary>How many levels a headless autoplay run plays.</summary>
    public int Levels { get; init; } = 1;

    /// <summary>Whether house adverts show ("house", the default) or none at all ("off").</summary>
    public AdsMode Ads { get; init; } = AdsMode.House;

    /// <summary>Where the session is recorded (seed, options, remote values, frames and input); null for none.</summary>
    public string? RecordFile { get; init; }

    /// <summary>A recorded session to play back instead of a new one; null for none.</summary>
    public string? ReplayFile { get; init; }

    /// <summary>The command line as given (a recording keeps it).</summary>
    public IReadOnlyList<string> Arguments { get; init; } = [];

    /// <summary>A PNG the headless bot run is drawn to when it ends; null for none.</summary>
    public string? Report { get; init; }
}
