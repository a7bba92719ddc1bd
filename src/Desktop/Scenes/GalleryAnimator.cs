/*
 * Drives the gallery's widgets from the unscaled clock, computing their poses from elapsed time so
 * the frame rate does not change the motion. The targets are optional: Update skips those left
 * null. What carries over between frames is the percentage last shown, the time the next burst is
 * due and the frost flag, which Start turns on and Update turns off after 1.6 seconds.
 */
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Scenes;
using Pairfall.Engine.UI;
using Pairfall.Engine.UI.Particles;

namespace Pairfall.Desktop.Scenes;

/// <summary>Keeps the gallery moving: fills, the scrolling list, the rays, bursts of confetti and the frost.</summary>
internal sealed class GalleryAnimator : Component
{
    /// <summary>
    /// Starts at -1, which no real percentage equals, so the first update writes the label.
    /// </summary>
    private int _shownPercent = -1;
    private float _nextBurst = 0.4f;
    private bool _frostOn;

    public Image? Bar { get; set; }
    public Image? BarShine { get; set; }
    public TextLabel? BarLabel { get; set; }
    public Image? Radial { get; set; }
    public ScrollRect? Scroll { get; set; }
    public RectTransform? Rays { get; set; }
    public RectTransform? Title { get; set; }
    public ParticleEmitter? Bursts { get; set; }
    public TransitionEffect? Frost { get; set; }
    public TextLabel? Coins { get; set; }

    public void Celebrate() => Bursts?.Play();

    public void ToggleFrost()
    {
        _frostOn = !_frostOn;
        if (_frostOn) Frost?.Show();
        else Frost?.Hide();
    }

    protected override void Start() => ToggleFrost();

    protected override void Update()
    {
        float t = (float)Scene.Clock.UnscaledTime;
        // The sine is mapped to 0..1 first, so the fill swings between 0.15 and 0.95 and the label
        // between 15% and 95%.
        float amount = 0.15f + 0.8f * (0.5f + 0.5f * MathF.Sin(t * 0.9f - 0.4f));
        if (Bar is not null) Bar.FillAmount = amount;
        if (BarShine is not null) BarShine.FillAmount = amount;
        int percent = (int)MathF.Round(amount * 100f);
        if (BarLabel is not null && percent != _shownPercent)
        {
            _shownPercent = percent;
            BarLabel.Text = $"{percent}%";
        }
        if (Radial is not null) Radial.FillAmount = 1f - (t / 6f % 1f);
        // The position comes from the clock, not from where the list was left, so after a drag it
        // jumps back to the cosine's current value.
        if (Scroll is not null && !Scroll.IsDragging) Scroll.VerticalNormalizedPosition = 0.5f + 0.5f * MathF.Cos(t * 0.5f);
        if (Rays is not null) Rays.LocalEulerAngles = new System.Numerics.Vector3(0, 0, t * 12f);
        if (Title is not null)
        {
            float s = 1f + 0.03f * MathF.Sin(t * 3f);
            Title.LocalScale = new System.Numerics.Vector3(s, s, 1f);
        }
        if (t >= _nextBurst)
        {
            // Counted from this frame rather than from the missed due time, so a long stall gives
            // one burst, not several.
            _nextBurst = t + 3f;
            Celebrate();
        }
        if (_frostOn && t > 1.6f) ToggleFrost();
    }
}
