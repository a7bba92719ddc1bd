/*
 * Puts up a panel that offers a saved crash report for copying or mailing. Show reads the report
 * file first, then builds a canvas, hands the text and path to the component on it, and lets
 * Layout create the widgets and wire the buttons to Copy, Mail and Close. Those handlers work from
 * the text read at that moment, not from the file again. The static Showing marks the current
 * notice: Show sets it last, and Close or OnDestroy clears it.
 */
using System.Numerics;
using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Scenes;
using Pairfall.Engine.Tweens;
using Pairfall.Engine.UI;
using Pairfall.Game.Platform;
using Pairfall.Game.UI;

namespace Pairfall.Game.Services.Crashes;

/// <summary>
/// Told once at the start after a crash: that the game closed, and two ways to get the report to us (copy
/// it, or open a mail to support that names the file). Closing it changes nothing else.
/// </summary>
public sealed class CrashNoticeView : Component
{
    /// <summary>
    /// Higher than ConsentFormView.SORT_ORDER (5200), so the two canvases never share a sorting
    /// order.
    /// </summary>
    public const int SORT_ORDER = 5300;
    public const string TITLE = "Sorry!";
    public const string TEXT = GameInfo.Title + " closed unexpectedly last time";
    public const string EXPLANATION =
        "A report was saved on this computer. Sending it to us helps us fix the problem: copy it, or mail it to us.";
    public const string COPIED = "The report is copied: paste it into your message";

    private string _report = "";
    private string _file = "";

    public Canvas Canvas = null!;
    public Button CopyButton = null!;
    public Button MailButton = null!;
    public Button CloseButton = null!;
    public TextLabel Notice = null!;

    /// <summary>The notice showing in the scene, if any.</summary>
    public static CrashNoticeView? Showing { get; private set; }

    /// <summary>Shows the notice for a report file; null when the file cannot be read (nothing to send).</summary>
    public static CrashNoticeView? Show(Scene scene, string reportFile)
    {
        // Read before anything is built, so a failed read returns null with no canvas left in the
        // scene. Only I/O and access errors are handled here; others, such as an ArgumentException
        // for an empty path, reach the caller.
        string report;
        try
        {
            report = File.ReadAllText(reportFile);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Crash notice: the report {reportFile} cannot be read ({e.Message})");
            return null;
        }
        Widgets.EnsureSprites();
        var canvas = Ui.CreateCanvas(scene, "CrashNotice", SORT_ORDER);
        var view = canvas.GameObject.AddComponent<CrashNoticeView>();
        view.Canvas = canvas;
        view._report = report;
        view._file = reportFile;
        view.Layout(canvas.RectTransform);
        Showing = view;
        Log.Notice($"Crash notice: {TEXT} ({reportFile})");
        return view;
    }

    private void Layout(RectTransform root)
    {
        var dim = Ui.CreateImage("Dim", root, Vector2.Zero, null, Look.Ink with { A = 0.78f });
        dim.RectTransform.Stretch();
        var size = new Vector2(900f, 1020f);
        var face = Widgets.Panel(root, "Panel", size);
        // Widgets.Panel returns the inner face; its parent is the holder, which has to be placed
        // and scaled for the whole panel to follow.
        var panel = (RectTransform)face.Transform.Parent!;
        panel.Place(new Vector2(0.5f, 0.5f), size, Vector2.Zero);
        var body = face.RectTransform;
        Widgets.Ribbon(body, TITLE, 560f, Look.Blue);
        var title = Widgets.Label(body, "Text", TEXT, 50f, Look.Ink, new Vector2(640f, 140f));
        title.Wrap = true;
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(640f, 140f), new Vector2(0f, -150f));
        var explanation = Widgets.Label(body, "Explanation", EXPLANATION, 38f, Look.Ink, new Vector2(800f, 190f));
        explanation.Wrap = true;
        explanation.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(800f, 190f), new Vector2(0f, -320f));
        // Empty until Copy or Mail writes its outcome here.
        Notice = Widgets.Label(body, "Notice", "", 30f, Look.Ink, new Vector2(800f, 90f));
        Notice.Wrap = true;
        Notice.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(800f, 90f), new Vector2(0f, 455f));

        // The two buttons are 380 wide with their positions 400 apart, which leaves a gap of 20; a
        // wider button needs new offsets.
        CopyButton = Widgets.TextButton(body, "CopyReport", "Copy report", Look.Blue, new Vector2(380f, 130f), null, 46f);
        CopyButton.Rect().Place(new Vector2(0.5f, 0f), new Vector2(380f, 130f), new Vector2(-200f, 300f));
        CopyButton.OnClick.AddListener(Copy);
        MailButton = Widgets.TextButton(body, "MailSupport", "Mail us", Look.Blue, new Vector2(380f, 130f), null, 46f);
        MailButton.Rect().Place(new Vector2(0.5f, 0f), new Vector2(380f, 130f), new Vector2(200f, 300f));
        // Wrapped in a lambda because Mail returns a bool, which the listener has no use for.
        MailButton.OnClick.AddListener(() => Mail());
        CloseButton = Widgets.TextButton(body, "Close", "Close", Look.Green, new Vector2(560f, 130f), null, 52f);
        CloseButton.Rect().Place(new Vector2(0.5f, 0f), new Vector2(560f, 130f), new Vector2(0f, 120f));
        CloseButton.OnClick.AddListener(Close);

        // Grows from 0.9 to full size in 0.3 seconds; OutBack overshoots 1 slightly before
        // settling.
        panel.LocalScale = new Vector3(0.9f);
        panel.TweenScale(1f, 0.3f).SetEase(Ease.OutBack).SetUnscaled();
    }

    public void Copy()
    {
        SystemServices.Clipboard.SetText(_report);
        Notice.Text = COPIED;
    }

    /// <summary>Opens a mail to support that names the report's file; says so when no mail program opens.</summary>
    public bool Mail()
    {
        string address = ServicesPlatform.Settings.SupportMail;
        bool opened = ServicesPlatform.UrlOpener.Open(MailLink(address, _report, _file));
        // On success the bare file name is enough to recognise the attachment; on failure the
        // player has to do everything by hand, so the address and the full path are shown.
        Notice.Text = opened
            ? "Your mail program opens: please attach the report file " + Path.GetFileName(_file)
            : $"No mail program could be opened. Write to {address} and attach {_file}";
        return opened;
    }

    /// <summary>A mail to support: the report's first lines in the body (a mail link carries little), the file named to attach.</summary>
    public static string MailLink(string supportMail, string report, string file)
    {
        string subject = GameInfo.Title + " - Crash report";
        // Twelve lines are exactly the header CrashReport.Compose writes: the title, then When
        // down to Profile. A header line added there pushes Profile out of the mail unless this
        // count grows too. A shorter report is taken whole.
        string head = string.Join('\n', report.Split('\n').Take(12));
        // The header stops before the exception, so Summary adds its first line, or nothing when
        // the report has no exception section.
        string body = "Please attach the report file: " + file + "\n\n" + head + "\n" + CrashReport.Summary(report);
        // Subject and body are escaped because a raw "&" or line break in them would cut the
        // link's query short.
        return "mailto:" + supportMail + "?subject=" + PolicyController.MyEscapeURL(subject) + "&body=" + PolicyController.MyEscapeURL(body);
    }

    public void Close()
    {
        // A second call, or one after OnDestroy, finds Showing changed and does nothing.
        if (Showing != this) return;
        Showing = null;
        // Hides the notice at once, without depending on when Destroy takes effect.
        Canvas.Enabled = false;
        GameObject.Destroy();
    }

    protected override void OnDestroy()
    {
        // Covers destruction that did not go through Close; the comparison keeps a newer notice
        // registered when an older one goes.
        if (Showing == this) Showing = null;
    }
}
