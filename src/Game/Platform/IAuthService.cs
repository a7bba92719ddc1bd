namespace Pairfall.Game.Platform;

/// <summary>The cloud platform's accounts.</summary>
public interface IAuthService
{
    /// <summary>Signs in without credentials; answers on another thread.</summary>
    Task<AuthUser> SignInAnonymouslyAsync();
}
