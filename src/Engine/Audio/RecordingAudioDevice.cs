namespace Pairfall.Engine.Audio;

/// <summary>A silent device that records what was asked of it; the headless host and tests use it.</summary>
public sealed class RecordingAudioDevice : IAudioDevice
{
    public readonly record struct Played(string Clip, float Volume, float Pitch, float Delay);

    public List<Played> OneShots { get; } = [];

    public List<string> MusicStarted { get; } = [];

    public bool IsAvailable => true;

    public bool Paused { get; set; }

    public float MusicVolume { get; set; } = 1f;

    public string? CurrentMusic { get; private set; }

    public bool IsMusicPlaying { get; private set; }

    /// <summary>Lengths in seconds the device reports; tests fill it. Unknown clips are 0 s long.</summary>
    public Dictionary<string, float> ClipLengths { get; } = [];

    public float GetClipLength(string clip) => ClipLengths.GetValueOrDefault(clip);

    public void PlayOneShot(string clip, float volume = 1f, float pitch = 1f, float delaySeconds = 0f) =>
        OneShots.Add(new Played(clip, volume, pitch, delaySeconds));

    public void PlayMusic(string clip, float volume = 1f)
    {
        CurrentMusic = clip;
        MusicVolume = volume;
        IsMusicPlaying = true;
        MusicStarted.Add(clip);
    }

    public void PauseMusic() => IsMusicPlaying = false;

    public void ResumeMusic() => IsMusicPlaying = CurrentMusic is not null;

    public void StopMusic()
    {
        CurrentMusic = null;
        IsMusicPlaying = false;
    }

    public void Update(float unscaledDeltaSeconds) { }

    public int CountOf(string clip) => OneShots.Count(p => p.Clip == clip);
}
