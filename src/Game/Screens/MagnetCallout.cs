using System.Globalization;
using System.Numerics;
using Pairfall.Engine.Tweens;
using Pairfall.Engine.UI;
using Pairfall.Engine.UI.Icons;
using Pairfall.Game.UI;

namespace Pairfall.Game.Screens;

/// <summary>
/// The magnet's answer on the in-level screen: a pill with the magnet and how many pairs it took
/// ("5 pairs"), popping in as the magnet pulls and fading once it has carried them off.
/// </summary>
public sealed class MagnetCallout
{
    public const float SHOWN_SECONDS = 1.8f;
    public const float FADE_SECONDS = 0.3f;

    private readonly CanvasGroup _group;

    private MagnetCallout(CanvasGroup group, TextLabel label)
    {
        _group = group;
        Label = label;
    }

    public TextLabel Label { get; }

    /// <summary>True from the pull until it has faded.</summary>
    public bool IsShown => _group.GameObject.ActiveSelf;

    /// <summary>Builds it hidden, centred a little above the middle of the play area.</summary>
    public static MagnetCallout Build(RectTransform panel)
    {
        var root = Ui.CreateRect("MagnetCallout", panel, Vector2.Zero);
        root.Place(new Vector2(0.5f, 0.5f), new Vector2(520f, 130f), new Vector2(0f, 260f));
        var group = root.GameObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        group.Interactable = false;
        var pill = Ui.CreateImage("Pill", root, Vector2.Zero, SpriteLibrary.Get(UiSprites.Pill), Look.HudPill);
        pill.RaycastTarget = false;
        pill.RectTransform.Stretch();
        var icon = Widgets.Icon(pill.RectTransform, "icon_magnet", 110f);
        icon.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(110f, 110f), new Vector2(20f, 0f), new Vector2(0f, 0.5f));
        var label = Widgets.Title(pill.RectTransform, "Taken", "", 60f);
        label.RectTransform.Stretch();
        label.RectTransform.OffsetMin = new Vector2(140f, 8f);
        label.RectTransform.OffsetMax = new Vector2(-24f, 0f);
        label.Wrap = false;
        label.AutoSize = true;
        label.MinFontSize = 30f;
        root.GameObject.SetActive(false);
        return new MagnetCallout(group, label);
    }

    public static string TextFor(int pairs) =>
        pairs == 1 ? "1 pair" : pairs.ToString(CultureInfo.InvariantCulture) + " pairs";

    public void Show(int pairs)
    {
        var rt = (RectTransform)_group.Transform;
        Tween.KillTweensOf(_group);
        rt.KillTweens();
        Label.Text = TextFor(pairs);
        _group.GameObject.SetActive(true);
        _group.Alpha = 1f;
        rt.LocalScale = new Vector3(0.4f);
        rt.TweenScale(1f, 0.25f).SetEase(Ease.OutBack);
        _group.TweenAlpha(0f, FADE_SECONDS).SetDelay(SHOWN_SECONDS).OnComplete(() => _group.GameObject.SetActive(false));
    }
}
