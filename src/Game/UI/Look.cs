using Pairfall.Engine.Mathematics;

namespace Pairfall.Game.UI;

/// <summary>The colours every screen shares, so the game reads as one piece.</summary>
public static class Look
{
    /// <summary>Dark text and outlines: a deep plum rather than black.</summary>
    public static readonly Color Ink = Color.FromHex("#4B3868");
    public static readonly Color InkSoft = Color.FromHex("#6A5A88");
    public static readonly Color SkyTop = Color.FromHex("#7FC8FF");
    public static readonly Color SkyBottom = Color.FromHex("#D9F0FF");
    public static readonly Color PanelFace = Color.FromHex("#FFFFFF");
    public static readonly Color PanelInset = Color.FromHex("#EEE7FA");
    public static readonly Color Ribbon = Color.FromHex("#9A6BFF");
    public static readonly Color RibbonDark = Color.FromHex("#5E3CB8");
    public static readonly Color Green = Color.FromHex("#4CCB5A");
    public static readonly Color GreenDark = Color.FromHex("#1E7433");
    public static readonly Color Orange = Color.FromHex("#FF9A2E");
    public static readonly Color OrangeDark = Color.FromHex("#B95A12");
    public static readonly Color Blue = Color.FromHex("#3FA6F5");
    public static readonly Color BlueDark = Color.FromHex("#1E64A8");
    public static readonly Color Red = Color.FromHex("#FF5A66");
    public static readonly Color RedDark = Color.FromHex("#A82533");
    public static readonly Color Gold = Color.FromHex("#FFC53A");

    /// <summary>The outline of star-yellow numbers and titles: dark enough for the yellow to read on any panel.</summary>
    public static readonly Color StarOutline = Color.FromHex("#8A3A1C");
    public static readonly Color Grey = Color.FromHex("#B8B2C6");
    public static readonly Color GreyDark = Color.FromHex("#6E6882");
    public static readonly Color Track = Color.FromHex("#4B3868") with { A = 0.22f };
    public static readonly Color HudPill = Color.FromHex("#4B3868") with { A = 0.78f };
    public static readonly Color White = Color.White;

    // One ribbon colour per family of screens: menus and notices, the shop and its offers, wins and
    // rewards, and a lost level.
    public static readonly Color RibbonMenu = Ribbon;
    public static readonly Color RibbonShop = Orange;
    public static readonly Color RibbonReward = Green;
    public static readonly Color RibbonLoss = Red;

    /// <summary>The outline that goes with a button colour.</summary>
    public static Color DarkOf(Color c) => new(c.R * 0.55f, c.G * 0.55f, c.B * 0.6f, 1f);
}
