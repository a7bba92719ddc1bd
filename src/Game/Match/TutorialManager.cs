using System.Numerics;
using Pairfall.Engine.Rendering;
using Pairfall.Engine.Singletons;
using Pairfall.Engine.Tweens;
using Pairfall.Engine.UI;
using Pairfall.Game.Audio;
using Pairfall.Game.Level;
using Pairfall.Game.Profile;
using Pairfall.Game.Screens;
using Pairfall.Game.UI;

namespace Pairfall.Game.Match;

/// <summary>
/// The guided first level (instruction texts, the pointing hand on the first pair, the compliment after the
/// first match) and the one-time booster tutorials of the levels where the hint and the freeze unlock, which
/// dim the screen, point at the button and hold play until it is used. The pieces are the in-level screen's
/// <see cref="TutorialView"/>; without them the steps and flags still run.
/// </summary>
public sealed class TutorialManager : MonoSingleton<TutorialManager>
{
    public const string TutInstructionContent1 = "Tap two identical objects to match!";
    public const string TutInstructionContent2 = "Match all objects to win the level!";

    /// <summary>Stored level indices of the booster tutorials (levels 5 and 10 as players count).</summary>
    public const int HINT_TUTORIAL_LEVEL = 4;
    public const int FREEZE_TUTORIAL_LEVEL = 9;

    public const float HAND_DELAY = 1f;

    private static readonly Vector2 HandOffset = new(24f, -40f);
    private static readonly Vector2 HintTextOffset = new(-30f, 30f);
    private static readonly Vector2 FreezeTextOffset = new(70f, 30f);

    private bool isStartTutorial;
    private int tutorialIndex;
    private bool _isTutorialBooster;
    private TutorialView? _view;
    private Sequence tutSequence;
    private Sequence _instructionFade;
    private Tween _sequence;
    private int _tweenDelayAnimationHand = -1;
    private Vector2 tempAnchoredPosHint;
    private Vector2 tempAnchoredPosFreeze;
    private bool _restRecorded;
    private int _hintSibling;
    private int _freezeSibling;
    private bool _pointing;
    private DragableObject? _pointedAt;
    private Action? _delayedHand;
    private Action? _delayedHand2;

    /// <summary>Level 0's guidance is running; the first match clears it.</summary>
    public bool IsStartTutorial
    {
        get => isStartTutorial;
        set
        {
            isStartTutorial = value;
            if (!value) HideHand();
        }
    }

    /// <summary>Step of level 0: 0 none, 1 the first pair, 2 after the first match.</summary>
    public int TutorialIndex
    {
        get => tutorialIndex;
        set => tutorialIndex = value;
    }

    /// <summary>A booster tutorial is showing: the clock, the hover and the ad-break timer hold meanwhile.</summary>
    public bool IsTutorialBooster
    {
        get => _isTutorialBooster;
        set => _isTutorialBooster = value;
    }

    /// <summary>The booster tutorial showing is the hint's (else the freeze's, when one shows).</summary>
    public bool IsHintTutorial { get; private set; }

    /// <summary>Which object the hand points at now (null when hidden).</summary>
    public DragableObject? PointedObject => _pointing ? _pointedAt : null;

    public TutorialView? View
    {
        get => _view ??= StateGame.InstanceOrNull?.TutorialView;
        set => _view = value;
    }

    protected override void Awake()
    {
        _delayedHand = PlayAnimHand;
        _delayedHand2 = PlayAnimHand2;
    }

    protected override void Start() => RecordRestPositions();

    // The booster hands rest a little outside their buttons; their animations swing from there.
    private void RecordRestPositions()
    {
        if (_restRecorded || View is not { } view) return;
        _restRecorded = true;
        tempAnchoredPosHint = view.TutHandHint.AnchoredPosition + new Vector2(-10f, 0f);
        tempAnchoredPosFreeze = view.TutHandFreeze.AnchoredPosition + new Vector2(10f, 0f);
        _hintSibling = view.HintButton.SiblingIndex;
        _freezeSibling = view.FreezeButton.SiblingIndex;
    }

    /// <summary>A new level: instruction and compliment away, the hand hidden, any booster tutorial ended.</summary>
    public void ResetTut()
    {
        tutSequence.Kill();
        _instructionFade.Kill();
        StopDelayAnimationHand();
        isStartTutorial = false;
        HideHand();
        if (_isTutorialBooster)
        {
            LowLightHint();
            LowLightFreeze();
            _isTutorialBooster = false;
        }
        if (View is not { } view) return;
        Tween.KillTweensOf(view.TutInstruction);
        Tween.KillTweensOf(view.Compliment);
        view.Compliment.RectTransform.KillTweens();
        view.TutInstruction.GameObject.SetActive(false);
        view.Compliment.GameObject.SetActive(false);
    }

    /// <summary>The first instruction fades in, a second after level 0 is laid out.</summary>
    public void ShowTutAnimation1()
    {
        if (View is { } view)
        {
            Tween.KillTweensOf(view.TutInstruction);
            view.TextTutInstruction.Text = TutInstructionContent1;
            view.TutInstruction.GameObject.SetActive(true);
            view.TutInstruction.Alpha = 0f;
            view.TutInstruction.TweenAlpha(1f, 0.3f);
        }
        AudioSystem.playEffect("Correct", 1f);
    }

    /// <summary>After the first match: the compliment pops up, then the second instruction.</summary>
    public void ShowTutAnimation2()
    {
        if (View is not { } view) return;
        tutSequence.Kill();
        var compliment = view.Compliment;
        var rt = compliment.RectTransform;
        rt.KillTweens();
        Tween.KillTweensOf(compliment);
        Tween.KillTweensOf(view.TutInstruction);
        compliment.GameObject.SetActive(true);
        compliment.Alpha = 0f;
        rt.LocalScale = Vector3.Zero;
        var instruction = view.TutInstruction;
        tutSequence = Sequence.Create()
            .Append(instruction.TweenAlpha(0f, 0.3f))
            .AppendCallback(() => AudioSystem.playEffect("create_bonus", 1f))
            .Append(compliment.TweenFade(1f, 0.3f))
            .Join(rt.TweenScale(1.2f, 0.3f))
            .Append(rt.TweenScale(0.9f, 0.2f))
            .Append(rt.TweenScale(1f, 0.1f))
            .AppendInterval(1f)
            .Append(compliment.TweenFade(0f, 0.3f))
            .AppendCallback(() =>
            {
                AudioSystem.playEffect("Correct", 1f);
                view.TextTutInstruction.Text = TutInstructionContent2;
                view.TutInstruction.GameObject.SetActive(true);
            })
            .Append(instruction.TweenAlpha(1f, 0.3f))
            .AppendCallback(() => compliment.GameObject.SetActive(false));
    }

    /// <summary>The level is complete: the instruction fades out.</summary>
    public void HideInstruction(float duration)
    {
        if (View is not { } view || !view.TutInstruction.GameObject.ActiveSelf) return;
        _instructionFade.Kill();
        tutSequence.Kill();
        view.Compliment.GameObject.SetActive(false);
        var instruction = view.TutInstruction;
        _instructionFade = Sequence.Create()
            .Append(instruction.TweenAlpha(0f, duration))
            .AppendCallback(() => instruction.GameObject.SetActive(false));
    }

    private bool HandWanted => isStartTutorial && tutorialIndex == 1;

    private static GameLogicController? Matcher => GameLogicController.InstanceOrNull;

    /// <summary>Points at the first object of the heap, unless an object is being held.</summary>
    public void PlayAnimHand()
    {
        if (!HandWanted || Matcher is not { } matcher) return;
        if (matcher.CurrentDragableObject is not null)
        {
            StopDelayAnimationHand();
            return;
        }
        if (matcher.DragableObjects.Count == 0) return;
        PointAt(matcher.DragableObjects[0]);
    }

    /// <summary>An object was lifted: point at its partner, the neighbour in the heap list.</summary>
    public void PlayAnimHand2()
    {
        if (!HandWanted || Matcher is not { } matcher) return;
        int index = GetIndexOfObjectInTutorial(matcher.CurrentDragableObject);
        if (index < 0) return;
        int partner = index % 2 == 0 ? index + 1 : index - 1;
        if (partner < 0 || partner >= matcher.DragableObjects.Count) return;
        PointAt(matcher.DragableObjects[partner]);
    }

    /// <summary>The held object's place in the heap list; -1 when nothing is held.</summary>
    public int GetIndexOfObjectInTutorial(DragableObject? obj) =>
        obj is null || Matcher is not { } matcher ? -1 : matcher.DragableObjects.IndexOf(obj);

    /// <summary>Pointer up on level 0: a second later the hand shows again, at the partner if one is held.</summary>
    public void PlayDelayAnimHand()
    {
        StopDelayAnimationHand();
        if (!HandWanted) return;
        bool holding = Matcher?.CurrentDragableObject is not null;
        _tweenDelayAnimationHand = Scene.Delayed.Schedule(HAND_DELAY, holding ? _delayedHand2! : _delayedHand!);
    }

    public void StopDelayAnimationHand()
    {
        if (_tweenDelayAnimationHand >= 0) Scene.Delayed.Cancel(_tweenDelayAnimationHand);
        _tweenDelayAnimationHand = -1;
    }

    /// <summary>Pointer down: the hand's pulse stops and the hand hides until it is asked for again.</summary>
    public void KillTutorialSequence() => HideHand();

    private void PointAt(DragableObject obj)
    {
        _sequence.Kill();
        _pointedAt = obj;
        _pointing = true;
        if (ParticleHighlight.InstanceOrNull is { } glow)
        {
            glow.SetPosition(obj.Transform.Position);
            glow.Show();
        }
        if (View is not { } view) return;
        var hand = view.HandTransform;
        hand.KillTweens();
        view.HandImage.GameObject.SetActive(true);
        view.HandImage.Alpha = 1f;
        hand.LocalScale = Vector3.One;
        // The fingertip just below and right of the object's middle, so the hand does not hide it.
        hand.AnchoredPosition = CanvasPointOf(view, obj.Transform.Position) + HandOffset;
        _sequence = hand.TweenScale(0.9f, 0.3f).SetLoops(-1, LoopType.Yoyo);
    }

    private void HideHand()
    {
        _sequence.Kill();
        _pointing = false;
        if (View is { } view)
        {
            view.HandTransform.KillTweens();
            view.HandImage.GameObject.SetActive(false);
        }
    }

    /// <summary>Where a world point shows on the tutorial layer (its own units, from its lower-left corner).</summary>
    private static Vector2 CanvasPointOf(TutorialView view, Vector3 world)
    {
        var camera = GameManager.HasInstance ? GameManager.I.CameraMain : Camera.Main;
        if (camera is null) return Vector2.Zero;
        var screen = camera.WorldToScreenPoint(world);
        return CoinPart.ToLayer(view.Layer, new Vector2(screen.X, screen.Y) / view.Layer.ScaleFactor);
    }

    /// <summary>0.3 s after a heap has landed: the booster tutorial of this level, unless already done.</summary>
    public void CheckAndShowBoosterTut()
    {
        int level = GameData.GetCurrentLevel();
        if (level == FREEZE_TUTORIAL_LEVEL && !GameData.UsedToUseFreeze()) HighlightFreeze();
        else if (level == HINT_TUTORIAL_LEVEL && !GameData.UsedToUseHint()) HighLightHint();
    }

    public void HighLightHint() => Highlight(isHint: true);

    public void HighlightFreeze() => Highlight(isHint: false);

    private void Highlight(bool isHint)
    {
        _isTutorialBooster = true;
        IsHintTutorial = isHint;
        if (View is not { } view) return;
        RecordRestPositions();
        var button = isHint ? view.HintButton : view.FreezeButton;
        var hand = isHint ? view.TutHandHint : view.TutHandFreeze;
        var text = isHint ? view.TutHintInstruction : view.TutFreezeInstruction;
        var rest = isHint ? tempAnchoredPosHint : tempAnchoredPosFreeze;
        var dim = view.BoosterTutCanvasgroup;
        // Lifted just above the dimming; it goes back to its own place when the tutorial ends.
        if (button.SiblingIndex < dim.Transform.SiblingIndex) button.SetSiblingIndex(dim.Transform.SiblingIndex);
        dim.GameObject.SetActive(true);
        Tween.KillTweensOf(dim);
        dim.Alpha = 0f;
        dim.TweenAlpha(1f, 0.2f);
        text.AnchorMin = hand.AnchorMin;
        text.AnchorMax = hand.AnchorMax;
        text.AnchoredPosition = rest + (isHint ? HintTextOffset : FreezeTextOffset) + new Vector2(0f, TutorialView.HAND_SIZE);
        text.GameObject.SetActive(true);
        text.SetAsLastSibling();
        hand.GameObject.SetActive(true);
        hand.SetAsLastSibling();
        hand.KillUiTweens();
        hand.AnchoredPosition = rest;
        hand.TweenAnchorPos(rest + new Vector2(isHint ? -50f : 50f, 0f), 0.7f).SetLoops(-1, LoopType.Yoyo);
    }

    public void LowLightHint() => LowLight(isHint: true);

    public void LowLightFreeze() => LowLight(isHint: false);

    private void LowLight(bool isHint)
    {
        if (View is not { } view) return;
        RecordRestPositions();
        (isHint ? view.HintButton : view.FreezeButton).SetSiblingIndex(isHint ? _hintSibling : _freezeSibling);
        Tween.KillTweensOf(view.BoosterTutCanvasgroup);
        view.BoosterTutCanvasgroup.GameObject.SetActive(false);
        var hand = isHint ? view.TutHandHint : view.TutHandFreeze;
        hand.KillUiTweens();
        hand.GameObject.SetActive(false);
        (isHint ? view.TutHintInstruction : view.TutFreezeInstruction).GameObject.SetActive(false);
    }

    /// <summary>The highlighted hint was used: the tutorial is over.</summary>
    public void EndTutorialBoosterHint()
    {
        LowLightHint();
        _isTutorialBooster = false;
    }

    public void EndTutorialBoosterFreeze()
    {
        LowLightFreeze();
        _isTutorialBooster = false;
    }
}
