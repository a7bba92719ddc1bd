using System.Numerics;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.UI;
using Pairfall.Game.Audio;
using Pairfall.Game.UI;

namespace Pairfall.Game.Screens;

/// <summary>The row of setting switches (sound, music, vibration) shared by the pause and settings screens.</summary>
public sealed class SwitchRow
{
    public const float BUTTON_SIZE = 180f;

    public ButtonSound Sound = null!;
    public ButtonMusic Music = null!;
    public ButtonVibrate Vibrate = null!;

    public Button SoundButton = null!;
    public Button MusicButton = null!;
    public Button VibrateButton = null!;

    private TextLabel _vibrateCaption = null!;
    private float _spacing;
    private float _centreY;

    /// <summary>Builds the row centred on <paramref name="centreY"/> (from the top of <paramref name="parent"/>).</summary>
    public static SwitchRow Build(RectTransform parent, float centreY, float spacing = 240f)
    {
        var row = new SwitchRow();
        row.SoundButton = Switch<ButtonSound>(parent, "SoundSwitch", "Sound", "icon_sound_on", "icon_sound_off", -spacing, centreY, out row.Sound);
        row.MusicButton = Switch<ButtonMusic>(parent, "MusicSwitch", "Music", "icon_music_on", "icon_music_off", 0f, centreY, out row.Music);
        row.VibrateButton = Switch<ButtonVibrate>(parent, "VibrateSwitch", "Vibrate", "icon_vibration_on", "icon_vibration_off", spacing, centreY, out row.Vibrate);
        row._vibrateCaption = parent.Find("VibrateSwitchCaption")!.GameObject.GetComponent<TextLabel>()!;
        row._spacing = spacing;
        row._centreY = centreY;
        return row;
    }

    /// <summary>Shows each switch's current setting.</summary>
    public void UpdateFunctionButton()
    {
        ShowVibrateWhereItWorks();
        Sound.UpdateStatus();
        Music.UpdateStatus();
        Vibrate.UpdateStatus();
    }

    // Without anything that vibrates the switch would change nothing: it goes, the two others close up, and the
    // stored choice stays as it was for a machine that has vibration.
    private void ShowVibrateWhereItWorks()
    {
        bool haptics = !Engine.Scenes.Scene.HasCurrent || Engine.Scenes.Scene.Current.Haptics.IsAvailable;
        if (VibrateButton.GameObject.ActiveSelf == haptics) return;
        VibrateButton.GameObject.SetActive(haptics);
        _vibrateCaption.GameObject.SetActive(haptics);
        float half = haptics ? _spacing : _spacing * 0.5f;
        MoveSwitch(SoundButton, "SoundSwitchCaption", -half);
        MoveSwitch(MusicButton, "MusicSwitchCaption", haptics ? 0f : half);
    }

    private void MoveSwitch(Button button, string caption, float x)
    {
        var rect = button.Rect();
        rect.AnchoredPosition = new Vector2(x, -_centreY);
        if (rect.Parent?.Find(caption) is RectTransform label) label.AnchoredPosition = new Vector2(x, label.AnchoredPosition.Y);
    }

    private static Button Switch<T>(RectTransform parent, string name, string caption, string onIcon, string offIcon, float x, float centreY, out T toggle)
        where T : ToggleButton, new()
    {
        var button = Widgets.IconButton(parent, name, onIcon, Look.Blue, BUTTON_SIZE);
        // centreY counts downwards while the layout's y points up, hence the minus sign.
        button.Rect().Place(new Vector2(0.5f, 1f), new Vector2(BUTTON_SIZE, BUTTON_SIZE * 1.04f), new Vector2(x, -centreY), new Vector2(0.5f, 0.5f));
        // The icon is found as a child named after its sprite; if there is none, status is null.
        var icon = button.Rect().Find(onIcon)?.GameObject.GetComponent<Image>();
        var label = Widgets.Label(parent, name + "Caption", caption, 40f, Look.Ink, new Vector2(220f, 56f));
        // The caption's centre lies 90 + 36 = 126 below the button's centre.
        label.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(220f, 56f), new Vector2(x, -centreY - BUTTON_SIZE * 0.5f - 36f), new Vector2(0.5f, 0.5f));
        toggle = new T
        {
            status = icon,
            onSprite = Widgets.SpriteOf(onIcon),
            offSprite = Widgets.SpriteOf(offIcon),
            // The face turns grey while the setting is off, so the state reads at a glance.
            face = button.GetComponent<Image>(),
            faceOnColor = Look.Blue,
            faceOffColor = Look.Grey,
        };
        // Attached only after its fields are set, so the component joins the button with its
        // sprites and colours in place.
        button.GameObject.AddComponent(toggle);
        return button;
    }
}
