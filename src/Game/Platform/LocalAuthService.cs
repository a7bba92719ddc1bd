using Pairfall.Engine.Storage;

namespace Pairfall.Game.Platform;

/// <summary>
/// The desktop's accounts: an anonymous account is a locally made id, kept in the profile, so the same
/// player signs in as the same user at every start.
/// </summary>
public sealed class LocalAuthService : IAuthService
{
    public const string USER_ID_KEY = "LocalUserId";

    public Task<AuthUser> SignInAnonymouslyAsync()
    {
        // The profile is read and written on the game's thread; only the answer travels.
        string id = PlayerPrefs.GetString(USER_ID_KEY, "");
        if (id.Length == 0)
        {
            id = Guid.NewGuid().ToString("N");
            PlayerPrefs.SetString(USER_ID_KEY, id);
        }
        return Task.Run(() => new AuthUser("", id));
    }
}
