namespace FirebaseService;

// Stand-in until push messaging is built; the real component replaces it. No token ever arrives.
public static class FirebaseMessaging
{
    /// <summary>Raised with the registration token when it arrives.</summary>
    public static Action<string>? EventOnTokenReceived;

    /// <summary>The registration token once received, else empty.</summary>
    public static string FirebaseMessagingToken = "";
}
