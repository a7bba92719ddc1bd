using System.Globalization;
using Pairfall.Engine.Scenes;
using Pairfall.Engine.UI;

namespace Pairfall.Game.Shop;

/// <summary>A shop row that sells coins with four boosters.</summary>
public sealed class ShopBundle : Component
{
    public TextLabel CoinText = null!;
    public TextLabel HintText = null!;
    public TextLabel FreezeText = null!;
    public TextLabel MagnetText = null!;
    public TextLabel TimeText = null!;
    public Button Button = null!;
    public ShopPackInfo Pack = ShopPacks.Master;

    /// <summary>Hint and magnet show the first booster count, freeze and extra time the second.</summary>
    public void UpdateUI(int coin, int hint, int freeze)
    {
        CoinText.Text = coin.ToString(CultureInfo.InvariantCulture);
        HintText.Text = "x" + hint.ToString(CultureInfo.InvariantCulture);
        MagnetText.Text = "x" + hint.ToString(CultureInfo.InvariantCulture);
        FreezeText.Text = "x" + freeze.ToString(CultureInfo.InvariantCulture);
        TimeText.Text = "x" + freeze.ToString(CultureInfo.InvariantCulture);
    }
}
