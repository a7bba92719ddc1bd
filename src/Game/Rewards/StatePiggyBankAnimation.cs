/*
 * Plays the coin scene between a won level and the star multiplier, and adds the level's coins to
 * the piggy bank. OnEnter checks whether the bank is full, then either raises the stored progress
 * and runs FillAnimation or leaves it alone and runs OverflowAnimation. Both queue ten FlyCoin and
 * ten Punch calls as delayed tweens targeted at this state, so a new entry can cancel what an
 * earlier one left. A last delayed call closes the popup and loads the next one.
 */
using System.Globalization;
using System.Numerics;
using Pairfall.Engine.Tweens;
using Pairfall.Engine.UI;
using Pairfall.Engine.UI.Icons;
using Pairfall.Game.Audio;
using Pairfall.Game.Screens;
using Pairfall.Game.UI;

namespace Pairfall.Game.Rewards;

/// <summary>
/// "StatePiggyBankAnimation": after a won level coins drop into the piggy bank (50 of them, counted in fives);
/// a full bank lets them fly past. Then the star multiplier opens.
/// </summary>
public sealed class StatePiggyBankAnimation : GameState
{
    /// <summary>
    /// Seconds until the popup closes itself. When filling, the last coin leaves at 1.8 s and lands
    /// at 2.6 s, so a shorter time could cut off the end of the count.
    /// </summary>
    public const float DURATION = 3.2f;

    /// <summary>
    /// Coin pictures kept for reuse; an inactive one is free. FlyCoin switches them off when their
    /// flight ends.
    /// </summary>
    private readonly List<Image> _coinPool = [];

    public RectTransform Front = null!;
    public RectTransform Back = null!;
    public RectTransform CounterHolder = null!;
    public TextLabel PiggyQuantity = null!;
    public RectTransform CoinParent = null!;
    /// <summary>
    /// Flight points measured from the lower left corner of the root, matching the zero anchor
    /// FlyCoin places coins with. Init works them out.
    /// </summary>
    public Vector2 InsidePB, OutsidePB, RightBorder, LeftBorder;
    public int quantityFrom;

    protected override void BuildLayout()
    {
        canvasGroup = GameObject.AddComponent<CanvasGroup>();
        AddBackdrop();
        var panel = AddCentredPanel(new Vector2(900f, 900f), 60f);
        var glow = Ui.CreateImage("Glow", panel, Vector2.Zero, Widgets.SpriteOf(UiSprites.Glow), Palette.Pink with { A = 0.6f });
        glow.RaycastTarget = false;
        glow.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(900f, 900f), new Vector2(0f, 40f));
        var back = Widgets.Icon(panel, "icon_piggy", 460f);
        // A dark, faint and slightly larger copy, shifted from the front picture and created
        // before it, so it shows as a shadow behind.
        back.Color = Look.DarkOf(Look.White) with { A = 0.35f };
        back.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(470f, 470f), new Vector2(8f, 30f));
        Back = back.RectTransform;
        var front = Widgets.Icon(panel, "icon_piggy", 460f);
        front.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(460f, 460f), new Vector2(0f, 40f));
        Front = front.RectTransform;
        var title = Widgets.Title(panel, "Title", "Piggy bank", 80f, Look.RedDark, new Vector2(800f, 110f));
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(800f, 110f), new Vector2(0f, -20f));

        var counter = Widgets.Counter(panel, "Counter", "icon_coin", "0", 330f, out _);
        CounterHolder = (RectTransform)counter.Transform.Parent!;
        CounterHolder.Place(new Vector2(0.5f, 0f), new Vector2(330f, 92f), new Vector2(30f, 90f));
        PiggyQuantity = counter;

        // Hangs from Root and fills it, not the panel, so coin positions share the space whose
        // size Init measures.
        CoinParent = Ui.CreateRect("Coins", Root, Vector2.Zero);
        CoinParent.Stretch();
    }

    public override void Init()
    {
        base.Init();
        var size = Root.Rect.Size;
        // On a 1080 × 1920 root this gives (540, 1120) for the bank and (540, 1480) for the point
        // above it; the borders lie 80 units outside the left and right edges.
        InsidePB = size * 0.5f + new Vector2(0f, 160f);
        OutsidePB = size * 0.5f + new Vector2(0f, 520f);
        RightBorder = new Vector2(size.X + 80f, size.Y * 0.5f + 300f);
        LeftBorder = new Vector2(-80f, size.Y * 0.5f + 300f);
    }

    public override void OnEnter(bool isAnim)
    {
        // Run again on each entry so that the flight points fit the root's present size before any
        // coin is queued.
        Init();
        // Drops delayed calls from an earlier showing; a leftover closing call would end this one
        // too soon.
        Tween.KillTweensOf(this);
        if (PiggyBankController.IsFull())
        {
            PiggyQuantity.Text = "FULL";
            OverflowAnimation();
        }
        else
        {
            PiggyBankController.IncreaseProgress(PiggyBankController.PER_LEVEL);
            // Works back from the stored progress, so it must follow the increase. With 50 per
            // level and 120 in the bank, progress becomes 170, the count starts at 120 and the
            // tenth drop shows 170.
            quantityFrom = PiggyBankController.GetPiggybankProgress() - PiggyBankController.PER_LEVEL;
            PiggyQuantity.Text = quantityFrom.ToString(CultureInfo.InvariantCulture);
            FillAnimation();
        }
        FadeIn();
        base.OnEnter(isAnim);
        Tween.DelayedCall(DURATION, () =>
        {
            // Closes only if still on top, but the star multiplier is loaded either way.
            if (Manager?.TopPopup == this) Manager.ExitPopUp();
            Manager?.LoadPopup(ScreenNames.StarMultiple);
        }).SetTarget(this);
    }

    /// <summary>What the counter shows after the k-th of ten coin drops (k from 1): five more each time.</summary>
    public static int CounterAfter(int quantityFrom, int k) => quantityFrom + 5 * k;

    private void FillAnimation()
    {
        for (int i = 0; i < 10; i++)
        {
            // A copy made in each pass. The delayed call runs after the loop, when a captured i
            // would be 10 for every coin.
            int k = i + 1;
            Tween.DelayedCall(i * 0.2f, () => FlyCoin(RightBorder, InsidePB, null)).SetTarget(this);
            // Counts 0.65 s after the coin leaves, just before its 0.8 s flight ends: the first at
            // 0.65 s, the tenth at 2.45 s.
            Tween.DelayedCall((k - 1) * 0.2f + 0.65f, () =>
            {
                PiggyQuantity.Text = CounterAfter(quantityFrom, k).ToString(CultureInfo.InvariantCulture);
                Punch("Pick Coin 3");
            }).SetTarget(this);
        }
    }

    private void OverflowAnimation()
    {
        for (int i = 0; i < 10; i++)
        {
            Tween.DelayedCall(i * 0.2f, () => FlyCoin(RightBorder, OutsidePB, LeftBorder)).SetTarget(this);
            // Timed to the end of the first leg, when the coin turns away above the bank. The
            // counter keeps showing FULL.
            Tween.DelayedCall(i * 0.2f + 0.8f, () => Punch("Button Click")).SetTarget(this);
        }
    }

    private void Punch(string sound)
    {
        // Finishes any punch still running, so the new one starts from the resting scale and the
        // sizes can't build up.
        Front.CompleteTweens();
        Back.CompleteTweens();
        CounterHolder.CompleteTweens();
        AudioSystem.playEffect(sound, 1f);
        Front.TweenPunchScale(0.06f, 0.15f, 1, 1f).SetUnscaled();
        Back.TweenPunchScale(0.06f, 0.15f, 1, 1f).SetUnscaled();
        CounterHolder.TweenPunchScale(0.06f, 0.15f, 1, 1f).SetUnscaled();
    }

    /// <summary>
    /// Sends one coin along an arc to its target in 0.8 s. With no further point it is then hidden;
    /// otherwise it goes on to that point for another 0.8 s first.
    /// </summary>
    private void FlyCoin(Vector2 from, Vector2 to, Vector2? thenTo)
    {
        // A coin leaves every 0.2 s and a filling flight takes 0.8 s, so early coins are free
        // again before the last ones start.
        var coin = _coinPool.Find(c => !c.GameObject.ActiveSelf);
        if (coin is null)
        {
            coin = Widgets.Icon(CoinParent, "icon_coin", 96f);
            coin.GameObject.Name = "PiggyCoin";
            _coinPool.Add(coin);
        }
        coin.GameObject.SetActive(true);
        var rt = coin.RectTransform;
        rt.Place(Vector2.Zero, new Vector2(96f, 96f), from, new Vector2(0.5f, 0.5f));
        rt.LocalScale = Vector3.One;
        var mid = CoinArc.Middle(from, to, 250f);
        Tween.Float(0f, 1f, 0.8f, t => rt.AnchoredPosition = CoinArc.At(from, mid, to, t))
            .SetEase(thenTo is null ? Ease.OutSine : Ease.InSine).SetUnscaled().SetTarget(this)
            .OnComplete(() =>
            {
                if (thenTo is { } last) rt.TweenAnchorPos(last, 0.8f).SetUnscaled().OnComplete(() => coin.GameObject.SetActive(false));
                else coin.GameObject.SetActive(false);
            });
    }

    public override void OnExit(bool isAnim)
    {
        base.OnExit(isAnim);
        FadeOut(isAnim);
    }
}
