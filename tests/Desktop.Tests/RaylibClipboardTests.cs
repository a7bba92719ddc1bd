using Pairfall.Engine.Raylib.Hosting;

namespace Pairfall.Desktop.Tests;

public class RaylibClipboardTests
{
    // The game's update runs beside the window's thread; the window's library takes the clipboard only on its own.
    [WindowFact]
    public void Text_set_from_the_update_thread_reaches_the_system_after_the_frame()
    {
        using var host = new RaylibHost(new RaylibHostOptions { Msaa = MsaaMode.Off, ExitAfterSeconds = 0.1 });
        var clipboard = new RaylibClipboard();
        clipboard.SetText("before");

        var update = new Thread(() => clipboard.SetText("PLAYER-1234"));
        update.Start();
        update.Join();
        string seenElsewhere = "";
        var reader = new Thread(() => seenElsewhere = clipboard.GetText());
        reader.Start();
        reader.Join();

        Assert.Equal("PLAYER-1234", seenElsewhere);
        // Not handed to the system from the other thread...
        Assert.Equal("before", Raylib_cs.Raylib.GetClipboardText_());
        // ...but once the frame is over.
        clipboard.Flush();
        Assert.Equal("PLAYER-1234", Raylib_cs.Raylib.GetClipboardText_());
        Assert.Equal("PLAYER-1234", clipboard.GetText());
    }
}
