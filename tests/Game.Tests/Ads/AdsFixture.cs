using Pairfall.Game.Ads;
using Pairfall.Game.Platform;
using Pairfall.Game.Tests.Match;

namespace Pairfall.Game.Tests.Ads;

/// <summary>The main scene over an ad network of the test's own (scripted, or the house network), and the ads' results.</summary>
public sealed class AdsFixture : IDisposable
{
    private readonly List<(AdsType Kind, string Placement, string Outcome)> _ended = [];

    public AdsFixture(IAdNetwork? network = null)
    {
        Network = network ?? new ScriptedAdNetwork();
        AdNetwork.Use(() => Network);
        AdsManager.AdEnded += OnEnded;
        Level = new LevelFixture();
        Level.Host.RunFrames(2);
    }

    public IAdNetwork Network { get; }

    public ScriptedAdNetwork Scripted => (ScriptedAdNetwork)Network;

    public LevelFixture Level { get; }

    /// <summary>Every ad that ended, as the facade reported it.</summary>
    public IReadOnlyList<(AdsType Kind, string Placement, string Outcome)> Ended => _ended;

    /// <summary>Lets the posted network events and the adapter's short delays run.</summary>
    public void Settle(double seconds = 0.7) => Level.Host.RunFor(seconds);

    private void OnEnded(AdsType kind, string placement, string outcome) => _ended.Add((kind, placement, outcome));

    public void Dispose()
    {
        AdsManager.AdEnded -= OnEnded;
        Level.Dispose();
        AdNetwork.UseNone();
    }
}
