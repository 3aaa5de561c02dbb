using Tornaby.Client.Progression.Arena;
using Tornaby.Client.Tests.MenuFrame;
using Tornaby.Client.Tests.Profile;

namespace Tornaby.Client.Tests.TrophyRoad;

/// <summary>The road's bubble under the arena button stays out of the tutorial and comes with its end.</summary>
[Collection("World")]
public sealed class RoadPopupTests
{
    [Fact]
    public void TheBubble_HidesDuringTheTutorial_AndShowsWhenTheTutorialFinishes()
    {
        using var profile = new ProfileScope();
        using var rig = new MenuRig(tutorial: true);
        var popup = RoadPopup.Build(rig.Main.Object);
        rig.Step(2);
        Assert.False(popup.Object.ActiveSelf);

        Constants.TutorialStatus = false;
        rig.Menu.OnTutorialFinish();
        rig.Step(2);
        Assert.True(popup.Object.ActiveSelf);
    }
}
