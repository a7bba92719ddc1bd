using Pairfall.Game.Level;

namespace Pairfall.Game.Screens;

/// <summary>Where a won level goes after its reward popups: the clear screen, or the new-pack progress screen.</summary>
public static class ResultFlow
{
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
