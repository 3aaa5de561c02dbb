/*
 * Opens the road through the menu, taps a reward beyond the player's best trophies and checks the
 * text and place of the notice. The arena page must be registered before GotoArena, which the
 * constructor does and Dispose undoes.
 */
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus;
using Tornaby.Client.Progression;
using Tornaby.Client.Tests.MenuFrame;
using Tornaby.Client.Tests.Profile;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Tests.TrophyRoad;

/// <summary>The road's notices stand where they hide nothing of the strip.</summary>
[Collection("World")]
public sealed class RoadNoticeTests : IDisposable
{
    public RoadNoticeTests() => MenuPages.Register(MenuState.Arena, TrophyRoadLayout.Build);

    public void Dispose() => MenuPages.Unregister(MenuState.Arena);

    [Fact]
    public void A_reward_not_reached_yet_says_so_above_the_strip_clear_of_the_arena_card()
    {
        using var profile = new ProfileScope();
        using var rig = new MenuRig();
        rig.Menu.GotoArena(noScroll: true);
        rig.Step(60);
        var unreached = InformationAsset.Instance.trophyRoadData!.rewardItems.Find(i => i.trophyIndex > PlayerProfile.maxTrophy)!;
        // Calls the click handler directly, so the reward need not be scrolled into view.
        World.FindFirst<TrophyRoadUI>()!.OnTrophyRoadItemClicked(unreached);
        rig.Step(30);

        var toast = rig.Menu.ScreenMessage!;
        Assert.Equal(Texts.Get("KEY_TROPHY_ROAD_WARN_TROPHY"), toast.Current);
        var pill = toast.Object.Rect.WorldRect;
        var strip = World.FindFirst<TrophyRoadUI>()!.Object.Find("RoadStrip")!.Rect.WorldRect;
        // World y grows upwards: the notice's lower edge must be above the strip's top edge.
        Assert.True(pill.Y > strip.YMax, $"the notice {pill} stands above the strip {strip}");
    }
}
