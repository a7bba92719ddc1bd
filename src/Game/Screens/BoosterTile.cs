/*
 * Builds a pre-level booster tile once and then changes its look purely by switching prebuilt
 * parts on and off. Create lays out every part on one face panel, with the frame beside that face
 * in the panel's holder. ShowLocked chooses between the locked and unlocked content, and
 * ShowSwitch sets the chosen, unchosen or out-of-stock marks on an unlocked tile. The tile keeps
 * no state of its own, so the caller passes in lock, choice and stock and calls again when they
 * change.
 */
using System.Globalization;
using System.Numerics;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.UI;
using Pairfall.Engine.UI.Icons;
using Pairfall.Game.UI;

namespace Pairfall.Game.Screens;

/// <summary>
/// One pre-level booster on the booster selection: its locked, unlocked, on, off and out-of-stock looks
/// and its count.
/// </summary>
public sealed class BoosterTile
{
    public Button Button = null!;
    public RectTransform LockedPart = null!;
    public RectTransform UnlockedPart = null!;
    /// <summary>
    /// Only the badge's visibility is handled here; the number itself is written by whoever holds
    /// the tile.
    /// </summary>
    public TextLabel Quantity = null!;
    public RectTransform ActivePart = null!;
    public RectTransform DisactivePart = null!;
    public RectTransform OutOfStockPart = null!;
    public Image Face = null!;
    public Image Frame = null!;

    /// <summary>
    /// Leaves only the frame switched off, so ShowLocked, and ShowSwitch for an unlocked tile, must
    /// run before the tile reads correctly.
    /// </summary>
    public static BoosterTile Create(RectTransform parent, string name, string icon, string caption, int unlockLevel, Vector2 position)
    {
        var tile = new BoosterTile();
        var size = new Vector2(260f, 280f);
        tile.Face = Widgets.Panel(parent, name, size, Look.PanelInset);
        // The panel's face sits inside a holder, so the holder is what gets positioned; moving the
        // face alone would leave its siblings behind.
        var holder = (RectTransform)tile.Face.Transform.Parent!;
        holder.Place(new Vector2(0.5f, 0.5f), size, position);
        tile.Button = tile.Face.GameObject.AddComponent<Button>();
        tile.Button.DisabledColor = Color.White;
        tile.Face.GameObject.AddComponent<GButton>();
        var rt = tile.Face.RectTransform;

        tile.UnlockedPart = Ui.CreateRect("Unlocked", rt, Vector2.Zero);
        tile.UnlockedPart.Stretch();
        var image = Widgets.Icon(tile.UnlockedPart, icon, 150f);
        image.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(150f, 150f), new Vector2(0f, -30f));
        var label = Widgets.Label(tile.UnlockedPart, "Caption", caption, 40f, Look.Ink, new Vector2(230f, 56f));
        label.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(230f, 56f), new Vector2(0f, 22f));

        tile.Quantity = Widgets.Badge(tile.UnlockedPart, "Quantity", Look.Red, 76f, out var disc);
        // Centred 20 units in from the top right corner, the 76-unit badge overhangs the tile by
        // 18 (38 - 20).
        disc.RectTransform.Place(new Vector2(1f, 1f), new Vector2(76f, 76f), new Vector2(-20f, -20f), new Vector2(0.5f, 0.5f));

        tile.ActivePart = Ui.CreateRect("Active", rt, Vector2.Zero);
        tile.ActivePart.Stretch();
        // Chosen: a green frame round the tile (a panel just behind its face) and a tick in its corner;
        // the face stays bright.
        tile.Frame = Ui.CreateImage("Frame", holder, Vector2.Zero, SpriteLibrary.Get(UiSprites.Panel), Look.Green);
        tile.Frame.RaycastTarget = false;
        // The negative inset makes the frame reach 10 units past the holder on each side, and that
        // rim is all that shows round the face.
        tile.Frame.RectTransform.Stretch(-10f);
        // Sibling order decides what is drawn on top, so the frame has to come before the face or
        // it would cover it.
        tile.Frame.Transform.SetSiblingIndex(1);
        tile.Frame.GameObject.SetActive(false);
        var check = Widgets.Icon(tile.ActivePart, "icon_check", 76f);
        check.RectTransform.Place(new Vector2(0f, 1f), new Vector2(76f, 76f), new Vector2(44f, -44f), new Vector2(0.5f, 0.5f));

        tile.DisactivePart = Ui.CreateRect("Disactive", rt, Vector2.Zero);
        tile.DisactivePart.Stretch();
        // Off: an empty round check box where the on look puts its tick, so the two read as one switch.
        var rim = Ui.CreateImage("Off", tile.DisactivePart, Vector2.Zero, SpriteLibrary.Get(UiSprites.Disc), Look.GreyDark);
        rim.RaycastTarget = false;
        rim.RectTransform.Place(new Vector2(0f, 1f), new Vector2(70f, 70f), new Vector2(44f, -44f), new Vector2(0.5f, 0.5f));
        var hollow = Ui.CreateImage("Hollow", rim.RectTransform, Vector2.Zero, SpriteLibrary.Get(UiSprites.Disc), Look.White);
        hollow.RaycastTarget = false;
        // The 52-unit disc centred on the 70-unit one leaves a ring 9 units wide.
        hollow.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(52f, 52f), Vector2.Zero);

        tile.OutOfStockPart = Ui.CreateRect("OutOfStock", rt, Vector2.Zero);
        tile.OutOfStockPart.Stretch();
        var plus = Widgets.Icon(tile.OutOfStockPart, "icon_plus", 84f);
        plus.RectTransform.Place(new Vector2(1f, 1f), new Vector2(84f, 84f), new Vector2(-4f, -4f), new Vector2(0.5f, 0.5f));

        tile.LockedPart = Ui.CreateRect("Locked", rt, Vector2.Zero);
        tile.LockedPart.Stretch();
        // Same icon, size and place as in the unlocked part, so the picture does not jump when the
        // tile unlocks.
        var ghost = Widgets.Icon(tile.LockedPart, icon, 150f);
        ghost.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(150f, 150f), new Vector2(0f, -30f));
        ghost.GreyAmount = 1f;
        ghost.Alpha = 0.55f;
        var padlock = Widgets.Icon(tile.LockedPart, "icon_lock", 100f);
        padlock.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(100f, 100f), new Vector2(0f, -70f));
        var level = Widgets.Label(tile.LockedPart, "UnlockAt", "Level " + unlockLevel.ToString(CultureInfo.InvariantCulture), 40f, Look.Ink, new Vector2(230f, 56f));
        level.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(230f, 56f), new Vector2(0f, 22f));
        return tile;
    }

    /// <summary>
    /// Unlocking does not bring the switch marks back; follow ShowLocked(false) with ShowSwitch.
    /// </summary>
    public void ShowLocked(bool locked)
    {
        LockedPart.GameObject.SetActive(locked);
        UnlockedPart.GameObject.SetActive(!locked);
        Face.Color = locked ? Look.Grey with { A = 0.6f } : Look.PanelInset;
        if (locked)
        {
            // These marks are siblings of the unlocked part, not children, so hiding that part
            // would leave them showing over the padlock.
            ActivePart.GameObject.SetActive(false);
            Frame.GameObject.SetActive(false);
            DisactivePart.GameObject.SetActive(false);
            OutOfStockPart.GameObject.SetActive(false);
        }
    }

    /// <summary>On shows the on look; off shows the off look, or the out-of-stock look when the stock is gone.</summary>
    public void ShowSwitch(bool on, int stock)
    {
        ActivePart.GameObject.SetActive(on);
        Frame.GameObject.SetActive(on);
        DisactivePart.GameObject.SetActive(!on && stock > 0);
        OutOfStockPart.GameObject.SetActive(!on && stock <= 0);
        // Switching the parent hides the disc along with its number; the plus takes the same
        // corner only at zero stock, so the two never overlap.
        Quantity.Transform.Parent!.GameObject.SetActive(stock > 0);
    }
}
