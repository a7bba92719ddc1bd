using System.Globalization;
using System.Text.Json.Nodes;
using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Json;

using Pairfall.Game.Platform;

namespace Pairfall.Game.Ads;

/// <summary>
/// How the house ad network behaves, from ads-settings.json in the data folder:
/// <code>
/// { "loadDelaySeconds": 2, "retrySeconds": 10,
///   "fillRate": { "banner": 1, "interstitial": 1, "rewardedVideo": 1 }, "showFailRate": 0,
///   "interstitialSeconds": 5, "rewardedVideoSeconds": 15, "earlyCloseSeconds": 3 }
/// </code>
/// Every member is optional; "fillRate" may also be one number for all three kinds. A missing file gives the
/// defaults (everything fills); a malformed file or value logs one line and keeps the default.
/// </summary>
public sealed record HouseAdSettings
{
    public const string FileName = "ads-settings.json";
    private const string Tag = "Ads settings";
    private const float MAX_SECONDS = 600f;

    public static readonly HouseAdSettings Default = new();

    /// <summary>How long a load takes, in real seconds.</summary>
    public float LoadDelaySeconds { get; init; } = 2f;

    /// <summary>How long the network waits before it tries a rewarded video again after no fill.</summary>
    public float RetrySeconds { get; init; } = 10f;

    public float BannerFillRate { get; init; } = 1f;

    public float InterstitialFillRate { get; init; } = 1f;

    public float RewardedVideoFillRate { get; init; } = 1f;

    /// <summary>The share of shows that fail as they start (a broken creative).</summary>
    public float ShowFailRate { get; init; }

    /// <summary>How long an interstitial runs before its close button appears.</summary>
    public float InterstitialSeconds { get; init; } = 5f;

    /// <summary>How long a rewarded video runs; it pays only when watched to the end.</summary>
    public float RewardedVideoSeconds { get; init; } = 15f;

    /// <summary>When a rewarded video may be closed early, giving up its reward.</summary>
    public float EarlyCloseSeconds { get; init; } = 3f;

    public static HouseAdSettings Load(string? dataFolder) =>
        SettingsFile.TryRead(dataFolder, FileName, Tag, out string text, out string path) ? Parse(text, path) : Default;

    public static HouseAdSettings Parse(string text, string source)
    {
        if (!JsonTree.TryParse(text, out var node, out string? error) || node is not JsonObject root)
        {
            Log.Error($"{Tag}: {source} is not a JSON object ({error ?? "wrong kind of value"}); defaults are used");
            return Default;
        }
        var d = Default;
        var s = d with
        {
            LoadDelaySeconds = Number(root, "loadDelaySeconds", d.LoadDelaySeconds, 0f, MAX_SECONDS, source),
            RetrySeconds = Number(root, "retrySeconds", d.RetrySeconds, 0.5f, MAX_SECONDS, source),
            ShowFailRate = Number(root, "showFailRate", d.ShowFailRate, 0f, 1f, source),
            InterstitialSeconds = Number(root, "interstitialSeconds", d.InterstitialSeconds, 0f, MAX_SECONDS, source),
            RewardedVideoSeconds = Number(root, "rewardedVideoSeconds", d.RewardedVideoSeconds, 0f, MAX_SECONDS, source),
            EarlyCloseSeconds = Number(root, "earlyCloseSeconds", d.EarlyCloseSeconds, 0f, MAX_SECONDS, source),
        };
        switch (root["fillRate"])
        {
            case null:
                break;
            case JsonObject rates:
                s = s with
                {
                    BannerFillRate = Number(rates, "banner", d.BannerFillRate, 0f, 1f, source),
                    InterstitialFillRate = Number(rates, "interstitial", d.InterstitialFillRate, 0f, 1f, source),
                    RewardedVideoFillRate = Number(rates, "rewardedVideo", d.RewardedVideoFillRate, 0f, 1f, source),
                };
                break;
            default:
                float all = Number(root, "fillRate", 1f, 0f, 1f, source);
                s = s with { BannerFillRate = all, InterstitialFillRate = all, RewardedVideoFillRate = all };
                break;
        }
        return s;
    }

    private static float Number(JsonObject parent, string name, float fallback, float min, float max, string source)
    {
        var node = parent[name];
        if (node is null) return fallback;
        if (node is JsonValue v && v.TryGetValue(out double value) && double.IsFinite(value) && value >= min && value <= max)
            return (float)value;
        Log.Warning(string.Create(CultureInfo.InvariantCulture,
            $"{Tag}: \"{name}\" in {source} must be a number from {min} to {max}; {fallback} is used"));
        return fallback;
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"load {LoadDelaySeconds} s, fill banner {BannerFillRate} interstitial {InterstitialFillRate} video {RewardedVideoFillRate}, show fail {ShowFailRate}, interstitial {InterstitialSeconds} s, video {RewardedVideoSeconds} s");
}
