using System.Numerics;
using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Scenes;
using Pairfall.Engine.UI;
using Pairfall.Game.Audio;
using Pairfall.Game.Platform;
using Pairfall.Game.RemoteConfig;

namespace RewardCheckPoint;

/// <summary>
/// The in-level reward bar: pairs matched against the level's pair count, with check points that open a gift
/// when reached. The level never holds it: it talks to it through the static hooks, which the one instance
/// fills when it is made (<see cref="RewardBar.Create"/>).
/// </summary>
public sealed class RewardProgress : Component
{
    public const string RemoteConfigParameterName = "RewardCheckPoint";
    public const string DefaultConfigValue = RemoteConfigDefaults.REWARD_CHECK_POINT;

    /// <summary>The bonus claim's multiplier.</summary>
    public const int RewardBonus = 2;

    public static readonly Pairfall.Engine.Mathematics.Color ClaimedTint = new(0.2641509f, 0.2641509f, 0.2641509f, 1f);

    public static Action<int>? OnInit;
    public static Action<int, int, string>? OnRestore;
    public static Action<int>? OnIncreaseProgress;
    public static Action<bool>? OnVisibilityChange;
    public static Action? OnUpdateUI;

    /// <summary>Raised with the reward index and the world position of the check point that was reached.</summary>
    public static Action<int, Vector3>? OnShowReward;

    private static RewardProgress? _instance;

    private readonly List<Reward> _pool = [];
    private string _warnedText = "";
    private CheckPointConfig _cpConfig = new();

    public RectTransform root = null!;
    public TextLabel textProgress = null!;
    public Progress progress = null!;
    public readonly List<Reward> rewards = [];
    public string rawConfig = DefaultConfigValue;
    public string configSet = "";
    public int[] targets = [];
    public int progressValue;
    public int targetValue;

    /// <summary>Makes the icon for a check point (the bar's layout provides it).</summary>
    public Func<RectTransform, Reward> IconFactory = null!;

    public static RewardProgress? Instance => _instance;

    public CheckPointConfig Config => _cpConfig;

    public static bool IsMatchCondition(int pairCount) => _instance?.MatchCondition(pairCount) ?? false;

    public static bool IsValidConfig() => _instance?.CheckValidConfig() ?? false;

    public static void OnFetchRemoteConfig() => _instance?.FetchRemoteConfig();

    public static string GetRawConfig() => _instance?.GetConfig() ?? DefaultConfigValue;

    /// <summary>Loads the default configuration, hides the bar and fills the hooks.</summary>
    public void Register()
    {
        textProgress.GameObject.SetActive(false);
        rawConfig = DefaultConfigValue;
        _cpConfig = CheckPointConfig.TryParse(DefaultConfigValue, out var parsed, out _) ? parsed : new CheckPointConfig();
        root.GameObject.SetActive(false);
        Unregister();
        _instance = this;
        OnInit += Init;
        OnRestore += Restore;
        OnIncreaseProgress += IncreaseProgress;
        OnVisibilityChange += ChangeVisibility;
        OnUpdateUI += UpdateUI;
    }

    protected override void OnDestroy()
    {
        // A newer bar (a new scene) may have taken the hooks already; only the one holding them lets go.
        if (_instance == this) Unregister();
    }

    private void Unregister()
    {
        if (_instance is null) return;
        OnInit -= _instance.Init;
        OnRestore -= _instance.Restore;
        OnIncreaseProgress -= _instance.IncreaseProgress;
        OnVisibilityChange -= _instance.ChangeVisibility;
        OnUpdateUI -= _instance.UpdateUI;
        _instance = null;
    }

    public void Init(int pairCount)
    {
        progressValue = 0;
        targetValue = pairCount;
        UpdateBar(false);
        targets = CheckPointTargets.Compute(_cpConfig, pairCount) ?? targets;
        DrawIcons();
        UpdateUI();
    }

    public void Restore(int progressDone, int pairCount, string savedConfig)
    {
        SetConfig(savedConfig, false);
        progressValue = progressDone;
        targetValue = pairCount;
        UpdateBar(false);
        // A saved configuration that places no check points shows an empty bar, not the last level's icons.
        targets = CheckPointTargets.Compute(_cpConfig, pairCount) ?? [];
        DrawIcons();
        UpdateUI();
        Log.Info("RewardCheckPoint - Raw config from saved game: " + rawConfig);
    }

    public void IncreaseProgress(int value)
    {
        progressValue += value;
        UpdateBar(true);
        for (int i = targets.Length - 1; i >= 0; i--)
            if (progressValue == targets[i]) OpenReward(i);
    }

    public bool MatchCondition(int pairCount) => CheckValidConfig() && CheckPointTargets.MatchCondition(_cpConfig, pairCount);

    public bool CheckValidConfig() => _cpConfig.IsActive && rawConfig.Length > 0;

    public void ChangeVisibility(bool visible) => root.GameObject.SetActive(visible);

    public void FetchRemoteConfig()
    {
        string value = CloudPlatform.Current.RemoteConfig.GetValue(RemoteConfigParameterName).StringValue;
        Log.Info("RewardCheckPoint: " + value);
        SetConfig(value, true);
    }

    /// <summary>
    /// Takes a configuration text. A text without "CheckPointType", or one that does not read as a
    /// configuration, gives way to the default when it came from remote configuration (forceUpdate); a saved
    /// level's unreadable text leaves the configuration in force. Each bad text is warned about once.
    /// </summary>
    public void SetConfig(string? text, bool forceUpdate)
    {
        text ??= "";
        Log.Info("Call set config: " + text);
        string given = text;
        if (!text.Contains("CheckPointType", StringComparison.Ordinal)) text = DefaultConfigValue;
        configSet = text;
        string error = "it is empty";
        if (text.Length > 0 && CheckPointConfig.TryParse(text, out var parsed, out error))
        {
            if (!ReferenceEquals(text, given)) WarnOnce(given, "it has no \"CheckPointType\"");
            rawConfig = text;
            Log.Info("RewardCheckPoint - Raw config from remote config: " + text);
            _cpConfig = parsed;
            return;
        }
        WarnOnce(given, error);
        if (!forceUpdate) return;
        rawConfig = DefaultConfigValue;
        if (CheckPointConfig.TryParse(DefaultConfigValue, out var fallback, out _)) _cpConfig = fallback;
    }

    private void WarnOnce(string text, string why)
    {
        if (text == _warnedText) return;
        _warnedText = text;
        Log.Warning($"RewardCheckPoint: the configuration \"{text}\" is not usable ({why}); the default is used");
    }

    public string GetConfig() => rawConfig;

    /// <summary>Claimed check points (reached) show dimmed with a tick; the others in full colour.</summary>
    public void UpdateUI()
    {
        int icon = 0;
        for (int i = 0; i < targets.Length; i++)
        {
            if (targets[i] <= 0) continue;
            if (icon < rewards.Count) rewards[icon].SetState(progressValue >= targets[i]);
            icon++;
        }
    }

    private void UpdateBar(bool withAnim)
    {
        progress.SetProgress(targetValue > 0 ? progressValue / (float)targetValue : 0f, withAnim);
        // The counter text is hidden for good; it is only kept true when someone shows it.
        if (textProgress.GameObject.ActiveSelf) textProgress.Text = $"{progressValue}/{targetValue}";
    }

    private void DrawIcons()
    {
        foreach (var r in rewards) r.GameObject.SetActive(false);
        rewards.Clear();
        for (int i = 0; i < targets.Length; i++)
        {
            if (targets[i] <= 0) continue;
            var icon = TakeIcon();
            var p = progress.GetFillPosition(targetValue > 0 ? targets[i] / (float)targetValue : 0f);
            icon.Rect.AnchoredPosition = new Vector2(p.X, p.Y);
            icon.Rect.LocalScale = Vector3.One;
            int index = i;
            icon.SetAction(() => OpenReward(index));
            rewards.Add(icon);
        }
    }

    private Reward TakeIcon()
    {
        var icon = _pool.Find(r => !r.GameObject.ActiveSelf);
        if (icon is null)
        {
            icon = IconFactory(root);
            _pool.Add(icon);
        }
        icon.GameObject.SetActive(true);
        return icon;
    }

    /// <summary>The index of the icon of check point i among the placed icons, or -1.</summary>
    private int IconIndexOf(int i)
    {
        int icon = 0;
        for (int j = 0; j < targets.Length && j <= i; j++)
        {
            if (targets[j] <= 0) continue;
            if (j == i) return icon;
            icon++;
        }
        return -1;
    }

    private void OpenReward(int i)
    {
        AudioSystem.playEffect("VatPham1", 1f);
        int icon = IconIndexOf(i);
        var at = icon >= 0 && icon < rewards.Count ? rewards[icon].GetImageRewardTransform() : Transform.Position;
        OnShowReward?.Invoke(i, at);
    }
}
