using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Scenes;
using Pairfall.Engine.Tweens;
using Pairfall.Engine.UI;

namespace Pairfall.Game.UI;

/// <summary>
/// A light that blinks in a fixed rhythm while it is shown: five quick blinks, five quicker, five slow and
/// five slower (12 s in all), over and over. Shown again, it starts from the first row at full alpha.
/// </summary>
public sealed class LightAnimation : Component
{
    /// <summary>The rhythm: per row, how many blinks and how long each half of a blink lasts.</summary>
    public static readonly (int Count, float Duration)[] AnimData = [(5, 0.2f), (5, 0.1f), (5, 0.4f), (5, 0.5f)];
    public const int AnimCount = 5;

    public Image? image;
    private Sequence _sequence;

    /// <summary>The length of one pass of the rhythm, in seconds.</summary>
    public static float PassSeconds
    {
        get
        {
            float total = 0f;
            foreach (var (count, duration) in AnimData) total += count * duration * 2f;
            return total;
        }
    }

    protected override void OnEnable() => PlayAnimation();

    protected override void OnDisable()
    {
        Log.Info("LightAnimation: OnDisable");
        StopAnimation();
    }

    public void PlayAnimation()
    {
        image ??= GetComponent<Image>();
        if (image is null) return;
        StopAnimation();
        image.Alpha = 1f;
        var sequence = Sequence.Create();
        foreach (var (count, duration) in AnimData)
        {
            for (int i = 0; i < count; i++)
            {
                sequence.Append(image.TweenFade(0f, duration).SetEase(Ease.Linear));
                sequence.Append(image.TweenFade(1f, duration).SetEase(Ease.Linear));
            }
        }
        _sequence = sequence.SetLoops(-1).SetUnscaled();
    }

    public void StopAnimation() => _sequence.Kill();
}
