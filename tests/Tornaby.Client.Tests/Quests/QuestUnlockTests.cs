using Tornaby.Client.Core.Connection;
using Tornaby.Client.GameData;
using Tornaby.Client.GameData.Profile;
using Tornaby.Client.Progression.Quests;
using Tornaby.Client.Tests.Connection;
using Tornaby.Client.Tests.Profile;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Tests.Quests;

/// <summary>
/// An upgrade that brings the experience a locked slot waits for asks for the quests once the upgrade is done
/// and its own request has gone, so the server answers from the raised experience.
/// </summary>
[Collection("World")]
public sealed class QuestUnlockTests : IDisposable
{
    // The small profile holds 10 experience; its first ability's upgrade adds 4.
    private const string Locked = """
        {"isQuestFeatureAvailable":true,"questPoint":0,"chestQP":100,"freeQuests":[],
         "slots":[{"quest":null,"locked":true,"unlockXP":12,"timeInSeconds":0}]}
        """;

    private readonly FakeLink link = new();
    private readonly Func<IServerLink?> previousFind = ServerLink.Find;
    private readonly ProfileScope scope = new();

    public QuestUnlockTests()
    {
        World.Reset();
        link.Connect("here", "1", false);
        ServerLink.Find = () => link;
    }

    public void Dispose()
    {
        PlayerProfile.SetQuestInfo(null);
        ServerLink.Find = previousFind;
        World.Reset();
        scope.Dispose();
    }

    [Fact]
    public void The_upgrade_that_reaches_a_locked_slot_asks_once_in_the_next_frame_and_the_answer_opens_it()
    {
        var quests = QuestManager.Instance;
        quests.OnQuestUpdate(JSONObject.Parse(Locked));
        Frames.Step(2);
        link.Asked.Clear();

        Assert.True(ProfileActions.UpgradeCard(CardType.ab1, UnitName.Changiz, withGems: false));
        Assert.Empty(link.Asked);
        Frames.Step(60);

        var ask = Assert.Single(link.Asked, a => a.Name == "updateQuest");
        Assert.Equal(2, PlayerProfile.heros[UnitName.Changiz].ab1LVL);
        var opened = JSONObject.Parse(Locked);
        opened.GetField("slots")![0].SetField("locked", false);
        ask.Answer(JSONObject.CreateObject().AddField("ok", true).AddField("questInfo", opened));
        Assert.False(quests.questInfo!.slots![0].locked);

        // Experience that reaches no locked slot asks nothing.
        link.Asked.Clear();
        PlayerProfile.experience += 5;
        Frames.Step(60);
        Assert.Empty(link.Asked);
    }
}
