/*
 * Keeps a free-quest card in step with its quest and the player's pass. Init is the one place that
 * redraws the whole card: it stores the menu, quest and index, ends any claim lock, works out
 * State and starts the countdown if the quest waits. A battle pass change runs Init again on the
 * subscribers' card with the quest it holds. Two routines run beside it, the countdown and the
 * claim lock, and each is stopped before another of its kind starts.
 */
using System.Collections;
using System.Globalization;
using Tornaby.Client.Core.Utilities;
using Tornaby.Client.Kit;
using Tornaby.Engine;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Progression.Quests.Screens;

/// <summary>
/// One free quest: waiting with a countdown (a video may cut it), then claimable, perhaps doubled by a video.
/// The third is the subscribers' one: hidden while no subscription or battle pass exists, locked to the rest.
/// </summary>
public sealed partial class FreeQuestUI : Behaviour
{
    public const int SubscribersIndex = 2;

    private Routine? claimLock;
    private Routine? waitTimer;

    public QuestMenu? questMenu { get; private set; }

    public FreeQuest? freeQuest { get; private set; }

    public int freeQuestIndex { get; private set; }

    public bool isWaitingForClaim { get; private set; }

    /// <summary>
    /// True for every index but the subscribers'; for that one it follows
    /// PlayerProfile.HasVIPFeature as Init last found it.
    /// </summary>
    public bool isClaimableBeforeSubscription { get; private set; } = true;

    /// <summary>
    /// Set only while the quest waits, so in other states it keeps its last value.
    /// </summary>
    public long leftSeconds { get; private set; }

    /// <summary>The card's look: the free quest's state, or 3 for the subscribers' card seen without the right.</summary>
    public int State { get; private set; }

    /// <summary>
    /// Asks the video service at each read, so the answer can change between Init drawing the
    /// button and the player pressing it.
    /// </summary>
    public bool HasSkipTimeAd => freeQuest is { state: FreeQuest.FreeQuestState.waiting, hasSkipByAd: true } && QuestVideo.IsAdAvailable(QuestVideo.QuestSkipTime);

    public bool HasDoubleRewardAd => freeQuest is { state: FreeQuest.FreeQuestState.claimable } && QuestVideo.IsAdAvailable(QuestVideo.Quest2xReward);

    public void Init(QuestMenu menu, FreeQuest? free, int index)
    {
        Views.BoostMark.SetActive(PlayerProfile.questInfo?.QuestPoitBoostActiveState == true);
        isClaimableBeforeSubscription = index != SubscribersIndex || PlayerProfile.HasVIPFeature;
        (questMenu, freeQuest, freeQuestIndex) = (menu, free, index);
        EndClaimLock();
        if (free is null || (index == SubscribersIndex && !PlayerProfile.IsVIPFeatureAvailable))
        {
            Object.SetActive(false);
            return;
        }

        Object.SetActive(true);
        // With the feature available but not held, index 2 gets 3 whatever its quest's state;
        // index 0 or 1 takes the quest's own state.
        State = !PlayerProfile.IsVIPFeatureAvailable || isClaimableBeforeSubscription ? (int)free.state : 3;
        Views.Locked.SetActive(State == 3);
        // WaitTimer has no end of its own; without this stop, two countdowns would write the same
        // text and leftSeconds.
        StopRoutine(waitTimer);
        Views.Prize.SetActive(State == 3 || free.state != FreeQuest.FreeQuestState.deactive);
        var waiting = State == (int)FreeQuest.FreeQuestState.waiting;
        // The wait counts down beside its video button too: under the prize, so the button keeps its corner.
        Views.TimerRow.SetActive(waiting);
        Views.TimerRow.Pin(HasSkipTimeAd ? Spot.BottomLeft : Spot.Right);
        Views.Prize.Pin(Spot.Left, 0, waiting && HasSkipTimeAd ? 16 : 0);
        Views.Claim.Object.SetActive(State == 3 || free.state == FreeQuest.FreeQuestState.claimable || HasSkipTimeAd);
        if (free.prize is { } prize)
        {
            ShowPrize(prize);
        }

        if (State == (int)FreeQuest.FreeQuestState.waiting)
        {
            // The wait is measured from when the document arrived, so drawing the card again from
            // the same document does not restart it.
            var since = PlayerProfile.questInfo?.receivedTime ?? Clock.UtcNow;
            leftSeconds = QuestClock.Left(free.timeInSeconds, since);
            Views.Timer.Value = Constants.FormatString(Utils.FormatQuestTime(leftSeconds));
            // Inside an inactive parent the time is written once and does not tick; the next Init
            // with the card in view starts the count.
            if (Object.ActiveInHierarchy)
            {
                waitTimer = StartRoutine(WaitTimer(free.timeInSeconds, since));
            }
        }

        var video = HasSkipTimeAd || HasDoubleRewardAd;
        if (video)
        {
            QuestAnalytics.Instance.SendAdAvailable(HasSkipTimeAd);
        }

        Views.VideoMark.SetActive(video);
        Views.Claim.Label!.Value = Texts.Get(State == 3 ? "TC_SUB_ACTIVATE" : HasSkipTimeAd ? "kEY_FREEQUEST_SKIPBYAD_BUTTON" : "KEY_QUEST_CLAIM");
        // The locked card stays pressable because its press leads to the pass's card or the toast.
        Views.Claim.Interactable = free.state == FreeQuest.FreeQuestState.claimable || HasSkipTimeAd || !isClaimableBeforeSubscription;
    }

    public void ShowPrize(QuestPrize prize)
    {
        Views.PrizeText.Value = Constants.FormatString("x" + prize.amount.ToString(CultureInfo.InvariantCulture));
        Views.PointsText.Value = Constants.FormatString("x" + prize.questPoint.ToString(CultureInfo.InvariantCulture));
        QuestLooks.ShowPrize(prize.type, Views.PrizeIcon, Views.PrizeCards);
    }

    public void OnFreeQuestClaimed()
    {
        EndClaimLock();
        StartRoutine(Swell());
    }

    public void OnFreeQuestTimeSkippedByAd()
    {
    }

    public void StartClaimLock()
    {
        StopRoutine(claimLock);
        claimLock = StartRoutine(WaitForClaim());
    }

    /// <summary>
    /// Nothing is drawn at binding, as no quest is set yet; the questMenu test in
    /// OnBattlePassChange also covers a change that comes before Init.
    /// </summary>
    protected override void Awake() => PlayerProfile.BattlePassWatched.Bind(this, OnBattlePassChange, now: false);

    private void OnBattlePassChange()
    {
        if (freeQuestIndex == SubscribersIndex && questMenu.Exists())
        {
            Init(questMenu!, freeQuest, freeQuestIndex);
        }
    }

    private void EndClaimLock()
    {
        StopRoutine(claimLock);
        isWaitingForClaim = false;
    }

    /// <summary>
    /// The lock lifts by itself after ClaimLockSeconds, so a claim that gets no answer does not
    /// hold the card for good.
    /// </summary>
    private IEnumerator WaitForClaim()
    {
        isWaitingForClaim = true;
        Views.Claim.Label!.Value = Texts.Get("KEY_FREEQUEST_DEACTIVE");
        yield return Wait.Seconds(QuestSlotUI.ClaimLockSeconds);
        isWaitingForClaim = false;
        Views.Claim.Label!.Value = Texts.Get("KEY_QUEST_CLAIM");
    }

    private IEnumerator WaitTimer(int timeInSeconds, DateTimeOffset since)
    {
        while (true)
        {
            // Worked out afresh from the start time rather than counted down by one, so late
            // frames add no drift.
            leftSeconds = QuestClock.Left(timeInSeconds, since);
            Views.Timer.Value = Constants.FormatString(Utils.FormatQuestTime(leftSeconds));
            yield return Wait.Seconds(1f);
        }
    }

    private IEnumerator Swell()
    {
        for (var t = 0f; t < 0.4f; t += Time.DeltaTime)
        {
            // Half a sine wave: scale 1 at the start, 1.12 at 0.2 seconds and back towards 1 at
            // 0.4.
            var s = 1f + (0.12f * MathF.Sin(t / 0.4f * MathF.PI));
            Object.Rect.LocalScale = new System.Numerics.Vector2(s, s);
            yield return Wait.Frame;
        }

        // The last frame seldom falls exactly on 0.4 seconds, so the scale is set back to exactly
        // 1.
        Object.Rect.LocalScale = System.Numerics.Vector2.One;
    }
}
