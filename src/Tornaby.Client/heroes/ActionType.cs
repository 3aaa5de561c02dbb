namespace Tornaby.Client.Heroes;

/// <summary>Which ability an action uses; the numbers travel in battle packets.</summary>
public enum ActionType
{
    FirstAbility = 0,
    SecondAbility = 1,
    SpecialAbility = 2,

    /// <summary>A special card of another kind; counts as the special ability unless a rule says otherwise.</summary>
    SpecialAbilityExtra = 3,
}
