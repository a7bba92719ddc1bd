/*
 * Checks which UI element a pointer reaches, and which presses are left for components in the
 * scene. The ordering and mask tests call Raycast directly with a screen point, while the others
 * press and release through UiTestScene, which feeds the input and runs a frame for each step.
 * Clicks on a button, or the counts kept by a small listening component, then show who took the
 * event.
 */
using System.Numerics;
using Pairfall.Engine.Input;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Scenes;
using Pairfall.Engine.UI;

namespace Pairfall.Engine.Tests.UI;

public class PointerRoutingTests
{
    /// <summary>
    /// Stands for gameplay that listens to the same input as the UI. It counts frames that hold an
    /// untaken event, not events, which comes to the same here because each helper call runs a
    /// single frame. A press on the UI stays uncounted only if the UI takes it before this Update
    /// runs.
    /// </summary>
    private sealed class PlayArea : Component
    {
        public int Downs;
        public int Ups;

        protected internal override void Update()
        {
            if (Scene.Input.HasUntaken(PointerEventKind.Down)) Downs++;
            if (Scene.Input.HasUntaken(PointerEventKind.Up)) Ups++;
        }
    }

    [Fact]
    public void The_top_canvas_is_asked_first_whatever_the_order_of_creation()
    {
        using var ui = new UiTestScene();
        var top = Ui.CreateCanvas(ui.Host.Scene, "Popup", sortOrder: 10);
        var below = ui.Box("Below", ui.Root, new Vector2(540, 960), new Vector2(400, 400));
        var above = ui.Box("Above", top.RectTransform, new Vector2(540, 960), new Vector2(200, 200));
        ui.Host.RunFrames(1);

        Assert.Same(above, ui.System.Raycast(ui.Screen(new Vector2(540, 960))));
        // The upper box covers x 440 to 640 and the lower one 340 to 740, so at 700 the popup
        // canvas has nothing to hit and the search goes on to the canvas below.
        Assert.Same(below, ui.System.Raycast(ui.Screen(new Vector2(700, 960))));

        // Changing the order after creation must count too: the popup now lies under the first
        // canvas, so the same point gives the other box.
        top.SortOrder = -5;
        Assert.Same(below, ui.System.Raycast(ui.Screen(new Vector2(540, 960))));
        top.Enabled = false;
        Assert.Same(below, ui.System.Raycast(ui.Screen(new Vector2(540, 960))));
    }

    [Fact]
    public void Within_a_canvas_the_last_drawn_sibling_wins_and_non_targets_are_skipped()
    {
        using var ui = new UiTestScene();
        var first = ui.Box("First", ui.Root, new Vector2(540, 960), new Vector2(300, 300));
        var second = ui.Box("Second", ui.Root, new Vector2(540, 960), new Vector2(300, 300));
        var point = ui.Screen(new Vector2(540, 960));
        Assert.Same(second, ui.System.Raycast(point));

        second.RaycastTarget = false;
        Assert.Same(first, ui.System.Raycast(point));
        // Made a target again before its object is switched off, so that the second skip can come
        // only from the inactive object.
        second.RaycastTarget = true;
        second.GameObject.SetActive(false);
        Assert.Same(first, ui.System.Raycast(point));
    }

    [Fact]
    public void A_shield_and_a_blocking_group_take_the_pointer_and_a_passing_group_lets_it_through()
    {
        using var ui = new UiTestScene();
        var button = ui.Box("Button", ui.Root, new Vector2(540, 960), new Vector2(300, 300)).GameObject.AddComponent<Button>();
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var popup = Ui.CreateCanvas(ui.Host.Scene, "Popup", 5);
        var group = popup.GameObject.AddComponent<CanvasGroup>();
        var dim = ui.Box("Dim", popup.RectTransform, new Vector2(540, 960), new Vector2(1080, 1920));
        // A fully transparent image still takes the pointer, which is why the first press and
        // release below leave the button unclicked.
        dim.Color = Color.Clear;
        ui.Host.RunFrames(1);
        var centre = new Vector2(540, 960);

        ui.Down(centre);
        ui.Up(centre);
        Assert.Equal(0, clicks);

        // The image stays a raycast target; the group above it alone decides that the press falls
        // through to the button.
        group.BlocksRaycasts = false;
        ui.Down(centre);
        ui.Up(centre);
        Assert.Equal(1, clicks);

        var shield = Ui.CreateShield(Ui.CreateCanvas(ui.Host.Scene, "Shield", 100).RectTransform);
        Assert.Same(shield, ui.System.Raycast(ui.Screen(centre)));
        ui.Down(centre);
        ui.Up(centre);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void What_the_UI_does_not_take_goes_to_the_play_area()
    {
        using var ui = new UiTestScene();
        var area = new SceneObject("Area", ui.Host.Scene).AddComponent<PlayArea>();
        // A plain image with no Button component is enough to take the pointer. It covers y 1750
        // to 1850, so 1800 hits it and 500 misses.
        ui.Box("Button", ui.Root, new Vector2(540, 1800), new Vector2(200, 100));
        ui.Host.RunFrames(1);

        ui.Down(new Vector2(540, 1800));
        ui.Up(new Vector2(540, 1800));
        Assert.Equal((0, 0), (area.Downs, area.Ups));

        ui.Down(new Vector2(540, 500));
        ui.Up(new Vector2(540, 500));
        Assert.Equal((1, 1), (area.Downs, area.Ups));

        // A press that started on the UI keeps its release, even over the play area; and the other way round.
        ui.Down(new Vector2(540, 1800));
        ui.Up(new Vector2(540, 500));
        Assert.Equal((1, 1), (area.Downs, area.Ups));
        ui.Down(new Vector2(540, 500));
        ui.Up(new Vector2(540, 1800));
        // Both counts go up although the release is over the UI: the press decides who owns the
        // whole gesture.
        Assert.Equal((2, 2), (area.Downs, area.Ups));
    }

    [Fact]
    public void A_mask_clips_the_pointer_as_well_as_the_drawing()
    {
        using var ui = new UiTestScene();
        var window = ui.Box("Window", ui.Root, new Vector2(540, 960), new Vector2(400, 400));
        // Without this the window itself would answer wherever its items don't, and the last check
        // could not give null.
        window.RaycastTarget = false;
        window.GameObject.AddComponent<Mask>();
        var inside = ui.Box("Item", window.RectTransform, new Vector2(200, 200), new Vector2(100, 100));
        // Item positions count from the window's lower left corner at (340, 760), so this one is
        // centred on (540, 1140) and covers y 1090 to 1190. The point at 1180 is inside the item
        // but above the window's edge, so only the mask can rule it out.
        var poking = ui.Box("Poking", window.RectTransform, new Vector2(200, 380), new Vector2(100, 100));

        Assert.Same(inside, ui.System.Raycast(ui.Screen(new Vector2(540, 960))));
        // The poking item reaches 30 units past the window's top edge (1160): hit below it, not above.
        Assert.Same(poking, ui.System.Raycast(ui.Screen(new Vector2(540, 1110))));
        Assert.Null(ui.System.Raycast(ui.Screen(new Vector2(540, 1180))));
    }
}
