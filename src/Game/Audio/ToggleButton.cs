using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Scenes;
using Pairfall.Engine.UI;

namespace Pairfall.Game.Audio;

/// <summary>
/// A switch of the settings: its status image shows the on or the off sprite of the setting it edits; a
/// click flips the setting. The pause and settings screens carry the three of them.
/// </summary>
public abstract class ToggleButton : Component
{
    public Image? status;
    public Sprite? onSprite;
    public Sprite? offSprite;

    /// <summary>Optional word under the switch ("ON" / "OFF") kept in step with the image.</summary>
    public TextLabel? stateLabel;

    /// <summary>The switch's face, coloured by the state.</summary>
    public Image? face;
    public Color faceOnColor = Color.White;
    public Color faceOffColor = Color.White;

    protected abstract bool IsOn();

    public virtual void UpdateStatus(bool isOn)
    {
        if (status is not null)
        {
            var sprite = isOn ? onSprite : offSprite;
            if (sprite is not null) status.Sprite = sprite;
        }
        if (face is not null) face.Color = isOn ? faceOnColor : faceOffColor;
        if (stateLabel is not null) stateLabel.Text = isOn ? "ON" : "OFF";
    }

    public void UpdateStatus() => UpdateStatus(IsOn());

    public abstract void OnClicked();

    protected override void Awake()
    {
        if (GetComponent<Button>() is { } button) button.OnClick.AddListener(OnClicked);
    }

    protected override void OnEnable() => UpdateStatus();
}
