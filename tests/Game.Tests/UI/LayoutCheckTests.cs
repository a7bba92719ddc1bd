/*
 * Drives the real screens in a headless test kit and gathers layout problems as text lines, so
 * that a failing run lists the faults of all audited screens together. One test opens the popups
 * of a fixed list by name over the home screen; the other plays a level to a win and another to a
 * loss, to reach the screens that only play leads to. Both hand the canvas to be checked to Audit,
 * which adds the canvas lying under it and prefixes each problem with the screen name. The window
 * is resized and some time is run before the first audit.
 */
using Pairfall.Engine.UI;
using Pairfall.Game.Level;
using Pairfall.Game.Profile;
using Pairfall.Game.Screens;
using Pairfall.Game.Tests.Screens;

namespace Pairfall.Game.Tests.UI;

/// <summary>
/// Every screen and popup, at a tall, a taller and a wide window: no text or button covers another, and every
/// text stands out from what is under it (4.5:1).
/// </summary>
public sealed class LayoutCheckTests
{
    /// <summary>
    /// The popups that LoadPopup can open straight from the home screen. Those reached by playing,
    /// such as the clear, time up and fail popups, are audited in the second test.
    /// </summary>
    public static readonly string[] Popups =
    [
        ScreenNames.Pause, ScreenNames.Setting, ScreenNames.Rating, ScreenNames.Leaderboard,
        ScreenNames.Shop, ScreenNames.ShopHint, ScreenNames.ShopFreeze, ScreenNames.ShopMagnet, ScreenNames.ShopTime,
        ScreenNames.SpecialOffer, ScreenNames.NotEnoughLevel, ScreenNames.NewPackProgress, ScreenNames.PiggyBank,
    ];

    /// <summary>
    /// Width and height in pixels. The first two have the same 9:16 shape at different sizes, and
    /// 1200 x 800 is the wide case at 3:2.
    /// </summary>
    public static TheoryData<int, int> Windows => new() { { 540, 960 }, { 720, 1280 }, { 1200, 800 } };

    [Theory]
    [MemberData(nameof(Windows))]
    public void No_text_or_button_covers_another_and_every_text_is_readable(int width, int height)
    {
        using var kit = new ScreenTestKit();
        GameData.SetCurrentLevel(6);
        kit.Level.Host.Scene.Screen.Resize(width, height);
        kit.Level.Host.RunFor(1.5);
        var problems = new List<string>();
        Audit(kit, "Home", kit.Home.Canvas.RectTransform, problems);
        foreach (string name in Popups)
        {
            // Earlier popups are closed first, so that the top popup audited below is the one just
            // loaded and nothing but the home screen lies under it.
            if (kit.Manager.AnyShowingPopup()) kit.Manager.ExitPopUpAll();
            kit.Level.Host.RunFor(0.8);
            Assert.True(kit.Manager.LoadPopup(name), name);
            kit.WaitForPopup(name);
            kit.Level.Host.RunFor(1.2);
            // The settings popup is audited with its help shift part showing, so that part has to
            // be opened, and given a second to settle, before the audit.
            if (name == ScreenNames.Setting)
            {
                kit.Popup<StateSetting>(name).ShowHelpShift();
                kit.Level.Host.RunFor(1);
            }
            Audit(kit, name, kit.Manager.TopPopup!.Canvas.RectTransform, problems);
        }
        // The check comes after the loop: one bad popup does not hide the problems of those after
        // it.
        Assert.True(problems.Count == 0, $"{width}x{height}:\n" + string.Join("\n", problems));
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_screens_of_a_level_won_and_lost_pass_the_same_check(int width, int height)
    {
        var problems = new List<string>();
        using (var kit = new ScreenTestKit())
        {
            GameData.SetCurrentLevel(3);
            kit.Level.Host.Scene.Screen.Resize(width, height);
            kit.Level.Host.RunFor(1);
            kit.Bot();
            kit.Tap(kit.Home.PlayButton, 1.2);
            AuditTop(kit, problems);
            kit.Tap(kit.Popup<StateBoosterSelection>(ScreenNames.BoosterSelect).ButtonPlay);
            kit.WaitForPopup(ScreenNames.StarMultiple);
            kit.Level.Host.RunFor(1);
            AuditTop(kit, problems);
            kit.Tap(kit.Popup<Pairfall.Game.Rewards.StateStarMultiple>(ScreenNames.StarMultiple).ButtonClaim);
            // The "or" belongs to the name pattern, so either popup ends the wait, but only once
            // the manager is no longer busy. A new pack popup may come before the clear screen and
            // is then dismissed with its own button.
            kit.Level.Host.RunUntil(() => kit.Manager.TopPopup?.Name is ScreenNames.Clear or ScreenNames.NewPack && !kit.Manager.IsBusy, 120, "the clear screen");
            if (kit.Manager.TopPopup is StateNewPack newPack) kit.Tap(newPack.OkButton);
            kit.WaitForPopup(ScreenNames.Clear);
            kit.Level.Host.RunFor(3);
            AuditTop(kit, problems);
        }
        // Thirty pairs against six seconds make this level end in the time up popup instead of a
        // win. The kit of the won level is already disposed here.
        using (var kit = new ScreenTestKit(pairs: 30, seconds: 6))
        {
            GameData.SetCurrentLevel(5);
            GameData.IncreaseCoin(150, "Test");
            kit.Level.Host.Scene.Screen.Resize(width, height);
            kit.Level.Host.RunFor(1);
            kit.Tap(kit.Home.PlayButton);
            kit.Tap(kit.Popup<StateBoosterSelection>(ScreenNames.BoosterSelect).ButtonPlay);
            kit.Bot();
            kit.WaitForPopup(ScreenNames.TimeUp, 20);
            kit.Level.Host.RunFor(2.5);
            AuditTop(kit, problems);
            var timeUp = kit.Popup<StateTimeUp>(ScreenNames.TimeUp);
            // The no thanks button is not pressable as soon as the popup appears, so tapping
            // without this wait could do nothing.
            kit.Level.Host.RunUntil(() => timeUp.NoThanksGroup.Interactable, 3, "no thanks to become pressable");
            kit.Tap(timeUp.NoThanks, 1);
            AuditTop(kit, problems);
            // The first tap may leave the same popup on top with other content, which has just
            // been audited; only then is a second tap needed to reach the fail screen.
            if (kit.Manager.TopPopup is StateTimeUp) kit.Tap(timeUp.NoThanks);
            kit.WaitForPopup(ScreenNames.Fail, 3);
            kit.Level.Host.RunFor(1);
            AuditTop(kit, problems);
        }
        Assert.True(problems.Count == 0, $"{width}x{height}:\n" + string.Join("\n", problems));
    }

    /// <summary>
    /// Needs a showing popup: with none on top this throws instead of skipping the audit.
    /// </summary>
    private static void AuditTop(ScreenTestKit kit, List<string> problems)
    {
        var top = kit.Manager.TopPopup!;
        Audit(kit, top.Name, top.Canvas.RectTransform, problems);
    }

    private static void Audit(ScreenTestKit kit, string screen, RectTransform root, List<string> problems)
    {
        // What is drawn under a popup: the screen it opened over.
        var state = kit.Manager.CurrentStateName() == ScreenNames.Game ? (GameState)kit.Game : kit.Home;
        // Home is audited as its own root and so has nothing under it. For a popup, the canvas of
        // the current state is passed along, since its texts may have to stand out from that
        // screen.
        var under = root == state.Canvas.RectTransform ? [] : new[] { state.Canvas.RectTransform };
        problems.AddRange(LayoutAudit.Of(root, under).Problems.Select(p => $"{screen}: {p}"));
    }
}
