/*
 * Subscribes to the static AdsManager.AdEnded event on construction and writes a line for each
 * event to the given writer, until Dispose unsubscribes; without that call the event would keep
 * the instance and its writer alive.
 */
using Pairfall.Game.Ads;

namespace Pairfall.Desktop;

/// <summary>Prints one line per advert shown by a bot run: "ad: KIND PLACEMENT RESULT".</summary>
public sealed class AdLines : IDisposable
{
    private readonly TextWriter _output;

    private AdLines(TextWriter output)
    {
        _output = output;
        AdsManager.AdEnded += OnAdEnded;
    }

    public static AdLines PrintTo(TextWriter output) => new(output);

    /// <summary>
    /// An empty placement becomes "-" so the field count stays fixed: "ad: rewarded - closed".
    /// </summary>
    public static string Format(AdsType kind, string placement, string result) =>
        $"ad: {KindName(kind)} {(placement.Length == 0 ? "-" : placement)} {result}";

    public static string KindName(AdsType kind) => kind switch
    {
        AdsType.Interstitial => "interstitial",
        AdsType.RewardedVideo => "rewarded",
        _ => "banner",
    };

    private void OnAdEnded(AdsType kind, string placement, string result) => _output.WriteLine(Format(kind, placement, result));

    public void Dispose() => AdsManager.AdEnded -= OnAdEnded;
}
