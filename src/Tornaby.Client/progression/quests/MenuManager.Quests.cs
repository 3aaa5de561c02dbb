/*
 * Sends the player's quest actions to the server and applies the answers. The quest claims and
 * skips first check the local quest document, then go out through AskQuest; its callback books a
 * prize through QuestPrizeHandler or passes the new document to QuestManager, and reports to
 * QuestAnalytics. The quest chest takes longer: ClaimQuestChest opens the card screen and sets
 * ReopenQuestsAfterChest, which AfterChestDone uses up when the cards are done and
 * LeaveChestScreen clears on failure. The chestClaim fields keep the claim's values until its
 * answer comes.
 */
using Tornaby.Client.Core.Link;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Progression.Chests;
using Tornaby.Client.Progression.Chests.Screens;
using Tornaby.Client.Progression.Quests;
using Tornaby.Client.Progression.Quests.Screens;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Engine.Rendering;
using Tornaby.Wire;

namespace Tornaby.Client.Menus;

/// <summary>
/// The quest requests. Each is one event with an acknowledgement carrying the new quest document.
/// </summary>
public sealed partial class MenuManager
{
    /// <summary>
    /// Taken when the claim is sent, because OnQuestUpdate replaces the quest document before the
    /// analytics at the end of the answer run.
    /// </summary>
    private bool chestClaimBoosted;
    private int chestClaimBoostIndex = -1;
    /// <summary>
    /// The chest's price at the time of the claim, not the player's whole balance: with 25 points
    /// and a chestQP of 20, Sink reports 20.
    /// </summary>
    private int chestClaimPoints;

    /// <summary>The quest chest's cards were collected: the quest menu opens again.</summary>
    public bool ReopenQuestsAfterChest { get; private set; }

    /// <summary>
    /// Sends only for a slot in range whose quest is completed; anything else returns without a
    /// message.
    /// </summary>
    public void ClaimQuestReward(QuestSlotUI? card, int slotIndex)
    {
        if (PlayerProfile.questInfo?.slots is not { } slots || slotIndex < 0 || slotIndex >= slots.Length || slots[slotIndex].quest is not { completed: true })
        {
            return;
        }

        AskQuest(Events.ClaimQuestReward, WirePayload.Of(new QuestSlotRequest(slotIndex)), answer =>
        {
            Log.Info("Claim Response : " + answer.Print());
            // Success is judged here by a status text, not by "ok" as in the other requests: a
            // missing status, one that is no string, or "error" books nothing.
            if (answer.GetField("status") is not { IsString: true } status || status.AsString == "error" || answer.GetField("prize") is not { } prize)
            {
                return;
            }

            var finalized = Finalized(prize);
            QuestAnalytics.Instance.Source(finalized.questPoint, true);
            QuestPrizeHandler.Instance.OnQuestPrize(answer.GetField("questInfo"), finalized, card);
            if (answer.GetField("completedQuest") is { IsObject: true } done && JsonRecords.Read<Quest>(done) is { } quest)
            {
                QuestAnalytics.Instance.SendQuestEvent(QuestAnalytics.EventType.QuestClaim, quest);
                // Finalized gives heroID -1 when the answer names no hero; the test keeps that -1
                // from being cast to a UnitName.
                var withHero = quest.prize?.type is QuestPrize.PrizeType.cards or QuestPrize.PrizeType.spCards && finalized.heroID >= 0;
                QuestAnalytics.Instance.SendClaimRewardResourceEvent(quest.prize?.type ?? QuestPrize.PrizeType.coin, finalized.prizeAmount,
                    withHero ? (UnitName)finalized.heroID : 0, withHero ? finalized.cardType : 0);
            }
        });
    }

    public void ClaimFreeQuestReward(FreeQuestUI? card, int freeQuestIndex, bool isDouble)
    {
        if (PlayerProfile.questInfo?.freeQuests is not { } frees || freeQuestIndex < 0 || freeQuestIndex >= frees.Length
            || frees[freeQuestIndex].state != FreeQuest.FreeQuestState.claimable)
        {
            return;
        }

        // Held from before the request, since OnQuestPrize receives a new document and the
        // analytics after it must still describe the quest that was claimed.
        var asked = frees[freeQuestIndex];
        AskQuest(Events.ClaimFreeQuestReward, WirePayload.Of(new FreeQuestClaim(freeQuestIndex, isDouble)), answer =>
        {
            if (!answer.GetBool("ok") || answer.GetField("prize") is not { } prize)
            {
                return;
            }

            var finalized = Finalized(prize);
            QuestAnalytics.Instance.Source(finalized.questPoint, false);
            // The card may have been destroyed while the answer was on its way; the prize is
            // booked either way.
            if (card.Exists())
            {
                card!.OnFreeQuestClaimed();
            }

            QuestPrizeHandler.Instance.OnQuestPrize(answer.GetField("questInfo"), finalized, null);
            QuestAnalytics.Instance.SendFreeQuestEvent(QuestAnalytics.EventType.QuestClaim, asked);
            QuestAnalytics.Instance.SendClaimRewardResourceEvent(asked.prize?.type ?? QuestPrize.PrizeType.coin, finalized.prizeAmount, 0, 0);
        });
    }

    /// <summary>
    /// Opens the card screen for the quest chest and asks for its cards. An answer that brings none leaves the
    /// screen with an error, rather than leave it waiting for ever.
    /// </summary>
    public void ClaimQuestChest()
    {
        // Reaching the price exactly is enough: 20 points for a chestQP of 20 go on, 19 return.
        if (PlayerProfile.questInfo is not { } info || info.questPoint < info.chestQP)
        {
            return;
        }

        // The screen opens before the request goes, so every failure after this point has to end
        // in LeaveChestScreen.
        if (!ChestOpening.Open(info.chestType, ChestGroups.Quest, 0))
        {
            return;
        }

        chestClaimPoints = info.chestQP;
        chestClaimBoosted = info.QuestPoitBoostActiveState;
        chestClaimBoostIndex = info.questPointBoost?.chestIndex ?? -1;
        ReopenQuestsAfterChest = true;
        var chestType = info.chestType;
        var sent = AskQuest(Events.ClaimQuestChest, JSONObject.CreateObject(), answer =>
        {
            Log.Info("Claim Chest Res Data : " + answer.Print());
            var cards = answer.GetField("chestContent");
            // A missing chestContent, a missing card list and an empty one all count as failure,
            // even when "ok" is true.
            if (!answer.GetBool("ok") || cards?.GetField("cards") is not { Count: > 0 })
            {
                LeaveChestScreen();
                return;
            }

            World.FindFirst<CardsCollectManager>(includeInactive: true)?.CardsRecived(cards);
            if (answer.GetField("questInfo") is { IsObject: true } document)
            {
                QuestManager.Instance.OnQuestUpdate(document);
            }

            QuestAnalytics.Instance.SendChestEvent(QuestAnalytics.ChestEventType.Claim, chestType);
            QuestAnalytics.Instance.Sink(chestClaimPoints);
            // Index -1 stands for a claim without a boost, which has no step to report.
            if (chestClaimBoosted && chestClaimBoostIndex >= 0)
            {
                QuestAnalytics.Instance.SendQuestBoostStepEvent(chestClaimBoostIndex);
            }
        });
        // Without a socket the callback never runs, so the waiting screen must be closed here.
        if (!sent)
        {
            LeaveChestScreen();
        }
    }

    public void SkipQuest(QuestSlotUI? card, int slotIndex, bool isFree)
    {
        if (PlayerProfile.questInfo is not { } info || info.slots is not { } slots || slotIndex < 0 || slotIndex >= slots.Length || slots[slotIndex].quest is not { } quest)
        {
            return;
        }

        // A paid skip needs the full price: with 9 gems and a price of 10 the shop popup opens and
        // nothing is sent.
        if (!isFree && PlayerProfile.gem < info.skipQuestPrice)
        {
            ShowPopupForShop(info.skipQuestPrice);
            return;
        }

        AskQuest(Events.SkipQuest, WirePayload.Of(new QuestSkipRequest(slotIndex, isFree)), answer =>
        {
            if (!answer.GetBool("ok"))
            {
                return;
            }

            // The balance is taken from the answer, not reduced locally, and is set before
            // SendQuestSkipEvent, which reports PlayerProfile.gem.
            if (answer.GetField("gem") is { IsNumber: true } gem)
            {
                PlayerProfile.gem = Numbers.Int(gem);
            }

            if (card.Exists())
            {
                card!.OnQuestSkipped();
            }

            if (answer.GetField("questInfo") is { IsObject: true } document)
            {
                QuestManager.Instance.OnQuestUpdate(document);
            }

            QuestAnalytics.Instance.SendQuestSkipEvent(quest, isFree, PlayerProfile.questInfo?.QuestPoitBoostActiveState == true);
        });
    }

    /// <summary>
    /// Changes nothing locally: the slot's new state comes wholly from the answer's document, and a
    /// failed answer leaves the old one standing.
    /// </summary>
    public void SkipQuestCD(QuestSlotUI? card, int slotIndex)
    {
        if (PlayerProfile.questInfo is null)
        {
            return;
        }

        AskQuest(Events.SkipQuestCD, WirePayload.Of(new QuestSlotRequest(slotIndex)), answer =>
        {
            if (answer.GetBool("ok") && answer.GetField("questInfo") is { IsObject: true } document)
            {
                QuestManager.Instance.OnQuestUpdate(document);
            }
        });
    }

    /// <summary>
    /// The card is told on "ok" alone; the document is applied only if the answer carries one.
    /// </summary>
    public void SkipFreeQuestChestByAd(FreeQuestUI? card, int freeQuestIndex) =>
        AskQuest(Events.SkipFreeQuestByAd, WirePayload.Of(new FreeQuestRequest(freeQuestIndex)), answer =>
        {
            if (!answer.GetBool("ok"))
            {
                return;
            }

            if (card.Exists())
            {
                card!.OnFreeQuestTimeSkippedByAd();
            }

            if (answer.GetField("questInfo") is { IsObject: true } document)
            {
                QuestManager.Instance.OnQuestUpdate(document);
            }
        });

    /// <summary>The quest widget is shown while quests are offered, the free chest while they are not.</summary>
    public void InitQuestWidgetOrFreeChest()
    {
        // QuestManager.Init stores its new document before calling this, so the value read here
        // already follows that document.
        var available = QuestManager.IsQuestFeatureAvailable;
        QuestWidget.Current?.Object.SetActive(available);
        if (!available && QuestMenu.Current is { } questMenu && questMenu.IsOpen())
        {
            questMenu.Close();
        }
    }

    /// <summary>A chest whose cards went through the card screen: the quest chest's reopens the quest menu.</summary>
    public void AfterChestDone()
    {
        if (!ReopenQuestsAfterChest)
        {
            return;
        }

        // Cleared first, so one chest reopens the menu only once.
        ReopenQuestsAfterChest = false;
        ShowQuestMenu(-1, 0.5f);
    }

    private void LeaveChestScreen()
    {
        // Cleared before GiveUp, so that a call to AfterChestDone from here on returns without
        // opening the quest menu.
        ReopenQuestsAfterChest = false;
        World.FindFirst<CardsCollectManager>(includeInactive: true)?.GiveUp();
        // The answer can outlive this menu, and the toast needs it.
        if (this.Exists())
        {
            Toast(Texts.Get("KEY_QUEST_CHEST_FAILED"), Color.Red);
        }
    }

    private static QuestFinalizedPrize Finalized(JSONObject prize) => new()
    {
        cardType = (CardType)prize.GetInt("cardType"),
        prizeAmount = prize.GetInt("amount"),
        questPoint = prize.GetInt("questPoint"),
        heroID = prize.GetField("heroID") is { IsNumber: true } hero ? Numbers.Int(hero) : -1,
    };

    /// <summary>
    /// Sends with an acknowledgement whose answer reaches the game thread; false offline. An answer that comes after
    /// the menu has gone (a battle begun at once) still books what the server did, only its screens are not there.
    /// </summary>
    private bool AskQuest(string name, JSONObject data, Action<JSONObject> answer)
    {
        // True means only that Emit was called, not that the server answered; ClaimQuestChest
        // relies on false to close its screen.
        if (socketComponent is null)
        {
            return false;
        }

        socketComponent.Emit(name, data, answer);
        return true;
    }
}
