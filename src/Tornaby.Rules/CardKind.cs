namespace Tornaby.Rules;

/// <summary>The four upgradeable cards of a hero, in table order.</summary>
public enum CardKind
{
    Ability1 = 0,
    Ability2 = 1,
    Special = 2,
    Hero = 3,
}
