using Tornaby.Engine.Json;

namespace Tornaby.Client.GameData;

public sealed partial class InformationAsset
{
    public HeroBoostConfigTable? heroBoostConfigTable { get; private set; }

    public JSONObject GetSKinInfoJSON() => Fresh(ConfigNames.SkinInfo);

    public JSONObject GetArenaDownloadInfoJSON() => Fresh(ConfigNames.ArenaDownloadInfo);

    public JSONObject GetChestSpriteDownloadInfoJSON() => Fresh(ConfigNames.ChestSpriteDownloadInfo);

    public JSONObject GetHeroBoostConfigJSON() => Fresh(ConfigNames.HeroBoostConfig);

    public JSONObject GetBattlePassConfig() => Document(ConfigNames.BattlePassConfig);

    public JSONObject GetEventLeagueConfig() => Document(ConfigNames.EventLeagueConfig);

    /// <summary>
    /// The boost row for a player level: the first row below the first row's level, else the row of the
    /// highest level not above it, so a level between two rows takes the lower one and every user finds a
    /// row. An empty table gives none, and then no hero is boosted.
    /// </summary>
    public HeroBoostRow? GetCurrentBoostedHeroConfig(int xpLevel)
    {
        heroBoostConfigTable = JsonRecords.TryRead<HeroBoostConfigTable>(GetHeroBoostConfigJSON().Print(), out var table) ? table : null;
        return BoostRowFor(heroBoostConfigTable?.heroBoostTable ?? [], xpLevel);
    }

    /// <summary>The row of <see cref="GetCurrentBoostedHeroConfig"/> in rows of ascending level.</summary>
    public static HeroBoostRow? BoostRowFor(IReadOnlyList<HeroBoostRow> rows, int xpLevel)
    {
        if (rows.Count == 0)
        {
            return null;
        }

        var found = rows[0];
        for (var i = 1; i < rows.Count && rows[i].level <= xpLevel; i++)
        {
            found = rows[i];
        }

        return found;
    }

    /// <summary>
    /// Forgets the battle-pass configuration; an answer that carries a new one ("config") is cached and held
    /// in its place, otherwise the pass reads as absent until a new one arrives.
    /// </summary>
    public void SetNewBattlePassConfig(JSONObject? data)
    {
        Drop(ConfigNames.BattlePassConfig);
        if (data?["config"] is { IsObject: true } config)
        {
            Store(ConfigNames.BattlePassConfig, config, keep: true);
        }
    }
}
