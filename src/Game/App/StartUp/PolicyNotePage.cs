/*
 * Builds a full-screen terms and privacy panel in code and toggles it through its root object's
 * active flag. Create is the way in, as the constructor is private: it lays out a dimmed backdrop,
 * the panel, the text and a back button, wires that button to Hide, and returns the page hidden.
 * Show and Hide can be called repeatedly, and IsShowing reads the same flag, so there is no
 * separate state to keep in step.
 */
using System.Numerics;
using Pairfall.Engine.UI;
using Pairfall.Engine.UI.Icons;
using Pairfall.Game.UI;

namespace Pairfall.Game.App.StartUp;

/// <summary>
/// The short terms of use and privacy page the first-start notice links to: what the game keeps and where,
/// readable before the player accepts. One panel over the notice with a back button.
/// </summary>
public sealed class PolicyNotePage
{
    public const string TITLE = "Terms & privacy";

    /// <summary>
    /// Tells the player what is stored and where, so a change to what the game keeps or sends needs
    /// a matching change here.
    /// </summary>
    public const string TEXT =
        "Terms of use: Pairfall is a game to enjoy as it is. Features may change from one version to the next. "
        + "Please do not tamper with the game's data.\n\n"
        + "Privacy: your progress, settings, a log and a record of game events (levels played, boosters used) are "
        + "kept in the game's data folder on this computer. This build sends none of it to anyone. "
        + "Delete that folder to erase everything the game has kept.";

    private PolicyNotePage(RectTransform root, Button back, TextLabel text)
    {
        Root = root;
        BackButton = back;
        Text = text;
    }

    public RectTransform Root { get; }

    public Button BackButton { get; }

    public TextLabel Text { get; }

    public bool IsShowing => Root.GameObject.ActiveSelf;

    /// <summary>Builds the page, hidden, over everything else under the parent.</summary>
    public static PolicyNotePage Create(RectTransform parent)
    {
        var root = Ui.CreateRect("PolicyPage", parent, Vector2.Zero);
        root.Stretch();
        var dim = Ui.CreateImage("Dim", root, Vector2.Zero, SpriteLibrary.Get(ScreenSprites.Dim), Look.Ink with { A = 0.6f });
        dim.RectTransform.Stretch();
        var size = new Vector2(900f, 1180f);
        // Widgets.Panel returns the inner face, so the next line positions the face's parent to
        // move the whole panel, while the contents hang from the face.
        var face = Widgets.Panel(root, "Panel", size);
        ((RectTransform)face.Transform.Parent!).Place(new Vector2(0.5f, 0.5f), size, new Vector2(0f, -20f));
        Widgets.Ribbon(face.RectTransform, TITLE, 600f, Look.Ribbon);
        var text = Widgets.Label(face.RectTransform, "Text", TEXT, 42f, Look.Ink, new Vector2(780f, 800f));
        text.Wrap = true;
        // Text too long for the 780 by 800 box can shrink from size 42, but not below the 28 set
        // next.
        text.AutoSize = true;
        text.MinFontSize = 28f;
        text.Horizontal = HorizontalAlignment.Left;
        text.Vertical = VerticalAlignment.Top;
        text.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(780f, 800f), new Vector2(0f, -130f), new Vector2(0.5f, 1f));
        var back = Widgets.TextButton(face.RectTransform, "Back", "Back", Look.Blue, new Vector2(420f, 140f), null, 62f);
        back.Rect().Place(new Vector2(0.5f, 0f), new Vector2(420f, 140f), new Vector2(0f, 70f));
        var page = new PolicyNotePage(root, back, text);
        back.OnClick.AddListener(page.Hide);
        root.GameObject.SetActive(false);
        return page;
    }

    public void Show() => Root.GameObject.SetActive(true);

    public void Hide() => Root.GameObject.SetActive(false);
}
