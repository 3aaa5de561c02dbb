/*
 * Fields both teams of a bot battle through the slot arrays and spawn code shared with other
 * battles, and hands the bot's opening and result straight to the battle's own handlers.
 */
using Tornaby.Client.Battle.Bot;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Battle;

/// <summary>The arena's answers to the bot, which builds a battle without the server's spawn pushes.</summary>
public sealed partial class LevelController : IBotArena
{
    public IReadOnlyList<BotHeroLevels> SpawnPlayerTeam()
    {
        // Must run first, since it fills the slots read below with the levels used in battle.
        SpawnTutUnits();
        var team = new List<BotHeroLevels>(3);
        foreach (var slot in ourUnitsToSpawn)
        {
            team.Add(new BotHeroLevels(slot.unitName, slot.unitLevel, slot.ab1Level, slot.ab2Level, slot.ab3Level));
        }

        return team;
    }

    public void SpawnBotTeam(IReadOnlyList<BotHeroLevels> team)
    {
        // Always three long, because the fill method reads three entries from each array; a fourth
        // hero is ignored.
        var names = new int[3];
        var levels = new int[3];
        var ab1 = new int[3];
        var ab2 = new int[3];
        var ab3 = new int[3];
        for (var i = 0; i < 3 && i < team.Count; i++)
        {
            (names[i], levels[i], ab1[i], ab2[i], ab3[i]) = ((int)team[i].Hero, team[i].Level, team[i].Ab1, team[i].Ab2, team[i].Ab3);
        }

        // Fills the slots that the spawn then reads.
        FillEnemyUnitsProperty(names, levels, ab1, ab2, ab3);
        SpawnEnemyUnits();
    }

    /// <summary>The bot's opening push, marked as a bot's for the reports.</summary>
    public void InitGame(JSONObject data)
    {
        // A name already present is kept.
        if (!data.HasField("botName"))
        {
            data.AddField("botName", data["EN"]?.ValueText ?? "");
        }

        MT_OnInitGame(data);
    }

    public void BattleResult(JSONObject data) => MT_OnBattleResults(data);
}
