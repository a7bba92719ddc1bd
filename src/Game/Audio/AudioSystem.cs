using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Resources;
using Pairfall.Engine.Scenes;
using Pairfall.Game.Profile;

namespace Pairfall.Game.Audio;

/// <summary>
/// Fire-and-forget sound effects: each play takes an effect object under "sfx" that starts one clip on the
/// scene's audio device and goes idle after twice the clip's length. Effects obey the "sound" setting; the
/// looping track obeys "music". A clip name that is not among the game's sounds plays nothing.
/// </summary>
public sealed class AudioSystem
{
    public const string SOUNDS_FOLDER = "Sounds";

    /// <summary>The one instance; its state belongs to the scene it was made for.</summary>
    public static AudioSystem instance { get; private set; } = new();

    /// <summary>Every clip of the sounds folder by name, with its length in seconds (0 when the device cannot tell).</summary>
    public static readonly Dictionary<string, float> allMusic = [];

    private readonly List<SfxCtrl> _idle = [];
    private Scene? _scene;

    /// <summary>The parent of every effect object, at the origin.</summary>
    public SceneObject? sfxGo { get; private set; }

    /// <summary>The effects currently alive.</summary>
    public readonly List<SfxCtrl> sfxs = [];

    /// <summary>Loads the clip names and makes the "sfx" parent for the current scene.</summary>
    public static void Init()
    {
        if (!Scene.HasCurrent) return;
        instance = new AudioSystem();
        instance.Setup(Scene.Current);
    }

    /// <summary>Plays a clip once; null when sound is off or the clip is unknown.</summary>
    public static SfxCtrl? playEffect(string sound, float volume) => Play(sound, volume, false, 0f, false, 1f);

    public static SfxCtrl? PlayOneShotEffect(string sound) => playEffect(sound, 1f);

    public static SfxCtrl? playEffectWithDelay(string sound, float volume, float delay, bool randomPitch) =>
        Play(sound, volume, false, delay, randomPitch, 1f);

    public static SfxCtrl? playEffectWithPitch(string sound, float volume, float delay, float pitch) =>
        Play(sound, volume, false, delay, false, pitch);

    /// <summary>Plays a clip in a loop (the music track); follows the music setting, not the sound one.</summary>
    public static SfxCtrl? playEffectLoop(string sound, float volume)
    {
        if (!GameData.GetIsMusic()) return null;
        return Start(sound, volume, true, 0f, false, 1f);
    }

    /// <summary>Forgets an effect: it is no longer counted alive, though its clip plays on to its end.</summary>
    public static void RemoveEffect(SfxCtrl? effect)
    {
        if (effect is null) return;
        instance.sfxs.Remove(effect);
    }

    private static SfxCtrl? Play(string sound, float volume, bool loop, float delay, bool randomPitch, float pitch)
    {
        if (!GameData.GetIsSound()) return null;
        return Start(sound, volume, loop, delay, randomPitch, pitch);
    }

    private static SfxCtrl? Start(string sound, float volume, bool loop, float delay, bool randomPitch, float pitch)
    {
        if (!Scene.HasCurrent) return null;
        var audio = Current();
        // Without a sounds folder to list (tools, test fixtures) the device itself decides what it knows.
        float length;
        if (allMusic.Count == 0) length = audio._scene!.Audio.GetClipLength(sound);
        else if (!allMusic.TryGetValue(sound, out length)) return null;
        var effect = audio.Take();
        audio.sfxs.Add(effect);
        effect.Begin(sound, length, volume, loop, delay, randomPitch, pitch);
        return effect;
    }

    /// <summary>An effect that has run its time goes idle and waits to be reused.</summary>
    internal static void Retire(SfxCtrl effect)
    {
        effect.End();
        var audio = instance;
        audio.sfxs.Remove(effect);
        if (!audio._idle.Contains(effect)) audio._idle.Add(effect);
    }

    private static AudioSystem Current()
    {
        // Tests and tools that never made a level session still get sounds.
        if (instance._scene != Scene.Current || instance._scene.IsDisposed) Init();
        return instance;
    }

    private void Setup(Scene scene)
    {
        _scene = scene;
        allMusic.Clear();
        foreach (var file in Assets.FilesIn(SOUNDS_FOLDER))
        {
            string ext = Path.GetExtension(file);
            if (!ext.Equals(".wav", StringComparison.OrdinalIgnoreCase) && !ext.Equals(".ogg", StringComparison.OrdinalIgnoreCase)) continue;
            string name = Path.GetFileNameWithoutExtension(file);
            allMusic[name] = scene.Audio.GetClipLength(name);
        }
        if (allMusic.Count == 0) Log.Warning($"Audio: no clips listed under {SOUNDS_FOLDER}; the audio device decides which names it plays");
        sfxGo = new SceneObject("sfx", scene);
    }

    private SfxCtrl Take()
    {
        if (_idle.Count > 0)
        {
            var reused = _idle[^1];
            _idle.RemoveAt(_idle.Count - 1);
            if (!reused.IsDestroyed) return reused;
        }
        var go = new SceneObject("sfx_effect", _scene!);
        go.Transform.SetParent(sfxGo!.Transform, false);
        return go.AddComponent<SfxCtrl>();
    }
}
