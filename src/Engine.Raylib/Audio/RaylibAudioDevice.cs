using Pairfall.Engine.Audio;
using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Resources;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Pairfall.Engine.Raylib.Audio;

/// <summary>
/// Sound through Raylib's audio device. Clips are files under assets/Sounds named after the clip (.wav, else
/// .ogg), loaded on first use. Each clip keeps a few voices so an effect can overlap itself. With no device
/// the game is silent: one line in the log, and every call does nothing.
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice, IDisposable
{
    private const int VoicesPerClip = 6;
    private static readonly string[] Extensions = [".wav", ".ogg"];

    /// <summary>A loaded clip; without a device only its length is known, and it has no voices.</summary>
    private sealed class Clip(Sound? sound, float length)
    {
        public readonly Sound? Sound = sound;
        public readonly List<Sound> Voices = sound is Sound s ? [s] : [];
        public readonly float Length = length;
    }

    private readonly record struct Delayed(string Clip, float Volume, float Pitch, double DueAt);

    private readonly Dictionary<string, Clip?> _clips = [];
    private readonly List<Delayed> _delayed = [];
    private readonly string _folder;
    private Music _music;
    private string? _musicClip;
    private bool _musicPaused;
    private bool _paused;
    private float _musicVolume = 1f;
    private double _time;

    /// <param name="soundsFolder">Folder under the assets root that holds the clips.</param>
    public RaylibAudioDevice(string soundsFolder = "Sounds")
    {
        _folder = soundsFolder;
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        Rl.InitAudioDevice();
        IsAvailable = Rl.IsAudioDeviceReady();
        if (!IsAvailable) Log.Warning("No audio device: the game runs silent.");
    }

    public bool IsAvailable { get; private set; }

    public bool Paused
    {
        get => _paused;
        set
        {
            if (_paused == value) return;
            _paused = value;
            if (!IsAvailable) return;
            foreach (var clip in _clips.Values)
            {
                if (clip is null) continue;
                foreach (var voice in clip.Voices)
                {
                    if (value) Rl.PauseSound(voice);
                    else Rl.ResumeSound(voice);
                }
            }
            if (_musicClip is not null && !_musicPaused)
            {
                if (value) Rl.PauseMusicStream(_music);
                else Rl.ResumeMusicStream(_music);
            }
        }
    }

    public float MusicVolume
    {
        get => _musicVolume;
        set
        {
            _musicVolume = Math.Clamp(value, 0f, 1f);
            if (IsAvailable && _musicClip is not null) Rl.SetMusicVolume(_music, _musicVolume);
        }
    }

    public bool IsMusicPlaying => _musicClip is not null && !_musicPaused && !_paused;

    /// <summary>The clip of the music track, playing or paused; none when stopped.</summary>
    public string? CurrentMusic => _musicClip;

    /// <summary>Effects waiting for their delay.</summary>
    public int PendingCount => _delayed.Count;

    public void PlayOneShot(string clip, float volume = 1f, float pitch = 1f, float delaySeconds = 0f)
    {
        if (!IsAvailable || _paused) return;
        if (delaySeconds > 0f)
        {
            _delayed.Add(new Delayed(clip, volume, pitch, _time + delaySeconds));
            return;
        }
        Play(clip, volume, pitch);
    }

    /// <summary>The clip's length, known from its file even when there is no device to play it.</summary>
    public float GetClipLength(string clip) => Load(clip)?.Length ?? 0f;

    public void PlayMusic(string clip, float volume = 1f)
    {
        if (!IsAvailable) return;
        StopMusic();
        string? path = Find(clip);
        if (path is null)
        {
            Log.Warning($"Music '{clip}' not found under {_folder}.");
            return;
        }
        var music = Rl.LoadMusicStream(path);
        if (!Rl.IsMusicValid(music))
        {
            Log.Warning($"Music '{clip}' could not be read.");
            return;
        }
        music.Looping = true;
        _music = music;
        _musicClip = clip;
        _musicPaused = false;
        MusicVolume = volume;
        Rl.PlayMusicStream(_music);
        if (_paused) Rl.PauseMusicStream(_music);
    }

    public void PauseMusic()
    {
        if (_musicClip is null || _musicPaused) return;
        _musicPaused = true;
        Rl.PauseMusicStream(_music);
    }

    public void ResumeMusic()
    {
        if (_musicClip is null || !_musicPaused) return;
        _musicPaused = false;
        if (!_paused) Rl.ResumeMusicStream(_music);
    }

    public void StopMusic()
    {
        if (_musicClip is null) return;
        Rl.StopMusicStream(_music);
        Rl.UnloadMusicStream(_music);
        _music = default;
        _musicClip = null;
        _musicPaused = false;
    }

    public void Update(float unscaledDeltaSeconds)
    {
        if (!IsAvailable) return;
        // Delays run on real time but hold still while the game is paused, as the effects themselves do.
        if (!_paused) _time += Math.Max(0f, unscaledDeltaSeconds);
        for (int i = 0; i < _delayed.Count; i++)
        {
            var d = _delayed[i];
            if (d.DueAt > _time) continue;
            _delayed.RemoveAt(i--);
            Play(d.Clip, d.Volume, d.Pitch);
        }
        if (_musicClip is not null) Rl.UpdateMusicStream(_music);
    }

    public void Dispose()
    {
        if (!IsAvailable) return;
        StopMusic();
        foreach (var clip in _clips.Values)
        {
            if (clip is null) continue;
            for (int i = 1; i < clip.Voices.Count; i++) Rl.UnloadSoundAlias(clip.Voices[i]);
            if (clip.Sound is Sound sound) Rl.UnloadSound(sound);
        }
        _clips.Clear();
        _delayed.Clear();
        Rl.CloseAudioDevice();
        IsAvailable = false;
    }

    private void Play(string name, float volume, float pitch)
    {
        var clip = Load(name);
        if (clip?.Sound is null) return;
        var voice = FreeVoice(clip);
        Rl.SetSoundVolume(voice, Math.Clamp(volume, 0f, 1f));
        Rl.SetSoundPitch(voice, Math.Clamp(pitch, 0.1f, 4f));
        Rl.PlaySound(voice);
    }

    private static Sound FreeVoice(Clip clip)
    {
        foreach (var voice in clip.Voices)
            if (!Rl.IsSoundPlaying(voice)) return voice;
        if (clip.Voices.Count < VoicesPerClip)
        {
            var alias = Rl.LoadSoundAlias(clip.Sound!.Value);
            clip.Voices.Add(alias);
            return alias;
        }
        // Every voice busy: the oldest gives way (the first in the list restarts).
        var first = clip.Voices[0];
        clip.Voices.RemoveAt(0);
        clip.Voices.Add(first);
        return first;
    }

    private Clip? Load(string name)
    {
        if (_clips.TryGetValue(name, out var known)) return known;
        Clip? clip = null;
        string? path = Find(name);
        if (path is null) Log.Warning($"Sound '{name}' not found under {_folder}.");
        else
        {
            var wave = Rl.LoadWave(path);
            if (Rl.IsWaveValid(wave))
            {
                float length = wave.SampleRate > 0 ? (float)wave.SampleCount / wave.SampleRate : 0f;
                if (!IsAvailable) clip = new Clip(null, length);
                else
                {
                    var sound = Rl.LoadSoundFromWave(wave);
                    if (Rl.IsSoundValid(sound)) clip = new Clip(sound, length);
                }
            }
            Rl.UnloadWave(wave);
            if (clip is null) Log.Warning($"Sound '{name}' could not be read from {path}.");
        }
        _clips[name] = clip;
        return clip;
    }

    /// <summary>The clip's file, or none; a name that would reach outside the folder is refused.</summary>
    private string? Find(string name)
    {
        if (string.IsNullOrWhiteSpace(name) || name.IndexOfAny(['/', '\\', '\0']) >= 0 || name.Contains("..", StringComparison.Ordinal))
            return null;
        foreach (var ext in Extensions)
        {
            string path = Assets.PathOf($"{_folder}/{name}{ext}");
            if (File.Exists(path)) return path;
        }
        return null;
    }
}
