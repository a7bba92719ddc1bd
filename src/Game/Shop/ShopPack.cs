/*
 * Keeps the labels and button that ShopRows.Pack creates for a coin row; Pack stays null on the
 * gift and video rows.
 */
using System.Globalization;
using Pairfall.Engine.Scenes;
using Pairfall.Engine.UI;

namespace Pairfall.Game.Shop;

/// <summary>A shop row that sells coins alone.</summary>
public sealed class ShopPack : Component
{
    public TextLabel CoinText = null!;
    public Button Button = null!;
    public TextLabel ButtonText = null!;
    public ShopPackInfo? Pack;

    public void UpdateUI(int coin) => CoinText.Text = coin.ToString(CultureInfo.InvariantCulture);
}
