using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Scenes;

namespace Pairfall.Game.Audio;

/// <summary>
/// One sound effect in flight: it starts its clip on the device and goes idle after twice the clip's length
/// (a looping one lives until its owner lets it go). Idle effects are reused, so playing allocates nothing.
/// </summary>
public sealed class SfxCtrl : Component
{
    public const float RANDOM_PITCH_MIN = 0.8f;
    public const float RANDOM_PITCH_MAX = 1f;

    public string? sfx;
    public float totalTime;
    public float curTime;
    public float volume = 1f;
    public bool loop;
    public float delay;
    public bool randomPitch;
    public float pitch = 1f;

    /// <summary>True from the start of its clip until it has run its time (or its owner ended it).</summary>
    public bool IsAlive { get; private set; }

    /// <summary>The pitch the clip was started at.</summary>
    public float PlayedPitch { get; private set; } = 1f;

    internal void Begin(string clip, float clipLength, float volume, bool loop, float delay, bool randomPitch, float pitch)
    {
        sfx = clip;
        this.volume = volume;
        this.loop = loop;
        this.delay = delay;
        this.randomPitch = randomPitch;
        this.pitch = pitch;
        curTime = 0f;
        totalTime = 2f * clipLength;
        IsAlive = true;
        PlayedPitch = randomPitch ? GameRandom.Range(RANDOM_PITCH_MIN, RANDOM_PITCH_MAX) : pitch;
        var device = Scene.Audio;
        if (loop) device.PlayMusic(clip, volume);
        else device.PlayOneShot(clip, volume, PlayedPitch, delay > 0f ? delay : 0f);
    }

    internal void End() => IsAlive = false;

    protected override void Update()
    {
        if (!IsAlive || loop) return;
        // Counted from the moment it was asked for, whether or not it waited for its delay.
        curTime += Scene.Clock.UnscaledDeltaTime;
        if (curTime >= totalTime) AudioSystem.Retire(this);
    }
}
