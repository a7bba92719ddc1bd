using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Hosting;
using Pairfall.Engine.Singletons;
using Pairfall.Game.Platform;

namespace Pairfall.Game.Services;

/// <summary>
/// The privacy-consent step before play: asks the consent service whether the player must answer the consent
/// form, shows it when so, and holds the loading screen (<see cref="WaitForConsent"/>) until that has settled.
/// Any error of the service opens the gate: the game goes on without consent information.
/// </summary>
public sealed class UmpManager : MonoSingleton<UmpManager>
{
    public const string DEBUG_GEOGRAPHY_EEA = "EEA";

    /// <summary>The live consent step of the scene, if any.</summary>
    public static UmpManager? I => InstanceOrNull;

    public bool _popupLoaded;
    public bool _needShowPopup;
    public bool _consentInfoUpdated;
    public IConsentForm? _consentForm;

    private IConsentService _service = null!;

    protected override void Start()
    {
        _service = ServicesPlatform.Consent;
        Log.Info("UMP - debugSettings");
        // The debug geography applies to the listed test devices only, and none is listed.
        var request = new ConsentRequest(DEBUG_GEOGRAPHY_EEA, [], TagForUnderAgeOfConsent: false);
        Log.Info("UMP - request");
        Log.Info("UMP - ConsentInformation.Update");
        Ask(() => _service.Update(request, error => OnMain(() => OnConsentInfoUpdated(error))), "the consent information update");
        // The house adverts raise their events from the frame loop already; nothing to switch on the desktop.
        Log.Info("UMP - ads raise their events on the game's thread");
    }

    /// <summary>True while the loading screen must wait: the check is under way, or the form is up and unanswered.</summary>
    public bool WaitForConsent() =>
        !_popupLoaded || (_needShowPopup && _service.ConsentStatus != ConsentStatus.Obtained);

    private void OnConsentInfoUpdated(string? error)
    {
        _consentInfoUpdated = true;
        if (error is not null)
        {
            _popupLoaded = true;
            Log.Error("UMP - consent information update failed: " + error);
            return;
        }
        bool available = _service.IsConsentFormAvailable();
        Log.Info("UMP - ConsentInformation.IsConsentFormAvailable " + available);
        // With a form to load, the gate waits for it: the form must not come up over a game already open.
        if (available) LoadConsentForm();
        else _popupLoaded = true;
    }

    private void LoadConsentForm()
    {
        Log.Info("UMP - ConsentForm.Load");
        Ask(() => _service.LoadForm((form, error) => OnMain(() => OnFormLoaded(form, error))), "loading the consent form");
    }

    private void OnFormLoaded(IConsentForm? form, string? error)
    {
        _popupLoaded = true;
        if (error is not null || form is null)
        {
            Log.Error("UMP - the consent form did not load: " + (error ?? "no form"));
            return;
        }
        _consentForm = form;
        var status = _service.ConsentStatus;
        Log.Info("UMP - ConsentStatus " + status);
        if (status != ConsentStatus.Required) return;
        _needShowPopup = true;
        form.Show(dismissError => OnMain(() => OnFormDismissed(dismissError)));
    }

    private void OnFormDismissed(string? error)
    {
        if (error is not null)
        {
            Log.Error("UMP - the consent form closed with an error: " + error);
            return;
        }
        // Loaded again: with the consent now given, the status is no longer "required" and the form stays closed.
        LoadConsentForm();
    }

    // The service may answer on any thread; its answers are handled at the start of a frame.
    private void OnMain(Action action)
    {
        GameThreadDispatcher.Post(() =>
        {
            if (!IsDestroyed && !Scene.IsDisposed) action();
        });
    }

    private void Ask(Action call, string what)
    {
        try
        {
            call();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // A service that throws is a service that failed: the gate opens.
            Log.Error($"UMP - {what} failed: {e.Message}");
            _popupLoaded = true;
        }
    }
}
