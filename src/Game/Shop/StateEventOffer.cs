/*
 * Shows the popup that sells one pack while a scheduled event runs, and answers through static
 * methods whether that pack is still to be had. The event's own text serves as its PlayerPrefs
 * key: an empty text means no event, and the number stored under it records what was granted.
 * OnEnter starts the sound and the label's swing, and OnExit fades the screen and then stops both.
 * A purchase runs from OnBuyClicked through the store's callback to Grant, which adds the
 * contents, marks the event as used and closes the popup after a short wait.
 */
using System.Numerics;
using Pairfall.Engine.Storage;
using Pairfall.Engine.Tweens;
using Pairfall.Engine.UI;
using Pairfall.Game.Audio;
using Pairfall.Game.Platform;
using Pairfall.Game.Profile;
using Pairfall.Game.Screens;
using Pairfall.Game.Shop;
using Pairfall.Game.UI;

namespace Features.EventOfferBlackFriday2022;

/// <summary>
/// "StateEventOffer": the remotely scheduled sale, one pack of 2500 coins and 20 of each booster while the event
/// runs. The event's progress is kept under the event's own text, so a new event starts afresh.
/// </summary>
public sealed class StateEventOffer : GameState
{
    public const string AUTO_SHOW = "AutoShowEventOffer";
    public const int TotalPack = 1;
    public const float CLOSE_DELAY = 3f;
    public const string EVENT_SOUND = "Happy Win Game";

    /// <summary>The next opening skips its enter animation (the home screen's own showing sets it).</summary>
    public static bool ShouldShowWithoutAnim;

    public static string AutoShowEventOffer => AUTO_SHOW;

    private Sequence _swing;
    /// <summary>
    /// True from the request to the store until its callback, so a second press cannot open a
    /// second purchase.
    /// </summary>
    private bool _buying;
    private SfxCtrl? _sound;

    public CoinPart CoinPart = null!;
    public Button CloseButton = null!;
    public CanvasGroup CloseGroup = null!;
    public TextLabel SaleLabel = null!;
    public TextLabel TimeLeftText = null!;
    public Button BuyButton = null!;
    public TextLabel Notice = null!;
    public RectTransform Decorations = null!;

    /// <summary>−1 without an event, else the number of the last pack granted for it (−1 before any).</summary>
    public static int EventOfferIndex()
    {
        string key = EventOfferText.Current;
        return key.Length == 0 ? -1 : PlayerPrefs.GetInt(key, -1);
    }

    /// <summary>True while an event runs that has a pack left to grant.</summary>
    public static bool HasSomeThingToBuy()
    {
        string key = EventOfferText.Current;
        // The default of -1 passes this test, and the 1 that Grant stores fails it, so the offer
        // ends after one pack.
        if (key.Length == 0 || PlayerPrefs.GetInt(key, -1) >= TotalPack) return false;
        EventOfferText.Read(key, out var end, out _);
        // The end is compared with local time, and an end equal to the present moment already
        // counts as over.
        return end > TimeFromEventHelper.TimeProvider.GetLocalNow().DateTime;
    }

    protected override void BuildLayout()
    {
        canvasGroup = GameObject.AddComponent<CanvasGroup>();
        AddBackdrop();
        var size = new Vector2(900f, 1300f);
        var face = AddPanelFace(size);
        var body = face.RectTransform;
        Decorations = Ui.CreateRect("Decorations", body);
        Decorations.Stretch();
        // Even numbers go to the left edge and odd ones to the right, and the integer division i /
        // 2 gives three heights. For i = 3 that is x 0.93, y 0.3 + 0.28 = 0.58, with size 70
        // because 3 % 3 is 0.
        for (int i = 0; i < 6; i++)
        {
            var sparkle = Widgets.Icon(Decorations, "icon_sparkle", 70f + 20f * (i % 3));
            sparkle.RectTransform.Place(new Vector2(i % 2 == 0 ? 0.07f : 0.93f, 0.3f + 0.28f * (i / 2)), new Vector2(90f, 90f), Vector2.Zero);
        }
        Widgets.Ribbon(body, "Event offer", 620f, Look.RibbonShop);
        CloseButton = OfferPanel.CloseButton(body);
        // The button gets a group of its own, so it can stay hidden and blocked while the rest of
        // the panel is already visible.
        CloseGroup = CloseButton.GameObject.AddComponent<CanvasGroup>();
        CloseButton.OnClick.AddListener(OnCloseClicked);
        SaleLabel = Widgets.Title(body, "SaleLabel", EventOfferText.DefaultLabel, 90f, Look.RedDark, new Vector2(760f, 120f));
        SaleLabel.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(760f, 120f), new Vector2(0f, -100f));
        OfferPanel.Contents(body, "icon_chest_open", ShopPacks.Event, -230f);
        TimeLeftText = OfferPanel.TimeLeft(body, -780f);
        BuyButton = OfferPanel.BuyButton(body, ShopPacks.Event, 110f);
        BuyButton.DefaultFocus = true;
        BuyButton.OnClick.AddListener(OnBuyClicked);
        CoinPart = CoinPart.Create(body, Root, 320f);
        CoinPart.Rect.Place(new Vector2(0.5f, 0f), new Vector2(320f, 92f), new Vector2(0f, 300f));
        Notice = OfferPanel.Notice(body);
    }

    public override void OnEnter(bool isAnim)
    {
        Decorations.GameObject.SetActive(true);
        // The stamp is written on every entry, whether the home screen or the player opened the
        // popup.
        TimeFromEventHelper.OnEventExecute(AUTO_SHOW);
        // The field holds a single sound, so the previous one is retired before its reference is
        // overwritten.
        StopSound();
        _sound = AudioSystem.playEffect(EVENT_SOUND, 1f);
        EventOfferText.Read(EventOfferText.Current, out _, out string label);
        SaleLabel.Text = label;
        Notice.Text = "";
        bool animated = isAnim && !ShouldShowWithoutAnim;
        // A fade left over from a quick close would go on pulling the alpha toward 0 on the
        // reopened screen.
        Tween.KillTweensOf(CloseGroup);
        if (canvasGroup is not null) Tween.KillTweensOf(canvasGroup);
        if (!animated)
        {
            if (canvasGroup is not null) canvasGroup.Alpha = 1f;
            CloseGroup.Alpha = 1f;
            CloseGroup.Interactable = true;
            StartSwing();
        }
        else
        {
            CloseGroup.Alpha = 0f;
            CloseGroup.Interactable = false;
            // The button waits 3 seconds in unscaled time. It accepts presses from the tween's
            // start callback, not from its completion, so it need not be fully opaque to work.
            CloseGroup.TweenAlpha(1f, 0.2f).SetDelay(CLOSE_DELAY).SetUnscaled().OnStart(() => CloseGroup.Interactable = true);
            if (canvasGroup is not null)
            {
                canvasGroup.Alpha = 0f;
                canvasGroup.TweenAlpha(1f, durationIn).OnComplete(StartSwing);
            }
        }
        // The base gets the combined value, so ShouldShowWithoutAnim overrides isAnim there too.
        // The flag is then cleared because it covers one opening.
        base.OnEnter(animated);
        ShouldShowWithoutAnim = false;
        CoinPart.UpdateCoinText();
    }

    private void StartSwing()
    {
        // The sequence loops without end, so an earlier one must be killed before another starts.
        // Killing it in mid-punch can leave the label tilted, hence the reset to no rotation.
        _swing.Kill();
        SaleLabel.RectTransform.LocalRotation = Quaternion.Identity;
        _swing = Sequence.Create()
            .Append(SaleLabel.RectTransform.TweenPunchRotation(new Vector3(0f, 0f, 10f), 2f, 4, 0.7f))
            .AppendInterval(1.5f)
            .SetLoops(-1);
    }

    public override void OnExit(bool isAnim)
    {
        Manager?.StateHome?.UpdateEventOfferAvailable();
        base.OnExit(isAnim);
        if (canvasGroup is null) return;
        Tween.KillTweensOf(canvasGroup);
        // Leaving without animation takes the same path with a duration of 0. The clean-up waits
        // for the fade to complete, so the label and decorations do not jump or vanish while still
        // visible.
        canvasGroup.TweenAlpha(0f, isAnim ? durationOut : 0f).OnComplete(() =>
        {
            _swing.Kill();
            SaleLabel.RectTransform.LocalRotation = Quaternion.Identity;
            StopSound();
            Decorations.GameObject.SetActive(false);
        });
    }

    /// <summary>The sound the screen came in with, if it still plays.</summary>
    public SfxCtrl? Sound => _sound;

    // The device cannot cut a one-shot short; the effect is ended and given back, so nothing keeps it alive.
    private void StopSound()
    {
        // Besides being alive, the effect must still carry this sound's name, so one that now
        // plays something else is left alone.
        if (_sound is { IsAlive: true, sfx: EVENT_SOUND } sound) AudioSystem.Retire(sound);
        _sound = null;
    }

    protected override void Update()
    {
        // The countdown text comes from the event button, as the popup keeps no clock; without a
        // button the text is empty.
        if (IsVisible) TimeLeftText.Text = ButtonEventOffer.InstanceOrNull?.GetText() ?? "";
    }

    public void OnCloseClicked()
    {
        // Both the player and Grant's delayed call can ask to close, so a request after the popup
        // has gone does nothing.
        if (Manager?.IsShowing(Name) == true) Manager.ExitPopUp(Name);
    }

    public void OnBuyClicked()
    {
        // The event is checked again at the press because it can end while the popup is open.
        if (_buying || !HasSomeThingToBuy()) return;
        _buying = true;
        var pack = ShopPacks.Event;
        StorePlatform.Current.Purchase(pack.Id, pack.Title, pack.PriceText, result =>
        {
            // The lock is released whatever the result, so the player can try again after a
            // cancelled or failed purchase.
            _buying = false;
            if (result == PurchaseResult.Success) Grant();
            else Notice.Text = OfferPanel.Unsold(result);
        });
    }

    /// <summary>The event pack, granted: contents first, then the mark that this event's pack is gone.</summary>
    public void Grant()
    {
        string key = EventOfferText.Current;
        ShopGrants.AddContents(ShopPacks.Event);
        // Without a running event there is no key to mark, yet the contents above have been added
        // all the same.
        if (key.Length > 0) PlayerPrefs.SetInt(key, TotalPack);
        CoinPart.DoAnimIncreaseGem(ShopPacks.Event.Coins, CoinPart.ToLayer(Root, Root.CanvasPosition), Root);
        // The shield stays up for the 1.25 seconds the coins are given, and the same delayed call
        // that lowers it closes the popup. Keep the two calls paired.
        Manager?.EnableShield();
        Tween.DelayedCall(1.25f, () =>
        {
            Manager?.DisableShield();
            OnCloseClicked();
        });
    }
}
