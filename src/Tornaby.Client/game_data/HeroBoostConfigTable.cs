namespace Tornaby.Client.GameData;

/// <summary>The levels a boosted hero fights with at least, one row per player level.</summary>
public sealed class HeroBoostConfigTable
{
    public List<HeroBoostRow> heroBoostTable = [];
}

/// <summary>One row of the hero-boost table.</summary>
public sealed class HeroBoostRow
{
    public int level;
    public int minExp;
    public int maxExp;
    public int heroCardLevel;
    public int ability1CardLevel;
    public int ability2CardLevel;
    public int specialAbilityCardLevel;
}
