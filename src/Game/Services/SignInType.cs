namespace FirebaseService;

/// <summary>How a player signs in to the cloud platform.</summary>
public enum SignInType
{
    None = -1,
    Anonymous = 0,
    Guest = 1,
    Facebook = 2,
    GameCenter = 3,
}
