using Tornaby.Server.Chests;
using Tornaby.Server.GameData;
using Tornaby.Wire;

namespace Tornaby.Server.Tests.BattlePass;

/// <summary>
/// Which ability-card steps an ended season still owes, on a season of three steps with cards on both tracks: those
/// its hats reached, past each track's last claim, on the pass track only with the pass, and not picked already.
/// </summary>
public sealed class PassHistoryCardsTests : IDisposable
{
    private readonly GameDataFolder folder = new();
    private readonly PassHistoryCards cards;

    public PassHistoryCardsTests()
    {
        folder.Write("BattlePassConfig", """
            {"battlePassId":"tide","firstStart":"2026-01-05T00:00:00Z","durationDays":28,"requiredHatsForEachReward":10,"isFirstRewardFree":true,
             "rewards":[
               {"normalReward":{"itemType":0,"amount":100},"battlePassReward":{"itemType":3,"amount":5,"cards":[{"isRandom":true}]}},
               {"normalReward":{"itemType":2,"amount":7,"cards":[{"isRandom":true}]},"battlePassReward":{"itemType":4,"amount":2,"cards":[{"heroId":3,"isRandom":false}]}},
               {"normalReward":{"itemType":2,"amount":9,"cards":[{"isRandom":true}]},"battlePassReward":{"itemType":1,"amount":10}}]}
            """);
        var gameData = GameDataCatalogue.Load(folder.Path);
        var design = new PassDesign(gameData);
        cards = new PassHistoryCards(design, new PassRewards(new ChestDealer(gameData)));
    }

    public static TheoryData<int, bool, int, int, string, string> Seasons => new()
    {
        // hats, pass held, last free, last paid, picked already (step:free), owed
        { 10, false, -1, -1, "", "1F" },
        { 10, true, -1, -1, "", "0P 1F 1P" },
        { 20, true, 1, 0, "", "1P 2F" },
        { 20, true, -1, -1, "1F 0P", "1P 2F" },
        { 0, true, -1, -1, "", "0P" },
        { 20, false, 2, -1, "", "" },
    };

    [Theory]
    [MemberData(nameof(Seasons))]
    public void A_card_step_is_owed_when_reached_unclaimed_on_a_track_held_and_not_picked(int hats, bool pass, int lastFree, int lastPaid, string picked, string owed)
    {
        var claims = picked.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(p => new PassCardClaim(p[0] - '0', 1, p[1] == 'F')).ToList();
        var season = new StoredPass("tide-0", 0) { Hats = hats, HasPass = pass, LastNormal = lastFree, LastPass = lastPaid, Cards = claims };
        Assert.Equal(owed, string.Join(" ", cards.Owed(season).Select(Name)));
    }

    private static string Name(PassHistoryCardStep step) => $"{step.rewardIndex}{(step.normalReward ? "F" : "P")}";

    public void Dispose() => folder.Dispose();
}
