using System.Collections;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Routines;
using Pairfall.Engine.Singletons;
using Pairfall.Game.Audio;
using Pairfall.Game.Profile;

namespace Pairfall.Game.Level;

/// <summary>The rattle of the heap pouring in: the spawn clips one after another, each at a slightly other pitch.</summary>
public sealed class SoundSpawnObjects : MonoSingleton<SoundSpawnObjects>
{
    /// <summary>The clips played while the heap arrives, in order.</summary>
    public List<string> Clips = [];

    private Routine? _routine;

    public void Play()
    {
        if (!GameData.GetIsSound() || Clips.Count == 0) return;
        StopRoutine(_routine);
        _routine = StartRoutine(PlayAll());
    }

    private IEnumerator PlayAll()
    {
        yield return new WaitForSeconds(0.3f);
        for (int i = 0; i < Clips.Count; i++)
        {
            AudioSystem.playEffectWithPitch(Clips[i], 1f, 0f, GameRandom.Range(0.9f, 1.1f));
            if (i < Clips.Count - 1) yield return new WaitForSeconds(GameRandom.Range(0.25f, 0.3f) * 0.7f);
        }
    }
}
