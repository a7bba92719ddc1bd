/*
 * Checks that UmpManager holds the start-up until consent is settled and lets it go on after each
 * outcome tried here. Most tests install a consent service, start the gate on a headless host and
 * run frames until it settles. The local service shows a form that can be clicked and stores the
 * answer in PlayerPrefs; the fake one produces failures. The last test runs the whole SceneLoader
 * to show that the splash obeys the gate.
 */
using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Hosting;
using Pairfall.Engine.Scenes;
using Pairfall.Engine.Storage;
using Pairfall.Game.App.StartUp;
using Pairfall.Game.Platform;
using Pairfall.Game.Services;
using Pairfall.Game.Tests.Support;

namespace Pairfall.Game.Tests.Services;

public class ConsentGateTests : FreshGameState
{
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// The host goes first, while the state it was built on still exists; the base class clears up
    /// last.
    /// </summary>
    public override void Dispose()
    {
        _host.Dispose();
        // A main scene built here registered its pool with the loader; the next test's scene must not use it.
        Pairfall.Game.Level.ObjectLoader.Pool = null;
        base.Dispose();
    }

    /// <summary>
    /// The service is installed before the component is added, so the gate finds it when it starts.
    /// One frame then lets the component begin its work.
    /// </summary>
    private UmpManager StartGate(IConsentService service)
    {
        ServicesPlatform.Consent = service;
        var gate = new SceneObject("Ump", _host.Scene).AddComponent<UmpManager>();
        _host.RunFrames(1);
        return gate;
    }

    /// <summary>
    /// Both conditions are needed: the consent work must have finished and the gate must no longer
    /// ask the start-up to wait.
    /// </summary>
    private void RunUntilSettled(UmpManager gate) =>
        RemoteConfigRun.RunUntil(_host, () => gate._popupLoaded && !gate.WaitForConsent(), "the consent gate to open");

    [Fact]
    public void Not_required_opens_the_gate_once_the_update_answers_and_shows_no_form()
    {
        var gate = StartGate(new LocalConsentService(required: false));
        // The gate is closed at first even when no consent is required, because the service has
        // not answered yet.
        Assert.True(gate.WaitForConsent());
        RunUntilSettled(gate);
        Assert.False(gate._needShowPopup);
        Assert.Null(ConsentFormView.Showing);
    }

    [Fact]
    public void Required_holds_the_gate_while_the_form_waits_for_an_answer_and_keeps_the_answer()
    {
        var gate = StartGate(new LocalConsentService(required: true));
        RemoteConfigRun.RunUntil(_host, () => ConsentFormView.Showing is not null, "the consent form");
        // Two seconds pass without an answer, which shows that the form does not time out into an
        // open gate.
        _host.RunFor(2);
        Assert.True(gate.WaitForConsent());

        // Clicks where the button is drawn, so the form must really be reachable by input.
        _host.Click(Pairfall.Game.App.Autoplay.ScreenNavigator.CentreOf(ConsentFormView.Showing!.DeclineButton));
        RunUntilSettled(gate);

        // Declining opens the gate just as accepting does; the difference lies in the stored
        // answer and in the ads permission derived from it.
        Assert.Equal(LocalConsentService.DENIED, PlayerPrefs.GetString(LocalConsentService.ANSWER_KEY, ""));
        Assert.False(LocalConsentService.PersonalisedAdsAllowed);
        Assert.Null(ConsentFormView.Showing);
    }

    [Fact]
    public void A_player_who_answered_before_is_not_asked_again()
    {
        // The answer has to be stored before the gate starts, as it would be from an earlier run.
        PlayerPrefs.SetString(LocalConsentService.ANSWER_KEY, LocalConsentService.GRANTED);
        var gate = StartGate(new LocalConsentService(required: true));
        RunUntilSettled(gate);
        Assert.False(gate._needShowPopup);
        Assert.True(LocalConsentService.PersonalisedAdsAllowed);
    }

    /// <summary>
    /// Each row holds a name for the failure message, a change to the fake service and whether a
    /// form should be shown. The last row changes nothing, so the fake's defaults lead to a form
    /// that is answered.
    /// </summary>
    public static TheoryData<string, Action<FakeConsentService>, bool> Failures => new()
    {
        { "update error", s => s.UpdateError = "network down", false },
        { "the service throws", s => s.ThrowOnUpdate = true, false },
        { "no form available", s => s.FormAvailable = false, false },
        { "form load error", s => s.LoadError = "form missing", false },
        { "status not required", s => s.ConsentStatus = ConsentStatus.NotRequired, false },
        { "required, answered", _ => { }, true },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void Every_outcome_of_the_service_opens_the_gate(string name, Action<FakeConsentService> arrange, bool formShown)
    {
        using var log = new LogRecorder();
        var service = new FakeConsentService();
        arrange(service);
        var gate = StartGate(service);
        RunUntilSettled(gate);
        // The fake's own count and the gate's flag must agree on whether a form was shown.
        Assert.True(formShown == (service.FormsShown == 1), name);
        Assert.Equal(formShown, gate._needShowPopup);
    }

    [Fact]
    public void The_start_up_does_not_leave_the_splash_until_the_consent_form_is_answered()
    {
        // The settings must ask for consent before the loader is created, since its start-up
        // brings up the form.
        LocalServices.Use(ServiceSettings.Default with { ConsentRequired = true }, new RecordingUrlOpener());
        PlayerPrefs.SetInt(Pairfall.Game.Profile.GameData.FIRST_SPLASH, 0);
        var loader = SceneLoader.Create(_host.Scene, s => Pairfall.Game.App.MainSceneBuilder.Build(s, Pairfall.Game.App.SceneContent.Options()));
        RemoteConfigRun.RunUntil(_host, () => ConsentFormView.Showing is not null, "the consent form", 20);
        // Six seconds outlast the minimum splash. The main scene is already built by then, yet the
        // loader is not done while the form is open.
        _host.RunFor(6);
        Assert.False(loader.IsDone);
        Assert.NotNull(loader.Main);

        // Answers the form directly instead of clicking it, as only the loader's reaction matters
        // here.
        ConsentFormView.Showing!.Answer(true);
        RemoteConfigRun.RunUntil(_host, () => loader.IsDone, "the home screen", 20);
        Assert.Equal(LocalConsentService.GRANTED, PlayerPrefs.GetString(LocalConsentService.ANSWER_KEY, ""));
    }
}
