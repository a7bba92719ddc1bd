/*
 * Builds the splash in code and leaves its timing to SceneLoader. Create makes the canvas,
 * attaches this component and runs Layout, which fills the public widget fields and ends by
 * building the hidden first-start notice. Those fields are null until Create has run, so a view
 * has to come from there. SceneLoader then moves the bar, shows the notice when needed, waits
 * until it is hidden, fades the group and disables the canvas. Tweens here run unscaled, so they
 * don't depend on the game's time scale.
 */
using System.Numerics;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Scenes;
using Pairfall.Engine.Tweens;
using Pairfall.Engine.UI;
using Pairfall.Engine.UI.Icons;
using Pairfall.Game.Services;
using Pairfall.Game.UI;

namespace Pairfall.Game.App.StartUp;

/// <summary>The splash's widgets: sky, the game's name, a few bobbing icons, the progress bar and the first-start notice.</summary>
public sealed class SplashView : Component
{
    public const int SORT_ORDER = 5000;
    public const string NOTICE_TEXT =
        "Your progress is kept on this device. By playing you accept the terms of use and the privacy policy.";

    public Canvas Canvas = null!;
    /// <summary>
    /// SceneLoader fades this group's alpha and stops it blocking raycasts as the fade begins, so
    /// the home screen beneath can take input before the splash has vanished.
    /// </summary>
    public CanvasGroup Group = null!;
    public Image Bar = null!;
    public TextLabel Status = null!;
    public RectTransform Notice = null!;
    public Button AcceptButton = null!;

    /// <summary>The notice's link to the terms and privacy page.</summary>
    public Button PolicyLink = null!;


    /// <summary>
    /// SceneLoader's routine polls this every frame and stays on the splash while it is true.
    /// </summary>
    public bool IsNoticeShowing => Notice.GameObject.ActiveSelf;

    public static SplashView Create(Scene scene)
    {
        // Comes before Layout, which looks sprites up in SpriteLibrary while placing its widgets.
        Widgets.EnsureSprites();
        var canvas = Ui.CreateCanvas(scene, "Splash", SORT_ORDER);
        var view = canvas.GameObject.AddComponent<SplashView>();
        view.Canvas = canvas;
        view.Group = canvas.GameObject.AddComponent<CanvasGroup>();
        view.Layout(canvas.RectTransform);
        return view;
    }

    private void Layout(RectTransform root)
    {
        var sky = Ui.CreateImage("Sky", root, Vector2.Zero, null, Look.SkyBottom);
        sky.RectTransform.Stretch();
        var wash = Ui.CreateImage("Wash", root, Vector2.Zero, SpriteLibrary.Get(ScreenSprites.Wash), Look.Ribbon);
        wash.RaycastTarget = false;
        wash.RectTransform.Stretch();
        var rays = Ui.CreateImage("Rays", root, Vector2.Zero, SpriteLibrary.Get(UiSprites.Rays), Color.White with { A = 0.55f });
        rays.RaycastTarget = false;
        rays.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(1800f, 1800f), new Vector2(0f, 180f));
        // One turn takes 40 seconds, 9 degrees a second; linear easing and a full 360 degrees let
        // the endless loop restart without a visible jump.
        rays.RectTransform.TweenLocalRotateBy(new Vector3(0f, 0f, 360f), 40f).SetEase(Ease.Linear).SetLoops(-1).SetUnscaled();

        string[] icons = ["icon_star", "icon_coin", "icon_gift", "icon_hint", "icon_chest"];
        for (int i = 0; i < icons.Length; i++)
        {
            var icon = Widgets.Icon(root, icons[i], 150f);
            // Index 2 is the middle of the five icons, so x runs -380, -190, 0, 190, 380; another
            // icon count needs another centre here and in y.
            float x = (i - 2) * 190f;
            // Each step from the middle drops 50, which makes an arch: 420, 470, 520, 470, 420.
            float y = 520f - MathF.Abs(i - 2) * 50f;
            icon.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(150f, 150f), new Vector2(x, y));
            // Starts are staggered by 0.15 s, the last at 0.6 s, so the icons bob as a wave
            // instead of together.
            icon.RectTransform.TweenAnchorPos(new Vector2(x, y + 36f), 0.9f).SetEase(Ease.InOutSine).SetDelay(i * 0.15f).SetLoops(-1, LoopType.Yoyo).SetUnscaled();
        }

        var title = Widgets.Title(root, "Title", "Pairfall", 230f, Look.StarOutline, new Vector2(1040f, 300f));
        title.Color = Palette.Star;
        title.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(1040f, 300f), new Vector2(0f, 220f));
        var tagline = Widgets.Title(root, "Tagline", "a matching puzzle", 64f, Look.RibbonDark, new Vector2(900f, 90f));
        tagline.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(900f, 90f), new Vector2(0f, 40f));

        // The returned image is the part that fills, while the track holding the position and
        // backing tint comes through the out parameter.
        Bar = Widgets.Bar(root, "Progress", new Vector2(720f, 64f), Look.Green, out var track);
        track.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(720f, 64f), new Vector2(0f, 300f));
        track.Color = Look.Ink with { A = 0.35f };
        Bar.FillAmount = 0f;
        Status = Widgets.Title(root, "Status", "Loading…", 52f, Look.Ink, new Vector2(720f, 80f));
        Status.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(720f, 80f), new Vector2(0f, 400f));

        BuildNotice(root);
    }

    /// <summary>
    /// Has to run before Create returns, because SceneLoader attaches its accept handler to
    /// AcceptButton right afterwards.
    /// </summary>
    private void BuildNotice(RectTransform root)
    {
        Notice = Ui.CreateRect("FirstStartNotice", root, Vector2.Zero);
        Notice.Stretch();
        var dim = Ui.CreateImage("Dim", Notice, Vector2.Zero, SpriteLibrary.Get(ScreenSprites.Dim), Look.Ink with { A = 0.98f });
        dim.RectTransform.Stretch();
        var size = new Vector2(860f, 880f);
        // The contents hang from the returned face, but its parent is what gets placed, so the
        // whole panel moves together.
        var face = Widgets.Panel(Notice, "Panel", size);
        ((RectTransform)face.Transform.Parent!).Place(new Vector2(0.5f, 0.5f), size, new Vector2(0f, -40f));
        Widgets.Ribbon(face.RectTransform, "Welcome!", 520f, Look.RibbonMenu);
        var heart = Widgets.Icon(face.RectTransform, "icon_heart", 170f);
        heart.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(170f, 170f), new Vector2(0f, -120f));
        var text = Widgets.Label(face.RectTransform, "Text", NOTICE_TEXT, 46f, Look.Ink, new Vector2(740f, 210f));
        text.Wrap = true;
        text.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(740f, 250f), new Vector2(0f, -295f));
        AcceptButton = Widgets.TextButton(face.RectTransform, "Accept", "Accept", Look.Green, new Vector2(480f, 150f), "icon_check", 66f);
        AcceptButton.DefaultFocus = true;
        AcceptButton.Rect().Place(new Vector2(0.5f, 0f), new Vector2(480f, 150f), new Vector2(0f, 80f));
        // The button's own image is fully transparent; the label and underline supply its look.
        PolicyLink = Ui.CreateButton("PolicyLink", face.RectTransform, new Vector2(700f, 70f), null, Color.White with { A = 0f });
        PolicyLink.Rect().Place(new Vector2(0.5f, 0f), new Vector2(700f, 70f), new Vector2(0f, 250f));
        var link = Widgets.Label(PolicyLink.Rect(), "Label", "Read the terms and privacy policy", 40f, Look.BlueDark, new Vector2(700f, 70f));
        link.RectTransform.Stretch();
        var underline = Ui.CreateImage("Underline", PolicyLink.Rect(), Vector2.Zero, null, Look.BlueDark);
        underline.RaycastTarget = false;
        underline.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(620f, 4f), new Vector2(0f, 6f));
        PolicyLink.OnClick.AddListener(ShowPolicy);
        Notice.GameObject.SetActive(false);
    }

    public void ShowNotice()
    {
        Status.Text = "Ready!";
        Notice.GameObject.SetActive(true);
        // Set before the tween so the notice pops from 0.9 to full size, also on a repeated call.
        Notice.LocalScale = new Vector3(0.9f);
        Notice.TweenScale(1f, 0.3f).SetEase(Ease.OutBack).SetUnscaled();
    }

    public void HideNotice()
    {
        // The policy page may still be open over the notice, so it closes too; without a
        // controller this step is skipped.
        PolicyController.InstanceOrNull?.HidePolicy();
        Notice.GameObject.SetActive(false);
    }

    /// <summary>The terms and privacy page the notice asks the player to accept, over the notice.</summary>
    public static void ShowPolicy()
    {
        if (PolicyController.InstanceOrNull is { } policy) policy.ShowPolicy();
        else Engine.Diagnostics.Log.Warning("Splash: no policy page in this scene");
    }
}
