using Pairfall.Game.Platform;

namespace Pairfall.Game.Tests.Services;

/// <summary>A consent service whose answers a test chooses: an update error, no form, a load error, a status.</summary>
public sealed class FakeConsentService : IConsentService
{
    public string? UpdateError;
    public bool FormAvailable = true;
    public string? LoadError;
    public bool ThrowOnUpdate;
    public int FormsShown;

    public ConsentStatus ConsentStatus { get; set; } = ConsentStatus.Required;

    public void Update(ConsentRequest request, Action<string?> onUpdated)
    {
        if (ThrowOnUpdate) throw new InvalidOperationException("service down");
        Task.Run(() => onUpdated(UpdateError));
    }

    public bool IsConsentFormAvailable() => FormAvailable;

    public void LoadForm(Action<IConsentForm?, string?> onLoaded) =>
        Task.Run(() => onLoaded(LoadError is null ? new Form(this) : null, LoadError));

    private sealed class Form(FakeConsentService owner) : IConsentForm
    {
        // The player answers at once.
        public void Show(Action<string?> onDismissed)
        {
            owner.FormsShown++;
            owner.ConsentStatus = ConsentStatus.Obtained;
            Task.Run(() => onDismissed(null));
        }
    }
}
