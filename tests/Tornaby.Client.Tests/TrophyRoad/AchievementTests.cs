using Tornaby.Client.Core.Link;
using Tornaby.Client.Progression.Achievements;
using Tornaby.Client.Tutorial;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Engine.Storage;

namespace Tornaby.Client.Tests.TrophyRoad;

/// <summary>Achievements are recorded once, stay pending while signed out, and go with the account they belong to.</summary>
[Collection("World")]
public sealed class AchievementTests : IDisposable
{
    public AchievementTests() => World.Reset();

    public void Dispose() => World.Reset();

    [Fact]
    public void AnAchievement_IsRecordedOnce_PendingWhileSignedOut_AndAnAccountSwitchForgetsItInMemoryToo()
    {
        var signedIn = AchievementManager.IsSignedIn;
        AchievementManager.IsSignedIn = static () => false;
        try
        {
            AchievementManager.ClearData();
            AchievementManager.CompleteAchievement(AchievementType.WinFirstOnlineBattle);
            AchievementManager.CompleteAchievement(AchievementType.WinFirstOnlineBattle);
            Assert.Equal([AchievementType.WinFirstOnlineBattle], AchievementManager.Data.GotAchievements);
            Assert.Equal([AchievementType.WinFirstOnlineBattle], AchievementManager.Data.PendingAchievements);
            Assert.Equal([AchievementType.WinFirstOnlineBattle], AchievementManager.LoadData()!.GotAchievements);

            // The next account earns it afresh: nothing of the last one is written back by its first save.
            AchievementManager.ClearData();
            AchievementManager.CompleteAchievement(AchievementType.JoinClan);
            Assert.Equal([AchievementType.JoinClan], AchievementManager.LoadData()!.GotAchievements);

            // The tutorial is complete when the server takes the chosen name, not when it refuses one.
            AchievementManager.ClearData();
            TutorialController.Instance.ChangeNameConfirm(new SocketIOEvent("changenameconfirm", JSONObject.Parse("{\"ok\":false}")));
            Assert.Empty(AchievementManager.Data.GotAchievements);
            TutorialController.Instance.ChangeNameConfirm(new SocketIOEvent("changenameconfirm", JSONObject.Parse("{\"ok\":true,\"username\":\"Ava\"}")));
            Assert.Equal([AchievementType.CompleteTutorial], AchievementManager.Data.GotAchievements);

            Preferences.Default.SetString(AchievementManager.PreferenceKey, "{not json");
            Assert.Null(AchievementManager.LoadData());
        }
        finally
        {
            AchievementManager.ClearData();
            AchievementManager.IsSignedIn = signedIn;
        }
    }
}
