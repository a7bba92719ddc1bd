namespace Pairfall.Engine.UI;

/// <summary>The settings of a label that decide where its characters go.</summary>
public readonly record struct TextStyle(
    float Size,
    HorizontalAlignment Horizontal = HorizontalAlignment.Center,
    VerticalAlignment Vertical = VerticalAlignment.Middle,
    bool Wrap = true,
    float LineSpacing = 1f,
    float CharacterSpacing = 0f,
    bool AutoSize = false,
    float MinSize = 10f);
