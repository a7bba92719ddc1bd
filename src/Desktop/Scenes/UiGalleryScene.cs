/*
 * Builds one canvas of sample widgets in code and hands the parts that change at run time to a
 * GalleryAnimator component on the canvas object. Build must register the icons and create the
 * animator first, since the section methods look sprites up by name and store references or click
 * handlers on that animator. Most sections start from Panel, which draws the shared card and
 * returns its rect to fill. The cards sit at fixed distances below the top edge, so a change to
 * one card's height means moving those beneath it. Small helpers at the end supply icons, press
 * feedback and colours.
 */
using System.Numerics;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Scenes;
using Pairfall.Engine.Tweens;
using Pairfall.Engine.UI;
using Pairfall.Engine.UI.Icons;
using Pairfall.Engine.UI.Particles;

namespace Pairfall.Desktop.Scenes;

/// <summary>
/// A developer scene with every kind of widget: buttons (one greyed), fills (a bar and a radial timer),
/// rich text with inline sprites, every icon, a scrolling list, particles, turning 3D previews and the
/// frost transition. Built on one canvas at the 1080 x 1920 reference.
/// </summary>
public static class UiGalleryScene
{
    /// <summary>
    /// Shared base tints. Call sites that need transparency use a with expression, which makes a
    /// changed copy and leaves these fields as they are.
    /// </summary>
    private static readonly Color Ink = Color.FromHex("#4B3868");
    private static readonly Color Sky = Color.FromHex("#BFE3FF");

    public static void Build(Scene scene)
    {
        // Comes before everything else because later calls fetch icon sprites by name, and
        // IconsPanel lists whatever IconSet holds at that moment.
        IconSet.RegisterAll();
        var canvas = Ui.CreateCanvas(scene, "Gallery");
        var root = canvas.RectTransform;
        var animator = canvas.GameObject.AddComponent<GalleryAnimator>();

        var backdrop = Ui.CreateImage("Backdrop", root, Vector2.Zero, null, Color.FromHex("#F6EEFC"));
        backdrop.RectTransform.Stretch();
        var rays = Ui.CreateImage("Rays", root, new Vector2(1600, 1600), SpriteLibrary.Get(UiSprites.Rays), Color.White with { A = 0.55f });
        // Anchored to the top edge but pivoted at its own centre, 260 below that edge, so a
        // rotation turns the rays about their middle. With half a side of 750, the square reaches
        // 490 above the screen and a turning corner stays out of sight there.
        rays.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(1500, 1500), new Vector2(0, -260), new Vector2(0.5f, 0.5f));
        animator.Rays = rays.RectTransform;

        TopBar(root, animator);
        Title(root, animator);
        animator.Bursts = Confetti(root);
        ButtonsPanel(root, animator);
        ProgressPanel(root, animator);
        TextPanel(root);
        IconsPanel(root);
        ListPanel(root, animator);
        PreviewPanel(root);

        // Created after all the sections, which makes it the last child added to the root. The
        // freeze button was wired to animator.ToggleFrost earlier, but a click can only arrive
        // once Build has returned, and by then animator.Frost is set.
        var frost = Ui.CreateRect("Frost", root).GameObject.AddComponent<TransitionEffect>();
        frost.RectTransform.Stretch();
        frost.Sprite = SpriteLibrary.Get(UiSprites.Frost);
        frost.Duration = 0.6f;
        animator.Frost = frost;
    }

    private static void TopBar(RectTransform root, GalleryAnimator animator)
    {
        var bar = Ui.CreateRect("TopBar", root);
        bar.Place(new Vector2(0.5f, 1f), new Vector2(1040, 120), new Vector2(0, -24));
        // Only the coin label is kept for the animator; the hearts label stays at its starting
        // text.
        animator.Coins = Counter(bar, "Coins", new Vector2(0, 0.5f), new Vector2(24, 0), "icon_coin", "12,450");
        // The pill is placed by its left edge, so -150 from the bar's middle centres it: 300 wide,
        // it spans -150 to 150.
        Counter(bar, "Hearts", new Vector2(0.5f, 0.5f), new Vector2(-150, 0), "icon_heart", "5", pivotLeft: true);
        var gear = Ui.CreateButton("Settings", bar, new Vector2(112, 112), SpriteLibrary.Get(UiSprites.Button), Palette.Blue);
        gear.Rect().Place(new Vector2(1f, 0.5f), new Vector2(112, 118), new Vector2(-8, 4));
        Icon(gear.Rect(), "icon_gear", 84, new Vector2(0, 6));
    }

    /// <summary>
    /// Builds a pill with an icon on its left end, a value and a plus sign on its right end, and
    /// returns the value label so that the caller can change the number later.
    /// </summary>
    private static TextLabel Counter(RectTransform bar, string name, Vector2 anchor, Vector2 position, string icon, string value, bool pivotLeft = false)
    {
        var pill = Ui.CreateImage(name, bar, new Vector2(300, 84), SpriteLibrary.Get(UiSprites.Pill), Ink with { A = 0.8f });
        pill.RectTransform.Place(anchor, new Vector2(300, 84), position, new Vector2(0f, 0.5f));
        // The icon is larger than the 84 high pill on purpose of layout: at 104 high and raised by
        // 2 it sticks out 12 above and 8 below. It runs from -14 to 90 across, and the label
        // starts at 100 to clear it.
        Icon(pill.RectTransform, icon, 104, Vector2.Zero).RectTransform.Place(new Vector2(0, 0.5f), new Vector2(104, 104), new Vector2(-14, 2), new Vector2(0, 0.5f));
        var label = Ui.CreateText("Value", pill.RectTransform, new Vector2(190, 84), value, 50);
        label.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(190, 84), new Vector2(100, 0), new Vector2(0, 0.5f));
        label.Horizontal = HorizontalAlignment.Left;
        var plus = Icon(pill.RectTransform, "icon_plus", 60, Vector2.Zero);
        plus.RectTransform.Place(new Vector2(1, 0.5f), new Vector2(60, 60), new Vector2(16, 0), new Vector2(1, 0.5f));
        return label;
    }

    private static void Title(RectTransform root, GalleryAnimator animator)
    {
        var title = Ui.CreateText("Title", root, new Vector2(1000, 150), "UI Gallery", 118);
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(1000, 150), new Vector2(0, -170));
        title.Color = Color.FromHex("#FFD43F");
        title.OutlineWidth = 9;
        title.OutlineColor = Color.FromHex("#B8502A");
        title.ShadowOffset = new Vector2(0, -10);
        title.ShadowColor = Ink with { A = 0.45f };
        animator.Title = title.RectTransform;
        var sub = Ui.CreateText("Subtitle", root, new Vector2(1000, 60), "every widget, icon and effect", 44, Ink);
        sub.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(1000, 60), new Vector2(0, -318));
    }

    /// <summary>
    /// Sets up a one-shot burst of 70 pieces and returns the emitter without starting it;
    /// PlayOnEnable is off, so nothing shows until something plays it through animator.Bursts.
    /// </summary>
    private static ParticleEmitter Confetti(RectTransform root)
    {
        var rt = Ui.CreateRect("Confetti", root, Vector2.Zero);
        rt.Place(new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0, -230));
        var emitter = rt.GameObject.AddComponent<ParticleEmitter>();
        emitter.Sprite = SpriteLibrary.Get(UiSprites.Confetti);
        emitter.PlayOnEnable = false;
        emitter.Bursts.Add(new ParticleBurst(0f, 70));
        emitter.SpeedMin = 500;
        emitter.SpeedMax = 1300;
        emitter.Direction = 90;
        emitter.Spread = 150;
        // Offsets grow upwards, so negative y pulls down. Without drag, a piece shot straight up
        // at 1300 would climb 1300 * 1300 / 3200, about 528 units, in 0.8 s; the lifetimes of 1.2
        // to 2 s therefore leave time for the fall.
        emitter.Gravity = new Vector3(0, -1600, 0);
        emitter.Drag = 1.4f;
        emitter.SizeMin = 22;
        emitter.SizeMax = 38;
        emitter.EndSize = 0.8f;
        emitter.LifetimeMin = 1.2f;
        emitter.LifetimeMax = 2f;
        emitter.SpinMin = -540;
        emitter.SpinMax = 540;
        emitter.ColorA = Color.FromHex("#FF5E7E");
        emitter.ColorB = Color.FromHex("#5EC8FF");
        emitter.EmitExtent = new Vector3(300, 20, 0);
        return emitter;
    }

    /// <summary>
    /// Draws a titled card hung from the root's top edge and returns the card's rect as parent for
    /// the content. The card's upper edge lies at top + 8 and its lower edge at top + 8 + height:
    /// the buttons card (400, 230) covers 408 to 638, and the next one starts at 680. The lowest
    /// cards end at 1900, leaving 20 of the 1920 reference.
    /// </summary>
    private static RectTransform Panel(RectTransform root, string name, string title, float top, float height, float x = 0f, float width = 1020f)
    {
        var shadow = Ui.CreateImage(name + "Shadow", root, Vector2.Zero, SpriteLibrary.Get(UiSprites.Shadow), Ink with { A = 0.55f });
        // Made before the card, and 24 larger in both directions. It shows 12 at each side, 10
        // above and 14 below, so the shadow seems to fall slightly downwards.
        shadow.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(width + 24, height + 24), new Vector2(x, -top + 2), new Vector2(0.5f, 1f));
        var panel = Ui.CreateImage(name, root, Vector2.Zero, SpriteLibrary.Get(UiSprites.Panel), Color.White);
        panel.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(width, height), new Vector2(x, -top - 8), new Vector2(0.5f, 1f));
        var ribbon = Ui.CreateImage("Ribbon", panel.RectTransform, Vector2.Zero, SpriteLibrary.Get(UiSprites.Pill), Palette.Purple);
        // The width is estimated from the character count, not measured: "Buttons" gives 40 + 7 *
        // 27 = 229. The cap keeps the ribbon inside narrow cards; at width 496 it is 436, reached
        // from 15 characters on. The ribbon rises 24 above the card and covers its top 38, which
        // is why contents keep a larger inset at the top.
        ribbon.RectTransform.Place(new Vector2(0f, 1f), new Vector2(MathF.Min(width - 60, 40 + title.Length * 27), 62), new Vector2(24, 24), new Vector2(0f, 1f));
        var label = Ui.CreateText("Title", ribbon.RectTransform, Vector2.Zero, title, 38);
        label.RectTransform.Stretch();
        label.OutlineWidth = 3;
        return panel.RectTransform;
    }

    private static void ButtonsPanel(RectTransform root, GalleryAnimator animator)
    {
        // The row needs 2 * 240 + 3 * 124 + 4 * 22 = 940 of the card's 1020, so another icon
        // button (124 + 22) would not fit without narrowing something.
        var panel = Panel(root, "Buttons", "Buttons", 400, 230);
        var row = Ui.CreateRect("Row", panel);
        row.Stretch();
        row.OffsetMax = new Vector2(0, -30);
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 22;
        layout.ChildAlignment = LayoutAlignment.MiddleCenter;

        var play = TextButton(row, "Play", "icon_play", Palette.Green, 240);
        play.OnClick.AddListener(animator.Celebrate);
        var shop = TextButton(row, "Shop", "icon_shop", Palette.Orange, 240);
        shop.OnClick.AddListener(animator.Celebrate);
        var freeze = IconButton(row, "icon_snowflake", Palette.Blue);
        freeze.OnClick.AddListener(animator.ToggleFrost);
        IconButton(row, "icon_restart", Palette.Purple);
        var locked = IconButton(row, "icon_lock", Palette.Green);
        locked.Interactable = false;
        // A white disabled tint leaves the colours alone, so the locked look comes from the grey
        // amount set below and not from two effects combined.
        locked.DisabledColor = Color.White;
        // Greys the graphics that exist at this moment, so it has to follow IconButton, which adds
        // the icon; a graphic added later would keep its colour.
        foreach (var g in locked.GameObject.GetComponentsInChildren<Graphic>()) g.GreyAmount = 1f;
    }

    /// <summary>
    /// The label shows text, or name when text is null. An empty text is different from null: it
    /// leaves the label out and centres the icon.
    /// </summary>
    private static Button TextButton(RectTransform parent, string name, string icon, Color color, float width, string? text = null)
    {
        var button = Bouncy(Ui.CreateButton(name, parent, new Vector2(width, 132), SpriteLibrary.Get(UiSprites.Button), color));
        var rt = button.Rect();
        bool hasText = (text ?? name).Length > 0;
        var image = Icon(rt, icon, 84, Vector2.Zero);
        image.RectTransform.Place(new Vector2(hasText ? 0f : 0.5f, 0.5f), new Vector2(84, 84), new Vector2(hasText ? 20 : 0, 8), new Vector2(hasText ? 0f : 0.5f, 0.5f));
        if (hasText)
        {
            var label = Ui.CreateText("Label", rt, Vector2.Zero, text ?? name, 54);
            label.RectTransform.Stretch();
            // The left inset starts the label about where the icon ends (20 + 84 = 104). The
            // bottom inset of 16 with none at the top lifts the text's centre by 8, level with the
            // icon's own offset of 8. At width 240 this leaves 124 for the text, hence one
            // unwrapped line with automatic sizing.
            label.RectTransform.OffsetMin = new Vector2(100, 16);
            label.RectTransform.OffsetMax = new Vector2(-16, 0);
            label.OutlineWidth = 4;
            label.OutlineColor = CanvasDark(color);
            label.Wrap = false;
            label.AutoSize = true;
        }
        return button;
    }

    private static Button IconButton(RectTransform parent, string icon, Color color)
    {
        var button = Bouncy(Ui.CreateButton(icon, parent, new Vector2(124, 132), SpriteLibrary.Get(UiSprites.Button), color));
        Icon(button.Rect(), icon, 88, new Vector2(0, 8));
        return button;
    }

    /// <summary>
    /// Builds the bar and the radial timer and passes their images and the percent label to the
    /// animator. No fill amount is set here, and "0%" is just the starting text.
    /// </summary>
    private static void ProgressPanel(RectTransform root, GalleryAnimator animator)
    {
        var panel = Panel(root, "Progress", "Fills", 672, 250);
        var track = Ui.CreateImage("Track", panel, Vector2.Zero, SpriteLibrary.Get(UiSprites.Pill), Ink with { A = 0.18f });
        track.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(560, 70), new Vector2(60, -22), new Vector2(0f, 0.5f));
        var fill = Ui.CreateImage("Fill", track.RectTransform, Vector2.Zero, SpriteLibrary.Get(UiSprites.Pill), Palette.Green);
        fill.RectTransform.Stretch(7);
        fill.FillMethod = FillMethod.Horizontal;
        var shine = Ui.CreateImage("Shine", fill.RectTransform, Vector2.Zero, SpriteLibrary.Get(UiSprites.Pill), Color.White with { A = 0.35f });
        shine.RectTransform.Stretch();
        // Insets the highlight within the 56 high fill (70 less 7 on each side): 56 - 30 - 8
        // leaves a strip 18 high in the upper half, which reads as gloss.
        shine.RectTransform.OffsetMin = new Vector2(14, 30);
        shine.RectTransform.OffsetMax = new Vector2(-14, -8);
        var chest = Icon(track.RectTransform, "icon_chest", 120, Vector2.Zero);
        chest.RectTransform.Place(new Vector2(1f, 0.5f), new Vector2(120, 120), new Vector2(40, 6));
        var percent = Ui.CreateText("Percent", track.RectTransform, Vector2.Zero, "0%", 42);
        percent.RectTransform.Stretch();
        percent.OutlineWidth = 4;
        animator.Bar = fill;
        animator.BarShine = shine;
        animator.BarLabel = percent;

        // Parented to the chest so that the sparkles follow it. They loop at a low rate, without
        // gravity, and shrink to nothing by the end of their life.
        var sparkles = Ui.CreateRect("Sparkles", chest.RectTransform, Vector2.Zero).GameObject.AddComponent<ParticleEmitter>();
        sparkles.Sprite = SpriteLibrary.Get(UiSprites.Sparkle);
        sparkles.Loop = true;
        sparkles.Rate = 6;
        sparkles.SpeedMin = 20;
        sparkles.SpeedMax = 60;
        sparkles.Gravity = Vector3.Zero;
        sparkles.EmitExtent = new Vector3(60, 50, 0);
        sparkles.SizeMin = 20;
        sparkles.SizeMax = 44;
        sparkles.EndSize = 0f;
        sparkles.FadeStart = 0.3f;
        sparkles.ColorA = Color.FromHex("#FFF4B0");

        var ring = Ui.CreateImage("TimerRing", panel, Vector2.Zero, SpriteLibrary.Get(UiSprites.Disc), Ink with { A = 0.18f });
        ring.RectTransform.Place(new Vector2(1f, 0.5f), new Vector2(170, 170), new Vector2(-150, -22));
        var radial = Ui.CreateImage("Timer", ring.RectTransform, Vector2.Zero, SpriteLibrary.Get(UiSprites.Disc), Palette.Orange);
        radial.RectTransform.Stretch(8);
        radial.Type = ImageType.Filled;
        radial.FillMethod = FillMethod.Radial360;
        radial.FillOrigin = 2;
        // Covers the middle of the timer so that its pie shape reads as a ring. The discs measure
        // 170, 154 and 110 across, which leaves a coloured band 22 wide inside a pale rim of 8;
        // the face must be created after the timer to cover it.
        var face = Ui.CreateImage("Face", ring.RectTransform, Vector2.Zero, SpriteLibrary.Get(UiSprites.Disc), Color.White);
        face.RectTransform.Stretch(30);
        Icon(ring.RectTransform, "icon_clock", 80, Vector2.Zero);
        animator.Radial = radial;
    }

    private static void TextPanel(RectTransform root)
    {
        var panel = Panel(root, "Text", "Rich text", 954, 190);
        // Shows both ways to place a sprite in text, by name and by index. The index form depends
        // on the order of the sprites, so a reordering changes the picture without any error.
        var text = Ui.CreateText("Rich", panel, Vector2.Zero,
            "Pair them all to win <sprite name=icon_coin> <color=#E8A200>250</color> and <sprite index=1><sprite index=1><sprite index=1>!\n" +
            "<color=#FF4F5E>Hurry:</color> only <color=#3FA6F5>45 s</color> left <sprite name=icon_clock>", 46, Ink);
        text.RectTransform.Stretch();
        text.RectTransform.OffsetMin = new Vector2(40, 16);
        text.RectTransform.OffsetMax = new Vector2(-40, -44);
    }

    private static void IconsPanel(RectTransform root)
    {
        var panel = Panel(root, "Icons", "Icons", 1166, 392);
        var grid = Ui.CreateRect("Grid", panel);
        grid.Stretch();
        grid.OffsetMin = new Vector2(30, 20);
        grid.OffsetMax = new Vector2(-30, -56);
        var rows = grid.GameObject.AddComponent<VerticalLayoutGroup>();
        rows.Spacing = 6;
        rows.ChildAlignment = LayoutAlignment.MiddleCenter;
        var names = IconSet.Names.ToList();
        const int perRow = 9;
        // Makes as many rows as needed, the last one possibly short: 20 names give rows of 9, 9
        // and 2, and an empty set gives none. The grid is 316 high and four rows take 4 * 72 + 3 *
        // 6 = 306, so a 37th icon would start a fifth row that does not fit.
        for (int r = 0; r * perRow < names.Count; r++)
        {
            var row = Ui.CreateRect("Row" + r, grid, new Vector2(960, 72));
            var h = row.GameObject.AddComponent<HorizontalLayoutGroup>();
            h.Spacing = 14;
            h.ChildAlignment = LayoutAlignment.MiddleCenter;
            for (int i = r * perRow; i < Math.Min(names.Count, (r + 1) * perRow); i++)
            {
                var tile = Ui.CreateImage("Tile", row, new Vector2(92, 76), SpriteLibrary.Get(UiSprites.PanelInset), Sky with { A = 0.6f });
                tile.BorderScale = 0.5f;
                Icon(tile.RectTransform, names[i], 72, Vector2.Zero);
            }
        }
    }

    /// <summary>
    /// Shares its band with the preview card: centred at -262 and 262 and 496 wide, the two span
    /// -510 to -14 and 14 to 510, together the 1020 of a full card with a gap of 28.
    /// </summary>
    private static void ListPanel(RectTransform root, GalleryAnimator animator)
    {
        var panel = Panel(root, "List", "Levels", 1582, 310, -262, 496);
        var viewport = Ui.CreateRect("Viewport", panel);
        viewport.Stretch();
        viewport.OffsetMin = new Vector2(20, 20);
        viewport.OffsetMax = new Vector2(-20, -56);
        viewport.GameObject.AddComponent<Mask>();
        var content = Ui.CreateRect("Content", viewport, new Vector2(456, 100));
        // The height of 100 is only a start, as FitToContent sizes the rect from its rows. Twelve
        // rows and their gaps take 12 * 76 + 11 * 10 = 1022 before padding, against a viewport of
        // 234, so there is plenty to scroll.
        content.Place(new Vector2(0.5f, 1f), new Vector2(456, 100), Vector2.Zero);
        var list = content.GameObject.AddComponent<VerticalLayoutGroup>();
        list.Spacing = 10;
        list.FitToContent = true;
        list.ControlChildCrossSize = true;
        list.Padding = new Padding(0, 0, 6, 6);
        for (int i = 1; i <= 12; i++)
        {
            var rowImage = Ui.CreateImage("Level" + i, content, new Vector2(456, 76), SpriteLibrary.Get(UiSprites.PanelInset), i % 2 == 0 ? Sky : Color.FromHex("#FFE9B8"));
            rowImage.BorderScale = 0.5f;
            var label = Ui.CreateText("Name", rowImage.RectTransform, Vector2.Zero, $"Level {i}", 38, Ink);
            label.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(200, 60), new Vector2(20, 0), new Vector2(0, 0.5f));
            label.Horizontal = HorizontalAlignment.Left;
            // Sample ratings that cycle through all cases: levels 1, 2 and 3 get 2, 3 and 1 stars,
            // and so on up to 9. Level 10 is open but has none yet, and 11 and 12 show a lock.
            int stars = i <= 9 ? 1 + i % 3 : 0;
            for (int s = 0; s < 3; s++)
            {
                var star = Icon(rowImage.RectTransform, s < stars ? "icon_star" : "icon_star_sad", 48, Vector2.Zero);
                // Counts back from the right edge so that the stars read left to right, at -172,
                // -126 and -80.
                star.RectTransform.Place(new Vector2(1, 0.5f), new Vector2(48, 48), new Vector2(-80 - (2 - s) * 46, 0));
            }
            var go = Ui.CreateButton("Go", rowImage.RectTransform, new Vector2(70, 62), SpriteLibrary.Get(UiSprites.Button), i <= 10 ? Palette.Green : Palette.Steel);
            go.Rect().Place(new Vector2(1, 0.5f), new Vector2(64, 58), new Vector2(-10, 0), new Vector2(1, 0.5f));
            Icon(go.Rect(), i <= 10 ? "icon_play" : "icon_lock", 40, new Vector2(0, 3));
        }
        var scroll = viewport.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        animator.Scroll = scroll;
    }

    private static void PreviewPanel(RectTransform root)
    {
        var panel = Panel(root, "Previews", "New pack", 1582, 310, 262, 496);
        var grid = Ui.CreateRect("Stands", panel);
        grid.Stretch();
        grid.OffsetMin = new Vector2(16, 10);
        grid.OffsetMax = new Vector2(-16, -56);
        var row = grid.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.ChildAlignment = LayoutAlignment.MiddleCenter;
        row.Spacing = 6;
        // Four slots take 4 * 110 + 3 * 6 = 458 of the 464 available, so a fifth mesh needs
        // narrower slots.
        var meshes = new[]
        {
            GalleryMeshes.Gem(new Rgba32(255, 90, 130)),
            GalleryMeshes.Cube(new Rgba32(90, 190, 255)),
            GalleryMeshes.Barrel(new Rgba32(255, 180, 60)),
            GalleryMeshes.Cone(new Rgba32(120, 215, 110)),
        };
        for (int i = 0; i < meshes.Length; i++)
        {
            var slot = Ui.CreateRect("Slot" + i, grid, new Vector2(110, 230));
            var stand = Ui.CreateImage("Stand", slot, Vector2.Zero, SpriteLibrary.Get(UiSprites.Disc), Ink with { A = 0.22f });
            stand.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(104, 34), new Vector2(0, 24), new Vector2(0.5f, 0.5f));
            var view = Ui.CreateRect("Model", slot, Vector2.Zero).GameObject.AddComponent<ModelPreview>();
            view.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(120, 150), new Vector2(0, 34), new Vector2(0.5f, 0f));
            view.Mesh = meshes[i];
            // Each model starts 40 further round and spins 10 faster than the one before (yaw 0,
            // 40, 80, 120; speed 50 to 80), so they do not turn in step.
            view.Yaw = i * 40f;
            view.SpinSpeed = 50f + i * 10f;
        }
    }

    /// <summary>The press feedback of the game's buttons: sink a little while held, spring back on release.</summary>
    private static Button Bouncy(Button button)
    {
        var rt = button.Rect();
        // Turns off the button's built-in transition, leaving the scale tweens below as the only
        // press feedback.
        button.Transition = ButtonTransition.None;
        button.OnPress.AddListener(() =>
        {
            // A quick tap can release before the 0.08 s press tween ends; without this, two tweens
            // would drive the same scale. It stops every tween on this rect, so an animation of
            // another kind belongs on a parent or child instead.
            rt.KillTweens();
            rt.TweenScale(0.92f, 0.08f).SetUnscaled();
        });
        button.OnRelease.AddListener(() =>
        {
            rt.KillTweens();
            // OutBack overshoots 1 slightly before settling, which gives the spring. Unscaled time
            // keeps the feedback running while game time is slowed or stopped.
            rt.TweenScale(1f, 0.25f).SetEase(Ease.OutBack).SetUnscaled();
        });
        return button;
    }

    /// <summary>
    /// The name serves both as object name and as sprite key. Callers that need another anchor pass
    /// a zero offset and call Place on the result.
    /// </summary>
    private static Image Icon(RectTransform parent, string name, float size, Vector2 offset)
    {
        var image = Ui.CreateImage(name, parent, new Vector2(size, size), SpriteLibrary.Get(name));
        image.PreserveAspect = true;
        // Lets a press on the icon reach the button beneath it instead of being caught by the
        // picture.
        image.RaycastTarget = false;
        image.RectTransform.AnchoredPosition = offset;
        return image;
    }

    /// <summary>
    /// Halves each colour channel to get a label outline in the button's own hue; the source alpha
    /// is not carried over.
    /// </summary>
    private static Color CanvasDark(Color c) => new(c.R * 0.5f, c.G * 0.5f, c.B * 0.5f);

    /// <summary>
    /// The cast throws for a button whose transform is not a RectTransform.
    /// </summary>
    private static RectTransform Rect(this Button button) => (RectTransform)button.Transform;
}
