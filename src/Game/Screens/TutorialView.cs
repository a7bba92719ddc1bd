using System.Numerics;
using Pairfall.Engine.Scenes;
using Pairfall.Engine.UI;
using Pairfall.Engine.UI.Icons;
using Pairfall.Game.UI;

namespace Pairfall.Game.Screens;

/// <summary>
/// The tutorial's pieces on the in-level screen: level 0's instruction panel, compliment and pointing hand
/// (on a layer over the whole screen), and the booster tutorials' dimming layer, hands and text boxes, which
/// live among the booster buttons so that the highlighted button can be lifted above the dimming.
/// </summary>
public sealed class TutorialView
{
    public const float HAND_SIZE = 210f;

    // Where the fingertip is on the hand icon (fraction of its box, y up): the hand hangs from that point.
    private static readonly Vector2 FingerTip = new(0.42f, 0.9f);

    public RectTransform Layer { get; private init; } = null!;

    public CanvasGroup TutInstruction { get; private init; } = null!;

    public TextLabel TextTutInstruction { get; private init; } = null!;

    public Image Compliment { get; private init; } = null!;

    public RectTransform HandTransform { get; private init; } = null!;

    public Image HandImage { get; private init; } = null!;

    public CanvasGroup BoosterTutCanvasgroup { get; private init; } = null!;

    public RectTransform TutHandHint { get; private init; } = null!;

    public RectTransform TutHandFreeze { get; private init; } = null!;

    public RectTransform TutHintInstruction { get; private init; } = null!;

    public RectTransform TutFreezeInstruction { get; private init; } = null!;

    /// <summary>The hint and freeze buttons, whose sibling places the booster tutorials change.</summary>
    public RectTransform HintButton { get; private init; } = null!;

    public RectTransform FreezeButton { get; private init; } = null!;

    public static TutorialView Build(StateGame game)
    {
        var layer = Ui.CreateRect("TutorialLayer", game.Root, Vector2.Zero);
        layer.Stretch();

        var instructionHolder = Ui.CreateRect("TutInstruction", layer, Vector2.Zero);
        instructionHolder.Place(new Vector2(0.5f, 0f), new Vector2(900f, 190f), new Vector2(0f, 420f), new Vector2(0.5f, 0f));
        var instruction = instructionHolder.GameObject.AddComponent<CanvasGroup>();
        instruction.BlocksRaycasts = false;
        var panel = Widgets.Panel(instructionHolder, "Box", new Vector2(900f, 190f));
        ((RectTransform)panel.Transform.Parent!).Stretch();
        panel.RaycastTarget = false;
        var text = Widgets.Label(panel.RectTransform, "Text", "", 58f, Look.Ink);
        text.RectTransform.Stretch();
        text.RectTransform.OffsetMin = new Vector2(40f, 24f);
        text.RectTransform.OffsetMax = new Vector2(-40f, -20f);
        text.AutoSize = true;
        text.MinFontSize = 34f;
        instructionHolder.GameObject.SetActive(false);

        var compliment = Ui.CreateImage("Compliment", layer, Vector2.Zero, SpriteLibrary.Get(UiSprites.Button), Look.Ribbon);
        compliment.RaycastTarget = false;
        compliment.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(620f, 190f), new Vector2(0f, 120f));
        var cheer = Widgets.Title(compliment.RectTransform, "Text", "Great!", 110f, Look.RibbonDark);
        cheer.RectTransform.Stretch();
        cheer.RectTransform.OffsetMin = new Vector2(20f, 22f);
        foreach (float side in new[] { -1f, 1f })
        {
            var star = Widgets.Icon(compliment.RectTransform, "icon_star", 130f);
            star.RectTransform.Place(new Vector2(side < 0 ? 0f : 1f, 0.5f), new Vector2(130f, 130f), new Vector2(side * 20f, 40f));
        }
        compliment.GameObject.SetActive(false);

        var hand = Widgets.Icon(layer, "icon_hand", HAND_SIZE);
        hand.GameObject.Name = "Hand";
        hand.RectTransform.Place(Vector2.Zero, new Vector2(HAND_SIZE, HAND_SIZE), Vector2.Zero, FingerTip);
        hand.GameObject.SetActive(false);

        // Booster tutorials: among the buttons, so that sibling order puts the chosen one above the dimming.
        var boosters = game.Hint.Rect.Parent as RectTransform ?? game.Root;
        var dimImage = Ui.CreateImage("BoosterTutDim", boosters, Vector2.Zero, null, Look.Ink with { A = 0.7f });
        dimImage.RectTransform.Stretch(-4000f);
        // A raycast target: taps on the heap land on the dimming while the tutorial waits for the button.
        dimImage.RaycastTarget = true;
        var dim = dimImage.GameObject.AddComponent<CanvasGroup>();
        dimImage.GameObject.SetActive(false);

        var hintHand = BoosterHand(boosters, "TutHandHint", game.Hint.Rect);
        var freezeHand = BoosterHand(boosters, "TutHandFreeze", game.Freeze.Rect);
        var hintText = BoosterText(boosters, "TutHintInstruction", "Tap the <color=#9A5A00>Hint</color> and a pair matches itself!", new Vector2(1f, 0f));
        var freezeText = BoosterText(boosters, "TutFreezeInstruction", "Tap the <color=#1E64A8>Freeze</color> to stop the clock for 10 seconds!", new Vector2(1f, 0f));

        return new TutorialView
        {
            Layer = layer,
            TutInstruction = instruction,
            TextTutInstruction = text,
            Compliment = compliment,
            HandTransform = hand.RectTransform,
            HandImage = hand,
            BoosterTutCanvasgroup = dim,
            TutHandHint = hintHand,
            TutHandFreeze = freezeHand,
            TutHintInstruction = hintText,
            TutFreezeInstruction = freezeText,
            HintButton = game.Hint.Rect,
            FreezeButton = game.Freeze.Rect,
        };
    }

    // A hand above a button, its finger pointing down at it.
    private static RectTransform BoosterHand(RectTransform boosters, string name, RectTransform button)
    {
        var hand = Widgets.Icon(boosters, "icon_hand", HAND_SIZE);
        hand.GameObject.Name = name;
        var rt = hand.RectTransform;
        rt.Place(button.AnchorMin, new Vector2(HAND_SIZE, HAND_SIZE), button.AnchoredPosition + new Vector2(0f, 70f), FingerTip);
        // Turned about the fingertip: the hand hangs above the button and points down at it.
        rt.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        hand.GameObject.SetActive(false);
        return rt;
    }

    private static RectTransform BoosterText(RectTransform boosters, string name, string message, Vector2 pivot)
    {
        var box = Widgets.Panel(boosters, name, new Vector2(560f, 200f));
        var holder = (RectTransform)box.Transform.Parent!;
        holder.Pivot = pivot;
        box.RaycastTarget = false;
        var text = Widgets.Label(box.RectTransform, "Text", message, 50f, Look.Ink);
        text.RectTransform.Stretch();
        text.RectTransform.OffsetMin = new Vector2(30f, 20f);
        text.RectTransform.OffsetMax = new Vector2(-30f, -16f);
        text.AutoSize = true;
        text.MinFontSize = 30f;
        holder.GameObject.SetActive(false);
        return holder;
    }
}
