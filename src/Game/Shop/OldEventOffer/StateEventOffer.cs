using System.Globalization;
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

namespace Features.OldEventOffer;

/// <summary>
/// The event offer of three packs, each granted once and in order, under the same event text as the one-pack
/// offer. The next pack to be had is the one highlighted; the others cannot be bought yet or any more.
/// </summary>
public sealed class StateEventOffer : GameState
{
    public const int LAST_INDEX = 2;
    public const string ENTER_SOUND = "Sound -004";

    /// <summary>Coins, hints and freezes of packs 1, 2 and 3.</summary>
    public static readonly (int Coins, int Hints, int Freezes)[] Packs = [(200, 8, 8), (1200, 20, 20), (5000, 75, 75)];

    private static readonly string[] Prices = ["$1.99", "$9.99", "$29.99"];

    /// <summary>The next opening skips its enter animation.</summary>
    public static bool ShouldShowWithoutAnim;

    private bool _buying;

    public readonly List<Button> BuyButtons = [];
    public readonly List<Image> Highlights = [];
    public Button CloseButton = null!;
    public TextLabel TimeLeftText = null!;
    public TextLabel Notice = null!;

    /// <summary>Packs granted so far for the running event (0 before any, and without an event).</summary>
    public static int EventOfferIndex()
    {
        string key = EventOfferText.Current;
        return key.Length == 0 ? 0 : PlayerPrefs.GetInt(key, 0);
    }

    /// <summary>True while an event runs and a pack of it is left.</summary>
    public static bool HasSomeThingToBuy()
    {
        string key = EventOfferText.Current;
        if (key.Length == 0 || PlayerPrefs.GetInt(key, 0) > LAST_INDEX) return false;
        EventOfferText.Read(key, out var end, out _);
        return end > TimeFromEventHelper.TimeProvider.GetLocalNow().DateTime;
    }

    protected override void BuildLayout()
    {
        canvasGroup = GameObject.AddComponent<CanvasGroup>();
        AddBackdrop();
        var face = AddPanelFace(new Vector2(900f, 1300f));
        var body = face.RectTransform;
        Widgets.Ribbon(body, "Event offer", 620f, Look.Red);
        CloseButton = OfferPanel.CloseButton(body);
        CloseButton.OnClick.AddListener(OnCloseClicked);
        for (int i = 0; i < Packs.Length; i++) AddPackRow(body, i);
        TimeLeftText = OfferPanel.TimeLeft(body, -1120f);
        Notice = OfferPanel.Notice(body);
    }

    private void AddPackRow(RectTransform body, int i)
    {
        var top = new Vector2(0.5f, 1f);
        var row = Ui.CreateRect("Pack" + (i + 1).ToString(CultureInfo.InvariantCulture), body, new Vector2(800f, 280f));
        row.Place(top, new Vector2(800f, 280f), new Vector2(0f, -130f - 320f * i));
        var highlight = Ui.CreateImage("Highlight", row, Vector2.Zero, Widgets.SpriteOf(Pairfall.Engine.UI.Icons.UiSprites.Pill), Look.Gold with { A = 0.5f });
        highlight.RaycastTarget = false;
        highlight.RectTransform.Stretch();
        Highlights.Add(highlight);
        var (coins, hints, freezes) = Packs[i];
        string words = $"{coins} coins, {hints} hints, {freezes} freezes";
        var label = Widgets.Label(row, "Contents", words, 44f, Look.Ink, new Vector2(440f, 200f));
        label.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(440f, 200f), new Vector2(250f, 0f));
        var buy = Widgets.TextButton(row, "Buy", Prices[i], Look.Green, new Vector2(280f, 130f), null, 56f);
        buy.Rect().Place(new Vector2(1f, 0.5f), new Vector2(280f, 130f), new Vector2(-170f, 0f));
        int pack = i + 1;
        buy.OnClick.AddListener(() => OnBuyClicked(pack));
        BuyButtons.Add(buy);
    }

    public override void OnEnter(bool isAnim)
    {
        TimeFromEventHelper.OnEventExecute(StateSpecialOffer.AUTO_SHOW);
        bool animated = isAnim && !ShouldShowWithoutAnim;
        if (canvasGroup is not null)
        {
            Tween.KillTweensOf(canvasGroup);
            canvasGroup.Alpha = animated ? 0f : 1f;
            if (animated) canvasGroup.TweenAlpha(1f, durationIn);
        }
        if (animated) AudioSystem.playEffect(ENTER_SOUND, 1f);
        Notice.Text = "";
        Highlight(EventOfferIndex());
        base.OnEnter(animated);
        if (!animated) moveablePanel.LocalScale = Vector3.One;
        ShouldShowWithoutAnim = false;
    }

    /// <summary>Lights the next pack (index 0, 1 or 2 lights pack 1, 2 or 3); any other index changes nothing.</summary>
    private void Highlight(int index)
    {
        if (index < 0 || index > LAST_INDEX) return;
        for (int i = 0; i < Highlights.Count; i++) Highlights[i].GameObject.SetActive(i == index);
    }

    public override void OnExit(bool isAnim)
    {
        Manager?.StateHome?.UpdateEventOfferAvailable();
        base.OnExit(isAnim);
        FadeOut(isAnim);
    }

    protected override void Update()
    {
        if (IsVisible) TimeLeftText.Text = Features.EventOfferBlackFriday2022.ButtonEventOffer.InstanceOrNull?.GetText() ?? "";
    }

    public void OnCloseClicked()
    {
        if (Manager?.IsShowing(Name) == true) Manager.ExitPopUp(Name);
    }

    /// <summary>Only the next pack of the running event can be bought.</summary>
    public void OnBuyClicked(int pack)
    {
        if (_buying || !HasSomeThingToBuy() || pack != EventOfferIndex() + 1) return;
        _buying = true;
        StorePlatform.Current.Purchase("EventPack" + pack.ToString(CultureInfo.InvariantCulture), "Event pack " + pack.ToString(CultureInfo.InvariantCulture), Prices[pack - 1], result =>
        {
            _buying = false;
            if (result == PurchaseResult.Success) Grant(pack);
            else Notice.Text = OfferPanel.Unsold(result);
        });
    }

    /// <summary>Pack n (1 to 3), granted: the mark first, then the popup closes and the contents come in.</summary>
    public void Grant(int pack)
    {
        string key = EventOfferText.Current;
        if (key.Length > 0) PlayerPrefs.SetInt(key, pack);
        OnCloseClicked();
        var (coins, hints, freezes) = Packs[pack - 1];
        GameData.IncreaseHint(hints);
        GameData.IncreaseFreeze(freezes);
        var home = Manager?.StateHome;
        if (home is not null) home.DoAnimIncreaseGem(coins);
        else GameData.IncreaseCoin(coins, ShopGrants.ITEM);
        home?.UpdateSpecialOfferAvailability();
    }
}
