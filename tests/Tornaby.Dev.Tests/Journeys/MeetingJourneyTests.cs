using Tornaby.Dev.Pilot;

namespace Tornaby.Dev.Tests.Journeys;

/// <summary>
/// Two players searching on one server meet each other, not the bot. The bot comes only after a long wait here,
/// so that on a loaded machine the second search still lands while the first one waits.
/// </summary>
public sealed class MeetingJourneyTests() : ServerJourney("meeting", options => options with { BotAfterSeconds = 30 })
{
    private const string Entry = "Tornaby.Client.Menus.EntryAutomation";

    [Fact]
    public void TwoPlayersSearchingOnOneServer_MeetEachOther_InsteadOfTheBot()
    {
        using var first = EntryJourneyTests.SignIn(Server, Root, "first", "one");
        using var second = EntryJourneyTests.SignIn(Server, Root, "second", "two");

        first.PlayBattle();
        second.PlayBattle();
        first.WaitUntilLive(c => c.ActiveScene.StartsWith("Arena_", StringComparison.Ordinal), "the first player's arena", 8f);
        second.WaitUntilLive(c => c.ActiveScene.StartsWith("Arena_", StringComparison.Ordinal), "the second player's arena", 8f);
        Assert.False((bool)first.CallClient(Entry, "IsBotBattle")!);
        Assert.False((bool)second.CallClient(Entry, "IsBotBattle")!);
        first.AssertNoFaults();
        second.AssertNoFaults();
    }
}
