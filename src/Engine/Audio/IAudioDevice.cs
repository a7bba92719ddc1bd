namespace Pairfall.Engine.Audio;

/// <summary>
/// What the game asks of the sound output: one-shot effects, one looping music track and a global pause.
/// A device that cannot play stays silent; it never throws.
/// </summary>
public interface IAudioDevice
{
    bool IsAvailable { get; }

    /// <summary>While true nothing is heard; music keeps its place.</summary>
    bool Paused { get; set; }

    /// <summary>Plays an effect once; the delay is in real seconds.</summary>
    void PlayOneShot(string clip, float volume = 1f, float pitch = 1f, float delaySeconds = 0f);

    void PlayMusic(string clip, float volume = 1f);

    void PauseMusic();

    void ResumeMusic();

    void StopMusic();

    float MusicVolume { get; set; }

    /// <summary>The clip's length in seconds; 0 for a clip the device does not know.</summary>
    float GetClipLength(string clip);

    bool IsMusicPlaying { get; }

    /// <summary>Called once per frame by the host (delayed effects, music streaming).</summary>
    void Update(float unscaledDeltaSeconds);
}
