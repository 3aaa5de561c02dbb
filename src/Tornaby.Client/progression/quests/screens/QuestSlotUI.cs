using System.Collections;
using System.Globalization;
using Tornaby.Client.Core.Utilities;
using Tornaby.Client.Kit;
using Tornaby.Engine;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Progression.Quests.Screens;

/// <summary>
/// One quest slot on the quest menu: locked until a level, waiting with a countdown (and perhaps a video that
/// cuts it) for its next quest, or a quest with its bar and prize, a skip and, once it is done, CLAIM.
/// </summary>
public sealed partial class QuestSlotUI : Behaviour
{
    public const float ClaimLockSeconds = 7f;

    private Routine? claimLock;
    private Routine? waitTimer;
    private Routine? animation;

    public QuestMenu? questMenu { get; private set; }

    public QuestSlot? questSlot { get; private set; }

    public int slotIndex { get; private set; }

    public bool isWaitingForClaim { get; private set; }

    public bool isWaitingForAnimationToInit { get; private set; }

    /// <summary>Whether the card shows its "ready to claim" look.</summary>
    public bool Claimable { get; private set; }

    public bool Waiting { get; private set; }

    public QuestProgressHandler progressBarHandler { get; set; } = null!;

    public void Init(QuestMenu menu, QuestSlot? slot, int index, bool forceInit)
    {
        var boosted = PlayerProfile.questInfo?.QuestPoitBoostActiveState == true;
        Views.BoostMark.SetActive(boosted);
        questMenu = menu;
        questSlot = slot;
        slotIndex = index;
        EndClaimLock();
        Views.Video.Object.SetActive(false);
        Views.VideoText.SetActive(false);
        StopRoutine(waitTimer);
        if (forceInit)
        {
            isWaitingForAnimationToInit = false;
        }

        if (slot is null)
        {
            Object.SetActive(false);
            return;
        }

        Object.SetActive(true);
        if (isWaitingForAnimationToInit)
        {
            Waiting |= slot.quest is null;
            return;
        }

        Views.Locked.SetActive(slot.locked);
        Views.Normal.SetActive(!slot.locked && slot.quest is not null);
        Views.Wait.SetActive(!slot.locked && slot.quest is null);
        Views.Skip.Object.SetActive(!slot.locked && slot.quest is { completed: false });
        Views.Claim.Object.SetActive(slot.quest is { completed: true });
        if (slot.quest is not { } quest)
        {
            ShowEmpty(slot);
            return;
        }

        Waiting = false;
        if (quest.completed && progressBarHandler.state == QuestProgressHandler.ProgressState.complete)
        {
            OnQuestClaimable();
        }
        else
        {
            Claimable = false;
            progressBarHandler.InitProgress(quest.current, quest.target, quest.completed, OnQuestClaimable, null, -1);
        }

        Views.Title.Value = Constants.FormatString(quest.title);
        Views.Description.Value = Constants.FormatString(quest.description);
        if (quest.prize is { } prize)
        {
            Views.PrizeText.Value = QuestLooks.Number(prize.amount);
            Views.PointsText.Value = QuestLooks.Number(prize.questPoint);
            var extra = PlayerProfile.questInfo?.GetAdditionalBoostedQuestPoint(prize.questPoint) ?? 0;
            Views.BoostedPoints.Object.SetActive(boosted);
            Views.BoostedPoints.Value = Constants.FormatString("+" + extra.ToString(CultureInfo.InvariantCulture));
            QuestLooks.ShowPrize(prize.type, Views.PrizeIcon, Views.PrizeCards);
        }

        Views.Icon.Sprite = Art.Get(QuestLooks.CategoryIcon(quest.category, quest.type));
    }

    private void ShowEmpty(QuestSlot slot)
    {
        Views.Icon.Sprite = Art.Get(slot.locked ? QuestLooks.Lock : QuestLooks.Next);
        Views.Title.Value = Texts.Get("KEY_QUEST_NEXT_TITLE");
        Views.Description.Value = "";
        if (slot.locked)
        {
            Views.Unlock.Value = Texts.Format("KEY_QUEST_UNLOCK_LEVEL", QuestLooks.Number(PlayerProfile.GetXpLevel(slot.unlockXP)));
            return;
        }

        Waiting = true;
        Claimable = false;
        progressBarHandler.ClearProgress();
        Views.Timer.Value = Constants.FormatString(Utils.SecondsToShortTime(GetLeftSeconds(), false));
        StartTimer();
        if (slot.skipCDVideoAd && QuestVideo.IsAdAvailable(QuestVideo.NewQuestSkipCooldown))
        {
            Views.Video.Object.SetActive(true);
            Views.VideoText.SetActive(true);
        }
    }

    // A new quest document may come while the quest page is closed: the timer starts when the card shows.
    private void StartTimer()
    {
        StopRoutine(waitTimer);
        waitTimer = Object.ActiveInHierarchy ? StartRoutine(WaitTimer()) : null;
    }

    protected override void OnEnable()
    {
        if (Waiting && questSlot is { quest: null, locked: false })
        {
            StartTimer();
        }
    }

    /// <summary>Seconds until the empty slot's next quest, with the margin.</summary>
    public int GetLeftSeconds() => questSlot is null ? 0 : (int)QuestClock.Left(questSlot.timeInSeconds, questSlot.receivedTime);

    public void OnQuestClaimable() => Claimable = true;

    public void OnQuestClaimed()
    {
        isWaitingForAnimationToInit = true;
        Claimable = false;
        progressBarHandler.ClearProgress();
        Play(Pulse(0.85f));
    }

    public void OnQuestClaimFinished() => Play(Pulse(1.08f));

    public void OnQuestSkipped()
    {
        isWaitingForAnimationToInit = true;
        Play(Pulse(0.8f));
    }

    /// <summary>The end of a claim or skip animation: the card shows the document it now holds.</summary>
    public void InitQuestSlotAnimationEvent()
    {
        if (questSlot is not null && questMenu.Exists() && isWaitingForAnimationToInit)
        {
            isWaitingForAnimationToInit = false;
            Init(questMenu!, questMenu!.SlotOf(slotIndex), slotIndex, false);
        }
    }

    /// <summary>Holds every claim of the menu for a while; the answer, a new document or the time ends it.</summary>
    public void StartClaimLock()
    {
        StopRoutine(claimLock);
        claimLock = Object.ActiveInHierarchy ? StartRoutine(WaitForClaim()) : null;
    }

    private void EndClaimLock()
    {
        StopRoutine(claimLock);
        isWaitingForClaim = false;
        Views.Claim.Label!.Value = Texts.Get("KEY_QUEST_CLAIM");
    }

    private IEnumerator WaitForClaim()
    {
        isWaitingForClaim = true;
        Views.Claim.Label!.Value = Texts.Get("KEY_FREEQUEST_DEACTIVE");
        yield return Wait.Seconds(ClaimLockSeconds);
        isWaitingForClaim = false;
        Views.Claim.Label!.Value = Texts.Get("KEY_QUEST_CLAIM");
    }

    private IEnumerator WaitTimer()
    {
        while (true)
        {
            Views.Timer.Value = Constants.FormatString(Utils.SecondsToShortTime(GetLeftSeconds(), false));
            yield return Wait.Seconds(1f);
        }
    }

    private void Play(IEnumerator motion)
    {
        StopRoutine(animation);

        // Out of sight the card skips its motion and shows its document at once.
        if (!Object.ActiveInHierarchy)
        {
            animation = null;
            InitQuestSlotAnimationEvent();
            return;
        }

        animation = StartRoutine(motion);
    }

    // A squeeze or swell of the card; its end is the animation event the card waits on.
    private IEnumerator Pulse(float scale)
    {
        var rect = Object.Rect;
        for (var t = 0f; t < 0.4f; t += Time.DeltaTime)
        {
            var s = 1f + ((scale - 1f) * MathF.Sin(t / 0.4f * MathF.PI));
            rect.LocalScale = new System.Numerics.Vector2(s, s);
            yield return Wait.Frame;
        }

        rect.LocalScale = System.Numerics.Vector2.One;
        InitQuestSlotAnimationEvent();
    }
}
