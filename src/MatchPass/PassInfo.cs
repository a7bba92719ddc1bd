namespace Pairfall.MatchPass;

/// <summary>The season pass library's marker; its types live in their own folders.</summary>
public static class PassInfo
{
    public const string Name = "Mission Pass";
}
