using System.Globalization;
using System.Text.Json.Nodes;
using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Json;

namespace Pairfall.Game.Platform;

/// <summary>
/// The platform services' settings, from services-settings.json in the data folder:
/// <code>
/// {
///   "consentRequired": false,
///   "ipDetection": { "enabled": false, "url": "http://ip-api.com/json", "apiKey": "", "timeoutSeconds": 3 },
///   "leaderboardId": "pairfall_total_level",
///   "HelpshiftSettings": { "API_KEY": "", "DOMAIN_NAME": "", "APP_ID": "", "helpUrl": "https://pairfall.example/help" },
///   "adQualityAppKey": "",
///   "policy": { "url": "privacy-policy.html", "supportMail": "support@pairfall.example", "productTitle": "Pairfall" }
/// }
/// </code>
/// Every member is optional. A missing file gives the defaults; a malformed file or member logs one line and
/// keeps the defaults. Keys are secrets: no value of this file is ever logged.
/// </summary>
public sealed record ServiceSettings
{
    public const string FileName = "services-settings.json";
    private const string Tag = "Service settings";

    public static readonly ServiceSettings Default = new();

    /// <summary>Whether the player must answer the consent form before play (as in a region with consent rules).</summary>
    public bool ConsentRequired { get; init; }

    /// <summary>The public address is personal data: it is looked up only when this is switched on.</summary>
    public bool IpDetectionEnabled { get; init; }

    public string IpDetectionUrl { get; init; } = "http://ip-api.com/json";

    public string IpDetectionApiKey { get; init; } = "";

    public double IpDetectionTimeoutSeconds { get; init; } = 3;

    public string LeaderboardId { get; init; } = "pairfall_total_level";

    /// <summary>The support desk's configuration; null when the file switches it off ("HelpshiftSettings": null).</summary>
    public SupportDeskSettings? SupportDesk { get; init; } = new();

    public string AdQualityAppKey { get; init; } = "";

    public string PolicyUrl { get; init; } = "privacy-policy.html";

    public string SupportMail { get; init; } = "support@pairfall.example";

    public string ProductTitle { get; init; } = "Pairfall";

    public static ServiceSettings Load(string? dataFolder) =>
        SettingsFile.TryRead(dataFolder, FileName, Tag, out string text, out string path) ? Parse(text, path) : Default;

    public static ServiceSettings Parse(string text, string source)
    {
        if (!JsonTree.TryParse(text, out var node, out string? error) || node is not JsonObject root)
        {
            Log.Error($"{Tag}: {source} is not a JSON object ({error ?? "wrong kind of value"}); defaults are used");
            return Default;
        }
        var reader = new SettingsReader(source);
        var s = Default;
        s = s with { ConsentRequired = reader.Flag(root, "consentRequired", s.ConsentRequired) };
        if (reader.Section(root, "ipDetection") is { } ip)
        {
            s = s with
            {
                IpDetectionEnabled = reader.Flag(ip, "enabled", s.IpDetectionEnabled),
                IpDetectionUrl = reader.HttpAddress(ip, "url", s.IpDetectionUrl),
                IpDetectionApiKey = reader.Text(ip, "apiKey", s.IpDetectionApiKey),
                IpDetectionTimeoutSeconds = reader.Number(ip, "timeoutSeconds", s.IpDetectionTimeoutSeconds, 0.5, 30),
            };
        }
        s = s with { LeaderboardId = reader.Text(root, "leaderboardId", s.LeaderboardId) };
        if (root.ContainsKey("HelpshiftSettings") && root["HelpshiftSettings"] is null)
        {
            s = s with { SupportDesk = null };
        }
        else if (reader.Section(root, "HelpshiftSettings") is { } desk)
        {
            var d = new SupportDeskSettings();
            s = s with
            {
                SupportDesk = d with
                {
                    ApiKey = reader.Text(desk, "API_KEY", d.ApiKey),
                    DomainName = reader.Text(desk, "DOMAIN_NAME", d.DomainName),
                    AppId = reader.Text(desk, "APP_ID", d.AppId),
                    HelpUrl = reader.HttpAddress(desk, "helpUrl", d.HelpUrl),
                },
            };
        }
        s = s with { AdQualityAppKey = reader.Text(root, "adQualityAppKey", s.AdQualityAppKey) };
        if (reader.Section(root, "policy") is { } policy)
        {
            s = s with
            {
                PolicyUrl = reader.Text(policy, "url", s.PolicyUrl),
                SupportMail = reader.MailAddress(policy, "supportMail", s.SupportMail),
                ProductTitle = reader.Text(policy, "productTitle", s.ProductTitle),
            };
        }
        return s;
    }

    /// <summary>Reads members one by one; a member of the wrong kind keeps its default with one warning naming it.</summary>
    private sealed class SettingsReader(string source)
    {
        public JsonObject? Section(JsonObject root, string name)
        {
            if (!root.TryGetPropertyValue(name, out var node) || node is null) return null;
            if (node is JsonObject section) return section;
            Warn(name, "is not an object");
            return null;
        }

        public bool Flag(JsonObject section, string name, bool fallback)
        {
            if (!section.TryGetPropertyValue(name, out var node) || node is null) return fallback;
            if (node is JsonValue v && v.TryGetValue(out bool flag)) return flag;
            Warn(name, "is not true or false");
            return fallback;
        }

        public string Text(JsonObject section, string name, string fallback)
        {
            if (!section.TryGetPropertyValue(name, out var node) || node is null) return fallback;
            if (node is JsonValue v && v.TryGetValue(out string? text)) return text.Trim();
            Warn(name, "is not a text");
            return fallback;
        }

        public double Number(JsonObject section, string name, double fallback, double min, double max)
        {
            if (!section.TryGetPropertyValue(name, out var node) || node is null) return fallback;
            if (node is JsonValue v && v.TryGetValue(out double number) && double.IsFinite(number) && number >= min && number <= max) return number;
            Warn(name, $"is not a number from {min.ToString(CultureInfo.InvariantCulture)} to {max.ToString(CultureInfo.InvariantCulture)}");
            return fallback;
        }

        public string HttpAddress(JsonObject section, string name, string fallback)
        {
            string text = Text(section, name, fallback);
            if (Uri.TryCreate(text, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)) return text;
            Warn(name, "is not an http(s) address");
            return fallback;
        }

        public string MailAddress(JsonObject section, string name, string fallback)
        {
            string text = Text(section, name, fallback);
            if (System.Net.Mail.MailAddress.TryCreate(text, out var address) && address.Address == text) return text;
            Warn(name, "is not a mail address");
            return fallback;
        }

        private void Warn(string name, string problem) => Log.Warning($"{Tag}: \"{name}\" in {source} {problem}; the default is used");
    }
}
