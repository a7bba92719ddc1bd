using Pairfall.Engine.Singletons;

namespace Pairfall.Game.Match;

// Stand-in until the tutorial is built; the real manager replaces it and adds the hand and the texts.
public sealed class TutorialManager : MonoSingleton<TutorialManager>
{
    public bool IsStartTutorial { get; set; }

    public int TutorialIndex { get; set; }

    public bool IsTutorialBooster { get; set; }

    public void ResetTut() { }

    public void ShowTutAnimation1() { }

    public void ShowTutAnimation2() { }

    public void PlayAnimHand() { }

    public void PlayAnimHand2() { }

    public void PlayDelayAnimHand() { }

    public void StopDelayAnimationHand() { }

    public void KillTutorialSequence() { }

    public void CheckAndShowBoosterTut() { }

    /// <summary>Fades the instruction text out (the level is complete).</summary>
    public void HideInstruction(float duration) { }
}
