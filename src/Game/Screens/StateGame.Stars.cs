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
    private readonly List<StarFlight> _starPool = [];
    private Action<StarFlight>? _launchB;
    private Action<StarFlight>? _arrive;
    private int _counterPunchFrame = -1;

    // Stars in the air at once in quick play: a high combo gives many stars a match, each flying a second.
    // Beyond this many at once a star goes straight onto the counter, so a long combo makes no new ones.
    public const int MAX_STARS_IN_FLIGHT = 48;
    private const int WARM_STARS = MAX_STARS_IN_FLIGHT;

    /// <summary>How many stars a match earns: one on levels 0 and 1, else max(combo, 2) − 1.</summary>
    public static int StarsForMatch(int level, int comboIndex) => level <= 1 ? 1 : Math.Max(comboIndex, 2) - 1;

    public void OnMatch(Vector3 pos, int combo)
    {
        int level = Session?.CurrentLevel ?? 0;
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
        var camera = CameraMain ?? Session?.CameraMain;
        var start = Root.CanvasPosition;
        if (camera is not null)
        {
            var screen = camera.WorldToScreenPoint(world);
            start = new Vector2(screen.X, screen.Y) / Root.ScaleFactor;
        }
        var p0 = CoinPart.ToLayer(StarLayer, start);
        var p2 = CoinPart.ToLayer(StarLayer, RectTo.CanvasPosition);
        var p1 = new Vector2(p0.X + (p2.X - p0.X) * 0.8f, p0.Y + (p2.Y - p0.Y) * 0.2f);
        if (TakeStar(p0, p1, p2) is not { } flight)
        {
            CreditStar();
            return;
        }
        ShowStar(flight, 0f);
        var rt = flight.Star.RectTransform;
        rt.TweenScale(2.5f, 0.25f).SetUnscaled();
        Sequence.Create()
            .Insert(0.3f, rt.TweenScale(3f, 0.2f))
            .Insert(0.5f, rt.TweenScale(1f, 0.2f))
            .SetUnscaled();
        flight.Fly(0.3f, 0.4f);
    }

    private void FlightB(float delay)
    {
        var p0 = CoinPart.ToLayer(StarLayer, RectStart.CanvasPosition);
        var p1 = CoinPart.ToLayer(StarLayer, MiddlePoint.CanvasPosition);
        var p2 = CoinPart.ToLayer(StarLayer, RectTo.CanvasPosition);
        if (TakeStar(p0, p1, p2) is not { } flight)
        {
            CreditStar();
            return;
        }
        if (delay <= 0f) LaunchB(flight);
        else flight.LaunchAfter(delay);
    }

    private void LaunchB(StarFlight flight)
    {
        ShowStar(flight, 2.5f);
        flight.Star.RectTransform.TweenScale(1.5f, 1f).SetUnscaled();
        flight.Fly(0f, 1f);
    }

    private void FlightC()
    {
        var p0 = CoinPart.ToLayer(StarLayer, RectStart01.CanvasPosition);
        var p1 = p0 + new Vector2(0f, -200f);
        var p2 = CoinPart.ToLayer(StarLayer, RectTo.CanvasPosition);
        if (TakeStar(p0, p1, p2) is not { } flight)
        {
            CreditStar();
            return;
        }
        ShowStar(flight, 2.5f);
        AudioSystem.playEffect("Counter_one_shot", 1f);
        flight.Star.RectTransform.TweenScale(1f, 0.5f).SetUnscaled();
        flight.Fly(0f, 0.5f);
    }

    private void Arrive(StarFlight flight)
    {
        CreditStar();
        flight.Star.RectTransform.KillTweens();
        flight.Star.GameObject.SetActive(false);
    }

    private void CreditStar()
    {
        // One punch a frame: a long combo credits dozens of stars at once, and each further punch would only
        // complete the one before it unseen, while the completed ones hold the tween pool until the frame ends.
        if (_counterPunchFrame != Scene.Clock.FrameCount)
        {
            _counterPunchFrame = Scene.Clock.FrameCount;
            RectTo.CompleteTweens();
            RectTo.TweenPunchScale(new Vector3(0f, 0.1f, 0f), 0.1f, 10, 1f);
        }
        StarCount++;
        UpdateStarQuanlityText();
    }

    /// <summary>A free star aimed along its curve, still hidden; null when the most allowed are flying.</summary>
    private StarFlight? TakeStar(Vector2 p0, Vector2 p1, Vector2 p2)
    {
        StarFlight? flight = _starPool.Find(static f => !f.InUse);
        if (flight is null)
        {
            if (_starPool.Count >= MAX_STARS_IN_FLIGHT) return null;
            _starPool.Add(flight = NewStar());
        }
        flight.Aim(p0, p1, p2);
        return flight;
    }

    /// <summary>Makes the stars a busy run of matches has in the air at once, so play does not make them.</summary>
    private void WarmStars()
    {
        _starPool.EnsureCapacity(WARM_STARS * 2);
        while (_starPool.Count < WARM_STARS) _starPool.Add(NewStar());
    }

    private StarFlight NewStar()
    {
        var star = Widgets.Icon(StarLayer, "icon_star", STAR_SIZE);
        star.GameObject.Name = "Star";
        star.RectTransform.Place(Vector2.Zero, new Vector2(STAR_SIZE, STAR_SIZE), Vector2.Zero, new Vector2(0.5f, 0.5f));
        star.GameObject.SetActive(false);
        return new StarFlight(star, _launchB ??= LaunchB, _arrive ??= Arrive);
    }

    private static void ShowStar(StarFlight flight, float scale)
    {
        var rt = flight.Star.RectTransform;
        flight.Star.GameObject.SetActive(true);
        rt.SetAsLastSibling();
        rt.AnchoredPosition = flight.P0;
        rt.LocalScale = new Vector3(scale);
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
