/*
 * Draws the mission bar and plays its advance over several check points. SetUp shows one mission
 * at once, while PlayAnimationIncrease queues fills, waits and text changes in one sequence and
 * calls back at the end. Both write their numbers through ShowNumbers, so the capping of progress
 * is the same at rest and in motion. The running sequence is kept in _run, and a new run kills the
 * one before it.
 */
using System.Globalization;
using System.Numerics;
using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Scenes;
using Pairfall.Engine.Tweens;
using Pairfall.Engine.UI;
using Pairfall.Engine.UI.Icons;
using Pairfall.Engine.UI.Particles;
using Pairfall.Game.UI;
using Pairfall.MatchPass.CheckPoints;
using Pairfall.MatchPass.Missions;

namespace Pairfall.Game.Pass;

/// <summary>
/// The bar at the top of the pass screen: the current check point's number and how far its mission is. A full
/// mission fills the bar to <see cref="fullProgress"/>; the rest stands for the step to the next check point.
/// </summary>
public sealed class MatchPassProgressMono : Component
{
#pragma warning disable IDE1006 // the screen's field name
    /// <summary>
    /// The share of the bar that a full mission takes: 5 of 10 fills 0.4 and 10 of 10 fills 0.8. A
    /// target of zero bypasses it and fills the whole bar.
    /// </summary>
    public float fullProgress = 0.8f;
#pragma warning restore IDE1006

    /// <summary>
    /// The latest run of PlayAnimationIncrease, kept so that the next run can stop it and IsRunning
    /// can report on it.
    /// </summary>
    private Sequence _run;
    /// <summary>The shown mission's total target.</summary>
    public int Target { get; private set; }

    /// <summary>
    /// Set by SetUp together with Target; PlayAnimationIncrease moves the bar on without changing
    /// either.
    /// </summary>
    public MatchPassMission? Mission;
    public TextLabel NumberText = null!;
    public TextLabel ProgressText = null!;
    public Image Fill = null!;
    public RectTransform NumberPanel = null!;
    public ParticleEmitter Particles = null!;

    public bool IsRunning => _run.IsActive;

    public static MatchPassProgressMono Create(RectTransform parent, Vector2 size)
    {
        var rect = Ui.CreateRect("ProgressBar", parent, size);
        var bar = rect.GameObject.AddComponent<MatchPassProgressMono>();
        var track = Ui.CreateImage("Track", rect, Vector2.Zero, SpriteLibrary.Get(UiSprites.Pill), Look.Track);
        track.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(size.X - 120f, 64f), new Vector2(90f, 0f), new Vector2(0f, 0.5f));
        bar.Fill = Ui.CreateImage("Fill", track.RectTransform, Vector2.Zero, SpriteLibrary.Get(UiSprites.Pill), Look.Gold);
        bar.Fill.RectTransform.Stretch();
        // The pill is stretched over the whole track, and FillAmount from 0 to 1 decides how much
        // of it is seen.
        bar.Fill.Type = ImageType.Filled;
        bar.ProgressText = Widgets.Title(track.RectTransform, "Progress", "0/0", 44f, Look.Ink, new Vector2(300f, 60f));
        bar.ProgressText.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(300f, 60f), new Vector2(0f, 2f));
        var disc = Ui.CreateImage("NumberPanel", rect, Vector2.Zero, SpriteLibrary.Get(UiSprites.Disc), Look.Ribbon);
        disc.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(130f, 130f), new Vector2(70f, 0f));
        bar.NumberPanel = disc.RectTransform;
        bar.NumberText = Widgets.Title(disc.RectTransform, "Number", "1", 60f, Look.RibbonDark, new Vector2(120f, 90f));
        bar.NumberText.RectTransform.Stretch();
        bar.Particles = PassSparkles.Burst(disc.RectTransform);
        return bar;
    }

    /// <summary>Shows a check point's mission as it stands.</summary>
    public void SetUp(MatchPassMission? mission, int index)
    {
        Mission = mission;
        // A target beyond int.MaxValue is held at that value, so the cast can't overflow.
        // ShowNumbers works in long and prints the full target.
        Target = (int)Math.Min(mission?.GetTarget() ?? 0, int.MaxValue);
        ShowNumbers(index, mission);
    }

    /// <summary>
    /// Progress is capped at the target, so 12 of 10 reads "10/10" with a fill of 0.8. No mission,
    /// or a target of 0, gives a full bar, which also avoids dividing by zero.
    /// </summary>
    private void ShowNumbers(int index, MatchPassMission? mission)
    {
        long target = mission?.GetTarget() ?? 0;
        long progress = mission?.GetProgress() ?? 0;
        NumberText.Text = index.ToString(CultureInfo.InvariantCulture);
        Fill.FillAmount = target == 0 ? 1f : fullProgress * Math.Min(progress, target) / (float)target;
        ProgressText.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", Math.Min(progress, target), target);
    }

    /// <summary>Runs the bar from one check point to another, filling each mission in turn, then calls done.</summary>
    public void PlayAnimationIncrease(int start, int end, IReadOnlyList<MatchPassCheckPoint> checkPoints, bool skip, Action done)
    {
        // With 5 check points an end of 5 becomes 4. The cap comes before the test for movement,
        // so a start of 4 then counts as standing still. An empty list gives -1, the loop is
        // passed over and only done is queued.
        end = Math.Min(end, checkPoints.Count - 1);
        Log.Info($"Mission Pass bar from {start} to {end}");
        // Two runs at once would both write to Fill and the texts.
        _run.Kill();
        var sequence = Sequence.Create();
        bool moving = start != end;
        if (moving) sequence.AppendInterval(0.5f);
        for (int i = start; i <= end && i >= 0; i++)
        {
            // The callbacks run long after the loop has moved on, and a for loop shares one
            // variable between its turns, so each turn needs its own copy.
            int index = i;
            var mission = checkPoints[index].GetMission();
            long target = mission?.GetTarget() ?? 0;
            // The fill to reach is worked out now, while the sequence is built; ShowNumbers reads
            // the mission again when its callback runs.
            float to = target == 0 ? 1f : fullProgress * Math.Min(mission?.GetProgress() ?? 0, target) / (float)target;
            // Skipping removes only the fill time; the waits stay. From check point 2 to 3, with 2
            // complete, the run lasts 0.5 + 0.5 + 0.4 + 0.5 + 0.5 + 0.4 = 2.8 seconds, or 1.8 with
            // skip.
            sequence.Append(Fill.TweenFill(to, moving && !skip ? 0.5f : 0f).SetEase(Ease.Linear));
            sequence.AppendCallback(() =>
            {
                ShowNumbers(index, mission);
                if (mission?.IsComplete() == true && moving) Celebrate();
            });
            if (moving) sequence.AppendInterval(0.4f);
            // A finished mission hands the bar to the next check point, shown empty at "0/target".
            // This holds for the last step too, so a run that ends on a complete mission rests on
            // the number after it, unless the list ends there.
            if (mission?.IsComplete() == true && index + 1 < checkPoints.Count)
            {
                var next = checkPoints[index + 1].GetMission();
                sequence.AppendCallback(() =>
                {
                    Fill.FillAmount = 0f;
                    ProgressText.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", 0, next?.GetTarget() ?? 0);
                    NumberText.Text = (index + 1).ToString(CultureInfo.InvariantCulture);
                });
            }
            if (moving && index != end) sequence.AppendInterval(0.5f);
        }
        sequence.AppendCallback(done);
        _run = sequence.SetUnscaled();
    }

    /// <summary>How long a check point's burst shows before it is put away.</summary>
    public const float PARTICLE_SECONDS = 0.6f;

    private void Celebrate()
    {
        // The hiding call of an earlier burst may still be waiting and would cut this one short.
        // It can be found here because it is tagged with Particles as its target below.
        Tween.KillTweensOf(Particles);
        Particles.GameObject.SetActive(true);
        Particles.Play();
        Log.Info("PlayParticle");
        Tween.DelayedCall(PARTICLE_SECONDS, () => Particles.GameObject.SetActive(false)).SetTarget(Particles);
        NumberPanel.KillTweens();
        // A pulse cut short could leave the disc enlarged, so it starts again from its normal
        // size.
        NumberPanel.LocalScale = Vector3.One;
        // The pulse takes 0.1 + 0.22 + 0.22 = 0.54 seconds, just inside the 0.6 seconds of the
        // burst.
        Sequence.Create()
            .AppendInterval(0.1f)
            .Append(NumberPanel.TweenScale(1.1f, 0.22f))
            .Append(NumberPanel.TweenScale(1f, 0.22f))
            .SetUnscaled();
    }
}
