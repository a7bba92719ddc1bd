/*
 * Shows the models of the latest unlocked pack on a grid of stands and hands on to "Clear".
 * BuildLayout makes the stands and their previews once; OnEnter then fills them again at every
 * opening, and OnExit empties them. The pack is found through the counters of NewPackController,
 * so the unlock has to be counted before this popup opens, as UnlockNextPack does. Wobble starts
 * endless tweens on the previews, and ClearShowing is the one place that stops them, so it runs
 * both before a fill and on leaving.
 */
using System.Numerics;
using Pairfall.Engine.Tweens;
using Pairfall.Engine.UI;
using Pairfall.Game.Audio;
using Pairfall.Game.Level;
using Pairfall.Game.Level.Catalogue;
using Pairfall.Game.UI;

namespace Pairfall.Game.Screens;

/// <summary>
/// "NewPack": the pack just unlocked, its eight models turning gently on their stands. The previews draw the
/// models' own meshes, so no object of play is borrowed and nothing needs putting back. OK goes on to "Clear".
/// </summary>
public sealed class StateNewPack : GameState
{
    /// <summary>
    /// BuildLayout makes this many stands, and OnEnter fills them only when the pack has exactly
    /// this many models. A pack of seven would still get its caption, but all the stands would stay
    /// bare.
    /// </summary>
    public const int STAND_COUNT = 8;
    public const float STAND_SHOW_SCALE = 0.7f;
    public const float WOBBLE_DEGREES = 20f;
    public const float WOBBLE_HALF_SECONDS = 1f;

    /// <summary>The stands, one per preview model.</summary>
    public readonly List<RectTransform> NewObjectsParent = [];

    /// <summary>The previews on the stands.</summary>
    public readonly List<ModelPreview> Previews = [];

    /// <summary>The models of the unlocked pack.</summary>
    public readonly List<ModelTemplate> PreviewObjects = [];

    /// <summary>The previews showing a model now.</summary>
    public readonly List<ModelPreview> ShowingObjects = [];

    public TextLabel PackTitle = null!;
    public Button OkButton = null!;

    protected override void BuildLayout()
    {
        canvasGroup = GameObject.AddComponent<CanvasGroup>();
        AddBackdrop();
        var size = new Vector2(900f, 1380f);
        var face = AddPanelFace(size, 20f);
        var body = face.RectTransform;
        Widgets.Ribbon(body, "New objects!", 620f, Look.RibbonReward);
        PackTitle = Widgets.Label(body, "PackName", "", 46f, Look.InkSoft, new Vector2(760f, 70f));
        PackTitle.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(760f, 70f), new Vector2(0f, -110f));

        for (int i = 0; i < STAND_COUNT; i++)
        {
            // Two columns, filled row by row: stand 5 gets column 1 and row 2, so x is 195 and y
            // is -180 - 2 * 228 = -636. Rows are 228 apart for stands 210 high, which leaves a gap
            // of 18.
            int col = i % 2, row = i / 2;
            var stand = Ui.CreateImage("Stand" + i, body, new Vector2(370f, 210f), Widgets.SpriteOf(Engine.UI.Icons.UiSprites.Panel), Look.PanelInset);
            stand.RaycastTarget = false;
            stand.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(370f, 210f), new Vector2(col == 0 ? -195f : 195f, -180f - row * 228f), new Vector2(0.5f, 1f));
            var preview = new Engine.Scenes.SceneObject("Preview" + i, Scene, new RectTransform()).AddComponent<ModelPreview>();
            preview.RectTransform.SetParent(stand.RectTransform, false);
            preview.RectTransform.Stretch(6f);
            // No spin of its own: the yaw is set in OnEnter and then moved by the tweens of
            // Wobble.
            preview.SpinSpeed = 0f;
            preview.Pitch = 30f;
            preview.Zoom = 1.35f;
            NewObjectsParent.Add(stand.RectTransform);
            Previews.Add(preview);
        }

        OkButton = Widgets.TextButton(body, "OK", "OK", Look.Green, new Vector2(460f, 150f), "icon_check", 70f);
        OkButton.Rect().Place(new Vector2(0.5f, 0f), new Vector2(460f, 150f), new Vector2(0f, 60f), new Vector2(0.5f, 0f));
        OkButton.OnClick.AddListener(OnOKClicked);
        OkButton.DefaultFocus = true;
    }

    public override void OnEnter(bool isAnim)
    {
        FadeIn();
        PreviewObjects.Clear();
        // The counter is a count and packNames is indexed from zero: with 3 packs unlocked the
        // newest is at index 2. A count of zero gives -1, which the range check below turns into
        // an empty name, so nothing is loaded and the title stays blank.
        int index = NewPackController.GetTotalPackUnlocked() - 1;
        string pack = index >= 0 && index < NewPackController.packNames.Count ? NewPackController.packNames[index] : "";
        if (pack.Length > 0) PreviewObjects.AddRange(ModelCatalogue.LoadPack(pack));
        PackTitle.Text = PreviewObjects.Count > 0 ? PackCaption(PreviewObjects[0].Theme) : "";
        foreach (var stand in NewObjectsParent) stand.LocalScale = Vector3.One;
        // Has to come before the fill: it stops wobbles left from an earlier opening, which would
        // otherwise pull the yaw against the new ones, and it removes meshes that a pack of
        // another size would leave on show.
        ClearShowing();
        if (PreviewObjects.Count == STAND_COUNT)
        {
            for (int i = 0; i < STAND_COUNT; i++)
            {
                var preview = Previews[i];
                preview.Mesh = PreviewObjects[i].DetailMesh;
                preview.Enabled = true;
                // Each model starts 17 degrees further round than the one before, from -90 for the
                // first to 29 for the eighth, so they don't all face the same way. Set it before
                // Wobble, which takes the current yaw as its centre.
                preview.Yaw = -90f + i * 17f;
                Wobble(preview);
                ShowingObjects.Add(preview);
            }
        }
        // The stands stay at their show scale while the pack is on show; leaving puts them back at 1.
        foreach (var stand in NewObjectsParent) stand.LocalScale = Vector3.One * STAND_SHOW_SCALE;
        AudioSystem.playEffect("Achievement 2", 1f);
        base.OnEnter(isAnim);
    }

    /// <summary>
    /// The theme comes with hyphens between its words: "sea-life" would give "The sea life pack".
    /// An empty theme gives no caption at all.
    /// </summary>
    private static string PackCaption(string theme) =>
        theme.Length == 0 ? "" : "The " + theme.Replace('-', ' ') + " pack";

    // Turns +20 degrees over a second, then back and forth 40 degrees every two seconds.
    private static void Wobble(ModelPreview preview)
    {
        // The centre is kept here because the yaw has already moved when the second tween starts.
        // From -90 the model turns to -70, then swings between -70 and -110 without end. The
        // second tween exists only once the first completes, so killing the first also prevents
        // the second.
        float start = preview.Yaw;
        Tween.To(preview, static p => p.Yaw, static (p, v) => p.Yaw = v, start + WOBBLE_DEGREES, WOBBLE_HALF_SECONDS)
            .SetEase(Ease.InOutSine).SetUnscaled()
            .OnComplete(() =>
                Tween.To(preview, static p => p.Yaw, static (p, v) => p.Yaw = v, start - WOBBLE_DEGREES, 2f * WOBBLE_HALF_SECONDS)
                    .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUnscaled());
    }

    public void OnOKClicked()
    {
        if (Manager?.TopPopup != this) return;
        // ExitPopUp closes the last popup in the manager's list, so it has to be called before
        // LoadPopup puts "Clear" on top.
        Manager.ExitPopUp();
        Manager.LoadPopup(ScreenNames.Clear);
    }

    /// <summary>
    /// The meshes go as soon as the closing starts, not when the fade has ended, so no wobble is
    /// left running on a hidden screen.
    /// </summary>
    public override void OnExit(bool isAnim)
    {
        base.OnExit(isAnim);
        FadeOut(isAnim);
        foreach (var stand in NewObjectsParent)
        {
            stand.KillTweens();
            stand.LocalScale = Vector3.One;
        }
        ClearShowing();
    }

    private void ClearShowing()
    {
        foreach (var preview in Previews)
        {
            // The looping tween never completes by itself; without this it would go on turning a
            // preview that has no mesh.
            Tween.KillTweensOf(preview);
            preview.Mesh = null;
        }
        ShowingObjects.Clear();
    }
}
