using System.Globalization;
using System.Numerics;
using Pairfall.Engine.Tweens;
using Pairfall.Engine.UI;
using Pairfall.Game.Level;
using Pairfall.Game.Match;
using Pairfall.Game.UI;

namespace Pairfall.Game.Screens;

/// <summary>
/// "NewPackProgress": the bar towards the next pack fills with the level just won. When it is full the pack
/// unlocks at once (its models join the object lists for the very next level) and "NewPack" shows them.
/// </summary>
public sealed class StateNewPackProgress : GameState
{
    public const float FILL_DELAY = 1f;
    public const float FILL_SECONDS = 1f;
    /// <summary>
    /// Counted from entry, like FILL_DELAY. The fill ends at 1 + 1 = 2 seconds, so the finished bar
    /// stays for about 0.2 seconds; a longer fill needs a longer wait here.
    /// </summary>
    public const float NEXT_SECONDS = 2.2f;
    /// <summary>
    /// Only the height changes between HolderFrom and HolderTo. The width comes from the anchors,
    /// so x stays 0.
    /// </summary>
    public static readonly Vector2 HolderFrom = new(0f, 10f);
    public static readonly Vector2 HolderTo = new(0f, 150f);

    public RectTransform Holder = null!;
    public CanvasGroup ProgressGroup = null!;
    public Image Bar = null!;
    public TextLabel PercentText = null!;

    /// <summary>
    /// Number of the current entry. The fill and the delayed step keep the number they started with
    /// and compare it before acting.
    /// </summary>
    private int _session;

    protected override void BuildLayout()
    {
        canvasGroup = GameObject.AddComponent<CanvasGroup>();
        AddBackdrop();
        var size = new Vector2(860f, 640f);
        var face = AddPanelFace(size, 40f);
        var body = face.RectTransform;
        Widgets.Ribbon(body, "New pack", 560f, Look.RibbonReward);

        var gift = Widgets.Icon(body, "icon_gift", 200f);
        gift.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(200f, 200f), new Vector2(0f, -80f));
        var sparkle = Widgets.Icon(body, "icon_sparkle", 90f);
        sparkle.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(90f, 90f), new Vector2(110f, -90f));
        sparkle.GameObject.AddComponent<LightEffect>().randomRange = 40f;
        var line = Widgets.Label(body, "Message", "New objects are on their way!", 48f, Look.Ink, new Vector2(760f, 70f));
        line.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(760f, 70f), new Vector2(0f, -300f));

        // The holder grows open from its middle; the bar inside fades in.
        Holder = Ui.CreateRect("ProgressHolder", body, Vector2.Zero);
        Holder.AnchorMin = new Vector2(0.08f, 0f);
        Holder.AnchorMax = new Vector2(0.92f, 0f);
        Holder.Pivot = new Vector2(0.5f, 0.5f);
        Holder.AnchoredPosition = new Vector2(0f, 150f);
        Holder.SizeDelta = HolderFrom;
        ProgressGroup = Holder.GameObject.AddComponent<CanvasGroup>();
        Bar = Widgets.Bar(Holder, "Bar", Vector2.Zero, Look.Green, out var track);
        track.RectTransform.Stretch();
        PercentText = Widgets.Title(Holder, "Percent", "%0", 60f, Look.GreenDark, new Vector2(400f, 90f));
        PercentText.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(400f, 90f), new Vector2(0f, 4f));
    }

    public override void OnEnter(bool isAnim)
    {
        FadeIn();
        base.OnEnter(isAnim);
        // Read before UnlockNextPack, which resets this progress; afterwards the animation could
        // no longer tell where to start and end.
        int p = NewPackController.GetLevelProgressUnlockPack();
        // At least 1, so the divisions below never divide by zero.
        int l = Math.Max(1, NewPackController.LevelsToUnlockNewPack());
        // With p = 3 and l = 5 the bar runs from 0.4 to 0.6; with p = 5 it runs from 0.8 to 1 and
        // the pack unlocks.
        float from = (p - 1) / (float)l;
        float to = p / (float)l;
        ShowValue(from);

        // Tweens of an earlier entry are stopped before the start values are set, or they would go
        // on changing size and alpha.
        Tween.KillTweensOf(Holder);
        Tween.KillTweensOf(ProgressGroup);
        Holder.SizeDelta = Vector2.Zero;
        ProgressGroup.Alpha = 0f;
        Holder.TweenSizeDelta(HolderTo, 0.3f);
        // Waits for the 0.3 seconds the holder takes to open, so the bar appears inside a holder
        // of full height.
        ProgressGroup.TweenAlpha(1f, 0.3f).SetDelay(0.3f);

        // Done before the animation plays, so the unlock does not depend on the player staying
        // until the bar is full.
        if (to >= 1f) UnlockNextPack();

        int session = ++_session;
        Tween.Float(from, to, FILL_SECONDS, v => { if (session == _session) ShowValue(v); }).SetDelay(FILL_DELAY).SetTarget(this);
        Scene.Delayed.Schedule(NEXT_SECONDS, () =>
        {
            // Moves on only for the same entry and while this popup is on top, so a late call
            // can't close another screen.
            if (session != _session || Manager?.TopPopup != this) return;
            Manager.ExitPopUp();
            Manager.LoadPopup(ScreenNames.NewPack);
        });
    }

    /// <summary>Unlocks the next pack: the counters move on and its models become the featured list now.</summary>
    public static void UnlockNextPack()
    {
        NewPackController.ResetLevelProgressUnlockPack();
        NewPackController.IncreaseTotalPackUnlocked();
        // The running game's level is used when there is a game; otherwise the level comes from
        // the saved profile.
        int level = GameManager.HasInstance ? GameManager.I.CurrentLevel : Profile.GameData.GetCurrentLevel();
        NewPackController.OnPackUnlock(level);
        // Read after the increase, so it points at the pack just unlocked. When the names have run
        // out, the counters have still moved on but no list is loaded.
        int index = NewPackController.GetTotalPackUnlocked() - 1;
        if (index < 0 || index >= NewPackController.packNames.Count) return;
        ObjectLoader.InstanceOrNull?.UpDateTempPrefabs(NewPackController.packNames[index]);
    }

    public void ShowValue(float value)
    {
        // The bar and its number agree: neither goes below empty nor past full (opened with no level
        // towards the pack yet, the start value is below zero).
        value = Math.Clamp(value, 0f, 1f);
        Bar.FillAmount = value;
        PercentText.Text = Percent(value);
    }

    /// <summary>"%" and the value in hundredths, halves to the even neighbour.</summary>
    public static string Percent(float value) =>
        "%" + ((int)MathF.Round(value * 100f, MidpointRounding.ToEven)).ToString(CultureInfo.InvariantCulture);

    public override void OnExit(bool isAnim)
    {
        base.OnExit(isAnim);
        FadeOut(isAnim);
    }

    /// <summary>
    /// Returns the holder to its closed height, the same size BuildLayout gives it.
    /// </summary>
    public override void Init()
    {
        base.Init();
        Holder.SizeDelta = HolderFrom;
    }
}
