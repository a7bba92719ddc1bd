using Pairfall.Engine.Scenes;
using Pairfall.Game.Screens;

namespace Pairfall.Game.Shop;

/// <summary>
/// When a new special offer period starts, the home screen's offer button and prize box and the coin shop's
/// beginner pack are brought up to date, so neither shows the period that ended.
/// </summary>
public sealed class SpecialPeriodWatcher : Component
{
    private Action? _onPeriodStarted;

    public StateHome? Home;
    public StateShop? Shop;

    protected override void Awake()
    {
        _onPeriodStarted = OnPeriodStarted;
        SpecialOfferController.PeriodStarted += _onPeriodStarted;
    }

    protected override void OnDestroy()
    {
        if (_onPeriodStarted is not null) SpecialOfferController.PeriodStarted -= _onPeriodStarted;
    }

    private void OnPeriodStarted()
    {
        if (Home is { IsDestroyed: false } home) home.UpdateSpecialOfferAvailability();
        if (Shop is { IsDestroyed: false } shop) shop.CheckSpecialPacks();
    }
}
