/*
 * Assembles the main scene's screens and the world objects that play with them, in one pass
 * through Build. Each screen comes from ScreenFactory already laid out, then goes into the
 * manager's states or popups list. The tray and the magnet follow as inactive scene objects, while
 * the components that drive them sit on the host object and so stay active. The home and in-level
 * screens must come first, because later steps take them, their panels or their rectangles as
 * inputs.
 */
using System.Numerics;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Rendering;
using Pairfall.Engine.Scenes;
using Pairfall.Engine.UI;
using Pairfall.Game.Ads;
using Pairfall.Game.Match;

namespace Pairfall.Game.Screens;

/// <summary>
/// Builds the screens of the main scene and their manager: home and the in-level screen as states, every
/// popup, the shield on top, the collection tray and the magnet in the world.
/// </summary>
public static class ScreensBuilder
{
    /// <summary>
    /// Home and the in-level screen share this order, so it does not decide which of the two is in
    /// front.
    /// </summary>
    public const int STATE_SORT = 10;
    public const int POPUP_SORT = StateManager.POPUP_SORT_BASE;
    /// <summary>
    /// Must stay above the order of the popups, or the shield would no longer cover them.
    /// </summary>
    public const int SHIELD_SORT = 1000;

    /// <summary>Height of the tray above the floor.</summary>
    public const float TRAY_HEIGHT = 5f;

    public const float MAGNET_HEIGHT = 4f;

    /// <summary>
    /// Returns the manager with its lists filled; the screens have had Build but no Init call from
    /// here.
    /// </summary>
    public static StateManager Build(Scene scene, SceneObject host, Camera camera)
    {
        var manager = host.AddComponent<StateManager>();
        var home = ScreenFactory.Create<StateHome>(scene, ScreenNames.Home, STATE_SORT);
        // The factory runs this callback before the screen's Build, so the camera is already set
        // when the layout code runs.
        var game = ScreenFactory.Create<StateGame>(scene, ScreenNames.Game, STATE_SORT, g => g.CameraMain = camera);
        manager.states.Add(home);
        manager.states.Add(game);
        manager.StateHome = home;
        manager.StateGame = game;
        // In a wide window the screens' content keeps a portrait shape in the middle; backgrounds fill the window.
        UI.SafeAreaPanel.Wrap(home.moveablePanel, UI.SafeAreaPanel.SCREEN_MAX_ASPECT);
        // Needs the panel that the screen's Build has set, so it can only come after Create.
        UI.SafeAreaPanel.Wrap(game.moveablePanel, UI.SafeAreaPanel.SCREEN_MAX_ASPECT);

        manager.popups.Add(ScreenFactory.Create<StateBoosterSelection>(scene, ScreenNames.BoosterSelect, POPUP_SORT));
        // Kept in a local because the manager holds this popup twice: in its own property and in
        // the popups list.
        var timeUp = ScreenFactory.Create<StateTimeUp>(scene, ScreenNames.TimeUp, POPUP_SORT);
        manager.StateTimeUp = timeUp;
        manager.popups.Add(timeUp);
        manager.popups.Add(ScreenFactory.Create<StateFail>(scene, ScreenNames.Fail, POPUP_SORT));
        manager.popups.Add(ScreenFactory.Create<StateClear>(scene, ScreenNames.Clear, POPUP_SORT));
        manager.popups.Add(ScreenFactory.Create<StatePause>(scene, ScreenNames.Pause, POPUP_SORT));
        manager.popups.Add(ScreenFactory.Create<StateSetting>(scene, ScreenNames.Setting, POPUP_SORT));
        manager.popups.Add(ScreenFactory.Create<StateRating>(scene, ScreenNames.Rating, POPUP_SORT));
        manager.popups.Add(ScreenFactory.Create<StateNewPackProgress>(scene, ScreenNames.NewPackProgress, POPUP_SORT));
        manager.popups.Add(ScreenFactory.Create<StateNewPack>(scene, ScreenNames.NewPack, POPUP_SORT));
        manager.popups.Add(ScreenFactory.Create<StateLeaderboard>(scene, ScreenNames.Leaderboard, POPUP_SORT));
        manager.popups.AddRange(Rewards.RewardScreens.Create(scene, POPUP_SORT));
        manager.popups.AddRange(StandInScreens.Create(scene, POPUP_SORT));
        manager.popups.Add(ScreenFactory.Create<StateAdbreak>(scene, ScreenNames.AdBreak, POPUP_SORT));
        // Goes under the screen's root and not its moveable panel, which is the part that scales
        // in and out.
        AdBreakNoti.Create(game.Root);
        manager.popups.AddRange(Shop.ShopScreens.Create(scene, POPUP_SORT, host, home));
        manager.popups.AddRange(Pass.PassScreens.Create(scene, POPUP_SORT, host, home));

        var shieldCanvas = Ui.CreateCanvas(scene, "Shield", SHIELD_SORT);
        manager.Shield = Ui.CreateShield(shieldCanvas.RectTransform);
        UI.Toast.Create(scene);

        BuildTray(scene, host, game);
        BuildMagnet(scene, host);
        return manager;
    }

    /// <summary>
    /// Reads the card rectangle and the band from the in-level screen once, so that screen must be
    /// built before this runs.
    /// </summary>
    private static void BuildTray(Scene scene, SceneObject host, StateGame game)
    {
        var parent = new SceneObject("TrayParent", scene);
        // The parent sits at 5 - 0.15 = 4.85 and takes its depth from CardListManager, so slab and
        // tray follow if that position changes.
        parent.Transform.Position = new Vector3(0f, TRAY_HEIGHT - 0.15f, CardListManager.originalPosition.Z);
        var slab = new SceneObject("TrayBoard", scene);
        slab.Transform.SetParent(parent.Transform, false);
        slab.AddComponent(new MeshRenderer
        {
            Mesh = Primitives.BevelledBox(new Vector3(9.4f, 0.12f, 1.5f), 0.05f, Rgba32.From(Color.FromHex("#CDB8F2")), Rgba32.From(Color.FromHex("#9A7FD1"))),
            CastShadows = false,
        });
        var tray = new SceneObject("Tray", scene);
        tray.Transform.SetParent(parent.Transform, false);
        var cards = host.AddComponent<CardListManager>();
        cards.TrayTransform = tray.Transform;
        cards.CardBGRect = game.CardBGRect;
        cards.TrayBand = game.TrayBand;
        cards.TrayBoard = slab.Transform;
        // Switches off slab and tray together; the CardListManager is on the host and is not
        // affected.
        parent.SetActive(false);
    }

    /// <summary>
    /// Models the magnet from five boxes around one parent, so moving or hiding the parent carries
    /// the whole shape and both pull points.
    /// </summary>
    private static void BuildMagnet(Scene scene, SceneObject host)
    {
        var magnet = new SceneObject("Magnet", scene);
        magnet.Transform.Position = new Vector3(0f, MAGNET_HEIGHT, 0f);
        var red = Rgba32.From(Color.FromHex("#FF4F5E"));
        var steel = Rgba32.From(Color.FromHex("#D9DEE8"));
        // A horseshoe lying flat, its poles towards the bottom of the screen: it reads as a magnet from above.
        Part(magnet, "Bar", new Vector3(3.4f, 0.6f, 0.8f), new Vector3(0f, 0f, 0.9f), red);
        // Runs from z -0.9 to 0.7 and so overlaps the bar, which starts at 0.5, leaving no gap at
        // the corner.
        Part(magnet, "LeftArm", new Vector3(0.8f, 0.6f, 1.6f), new Vector3(-1.3f, 0f, -0.1f), red);
        Part(magnet, "RightArm", new Vector3(0.8f, 0.6f, 1.6f), new Vector3(1.3f, 0f, -0.1f), red);
        // Spans z -1.4 to -0.9, meeting the arm's end; at 0.62 it is slightly thicker than the
        // arm's 0.6.
        Part(magnet, "LeftTip", new Vector3(0.8f, 0.62f, 0.5f), new Vector3(-1.3f, 0f, -1.15f), steel);
        Part(magnet, "RightTip", new Vector3(0.8f, 0.62f, 0.5f), new Vector3(1.3f, 0f, -1.15f), steel);
        var left = new SceneObject("LeftMagnet", scene);
        left.Transform.SetParent(magnet.Transform, false);
        // Shares the left tip's x, but lies 0.1 beyond its end (-1.5 against -1.4) and below it,
        // at world height 4 - 0.7 = 3.3 while the magnet is at its starting place.
        left.Transform.LocalPosition = new Vector3(-1.3f, -0.7f, -1.5f);
        var right = new SceneObject("RightMagnet", scene);
        right.Transform.SetParent(magnet.Transform, false);
        right.Transform.LocalPosition = new Vector3(1.3f, -0.7f, -1.5f);
        var manager = host.AddComponent<MagnetManager>();
        manager.Magnet = magnet.Transform;
        manager.LeftMagnet = left.Transform;
        manager.RightMagnet = right.Transform;
        // Hidden only after the manager has its three transforms, which it keeps while the object
        // is inactive.
        magnet.SetActive(false);
    }

    /// <summary>
    /// Adds one box to the magnet; the position is relative to the magnet's centre, and the same
    /// colour is given for both of the box's colour arguments.
    /// </summary>
    private static void Part(SceneObject magnet, string name, Vector3 size, Vector3 at, Rgba32 color)
    {
        var part = new SceneObject(name, magnet.Scene);
        part.Transform.SetParent(magnet.Transform, false);
        part.Transform.LocalPosition = at;
        part.AddComponent(new MeshRenderer { Mesh = Primitives.BevelledBox(size, 0.08f, color, color) });
    }
}
