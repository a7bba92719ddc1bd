/*
 * Builds the policy page's widgets once in code and refills its text each time the page is shown.
 * PolicyController calls Create on the first showing, keeps the page, and afterwards switches its
 * canvas on and off rather than destroying it. It calls SetBlocks after every switch-on, which
 * also sets the panel's size. Close, support and back-key input all go back to the controller,
 * which owns showing and hiding.
 */
using System.Numerics;
using Pairfall.Engine.Scenes;
using Pairfall.Engine.UI;
using Pairfall.Game.UI;

namespace Pairfall.Game.Services;

/// <summary>The policy page's widgets: a tall panel with the text in a scrolling list, a close button and the support link.</summary>
public sealed class PolicyPage : Component
{
    public const int SORT_ORDER = 5300;
    /// <summary>
    /// Serves as the ribbon text and as the exact, case-sensitive match by which SetBlocks drops a
    /// first heading. If the two drift apart, the heading appears twice.
    /// </summary>
    public const string Title = "Privacy policy";
    private const float TextWidth = 860f;

    public Canvas Canvas = null!;
    public Button Close = null!;
    public Button WriteToUs = null!;
    public RectTransform Content = null!;
    public ScrollRect Scroll = null!;
    public TextLabel Notice = null!;

    private RectTransform _panel = null!;
    private PolicyController _controller = null!;

    // The back key closes the page (it opens over the splash too, where no screen manager hears the key).
    protected override void Update()
    {
        // The hidden page stays in the scene, so without the canvas test a back press elsewhere
        // would run HidePolicy and release the shield again.
        if (Canvas.Enabled && Scene.Input.BackPressed) _controller.HidePolicy();
    }

    public static PolicyPage Create(Scene scene, PolicyController controller)
    {
        Widgets.EnsureSprites();
        var canvas = Ui.CreateCanvas(scene, "PolicyPage", SORT_ORDER);
        var page = canvas.GameObject.AddComponent<PolicyPage>();
        page.Canvas = canvas;
        page.Layout(canvas.RectTransform, controller);
        return page;
    }

    private void Layout(RectTransform root, PolicyController controller)
    {
        var dim = Ui.CreateImage("Dim", root, Vector2.Zero, null, Look.Ink with { A = 0.85f });
        dim.RectTransform.Stretch();
        var face = Widgets.Panel(root, "Panel", new Vector2(980f, 1600f));
        // The panel helper returns the inner face; its parent is the whole panel, which SetBlocks
        // resizes.
        _panel = (RectTransform)face.Transform.Parent!;
        var body = face.RectTransform;
        Widgets.Ribbon(body, Title, 620f, Look.RibbonMenu);

        var viewport = Ui.CreateRect("Viewport", body);
        viewport.Stretch();
        // Insets the text 40 units at each side, 220 at the bottom and 110 at the top, clear of
        // the support button and the ribbon.
        viewport.OffsetMin = new Vector2(40f, 220f);
        viewport.OffsetMax = new Vector2(-40f, -110f);
        viewport.GameObject.AddComponent<Mask>();
        Content = Ui.CreateRect("Content", viewport, new Vector2(TextWidth, 100f));
        Content.Place(new Vector2(0.5f, 1f), new Vector2(TextWidth, 100f), Vector2.Zero);
        var list = Content.GameObject.AddComponent<VerticalLayoutGroup>();
        list.Spacing = 18f;
        list.FitToContent = true;
        list.Padding = new Padding(0, 0, 10, 30);
        Scroll = viewport.GameObject.AddComponent<ScrollRect>();
        Scroll.Content = Content;

        Close = Widgets.IconButton(body, "Close", "icon_close", Look.Red, 120f);
        Close.Rect().Place(new Vector2(1f, 1f), new Vector2(120f, 125f), new Vector2(10f, 20f));
        // Goes through the controller because hiding must also release the input shield, not just
        // switch off the canvas.
        Close.OnClick.AddListener(controller.HidePolicy);
        WriteToUs = Widgets.TextButton(body, "WriteToUs", "Questions? Write to us", Look.Green, new Vector2(720f, 130f), "icon_heart", 50f);
        WriteToUs.Rect().Place(new Vector2(0.5f, 0f), new Vector2(720f, 130f), new Vector2(0f, 60f));
        WriteToUs.OnClick.AddListener(() => controller.SendEmail());
        Notice = Widgets.Label(body, "Notice", "", 34f, Look.RedDark, new Vector2(880f, 50f));
        Notice.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(880f, 50f), new Vector2(0f, 195f));
        _controller = controller;
    }

    /// <summary>Lays the policy out afresh, from the top; the panel leaves the margin free above it.</summary>
    public void SetBlocks(IReadOnlyList<(bool Heading, string Text)> blocks, float topMargin)
    {
        _panel.Stretch();
        _panel.OffsetMin = new Vector2(40f, 60f);
        // The top offset is negative to move the edge down: a topMargin of 120 gives -180, so the
        // panel starts 180 units below the top.
        _panel.OffsetMax = new Vector2(-40f, -topMargin - 60f);
        // Clears a mail failure left from an earlier showing, since the page is reused.
        Notice.Text = "";
        // Runs backwards so that the remaining indices stay valid even if a destroyed child leaves
        // the list at once.
        for (int i = Content.ChildCount - 1; i >= 0; i--) Content.GetChild(i).GameObject.Destroy();
        for (int i = 0; i < blocks.Count; i++)
        {
            var (heading, text) = blocks[i];
            // The ribbon already says it.
            if (i == 0 && heading && text == Title) continue;
            float size = heading ? 54f : 40f;
            var label = Widgets.Label(Content, heading ? "Heading" : "Paragraph", text, size, heading ? Look.RibbonDark : Look.Ink, new Vector2(TextWidth, 4000f));
            label.Wrap = true;
            label.Horizontal = HorizontalAlignment.Left;
            label.Vertical = VerticalAlignment.Top;
            // The 4000 height above is provisional; the label shrinks to its measured text. A
            // preferred height of 95.2 becomes 96 + 8 = 104.
            label.RectTransform.SizeDelta = new Vector2(TextWidth, MathF.Ceiling(label.PreferredSize.Y) + 8f);
        }
        Scroll.VerticalNormalizedPosition = 1f;
    }
}
