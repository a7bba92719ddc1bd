namespace Pairfall.Engine.UI;

/// <summary>A list of listeners called in the order they were added; a listener that throws is logged and skipped.</summary>
public sealed class UiEvent
{
    private readonly List<Action> _listeners = [];

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action listener) => _listeners.Add(listener ?? throw new ArgumentNullException(nameof(listener)));

    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke()
    {
        // Listeners may add or remove listeners: call the ones present when the event fired.
        int count = _listeners.Count;
        for (int i = 0; i < count && i < _listeners.Count; i++)
        {
            try
            {
                _listeners[i]();
            }
            catch (Exception ex)
            {
                Diagnostics.Log.Error($"A UI listener failed: {ex}");
                Diagnostics.FailureReports.Caught(ex, "a UI listener");
            }
        }
    }
}
