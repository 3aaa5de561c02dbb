namespace Tornaby.Client.Menus.Widgets.Hints;

/// <summary>Which hint an info button shows.</summary>
public enum InfoTag
{
    ManaBar,
    EnemyRage,
    PlayerRage,
    TurnInfo,
    EnemyScore,
    PlayerScore,
    EnemyHP,
    PlayerHp,
    Gold,
    Gem,
    XP,
    DeckMana,
    DeckLVL,
    DeckTarget,
}
