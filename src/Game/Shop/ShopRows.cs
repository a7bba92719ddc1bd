/*
 * Builds list rows out of widgets. Card makes the tinted background with icon and title; Pack or
 * Bundle adds the contents and button, then stores the created labels on a ShopPack or ShopBundle
 * component on that card's own object. Pack leaves the coin count at "0" and its ShopPackInfo
 * unset for the caller to fill, while Bundle fills both from the info it gets. Click handlers are
 * left to the caller, which adds them to the returned Button.
 */
using System.Globalization;
using System.Numerics;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.UI;
using Pairfall.Engine.UI.Icons;
using Pairfall.Game.UI;

namespace Pairfall.Game.Shop;

/// <summary>Builds the shop's rows: a tinted card with an icon, a title, the contents and a button on the right.</summary>
public static class ShopRows
{
    public const float Width = 860f;
    public const float PackHeight = 190f;
    public const float BundleHeight = 250f;
    /// <summary>
    /// The anchor at the middle of the left edge: x offsets run from that edge, y offsets from the
    /// row's mid-height.
    /// </summary>
    private static readonly Vector2 Left = new(0f, 0.5f);

    public static ShopPack Pack(RectTransform list, string name, string icon, string title, string buttonText, Color tint, Color buttonColor)
    {
        var card = Card(list, name, PackHeight, tint, icon, title, out var body);
        var pack = card.GameObject.AddComponent<ShopPack>();
        var coin = Widgets.Icon(body, "icon_coin", 64f);
        coin.RectTransform.Place(Left, new Vector2(64f, 64f), new Vector2(200f, -28f), new Vector2(0f, 0.5f));
        pack.CoinText = Widgets.Title(body, "Coins", "0", 58f, Look.Ink, new Vector2(260f, 72f));
        pack.CoinText.Horizontal = HorizontalAlignment.Left;
        pack.CoinText.RectTransform.Place(Left, new Vector2(260f, 72f), new Vector2(274f, -24f), new Vector2(0f, 0.5f));
        // The label is handed out as well because StateShop rewrites it with a countdown on the
        // gift and video rows.
        pack.Button = BuyButton(body, buttonColor, buttonText, out pack.ButtonText);
        return pack;
    }

    public static ShopBundle Bundle(RectTransform list, ShopPackInfo info)
    {
        var card = Card(list, info.Id, BundleHeight, Look.PanelInset, "icon_chest", info.Title, out var body);
        var bundle = card.GameObject.AddComponent<ShopBundle>();
        bundle.Pack = info;
        var coin = Widgets.Icon(body, "icon_coin", 60f);
        coin.RectTransform.Place(Left, new Vector2(60f, 60f), new Vector2(200f, 0f), new Vector2(0f, 0.5f));
        bundle.CoinText = Widgets.Title(body, "Coins", "0", 54f, Look.Ink, new Vector2(240f, 70f));
        bundle.CoinText.Horizontal = HorizontalAlignment.Left;
        bundle.CoinText.RectTransform.Place(Left, new Vector2(240f, 70f), new Vector2(270f, 4f), new Vector2(0f, 0.5f));
        bundle.HintText = Booster(body, "icon_hint", 0);
        bundle.FreezeText = Booster(body, "icon_snowflake", 1);
        bundle.MagnetText = Booster(body, "icon_magnet", 2);
        bundle.TimeText = Booster(body, "icon_clock", 3);
        bundle.Button = BuyButton(body, Look.Green, info.PriceText, out _);
        bundle.UpdateUI(info.Coins, info.EachBooster, info.EachBooster);
        return bundle;
    }

    private static TextLabel Booster(RectTransform body, string icon, int slot)
    {
        // Slots 0 to 3 give x = 200, 292, 384 and 476. The last count label then ends at 476 + 50
        // + 56 = 582, just short of the buy button, which begins at 860 - 22 - 250 = 588; a fifth
        // slot would run under it.
        float x = 200f + slot * 92f;
        var image = Widgets.Icon(body, icon, 56f);
        image.RectTransform.Place(Left, new Vector2(56f, 56f), new Vector2(x, -72f), new Vector2(0f, 0.5f));
        var text = Widgets.Label(body, "Count", "x0", 32f, Look.InkSoft, new Vector2(56f, 44f));
        text.Horizontal = HorizontalAlignment.Left;
        text.AutoSize = true;
        text.MinFontSize = 22f;
        text.RectTransform.Place(Left, new Vector2(56f, 44f), new Vector2(x + 50f, -80f), new Vector2(0f, 0.5f));
        return text;
    }

    private static RectTransform Card(RectTransform list, string name, float height, Color tint, string icon, string title, out RectTransform body)
    {
        var image = Ui.CreateImage(name, list, new Vector2(Width, height), Widgets.SpriteOf(UiSprites.PanelInset), tint);
        image.BorderScale = 0.6f;
        body = image.RectTransform;
        var picture = Widgets.Icon(body, icon, 140f);
        picture.RectTransform.Place(Left, new Vector2(140f, 140f), new Vector2(30f, 0f), new Vector2(0f, 0.5f));
        var label = Widgets.Label(body, "Title", title, 44f, Look.RibbonDark, new Vector2(360f, 60f));
        label.Horizontal = HorizontalAlignment.Left;
        label.AutoSize = true;
        label.MinFontSize = 30f;
        // Keeps the title's centre 44 below the top edge at either height: 51 above the middle for
        // a 190 row, 81 for a 250 one.
        label.RectTransform.Place(Left, new Vector2(360f, 60f), new Vector2(200f, height / 2f - 44f), new Vector2(0f, 0.5f));
        return body;
    }

    private static Button BuyButton(RectTransform body, Color color, string text, out TextLabel label)
    {
        var button = Widgets.TextButton(body, "Buy", text, color, new Vector2(250f, 120f), null, 50f);
        button.Rect().Place(new Vector2(1f, 0.5f), new Vector2(250f, 120f), new Vector2(-22f, 0f), new Vector2(1f, 0.5f));
        // Relies on TextButton having put a TextLabel among the button's children.
        label = button.GetComponentInChildren<TextLabel>()!;
        return button;
    }

    /// <summary>
    /// Formats a countdown. The hours are the whole total, not the hour of the day, so 47 h 59 min
    /// 30 s reads "47:59:30"; a span already past reads "00:00:00".
    /// </summary>
    public static string Clock(TimeSpan span)
    {
        if (span < TimeSpan.Zero) span = TimeSpan.Zero;
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", (int)span.TotalHours, span.Minutes, span.Seconds);
    }
}
