namespace Pairfall.Game.Ads;

/// <summary>A record kept by <see cref="SaveGameManager"/>: written as JSON when it says it changed.</summary>
public interface ISaveData
{
    /// <summary>The record to be written.</summary>
    object GetData();

    /// <summary>Receives the stored text at load ("" when nothing was stored yet).</summary>
    void SetData(string data);

    /// <summary>The record changed since it was last written.</summary>
    bool DataChanged { get; set; }
}
