using System.Numerics;
using Pairfall.Engine.Scenes;
using Pairfall.Engine.Tweens;
using Pairfall.Engine.UI;
using Pairfall.Engine.UI.Icons;
using Pairfall.Game.UI;

namespace Pairfall.Game.Pass;

/// <summary>
/// A speech bubble pointing at a reward: what a chest holds, or why a reward cannot be taken yet. It opens
/// above or below the point, towards the side with more room; any tap closes it.
/// </summary>
public sealed class MatchPassMessage : Component
{
#pragma warning disable IDE1006 // the screen's field name
    public float yOffset = 10f;
#pragma warning restore IDE1006

    public RectTransform Arrow = null!;
    public Image Background = null!;
    public TextLabel Text = null!;
    public Button Catcher = null!;

    public bool IsShowing => GameObject.ActiveSelf;

    public static MatchPassMessage Create(RectTransform parent)
    {
        var layer = Ui.CreateRect("Message", parent);
        layer.Stretch();
        var message = layer.GameObject.AddComponent<MatchPassMessage>();
        var catcher = Ui.CreateImage("Catcher", layer, Vector2.Zero, null, Look.Ink with { A = 0f });
        catcher.RectTransform.Stretch();
        message.Catcher = catcher.GameObject.AddComponent<Button>();
        // Tapping anywhere to dismiss clicks and ticks like any button; there is nothing to shrink.
        catcher.GameObject.AddComponent<UI.ButtonTapSound>();
        message.Catcher.OnClick.AddListener(message.Hide);
        message.Arrow = Ui.CreateRect("Arrow", layer, new Vector2(60f, 60f));
        var tip = Ui.CreateImage("Tip", message.Arrow, Vector2.Zero, SpriteLibrary.Get(UiSprites.Disc), Look.Ink);
        tip.RaycastTarget = false;
        tip.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(36f, 36f), Vector2.Zero);
        message.Background = Ui.CreateImage("Background", message.Arrow, Vector2.Zero, SpriteLibrary.Get(UiSprites.Panel), Look.Ink);
        message.Background.RaycastTarget = false;
        message.Text = Widgets.Label(message.Background.RectTransform, "Text", "", 38f, Look.White, new Vector2(560f, 150f));
        message.Text.Wrap = true;
        message.Text.RectTransform.Stretch();
        message.Text.RectTransform.OffsetMin = new Vector2(24f, 10f);
        message.Text.RectTransform.OffsetMax = new Vector2(-24f, -10f);
        layer.GameObject.SetActive(false);
        return message;
    }

    /// <summary>Shows a text at a point of the message layer (its own coordinates, centre origin).</summary>
    public void ShowMessage(Vector2 position, string text)
    {
        GameObject.SetActive(true);
        bool above = position.Y < 0f;
        bool left = position.X > 0f;
        Arrow.AnchorMin = Arrow.AnchorMax = new Vector2(0.5f, 0.5f);
        Arrow.AnchoredPosition = position + new Vector2(0f, above ? yOffset : -yOffset);
        var size = new Vector2(600f, 170f);
        Background.RectTransform.Place(new Vector2(0.5f, 0.5f), size, new Vector2(left ? -220f : 220f, above ? 110f : -110f));
        Text.Text = text;
        Arrow.KillTweens();
        Arrow.LocalScale = Vector3.Zero;
        Arrow.TweenScale(1f, 0.3f).SetEase(Ease.OutBack).SetUnscaled();
    }

    public void Hide() => GameObject.SetActive(false);
}
