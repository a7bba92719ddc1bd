/*
 * Presents the items of a claimed reward over the screen. Create builds the canvas once, hidden,
 * and keeps it as Instance; each OnEnter reuses the same four slots. OnEnter fades the panel in,
 * fills the slots, then times the chest, the cards and the claim button. The button's own
 * CanvasGroup blocks claiming until its fade starts, and OnClaimClick then closes the panel
 * through OnExit, which turns the canvas off when its zoom ends.
 */
using System.Numerics;
using Pairfall.Engine.Scenes;
using Pairfall.Engine.Tweens;
using Pairfall.Engine.UI;
using Pairfall.Engine.UI.Icons;
using Pairfall.Engine.UI.Particles;
using Pairfall.Game.Pass;
using Pairfall.Game.UI;
using RaraDuziz.MatchPass;

namespace RaraDuziz.PanelClaimReward;

/// <summary>
/// The pass's claim panel: the items of one reward, in an open chest when there are several. The pass grants the
/// items before it marks the reward claimed, so by the time this panel shows they are the player's: the claim
/// button only puts the panel away, and nothing is granted twice.
/// </summary>
public sealed class PanelClaimReward : Component
{
    public const int SORT_ORDER = 900;
    /// <summary>
    /// Slots built by Layout, and so the number of items that can be seen: FillSlots shows the
    /// first four rewards.
    /// </summary>
    public const int SLOTS = 4;

    public const float ENTRY_SECONDS = 0.2f;
    /// <summary>
    /// Delays count from OnEnter. With several items the punch runs from 0.5 to 0.8 seconds, the
    /// chest opens within it at 0.65, the cards are out at 0.85 and the claim button fades in from
    /// 1.0 to 1.3.
    /// </summary>
    public const float PUNCH_DELAY = 0.5f;
    public const float OPEN_DELAY = 0.65f;
    /// <summary>
    /// With one item there is no chest to wait for: the card is out by about 0.21 seconds and the
    /// claim button fades in from 0.35 to 0.65.
    /// </summary>
    public const float OPEN_DELAY_SINGLE = 0.01f;
    public const float CLAIM_DELAY = 1f;
    public const float CLAIM_DELAY_SINGLE = 0.35f;

    public Canvas Canvas = null!;
    public CanvasGroup Group = null!;
    public RectTransform Panel = null!;
    public Image Chest = null!;
    public Image Light = null!;
    public Button ClaimButton = null!;
    public CanvasGroup ClaimGroup = null!;
    public RectTransform Cards = null!;
    public ParticleEmitter Particles = null!;
    public int ChestIndex { get; private set; }

    /// <summary>Sound 0 plays as the chest opens.</summary>
    public SoundList SoundList { get; } = PassSounds.ClaimPanelList();

    public RewardIconList RewardIconList { get; } = new();
    /// <summary>
    /// Filled once by Layout; later openings only switch the slots on or off and change their
    /// contents.
    /// </summary>
    public readonly List<(RectTransform Slot, Image Icon, TextLabel Quantity)> Slots = [];
    public IReadOnlyList<Reward> CurrentRewards { get; private set; } = [];

    /// <summary>
    /// Stays true during the closing animation, since the canvas is turned off only at its end.
    /// </summary>
    public bool IsShowing => Canvas.Enabled;

    public static PanelClaimReward? Instance { get; private set; }

    public static PanelClaimReward Create(Scene scene)
    {
        // Comes first because Layout takes its pictures from the sprite library.
        Widgets.EnsureSprites();
        var canvas = Ui.CreateCanvas(scene, "PanelClaimReward", SORT_ORDER);
        var panel = canvas.GameObject.AddComponent<PanelClaimReward>();
        panel.Canvas = canvas;
        panel.Group = canvas.GameObject.AddComponent<CanvasGroup>();
        panel.Layout(canvas.RectTransform);
        canvas.Enabled = false;
        Instance = panel;
        return panel;
    }

    private void Layout(RectTransform root)
    {
        var dim = Ui.CreateImage("Dim", root, Vector2.Zero, null, Look.Ink with { A = 0.85f });
        dim.RectTransform.Stretch();
        Panel = Ui.CreateRect("Panel", root, new Vector2(1000f, 1100f));
        Panel.Place(new Vector2(0.5f, 0.5f), new Vector2(1000f, 1100f), Vector2.Zero);
        Light = Ui.CreateImage("Light", Panel, Vector2.Zero, SpriteLibrary.Get(UiSprites.Rays), Look.Gold with { A = 0.7f });
        Light.RaycastTarget = false;
        Light.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(1100f, 1100f), new Vector2(0f, 200f));
        var title = Widgets.Title(Panel, "Title", "You got", 90f, Look.RibbonDark, new Vector2(900f, 120f));
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(900f, 120f), new Vector2(0f, -20f));
        Chest = Widgets.Icon(Panel, "icon_chest_open", 300f);
        Chest.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(300f, 300f), new Vector2(0f, 200f));
        Particles = PassSparkles.Burst(Panel);
        var row = Ui.CreateRect("Rewards", Panel, new Vector2(960f, 260f));
        Cards = row;
        row.Place(new Vector2(0.5f, 0.5f), new Vector2(960f, 260f), new Vector2(0f, -120f));
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.ChildAlignment = LayoutAlignment.MiddleCenter;
        // Four slots of 200 with three gaps of 40 make 920, which fits the 960 wide row.
        layout.Spacing = 40f;
        for (int i = 0; i < SLOTS; i++)
        {
            var slot = Ui.CreateRect("Slot" + i, row, new Vector2(200f, 240f));
            var card = Ui.CreateImage("Card", slot, Vector2.Zero, SpriteLibrary.Get(UiSprites.PanelInset), Look.White);
            card.RectTransform.Stretch();
            var icon = Widgets.Icon(slot, "icon_coin", 130f);
            icon.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(130f, 130f), new Vector2(0f, -20f));
            var quantity = Widgets.Title(slot, "Quantity", "", 60f, Look.Ink, new Vector2(200f, 80f));
            quantity.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(200f, 80f), new Vector2(0f, 20f));
            Slots.Add((slot, icon, quantity));
        }
        ClaimButton = Widgets.TextButton(Panel, "Claim", "Claim", Look.Green, new Vector2(480f, 160f), "icon_check", 70f);
        ClaimButton.DefaultFocus = true;
        ClaimButton.Rect().Place(new Vector2(0.5f, 0f), new Vector2(480f, 160f), new Vector2(0f, 60f));
        ClaimButton.OnClick.AddListener(OnClaimClick);
        // Separate from Group, so the button can stay invisible and locked while the rest of the
        // panel fades in.
        ClaimGroup = ClaimButton.GameObject.AddComponent<CanvasGroup>();
        PassButtons.UseCustomButtons(root);
    }

    /// <summary>
    /// Shows what a reward gave: several items come out of a chest that opens after a little punch, one item
    /// shows alone; the claim button comes in once the items are out.
    /// </summary>
    public void OnEnter(IReadOnlyList<Reward> rewards, int chestIndex)
    {
        CurrentRewards = rewards;
        ChestIndex = chestIndex;
        Enter();
        // Locks the button before the reveal is scheduled, so a tap can't close the panel before
        // the items are out.
        ClaimGroup.Alpha = 0f;
        ClaimGroup.Interactable = false;
        FillSlots(rewards);
        RevealRewards(rewards.Count);
    }

    private void Enter()
    {
        Canvas.Enabled = true;
        // A closing fade may still be running if the panel is reopened quickly, and would pull the
        // alpha back to zero.
        Tween.KillTweensOf(Group);
        Group.Alpha = 0f;
        Group.TweenAlpha(1f, ENTRY_SECONDS).SetEase(Ease.OutQuad).SetUnscaled();
        // Also stops the closing zoom, whose completion would turn the canvas off under the new
        // opening.
        Panel.KillTweens();
        Panel.LocalScale = new Vector3(0.9f);
        Panel.TweenScale(1f, ENTRY_SECONDS).SetEase(Ease.OutQuad).SetUnscaled();
        Light.RectTransform.KillTweens();
        Light.RectTransform.TweenLocalRotateBy(new Vector3(0f, 0f, 360f), 8f).SetEase(Ease.Linear).SetLoops(-1).SetUnscaled();
        Particles.Play();
    }

    /// <summary>
    /// Two rewards fill slots 0 and 1 and switch off 2 and 3, so nothing stays from an earlier
    /// opening. Object rewards get an empty amount.
    /// </summary>
    private void FillSlots(IReadOnlyList<Reward> rewards)
    {
        for (int i = 0; i < Slots.Count; i++)
        {
            var (slot, icon, quantity) = Slots[i];
            bool used = i < rewards.Count;
            slot.GameObject.SetActive(used);
            if (!used) continue;
            icon.Sprite = SpriteLibrary.Get(RewardIconList.GetRewardIcon(rewards[i]));
            quantity.Text = rewards[i].GetRewardType() == RewardType.Object ? "" : rewards[i].GetStringRewardFormat();
        }
    }

    // One item shows alone, sooner; several come out of the closed chest, which opens with sound 0 of the list.
    private void RevealRewards(int count)
    {
        // Any count other than one takes the chest route, including an empty list, which opens a
        // chest with no cards.
        bool single = count == 1;
        Chest.GameObject.SetActive(!single);
        // The last opening left the chest picture open, so it is closed again before the punch.
        Chest.Sprite = SpriteLibrary.Get(RewardIconList.GetChestRewardIcon(ChestIndex, isOpen: false));
        Chest.RectTransform.KillTweens();
        Chest.RectTransform.LocalScale = Vector3.One;
        Chest.RectTransform.TweenPunchScale(new Vector3(0f, -0.3f, 0f), 0.3f, 10, 1f).SetDelay(PUNCH_DELAY).SetUnscaled();
        Cards.KillTweens();
        // The cards stay at zero scale until the delayed call grows them.
        Cards.LocalScale = Vector3.Zero;
        // Four or more rewards use all the slots, and the row is then drawn at 0.8 of its size.
        float cardScale = count >= SLOTS ? 0.8f : 1f;
        // Drops the reveal and button fade of an earlier opening. The delayed call below is tagged
        // with ClaimGroup so that this one kill reaches both.
        Tween.KillTweensOf(ClaimGroup);
        Tween.DelayedCall(single ? OPEN_DELAY_SINGLE : OPEN_DELAY, () =>
        {
            // The sound plays for a single item too, though its chest is hidden.
            SoundList.PlaySound(0);
            Chest.Sprite = SpriteLibrary.Get(RewardIconList.GetChestRewardIcon(ChestIndex, isOpen: true));
            Cards.TweenScale(cardScale, 0.2f).SetUnscaled();
        }, unscaled: true).SetTarget(ClaimGroup);
        // The button accepts taps from the start of its fade, not from its end.
        ClaimGroup.TweenAlpha(1f, 0.3f).SetDelay(single ? CLAIM_DELAY_SINGLE : CLAIM_DELAY).SetUnscaled()
            .OnStart(() => ClaimGroup.Interactable = true);
    }

    public void OnClaimClick()
    {
        // Ignores taps while the panel is hidden, before the button has come in, and during
        // closing, when OnExit has locked it again; a double tap therefore closes once.
        if (!IsShowing || !ClaimGroup.Interactable) return;
        OnExit();
    }

    public void OnExit()
    {
        Tween.KillTweensOf(Group);
        Group.TweenAlpha(0f, 0.2f);
        ClaimGroup.Interactable = false;
        // The canvas has to stay on until the zoom has played. The light loops without end and is
        // stopped only here, once it is about to go out of sight.
        Panel.TweenScale(0.9f, 0.2f).SetEase(Ease.InQuad).SetUnscaled().OnComplete(() =>
        {
            Light.RectTransform.KillTweens();
            Particles.Stop(clear: true);
            Canvas.Enabled = false;
        });
    }

    protected override void OnDestroy()
    {
        // Only the current instance clears the reference, so destroying an older panel doesn't
        // lose a newer one.
        if (Instance == this) Instance = null;
    }
}
