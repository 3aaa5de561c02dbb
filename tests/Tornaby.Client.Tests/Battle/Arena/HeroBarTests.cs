using Tornaby.Client.Battle;
using Tornaby.Client.Battle.Presentation;
using Tornaby.Client.GameData;
using Tornaby.Client.Heroes.Roster;
using Tornaby.Engine;

namespace Tornaby.Client.Tests.Battle.Arena;

[Collection("World")]
public sealed class HeroBarTests
{
    // Tall hair may reach under a bar whose height is capped; a hat may not, in any of the hero's skins, with room
    // left over it for the marks and the leap of its wearer's abilities.
    [Theory]
    [InlineData("")]
    [InlineData("changiz_desert")]
    [InlineData("changiz_royal")]
    public void ChangizsBar_StandsClearOverHisHat(string skin)
    {
        using var arena = new ArenaFixture();
        var template = HeroTemplates.SkinsFolder + skin;
        if (skin.Length > 0)
        {
            Templates.Register(template, parent => HeroRoster.Find(UnitName.Changiz)!.BuildSkin(parent, "skins/" + skin));
        }

        try
        {
            arena.Spawn($"[{{\"heroId\":0,\"heroLvl\":2,\"ab1Lvl\":1,\"ab2Lvl\":1,\"spLvl\":1,\"skin\":\"{skin}\"}},{{\"heroId\":1,\"heroLvl\":2,\"ab1Lvl\":1,\"ab2Lvl\":1,\"spLvl\":1}},{{\"heroId\":2,\"heroLvl\":2,\"ab1Lvl\":1,\"ab2Lvl\":1,\"spLvl\":1}}]");
            var changiz = arena.Level.ourUnits.Single(hero => hero.actorName == UnitName.Changiz);
            var view = (HeroPresentation)changiz.View;
            Assert.Equal(skin.Length > 0 ? skin : "figure", view.Body.Art!.Name);
            var top = view.Body.WorldBounds.YMax;
            var bar = view.Bar!.Object.Rect.WorldRect;
            Assert.True(bar.Y >= top + 0.55f, $"the bar starts at {bar.Y}, too close over the top of his hat at {top}");
        }
        finally
        {
            Templates.Unregister(template);
        }
    }
}
