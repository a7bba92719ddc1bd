using System.Numerics;
using Pairfall.Game.App.Autoplay;
using Pairfall.Game.Profile;
using Pairfall.Game.Screens;

namespace Pairfall.Game.Tests.Screens;

/// <summary>
/// The bot presses only what a person could press: an object lying under a heads-up button is out of reach
/// (the press would be the button's), so the bot leaves it rather than opening the button's shop again and again.
/// </summary>
public class BotUnderHudTests
{
    [Fact]
    public void An_object_under_the_freeze_button_is_left_alone()
    {
        using var kit = new ScreenTestKit();
        var button = ScreenNavigator.CentreOf(kit.Game.ButtonFreeze);
        var camera = kit.Level.Game.CameraMain;
        // A player who has used the freeze before: no freeze tutorial asks for the button.
        Engine.Storage.PlayerPrefs.SetInt(GameData.USED_FREEZE, 1);
        var under = camera.ScreenToWorldPoint(new Vector3(button, camera.Transform.Position.Y)) with { Y = 0.5f };
        var laid = kit.Level.Lay(9, (0, under), (0, new Vector3(-2f, 0.5f, 0f)), (1, new Vector3(2f, 0.5f, 0f)), (1, new Vector3(0f, 0.5f, 3f)));
        GameData.IncreaseFreeze(-GameData.GetFreeze());
        kit.Game.UpdateBoosterUI();
        Assert.Same(laid[0].GameObject, kit.Level.Logic.PickAt(button));

        kit.Bot();
        bool shopOpened = false;
        for (int frame = 0; frame < 60 * 8; frame++)
        {
            kit.Level.Host.RunFrames(1);
            shopOpened |= kit.Manager.IsShowing(ScreenNames.ShopFreeze);
        }

        Assert.False(shopOpened, "the bot pressed the freeze button");
        Assert.DoesNotContain(laid[2], kit.Level.Logic.DragableObjects);
        Assert.Contains(laid[0], kit.Level.Logic.DragableObjects);
    }
}
