using System.Numerics;
using Pairfall.Engine.Scenes;
using Pairfall.Engine.UI;

namespace Pairfall.Game.UI;

/// <summary>
/// Moves chosen pieces down once, when it starts: 100 canvas units on a screen with a cut-out (its safe area
/// is shorter than the screen), 20 otherwise.
/// </summary>
public sealed class UIShifter : Component
{
    public const float CUT_OUT_SHIFT = 100f;
    public const float PLAIN_SHIFT = 20f;

    public readonly List<RectTransform> uiNeedShift = [];

    protected override void Start()
    {
        float shift = ShiftFor(Scene.Screen.SafeArea.Height, Scene.Screen.Height);
        foreach (var rect in uiNeedShift) rect.AnchoredPosition -= new Vector2(0f, shift);
    }

    public static float ShiftFor(float safeAreaHeight, float screenHeight) =>
        MathF.Abs(safeAreaHeight - screenHeight) > 0.5f ? CUT_OUT_SHIFT : PLAIN_SHIFT;
}
