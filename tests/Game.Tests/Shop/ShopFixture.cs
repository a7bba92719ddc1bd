/*
 * Puts a fake clock and a scripted store into the game's process-wide slots before the screen kit
 * is built, so the screens meet both from their first moment.
 */
using Microsoft.Extensions.Time.Testing;
using Pairfall.Game.Platform;
using Pairfall.Game.Profile;
using Pairfall.Game.Shop;
using Pairfall.Game.Tests.Screens;
using Pairfall.Game.Tests.Support;

namespace Pairfall.Game.Tests.Shop;

/// <summary>The main scene with its screens on a clock the test moves, and a store that answers as told.</summary>
public abstract class ShopFixture : FreshGameState
{
    protected ShopFixture()
    {
        Clock = new FakeTimeProvider(new DateTimeOffset(2024, 3, 10, 10, 0, 0, TimeSpan.Zero));
        TimeFromEventHelper.TimeProvider = Clock;
        // Shop already exists here, because property initialisers run before any constructor body.
        StorePlatform.Current = Shop;
        Kit = new ScreenTestKit();
    }

    protected FakeTimeProvider Clock { get; }

    protected AnsweringStore Shop { get; } = new(PurchaseResult.Success);

    protected ScreenTestKit Kit { get; }

    protected T Open<T>(string name) where T : Pairfall.Game.Screens.GameState
    {
        Kit.Manager.LoadPopup(name);
        Kit.WaitForPopup(name);
        return Kit.Popup<T>(name);
    }

    protected void Frames(double seconds = 0.6) => Kit.Level.Host.RunFor(seconds);

    public override void Dispose()
    {
        Kit.Dispose();
        // The base reset does not touch the store, so it is put back here, after the kit that used
        // it is gone.
        StorePlatform.Current = new SandboxStore();
        base.Dispose();
    }
}
