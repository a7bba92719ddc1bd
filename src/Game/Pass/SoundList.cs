using Pairfall.Engine.Diagnostics;
using Pairfall.Game.Audio;

namespace Pairfall.Game.Pass;

/// <summary>
/// A screen's own short list of sounds, played and stopped by their place in the list. Nothing plays until the
/// game has said how to tell that the sound is off (<see cref="IsMute"/>), nor while it answers that it is.
/// </summary>
public sealed class SoundList
{
    public const string OutOfRange = "Sound index is out of range";
    public const string MissingIsMute = "You must set function IsMute before using audio";

    /// <summary>Whether the player turned sound off; set when the pass is wired to the game.</summary>
    public static Func<bool>? IsMute;

    private readonly string[] _names;
    private readonly SfxCtrl?[] _playing;

    public SoundList(params string[] names)
    {
        _names = names;
        _playing = new SfxCtrl?[names.Length];
    }

    public IReadOnlyList<string> Names => _names;

    /// <summary>The effect started for this place, while it still plays.</summary>
    public SfxCtrl? Playing(int index) => index >= 0 && index < _playing.Length && _playing[index] is { IsAlive: true } s && s.sfx == _names[index] ? s : null;

    public void PlaySound(int index)
    {
        if (!CanPlay(index)) return;
        _playing[index] = AudioSystem.playEffect(_names[index], 1f);
    }

    /// <summary>Ends the effect of this place (the device lets an already started clip finish).</summary>
    public void StopSound(int index)
    {
        if (!CanPlay(index)) return;
        if (Playing(index) is { } effect) AudioSystem.Retire(effect);
        _playing[index] = null;
    }

    private bool CanPlay(int index)
    {
        if (_names.Length == 0) return false;
        if (IsMute is null)
        {
            Log.Error(MissingIsMute);
            return false;
        }
        if (IsMute()) return false;
        if (index >= 0 && index < _names.Length) return true;
        Log.Error(OutOfRange);
        return false;
    }
}
