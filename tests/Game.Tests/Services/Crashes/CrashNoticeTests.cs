/*
 * Checks what each button of the crash notice does with a report file. A test writes a report to a
 * temporary folder, shows CrashNoticeView on a headless host and invokes a button's handler. The
 * effect is then read from the clipboard, from the opener that stands in for the mail program, or
 * from the notice's own text.
 */
using Pairfall.Engine.Hosting;
using Pairfall.Game.Platform;
using Pairfall.Game.Services;
using Pairfall.Game.Services.Crashes;
using Pairfall.Game.Tests.Support;

namespace Pairfall.Game.Tests.Services.Crashes;

/// <summary>The notice after a crash hands the report on: to the clipboard, or to a mail to support that names it.</summary>
public class CrashNoticeTests : FreshGameState
{
    private readonly string _folder = Directory.CreateTempSubdirectory("pairfall-notice-").FullName;

    /// <summary>
    /// The clipboard is reached through static services, so they are reset to keep a copied report
    /// out of the next test.
    /// </summary>
    public override void Dispose()
    {
        SystemServices.Reset();
        Directory.Delete(_folder, recursive: true);
        base.Dispose();
    }

    /// <summary>
    /// The default text has line breaks, spaces and an ampersand, all of which need escaping in a
    /// mail link. The file name is fixed, so a second call in one test overwrites the first report.
    /// </summary>
    private string Report(string text = "Pairfall closed unexpectedly\nWhere: the frame loop\n\nException (with the inner ones):\nSystem.InvalidOperationException: boom & more\n")
    {
        string file = Path.Combine(_folder, "crash-20270103-101010.txt");
        File.WriteAllText(file, text);
        return file;
    }

    [Fact]
    public void Copy_puts_the_whole_report_on_the_clipboard()
    {
        using var host = new HeadlessHost();
        string file = Report();
        var view = CrashNoticeView.Show(host.Scene, file)!;
        view.CopyButton.OnClick.Invoke();
        Assert.Equal(File.ReadAllText(file), SystemServices.Clipboard.GetText());
        Assert.Equal(CrashNoticeView.COPIED, view.Notice.Text);
    }

    [Fact]
    public void Mail_opens_an_escaped_mail_to_support_naming_the_file_to_attach()
    {
        using var host = new HeadlessHost();
        var opener = new RecordingUrlOpener();
        // Keeps the current settings and replaces only the opener, so the support address stays
        // the one the notice uses.
        LocalServices.Use(ServicesPlatform.Settings, opener);
        string file = Report();
        var view = CrashNoticeView.Show(host.Scene, file)!;
        view.MailButton.OnClick.Invoke();
        string link = Assert.Single(opener.Opened);
        Assert.StartsWith($"mailto:{ServicesPlatform.Settings.SupportMail}?subject=Pairfall%20-%20Crash%20report&body=", link);
        Assert.DoesNotContain(" ", link);
        Assert.DoesNotContain("\n", link);
        // Skips the six characters of the body marker and decodes the rest; the file's path and
        // the exception must come back unchanged.
        string body = Uri.UnescapeDataString(link[(link.IndexOf("&body=", StringComparison.Ordinal) + 6)..]);
        Assert.Contains(file, body);
        Assert.Contains("System.InvalidOperationException: boom & more", body);
    }

    [Fact]
    public void A_mail_program_that_does_not_open_leaves_the_address_and_the_file_on_screen()
    {
        using var host = new HeadlessHost();
        LocalServices.Use(ServicesPlatform.Settings, new FailingOpener());
        string file = Report();
        var view = CrashNoticeView.Show(host.Scene, file)!;
        // Calls Mail directly because its result is needed: false tells that no program opened,
        // and the text must then let the player write by hand.
        Assert.False(view.Mail());
        Assert.Contains(ServicesPlatform.Settings.SupportMail, view.Notice.Text);
        Assert.Contains(file, view.Notice.Text);
    }

    [Fact]
    public void Close_takes_the_notice_away_and_an_unreadable_report_shows_none()
    {
        using var host = new HeadlessHost();
        var view = CrashNoticeView.Show(host.Scene, Report())!;
        view.CloseButton.OnClick.Invoke();
        // No frame runs after the click, so the notice must give up its place at once.
        Assert.Null(CrashNoticeView.Showing);
        // A missing file yields null rather than an exception or an empty notice.
        Assert.Null(CrashNoticeView.Show(host.Scene, Path.Combine(_folder, "gone.txt")));
    }

    /// <summary>
    /// Refuses every link, as a system without a mail program would.
    /// </summary>
    private sealed class FailingOpener : IUrlOpener
    {
        public bool Open(string url) => false;
    }
}
