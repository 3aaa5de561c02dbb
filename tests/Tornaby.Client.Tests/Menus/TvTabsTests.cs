/*
 * Switches the TV menu through its tabs and checks that the tab row keeps its world rectangle. The
 * round ends on tab 0, whose arena header must be showing again.
 */
using Tornaby.Client.Menus.History;

namespace Tornaby.Client.Tests.MenuFrame;

[Collection("World")]
public sealed class TvTabsTests
{
    [Fact]
    public void SwitchingTheTvTabs_LeavesTheTabsWhereTheyWere()
    {
        using var rig = new MenuRig();
        var tv = TvMenu.Open();
        rig.Step(30);
        var arenas = tv.Tabs.Object.Rect.WorldRect;
        foreach (var tab in new[] { 1, 2, 0 })
        {
            tv.OnTabChanged(tab);
            rig.Step(3);
            Assert.Equal(arenas, tv.Tabs.Object.Rect.WorldRect);
        }

        Assert.True(tv.m_ArenaHeaderObject.ActiveSelf);
    }
}
