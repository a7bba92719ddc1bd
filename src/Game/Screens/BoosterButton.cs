using System.Globalization;
using System.Numerics;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.UI;
using Pairfall.Engine.UI.Icons;
using Pairfall.Game.UI;

namespace Pairfall.Game.Screens;

/// <summary>
/// An in-level booster button: the locked and unlocked looks of its icon, the stock count, the lock
/// overlay and the plus badge that leads to the shop.
/// </summary>
public sealed class BoosterButton
{
    public Button Button = null!;
    public TextLabel Quantity = null!;
    public RectTransform Overlay = null!;
    public RectTransform PlusSign = null!;

    /// <summary>Over the button while it cannot be used: pressed, it tells why (the screen listens).</summary>
    public Button OverlayButton = null!;

    /// <summary>The padlock of the locked look; a booster in use is shaded without it.</summary>
    public RectTransform Padlock = null!;

    /// <summary>Element 0 is the locked look, element 1 the unlocked look.</summary>
    public RectTransform[] Looks = new RectTransform[2];

    public Image Highlight = null!;

    public static BoosterButton Create(RectTransform parent, string name, string icon, Color color, float size)
    {
        var b = new BoosterButton();
        b.Highlight = Ui.CreateImage(name + "Highlight", parent, new Vector2(size * 1.6f, size * 1.6f), SpriteLibrary.Get(UiSprites.Glow), color with { A = 0.7f });
        b.Highlight.RaycastTarget = false;
        b.Highlight.GameObject.SetActive(false);

        b.Button = Ui.CreateButton(name, parent, new Vector2(size, size * 1.04f), SpriteLibrary.Get(UiSprites.Button), Color.White);
        b.Button.DisabledColor = Color.White;
        b.Button.GameObject.AddComponent<GButton>();
        var rt = (RectTransform)b.Button.Transform;

        var locked = Widgets.Icon(rt, icon, size * 0.68f);
        locked.GreyAmount = 1f;
        locked.Alpha = 0.6f;
        locked.RectTransform.AnchoredPosition = new Vector2(0f, size * 0.05f);
        b.Looks[0] = locked.RectTransform;
        var unlocked = Widgets.Icon(rt, icon, size * 0.68f);
        unlocked.RectTransform.AnchoredPosition = new Vector2(0f, size * 0.05f);
        b.Looks[1] = unlocked.RectTransform;

        b.Overlay = Ui.CreateRect("Overlay", rt, Vector2.Zero);
        b.Overlay.Stretch();
        // The shade takes the presses the button cannot answer itself (locked, or in use) and says why.
        b.OverlayButton = Ui.CreateButton("Shade", b.Overlay, Vector2.Zero, SpriteLibrary.Get(UiSprites.Button), Look.Ink with { A = 0.45f });
        b.OverlayButton.Rect().Stretch();
        b.OverlayButton.GameObject.AddComponent<GButton>();
        var padlock = Widgets.Icon(b.Overlay, "icon_lock", size * 0.5f);
        padlock.RectTransform.AnchoredPosition = new Vector2(0f, size * 0.05f);
        b.Padlock = padlock.RectTransform;

        b.Quantity = Widgets.Badge(rt, "Quantity", Look.Red, size * 0.42f, out _);
        var plus = Widgets.Icon(rt, "icon_plus", size * 0.46f);
        plus.RectTransform.Place(new Vector2(1f, 0f), new Vector2(size * 0.46f, size * 0.46f), new Vector2(10f, -8f), new Vector2(0.7f, 0.3f));
        b.PlusSign = plus.RectTransform;
        return b;
    }

    public RectTransform Rect => (RectTransform)Button.Transform;

    /// <summary>The neutral state: no look, interactable, no count, no overlay, no badge.</summary>
    public void Reset()
    {
        Looks[0].GameObject.SetActive(false);
        Looks[1].GameObject.SetActive(false);
        Button.Interactable = true;
        Quantity.Transform.Parent!.GameObject.SetActive(false);
        Overlay.GameObject.SetActive(false);
        PlusSign.GameObject.SetActive(false);
    }

    public void ShowLocked()
    {
        Looks[0].GameObject.SetActive(true);
        Overlay.GameObject.SetActive(true);
        Padlock.GameObject.SetActive(true);
        Button.Interactable = false;
    }

    /// <summary>The unlocked look with the stock ("0" when none), the plus badge when asked, and whether it can be pressed.</summary>
    public void ShowUnlocked(int stock, bool plus, bool interactable)
    {
        Looks[1].GameObject.SetActive(true);
        // With no stock the count reads "0" and the plus badge sits over it.
        Quantity.Text = Math.Max(stock, 0).ToString(CultureInfo.InvariantCulture);
        Quantity.Transform.Parent!.GameObject.SetActive(true);
        PlusSign.GameObject.SetActive(plus);
        Button.Interactable = interactable;
        Overlay.GameObject.SetActive(!interactable);
        // Unlocked but not usable now (the clock is frozen): shaded, never a padlock, so it does not look locked.
        Padlock.GameObject.SetActive(false);
    }

    /// <summary>True when the button shows as locked (the padlock is up).</summary>
    public bool LooksLocked => Overlay.GameObject.ActiveSelf && Padlock.GameObject.ActiveSelf;

    /// <summary>True when the count badge shows (for tests and the bot).</summary>
    public bool CountShown => Quantity.Transform.Parent!.GameObject.ActiveSelf;
}
