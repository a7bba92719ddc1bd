using System.Globalization;
using System.Net;
using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Resources;
using Pairfall.Engine.Singletons;
using Pairfall.Game.Platform;
using Pairfall.Game.Screens;

namespace Pairfall.Game.Services;

/// <summary>
/// The privacy policy page: the text that ships with the game (assets/Policy), shown in the game's own page
/// with a close button and a link that writes to support. A policy address on the web opens in the player's
/// browser instead.
/// </summary>
public sealed class PolicyController : MonoSingleton<PolicyController>
{
    public const string ASSET_FOLDER = "Policy";
    public const string SUBJECT_SUFFIX = " - Privacy Policy Question";

    /// <summary>The policy page: a web address, or the name of an HTML file of the game's policy folder.</summary>
    public string Url = "";

    /// <summary>Room left above the page, in reference units, as a page under a status bar would leave.</summary>
    public float topMargin = 120f;

    public PolicyPage? Page { get; private set; }

    public bool IsShowing => Page is not null && Page.Canvas.Enabled;

    protected override void Awake()
    {
        if (Url.Length == 0) Url = ServicesPlatform.Settings.PolicyUrl;
    }

    public void ShowPolicy()
    {
        Log.Info("ShowPolicy Subscription");
        if (Url.StartsWith("http", StringComparison.Ordinal))
        {
            LinkFailure.OpenOrSay(Url.Replace(" ", "%20", StringComparison.Ordinal));
            return;
        }
        Page ??= PolicyPage.Create(Scene, this);
        Page.Canvas.Enabled = true;
        Page.Close.GameObject.SetActive(true);
        StateManager.InstanceOrNull?.EnableShield();
        Page.SetBlocks(ReadPolicy(), topMargin);
    }

    public void HidePolicy()
    {
        if (Page is null) return;
        Page.Canvas.Enabled = false;
        StateManager.InstanceOrNull?.DisableShield();
        Page.Close.GameObject.SetActive(false);
    }

    /// <summary>The policy's blocks; a page that cannot be read says so on the page and in the log.</summary>
    public IReadOnlyList<(bool Heading, string Text)> ReadPolicy()
    {
        // Only a plain file name of the policy folder is read: a setting cannot point the page elsewhere.
        string name = Path.GetFileName(Url);
        string relative = ASSET_FOLDER + "/" + name;
        try
        {
            if (name.Length > 0 && name == Url && Assets.Exists(relative)) return PolicyText.Blocks(File.ReadAllText(Assets.PathOf(relative)));
            Log.Error($"Policy: no page named '{Url}' in the game's policy folder");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Policy: the page '{name}' cannot be read ({e.Message})");
        }
        return [(true, "Privacy policy"), (false, "The policy page could not be opened. Please write to us and we will send it to you.")];
    }

    /// <summary>Opens the player's mail program with a question about the policy, addressed to support.</summary>
    public bool SendEmail()
    {
        var settings = ServicesPlatform.Settings;
        string subject = MyEscapeURL(settings.ProductTitle + SUBJECT_SUFFIX);
        string body = MyEscapeURL(
            "\n\n\n\n\n" +
            $"App name: {GameInfo.Title}\n" +
            $"Version: {AppVersion}\n" +
            $"Language: {CultureInfo.CurrentUICulture.EnglishName}\n" +
            $"Model: {Environment.OSVersion.Platform} {(Environment.Is64BitOperatingSystem ? "64-bit" : "32-bit")}");
        bool opened = ServicesPlatform.UrlOpener.Open("mailto:" + settings.SupportMail + "?subject=" + subject + "&body=" + body);
        if (Page is not null) Page.Notice.Text = opened ? "" : "No mail program could be opened. Write to " + settings.SupportMail;
        return opened;
    }

    /// <summary>URL-escapes a text the way mail programs read it: spaces and pluses of the escaped text become %20.</summary>
    public static string MyEscapeURL(string text) => WebUtility.UrlEncode(text).Replace("+", "%20", StringComparison.Ordinal);

    public static string AppVersion => typeof(PolicyController).Assembly.GetName().Version?.ToString(3) ?? "1.0.0";
}
