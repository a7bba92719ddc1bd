namespace Pairfall.MatchPass.Data;

/// <summary>Names of the objects the pass can give.</summary>
public static class MatchPassObjectPackData
{
    public const string MissionPassObjectList = "MissionPassObjectList";
    public const string DinosaurPack = "DinosaurPack";

    /// <summary>The object an Object reward of this quantity gives; empty for a quantity outside 1 to 4.</summary>
    public static string DinosaurFor(int quantity) => quantity is >= 1 and <= 4 ? $"Dinosaur0{quantity}" : "";
}
