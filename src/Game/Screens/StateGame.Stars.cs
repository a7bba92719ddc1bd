using System.Numerics;
using Pairfall.Engine.Tweens;
using Pairfall.Engine.UI;
using Pairfall.Game.Audio;
using Pairfall.Game.Match;
using Pairfall.Game.Match.Boosters;
using Pairfall.Game.UI;

namespace Pairfall.Game.Screens;

public sealed partial class StateGame
{
    private readonly List<Image> _starPool = [];

    /// <summary>How many stars a match earns: one on levels 0 and 1, else max(combo, 2) − 1.</summary>
    public static int StarsForMatch(int level, int comboIndex) => level <= 1 ? 1 : Math.Max(comboIndex, 2) - 1;

    public void OnMatch(Vector3 pos, int combo)
    {
        int level = Game?.CurrentLevel ?? 0;
        if (level <= 1) FlightA(pos);
        else
        {
            int k = ComboBar.InstanceOrNull?.ComboIndex ?? 0;
            int stars = StarsForMatch(level, k);
            FlightB(0f);
            for (int i = 1; i < stars; i++) FlightB(0.5f / k * i);
        }
        ClockController.InstanceOrNull?.TrackingObjectMatch();
    }

    public void AddStarOnClear() => FlightC();

    private void FlightA(Vector3 world)
    {
        var camera = CameraMain ?? Game?.CameraMain;
        var start = Root.CanvasPosition;
        if (camera is not null)
        {
            var screen = camera.WorldToScreenPoint(world);
            start = new Vector2(screen.X, screen.Y) / Root.ScaleFactor;
        }
        var p0 = CoinPart.ToLayer(StarLayer, start);
        var p2 = CoinPart.ToLayer(StarLayer, RectTo.CanvasPosition);
        var p1 = new Vector2(p0.X + (p2.X - p0.X) * 0.8f, p0.Y + (p2.Y - p0.Y) * 0.2f);
        var star = TakeStar(p0, 0f);
        var rt = star.RectTransform;
        rt.TweenScale(2.5f, 0.25f).SetUnscaled();
        Sequence.Create()
            .Insert(0.3f, rt.TweenScale(3f, 0.2f))
            .Insert(0.5f, rt.TweenScale(1f, 0.2f))
            .SetUnscaled();
        Fly(star, p0, p1, p2, 0.3f, 0.4f);
    }

    private void FlightB(float delay)
    {
        var p0 = CoinPart.ToLayer(StarLayer, RectStart.CanvasPosition);
        var p1 = CoinPart.ToLayer(StarLayer, MiddlePoint.CanvasPosition);
        var p2 = CoinPart.ToLayer(StarLayer, RectTo.CanvasPosition);
        if (delay <= 0f) LaunchB(p0, p1, p2);
        else Tween.DelayedCall(delay, () => LaunchB(p0, p1, p2));
    }

    private void LaunchB(Vector2 p0, Vector2 p1, Vector2 p2)
    {
        var star = TakeStar(p0, 2.5f);
        star.RectTransform.TweenScale(1.5f, 1f).SetUnscaled();
        Fly(star, p0, p1, p2, 0f, 1f);
    }

    private void FlightC()
    {
        var p0 = CoinPart.ToLayer(StarLayer, RectStart01.CanvasPosition);
        var p1 = p0 + new Vector2(0f, -200f);
        var p2 = CoinPart.ToLayer(StarLayer, RectTo.CanvasPosition);
        var star = TakeStar(p0, 2.5f);
        AudioSystem.playEffect("Counter_one_shot", 1f);
        star.RectTransform.TweenScale(1f, 0.5f).SetUnscaled();
        Fly(star, p0, p1, p2, 0f, 0.5f);
    }

    private void Fly(Image star, Vector2 p0, Vector2 p1, Vector2 p2, float delay, float duration)
    {
        var rt = star.RectTransform;
        Tween.Float(0f, 1f, duration, t => rt.AnchoredPosition = Curves.QuadraticBezier(p0, p1, p2, t))
            .SetEase(Ease.Linear).SetDelay(delay).SetUnscaled()
            .OnComplete(() => Arrive(star));
    }

    private void Arrive(Image star)
    {
        RectTo.CompleteTweens();
        RectTo.TweenPunchScale(new Vector3(0f, 0.1f, 0f), 0.1f, 10, 1f);
        StarCount++;
        UpdateStarQuanlityText();
        star.RectTransform.KillTweens();
        star.GameObject.SetActive(false);
    }

    private Image TakeStar(Vector2 at, float scale)
    {
        Image? star = _starPool.Find(s => !s.GameObject.ActiveSelf);
        if (star is null)
        {
            star = Widgets.Icon(StarLayer, "icon_star", STAR_SIZE);
            star.GameObject.Name = "Star";
            star.RectTransform.Place(Vector2.Zero, new Vector2(STAR_SIZE, STAR_SIZE), Vector2.Zero, new Vector2(0.5f, 0.5f));
            _starPool.Add(star);
        }
        star.GameObject.SetActive(true);
        star.RectTransform.SetAsLastSibling();
        star.RectTransform.AnchoredPosition = at;
        star.RectTransform.LocalScale = new Vector3(scale);
        return star;
    }

    /// <summary>The extra-time booster: a big clock flies up into the level clock, which then counts 60 s up.</summary>
    public void OnUsePreboosterTime()
    {
        var rt = PreboosterTimeImage.RectTransform;
        PreboosterTimeImage.GameObject.SetActive(true);
        rt.KillTweens();
        rt.AnchoredPosition = PREBOOSTER_START;
        rt.LocalScale = Vector3.Zero;
        var p0 = PREBOOSTER_START;
        var p1 = ToCentred(MagicPos.CanvasPosition);
        var p2 = ToCentred(Clock.CanvasPosition);
        var path = Tween.Float(0f, 1f, 0.5f, t => rt.AnchoredPosition = Curves.CatmullRom(p0, p1, p2, t)).SetEase(Ease.InSine);
        Sequence.Create()
            .Append(rt.TweenScale(5f, 0.3f).SetEase(Ease.OutBack))
            .Append(rt.TweenScale(1f, 0.5f).SetEase(Ease.InSine))
            .Join(path)
            .AppendCallback(FinishPreboosterTime);
    }

    private void FinishPreboosterTime()
    {
        foreach (var light in LightEffectNoLoops) light.DoAnim();
        AudioSystem.playEffect("blaster", 1f);
        ClockController.InstanceOrNull?.AddTime(BoosterRules.EXTRA_TIME_SECONDS);
        Clock.TweenPunchScale(0.2f, 0.3f, 10, 1f);
        PreboosterTimeImage.GameObject.SetActive(false);
    }

    /// <summary>A canvas point as an anchored position from the centre of the screen.</summary>
    private Vector2 ToCentred(Vector2 canvasPoint) => canvasPoint - Root.Rect.Size * 0.5f;

    /// <summary>Shows the star counter running up by the stars a chest added, under the shield.</summary>
    public void DoAnimIncreaseStarText(int volume)
    {
        RectTo.TweenScale(1.2f, 0.15f).SetDelay(0.25f).SetLoops(2, LoopType.Yoyo);
        var manager = Manager;
        manager?.EnableShield();
        int end = StarCount, start = StarCount - volume;
        _shownStars = end;
        StarQuanlity.Text = start.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Tween.Float(0f, 1f, 0.3f, t => StarQuanlity.Text = CoinPart.CountValue(start, end, t).ToString(System.Globalization.CultureInfo.InvariantCulture))
            .SetEase(Ease.Linear).SetDelay(0.25f).SetUnscaled()
            .OnComplete(() =>
            {
                UpdateStarQuanlityText();
                manager?.DisableShield();
            });
    }
}
