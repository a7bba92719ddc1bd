namespace Pairfall.Desktop;

/// <summary>The developer switch of adverts: the game's own house adverts, or none (screenshots, benchmarks).</summary>
public enum AdsMode
{
    House,
    Off,
}
