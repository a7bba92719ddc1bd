/*
 * Checks which services are in place after an installation, using the static ServicesPlatform and
 * StorePlatform that the game reads. One test builds a scene with nothing installed and expects
 * local services and a warning; the other installs over an existing store.
 */
using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Hosting;
using Pairfall.Game.Platform;
using Pairfall.Game.Services;
using Pairfall.Game.Shop;
using Pairfall.Game.Tests.Support;

namespace Pairfall.Game.Tests.Services;

public sealed class LocalServicesTests : FreshGameState
{
    private readonly HeadlessHost _host = new();

    public override void Dispose()
    {
        _host.Dispose();
        base.Dispose();
    }

    [Fact]
    public void A_scene_built_before_any_install_gets_the_services_in_memory_and_says_so()
    {
        using var log = new LogRecorder();
        // Both statics are put into the uninstalled state first; otherwise AddTo would have
        // nothing to fill in.
        ServicesPlatform.IsInstalled = false;
        StorePlatform.Current = new UnavailableStore();

        ServicesBuilder.AddTo(_host.Scene);

        Assert.True(ServicesPlatform.IsInstalled);
        Assert.IsType<LocalConsentService>(ServicesPlatform.Consent);
        Assert.IsType<RecordingUrlOpener>(ServicesPlatform.UrlOpener);
        Assert.IsType<SandboxStore>(StorePlatform.Current);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("none installed"));
    }

    [Fact]
    public void Installing_again_keeps_a_store_a_test_put_in()
    {
        var store = new SandboxStore();
        StorePlatform.Current = store;

        LocalServices.Use(ServiceSettings.Default with { ConsentRequired = true }, new RecordingUrlOpener());

        Assert.Same(store, StorePlatform.Current);
        // The consent setting took effect, so Use did install services and left only the store
        // alone.
        Assert.True(ServicesPlatform.Consent.IsConsentFormAvailable());
    }
}
