namespace Pairfall.Game.Profile.Snapshot;

/// <summary>A level in progress as stored under "gameData": the clock, stars, the heap and the tray.</summary>
public sealed class LevelSnapshot
{
    public float RemainTime { get; init; }

    public float MaxTime { get; init; }

    public int StarCount { get; init; }

    /// <summary>The level's number of pairs.</summary>
    public int ObjectCount { get; init; }

    /// <summary>The reward progress configuration in force, as its raw text.</summary>
    public string RewardCheckPointConfig { get; init; } = "";

    /// <summary>The objects still in the play area, in play-area order.</summary>
    public List<SnapshotObject> DragableObjs { get; init; } = [];

    /// <summary>The model indices of the objects in the collection tray, in tray order.</summary>
    public List<int> CollectedObjects { get; init; } = [];
}
