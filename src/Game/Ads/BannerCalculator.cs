using System.Numerics;
using Pairfall.Engine.Rendering;
using Pairfall.Engine.Scenes;
using Pairfall.Engine.Singletons;
using Pairfall.Engine.UI;
using Pairfall.Game.Platform;
using Pairfall.Game.Screens;
using Pairfall.Game.UI;

namespace Pairfall.Game.Ads;

/// <summary>
/// The backdrop behind the banner: a strip at the bottom edge sized by the banner rule (60 density-independent
/// units on a phone, 107 on a tablet), shown from the start when banners are on. Screens that cover the
/// banner hide it and show it again on leaving.
/// </summary>
public sealed class BannerCalculator : MonoSingleton<BannerCalculator>
{
    /// <summary>Above the screens and popups, below the shield, so nothing of a screen shows through the strip.</summary>
    public const int SORT_ORDER = 950;

    public const float PHONE_BANNER = 60f;
    public const float TABLET_BANNER = 107f;

    /// <summary>A banner has loaded since the start.</summary>
    public static bool IS_BANNER_LOADED;

    public RectTransform _canvasRect = null!;
    public Image BannerBackground = null!;

    /// <summary>A placeholder shown until the first banner arrives; none here.</summary>
    public RectTransform? BannerParent;

    public float dpi = 96f;
    private int _screenVersion = -1;

    /// <summary>The backdrop's height in canvas units, 0 while it is hidden.</summary>
    public float Height => BannerBackground.GameObject.ActiveSelf ? BannerBackground.RectTransform.SizeDelta.Y : 0f;

    public static BannerCalculator Create(Scene scene)
    {
        Widgets.EnsureSprites();
        IS_BANNER_LOADED = false;
        var canvas = Ui.CreateCanvas(scene, "BannerBackground", SORT_ORDER);
        var calculator = canvas.GameObject.AddComponent<BannerCalculator>();
        calculator._canvasRect = canvas.RectTransform;
        var strip = Ui.CreateImage("Backdrop", canvas.RectTransform, Vector2.Zero, Widgets.SpriteOf(ScreenSprites.Wash), Look.Ink);
        strip.RectTransform.Pivot = new Vector2(0.5f, 0f);
        strip.RectTransform.AnchorMin = Vector2.Zero;
        strip.RectTransform.AnchorMax = new Vector2(1f, 0f);
        // The strip takes the taps that would land under the banner.
        strip.RaycastTarget = true;
        calculator.BannerBackground = strip;
        strip.GameObject.SetActive(AdsManager.showBanner && !AdNetwork.IsOff);
        return calculator;
    }

    protected override void Start()
    {
        dpi = Scene.Screen.Dpi;
        Calculate();
    }

    protected override void LateUpdate()
    {
        if (Scene.Screen.Version != _screenVersion) Calculate();
        KeepBannerSpace();
    }

    /// <summary>The screen pixels kept free at the bottom edge for the banner; 0 while it is hidden.</summary>
    public static float ReservedPixels =>
        InstanceOrNull is { } c && c.BannerBackground.GameObject.ActiveSelf ? BannerHeightPixels(c.Scene.Screen) : 0f;

    // The in-level screen's bottom row (pause and boosters) stands on the banner rather than under it.
    private void KeepBannerSpace()
    {
        var panel = StateManager.InstanceOrNull?.StateGame?.moveablePanel;
        if (panel is null) return;
        float bottom = Height;
        if (panel.OffsetMin.Y != bottom) panel.OffsetMin = new Vector2(panel.OffsetMin.X, bottom);
    }

    /// <summary>Sizes the backdrop for the screen: the banner's height in pixels, in this canvas's units.</summary>
    public void Calculate()
    {
        var screen = Scene.Screen;
        _screenVersion = screen.Version;
        dpi = screen.Dpi;
        var canvas = _canvasRect.GameObject.GetComponent<Canvas>()!;
        float scale = Canvas.ComputeScaleFactor(new Vector2(screen.Width, screen.Height), canvas.ReferenceResolution, canvas.ScaleMode, canvas.Match);
        float units = BannerHeightPixels(screen) / MathF.Max(0.01f, scale);
        BannerBackground.RectTransform.SizeDelta = new Vector2(0f, units);
        BannerBackground.RectTransform.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>The banner's height in screen pixels: its units times the density over 160.</summary>
    public static float BannerHeightPixels(ScreenInfo screen) =>
        (IsTablet(screen) ? TABLET_BANNER : PHONE_BANNER) * screen.Dpi / 160f;

    /// <summary>Under 800 pixels on the longer side never; else a diagonal of 6.5 inches or more.</summary>
    public static bool IsTablet(ScreenInfo screen) => IsTablet(screen.Width, screen.Height, screen.Dpi);

    public static bool IsTablet(int width, int height, float dpi)
    {
        if (Math.Max(width, height) < 800 || dpi <= 0f) return false;
        float w = width / dpi;
        float h = height / dpi;
        return MathF.Sqrt(w * w + h * h) >= 6.5f;
    }

    /// <summary>Shows the backdrop, unless banners are off for the run (nothing would ever fill it).</summary>
    public static void ShowBannerBackgroud()
    {
        if (AdsManager.showBanner && !AdNetwork.IsOff) InstanceOrNull?.BannerBackground.GameObject.SetActive(true);
    }

    public static void HideBannerBackground() => InstanceOrNull?.BannerBackground.GameObject.SetActive(false);

    public static void OnBannerLoaded()
    {
        IS_BANNER_LOADED = true;
        InstanceOrNull?.BannerParent?.GameObject.SetActive(false);
    }
}
