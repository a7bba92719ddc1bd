namespace Pairfall.MatchPass.Data;

/// <summary>One object won from the pass.</summary>
public sealed class MissionPassObject(string packName, string objectName)
{
    public string PackName { get; } = packName ?? "";

    public string ObjectName { get; } = objectName ?? "";
}
