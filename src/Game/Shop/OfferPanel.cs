/*
 * Builds the pieces that offer popups share, each hung on the body the caller passes in. Nothing
 * is kept here: the caller holds the returned widgets, adds the listeners to the buttons and
 * writes the timer and notice texts. The y of Contents and TimeLeft counts from the top edge, so
 * it is negative to go down, while that of BuyButton counts up from the bottom edge. Unsold words
 * every result other than Cancelled as a failure, so it suits only purchases that did not succeed.
 */
using System.Globalization;
using System.Numerics;
using Pairfall.Engine.UI;
using Pairfall.Engine.UI.Icons;
using Pairfall.Game.UI;

namespace Pairfall.Game.Shop;

/// <summary>The offers' shared look: a prize with its coins and four booster counts, a timer and a buy button.</summary>
public static class OfferPanel
{
    /// <summary>
    /// The middle of the parent's top edge, the anchor for everything placed from above.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 1f);

    /// <summary>
    /// Lays out the prize, the coin amount and the booster row inside one holder, so that moving
    /// the holder by y moves them together.
    /// </summary>
    public static RectTransform Contents(RectTransform body, string icon, ShopPackInfo pack, float y)
    {
        var holder = Ui.CreateRect("Contents", body, new Vector2(760f, 520f));
        holder.Place(Top, new Vector2(760f, 520f), new Vector2(0f, y));
        // Created before the prize so that it lies behind it, and it takes no taps.
        var glow = Ui.CreateImage("Glow", holder, Vector2.Zero, SpriteLibrary.Get(UiSprites.Glow), Look.Gold with { A = 0.7f });
        glow.RaycastTarget = false;
        glow.RectTransform.Place(Top, new Vector2(420f, 420f), new Vector2(0f, 40f));
        var prize = Widgets.Icon(holder, icon, 250f);
        prize.RectTransform.Place(Top, new Vector2(250f, 250f), new Vector2(0f, -40f));
        var coin = Widgets.Icon(holder, "icon_coin", 90f);
        coin.RectTransform.Place(Top, new Vector2(90f, 90f), new Vector2(-120f, -320f));
        var coins = Widgets.Title(holder, "Coins", pack.Coins.ToString(CultureInfo.InvariantCulture), 80f, Look.OrangeDark, new Vector2(300f, 100f));
        coins.Horizontal = HorizontalAlignment.Left;
        coins.RectTransform.Place(Top, new Vector2(300f, 100f), new Vector2(90f, -315f));
        // The order only sets the places in the row: all four boosters show the same EachBooster
        // count.
        string[] icons = ["icon_hint", "icon_snowflake", "icon_magnet", "icon_clock"];
        for (int i = 0; i < icons.Length; i++)
        {
            // Subtracting 1.5 centres four columns: x is -262.5, -87.5, 87.5 and 262.5. The last
            // count is centred at 322.5 and ends at 372.5, just inside the holder's half width of
            // 380.
            float x = (i - 1.5f) * 175f;
            var image = Widgets.Icon(holder, icons[i], 90f);
            image.RectTransform.Place(Top, new Vector2(90f, 90f), new Vector2(x - 20f, -430f));
            var count = Widgets.Title(holder, "Count", "x" + pack.EachBooster.ToString(CultureInfo.InvariantCulture), 46f, Look.Ink, new Vector2(100f, 60f));
            count.Horizontal = HorizontalAlignment.Left;
            count.RectTransform.Place(Top, new Vector2(100f, 60f), new Vector2(x + 60f, -460f));
        }
        return holder;
    }

    /// <summary>
    /// The caption is the pack's PriceText as it stands; the button does nothing until the caller
    /// adds a listener.
    /// </summary>
    public static Button BuyButton(RectTransform body, ShopPackInfo pack, float y)
    {
        var button = Widgets.TextButton(body, "Buy", pack.PriceText, Look.Green, new Vector2(480f, 150f), null, 70f);
        button.Rect().Place(new Vector2(0.5f, 0f), new Vector2(480f, 150f), new Vector2(0f, y));
        return button;
    }

    public static Button CloseButton(RectTransform body)
    {
        var close = Widgets.IconButton(body, "Close", "icon_close", Look.Red, 120f);
        // The positive offset pushes the button 10 right and 20 up, past the body's corner.
        close.Rect().Place(new Vector2(1f, 1f), new Vector2(120f, 125f), new Vector2(10f, 20f));
        return close;
    }

    /// <summary>
    /// Returns an empty label for the caller to keep up to date. The clock ends at -95 (-130 + 35)
    /// and the text box starts at -80 (80 - 160), which leaves a gap of 15.
    /// </summary>
    public static TextLabel TimeLeft(RectTransform body, float y)
    {
        var clock = Widgets.Icon(body, "icon_clock", 70f);
        clock.RectTransform.Place(Top, new Vector2(70f, 70f), new Vector2(-130f, y));
        var text = Widgets.Title(body, "TimeLeft", "", 56f, Look.RedDark, new Vector2(320f, 80f));
        text.Horizontal = HorizontalAlignment.Left;
        text.RectTransform.Place(Top, new Vector2(320f, 80f), new Vector2(80f, y));
        return text;
    }

    /// <summary>
    /// Starts empty and shares the bottom edge with BuyButton, whose y must leave room for this
    /// line.
    /// </summary>
    public static TextLabel Notice(RectTransform body)
    {
        var notice = Widgets.Label(body, "Notice", "", 40f, Look.RedDark, new Vector2(760f, 60f));
        notice.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(760f, 60f), new Vector2(0f, 30f));
        return notice;
    }

    /// <summary>The line a cancelled or failed purchase leaves on the screen.</summary>
    public static string Unsold(Platform.PurchaseResult result) => result == Platform.PurchaseResult.Cancelled
        ? "Purchase cancelled. Nothing was bought or charged."
        : "The purchase did not go through. Nothing was charged; please try again.";
}
