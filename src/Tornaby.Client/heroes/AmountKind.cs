namespace Tornaby.Client.Heroes;

/// <summary>What one of an ability card's amounts is, so its icon can say it.</summary>
public enum AmountKind
{
    /// <summary>Health an enemy (or the hero himself, as a price) loses.</summary>
    Damage,

    /// <summary>Health a hero gains, or is brought back with.</summary>
    Heal,

    /// <summary>Damage a shield or guard soaks up.</summary>
    Shield,

    /// <summary>What is added to other hits: a percentage, a mark's extra, a further punch.</summary>
    Boost,
}
