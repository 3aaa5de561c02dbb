namespace Tornaby.Client.Clans.Wars;

/// <summary>The player's last war battle, held until the war screen shows it: its day, the cards it collected and its result.</summary>
public sealed record ClanWarBattleResultCache(WarStatus warResultStatus, List<CollectedHero>? collectedHeroes, BattleResult battleResult);
