/*
 * A click stores the flipped setting, redraws this switch, pauses or resumes the track, then
 * raises a static event that makes subscribed switches redraw from the stored setting.
 */
using Pairfall.Engine.Diagnostics;
using Pairfall.Game.Analytics;
using Pairfall.Game.Profile;

namespace Pairfall.Game.Audio;

/// <summary>The music switch: pauses or resumes the track and refreshes every other music switch.</summary>
public sealed class ButtonMusic : ToggleButton
{
    protected override bool IsOn() => GameData.GetIsMusic();

    protected override void Awake()
    {
        base.Awake();
        BackgroundMusicManager.OnChangeMusicStatus += UpdateStatus;
    }

    /// <summary>
    /// The event is static and outlives the scene, so a handler left subscribed would keep this
    /// destroyed switch referenced and called.
    /// </summary>
    protected override void OnDestroy() => BackgroundMusicManager.OnChangeMusicStatus -= UpdateStatus;

    public override void OnClicked()
    {
        bool wasOn = GameData.GetIsMusic();
        // Stored before the track is touched: ResumeMusic returns without playing while the
        // setting is off.
        GameData.SetIsMusic(!wasOn);
        UpdateStatus(!wasOn);
        if (wasOn)
        {
            Log.Info("Music: Pause music");
            BackgroundMusicManager.PauseMusic();
        }
        else
        {
            Log.Info("Music: Resume music");
            BackgroundMusicManager.ResumeMusic();
            GameEventLog.TrackTurnOnMusic();
        }
        BackgroundMusicManager.RaiseMusicStatusChanged();
    }
}
