using Tornaby.Client.GameData;

namespace Tornaby.Client.Clans.Wars;

/// <summary>One war league: its chest picture, the chest of each place, its trophy range and place trophies.</summary>
public sealed record ClanWarLeagueConfig
{
    public ClanWarLeague league;
    public ChestType visual;
    public List<WarChestConfig> warChestRewards = [];
    public WarTrophy warTrophy = new();
    public WarPerBattleGoldReward warPerBattleGoldReward = new();
}

/// <summary>A league's war-trophy range and the trophies of the places 1 to 5.</summary>
public sealed record WarTrophy
{
    public int minTrophy;
    public int maxTrophy;
    public int first;
    public int second;
    public int third;
    public int fourth;
    public int fifth;
}

/// <summary>Gold per war battle on each day; the server's matter.</summary>
public sealed record WarPerBattleGoldReward
{
    public int collectDay;
    public int battleDay;
}

/// <summary>The reward chest of one place: its gold and cards.</summary>
public sealed record WarChestConfig
{
    public int pickCardCount;
    public int cardTypeCount;
    public int gold;
    public ClanWarCardsConfig cards = new();
    public WarTrophy warTrophy = new();
}

/// <summary>The cards of a war chest and its guarantees.</summary>
public sealed record ClanWarCardsConfig
{
    public int totalCardCount;
    public ClanWarGuaranteeConfig guarantee = new();
}

/// <summary>Guaranteed special-ability and hero cards of a war chest.</summary>
public sealed record ClanWarGuaranteeConfig
{
    public int sp;
    public int t_sp;
    public int hero;
    public int t_hero;
}

/// <summary>One war level of a collected hero: the cards it needs and the card levels it gives.</summary>
public sealed record WarHeroLevelsConfig
{
    public int collectedCardsCount;
    public int heroLvl;
    public int ab1Lvl;
    public int ab2Lvl;
    public int spLvl;
}
