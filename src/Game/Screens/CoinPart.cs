using System.Collections;
using System.Numerics;
using Pairfall.Engine.Haptics;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Routines;
using Pairfall.Engine.Scenes;
using Pairfall.Engine.Tweens;
using Pairfall.Engine.UI;
using Pairfall.Game.Audio;
using Pairfall.Game.Profile;
using Pairfall.Game.UI;

namespace Pairfall.Game.Screens;

/// <summary>
/// The coin balance widget shared by the home screen, the shop, the offers and the fail screen: it shows
/// the balance, counts it up or down, and lets coins fly into its icon.
/// </summary>
public sealed class CoinPart : Component
{
    public const int MAX_FLYING_COINS = 10;
    public const float COUNT_SECONDS = 0.3f;

    private readonly List<Image> _pool = [];
    private Routine? _routine;

    /// <summary>The icon the coins fly to.</summary>
    public Image Coin = null!;

    /// <summary>The balance text.</summary>
    public TextLabel CoinValue = null!;

    /// <summary>Where flying coins go when no other parent is given: the screen's root.</summary>
    public RectTransform FlyLayer = null!;

    /// <summary>Builds the widget: a pill with the coin icon and the balance.</summary>
    public static CoinPart Create(RectTransform parent, RectTransform flyLayer, float width = 330f)
    {
        var value = Widgets.Counter(parent, "CoinPart", "icon_coin", GameData.GetGem().ToString(System.Globalization.CultureInfo.InvariantCulture), width, out var icon);
        var pill = (RectTransform)value.Transform.Parent!;
        var part = pill.GameObject.AddComponent<CoinPart>();
        part.Coin = icon;
        part.CoinValue = value;
        part.FlyLayer = flyLayer;
        return part;
    }

    public RectTransform Rect => (RectTransform)Transform;

    public bool IsAnimating => _routine is { IsRunning: true };

    public void UpdateCoinText() => SetText(GameData.GetGem());

    /// <summary>Coins fly from a canvas point (of the fly layer) into the icon, then the balance counts up.</summary>
    public void DoAnimIncreaseGem(int volume, Vector2 startPos, RectTransform? customTransform = null)
    {
        StateManager.InstanceOrNull?.EnableShield();
        StopRoutine(_routine);
        _routine = StartRoutine(CoinFly(volume, startPos, customTransform ?? FlyLayer));
    }

    /// <summary>Counts the balance from (balance − volume) to the balance, then calls the action.</summary>
    public void IncreaseGemAndCallAction(int volume, Action? action)
    {
        StateManager.InstanceOrNull?.EnableShield();
        StopRoutine(_routine);
        _routine = StartRoutine(CountThen(volume, action));
    }

    /// <summary>The coin-fly sequence; the caller has already changed the balance.</summary>
    public IEnumerator CoinFly(int volume, Vector2 startPos, RectTransform layer)
    {
        yield return new WaitForUnscaledSeconds(0.1f);
        if (volume > 0)
        {
            var target = ToLayer(layer, Coin.RectTransform.CanvasPosition);
            int count = Math.Min(volume, MAX_FLYING_COINS);
            for (int i = 0; i < count; i++) FlyOne(layer, startPos, target, i);
        }
        yield return new WaitForUnscaledSeconds(0.7f);
        AudioSystem.playEffect("Coin Fountain", 1f);
        yield return CountBalance(volume);
        StateManager.InstanceOrNull?.DisableShield();
    }

    private IEnumerator CountThen(int volume, Action? action)
    {
        yield return CountBalance(volume);
        StateManager.InstanceOrNull?.DisableShield();
        yield return new WaitForSeconds(0.1f);
        action?.Invoke();
    }

    /// <summary>Shows old + (new − old) × min(t / 0.3, 1), truncated, every frame for 0.3 s of real time.</summary>
    public IEnumerator CountBalance(int volume)
    {
        int end = GameData.GetGem();
        int start = end - volume;
        float t = 0f;
        while (t < COUNT_SECONDS)
        {
            SetText(CountValue(start, end, t / COUNT_SECONDS));
            yield return null;
            t += Scene.Clock.UnscaledDeltaTime;
        }
        SetText(end);
    }

    /// <summary>The counter's value at a fraction of its run, truncated towards zero.</summary>
    public static int CountValue(int from, int to, float fraction) =>
        (int)(from + (to - from) * Math.Clamp(fraction, 0f, 1f));

    private void FlyOne(RectTransform layer, Vector2 start, Vector2 target, int i)
    {
        var coin = TakeCoin(layer);
        var rt = coin.RectTransform;
        rt.LocalScale = Vector3.One;
        rt.AnchoredPosition = start;
        var scatter = start + new Vector2(GameRandom.Range(-150, 150), GameRandom.Range(-150, 150));
        rt.TweenAnchorPos(scatter, 0.3f).SetUnscaled();
        rt.TweenAnchorPos(target, 0.5f).SetDelay(0.3f + 0.02f * i).SetEase(Ease.InBack).SetUnscaled()
            .OnComplete(() =>
            {
                VibrateManager.Haptic(HapticImpact.Light);
                coin.GameObject.SetActive(false);
            });
    }

    private Image TakeCoin(RectTransform layer)
    {
        Image? coin = _pool.Find(c => !c.GameObject.ActiveSelf);
        if (coin is null)
        {
            coin = Widgets.Icon(layer, "icon_coin", 96f);
            coin.GameObject.Name = "FlyingCoin";
            _pool.Add(coin);
        }
        if (coin.Transform.Parent != layer) coin.RectTransform.SetParent(layer, false);
        coin.RectTransform.Place(Vector2.Zero, new Vector2(96f, 96f), Vector2.Zero, new Vector2(0.5f, 0.5f));
        coin.RectTransform.SetAsLastSibling();
        coin.GameObject.SetActive(true);
        return coin;
    }

    /// <summary>A canvas point as an anchored position in a layer anchored at its lower-left corner.</summary>
    public static Vector2 ToLayer(RectTransform layer, Vector2 canvasPoint)
    {
        var local = Vector2.Transform(canvasPoint, layer.CanvasToLocal);
        return local - layer.Rect.Min;
    }

    private void SetText(int value) => CoinValue.Text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
