using Pairfall.Game.Platform;
using Rl = Raylib_cs.Raylib;

namespace Pairfall.Desktop;

/// <summary>The system clipboard through the window (only while the window is open).</summary>
public sealed class RaylibClipboard : IClipboard
{
    public void SetText(string text) => Rl.SetClipboardText(text);

    public string GetText() => Rl.GetClipboardText_() ?? "";
}
