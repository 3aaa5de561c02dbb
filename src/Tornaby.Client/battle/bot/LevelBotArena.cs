/*
 * Adapts a LevelController to the calls the bot makes of its arena, forwarding the two pushes
 * unchanged and converting hero levels between the controller's slots and BotHeroLevels.
 */
using Tornaby.Engine.Json;

namespace Tornaby.Client.Battle.Bot;

/// <summary>The arena's controller as the bot's host: it spawns both teams and takes the pushes the bot builds.</summary>
public sealed class LevelBotArena(LevelController level) : IBotArena
{
    public IReadOnlyList<BotHeroLevels> SpawnPlayerTeam()
    {
        // Spawning comes first, so the list read below is in the state that call leaves it.
        level.SpawnTutUnits();
        var team = new List<BotHeroLevels>(3);
        foreach (var slot in level.ourUnitsToSpawn)
        {
            team.Add(new BotHeroLevels(slot.unitName, slot.unitLevel, slot.ab1Level, slot.ab2Level, slot.ab3Level));
        }

        return team;
    }

    public void SpawnBotTeam(IReadOnlyList<BotHeroLevels> team)
    {
        // Each call projects one column in team order, so index i means the same hero in all five
        // arrays.
        int[] Of(Func<BotHeroLevels, int> kind) => [.. team.Select(kind)];
        level.FillEnemyUnitsProperty(Of(h => (int)h.Hero), Of(h => h.Level), Of(h => h.Ab1), Of(h => h.Ab2), Of(h => h.Ab3));
        level.SpawnEnemyUnits();
    }

    public void InitGame(JSONObject data) => level.MT_OnInitGame(data);

    public void BattleResult(JSONObject data) => level.MT_OnBattleResults(data);
}
