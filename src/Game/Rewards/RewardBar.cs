/*
 * Create builds the bar's objects from back to front, hands them to a RewardProgress component and
 * registers it last. From then on the level drives the bar through RewardProgress's static hooks.
 * Check point icons are not made here up front: RewardProgress calls MakeIcon when its pool has no
 * inactive icon left.
 */
using System.Numerics;
using Pairfall.Engine.UI;
using Pairfall.Engine.UI.Icons;
using Pairfall.Game.UI;

namespace RewardCheckPoint;

/// <summary>Lays out the in-level reward bar (a track with a gold fill, gift icons on it) and registers it.</summary>
public static class RewardBar
{
    public const float WIDTH = 360f;
    public const float HEIGHT = 34f;
    public const float ICON_SIZE = 74f;

    /// <summary>Builds the bar centred at an anchor point of the in-level screen's panel.</summary>
    public static RewardProgress Create(RectTransform panel, Vector2 anchor, Vector2 offset)
    {
        var holder = Ui.CreateRect("RewardProgress", panel, Vector2.Zero);
        holder.Place(anchor, new Vector2(WIDTH + 120f, 110f), offset, new Vector2(0.5f, 0.5f));
        var component = holder.GameObject.AddComponent<RewardProgress>();

        // Showing and hiding the bar switches this child, so the holder with the component on it
        // stays active.
        var root = Ui.CreateRect("Root", holder, Vector2.Zero);
        root.Stretch();
        var pill = Ui.CreateImage("Back", root, Vector2.Zero, Widgets.SpriteOf(UiSprites.Pill), Look.HudPill);
        pill.RaycastTarget = false;
        pill.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(WIDTH + 60f, HEIGHT + 30f), Vector2.Zero);
        var fill = Widgets.Bar(root, "Bar", new Vector2(WIDTH, HEIGHT), Palette.Star, out var track);
        // Progress places icons from this width and position: a check point at a quarter of the
        // bar lands at x = 360 * 0.25 - 180 = -90.
        track.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(WIDTH, HEIGHT), Vector2.Zero);
        var progress = track.GameObject.AddComponent<Progress>();
        progress.fill = fill;
        fill.FillAmount = 0f;

        var text = Widgets.Title(root, "TextProgress", "0/0", 34f);
        text.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(200f, 50f), new Vector2(0f, -44f));

        component.root = root;
        component.textProgress = text;
        component.progress = progress;
        component.IconFactory = MakeIcon;
        // Must come after the assignments above, since Register hides both the counter text and
        // the root through those fields. It also takes the static hooks over from an earlier bar.
        component.Register();
        return component;
    }

    private static Reward MakeIcon(RectTransform root)
    {
        var holder = Ui.CreateRect("CheckPoint", root, Vector2.Zero);
        // Anchored to the root's centre like the track, because GetFillPosition measures from
        // there; another anchor would shift the icons off the bar.
        holder.Place(new Vector2(0.5f, 0.5f), new Vector2(ICON_SIZE, ICON_SIZE), Vector2.Zero);
        var gift = Widgets.Icon(holder, "icon_gift", ICON_SIZE);
        gift.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(ICON_SIZE, ICON_SIZE), new Vector2(0f, 6f));
        var tick = Widgets.Icon(holder, "icon_check", ICON_SIZE * 0.55f);
        tick.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(ICON_SIZE * 0.55f, ICON_SIZE * 0.55f), new Vector2(22f, -14f));
        var reward = holder.GameObject.AddComponent<Reward>();
        reward.imageReward = gift;
        reward.checkMark = tick;
        // Hides the tick at once; RewardProgress sets the real state after placing the icons.
        reward.SetState(false);
        return reward;
    }
}
