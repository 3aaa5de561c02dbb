/*
 * Runs the boost timer and the daily-gem timer against a server that keeps answering with a state
 * already ended, and counts the requests they make. A FakeLink stands in for the connection and
 * collects requests in Asked. RunAnswering steps the frames, takes each request out and answers
 * those with the wanted name, which feeds the ended state back to the client. The static link
 * hooks are saved before the constructor replaces them and restored in Dispose.
 */
using Tornaby.Client.Core.Connection;
using Tornaby.Client.Menus.Main;
using Tornaby.Client.Progression.Gems;
using Tornaby.Client.Progression.Quests;
using Tornaby.Client.Tests.Connection;
using Tornaby.Client.Tests.Profile;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Tests.Quests;

/// <summary>
/// The boost's end and a time-limited daily gem's end are reported to the server; an answer that still holds
/// the ended state waits before the next report, rather than ask again at once for ever.
/// </summary>
[Collection("World")]
public sealed class TimerLoopTests : IDisposable
{
    private readonly FakeLink link = new();
    private readonly Func<IServerLink?> previousFind = ServerLink.Find;
    private readonly Action<Action> previousPost = ServerLink.Post;
    private readonly ProfileScope scope = new();

    public TimerLoopTests()
    {
        World.Reset();
        link.Connect("here", "1", false);
        ServerLink.Find = () => link;
        // Posted work runs at once on the caller's stack, so the effect of an answer is in place
        // before the next frame.
        ServerLink.Post = action => action();
    }

    public void Dispose()
    {
        // The quest and gem states are cleared first, while the test's link and profile are still
        // in place.
        PlayerProfile.SetQuestInfo(null);
        PlayerProfile.SetDailyGem(null);
        ServerLink.Find = previousFind;
        ServerLink.Post = previousPost;
        World.Reset();
        scope.Dispose();
    }

    [Fact]
    public void An_answer_that_still_holds_the_ended_boost_is_reported_again_only_every_five_seconds()
    {
        // A remaining time of zero makes the boost over from the moment it is received, so the
        // first report needs no waiting.
        const string ended = """{"isQuestFeatureAvailable":true,"questPoint":0,"chestQP":100,"slots":[],"freeQuests":[],"questPointBoost":{"chestIndex":1,"remainingTime":0}}""";
        PlayerProfile.SetQuestInfo(JSONObject.Parse(ended));
        var timer = QuestPointBoostTimer.Instance;
        var reports = RunAnswering("OnQuestPointBoostEnded", () => JSONObject.CreateObject().AddField("questInfo", JSONObject.Parse(ended)));
        // Thirty seconds at one report every five make six; one either way allows for where the
        // first and last fall. Without the wait there could be a report in almost every frame, up
        // to 1800.
        Assert.InRange(reports, 5, 7);
        // The timer's own count must match the requests that reached the link.
        Assert.Equal(reports, timer.Reports);
    }

    [Fact]
    public void An_ended_time_limited_offer_that_the_server_sends_again_is_asked_for_only_every_five_seconds()
    {
        // The start value is 432000 seconds, exactly five days of 86400, so the five-day offer is
        // at its end on arrival.
        const string ended = """{"type":1,"startTime":432000,"durationInDay":5,"claimedDayCount":0,"gemAmount":20}""";
        MainMenuLayout.Build();
        Frames.Step(2);
        PlayerProfile.SetDailyGem(ended);
        // The instance is read for its effect alone; the value is not used.
        _ = DailyGemTimer.Instance;
        var asks = RunAnswering("CheckForNextDailyGem", () => JSONObject.CreateObject().AddField("dailyGem", JSONObject.Parse(ended)));
        Assert.InRange(asks, 5, 7);
    }

    // Thirty seconds of frames, the server answering each request at once with the same ended state.
    private int RunAnswering(string name, Func<JSONObject> answer)
    {
        var count = 0;
        for (var frame = 0; frame < 30 * 60; frame++)
        {
            Frames.Step();
            // Loops over a copy, because the body removes from Asked and an answer may bring a new
            // request into it.
            foreach (var ask in link.Asked.ToArray())
            {
                link.Asked.Remove(ask);
                // Requests with other names are dropped unanswered, so they neither add to the
                // count nor pile up.
                if (ask.Name == name)
                {
                    count++;
                    ask.Answer(answer());
                }
            }
        }

        return count;
    }
}
