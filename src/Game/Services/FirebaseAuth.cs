/*
 * Signs the player in anonymously and holds the result in static fields that other code can read.
 * Start hands SignIn to FirebaseManager.CheckAndTryInit; SignIn sets IsLoggingIn and starts the
 * platform's task, and OnSignedIn takes the answer on the game thread. A success fills CurrentUser
 * and LastLoginInfo before _onLogInSuccess is raised, while a cancelled or faulted task goes
 * through Fail to _onLogInFailed. Only the Anonymous type reaches the platform; the other types
 * end inside SignIn.
 */
using DIrorudove;
using Pairfall.Engine.Diagnostics;
using Pairfall.Game.Platform;
using Pairfall.Game.RemoteConfig;

namespace FirebaseService;

/// <summary>
/// The player's account on the cloud platform. With <see cref="autoSignInAnonymous"/> it signs in without
/// credentials once the platform is ready; one attempt per start.
/// </summary>
public sealed class FirebaseAuth : SingletonMono<FirebaseAuth>
{
    public static AuthUser? CurrentUser;
    public static bool IsLoggingIn;
    public static Dictionary<string, object> LastLoginInfo = [];

    public bool autoSignInAnonymous = true;

#pragma warning disable IDE1006 // the scene's event names
    public event Action? _onLogInSuccess;
    public event Action? _onLogInFailed;
#pragma warning restore IDE1006

    public static bool IsLoggedIn => CurrentUser is not null;

    protected override void Awake()
    {
        base.Awake();
        // The flag is static and outlives the component: OnSignedIn drops an answer whose scene
        // has gone without clearing it, so a new instance must clear it here or SignIn would
        // refuse with "Is logging in".
        IsLoggingIn = false;
    }

    protected override void Start()
    {
        if (autoSignInAnonymous) FirebaseManager.CheckAndTryInit(() => SignIn(SignInType.Anonymous));
    }

    public void SignIn(SignInType type, Dictionary<string, object>? authData = null)
    {
        if (!FirebaseManager.HasInstance)
        {
            Log.Error("SignIn: Please wait to Firebase App initiatlized.");
            Fail();
            return;
        }
        if (IsLoggingIn)
        {
            Log.Error("SignIn: Is logging in");
            Fail();
            return;
        }
        IsLoggingIn = true;
        switch (type)
        {
            case SignInType.Anonymous:
                SignInAnonymous();
                break;
            case SignInType.GameCenter:
                IsLoggingIn = false;
                Log.Warning("This platform is not supported");
                break;
            case SignInType.Facebook:
                // Only test screens sign in this way, and the desktop has no such account service.
                Log.Error("Sign In: wrong type");
                Fail();
                break;
            default:
                Log.Error("Sign In: wrong type");
                Fail();
                break;
        }
    }

    private void SignInAnonymous()
    {
        Log.Info("Signing in to anonymous");
        Task<AuthUser> task;
        // A throw before any task exists becomes a faulted task, so OnSignedIn handles it like a
        // failure that arrives later and IsLoggingIn is still cleared.
        try
        {
            task = ServicesPlatform.Auth.SignInAnonymouslyAsync();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            task = Task.FromException<AuthUser>(e);
        }
        task.ContinueWithOnGameThread(OnSignedIn);
    }

    private void OnSignedIn(Task<AuthUser> task)
    {
        // An answer that arrives after its scene has gone belongs to nobody.
        if (IsDestroyed || Scene.IsDisposed) return;
        // Cancelled and faulted tasks must leave before task.Result is read below, because Result
        // throws for both.
        if (task.IsCanceled)
        {
            Log.Error("SignInAnonymouslyAsync was canceled.");
            Fail();
            return;
        }
        if (task.IsFaulted)
        {
            Log.Error("SignInAnonymouslyAsync encountered an error: " + task.Exception?.GetBaseException().Message);
            Fail();
            return;
        }
        IsLoggingIn = false;
        CurrentUser = task.Result;
        LastLoginInfo = new Dictionary<string, object> { ["signInType"] = SignInType.Anonymous };
        Log.Info(string.Format("User Anonymously signed in successfully: {0} ({1})", CurrentUser.DisplayName, CurrentUser.UserId));
        _onLogInSuccess?.Invoke();
    }

    private void Fail()
    {
        // Cleared before the event, so a handler may call SignIn again at once without being
        // refused as already logging in.
        IsLoggingIn = false;
        _onLogInFailed?.Invoke();
    }

    /// <summary>Forgets the account (tests start signed out).</summary>
    internal static void Reset()
    {
        CurrentUser = null;
        IsLoggingIn = false;
        LastLoginInfo = [];
    }
}
