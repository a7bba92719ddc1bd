using System.Globalization;
using System.Numerics;
using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Singletons;
using Pairfall.Engine.Tweens;
using Pairfall.Engine.UI;
using Pairfall.Engine.UI.Icons;
using Pairfall.Game.Match;
using Pairfall.Game.UI;
using RewardCheckPoint;

namespace Pairfall.Game.Ads;

/// <summary>
/// The countdown notice of the in-level screen that warns of an ad break: it slides in when five seconds are
/// left on both pacing clocks together, counts down, and says "Take a break" at zero while a break is possible.
/// </summary>
public sealed class AdBreakNoti : MonoSingleton<AdBreakNoti>
{
    public const float CHECK_INTERVAL = 0.5f;
    public const float MOVE_SECONDS = 0.2f;

    public string TextFormat = "Ad will appear in {0}s";
    public string TextTakeABreak = "Take a break";

    public RectTransform _rtNoti = null!;
    public TextLabel _textNoti = null!;
    public Vector2 _showPosition;
    public Vector2 _hidePosition;

    public float adBreakRemainingTimeToShow;
    public int timeAdBreakInt = -1;
    public int tempTimeAdBreakInt;
    private float _timer;
    private bool _shown;

    /// <summary>True while the notice is on screen or sliding in.</summary>
    public bool IsShown => _shown;

    /// <summary>Builds the notice on the in-level screen, hidden.</summary>
    public static AdBreakNoti Create(RectTransform screen)
    {
        var host = Ui.CreateRect("AdBreakNoti", screen, Vector2.Zero);
        host.Stretch();
        var noti = host.GameObject.AddComponent<AdBreakNoti>();
        var pill = Ui.CreateImage("Panel", host, Vector2.Zero, Widgets.SpriteOf(UiSprites.Pill), Look.HudPill);
        pill.RaycastTarget = false;
        noti._showPosition = new Vector2(0f, -640f);
        noti._hidePosition = new Vector2(1100f, -640f);
        pill.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(700f, 110f), noti._hidePosition, new Vector2(0.5f, 1f));
        var icon = Widgets.Icon(pill.RectTransform, "icon_video", 96f);
        icon.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(96f, 96f), new Vector2(24f, 0f), new Vector2(0f, 0.5f));
        noti._textNoti = Widgets.Label(pill.RectTransform, "Text", "", 48f, Look.White, new Vector2(560f, 90f));
        noti._textNoti.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(560f, 90f), new Vector2(124f, 0f), new Vector2(0f, 0.5f));
        noti._textNoti.AutoSize = true;
        noti._textNoti.MinFontSize = 28f;
        noti._textNoti.OutlineWidth = 3f;
        noti._textNoti.OutlineColor = Look.Ink;
        noti._rtNoti = pill.RectTransform;
        pill.GameObject.SetActive(false);
        return noti;
    }

    /// <summary>Called by the level session every frame while the player can touch the play area.</summary>
    public static void OnUpdate() => InstanceOrNull?.Tick(InstanceOrNull.Scene.Clock.DeltaTime);

    public static void OnHide() => InstanceOrNull?.Hide();

    public void Tick(float deltaTime)
    {
        _timer += deltaTime;
        if (_timer < CHECK_INTERVAL) return;
        _timer = 0f;
        float r = MathF.Max(0f, AdsLimiter.GetRemainingTimeToShowAdBreak()) + MathF.Max(0f, AdsLimiter.GetRemainingTimeToShowAdInter());
        adBreakRemainingTimeToShow = r;
        if (r > 6f || r < 0f) return;
        int n = (int)r;
        tempTimeAdBreakInt = n;
        if (n != timeAdBreakInt)
        {
            timeAdBreakInt = n;
            _textNoti.Text = string.Format(CultureInfo.InvariantCulture, TextFormat, n);
            if (Log.MinimumLevel <= LogLevel.Log) Log.Info("AdBreakNoti: " + n.ToString(CultureInfo.InvariantCulture));
            if (n == 5) Show();
            if (n == 0) _textNoti.Text = TextTakeABreak;
        }
        else if (n == 0)
        {
            if (CanShowAdBreak()) Show();
            else Hide();
        }
    }

    /// <summary>Whether an ad break could start now (all but the ad-break clock, which the countdown covers).</summary>
    public bool CanShowAdBreak()
    {
        bool normal = AdsLimiter.CanShowInter(AdsLimitType.Normal);
        bool objects = GameLogicController.InstanceOrNull is { } logic && logic.DragableObjects.Count > 6;
        var game = GameManager.HasInstance ? GameManager.I : null;
        bool time = game is not null && game.ClockController.RemainTime > 30f;
        bool touch = game is { DisableTouch: false };
        bool loaded = AdsManager.IsInterstitialAvailable();
        bool rewardProgress = RewardProgress.IsValidConfig();
        // Asked twice a second near a break: the trace is only built when someone reads it.
        if (Log.MinimumLevel <= LogLevel.Log)
        {
            Log.Info($"CanShowAdBreak normal: {normal}, objects: {objects}, time: {time}, touch: {touch}, loaded: {loaded}");
            Log.Info("reward progress enable: " + rewardProgress);
            Log.Info("End CanShowAdBreak");
        }
        return normal && objects && time && touch && loaded && !rewardProgress;
    }

    public void Show()
    {
        if (!CanShowAdBreak()) return;
        if (_shown) return;
        _shown = true;
        _rtNoti.KillTweens();
        _rtNoti.GameObject.SetActive(true);
        _rtNoti.TweenAnchorPos(_showPosition, MOVE_SECONDS).SetEase(Ease.OutBack);
    }

    public void Hide()
    {
        timeAdBreakInt = -1;
        if (!_shown) return;
        _shown = false;
        _rtNoti.KillTweens();
        _rtNoti.TweenAnchorPos(_hidePosition, MOVE_SECONDS).SetEase(Ease.InBack)
            .OnComplete(() => _rtNoti.GameObject.SetActive(false));
    }
}
