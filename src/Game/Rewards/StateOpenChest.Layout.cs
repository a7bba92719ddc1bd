/*
 * Builds the chest popup's widgets and fills its row of reward cards. BuildLayout creates the
 * panel, the pictures, the card row and the claim buttons, and wires the buttons to click handlers
 * of this class. SpawnRewardCards then shows one card per reward, taking cards from _cardPool
 * through TakeCard. BuildLayout has to run first, because new cards are parented to
 * CanvasGroupReward, which is null until then.
 */
using System.Numerics;
using Pairfall.Engine.Tweens;
using Pairfall.Engine.UI;
using Pairfall.Engine.UI.Icons;
using Pairfall.Game.Screens;
using Pairfall.Game.UI;

namespace Pairfall.Game.Rewards;

public sealed partial class StateOpenChest
{
    public const float CARD_SPACING = 30f;

    public Button buttonClaimBonus = null!;
    public Button buttonClaim = null!;
    public Button buttonClaim2 = null!;
    public Image ImageChest = null!;
    public Image ImageChest2 = null!;
    public Image StarBadge = null!;
    public RectTransform CanvasGroupReward = null!;
    public CanvasGroup PanelGroup = null!;
    public TextLabel Title = null!;
    public Image Light = null!;
    /// <summary>
    /// The cards on show, where index i matches reward i; hidden cards stay only in _cardPool.
    /// </summary>
    public readonly List<RewardCard> rewardCards = [];

    protected override void BuildLayout()
    {
        durationIn = 0.4f;
        durationOut = 0.4f;
        canvasGroup = GameObject.AddComponent<CanvasGroup>();
        AddBackdrop();
        var size = new Vector2(900f, 1060f);
        var panel = AddCentredPanel(size, 20f);
        PanelGroup = panel.GameObject.AddComponent<CanvasGroup>();

        var face = Widgets.Panel(panel, "Background", size);
        ((RectTransform)face.Transform.Parent!).Stretch();
        var body = face.RectTransform;
        Title = Widgets.Ribbon(body, "Chest", 620f, Look.RibbonReward);
        // The light turns behind the chest, inside the panel.
        Light = Ui.CreateImage("Light", body, Vector2.Zero, Widgets.SpriteOf(UiSprites.Rays), Palette.Star with { A = 0.9f });
        Light.RaycastTarget = false;
        Light.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(640f, 640f), new Vector2(0f, -260f), new Vector2(0.5f, 0.5f));
        // One full turn takes 12 seconds, 30 degrees a second. Linear easing keeps the speed even
        // where one loop meets the next, and unscaled time keeps it turning while game time is
        // stopped.
        Light.RectTransform.TweenLocalRotateBy(new Vector3(0f, 0f, 360f), 12f).SetEase(Ease.Linear).SetLoops(-1).SetUnscaled().SetId(LIGHT_ID);

        ImageChest = Widgets.Icon(body, "icon_chest", 320f);
        ImageChest.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(320f, 320f), new Vector2(0f, -260f), new Vector2(0.5f, 0.5f));
        // Being a child of ImageChest, the badge moves, scales and hides with it, and does not
        // follow ImageChest2.
        StarBadge = Widgets.Icon(ImageChest.RectTransform, "icon_star", 130f);
        StarBadge.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(130f, 130f), new Vector2(0f, -40f));
        ImageChest2 = Widgets.Icon(body, "icon_gift", 320f);
        ImageChest2.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(320f, 320f), new Vector2(0f, -260f), new Vector2(0.5f, 0.5f));

        CanvasGroupReward = Ui.CreateRect("Rewards", body, Vector2.Zero);
        CanvasGroupReward.Place(new Vector2(0.5f, 1f), new Vector2(840f, RewardCard.HEIGHT), new Vector2(0f, -600f), new Vector2(0.5f, 0.5f));

        buttonClaim = Widgets.TextButton(body, "Claim", "Claim", Look.Green, new Vector2(480f, 160f), null, 70f);
        buttonClaim.DefaultFocus = true;
        buttonClaim.Rect().Place(new Vector2(0.5f, 0f), new Vector2(480f, 160f), new Vector2(0f, 70f));
        buttonClaim.OnClick.AddListener(OnClaimClick);

        // This button and the bonus button form a pair side by side, spanning about -380 to -80
        // and -70 to 380. buttonClaim covers the middle, -240 to 240, so it overlaps both and
        // cannot be shown along with them.
        buttonClaim2 = Widgets.TextButton(body, "ClaimPlain", "Claim", Look.Blue, new Vector2(300f, 150f), null, 60f);
        buttonClaim2.DefaultFocus = true;
        buttonClaim2.Rect().Place(new Vector2(0.5f, 0f), new Vector2(300f, 150f), new Vector2(-230f, 72f));
        buttonClaim2.OnClick.AddListener(OnClaimClick);

        buttonClaimBonus = Widgets.TextButton(body, "ClaimBonus", "Claim x2", Look.Green, new Vector2(450f, 160f), "icon_video", 56f).GreyWhenDisabled();
        buttonClaimBonus.Rect().Place(new Vector2(0.5f, 0f), new Vector2(450f, 160f), new Vector2(155f, 70f));
        buttonClaimBonus.OnClick.AddListener(OnClaimBonusClick);
    }

    /// <summary>Lays the cards out in a centred row, in the rewards' order.</summary>
    public void SpawnRewardCards(IReadOnlyList<(string Name, int Amount)> map)
    {
        // Hiding every pooled card first makes them all free for TakeCard, so repeated calls reuse
        // cards.
        foreach (var card in _cardPool) card.GameObject.SetActive(false);
        rewardCards.Clear();
        float step = RewardCard.WIDTH + CARD_SPACING;
        // Centres the row on 0: one card sits at 0, two at -step/2 and +step/2, three at -step, 0
        // and +step. An empty list places none.
        float x0 = -(map.Count - 1) * step * 0.5f;
        for (int i = 0; i < map.Count; i++)
        {
            var card = TakeCard();
            // A reused card may still carry a scale from its last showing.
            card.Rect.LocalScale = Vector3.One;
            card.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(RewardCard.WIDTH, RewardCard.HEIGHT), new Vector2(x0 + i * step, 0f));
            card.Show(map[i].Name, map[i].Amount);
            rewardCards.Add(card);
        }
    }

    /// <summary>
    /// An inactive card counts as free. The card is activated before it is returned, otherwise the
    /// next call would hand out the same one again.
    /// </summary>
    private RewardCard TakeCard()
    {
        var card = _cardPool.Find(c => !c.GameObject.ActiveSelf);
        if (card is null)
        {
            card = RewardCard.Create(CanvasGroupReward);
            _cardPool.Add(card);
        }
        card.GameObject.SetActive(true);
        return card;
    }

    /// <summary>The picture of a reward or chest key.</summary>
    public static Sprite? GetSpriteByKey(string key) => Widgets.SpriteOf(RewardKeys.IconOf(key));
}
