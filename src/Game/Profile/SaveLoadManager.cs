using Pairfall.Engine.Diagnostics;

namespace Pairfall.Game.Profile;

// Stand-in until the level snapshot is built; the real one replaces it. Requests are only logged.
public static class SaveLoadManager
{
    public static void InitGameData() { }

    public static void RestoreGame() { }

    public static void CheckAndSaveGame() => Log.Info("Level snapshot save requested");

    public static void UpdateGameData() { }

    public static void ClearSaveGame() { }
}
