/*
 * Follows the hero figure in a road cell through two kinds of change: leaving and reopening the
 * road, and binding the cell to other rewards. The arena page is registered for the life of each
 * test, because the first one opens the real road through the menu. The second builds a lone cell
 * and keeps a reference to its first model, to tell a reused figure from a new one.
 */
using Tornaby.Client.GameData;
using Tornaby.Client.Heroes.Roster;
using Tornaby.Client.Menus;
using Tornaby.Client.Progression;
using Tornaby.Client.Tests.MenuFrame;
using Tornaby.Client.Tests.Profile;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Tests.TrophyRoad;

/// <summary>A hero reward's cell: the hero's live figure, kept while the cell serves other rewards, changed for another hero.</summary>
[Collection("World")]
public sealed class RoadHeroCellTests : IDisposable
{
    public RoadHeroCellTests() => MenuPages.Register(MenuState.Arena, TrophyRoadLayout.Build);

    public void Dispose() => MenuPages.Unregister(MenuState.Arena);

    [Fact]
    public void The_figure_and_the_glow_hide_when_the_road_is_left_and_come_back_when_it_opens_again()
    {
        using var profile = new ProfileScope();
        using var rig = new MenuRig();
        Constants.TutorialStatus = false;
        HeroRoster.RegisterTemplates();
        rig.Menu.GotoArena(noScroll: true);
        rig.Step(30);
        var road = World.FindFirst<TrophyRoadUI>()!;
        // Takes a cell that is active on the open road, since the checks below read whether its
        // parts are shown.
        var cell = World.FindAll<RoadCell>().First(c => c.Object.ActiveInHierarchy);
        cell.Bind(new TrophyRoadRewadItem { itemType = TrophyRoadItemType.HeroCard, trophyIndex = 0, heroId = UnitName.Shahin, amount = 2 }, road, true);
        Assert.True(cell.Hero.Object.ActiveSelf);

        road.GotoMainMenu();
        rig.Step(30);
        // The cell is not bound again here, so both parts go off only because the road was left.
        Assert.Equal((false, false), (cell.Hero.Object.ActiveSelf, cell.Glow.Object.ActiveSelf));

        rig.Menu.GotoArena(noScroll: true);
        rig.Step(30);
        // The glow is compared with the cell's own GlowShown and not with true: the rule is that
        // the object matches the cell's state again, whether or not this reward glows.
        Assert.Equal((UnitName.Shahin, true, cell.GlowShown), (cell.HeroShown, cell.Hero.Object.ActiveSelf, cell.Glow.Object.ActiveSelf));
    }

    [Fact]
    public void AHeroReward_ShowsTheHerosFigure_KeepsItHiddenForOtherRewards_AndTakesAnotherHerosForAnotherHero()
    {
        using var profile = new ProfileScope();
        using var rig = new MenuRig();
        Constants.TutorialStatus = false;
        HeroRoster.RegisterTemplates();
        var cell = RoadCellLayout.Build("Road hero", 290);

        cell.Bind(new TrophyRoadRewadItem { itemType = TrophyRoadItemType.HeroCard, trophyIndex = 120, heroId = UnitName.Changiz, amount = 2 }, null!, true);
        var figure = cell.Hero.Model;
        Assert.NotNull(figure);
        Assert.NotNull(Client.Deck.MenuModels.Figure(figure!));
        // The figure takes the place of the flat picture, so just one of them is active.
        Assert.Equal((true, false), (cell.Hero.Object.ActiveSelf, cell.Picture.Object.ActiveSelf));

        cell.Bind(new TrophyRoadRewadItem { itemType = TrophyRoadItemType.Gold, trophyIndex = 140, amount = 50 }, null!, true);
        // A gold reward hides the figure but keeps the same model in the cell.
        Assert.Equal((false, figure), (cell.Hero.Object.ActiveSelf, cell.Hero.Model));

        cell.Bind(new TrophyRoadRewadItem { itemType = TrophyRoadItemType.HeroCard, trophyIndex = 160, heroId = UnitName.Changiz, amount = 2 }, null!, true);
        // The same hero again brings back the very same model, although the reward is a different
        // one.
        Assert.Equal((true, figure), (cell.Hero.Object.ActiveSelf, cell.Hero.Model));

        cell.Bind(new TrophyRoadRewadItem { itemType = TrophyRoadItemType.HeroCard, trophyIndex = 180, heroId = UnitName.Shahin, amount = 2 }, null!, true);
        Assert.NotSame(figure, cell.Hero.Model);
        Assert.Equal(UnitName.Shahin, cell.HeroShown);
    }
}
