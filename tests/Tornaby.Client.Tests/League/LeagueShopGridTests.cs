/*
 * Checks that the league shop makes cards only for rows near the view, and that scrolling to the
 * end shows the last items whole. Each test writes a configuration and the player's league data
 * into shared state, builds the panel, activates it, steps a frame, calls Init and steps again
 * before reading cards. The cards are then compared with their item index and amount, or measured
 * against the grid's world rectangle after a scroll.
 */
using System.Numerics;
using Tornaby.Client.GameData;
using Tornaby.Client.League;
using Tornaby.Client.League.Screens;
using Tornaby.Client.Tests.Profile;
using Tornaby.Client.Tests.Widgets;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Tests.League;

/// <summary>The league shop's sections are pooling grids: a long list makes only the rows near the view, and scrolling shows the rest.</summary>
[Collection("World")]
public sealed class LeagueShopGridTests : WidgetFixture
{
    /// <summary>
    /// A C# field initializer runs before the base constructor, so the profile scope exists before
    /// the widget fixture is set up.
    /// </summary>
    private readonly ProfileScope profile = new();

    public override void Dispose()
    {
        // The fixture is taken down first and the profile last, the reverse of the order in which
        // they were made.
        base.Dispose();
        profile.Dispose();
    }

    [Fact]
    public void A_long_normal_list_makes_whole_rows_near_the_view_and_a_card_scrolled_in_shows_the_last_item()
    {
        // Twenty gold items, the n-th worth 100 + n; one exclusive item.
        var items = string.Join(",", Enumerable.Range(0, 20).Select(n => FormattableString.Invariant($$"""{"type":0,"amount":{{100 + n}},"cost":10}""")));
        // The configuration and the player's data must be in place before Init, which fills the
        // grids from them.
        InformationAsset.Instance.SetGameData(JSONObject.Parse(
            """{"EventLeagueConfig":{"eventLeagueId":"L1","eventLeagueType":1,"competitiveConfig":{},"eventShopItems":{"normalItems":["""
            + items + """],"premiumItems":[{"type":1,"amount":25,"cost":50}]}}}"""));
        PlayerProfile.eventLeague = EventLeagueUserData.FromJson(JSONObject.Parse("""{"eventLeagueId":"L1","currency":100,"remainingTime":172800}"""));
        var panel = EventLeagueShopPanel.Build(Root);
        panel.Object.SetActive(true);
        Frames.Step();
        panel.Init();
        Frames.Step(2);

        var cards = panel.NormalCards;
        // Fewer than 20 cards shows that the list is not built in full, and a count divisible by
        // Columns shows that no row is left half made.
        Assert.True(cards.Count is > 0 and < 20 && cards.Count % EventLeagueShopPanel.Columns == 0, $"{cards.Count} cards");
        Assert.Equal(Enumerable.Range(0, cards.Count), cards.Select(card => card.itemIndex));
        // Amounts start at 100, so the item at index 4 must read 104; name, position and text are
        // checked to belong to the same item.
        Assert.Equal(("LeagueItem4", "104"), (cards[4].Object.Name, cards[4].Views.Count.Value));
        Assert.Single(panel.PremiumCards);

        Scroll(panel.normalRewardsVgpsr.Scroll, new Vector2(0, 80), 80);
        // The cards are read from the panel again after the scroll. The last must carry index 19
        // and so the amount 100 + 19.
        var last = panel.NormalCards[^1];
        Assert.Equal(("LeagueItem19", 19, "119"), (last.Object.Name, last.itemIndex, last.Views.Count.Value));
        Assert.Equal(cards.Count, panel.NormalCards.Count);
    }

    // The shop's own lists: nine normal items and five exclusive ones, three rows and two, each view shows the top of the row after its last whole one.
    [Theory]
    [InlineData(false, 9)]
    [InlineData(true, 5)]
    public void Scrolled_to_its_end_a_sections_last_row_shows_whole_inside_the_view(bool premium, int count)
    {
        var items = string.Join(",", Enumerable.Range(0, count).Select(n => FormattableString.Invariant($$"""{"type":0,"amount":{{100 + n}},"cost":10}""")));
        // The section not under test still gets one item, so neither list is empty in either case.
        var list = premium ? "\"normalItems\":[{\"type\":0,\"amount\":1,\"cost\":1}],\"premiumItems\":[" + items + "]" : "\"normalItems\":[" + items + "],\"premiumItems\":[{\"type\":1,\"amount\":25,\"cost\":50}]";
        InformationAsset.Instance.SetGameData(JSONObject.Parse(
            """{"EventLeagueConfig":{"eventLeagueId":"L1","eventLeagueType":1,"competitiveConfig":{},"eventShopItems":{""" + list + "}}}"));
        PlayerProfile.eventLeague = EventLeagueUserData.FromJson(JSONObject.Parse("""{"eventLeagueId":"L1","currency":100,"remainingTime":172800}"""));
        var panel = EventLeagueShopPanel.Build(Root);
        panel.Object.SetActive(true);
        Frames.Step();
        panel.Init();
        Frames.Step(2);

        var grid = premium ? panel.premiumRewardsVgpsr : panel.normalRewardsVgpsr;
        Scroll(grid.Scroll, new Vector2(0, 120), 20);
        // The long wait lets the scroll come to rest before positions are measured.
        Frames.Step(120);
        var view = grid.Object.Rect.WorldRect;
        var cards = premium ? panel.PremiumCards : panel.NormalCards;
        // Integer division turns an index into a row. With three columns and five items, (5 - 1) /
        // 3 is row 1, which holds items 3 and 4.
        var last = cards.FindAll(card => card.itemIndex / EventLeagueShopPanel.Columns == (count - 1) / EventLeagueShopPanel.Columns);
        // Without this check the loop below would pass on an empty row.
        Assert.NotEmpty(last);
        foreach (var card in last)
        {
            var rect = card.Object.Rect.WorldRect;
            Assert.True(rect.YMin >= view.YMin && rect.YMax <= view.YMax, $"{card.Object.Name} at {rect} is cut by the view {view}");
        }
    }
}
