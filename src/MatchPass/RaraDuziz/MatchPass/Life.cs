using System.Globalization;
using System.Text;

namespace RaraDuziz.MatchPass;

/// <summary>Unlimited lives for a time; the quantity is in seconds.</summary>
public sealed class Life : Reward
{
    public Life(string text)
        : base(text) { }

    public Life(int quantity)
        : base(RewardType.Life, quantity) { }

    public override string GetIconName() => "icon_heart";

    public override string GetStringRewardFormat() => "+" + FormatDuration(_quantity);

    /// <summary>"1d2h", "30m", "1h5s": each non-zero part in order; zero reads "0s".</summary>
    public static string FormatDuration(int seconds)
    {
        var span = TimeSpan.FromSeconds(Math.Max(0, seconds));
        var text = new StringBuilder();
        if (span.Days > 0) text.Append(CultureInfo.InvariantCulture, $"{span.Days}d");
        if (span.Hours > 0) text.Append(CultureInfo.InvariantCulture, $"{span.Hours}h");
        if (span.Minutes > 0) text.Append(CultureInfo.InvariantCulture, $"{span.Minutes}m");
        if (span.Seconds > 0 || text.Length == 0) text.Append(CultureInfo.InvariantCulture, $"{span.Seconds}s");
        return text.ToString();
    }
}
