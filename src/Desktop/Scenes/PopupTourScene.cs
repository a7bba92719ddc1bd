using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Scenes;
using Pairfall.Engine.Storage;
using Pairfall.Game.App;
using Pairfall.Game.App.StartUp;
using Pairfall.Game.Level;
using Pairfall.Game.Profile;
using Pairfall.Game.Screens;

namespace Pairfall.Desktop.Scenes;

/// <summary>
/// The game's own popups one after another, on a profile in memory (the player's is never touched): from
/// 5 s on, every 3 s, "Pause", "Setting", "Rating", "Leaderboard", the coin shop, the four booster shops, the
/// beginner offer, the pass's level panel (the settings' help is pressed a second after they open), then "NewPackProgress", which unlocks a pack and leads on to "NewPack".
/// For looking at them, and for screenshots at known times.
/// </summary>
public static class PopupTourScene
{
    public const double FIRST_AT = 5;
    public const double EVERY = 3;

    public static readonly string[] Tour =
    [
        ScreenNames.Pause, ScreenNames.Setting, ScreenNames.Rating, ScreenNames.Leaderboard,
        ScreenNames.Shop, ScreenNames.ShopHint, ScreenNames.ShopFreeze, ScreenNames.ShopMagnet, ScreenNames.ShopTime,
        ScreenNames.SpecialOffer, ScreenNames.NotEnoughLevel, ScreenNames.NewPackProgress,
    ];

    public static void Build(Scene scene)
    {
        PlayerPrefs.Use(new MemoryKeyValueStore());
        GameData.FirstSplash();
        GameData.SetCurrentLevel(6);
        SceneLoader.Create(scene, s => MainSceneBuilder.Build(s, SceneContent.Options(keepLogOn: true)));
        new SceneObject("PopupTour", scene).AddComponent<PopupTour>();
    }

    private sealed class PopupTour : Component
    {
        private int _next;

        protected override void Update()
        {
            if (_next >= Tour.Length || Scene.Clock.UnscaledTime < FIRST_AT + EVERY * _next) return;
            var manager = StateManager.InstanceOrNull;
            if (manager is null || manager.IsBusy) return;
            string name = Tour[_next++];
            if (manager.AnyShowingPopup()) manager.ExitPopUpAll();
            // The pack bar fills from one level short of the pack to full.
            if (name == ScreenNames.NewPackProgress)
                for (int i = NewPackController.GetLevelProgressUnlockPack(); i < NewPackController.LevelsToUnlockNewPack(); i++)
                    NewPackController.IncreaseLevelProgressUnlockPack();
            Scene.Delayed.Schedule(0.45f, () => manager.LoadPopup(name));
            // The settings' help button is pressed too, so its answer under the buttons can be seen.
            if (name == ScreenNames.Setting)
                Scene.Delayed.Schedule(1.6f, () => (manager.FindPopupByName(ScreenNames.Setting) as StateSetting)?.ShowHelpShift());
            Log.Info($"Popup tour: {name} at {Scene.Clock.UnscaledTime + 0.45:0.0} s");
        }
    }
}
