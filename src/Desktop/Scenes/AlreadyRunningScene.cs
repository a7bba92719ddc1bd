using System.Numerics;
using Pairfall.Engine.Scenes;
using Pairfall.Engine.UI;
using Pairfall.Game.UI;

namespace Pairfall.Desktop.Scenes;

/// <summary>
/// What a second window on a data folder in use shows: the reason, and a button that closes it. The game is
/// not built behind it, so nothing of the folder is read or written.
/// </summary>
public static class AlreadyRunningScene
{
    public static void Build(Scene scene, Action close)
    {
        var canvas = Ui.CreateCanvas(scene, "AlreadyRunning");
        var root = canvas.RectTransform;
        var sky = Ui.CreateImage("Sky", root, Vector2.Zero, null, Look.SkyBottom);
        sky.RectTransform.Stretch();
        var text = Widgets.Label(root, "Text", DataFolderLock.AlreadyRunningText, 52f, Look.Ink, new Vector2(900f, 240f));
        text.Wrap = true;
        text.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(900f, 240f), new Vector2(0f, 120f));
        var button = Widgets.TextButton(root, "Close", "CLOSE", Look.Green, new Vector2(480f, 160f), null, 72f);
        button.DefaultFocus = true;
        button.Rect().Place(new Vector2(0.5f, 0.5f), new Vector2(480f, 160f), new Vector2(0f, -160f));
        button.OnClick.AddListener(() => close());
    }
}
