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
    public void An_object_under_the_freeze_button_never_makes_the_bot_press_the_button()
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
        // Held there: the walls would push a loose object out from under the button.
        laid[0].Rig.IsKinematic = true;
        laid[0].Transform.Position = under with { Y = 0.3f };
        kit.Level.Host.RunFrames(2);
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
    }

    [Fact]
    public void An_object_whose_middle_lies_under_a_button_is_pressed_where_it_shows()
    {
        using var kit = new ScreenTestKit();
        Engine.Storage.PlayerPrefs.SetInt(GameData.USED_FREEZE, 1);
        var camera = kit.Level.Game.CameraMain;
        var ui = kit.Level.Host.Scene.GetSystem<Engine.UI.UiSystem>();
        var laid = kit.Level.Lay(9, (0, new Vector3(-2f, 0.5f, 0f)), (0, new Vector3(2f, 0.5f, 0f)));
        // Lift the in-play button's rectangle into view of the floor: the object's middle just inside its top edge.
        var button = ((Engine.UI.RectTransform)kit.Game.ButtonFreeze.Transform).ScreenBounds;
        var middle = new Vector2(button.Center.X, button.YMax - 14f);
        var world = camera.ScreenToWorldPoint(new Vector3(middle, camera.Transform.Position.Y - 0.3f));
        var hidden = laid[0];
        hidden.Rig.IsKinematic = true;
        hidden.Transform.Position = world with { Y = 0.3f };
        kit.Level.Host.RunFrames(2);
        // A press within a dozen pixels of its middle would be the button's.
        Assert.All(new[] { new Vector2(0f, 12f), new Vector2(12f, 12f), new Vector2(-12f, 12f), Vector2.Zero },
            offset => Assert.True(ui.IsPointerOverUi(kit.Level.ScreenOf(hidden) + offset)));

        kit.Bot();
        kit.Level.Host.RunFor(6);

        Assert.True(kit.Level.Logic.IsComplete, "the bot did not press the part of the object that shows above the button");
    }
}
