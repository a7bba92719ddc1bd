/*
 * Turns an existing home button into the pass button. AttachTo adds this component and the
 * decorations to it, SetActiveButton shows or hides them together, and UpdateRedDot decides
 * whether the dot shows and wiggles. While it is active, Update rewrites the time left twice a
 * second. Call SetActiveButton before UpdateRedDot, because the dot needs IsShown to be true.
 * Timer and animations run on unscaled time, so they do not depend on the game's time scale.
 */
using System.Numerics;
using Pairfall.Engine.Scenes;
using Pairfall.Engine.Tweens;
using Pairfall.Engine.UI;
using Pairfall.Engine.UI.Icons;
using Pairfall.Game.UI;
using Pairfall.MatchPass.Schedule;

namespace Pairfall.Game.Pass;

/// <summary>The home screen's pass button: the season's time left, a turning light, and a red dot when something waits.</summary>
public sealed class MatchPassButton : Component
{
    public const float RefreshSeconds = 0.5f;

    /// <summary>
    /// Shared by all pass buttons. A change takes effect at the next UpdateRedDot, not by itself.
    /// </summary>
    public static bool CanShowRedDot = true;

    /// <summary>
    /// Starts at zero, so the first Update refreshes the time at once.
    /// </summary>
    private float _timer;
    /// <summary>
    /// Kept so that the endless wiggle can be stopped when the dot hides or before a new one
    /// starts.
    /// </summary>
    private Sequence _wiggle;

    public Button Button = null!;
    public TextLabel TimeLeftText = null!;
    public Image RedDot = null!;
    public Image Light = null!;
    public Pairfall.Engine.UI.Particles.ParticleEmitter Particles = null!;

    public bool IsShown => Button.GameObject.ActiveSelf;

    public static MatchPassButton AttachTo(Button button)
    {
        var rect = (RectTransform)button.Transform;
        var owner = button.GameObject.AddComponent<MatchPassButton>();
        owner.Button = button;
        owner.Light = Ui.CreateImage("Light", rect, Vector2.Zero, SpriteLibrary.Get(UiSprites.Rays), Look.Gold with { A = 0.6f });
        // The light and the time pill ignore taps, so they do not catch those meant for the
        // button.
        owner.Light.RaycastTarget = false;
        owner.Light.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(260f, 260f), Vector2.Zero);
        // First among the children, so the rays are drawn behind the rest of the button's content.
        owner.Light.RectTransform.SetAsFirstSibling();
        owner.Particles = PassSparkles.Glitter(rect);
        owner.Particles.EmitExtent = new System.Numerics.Vector3(200f, 200f, 0f);
        owner.Particles.Rate = 3f;
        var pill = Ui.CreateImage("TimePill", rect, Vector2.Zero, SpriteLibrary.Get(UiSprites.Pill), Look.Ribbon);
        pill.RaycastTarget = false;
        // The time takes the caption's place under the button.
        if (rect.Find("Caption") is { } caption) caption.GameObject.SetActive(false);
        pill.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(200f, 52f), new Vector2(0f, -10f), new Vector2(0.5f, 0.5f));
        owner.TimeLeftText = Widgets.Title(pill.RectTransform, "TimeLeft", "", 32f, Look.RibbonDark, new Vector2(190f, 48f));
        owner.TimeLeftText.RectTransform.Stretch();
        owner.RedDot = Widgets.Icon(rect, "icon_red_dot", 56f);
        owner.RedDot.RectTransform.Place(new Vector2(1f, 1f), new Vector2(56f, 56f), new Vector2(-12f, -12f));
        // Hidden at the start, so the first UpdateRedDot that shows the dot also counts as a
        // change and starts the wiggle.
        owner.RedDot.GameObject.SetActive(false);
        return owner;
    }

    public void SetActiveButton(bool isActive)
    {
        Button.GameObject.SetActive(isActive);
        // Every home entry may call this with true again. Without the kill, each call would add
        // another endless rotation to the light.
        Light.RectTransform.KillTweens();
        Light.GameObject.SetActive(isActive);
        Particles.GameObject.SetActive(isActive);
        if (!isActive)
        {
            Particles.Stop(clear: true);
            return;
        }
        Particles.Play();
        // A full turn in 8 seconds is 45 degrees a second. Linear easing keeps that speed
        // constant, so the jump from one loop to the next is not seen.
        Light.RectTransform.TweenLocalRotateBy(new Vector3(0f, 0f, 360f), 8f).SetEase(Ease.Linear).SetLoops(-1).SetUnscaled();
        RefreshTime();
    }

    /// <summary>The red dot shows when the pass has something waiting (a claim, a full bank, counts that finish a check point).</summary>
    public void UpdateRedDot()
    {
        var manager = MatchPassManager.InstanceOrNull;
        bool show = CanShowRedDot && MatchPassManager.Initialized() && IsShown && !MatchPassManager.IsNotEnoughLevel()
            && manager is not null && manager.AnyClaimableGift3();
        // Read before the dot is switched: only a change from hidden to shown starts the wiggle,
        // and repeated calls while it shows leave the running one undisturbed.
        bool was = RedDot.GameObject.ActiveSelf;
        RedDot.GameObject.SetActive(show);
        if (show && !was) StartWiggle();
        if (!show) _wiggle.Kill();
    }

    private void StartWiggle()
    {
        _wiggle.Kill();
        var rt = RedDot.RectTransform;
        // A killed wiggle can leave the dot tilted, so each start begins upright.
        rt.LocalRotation = Quaternion.Identity;
        // The first turn covers half the swing of the next (28 degrees against 56), so it gets
        // half the time. The five turns take 0.7875 seconds, and with the one second rest a loop
        // lasts 1.7875 seconds.
        _wiggle = Sequence.Create()
            .Append(Turn(rt, -28f, 0.0875f))
            .Append(Turn(rt, 28f, 0.175f))
            .Append(Turn(rt, -24f, 0.175f))
            .Append(Turn(rt, 15f, 0.175f))
            .Append(Turn(rt, 0f, 0.175f))
            .AppendInterval(1f)
            .SetLoops(-1)
            .SetDelay(1.2f)
            .SetUnscaled();
    }

    private static Tween Turn(RectTransform rt, float degrees, float seconds) =>
        rt.TweenLocalRotate(new Vector3(0f, 0f, degrees), seconds).SetEase(Ease.InOutSine);

    /// <summary>Leaving home hides the button until the next entry decides again.</summary>
    public void OnExit() => SetActiveButton(false);

    protected override void Update()
    {
        _timer -= Scene.Clock.UnscaledDeltaTime;
        if (_timer > 0f) return;
        // Set to the full interval rather than added to, so a long frame causes one refresh and
        // not several in a row.
        _timer = RefreshSeconds;
        RefreshTime();
    }

    private void RefreshTime() => TimeLeftText.Text = MatchPassTimeLeft.Format(MatchPassConditionChecker.GetTimeLeft());
}
