/*
 * Exercises TournamentList and TournamentItem directly, without going through PlayerProfile. Times
 * are stored with the moment of receipt, so the tests advance the scope's clock and read the
 * remaining seconds again. Prizes, titles and dead heroes are checked on items built by hand with
 * just the fields each rule reads.
 */
using Tornaby.Client.Core;
using Tornaby.Client.Tournaments;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Tests.Profile;

/// <summary>The tournament records: times relative to their receipt, the prize by wins, the pick, titles and dead heroes.</summary>
public sealed class TournamentModelTests
{
    [Theory]
    [InlineData(0, 10, false)]
    [InlineData(50, 60, false)]
    [InlineData(-1, -1, true)]
    public void The_next_tournament_is_awaited_ten_seconds_longer_unless_none_is_announced(int sent, int shown, bool none)
    {
        using var scope = new PlayerScope(heroes: 5);
        var list = TournamentList.FromJson(JSONObject.Parse($$"""{"nextTournamentSeconds":{{sent}}}"""))!;
        Assert.Equal((shown, none), (list.GetNextTournamentSeconds(), list.noNextTournament));
        scope.Advance(5.5);
        // Remaining time is rounded up: 60 - 5.5 = 54.5 shows as 55. The unannounced -1 counts
        // down in the same way, -6.5 giving -6.
        Assert.Equal(shown - 5, list.GetNextTournamentSeconds());
    }

    [Fact]
    public void An_offered_item_closes_ten_seconds_early_and_an_active_one_keeps_its_time()
    {
        using var scope = new PlayerScope(heroes: 5);
        var list = TournamentList.FromJson(JSONObject.Parse("""{"tournamentList":[{"timeOutSeconds":100},{"timeOutSeconds":100,"isActive":true}]}"""))!;
        Assert.Equal([90, 100], list.tournamentList!.Select(item => item.GetRemainingSeconds()));
        var offered = list.tournamentList![0];
        scope.Advance(89.5);
        // Half a second is left of the 90, shown as 1 and still counted as time; at exactly 0 the
        // item is closed.
        Assert.Equal((1, true), (offered.GetRemainingSeconds(), offered.HasTime()));
        scope.Advance(0.5);
        Assert.Equal((0, false), (offered.GetRemainingSeconds(), offered.HasTime()));
    }

    [Fact]
    public void A_resumed_run_earns_the_base_prize_plus_what_its_new_wins_add()
    {
        var item = new TournamentItem { goldPrize = [10, 20, 40, 80], saveProgress = true, savedWinCount = 1, winCount = 1, isActive = true };
        // A resumed run earns goldPrize[0] plus the prize at its wins less the prize at the saved
        // wins: 10 + 20 - 20 = 10 now, 10 + 40 - 20 = 30 next and 10 + 80 - 20 = 70 at the end.
        // Passing true gives the plain last prize, 80. The pick is 0 while no win is new.
        Assert.Equal((10, 30, 70, 0, 80), (item.GetCurrentGoldPrize(false), item.GetNextGoldPrize(), item.GetLastGoldPrize(false), item.GetCurrentPick(), item.GetLastGoldPrize(true)));
        item.winCount = 2;
        Assert.Equal((30, 2), (item.GetCurrentGoldPrize(false), item.GetCurrentPick()));

        // Without saveProgress the saved win is ignored and the prize is read straight from the
        // table by win count.
        var fresh = new TournamentItem { goldPrize = [10, 20, 40, 80], savedWinCount = 1, winCount = 1, isActive = true };
        Assert.Equal((20, 40, 80), (fresh.GetCurrentGoldPrize(false), fresh.GetNextGoldPrize(), fresh.GetLastGoldPrize(false)));
    }

    [Fact]
    public void Titles_fall_back_to_english_and_only_a_death_draft_loses_heroes()
    {
        var language = Constants.language;
        try
        {
            Constants.language = Language.RU;
            Assert.Equal("Cup", new TournamentItem { title = ["جام", "Cup"] }.GetTileByLanguage());
            Constants.language = Language.FA;
            Assert.Equal("جام", new TournamentItem { title = ["جام", "Cup"] }.GetTileByLanguage());
        }
        finally
        {
            Constants.language = language;
        }

        var random = new TournamentItem { battleMode = Client.GameData.BattleMode.Random };
        random.AddToDeadHeroes(Client.GameData.UnitName.Gypsy);
        var death = new TournamentItem { battleMode = Client.GameData.BattleMode.DeathDraft };
        death.AddToDeadHeroes(Client.GameData.UnitName.Gypsy);
        death.AddToDeadHeroes(Client.GameData.UnitName.Gypsy);
        // Adding the same hero twice counts 2, so duplicates are kept; the Random item ignores the
        // call.
        Assert.Equal((0, 2, true, false), (random.GetDeadHeroesCount(), death.GetDeadHeroesCount(), death.IsHeroDead(Client.GameData.UnitName.Gypsy), random.IsHeroDead(Client.GameData.UnitName.Gypsy)));
    }
}
