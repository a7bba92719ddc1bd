using Pairfall.Engine.UI;

namespace Pairfall.Game.Screens;

/// <summary>
/// A popup of a feature not built yet that sits in the middle of the level's road (the piggy-bank drop,
/// the star multiplier, the new-pack progress): it shows nothing, closes itself at once and runs the step
/// that feature would end with, so the road goes on.
/// </summary>
public sealed class StatePassThrough : GameState
{
    public const float HAND_OVER_SECONDS = 0.1f;

    /// <summary>What the feature would do when it closes.</summary>
    public Action? Continue;

    protected override void BuildLayout()
    {
        moveablePanel = Ui.CreateRect("Panel", Root, System.Numerics.Vector2.Zero);
        durationIn = 0.05f;
        durationOut = 0.05f;
    }

    public override void OnEnter(bool isAnim)
    {
        base.OnEnter(false);
        Scene.Delayed.Schedule(HAND_OVER_SECONDS, () =>
        {
            Manager?.ExitPopUp();
            Continue?.Invoke();
        });
    }
}
