using Tornaby.Engine;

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
    /// The boost row for a player level: the first row below the first row's level, the last row above the
    /// last row's level, else the row of that level. A level that falls between two rows, and an empty
    /// table, give none, and then no hero is boosted.
    /// </summary>
    public HeroBoostRow? GetCurrentBoostedHeroConfig(int xpLevel)
    {
        heroBoostConfigTable = JsonRecords.TryRead<HeroBoostConfigTable>(GetHeroBoostConfigJSON().Print(), out var table) ? table : null;
        return BoostRowFor(heroBoostConfigTable?.heroBoostTable ?? [], xpLevel);
    }

    /// <summary>The row of <see cref="GetCurrentBoostedHeroConfig"/> in rows of ascending level.</summary>
    public static HeroBoostRow? BoostRowFor(IReadOnlyList<HeroBoostRow> rows, int xpLevel)
    {
        for (var i = 0; i < rows.Count; i++)
        {
            if ((i == 0 && xpLevel < rows[i].level) || (i == rows.Count - 1 && rows[i].level < xpLevel) || rows[i].level == xpLevel)
            {
                return rows[i];
            }
        }

        return null;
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
