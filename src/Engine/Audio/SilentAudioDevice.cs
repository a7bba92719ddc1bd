namespace Pairfall.Engine.Audio;

/// <summary>An audio device that keeps nothing, for long runs (the recording one grows a list with every sound).</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    public bool IsAvailable => false;

    public bool Paused { get; set; }

    public float MusicVolume { get; set; } = 1f;

    public bool IsMusicPlaying => false;

    public void PlayOneShot(string clip, float volume = 1f, float pitch = 1f, float delaySeconds = 0f) { }

    public void PlayMusic(string clip, float volume = 1f) { }

    public void PauseMusic() { }

    public void ResumeMusic() { }

    public void StopMusic() { }

    public float GetClipLength(string clip) => 0f;

    public void Update(float unscaledDeltaSeconds) { }
}
