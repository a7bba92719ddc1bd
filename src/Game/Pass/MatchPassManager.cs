/*
 * Drives the season pass from a definition text to its rows, button and claims.
 * CheckMatchPassAvailable picks the stored or the new definition, InitData builds the processor,
 * the progression and the rows from it, and ShouldShowButton decides about the home button. Attach
 * must have set Screen before any of that, because the building code uses it without checks.
 * Claims go from a row or the bank to the progression, and only a granted one opens the claim
 * panel and refreshes rows, bank and red dot.
 */
using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Scenes;
using Pairfall.Engine.Singletons;
using Pairfall.Game.Profile;
using Pairfall.MatchPass.CheckPoints;
using Pairfall.MatchPass.Data;
using Pairfall.MatchPass.Hooks;
using Pairfall.MatchPass.Progress;
using Pairfall.MatchPass.Schedule;

namespace Pairfall.Game.Pass;

/// <summary>
/// The season pass on screen: on every home entry it accepts or refuses the definition and decides whether the
/// pass button shows, opens the pass by itself when something waits in it, keeps the screen's rows (made once,
/// then reused), and when the screen opens applies the pending counts with the progress animation.
/// </summary>
public sealed partial class MatchPassManager : MonoSingleton<MatchPassManager>
{
    public const float UpdateEverySeconds = 0.5f;

    /// <summary>The most check points a season may have: each is a row of the screen, made and laid out.</summary>
    public const int MaxCheckPoints = 200;

    public static int StartIndex;
    public static bool IsOpenFromProgressBar;
    /// <summary>
    /// Stops only the pass opening by itself for waiting rewards; an opening requested through
    /// WillOpenMissionPass ignores it.
    /// </summary>
    public static bool AutoShow = true;
    public static bool SkipAnimationProgress;

    /// <summary>
    /// The value lives in the settings; nothing is kept here that could differ from it.
    /// </summary>
    public static int RewardList
    {
        get => MatchPassSettings.RewardList;
        set => MatchPassSettings.RewardList = value;
    }

    private MatchPassDataProcessor? _processor;
    private MatchPassProgression? _progression;
    /// <summary>
    /// True only after a definition was accepted. It can be false while _progression still holds an
    /// earlier season, so check it before relying on the progression.
    /// </summary>
    private bool _initialized;
    private float _timer;

    /// <summary>
    /// The rows in use, where the position in the list equals the check point index.
    /// </summary>
    public readonly List<MatchPassCheckPointMono> _matchPassCheckPointMonos = [];
    /// <summary>
    /// Every row made so far, in use or not. An inactive row counts as free for GenerateCheckPoint.
    /// </summary>
    private readonly List<MatchPassCheckPointMono> _createdRows = [];

    /// <summary>
    /// Set by Attach, which must run before the first definition is checked.
    /// </summary>
    public StateMatchPass Screen = null!;
    public MatchPassButton? Button;
    public int openCount;

    public MatchPassProgressMono _matchPassProgressMono => Screen.ProgressBar;

    public MatchPassProgression? Progression => _progression;

    /// <summary>Whether a definition was accepted (false without a manager).</summary>
    public static bool Initialized() => InstanceOrNull?._initialized ?? false;

    public static bool IsMatchCondition() => MatchPassConditionChecker.IsMatchCondition();

    public static bool IsCompleteAllCheckPoint() => InstanceOrNull?._progression?.IsCompleteAllCheckPoint() ?? false;

    public static bool IsPreStartEvent() => MatchPassConditionChecker.IsInPreStartDate();

    public static bool IsInEvent() => MatchPassConditionChecker.IsInDateRange();

    public static bool IsNotEnoughLevel() => MatchPassConditionChecker.IsNotEnoughLevel();

    public static int GetLevelRequired() => MatchPassConditionChecker.GetLevelRequired();

    public MatchPassDataProcessor? GetProcessor() => _processor;

    public bool AnyClaimableGift() => _progression?.AnyClaimableGift() ?? false;

    public bool AnyClaimableGift2() => _progression?.AnyClaimableGift2() ?? false;

    /// <summary>
    /// Also asks for _initialized, because a refused definition leaves the previous progression in
    /// place and its rewards must not count as waiting.
    /// </summary>
    public bool AnyClaimableGift3() => _initialized && (_progression?.AnyClaimableGift3() ?? false);

    /// <summary>Counts won levels towards the pass.</summary>
    public void IncreaseProgress(int n) => _progression?.IncreaseProgress(n);

    /// <summary>Every home entry: the stored definition or a new one, then whether the pass button shows.</summary>
    public void CheckMatchPassAvailable(string text)
    {
        // Null counts as empty, meaning that no new definition came.
        text ??= "";
        if (MatchPassUserProgress.HasData() && MatchPassUserProgress.LoadData() is { } stored)
        {
            // With no new text, or the same text again, the stored season goes on with its
            // progress.
            if (text.Length == 0 || text == stored.rawData)
            {
                Log.Info("Load saved data");
                text = stored.rawData;
            }
            else if (TryReadDefinition(text) is null)
            {
                // A broken new definition must not cost the player the season they are playing.
                Log.Warning("MatchPassData refused: the stored pass progress is kept");
                // Only the showing of the pass is switched off; the stored data stays, so a later
                // entry with the old text or none can resume it.
                _initialized = false;
                SetButton(false);
                return;
            }
            else
            {
                Log.Info("Deletedata");
                // Reached only after the new text was read and accepted, so progress is deleted
                // only for a season that can replace it. InitData then reads the text a second
                // time to build from it.
                MatchPassUserProgress.DeleteData();
            }
            // The result is not needed here: on a refusal _initialized stays false, and
            // ShouldShowButton then hides the button.
            InitData(text);
        }
        else
        {
            if (text.Length == 0)
            {
                SetButton(false);
                return;
            }
            if (!InitData(text))
            {
                Log.Info("Initialized: false");
                SetButton(false);
                return;
            }
        }
        // Must come before UpdateRedDot, which keeps the dot hidden unless the button is shown.
        SetButton(ShouldShowButton());
        Screen.BonusBank.Rect.SetAsLastSibling();
        Button?.UpdateRedDot();
    }

    /// <summary>
    /// The checks run from the plainest case to the rarest. Meeting the pass condition is enough to
    /// show the button. Otherwise there must be a claimable gift: before the start it is still
    /// hidden, within the dates it shows, and outside both the stricter-placed AnyClaimableGift2
    /// decides.
    /// </summary>
    private bool ShouldShowButton()
    {
        if (!_initialized)
        {
            Log.Info("Dont Have reward in event 2");
            return false;
        }
        if (IsMatchCondition())
        {
            Log.Info("Correct condition");
            return true;
        }
        if (!AnyClaimableGift())
        {
            Log.Info("Dont Have reward in event 1");
            return false;
        }
        Log.Info("Have reward in event 1");
        if (IsPreStartEvent())
        {
            Log.Info("Have reward in event 2");
            return false;
        }
        if (IsInEvent())
        {
            Log.Info("Have reward in event 3");
            return true;
        }
        bool shown = AnyClaimableGift2();
        Log.Info(shown ? "Have reward claimable2 in event" : "Have reward in event 4");
        return shown;
    }

    private void SetButton(bool shown) => Button?.SetActiveButton(shown);

    /// <summary>Builds the pass from a definition; false (with an error) when it is refused.</summary>
    public bool InitData(string text)
    {
        // Cleared first, so a refused text leaves the manager uninitialised, though the previous
        // processor and progression stay in their fields.
        _initialized = false;
        if (TryReadDefinition(text) is not { } processor) return false;
        _processor = processor;
        Log.Info("MatchPassManager - InitData success");
        _progression = new MatchPassProgression(_processor);
        // Comes before InitUI, which reads the check points and the current one to fill the rows
        // and the bar.
        InitDataCheckPoint();
        _initialized = true;
        InitUI();
        return true;
    }

    /// <summary>The definition read and checked, or null (with an error) when it is refused.</summary>
    private static MatchPassDataProcessor? TryReadDefinition(string text)
    {
        var processor = new MatchPassDataProcessor(text);
        if (!processor.IsAccepted)
        {
            Log.Error("MatchPassManager - InitData fail");
            return null;
        }
        // A missing manager or list counts as zero check points and so passes the limit below.
        int count = processor.GetMatchPassCheckPointManager()?.GetCheckPoints()?.Count ?? 0;
        // The limit itself is allowed: 200 check points are accepted and 201 are refused.
        if (count <= MaxCheckPoints) return processor;
        Log.Error($"MatchPassManager - InitData fail: the season has {count} check points, more than the {MaxCheckPoints} a pass shows");
        return null;
    }

    public void InitDataCheckPoint() => _progression?.InitDataCheckPoint();

    /// <summary>
    /// The rows must be generated first, because UpdateCheckPoints goes through the list that
    /// GenerateCheckPoint fills.
    /// </summary>
    public void InitUI()
    {
        GenerateCheckPoint();
        InitCheckPointProgress();
        UpdateCheckPoints(false);
        PassButtons.SetHooks(Screen.Sounds);
    }

    /// <summary>One row per check point: rows made before are taken again first, new ones made only when short.</summary>
    public void GenerateCheckPoint()
    {
        // Switching all rows off marks them all as free. With 12 rows made, a season of 8 reuses 8
        // and leaves 4 hidden, while a season of 15 reuses all 12 and makes 3 more.
        foreach (var row in _createdRows) row.GameObject.SetActive(false);
        _matchPassCheckPointMonos.Clear();
        var list = _progression?.CheckPoints ?? [];
        for (int i = 0; i < list.Count; i++)
        {
            // The search starts at the front, and each row taken is activated below, so the next
            // round cannot find the same one.
            var row = _createdRows.Find(r => !r.GameObject.ActiveSelf);
            if (row is null)
            {
                row = MatchPassCheckPointMono.Create(Screen.Content);
                // Handlers are set once, when a row is made. A reused row keeps them, and InitData
                // gives it its new check point.
                row.Free.Clicked = row.Premium.Clicked = OnRewardClicked;
                row.Free.ClaimClicked = row.Premium.ClaimClicked = OnClaimClicked;
                PassButtons.UseCustomButtons(row.Rect);
                _createdRows.Add(row);
            }
            row.GameObject.SetActive(true);
            row.Rect.LocalScale = System.Numerics.Vector3.One;
            row.Rect.SetSiblingIndex(i);
            // The progression cannot be null here, because without one the list is empty and the
            // loop does not run.
            row.InitData(list[i], i, _progression!);
            _matchPassCheckPointMonos.Add(row);
        }
        // New rows and changed sibling indices can move the bank, so it is put back at the end.
        Screen.BonusBank.Rect.SetAsLastSibling();
    }

    /// <summary>The rows made so far (active or not), for tests.</summary>
    public int CreatedRowCount => _createdRows.Count;

    public void InitCheckPointProgress()
    {
        var current = _progression?.GetCurrentCheckPoint();
        // Without a progression the bar gets no mission, and without stored progress it starts at
        // check point 0.
        _matchPassProgressMono.SetUp(current?.GetMission(), MatchPassUserProgress.Instance?.currentCheckPoint ?? 0);
    }

    public void UpdateCheckPoints(bool hasAnimation)
    {
        foreach (var row in _matchPassCheckPointMonos) row.UpdateUI(hasAnimation);
        // The bank is refreshed together with the rows, since completing the last check point
        // changes which of its faces shows.
        Screen.BonusBank.UpdateUI(IsCompleteAllCheckPoint(), _progression?.CheckPoints?.Count);
    }

    public MatchPassCheckPoint? GetCurrentCheckPoint() => _progression?.GetCurrentCheckPoint();

    /// <summary>
    /// Looks only among the rows in use; an index outside them gives null instead of an exception.
    /// </summary>
    public MatchPassCheckPointMono? GetCheckPointByIndex(int i) => i >= 0 && i < _matchPassCheckPointMonos.Count ? _matchPassCheckPointMonos[i] : null;

    /// <summary>Whether the pass opened itself on this home entry.</summary>
    public bool CheckToShowMatchPass(bool firstTimeCheck)
    {
        // Nothing opens by itself while the pass button is hidden, whatever was requested.
        if (Button is null || !Button.IsShown) return false;
        if (firstTimeCheck)
        {
            // This branch serves only an explicit request to open. Every way out below clears the
            // request, so a failed one is not tried again at the next entry.
            if (!Screens.MatchPassPopup.WillOpenMissionPass) return false;
            if (!MatchPassUtilities.HasInternetConnection())
            {
                Log.Warning("No Internet");
                MatchPassActionsRequired.ShowNoInternet();
                Screens.MatchPassPopup.WillOpenMissionPass = false;
                return false;
            }
            if (IsNotEnoughLevel())
            {
                MatchPassActionsRequired.TrackOpenDeepLink();
                Log.Info("You not enough level");
                Screens.MatchPassPopup.WillOpenMissionPass = false;
                // The level popup belongs to a running season. When it is shown the method returns
                // true, although the pass itself did not open.
                if (!IsInEvent()) return false;
                MatchPassActionsRequired.ShowPopupNotEnoughLevel(true);
                return true;
            }
            return Open();
        }
        // Opening without a request needs all of these: the event condition, a waiting reward, a
        // connection, enough levels and AutoShow.
        if (!TimeFromEventHelper.MeetConditionToExecuteNextEvent(Screens.MatchPassPopup.AutoShowMatchPass, (Action?)null)) return false;
        if (!AnyClaimableGift3() || !MatchPassUtilities.HasInternetConnection() || IsNotEnoughLevel() || !AutoShow) return false;
        return Open();
    }

    private static bool Open()
    {
        MatchPassActionsRequired.ShowPopupMatchPass();
        // Clears the request in both branches, so one request opens the pass once.
        Screens.MatchPassPopup.WillOpenMissionPass = false;
        return true;
    }

    public void Show()
    {
        Screen.Glitter.Play();
        Screen.PlaySound(PassSounds.OpenIndex);
        foreach (var row in _matchPassCheckPointMonos) row.Premium.PlayAnimation();
        Screen.BonusBank.Blink.Play();
        openCount++;
        CheckPointProgress();
    }

    /// <summary>
    /// Stops the lasting effects that Show started: glitter, row animations, the bank's blink and
    /// the opening sound. A looping effect added to Show needs its stop here.
    /// </summary>
    public void Hide()
    {
        Screen.Glitter.Stop();
        foreach (var row in _matchPassCheckPointMonos) row.Premium.StopAnimation();
        Screen.BonusBank.Blink.Stop();
        Screen.Sounds.StopSound(PassSounds.OpenIndex);
    }

    public void UpdateTimeLeft(string text) => Screen.TimeLeftText.Text = text;

    protected override void Update()
    {
        if (!_initialized) return;
        _timer -= Scene.Clock.UnscaledDeltaTime;
        if (_timer > 0f) return;
        // The first text comes with the first Update after a definition is accepted, as the timer
        // starts at zero; later ones follow every half second.
        _timer = UpdateEverySeconds;
        UpdateTimeLeft(MatchPassTimeLeft.Format(MatchPassConditionChecker.GetTimeLeft()));
    }

    private void OnRewardClicked(MatchPassRewardMono cell)
    {
        if (_progression is null) return;
        var state = cell.GetRewardState();
        // A tap on the reward itself claims it when it is ready, the same as its claim button.
        // Otherwise a message is shown next to it, if the progression has one for that reward.
        if (state == RewardState.ReadyToClaim)
        {
            OnClaimClicked(cell);
            return;
        }
        if (_progression.GetRewardMessage(cell._checkPointIndex, cell._isVipReward) is { } message)
            Screen.Message.ShowMessage(Screen.PointInMessageLayer(cell.Anchor), message);
    }

    /// <summary>A claim: the pass grants first and marks after; the panel then shows what was granted.</summary>
    private void OnClaimClicked(MatchPassRewardMono cell)
    {
        if (_progression is null || cell.Reward is null) return;
        var outcome = _progression.ClaimReward(cell._checkPointIndex, cell._isVipReward);
        // Any other outcome leaves the screen untouched, so the panel appears only for rewards
        // that were granted.
        if (outcome != ClaimOutcome.Claimed) return;
        // The chest is derived from the check point, the side and the number of chests there are.
        int chest = MatchPassReward.ChestIndex(cell._checkPointIndex, cell._isVipReward, PassIcons.ChestCount);
        Screen.ClaimPanel.OnEnter(cell.Reward.GetRewards(), chest);
        UpdateCheckPoints(false);
        // The claim may have been the last one waiting, so the dot is decided again.
        Button?.UpdateRedDot();
    }

    private void OnBonusBankClaimed()
    {
        // The bank's claim is static and needs no row or progression object. As with rewards,
        // nothing is shown unless it succeeded.
        if (MatchPassProgression.ClaimBonusBank() != ClaimOutcome.Claimed) return;
        Screen.ClaimPanel.OnEnter([new RaraDuziz.MatchPass.Coin(Pairfall.MatchPass.Missions.BonusBank.CoinToClaim)], 0);
        UpdateCheckPoints(false);
        Button?.UpdateRedDot();
    }

    /// <summary>Connects the screen's bonus bank and sounds (the pass screen builder calls it).</summary>
    public void Attach(StateMatchPass screen)
    {
        Screen = screen;
        // Assigned rather than added, so attaching the same screen again does not make one tap
        // claim twice.
        screen.BonusBank.Claimed = OnBonusBankClaimed;
        PassIcons.EnsureAliases();
    }
}
