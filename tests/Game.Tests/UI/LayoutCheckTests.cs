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
    public static readonly string[] Popups =
    [
        ScreenNames.Pause, ScreenNames.Setting, ScreenNames.Rating, ScreenNames.Leaderboard,
        ScreenNames.Shop, ScreenNames.ShopHint, ScreenNames.ShopFreeze, ScreenNames.ShopMagnet, ScreenNames.ShopTime,
        ScreenNames.SpecialOffer, ScreenNames.NotEnoughLevel, ScreenNames.NewPackProgress,
    ];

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
            if (kit.Manager.AnyShowingPopup()) kit.Manager.ExitPopUpAll();
            kit.Level.Host.RunFor(0.8);
            Assert.True(kit.Manager.LoadPopup(name), name);
            kit.WaitForPopup(name);
            kit.Level.Host.RunFor(1.2);
            if (name == ScreenNames.Setting)
            {
                kit.Popup<StateSetting>(name).ShowHelpShift();
                kit.Level.Host.RunFor(1);
            }
            Audit(kit, name, kit.Manager.TopPopup!.Canvas.RectTransform, problems);
        }
        Assert.True(problems.Count == 0, $"{width}x{height}:\n" + string.Join("\n", problems));
    }

    private static void Audit(ScreenTestKit kit, string screen, RectTransform root, List<string> problems)
    {
        var under = root == kit.Home.Canvas.RectTransform ? [] : new[] { kit.Home.Canvas.RectTransform };
        problems.AddRange(LayoutAudit.Of(root, under).Problems.Select(p => $"{screen}: {p}"));
    }
}
