namespace Pairfall.Game.Platform;

/// <summary>An HTTP GET that answers with the body as text.</summary>
public interface IHttpTextClient
{
    /// <summary>Gets the body; fails (a faulted task) on a network error, a status other than success or the time-out.</summary>
    Task<string> GetTextAsync(Uri address, TimeSpan timeout);
}
