/*
 * Compares pairs of quest documents and records what they cause: banners come back from
 * QuestNotificationManager.Changes, while QuestAnalytics sends its events to DesignEvents.Sink.
 * The constructor points that static sink at a list, and Dispose puts the earlier one back. Info
 * and Slot build the documents, so a test states just the points, ids and progress it is about.
 * Order matters in the expected lists, with the chest's event ahead of those of the quests.
 */
using Tornaby.Client.Core.Connection;
using Tornaby.Client.Progression.Quests;
using Tornaby.Client.Tests.Profile;

namespace Tornaby.Client.Tests.Quests;

/// <summary>What a new document raises against the last: banners for new quests and progress, and the analytics events in their order.</summary>
public sealed class QuestChangeTests : IDisposable
{
    private readonly List<string> events = [];
    /// <summary>
    /// Field initializers run before the constructor's body, so this holds the sink as it was
    /// before the test replaced it.
    /// </summary>
    private readonly Action<string, float?> previous = DesignEvents.Sink;
    private readonly ProfileScope scope = new();

    /// <summary>
    /// A value is appended after an equals sign and a missing one leaves the bare id, so the
    /// expected strings tell null from zero. The invariant culture keeps the decimal mark the same
    /// on every machine.
    /// </summary>
    public QuestChangeTests() => DesignEvents.Sink = (id, value) => events.Add(value is null ? id : id + "=" + value.Value.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public void Dispose()
    {
        DesignEvents.Sink = previous;
        PlayerProfile.SetQuestInfo(null);
        scope.Dispose();
    }

    /// <summary>
    /// A creation time of -1 is sent as no value and 30 as =30. Both quests yield the same event
    /// name, so the value is what tells them apart.
    /// </summary>
    [Fact]
    public void Without_a_last_document_the_chest_is_given_and_every_quest_started_but_nothing_is_announced()
    {
        var first = Info(points: 0, Slot(1, 0, 5, time: -1), Slot(2, 1, 4, time: 30));
        Assert.Empty(QuestNotificationManager.Changes(null, first));
        QuestAnalytics.Instance.OnQuestInfoUpdate(null, first);
        Assert.Equal(["QuestChest:Give:Silver", "QuestStart:battleNonHero:win:Prize1.coin:NoHero", "QuestStart:battleNonHero:win:Prize1.coin:NoHero=30"], events);
    }

    [Fact]
    public void Progress_raises_a_banner_and_completion_also_an_event_a_new_id_a_new_quest_banner()
    {
        var last = Info(points: 80, Slot(1, 3, 10), Slot(2, 1, 4));
        var next = Info(points: 100, Slot(1, 10, 10), Slot(3, 0, 4));
        // Slot leaves completed false, and reaching the target does not set it here, so the flag
        // is raised by hand.
        next.slots![0].quest!.completed = true;

        var banners = QuestNotificationManager.Changes(last, next);
        // Slot 0 keeps id 1 and moves from 3 to 10. Slot 1 changes from id 2 to id 3, so it counts
        // as a new quest and its progress fields stay zero.
        Assert.Equal([(0, false, 3, 10, true), (1, true, 0, 0, false)], banners.Select(b => (b.questSlotIndex, b.isNewQuest, b.questProgressStart, b.questProgressEnd, b.isComplete)));
        QuestAnalytics.Instance.OnQuestInfoUpdate(last, next);
        // The points go from 80 to the 100 the chest needs, which is what completes it.
        Assert.Equal(["QuestChest:Complete:Silver", "QuestComplete:battleNonHero:win:Prize1.coin:NoHero=0", "QuestStart:battleNonHero:win:Prize1.coin:NoHero=0"], events);

        events.Clear();
        var moved = Info(points: 100, Slot(1, 3, 10), Slot(3, 2, 4));
        // Slot 0 is the same in both documents and gives nothing; the one banner is for slot 1,
        // which went from 0 to 2.
        Assert.Single(QuestNotificationManager.Changes(Info(points: 100, Slot(1, 3, 10), Slot(3, 0, 4)), moved));
    }

    [Fact]
    public void A_skip_reports_how_far_the_quest_had_come_and_whether_it_was_free()
    {
        PlayerProfile.SettingQuestInfo(Info(points: 0));
        QuestAnalytics.Instance.SendQuestSkipEvent(Slot(1, 1, 4).quest!, isFree: false, isBoosted: false);
        // One step of four is reported as 25 percent. The second event carries no value and names
        // the skip as Normal because it was not boosted.
        Assert.Equal(["QuestSkip:battleNonHero:win:Prize1.coin:ByGem=25", "QuestSkip:Normal:ByGem"], events);
    }

    /// <summary>
    /// Passing false adds a claim and returns the new count; passing true returns the count without
    /// adding, hence 1, 2, 2. After thirty hours the count restarts, so false gives 1, and a day
    /// after that true gives 0.
    /// </summary>
    [Fact]
    public void The_daily_count_starts_again_once_a_day_has_passed_a_skip_setting_it_to_zero()
    {
        var analytics = QuestAnalytics.Instance;
        Assert.Equal(1, analytics.CheckQuestClaimCountInADayKey(false));
        Assert.Equal(2, analytics.CheckQuestClaimCountInADayKey(false));
        Assert.Equal(2, analytics.CheckQuestClaimCountInADayKey(true));
        scope.Advance(30 * 3600);
        Assert.Equal(1, analytics.CheckQuestClaimCountInADayKey(false));
        scope.Advance(24 * 3600);
        Assert.Equal(0, analytics.CheckQuestClaimCountInADayKey(true));
    }

    [Fact]
    public void Design_events_keep_five_parts_at_most() =>
        Assert.Equal("a:b:c:d:e", QuestAnalytics.Join(["a", "b", "c", "d", "e", "f"]));

    /// <summary>
    /// The chest needs 100 points, so the points argument reads as a percentage of it. freeQuests
    /// is empty rather than null.
    /// </summary>
    private static QuestInfo Info(int points, params QuestSlot[] slots) => new()
    {
        isQuestFeatureAvailable = true,
        questPoint = points,
        chestQP = 100,
        chestType = Tornaby.Client.GameData.ChestType.Silver,
        slots = slots,
        freeQuests = [],
    };

    /// <summary>
    /// Category, type and prize are fixed, so every quest made here shares one event name. The
    /// quest has no description data, and its events end in NoHero.
    /// </summary>
    private static QuestSlot Slot(int id, int current, int target, int time = 0) => new()
    {
        quest = new Quest
        {
            questID = id,
            category = QuestCategory.battleNonHero,
            type = "win",
            current = current,
            target = target,
            timeSinceCreate = time,
            prize = new QuestPrize { type = QuestPrize.PrizeType.coin, amount = 100, questPoint = 20 },
        },
    };
}
