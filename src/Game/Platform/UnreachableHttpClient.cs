namespace Pairfall.Game.Platform;

/// <summary>No network: every request fails at once (tests and runs without a data folder never reach out).</summary>
public sealed class UnreachableHttpClient : IHttpTextClient
{
    public Task<string> GetTextAsync(Uri address, TimeSpan timeout) =>
        Task.FromException<string>(new System.Net.Http.HttpRequestException("no network in this run"));
}
