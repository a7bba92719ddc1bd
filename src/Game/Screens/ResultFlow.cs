using Pairfall.Game.Level;

namespace Pairfall.Game.Screens;

/// <summary>Where a won level goes after its reward popups: the clear screen, or the new-pack progress screen.</summary>
public static class ResultFlow
{
    private static int _claimedStars = -1;

    /// <summary>The star multiplier's claim of the level just won (the level's stars times the multiplier).</summary>
    public static void ClaimedStars(int stars) => _claimedStars = stars;

    /// <summary>The stars the clear screen shows: what was claimed for the level, else the level's own count.</summary>
    public static int TakeStarsToShow(int levelStars)
    {
        int shown = _claimedStars >= 0 ? _claimedStars : levelStars;
        _claimedStars = -1;
        return shown;
    }

    public static void ForgetClaim() => _claimedStars = -1;

    public static string DecideWhereToGo()
    {
        string name = ScreenNames.Clear;
        if (NewPackController.HasPackToUnlock())
        {
            NewPackController.IncreaseLevelProgressUnlockPack();
            if (NewPackController.GetLevelProgressUnlockPack() >= NewPackController.LevelsToUnlockNewPack()) name = ScreenNames.NewPackProgress;
        }
        StateManager.InstanceOrNull?.LoadPopup(name);
        return name;
    }
}
