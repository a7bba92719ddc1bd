/*
 * Shows one card with two faces: a text telling what the bank will give, and a fill bar with a
 * claim button. Create builds both faces once and fills every reference, and UpdateUI then picks
 * the face and writes its texts from the static pass progress. The card grants nothing itself: a
 * tap on the button runs Claimed, which the pass manager sets in Attach. After a successful claim
 * the manager calls UpdateUI again through UpdateCheckPoints, which brings the bar and the button
 * up to date.
 */
using System.Numerics;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Scenes;
using Pairfall.Engine.UI;
using Pairfall.Engine.UI.Icons;
using Pairfall.Game.UI;
using Pairfall.MatchPass.Data;
using Pairfall.MatchPass.Missions;
using Pairfall.MatchPass.Progress;

namespace Pairfall.Game.Pass;

/// <summary>
/// The bonus bank at the end of the pass: before every check point is complete it tells what it will give;
/// after, it fills with won levels and exchanges 15 of them for 100 coins.
/// </summary>
public sealed class MatchPassBonusBank : Component
{
    /// <summary>
    /// Only the height is the bank's own; the width comes from the check point rows, so the card
    /// lines up with them.
    /// </summary>
    public const float Height = 330f;

    /// <summary>
    /// This panel and ClaimPanel lie over each other on the same card, and UpdateUI keeps exactly
    /// one of them active.
    /// </summary>
    public RectTransform BenefitPanel = null!;
    public RectTransform ClaimPanel = null!;
    public TextLabel BenefitText = null!;
    public TextLabel MissionText = null!;
    public TextLabel ProgressText = null!;
    public Image Fill = null!;
    public Button ClaimButton = null!;
    public Image LockImage = null!;
    public BlinkEffect Blink = null!;

    /// <summary>Where the claim button goes (the pass controller).</summary>
    public Action? Claimed;

    /// <summary>
    /// The cast holds because Create puts the component on the card image's own object.
    /// </summary>
    public RectTransform Rect => (RectTransform)Transform;

    /// <summary>A solid warm card, so the check points' line behind it does not show through.</summary>
    private static readonly Color BankFace = Color.Lerp(Look.PanelInset, Look.Gold, 0.45f) with { A = 1f };

    /// <summary>
    /// The component must be made here: the fields declared with null! have no value until this
    /// method has run, and UpdateUI reads them without checks.
    /// </summary>
    public static MatchPassBonusBank Create(RectTransform parent)
    {
        var card = Ui.CreateImage("BonusBank", parent, new Vector2(MatchPassCheckPointMono.Width, Height), SpriteLibrary.Get(UiSprites.PanelInset), BankFace);
        var bank = card.GameObject.AddComponent<MatchPassBonusBank>();
        var body = card.RectTransform;
        var piggy = Widgets.Icon(body, "icon_piggy", 170f);
        piggy.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(170f, 170f), new Vector2(40f, 20f), new Vector2(0f, 0.5f));
        // The name's own yellow reads over the card through a dark outline.
        var title = Widgets.Title(body, "Title", MatchPassConstant.BonusBankName, 50f, Look.StarOutline, new Vector2(560f, 70f));
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(560f, 70f), new Vector2(80f, -20f));

        bank.BenefitPanel = Ui.CreateRect("Benefit", body);
        bank.BenefitPanel.Stretch();
        bank.BenefitText = Widgets.Label(bank.BenefitPanel, "BenefitText", "", 34f, Look.Ink, new Vector2(580f, 180f));
        bank.BenefitText.Wrap = true;
        bank.BenefitText.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(580f, 180f), new Vector2(100f, -30f));
        bank.LockImage = Widgets.Icon(bank.BenefitPanel, "icon_lock", 80f);
        bank.LockImage.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(80f, 80f), new Vector2(150f, -50f));

        bank.ClaimPanel = Ui.CreateRect("Claim", body);
        bank.ClaimPanel.Stretch();
        bank.MissionText = Widgets.Label(bank.ClaimPanel, "MissionText", "", 32f, Look.Ink, new Vector2(560f, 90f));
        bank.MissionText.Wrap = true;
        bank.MissionText.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(560f, 90f), new Vector2(80f, -95f));
        var track = Ui.CreateImage("Track", bank.ClaimPanel, Vector2.Zero, SpriteLibrary.Get(UiSprites.Pill), Look.Track);
        track.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(360f, 56f), new Vector2(-10f, 60f));
        bank.Fill = Ui.CreateImage("Fill", track.RectTransform, Vector2.Zero, SpriteLibrary.Get(UiSprites.Pill), Look.Green);
        bank.Fill.RectTransform.Stretch();
        // The filled type lets UpdateUI show progress through FillAmount while the image itself
        // stays stretched over the whole track.
        bank.Fill.Type = ImageType.Filled;
        bank.ProgressText = Widgets.Title(track.RectTransform, "Progress", "0/15", 38f, Look.Ink, new Vector2(300f, 50f));
        bank.ProgressText.RectTransform.Stretch();
        // The button takes no handler here; its listener is added below, once it has been placed.
        bank.ClaimButton = Widgets.TextButton(bank.ClaimPanel, "ClaimBank", "Claim", Look.Green, new Vector2(220f, 100f), null, 46f).GreyWhenDisabled();
        bank.ClaimButton.Rect().Place(new Vector2(1f, 0f), new Vector2(220f, 100f), new Vector2(-130f, 88f));
        // Claimed is read at the moment of the tap, so it may be set after Create. While it is
        // null, a tap does nothing.
        bank.ClaimButton.OnClick.AddListener(() => bank.Claimed?.Invoke());
        bank.Blink = BlinkEffect.AddTo(body, MatchPassCheckPointMono.Width);
        return bank;
    }

    /// <summary>Shows the bank as it stands, given whether every check point is complete.</summary>
    public void UpdateUI(bool allComplete, int? checkPointCount)
    {
        // The progress is read afresh on each call, so the caller only has to call again after a
        // change.
        var progress = MatchPassProgression.Progress;
        ClaimPanel.GameObject.SetActive(allComplete);
        BenefitPanel.GameObject.SetActive(!allComplete);
        if (allComplete)
        {
            MissionText.Text = BonusBank.GetTextMission();
            ProgressText.Text = BonusBank.ProgressText(progress);
            Fill.FillAmount = BonusBank.Fill(progress);
            // The button greys out until a claim is ready, and the manager still checks the
            // outcome of the claim itself.
            ClaimButton.Interactable = BonusBank.ClaimBonusBankReady(progress);
        }
        else BenefitText.Text = BonusBank.GetTextBenefit(checkPointCount);
    }
}
