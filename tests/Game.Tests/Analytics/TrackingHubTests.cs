/*
 * Checks how the tracking hub routes events between its analytics providers and its limited,
 * attribution-side providers. Most tests start the hub through the fixture, which waits for the
 * cloud platform, then send events and read the records that the local services wrote to one
 * shared sink. Sink names are filtered by provider, so the same event can be shown to have reached
 * one service and not another. Tests that need different settings or an unready platform change
 * that before, or instead of, the fixture's usual start.
 */
using Pairfall.Engine.Diagnostics;
using Pairfall.Game.Analytics;
using Pairfall.Game.Platform;
using Pairfall.Game.Services;

namespace Pairfall.Game.Tests.Analytics;

public class TrackingHubTests : AnalyticsFixture
{
    [Fact]
    public void Hub_events_reach_the_analytics_service_with_the_attribution_id_and_never_the_attribution_service()
    {
        var hub = StartHub();
        LocalServices.Use(ServiceSettings.Default with { IpDetectionEnabled = true }, new RecordingUrlOpener());
        IPDetector.instance.ipAddress = "203.0.113.7";
        var parameters = new Dictionary<string, object> { ["Level"] = "4" };

        hub.TrackEvent("TimeUp", parameters);

        var record = AnalyticsEvent("TimeUp");
        // The order shows who added what: the caller's own key, then the hub's attribution id,
        // then the address, which is present here because detection was enabled and an address set
        // above.
        Assert.Equal(["Level", "appsflyer_id", "ip"], record.Parameters.Select(p => p.Key));
        Assert.Equal(hub.AppsflyerID, record["appsflyer_id"]);
        // Without this, the comparison above would also pass if both sides were null.
        Assert.NotNull(hub.AppsflyerID);
        // The caller's map comes back with what the hub and the analytics provider added.
        Assert.Equal(hub.AppsflyerID, parameters["appsflyer_id"]);
        Assert.Equal("203.0.113.7", parameters["ip"]);
        Assert.DoesNotContain("TimeUp", AttributionNames);
        Assert.DoesNotContain("TimeUp", Sink.NamesOf(LocalSocialAppEvents.PROVIDER)); // the social provider's switch is off
    }

    [Fact]
    public void Limited_events_go_to_the_attribution_service_only_as_texts_and_listed_names_go_to_both()
    {
        var hub = StartHub();
        hub.TrackLimitedEvent("Rated", new Dictionary<string, object> { ["count"] = 3 });
        // The list is static, so it outlives this hub; the fixture's constructor empties it again
        // before each test.
        TrackingManager.SetLimitedEventList(new Dictionary<string, bool> { ["BuyHint"] = true });
        hub.TrackEvent("BuyHint");

        Assert.Equal(["Rated", "BuyHint"], AttributionNames);
        // The count went in as the number 3 and is read back as the text "3".
        Assert.Equal("3", Sink.Of(LocalAttributionService.PROVIDER).First()["count"]);
        // The last attribution record is BuyHint, sent through TrackEvent. Its attribution copy
        // lacks the id that hub events carry to the analytics service.
        Assert.False(Sink.Of(LocalAttributionService.PROVIDER).Last().Has("appsflyer_id"));
        Assert.Contains("BuyHint", AnalyticsNames);
        Assert.DoesNotContain("Rated", AnalyticsNames);
    }

    [Fact]
    public void Providers_are_started_in_order_and_the_platform_login_goes_first()
    {
        var hub = StartHub();
        Assert.Collection(hub.Analytics, p => Assert.IsType<FacebookAnalytics>(p), p => Assert.IsType<FirebaseAnalytics>(p));
        Assert.IsType<AppsFlyerAnalytics>(Assert.Single(hub.LimitedAnalytics));
        Assert.All(hub.Analytics.Concat(hub.LimitedAnalytics), p => Assert.True(p.InitSuccess));
        Assert.Equal(AnalyticsStandardNames.EventLogin, AnalyticsNames.First());
        Assert.Equal(LocalSocialAppEvents.ACTIVATE_APP_EVENT, Sink.NamesOf(LocalSocialAppEvents.PROVIDER).Single());
        var service = (LocalAnalyticsService)AnalyticsPlatform.Analytics;
        // Relies on the provider order asserted above: index 1 must be the Firebase provider for
        // the cast to hold.
        Assert.Equal(((FirebaseAnalytics)hub.Analytics[1]).mUDID, service.UserId);
    }

    [Fact]
    public void Without_an_attribution_key_the_attribution_provider_stays_off_and_no_event_carries_an_id()
    {
        // Replaces the fixture's settings, which hold a key, with defaults that have none. It must
        // come before StartHub, since the providers read the platform as they start.
        AnalyticsPlatform.UseSink(Sink, AnalyticsSettings.Default);
        var hub = StartHub();
        hub.TrackEvent("GAME_OVER");
        hub.TrackLimitedEvent("Rated");

        Assert.False(hub.LimitedAnalytics[0].InitSuccess);
        Assert.Null(hub.AppsflyerID);
        Assert.False(AnalyticsEvent("GAME_OVER").Has("appsflyer_id"));
        Assert.Empty(AttributionNames);
    }

    [Fact]
    public void Events_before_the_platform_is_ready_are_dropped()
    {
        // The hub is added by hand because StartHub returns only once the platform is ready, which
        // would leave no early moment to send an event in.
        var hub = new TrackingManager();
        new Pairfall.Engine.Scenes.SceneObject("Tracking").AddComponent(hub);
        hub.TrackEvent("START", "level", "1"); // the readiness check has not answered yet
        Support.RemoteConfigRun.RunUntil(Host, () => Pairfall.Game.RemoteConfig.FirebaseManager.HasInstance, "the platform");
        hub.TrackEvent("Clear", "level", "1");
        // START is missing even after the platform became ready, so early events are not queued
        // for later.
        Assert.Equal([AnalyticsStandardNames.EventLogin, "Clear"], AnalyticsNames);
    }

    [Fact]
    public void A_failing_provider_is_logged_once_and_the_others_and_the_caller_carry_on()
    {
        var hub = StartHub();
        var broken = new RecordingAnalytic { FailWith = new IOException("disk full") };
        var after = new RecordingAnalytic();
        // The broken provider goes first in both lists, so the working ones are reached only if
        // the hub carries on past its failure.
        hub.Analytics.Insert(0, broken);
        hub.Analytics.Add(after);
        hub.LimitedAnalytics.Insert(0, broken);
        // Recording begins after start-up, so the single error expected below has to come from the
        // calls that follow.
        using var log = new LogRecorder();

        hub.TrackEvent("UseHint");
        hub.TrackEvent("UseFreeze");
        hub.TrackLimitedEvent("Rated");
        hub.OnApplicationPause(true);

        Assert.Equal(["UseHint", "UseFreeze"], after.Names);
        Assert.Contains("UseFreeze", AnalyticsNames);
        Assert.Equal(["Rated"], AttributionNames);
        Assert.Equal([true], after.Pauses);
        // Three events pass through the broken provider, two by the main list and one by the
        // limited list, yet one error is logged.
        string error = Assert.Single(log.Errors);
        Assert.Contains("RecordingAnalytic", error);
        Assert.Contains("disk full", error);
    }

    [Fact]
    public void Returning_from_the_background_marks_a_new_social_session()
    {
        StartHub();
        Host.GoToBackground();
        Host.RunFrames(1);
        Host.ComeBack();
        Host.RunFrames(1);
        // One activation comes from starting the hub and the second from the return.
        Assert.Equal(2, Sink.NamesOf(LocalSocialAppEvents.PROVIDER).Count(n => n == LocalSocialAppEvents.ACTIVATE_APP_EVENT));
    }

    [Fact]
    public void Interstitial_failures_are_reported_only_when_the_scene_asks_for_it()
    {
        // The switch is set through the configure callback, which runs before the hub joins the
        // scene. Turning it on later, on the live hub, takes effect at the next call.
        var hub = StartHub<TrackingManager>(h => h.shoudTrackInterShowFail = false);
        hub.TrackShowInterFail("CanShowInter_false");
        Assert.DoesNotContain("ShowInterFail", AnalyticsNames);

        hub.shoudTrackInterShowFail = true;
        hub.TrackShowInterFail("LoadingIsStarted");
        Assert.Equal("LoadingIsStarted", AnalyticsEvent("ShowInterFail")["reason"]);
    }

    [Fact]
    public void The_push_token_reaches_the_attribution_service_now_or_when_it_arrives()
    {
        StartHub();
        var service = (LocalAttributionService)AnalyticsPlatform.Attribution;
        Assert.True(service.IsStarted);
        Assert.Equal("attribution.test", service.Host);
        Assert.False(service.HasUninstallToken);
        // The fixture clears this event and the stored token, so the handler invoked here was
        // attached while the hub started. With no handler the call would do nothing and the last
        // assertion would fail.
        FirebaseService.FirebaseMessaging.EventOnTokenReceived?.Invoke("token-1");
        Assert.True(service.HasUninstallToken);
    }
}
