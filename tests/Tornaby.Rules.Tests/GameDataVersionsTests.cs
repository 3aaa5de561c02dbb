/*
 * Checks that ToSend picks the current documents whose version the client lacks or reports
 * differently, while a name only the client knows, such as Gone, is ignored.
 */
namespace Tornaby.Rules.Tests;

public class GameDataVersionsTests
{
    [Fact]
    public void OnlyDocumentsTheClientLacksOrHoldsOldAreSent()
    {
        var current = new Dictionary<string, string> { ["ShopInfo"] = "s2", ["ChestInfo"] = "c1", ["ArenaInfo"] = "a1", ["ReferralConfig"] = "r1" };
        var reported = new Dictionary<string, string> { ["ShopInfo"] = "s1", ["ChestInfo"] = "c1", ["ReferralConfig"] = "", ["Gone"] = "x" };
        Assert.Equal(["ShopInfo", "ArenaInfo", "ReferralConfig"], GameDataVersions.ToSend(current, reported));
        Assert.Empty(GameDataVersions.ToSend(current, current));
    }
}
