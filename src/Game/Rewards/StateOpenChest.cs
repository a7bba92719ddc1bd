using System.Numerics;
using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Tweens;
using Pairfall.Engine.UI;
using Pairfall.Game.Ads;
using Pairfall.Game.Audio;
using Pairfall.Game.Match;
using Pairfall.Game.Profile;
using Pairfall.Game.Screens;
using Pairfall.Game.UI;
using RewardCheckPoint;

namespace Pairfall.Game.Rewards;

/// <summary>
/// "OpenChest": a chest opens and shows its reward cards. At home it is the level chest or the star chest
/// (coins and boosters, paid through the home coin counter); in a level it is the gift of a reward check
/// point, whose reward can be doubled with a rewarded video.
/// </summary>
public sealed partial class StateOpenChest : GameState
{
    public const string HOME = "Home";
    public const string PLAY = "Play";
    public const string LIGHT_ID = "open_chest_light";
    public const string VIDEO_PLACEMENT = "ClaimCheckPoint";

    private readonly List<RewardCard> _cardPool = [];
    private List<(string Name, int Amount)> _rewardData = [];
    private bool _opened;
    private bool _claimed;
    private bool _videoPending;
    private string _location = "";
    private bool _starChest;
    private float _videoTimer;

    /// <summary>Where the next opening happens: "Home" or "Play"; set by the opener.</summary>
    public static string OpenLocation = "";

    /// <summary>At home: the star chest (true) or the level chest (false); set by the opener.</summary>
    public static bool IsStarChest;

    /// <summary>The rewards of the next check point gift: (reward key, amount); set by the opener.</summary>
    public static List<(string Name, int Amount)> rewardData = [];

    public int coinReward;
    public int caseIndex;
    public int _lastStarCountAdded;

    /// <summary>The rewards of the opening on screen.</summary>
    public IReadOnlyList<(string Name, int Amount)> RewardData => _rewardData;

    /// <summary>When the cards came out (unscaled seconds).</summary>
    public double RevealedAt { get; private set; }

    /// <summary>True once the cards are out and a claim is taken.</summary>
    public bool IsOpened => _opened && !_claimed;

    public override void Init()
    {
        base.Init();
        RewardGrant.GrantLeftOver();
    }

    public void SetRewardData(List<(string Name, int Amount)> map) => _rewardData = [.. map];

    public override void OnEnter(bool isAnim)
    {
        _lastStarCountAdded = 0;
        _opened = false;
        _claimed = false;
        _videoPending = false;
        _location = OpenLocation;
        _starChest = IsStarChest;
        Tween.KillTweensOf(PanelGroup);
        moveablePanel.KillTweens();
        buttonClaim.Interactable = buttonClaim2.Interactable = buttonClaimBonus.Interactable = false;
        if (_location == HOME)
        {
            _rewardData = HomeChest.Draw(out caseIndex);
            coinReward = 0;
            foreach (var (name, amount) in _rewardData)
                if (name == RewardKeys.Coin) coinReward = amount;
            Title.Text = _starChest ? "Star Chest" : "Level Chest";
            SpawnRewardCards(_rewardData);
            HomeAnimation();
            base.OnEnter(isAnim);
            PanelGroup.Alpha = 1f;
            ShowButtons(home: true);
        }
        else if (_location == PLAY)
        {
            _rewardData = [.. rewardData];
            // Kept until claimed: a game closed before the claim pays it at the next start.
            RewardGrant.SetPending(_rewardData);
            Title.Text = "Gift!";
            SpawnRewardCards(_rewardData);
            PlayAnimation();
            moveablePanel.LocalScale = Vector3.One;
            ShowButtons(home: false);
        }
        else
        {
            // Opened without saying where: nothing to show, so it closes rather than hang with no button.
            Log.Warning($"Chest: opened with the unknown place '{_location}'; it closes");
            Tween.DelayedCall(0.1f, Close).SetTarget(this);
        }
        if (canvasGroup is not null) canvasGroup.Alpha = 1f;
        Tween.PlayTweensWithId(LIGHT_ID);
    }

    private void ShowButtons(bool home)
    {
        buttonClaim.GameObject.SetActive(home);
        buttonClaim2.GameObject.SetActive(!home);
        buttonClaimBonus.GameObject.SetActive(!home);
    }

    private void HomeAnimation()
    {
        ImageChest.GameObject.SetActive(true);
        ImageChest2.GameObject.SetActive(false);
        ImageChest.Sprite = GetSpriteByKey(_starChest ? "Chest6" : "Chest5");
        StarBadge.GameObject.SetActive(_starChest);
        CanvasGroupReward.LocalScale = Vector3.Zero;
        ImageChest.RectTransform.TweenPunchScale(new Vector3(0f, -0.3f, 0f), 0.3f, 10, 1f).SetDelay(0.5f).SetUnscaled();
        Tween.DelayedCall(0.65f, () => Reveal(ImageChest, _starChest ? "Chest6Open" : "Chest5Open")).SetTarget(this);
    }

    private void PlayAnimation()
    {
        PanelGroup.Alpha = 0f;
        ImageChest.GameObject.SetActive(false);
        ImageChest2.GameObject.SetActive(true);
        ImageChest2.Sprite = GetSpriteByKey("Gift");
        ImageChest2.Color = Look.White;
        CanvasGroupReward.LocalScale = Vector3.Zero;
        if (background is null) return;
        Tween.KillTweensOf(background);
        background.Alpha = 0f;
        background.TweenFade(BACKDROP_ALPHA, 0.2f).SetUnscaled().OnComplete(() =>
        {
            PanelGroup.TweenAlpha(1f, 0.2f).SetDelay(0.4f).SetUnscaled();
            Tween.DelayedCall(0.8f, () =>
            {
                ImageChest2.RectTransform.TweenPunchScale(new Vector3(0f, -0.3f, 0f), 0.3f, 10, 1f).SetUnscaled();
                Tween.RestartTweensWithId(LIGHT_ID);
                Tween.DelayedCall(0.15f, () => Reveal(ImageChest2, "GiftOpen")).SetTarget(this);
            }).SetTarget(this);
        });
    }

    private void Reveal(Image chest, string openKey)
    {
        AudioSystem.playEffect("Decide", 1f);
        chest.Sprite = GetSpriteByKey(openKey);
        CanvasGroupReward.TweenScale(1f, 0.2f).SetUnscaled();
        _opened = true;
        RevealedAt = Scene.Clock.UnscaledTime;
        buttonClaim.Interactable = buttonClaim2.Interactable = true;
        buttonClaimBonus.Interactable = AdsManager.IsRewardVideoAvailable();
    }

    protected override void Update()
    {
        if (!IsVisible || !_opened || _claimed || _location != PLAY) return;
        _videoTimer += Scene.Clock.UnscaledDeltaTime;
        if (_videoTimer < 0.5f) return;
        _videoTimer = 0f;
        buttonClaimBonus.Interactable = AdsManager.IsRewardVideoAvailable();
    }

    public void OnClaimClick()
    {
        if (!IsOpened || Manager?.TopPopup != this) return;
        _claimed = true;
        AddReward(1);
        if (_location == HOME) ScreenEvents.Track(_starChest ? "ClaimStarChest" : "ClaimLevelChest");
        if (AdsLimiter.CanShowInter(AdsLimitType.AdBreak) && AdsLimiter.CanShowInter(AdsLimitType.Normal) && AdsManager.IsInterstitialAvailable())
            AdsManager.ShowInterstitial(VIDEO_PLACEMENT, _ => Close(), true, false);
        else Close();
    }

    public void OnClaimBonusClick()
    {
        if (!IsOpened || _location != PLAY || _videoPending || Manager?.TopPopup != this) return;
        _videoPending = true;
        AdsManager.ShowRewardVideo(VIDEO_PLACEMENT, OnBonusVideoEnded);
    }

    /// <summary>A finished video doubles the rewards, lets the cards count up, and closes a second later.</summary>
    internal void OnBonusVideoEnded(bool completed)
    {
        _videoPending = false;
        if (!completed || _claimed || !IsVisible) return;
        _claimed = true;
        AddReward(RewardProgress.RewardBonus);
        Manager?.EnableShield();
        Tween.DelayedCall(0.3f, () =>
        {
            foreach (var card in rewardCards) card.PlayBonusEffect();
            Tween.DelayedCall(1f, () =>
            {
                Manager?.DisableShield();
                Close();
            }).SetTarget(this);
        }).SetTarget(this);
    }

    /// <summary>
    /// Pays the opening × multiplier. At home the chest is marked opened in the same write (and only now, so
    /// closing the game with the chest on screen keeps it full); in a level the kept reward is dropped with it.
    /// </summary>
    public void AddReward(int multiplier)
    {
        Log.Info($"Chest: claimed at {_location}{(_location == HOME ? (_starChest ? " (star chest)" : " (level chest)") : "")}, x{multiplier}: "
            + string.Join(", ", _rewardData.Select(r => r.Name + " " + r.Amount)));
        if (_location == HOME)
        {
            int coins = 0;
            foreach (var (name, amount) in _rewardData)
                if (name == RewardKeys.Coin) coins += amount * multiplier;
            RewardGrant.Claim(_rewardData, multiplier, _starChest ? GameData.ResetStarChestProgress : GameData.OnClaimLevelChest);
            _pendingHomeCoins = coins;
        }
        else if (_location == PLAY)
        {
            int stars = RewardGrant.Claim(_rewardData, multiplier, RewardGrant.ClearPending);
            if (stars > 0 && Manager?.StateGame is { } game) game.StarCount += stars;
            _lastStarCountAdded = stars;
        }
    }

    private int _pendingHomeCoins;

    private void Close()
    {
        if (Manager?.TopPopup == this) Manager.ExitPopUp();
    }

    public override void OnExit(bool isAnim)
    {
        Tween.KillTweensOf(this);
        Tween.DelayedCall(0.5f, () => Tween.PauseTweensWithId(LIGHT_ID));
        if (_location == PLAY)
        {
            Session?.OnResume();
            ComboBar.InstanceOrNull?.ResumeCombo();
            var game = Manager?.StateGame;
            if (_lastStarCountAdded > 0) game?.DoAnimIncreaseStarText(_lastStarCountAdded);
            game?.UpdateBoosterUI();
            RewardProgress.OnUpdateUI?.Invoke();
        }
        else if (_location == HOME && Manager?.StateHome is { } home)
        {
            home.UpdateProgressChest();
            if (_pendingHomeCoins > 0) home.AnimateCoinsAdded(_pendingHomeCoins);
            _pendingHomeCoins = 0;
        }
        base.OnExit(isAnim);
        if (canvasGroup is not null) canvasGroup.TweenAlpha(0f, durationOut);
    }
}
