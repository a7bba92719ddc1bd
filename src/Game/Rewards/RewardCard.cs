/*
 * Create builds an empty card, and Show must then fill it before PlayBonusEffect can run, as the
 * effect counts up from the quantity Show stored. The card only displays amounts: the doubled
 * claim changes its text, while the paying is done by RewardGrant. Both tweens of the effect run
 * on unscaled time, so they still play when the game's time scale is zero.
 */
using System.Globalization;
using System.Numerics;
using Pairfall.Engine.Scenes;
using Pairfall.Engine.Tweens;
using Pairfall.Engine.UI;
using Pairfall.Engine.UI.Icons;
using Pairfall.Game.UI;

namespace Pairfall.Game.Rewards;

/// <summary>One reward card of the chest popup: the reward's picture, its amount "+N" and its name.</summary>
public sealed class RewardCard : Component
{
    public const float DefaultIconSize = 150f;
    public const float WIDTH = 220f;
    public const float HEIGHT = 300f;

    public Image icon = null!;
    public TextLabel quantityText = null!;
    public TextLabel nameText = null!;
    public int quantity;

    public RectTransform Rect => (RectTransform)Transform;

    public static RewardCard Create(RectTransform parent)
    {
        var face = Ui.CreateImage("RewardCard", parent, new Vector2(WIDTH, HEIGHT), Widgets.SpriteOf(UiSprites.PanelInset), Look.PanelInset);
        face.RaycastTarget = false;
        var card = face.GameObject.AddComponent<RewardCard>();
        card.icon = Widgets.Icon(face.RectTransform, "icon_gift", DefaultIconSize);
        card.icon.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(DefaultIconSize, DefaultIconSize), new Vector2(0f, -20f), new Vector2(0.5f, 1f));
        card.quantityText = Widgets.Title(face.RectTransform, "Quantity", "+0", 58f, Look.Ink, new Vector2(WIDTH, 70f));
        card.quantityText.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(WIDTH, 70f), new Vector2(0f, 44f), new Vector2(0.5f, 0f));
        card.nameText = Widgets.Label(face.RectTransform, "Name", "", 32f, Look.InkSoft, new Vector2(WIDTH, 40f));
        card.nameText.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(WIDTH, 40f), new Vector2(0f, 10f), new Vector2(0.5f, 0f));
        return card;
    }

    /// <summary>Shows a reward: its picture fitted into the 150 square (by the sprite's shape), "+amount".</summary>
    public void Show(string key, int amount)
    {
        quantity = amount;
        icon.Sprite = Widgets.SpriteOf(RewardKeys.IconOf(key));
        // Without a sprite the size falls back to 1 by 1, which fits as a full 150 square.
        icon.RectTransform.SizeDelta = FitSize(icon.Sprite?.Width ?? 1, icon.Sprite?.Height ?? 1);
        nameText.Text = RewardKeys.LabelOf(key);
        SetQuantityText(amount);
    }

    /// <summary>
    /// The longer side becomes 150 and the other keeps the ratio: 200 by 100 gives 150 by 75, and
    /// 100 by 200 gives 75 by 150. A square takes the second branch and fills both sides.
    /// </summary>
    public static Vector2 FitSize(float w, float h) =>
        w > h ? new Vector2(DefaultIconSize, h * DefaultIconSize / w) : new Vector2(w * DefaultIconSize / h, DefaultIconSize);

    public void SetQuantityText(int value) => quantityText.Text = "+" + value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The doubled claim: the icon pulses while the amount counts up to twice itself over 0.3 s.</summary>
    public void PlayBonusEffect()
    {
        // Two yoyo loops of 0.15 s, up and back, so the pulse ends together with the 0.3 s count.
        icon.RectTransform.TweenScale(1.2f, 0.15f).SetLoops(2, LoopType.Yoyo).SetUnscaled();
        // The quantity field keeps the single amount, so playing the effect again counts over the
        // same range instead of doubling further.
        int from = quantity, to = quantity * 2;
        Tween.Float(0f, 1f, 0.3f, t => SetQuantityText(CountValue(from, to, t))).SetEase(Ease.Linear).SetUnscaled().SetTarget(this)
            .OnComplete(() => SetQuantityText(to));
    }

    /// <summary>
    /// The cast drops the fraction, so from 5 to 10 the halfway value 7.5 shows as 7. Clamping
    /// keeps an overshooting fraction from passing either end.
    /// </summary>
    public static int CountValue(int from, int to, float fraction) => (int)(from + (to - from) * Math.Clamp(fraction, 0f, 1f));
}
