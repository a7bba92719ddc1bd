using System.Numerics;
using Pairfall.Engine.Tweens;
using Pairfall.Engine.UI;
using Pairfall.Engine.UI.Tweens;
using Pairfall.Game.Screens;
using Pairfall.Game.UI;

namespace Pairfall.Game.Ads;

/// <summary>
/// The ad-break popup: a bar fills for a second, then the popup closes and the interstitial "AdBreak" shows.
/// Whatever the ad's outcome, the countdown notice hides and <see cref="callback"/> (set by the opener, which
/// gives the player back the touch) runs once.
/// </summary>
public sealed class StateAdbreak : GameState
{
    public const string REASON = "AdBreak";
    public const float FILL_SECONDS = 1f;

    /// <summary>What to run once the ad break is over.</summary>
    public static Action? callback;

    public Image Fill = null!;

    protected override void BuildLayout()
    {
        AddBackdrop();
        var size = new Vector2(820f, 620f);
        var face = AddPanelFace(size);
        var body = face.RectTransform;
        Widgets.Ribbon(body, "Ad break", 520f, Look.RibbonMenu);
        var icon = Widgets.Icon(body, "icon_video", 200f);
        icon.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(200f, 200f), new Vector2(0f, -110f), new Vector2(0.5f, 1f));
        var text = Widgets.Label(body, "Message", "A short advert, then back to the heap.", 48f, Look.Ink, new Vector2(720f, 130f));
        text.Wrap = true;
        text.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(720f, 130f), new Vector2(0f, -320f), new Vector2(0.5f, 1f));
        Fill = Widgets.Bar(body, "Bar", new Vector2(640f, 64f), Look.Gold, out var track);
        track.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(640f, 64f), new Vector2(0f, 80f), new Vector2(0.5f, 0f));
        Fill.FillAmount = 0f;
    }

    public override void OnEnter(bool isAnim)
    {
        base.OnEnter(isAnim);
        Tween.KillTweensOf(Fill);
        Fill.FillAmount = 0f;
        Fill.TweenFillAmount(1f, FILL_SECONDS).SetDelay(durationIn).SetEase(Ease.Linear).OnComplete(OnFilled);
    }

    private void OnFilled()
    {
        Manager?.ExitPopUp(Name);
        AdsManager.ShowInterstitial(REASON, OnAdEnded, false, false);
    }

    private static void OnAdEnded(bool shown)
    {
        AdBreakNoti.OnHide();
        var then = callback;
        callback = null;
        then?.Invoke();
    }

    // The break cannot be skipped with the back key.
    public override void OnKeyBack() { }
}
