/*
 * Checks that the number of heroes a draft offers is taken from the arenas in the game data, using
 * a small catalogue written to a temporary folder that is deleted afterwards.
 */
using Tornaby.Server.Battle;
using Tornaby.Server.GameData;

namespace Tornaby.Server.Tests.Battle;

public sealed class DraftRulesTests
{
    [Fact]
    public void TheDraftOffersEveryHeroTheArenasBringIn_AHeroAddedLastToo()
    {
        var content = Path.Combine(Path.GetTempPath(), "tornaby-draft-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(content, "gamedata"));
        try
        {
            File.WriteAllText(Path.Combine(content, "gamedata", "ArenaInfo.json"), """{"arenas":[{"heroes":[0,1,2]},{"heroes":[3,36]}]}""");
            var rules = new DraftRules { PickSeconds = 9 };

            // The count is the highest hero id plus one, 36 + 1 = 37, not the five heroes listed;
            // PickSeconds must survive the change.
            Assert.Equal(new DraftRules { PickSeconds = 9, HeroCount = 37 }, rules.WithHeroesOf(GameDataCatalogue.Load(content)));
            // With no arenas to read, the same instance comes back, not an equal copy.
            Assert.Same(rules, rules.WithHeroesOf(GameDataCatalogue.Empty));
        }
        finally
        {
            Directory.Delete(content, recursive: true);
        }
    }
}
