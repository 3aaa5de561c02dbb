/*
 * Maps each hint tag to the text key that InformationController.OpenInfo turns into the bubble's
 * words.
 */
namespace Tornaby.Client.Menus.Widgets.Hints;

/// <summary>The text key of each hint.</summary>
public static class InfoTags
{
    /// <summary>
    /// A value outside the enum, such as (InfoTag)99, gives null; OpenInfo then leaves the text
    /// alone and the bubble opens with what it last held.
    /// </summary>
    public static string? Key(InfoTag tag) => tag switch
    {
        InfoTag.ManaBar => "KEY_HINT_MANA_BAR",
        InfoTag.EnemyRage => "KEY_HINT_ENEMY_RAGE",
        InfoTag.PlayerRage => "KEY_HINT_PLAYER_RAGE",
        InfoTag.TurnInfo => "KEY_HINT_TURN_INFO",
        InfoTag.EnemyScore => "KEY_HINT_ENEMY_SCORE",
        InfoTag.PlayerScore => "KEY_HINT_PLAYER_SCORE",
        InfoTag.EnemyHP => "KEY_HINT_ENEMY_HP",
        InfoTag.PlayerHp => "KEY_HINT_PLAYER_HP",
        InfoTag.Gold => "KEY_HINT_GOLD",
        InfoTag.Gem => "KEY_HINT_GEM",
        InfoTag.XP => "KEY_HINT_XP",
        InfoTag.DeckMana => "KEY_MANA",
        InfoTag.DeckLVL => "KEY_LEVEL",
        InfoTag.DeckTarget => "KEY_TARGET",
        _ => null,
    };
}
