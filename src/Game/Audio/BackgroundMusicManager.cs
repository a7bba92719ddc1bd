namespace Pairfall.Game.Audio;

// Stand-in until background music is built; the real manager replaces it.
public static class BackgroundMusicManager
{
    public static void PauseMusic() { }

    public static void ResumeMusic() { }
}
