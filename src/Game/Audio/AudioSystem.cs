using Pairfall.Engine.Scenes;

namespace Pairfall.Game.Audio;

// Stand-in until sound, music and vibration are built; the real one replaces it. It plays straight through
// the scene's audio device.
public static class AudioSystem
{
    public static void Init() { }

    public static void playEffect(string sound, float volume) => PlayIfCurrent(sound, volume, 1f, 0f);

    public static void playEffectWithPitch(string sound, float volume, float delay, float pitch) => PlayIfCurrent(sound, volume, pitch, delay);

    private static void PlayIfCurrent(string sound, float volume, float pitch, float delay)
    {
        if (Scene.HasCurrent) Scene.Current.Audio.PlayOneShot(sound, volume, pitch, delay);
    }
}
