/*
 * Loads a quest document through PlayerProfile.SetQuestInfo and checks what comes out: capped
 * progress, emptied slots, receive times, and the hero and description taken from the quest's
 * data. It then moves the clock to find when QuestManager.IsUpdateNeeded asks for a new document.
 * Tests that set the profile open a ProfileScope first, because the receive times come from its
 * clock. Dispose clears the static quest info after each test.
 */
using Tornaby.Client.Progression.Quests;
using Tornaby.Client.Progression.Quests.Screens;
using Tornaby.Client.Tests.Profile;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Tests.Quests;

/// <summary>The quest document as the player state stamps it, and when the client asks for a fresh one.</summary>
public sealed class QuestDocumentTests : IDisposable
{
    /// <summary>
    /// Each slot serves a different case: the first is finished beyond its target (12 of 10), the
    /// second is open with a quest whose type is empty, and the third is locked with no quest.
    /// </summary>
    public const string Document = """
        {"isQuestFeatureAvailable":true,"questPoint":30,"chestType":4,"chestQP":100,"freeSkipTimeInSeconds":100,"skipQuestPrice":20,"freeQuestSkipByAdTimeMins":30,
         "slots":[
           {"quest":{"questID":7,"category":2,"type":"winHero","current":12,"target":10,"completed":true,"timeSinceCreate":-1,
                     "templateDescription":{"title":"T","rawText":"Win {0} with {1}","dataArray":[10,1],"heroDataIndex":1},
                     "prize":{"type":1,"prizeIndex":1,"amount":12,"questPoint":30}},"locked":false},
           {"quest":{"questID":8,"category":1,"type":"","current":0,"target":3},"locked":false,"timeInSeconds":60},
           {"quest":null,"locked":true,"unlockXP":40,"timeInSeconds":0}],
         "freeQuests":[{"state":2,"prize":{"type":0,"amount":60,"questPoint":10}},{"state":1,"timeInSeconds":500,"hasSkipByAd":true}]}
        """;

    public void Dispose() => PlayerProfile.SetQuestInfo(null);

    /// <summary>
    /// Progress of 12 against 10 becomes 10, a fraction of 1. The hero index 1 picks the second
    /// entry of [10, 1], so the hero is 1. The description is compared by its start alone, as the
    /// hero's own text follows.
    /// </summary>
    [Fact]
    public void The_stamp_caps_progress_at_the_target_and_empties_a_slot_whose_quest_has_no_type()
    {
        using var scope = new ProfileScope();
        PlayerProfile.SetQuestInfo(JSONObject.Parse(Document));
        var info = PlayerProfile.questInfo!;
        var quest = info.slots![0].quest!;
        Assert.Equal((10, 1f), (quest.current, quest.Progress));
        Assert.Null(info.slots[1].quest);
        Assert.Equal(ProfileScope.Start, info.slots[1].receivedTime);
        Assert.Equal(1, quest.heroID);
        Assert.StartsWith("Win 10 with ", quest.description, StringComparison.Ordinal);
    }

    /// <summary>
    /// The index points into dataArray [5, 1]: 1 picks the value 1, while 2 lies past the end and
    /// -1 before the start, and both give -1.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, -1)]
    [InlineData(-1, -1)]
    public void A_hero_index_outside_the_values_means_no_hero(int index, int hero)
    {
        var quest = new Quest { templateDescription = new QuestDescription { rawText = "{0}", dataArray = [5, 1], heroDataIndex = index } };
        Assert.Equal(hero, quest.heroID);
    }

    /// <summary>
    /// The text asks for argument 3 but the data holds a single value, so formatting fails and the
    /// raw text is returned instead of an exception.
    /// </summary>
    [Fact]
    public void A_description_that_does_not_format_shows_its_raw_text()
    {
        var quest = new Quest { type = "x", templateDescription = new QuestDescription { rawText = "Win {3}", dataArray = [5], heroDataIndex = -1 } };
        Assert.Equal("Win {3}", quest.description);
    }

    [Fact]
    public void An_empty_open_slot_asks_once_its_wait_has_passed_by_more_than_two_seconds_a_locked_one_never()
    {
        using var scope = new ProfileScope();
        var document = JSONObject.Parse(Document);
        // Removes the free quest with a 500-second wait, which would have run out by the last
        // check, 3663 seconds in. What remains to be timed is the open slot.
        document.GetField("freeQuests")!.RemoveAt(1);
        PlayerProfile.SetQuestInfo(document);
        var info = PlayerProfile.questInfo!;
        scope.Advance(62);
        // The slot waits 60 seconds. At 62 the overrun is exactly two and not yet enough; at 63 it
        // is three and the client asks.
        Assert.False(QuestManager.IsUpdateNeeded(info));
        scope.Advance(1);
        Assert.True(QuestManager.IsUpdateNeeded(info));

        info.slots![1].locked = true;
        scope.Advance(3600);
        Assert.False(QuestManager.IsUpdateNeeded(info));
    }

    /// <summary>
    /// The free-skip time is 100 seconds: 105 must still be paid for, and 106 is free.
    /// </summary>
    [Theory]
    [InlineData(105, false)]
    [InlineData(106, true)]
    public void A_skip_is_free_from_six_seconds_past_the_free_skip_time(long elapsed, bool free) =>
        Assert.Equal(free, QuestSlotUI.IsSkipFree(100, elapsed));
}
