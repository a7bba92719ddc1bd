namespace Pairfall.Game.Platform;

/// <summary>A clipboard kept in memory: headless runs and tests.</summary>
public sealed class MemoryClipboard : IClipboard
{
    private string _text = "";

    public void SetText(string text) => _text = text;

    public string GetText() => _text;
}
