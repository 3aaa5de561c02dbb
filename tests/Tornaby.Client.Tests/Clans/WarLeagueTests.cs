/*
 * Builds league pages from a small war configuration and reads back their texts, colours and
 * visible slots. The configuration must be in place before Init, which fills the page from it. The
 * world is reset and given a camera before each test, because pages and popups live in that shared
 * world and are searched for there. The later tests cover the page picked for a war's league and
 * the sign on gained trophies.
 */
using Tornaby.Client.Clans.PastWars.Screens;
using Tornaby.Client.Clans.Wars;
using Tornaby.Client.Clans.Wars.Leagues;
using Tornaby.Client.GameData;
using Tornaby.Client.Tests.Profile;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Tests.Clans;

/// <summary>A league page from the war configuration: place trophies and their colours, slots beyond the chests hidden, a chest's cards.</summary>
[Collection("World")]
public sealed class WarLeagueTests : IDisposable
{
    /// <summary>
    /// Five places have trophies but only four chests are listed, and this mismatch is what hides
    /// the fifth slot.
    /// </summary>
    private const string Config = """
        {"participantsTrophyBonusRatio":3,"warLeagues":[{"league":0,"visual":13,
          "warTrophy":{"minTrophy":250,"first":30,"second":20,"third":10,"fourth":0,"fifth":-10},
          "warChestRewards":[{"gold":500,"cards":{"totalCardCount":20,"guarantee":{"sp":2,"hero":1}}},{"gold":300,"cards":{"totalCardCount":10,"guarantee":{"sp":1,"hero":0}}},
                             {"gold":200,"cards":{"totalCardCount":8,"guarantee":{"sp":0,"hero":0}}},{"gold":100,"cards":{"totalCardCount":5,"guarantee":{"sp":0,"hero":0}}}]}]}
        """;

    public WarLeagueTests()
    {
        World.Reset();
        new SceneObject("camera").AddComponent<Camera>();
    }

    public void Dispose() => World.Reset();

    [Fact]
    public void A_page_shows_each_places_trophies_hides_slots_past_its_chests_and_a_chest_tells_its_cards()
    {
        using var scope = new ProfileScope(ProfileScope.Basic);
        InformationAsset.Instance.clanWarConfig = ClanWarConfig.FromJson(JSONObject.Parse(Config));
        var page = ClanWarLeagueContentScript.Build();
        page.Init(ClanWarLeague.Bronze);

        Assert.Equal("+250", page.LeagueMaxTrophy.Value);
        Assert.Contains("3", page.clanWarTrophyBonusInfo.Value, StringComparison.Ordinal);
        Assert.Equal(["+30", "+20", "+10", "0"], page.RewardChests.Take(4).Select(slot => slot.Trophy.Value));
        // Third place gains 10 and fourth gains 0, and both are gold: zero is not coloured as a
        // loss.
        Assert.Equal([Kit.Theme.TextGold, Kit.Theme.TextGold], page.RewardChests.Skip(2).Take(2).Select(slot => slot.Trophy.Color));
        Assert.False(page.RewardChests[4].Object.ActiveSelf);

        page.RewardChests[0].Button.Click();
        var popup = World.FindFirst<ClanWarLeagueChestRewardPopup>()!;
        // The guaranteed cards are taken out of the total: 20 less 2 sp and 1 hero leaves 17.
        Assert.Equal(("500", "x17", "x2", "x1"), (popup.goldText.Value, popup.cardsText.Value, popup.spText.Value, popup.heroText.Value));
    }

    [Fact]
    public void A_loss_of_war_trophies_reads_red_with_its_minus_and_the_league_of_a_war_picks_its_page()
    {
        using var scope = new ProfileScope(ProfileScope.Basic);
        // Puts one more chest before the last, making five, so the fifth place's slot is shown and
        // its -10 can be read. The added chest has gold only, so a chest without cards must load
        // too.
        InformationAsset.Instance.clanWarConfig = ClanWarConfig.FromJson(JSONObject.Parse(Config.Replace("{\"gold\":100", "{\"gold\":1},{\"gold\":100", StringComparison.Ordinal)));
        var page = ClanWarLeagueContentScript.Build();
        page.Init(ClanWarLeague.Bronze);
        Assert.Equal(("-10", Kit.Theme.TextRed), (page.RewardChests[4].Trophy.Value, page.RewardChests[4].Trophy.Color));

        // League 7 has no page of its own and falls back to page 0.
        foreach (var (league, number) in new[] { (2, 2), (1, 1), (0, 0), (7, 0) })
        {
            PlayerProfile.SetClanWarInfo(JSONObject.Parse("{\"warID\":\"w\",\"league\":" + league + "}"));
            Assert.Equal(number, ClanWarLeagueMenu.GetPageNumberFromClanWarLeague());
        }
    }

    /// <summary>
    /// Zero gets no sign, and a loss keeps the minus it already has.
    /// </summary>
    [Theory]
    [InlineData(-4, "-4")]
    [InlineData(0, "0")]
    [InlineData(12, "+12")]
    public void Gained_war_trophies_carry_a_plus_only_when_won(int gained, string text) =>
        Assert.Equal(text, ClanPastWarsStats.ClanWarGainCupFormat(gained));
}
