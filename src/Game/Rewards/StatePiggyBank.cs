/*
 * Builds and runs the popup that shows how full the piggy bank is and lets the player break it
 * once it holds enough. BuildLayout creates the widgets and wires the buttons; it has to run
 * before OnEnter, which writes into those widgets and relies on the saved hint position. On each
 * entry the state is read afresh from PiggyBankController, and one of two buttons at the same spot
 * is switched on. The green one goes on to PiggyBankGrant.Break and the home coin counter, the
 * grey one only plays a hint.
 */
using System.Globalization;
using System.Numerics;
using Pairfall.Engine.Tweens;
using Pairfall.Engine.UI;
using Pairfall.Engine.UI.Icons;
using Pairfall.Game.Audio;
using Pairfall.Game.Profile;
using Pairfall.Game.Screens;
using Pairfall.Game.UI;

namespace Pairfall.Game.Rewards;

/// <summary>"StatePiggyBank": how full the piggy bank is; from 300 coins it can be broken for all of them.</summary>
public sealed class StatePiggyBank : GameState
{
    public const string AUTO_SHOW = "AutoShowPiggyBank";
    /// <summary>
    /// The 300 and 600 in these texts are typed in, as they are in the mark, the hint and the
    /// counter's first text, so a change of CAN_BUY or MAX has to be repeated in each of them.
    /// </summary>
    public const string FULL_TEXT = "The piggy bank is full! Break it to take every coin.";
    public const string READY_TEXT = "Ready to break! It keeps filling up to 600 coins.";
    public const string FILLING_TEXT = "Win levels to fill it up. It opens from 300 coins.";

    /// <summary>Set by an opener that shows the popup without its entry animation (cleared right after).</summary>
    public static bool ShouldShowWithoutAnim;

    /// <summary>
    /// Resting place of the hint, saved once it is laid out; ResetHint returns to it, so repeated
    /// clicks don't push the hint higher and higher.
    /// </summary>
    private Vector2 _hintStart;

    public TextLabel Counter = null!;
    public Image Fill = null!;
    public TextLabel Status = null!;
    public TextLabel Hint = null!;
    public Button HintTrigger = null!;
    public Button BreakButton = null!;
    public Button CloseButton = null!;

    protected override void BuildLayout()
    {
        canvasGroup = GameObject.AddComponent<CanvasGroup>();
        AddBackdrop();
        var size = new Vector2(860f, 1000f);
        var face = AddPanelFace(size, 20f);
        var body = face.RectTransform;
        Widgets.Ribbon(body, "Piggy bank", 600f, Look.RibbonShop);

        var glow = Ui.CreateImage("Glow", body, Vector2.Zero, Widgets.SpriteOf(UiSprites.Glow), Palette.Pink with { A = 0.5f });
        glow.RaycastTarget = false;
        glow.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(520f, 520f), new Vector2(0f, -280f), new Vector2(0.5f, 0.5f));
        var piggy = Widgets.Icon(body, "icon_piggy", 340f);
        piggy.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(340f, 340f), new Vector2(0f, -280f), new Vector2(0.5f, 0.5f));

        Fill = Widgets.Bar(body, "Fill", new Vector2(640f, 80f), Palette.Pink, out var track);
        track.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(640f, 80f), new Vector2(0f, -520f), new Vector2(0.5f, 0.5f));
        Counter = Widgets.Title(track.RectTransform, "Counter", "0/600", 46f);
        Counter.RectTransform.Stretch();
        Counter.RectTransform.OffsetMin = new Vector2(0f, 4f);
        var coin = Widgets.Icon(track.RectTransform, "icon_coin", 110f);
        coin.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(110f, 110f), new Vector2(-30f, 0f), new Vector2(0.5f, 0.5f));
        // Half way along: a notch, and under it what the notch means.
        var notch = Ui.CreateImage("Notch", track.RectTransform, Vector2.Zero, null, Look.Ink with { A = 0.6f });
        notch.RaycastTarget = false;
        // Fixed at the middle of the track because 300 / 600 = 0.5; it does not move if the
        // thresholds change.
        notch.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(6f, 96f), Vector2.Zero);
        var marker = Widgets.Label(track.RectTransform, "Mark", "opens at 300", 30f, Look.InkSoft, new Vector2(260f, 40f));
        marker.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(260f, 40f), new Vector2(0f, -32f), new Vector2(0.5f, 0.5f));

        Status = Widgets.Label(body, "Status", FILLING_TEXT, 42f, Look.Ink, new Vector2(760f, 130f));
        Status.Wrap = true;
        Status.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(760f, 130f), new Vector2(0f, -660f), new Vector2(0.5f, 0.5f));

        BreakButton = Widgets.TextButton(body, "Break", "Break it!", Look.Green, new Vector2(480f, 160f), "icon_coin", 66f);
        BreakButton.DefaultFocus = true;
        BreakButton.Rect().Place(new Vector2(0.5f, 0f), new Vector2(480f, 160f), new Vector2(0f, 70f));
        BreakButton.OnClick.AddListener(OnBreakClicked);

        // Same place, size and caption as BreakButton, but grey with a lock. OnEnter activates
        // exactly one of the two, so the player sees a single button that is either locked or
        // ready.
        HintTrigger = Widgets.TextButton(body, "HintTrigger", "Break it!", Look.Grey, new Vector2(480f, 160f), "icon_lock", 66f);
        HintTrigger.Rect().Place(new Vector2(0.5f, 0f), new Vector2(480f, 160f), new Vector2(0f, 70f));
        HintTrigger.OnClick.AddListener(OnHintClicked);
        Hint = Widgets.Title(body, "Hint", "Collect 300 coins to break it", 44f, Look.RedDark, new Vector2(760f, 60f));
        Hint.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(760f, 60f), new Vector2(0f, 250f), new Vector2(0.5f, 0.5f));
        _hintStart = Hint.RectTransform.AnchoredPosition;
        Hint.Alpha = 0f;

        CloseButton = Widgets.IconButton(body, "Close", "icon_close", Look.Red, 110f);
        CloseButton.DefaultFocus = true;
        CloseButton.Rect().Place(new Vector2(1f, 1f), new Vector2(110f, 114f), new Vector2(-10f, 10f), new Vector2(0.5f, 0.5f));
        CloseButton.OnClick.AddListener(OnCloseClicked);
    }

    /// <summary>
    /// The full test must come first, since a full bank also passes the CAN_BUY test. With the
    /// limits named in the texts, 299 gives FILLING_TEXT, 300 gives READY_TEXT and 600 gives
    /// FULL_TEXT.
    /// </summary>
    public static string StatusText(int content) =>
        content >= PiggyBankController.MAX ? FULL_TEXT : content >= PiggyBankController.CAN_BUY ? READY_TEXT : FILLING_TEXT;

    public override void OnEnter(bool isAnim)
    {
        bool canBuy = PiggyBankController.CanBuy();
        // Reported only when the bank can be broken; opening the popup while it is still filling
        // leaves this event untouched.
        if (canBuy) TimeFromEventHelper.OnEventExecute(AUTO_SHOW);
        ResetHint();
        HintTrigger.GameObject.SetActive(!canBuy);
        BreakButton.GameObject.SetActive(canBuy);
        int content = PiggyBankController.GetPiggybankProgress();
        Counter.Text = PiggyBankController.ProgressText();
        // The cast keeps the division from being done in integers: 150 of 600 gives 0.25, where
        // int division would give 0 and an empty bar.
        Fill.FillAmount = content / (float)PiggyBankController.MAX;
        Status.Text = StatusText(content);
        // Either the caller or the static flag can turn the animation off; the panel is then put
        // at full size directly and the entry sound is skipped.
        bool animate = isAnim && !ShouldShowWithoutAnim;
        base.OnEnter(animate);
        if (!animate) moveablePanel.LocalScale = Vector3.One;
        else AudioSystem.playEffect("Achievement 2", 1f);
        FadeIn();
    }

    public override void OnExit(bool isAnim)
    {
        base.OnExit(isAnim);
        FadeOut(isAnim);
    }

    public override void OnKeyBack() => OnCloseClicked();

    /// <summary>
    /// Stops the fade and the move before restoring the values, otherwise a hint still running
    /// would overwrite them on its next step.
    /// </summary>
    private void ResetHint()
    {
        Tween.KillTweensOf(Hint);
        Hint.RectTransform.KillUiTweens();
        Hint.RectTransform.AnchoredPosition = _hintStart;
        Hint.Alpha = 0f;
    }

    public void OnHintClicked()
    {
        ResetHint();
        Hint.Alpha = 1f;
        // Rises 60 units in one second; the fade waits 0.7 s and takes 0.3 s, so both end
        // together.
        Hint.RectTransform.TweenAnchorPos(_hintStart + new Vector2(0f, 60f), 1f);
        Hint.TweenFade(0f, 0.3f).SetDelay(0.7f);
    }

    public void OnCloseClicked()
    {
        if (Manager?.TopPopup == this) Manager.ExitPopUp();
    }

    /// <summary>Closes the popup and pays the bank's coins through the home counter.</summary>
    public void OnBreakClicked()
    {
        // Ignores a press when another popup lies above this one or when this one has already left
        // the top.
        if (Manager?.TopPopup != this) return;
        Manager.ExitPopUp();
        // Runs before the home screen is looked up, so the bank is broken even if there is no home
        // screen to show it; the returned amount only drives the counter animation.
        int coins = PiggyBankGrant.Break("popup");
        if (Manager.StateHome is not { } home) return;
        if (coins > 0) home.AnimateCoinsAdded(coins);
        home.UpdatePiggyBank();
    }
}
