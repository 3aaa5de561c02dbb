/*
 * Handles what a player does with quests: refreshing, claiming, opening the chest and skipping.
 * Each handler opens the player's books, which refreshes them in memory, checks the request
 * against them, builds changed copies of the records and saves quests and profile in the request's
 * transaction. Save refreshes once more and returns new books, so the answer's document has to
 * come from those. A refusal returns before Save and stores nothing; the next request repeats the
 * refresh from the stored state.
 */
using System.Text.Json.Nodes;
using Tornaby.Server.Chests;
using Tornaby.Server.Link;
using Tornaby.Server.Profile;
using Tornaby.Wire;

namespace Tornaby.Server.Quests;

/// <summary>
/// The quest requests. Each pays from the stored state, once: a claimed quest leaves its slot, a claimed free
/// quest waits again, the chest spends its points; every answer carries the whole new document.
/// </summary>
public sealed class QuestEvents(ChestDealer dealer)
{
    /// <summary>
    /// The group number handed to the dealer with a quest chest; trophy-road chests use 6.
    /// </summary>
    private const int QuestGroup = 7;

    /// <summary>
    /// The end of a boost is handled as a plain update, because the refresh inside it already drops
    /// a boost that has run out.
    /// </summary>
    public void Register(EventRouter router) => router
        .On<NoPayload>(Events.UpdateQuest, (request, _) => Update(request))
        .On<QuestSlotRequest>(Events.ClaimQuestReward, ClaimQuest)
        .On<FreeQuestClaim>(Events.ClaimFreeQuestReward, ClaimFree)
        .On<NoPayload>(Events.ClaimQuestChest, (request, _) => ClaimChest(request))
        .On<QuestSkipRequest>(Events.SkipQuest, Skip)
        .On<QuestSlotRequest>(Events.SkipQuestCD, SkipCooldown)
        .On<FreeQuestRequest>(Events.SkipFreeQuestByAd, SkipFreeWait)
        .On<NoPayload>(Events.OnQuestPointBoostEnded, (request, _) => Update(request));

    /// <summary>
    /// A player without a profile is refused by exception, so handlers can rely on having books.
    /// The refresh done here lives only in memory until Save.
    /// </summary>
    private static QuestBooks Open(Request request) =>
        QuestBooks.Open(request.Data, request.Player.Uid, ProfileRequests.Now(request)) ?? throw new RequestRefused("no profile yet");

    /// <summary>
    /// Changes nothing itself: saving keeps what the refresh did, such as a new player's first
    /// quests or a newly filled slot.
    /// </summary>
    private static void Update(Request request)
    {
        var books = Open(request).Save(request.Data);
        request.AnswerAfterCommit(() => WireTree.Of(new QuestAnswer(true, books.Document)));
    }

    private static void ClaimQuest(Request request, QuestSlotRequest ask)
    {
        var books = Open(request);
        // The slot must exist and hold a completed quest, and the bar must be below 100. A full
        // bar blocks claims until its chest is opened.
        if (Slot(books, ask.slotIndex) is not { Quest: { Completed: true } quest } slot || books.Quests.Points >= QuestRules.ChestPoints)
        {
            request.Answer(new QuestClaimAnswer("error"));
            return;
        }

        // The slot is emptied and due 600 seconds from now, so the refresh in Save leaves it
        // empty.
        var slots = new List<StoredSlot>(books.Quests.Slots) { [ask.slotIndex] = slot with { Quest = null, DueAt = books.Now + QuestRules.SlotCooldown } };
        // A running boost raises only the points, not the prize amount. The same figure goes to
        // the bar and into the answer.
        var points = QuestRules.Points(books.Quests, quest.Prize.Points, books.Now);
        var paid = books with
        {
            Quests = books.Quests with { Slots = slots, Points = books.Quests.Points + points },
            Profile = Pay(books.Profile, quest.Prize, 1),
        };
        paid = paid.Save(request.Data);
        // The claimed quest is sent separately because the new document no longer holds it.
        request.Answer(new QuestClaimAnswer("success", Finalized(quest.Prize, 1, points), paid.Document, QuestDocument.Quest(quest, books.Now)));
    }

    private static void ClaimFree(Request request, FreeQuestClaim ask)
    {
        var books = Open(request);
        if (Free(books, ask.freeQuestIndex) is not { Off: false } free || free.ReadyAt > books.Now || books.Quests.Points >= QuestRules.ChestPoints)
        {
            request.Answer(new OkAnswer(false));
            return;
        }

        // Doubling applies to amount and points, the points before any boost: 4 gems and 15 points
        // become 8 and 30.
        var times = ask.isDouble ? 2 : 1;
        var frees = new List<StoredFreeQuest>(books.Quests.Free) { [ask.freeQuestIndex] = free with { ReadyAt = books.Now + QuestRules.FreeWaits[ask.freeQuestIndex] } };
        var points = QuestRules.Points(books.Quests, free.Prize.Points * times, books.Now);
        var paid = books with
        {
            Quests = books.Quests with { Free = frees, Points = books.Quests.Points + points },
            Profile = Pay(books.Profile, free.Prize, times),
        };
        paid = paid.Save(request.Data);
        request.Answer(new FreeQuestAnswer(true, Finalized(free.Prize, times, points), paid.Document));
    }

    private void ClaimChest(Request request)
    {
        var books = Open(request);
        // Also refused while the profile's Opening is set, leaving the points unspent.
        if (books.Quests.Points < QuestRules.ChestPoints || books.Profile.Opening is not null)
        {
            request.Answer(new OkAnswer(false));
            return;
        }

        var quests = books.Quests;
        // The type is read before the counters move. With no boost series and 4 chests claimed, 4
        // % 3 picks index 1 of the cycle, type 6.
        var (opened, cards) = dealer.Open(books.Profile, QuestGroup, 0, QuestRules.ChestType(quests, books.Now), books.Profile.Arena, 0);

        // A chest of the boost's series moves the series on; the cycle moves only for its own chests.
        var fromSeries = quests.Boost is { } boost && boost.IsActive(books.Now) && boost.NextChest is not null;
        // Points above 100 carry over: a bar at 90 that gains 40 reaches 130 and keeps 30 after
        // the chest.
        var paid = books with
        {
            Quests = quests with
            {
                Points = quests.Points - QuestRules.ChestPoints,
                ChestsClaimed = fromSeries ? quests.ChestsClaimed : quests.ChestsClaimed + 1,
                Boost = fromSeries ? quests.Boost! with { ChestIndex = quests.Boost.ChestIndex + 1 } : quests.Boost,
            },
            Profile = opened,
        };
        paid = paid.Save(request.Data);
        request.Answer(new QuestChestAnswer(true, cards, paid.Document));
    }

    private static void Skip(Request request, QuestSkipRequest ask)
    {
        var books = Open(request);
        // Only an unfinished quest can be skipped; an empty slot or a bad index fails the same
        // pattern.
        if (Slot(books, ask.slotIndex) is not { Quest.Completed: false } slot)
        {
            request.Answer(new OkAnswer(false));
            return;
        }

        // The client counts the free skip from its receipt with a margin, so a free skip never comes early.
        var free = ask.isFree && books.Now + 1 >= books.Quests.FreeSkipAt;
        // A skip asked for as free more than a second too early counts as a paid one and needs 20
        // gems.
        if (!free && books.Profile.Gem < QuestRules.SkipPrice)
        {
            request.Answer(new OkAnswer(false));
            return;
        }

        // The quest being skipped is still among the held ones, so its kind is left out of the
        // draw too.
        var held = books.Quests.Slots.Where(s => s.Quest is not null).Select(s => s.Quest!.Kind).ToList();
        var next = QuestBook.Draw(books.Quests.NextId, books.Uid, held, books.Profile.Deck, books.Now);
        var slots = new List<StoredSlot>(books.Quests.Slots) { [ask.slotIndex] = slot with { Quest = next } };
        // NextId rises with the draw, since the id is part of the seed and must not be used twice.
        // Only a free skip restarts the one-day wait.
        var paid = books with
        {
            Quests = books.Quests with { Slots = slots, NextId = books.Quests.NextId + 1, FreeSkipAt = free ? books.Now + QuestRules.FreeSkipEvery : books.Quests.FreeSkipAt },
            Profile = free ? books.Profile : books.Profile with { Gem = books.Profile.Gem - QuestRules.SkipPrice },
        };
        paid = paid.Save(request.Data);
        request.Answer(new QuestSkipAnswer(true, paid.Profile.Gem, paid.Document));
    }

    private static void SkipCooldown(Request request, QuestSlotRequest ask)
    {
        var books = Open(request);
        // Open has already filled slots that were due, so an empty unlocked slot here is still
        // waiting.
        if (Slot(books, ask.slotIndex) is { Quest: null } slot && !QuestRules.IsLocked(slot, books.Profile.Experience))
        {
            // Making the slot due now lets the refresh in Save draw its quest, so the answer
            // already shows it.
            var slots = new List<StoredSlot>(books.Quests.Slots) { [ask.slotIndex] = slot with { DueAt = books.Now } };
            books = books with { Quests = books.Quests with { Slots = slots } };
        }

        books = books.Save(request.Data);
        request.Answer(new QuestAnswer(true, books.Document));
    }

    private static void SkipFreeWait(Request request, FreeQuestRequest ask)
    {
        var books = Open(request);
        if (Free(books, ask.freeQuestIndex) is { Off: false } free && free.ReadyAt > books.Now)
        {
            // Takes 1800 seconds off the wait: 7200 left becomes 5400. With less than 1800 left
            // the moment falls in the past, which counts as ready.
            var frees = new List<StoredFreeQuest>(books.Quests.Free) { [ask.freeQuestIndex] = free with { ReadyAt = free.ReadyAt - (QuestRules.SkipByAdMinutes * 60) } };
            books = books with { Quests = books.Quests with { Free = frees } };
        }

        books = books.Save(request.Data);
        request.Answer(new QuestAnswer(true, books.Document));
    }

    /// <summary>
    /// The index comes from the client; out of range gives null, which fails the callers' patterns
    /// before they index the list.
    /// </summary>
    private static StoredSlot? Slot(QuestBooks books, int index) => index >= 0 && index < books.Quests.Slots.Count ? books.Quests.Slots[index] : null;

    private static StoredFreeQuest? Free(QuestBooks books, int index) => index >= 0 && index < books.Quests.Free.Count ? books.Quests.Free[index] : null;

    /// <summary>The prize in the answer's form: a card type and amount that the client books as they are.</summary>
    private static QuestPrizePaid Finalized(StoredPrize prize, int times, int points) => new(CardType(prize), prize.Amount * times, points, prize.Hero);

    /// <summary>
    /// Turns a quest prize type into a profile card number. A card prize uses its own ability
    /// number, or the first ability when that is negative.
    /// </summary>
    private static int CardType(StoredPrize prize) => prize.Type switch
    {
        QuestBook.Coin => ProfileCards.GoldCard,
        QuestBook.Gem => ProfileCards.GemCard,
        QuestBook.SpecialCards => ProfileCards.Special,
        _ => prize.Card < 0 ? ProfileCards.Ab1 : prize.Card,
    };

    /// <summary>
    /// Uses the same card type and multiplied amount as Finalized, so the stored profile and the
    /// client's booking agree; change both together.
    /// </summary>
    private static ProfileState Pay(ProfileState profile, StoredPrize prize, int times) =>
        ProfileCards.Add(profile, prize.Hero, CardType(prize), prize.Amount * times);
}
