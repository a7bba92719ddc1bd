using Pairfall.Engine.Scenes;
using Pairfall.Engine.Storage;
using Pairfall.Game.Platform;

namespace Pairfall.Game.Services;

/// <summary>
/// The desktop's consent service. Whether consent is required comes from the settings (as a region's rules
/// would decide it); the form is the game's own (<see cref="ConsentFormView"/>). The player's answer is kept in
/// the profile, so a player who answered is not asked again.
/// </summary>
public sealed class LocalConsentService(bool required) : IConsentService
{
    public const string ANSWER_KEY = "LocalConsentAnswer";
    public const string GRANTED = "granted";
    public const string DENIED = "denied";

    private bool _updated;

    public ConsentStatus ConsentStatus =>
        !_updated ? ConsentStatus.Unknown
        : !required ? ConsentStatus.NotRequired
        : PlayerPrefs.GetString(ANSWER_KEY, "").Length > 0 ? ConsentStatus.Obtained
        : ConsentStatus.Required;

    /// <summary>Whether the player allowed adverts chosen from their data (false until asked and granted).</summary>
    public static bool PersonalisedAdsAllowed => PlayerPrefs.GetString(ANSWER_KEY, "") == GRANTED;

    public void Update(ConsentRequest request, Action<string?> onUpdated)
    {
        _updated = true;
        // The real service answers later, on its own thread; the caller must not rely on an answer at once.
        Task.Run(() => onUpdated(null));
    }

    public bool IsConsentFormAvailable() => required;

    public void LoadForm(Action<IConsentForm?, string?> onLoaded) =>
        Task.Run(() => onLoaded(new LocalConsentForm(), null));

    private sealed class LocalConsentForm : IConsentForm
    {
        public void Show(Action<string?> onDismissed)
        {
            if (!Scene.HasCurrent)
            {
                onDismissed("no screen to show the form on");
                return;
            }
            ConsentFormView.Show(Scene.Current, granted =>
            {
                PlayerPrefs.SetString(ANSWER_KEY, granted ? GRANTED : DENIED);
                onDismissed(null);
            });
        }
    }
}
