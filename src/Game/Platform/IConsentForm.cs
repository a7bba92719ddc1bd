namespace Pairfall.Game.Platform;

/// <summary>A loaded consent form.</summary>
public interface IConsentForm
{
    /// <summary>Shows the form; the callback hears when it is dismissed, with an error text or null.</summary>
    void Show(Action<string?> onDismissed);
}
