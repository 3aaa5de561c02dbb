using Tornaby.Client.GameData;
using Tornaby.Engine;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>
/// What the developer's pilot asks of the roster: the showcase of all heroes or of one ability, and how the
/// heroes of a running battle are played.
/// </summary>
public static class HeroAutomation
{
    /// <summary>The class that plays each hero of the running battle, with "+look" where the hero shows its own look.</summary>
    public static string Classes()
    {
        if (Battle.LevelController.Instance is not { } battle)
        {
            return "";
        }

        var names = new List<string>();
        foreach (var hero in battle.ourUnits.Concat(battle.enemyUnits))
        {
            names.Add(hero.GetType().Name + (HeroLook.Of(hero)?.Figure is null ? "" : "+look"));
        }

        return string.Join(",", names);
    }

    /// <summary>The hit points an own hero's first ability takes from an unshielded enemy, as its card shows them.</summary>
    public static float FirstHit(int mySlot) =>
        Battle.LevelController.Instance is { } battle ? BattleMath.Round(battle.ourUnits[mySlot].GetHUDDamageInfo(ActionType.FirstAbility)[1]) : 0f;

    /// <summary>An enemy's hit points in the running battle.</summary>
    public static float EnemyHitPoints(int slot) => Battle.LevelController.Instance?.enemyUnits[slot].hitPoint ?? 0f;

    /// <summary>What an own Shahin's sight shows: "slot:pips" on the enemy it marks, or "none".</summary>
    public static string SniperSight(int mySlot) =>
        Battle.LevelController.Instance is { } battle && HeroLook.Of(battle.ourUnits[mySlot]) is ShahinLook { Sight: { Bearer: { } marked } sight }
            ? $"{battle.enemyUnits.IndexOf(marked)}:{sight.Lit}"
            : "none";

    public static void ShowRoster()
    {
        HeroShowcase.Next = null;
        Scenes.Load(HeroShowcase.SceneName);
    }

    /// <summary>A hero by name using its ability 1, 2 or 3, the given number of times.</summary>
    public static void ShowAbility(string hero, int ability, int times)
    {
        HeroShowcase.Next = (Enum.Parse<UnitName>(hero), ability switch
        {
            1 => ActionType.FirstAbility,
            2 => ActionType.SecondAbility,
            _ => ActionType.SpecialAbility,
        }, Math.Max(1, times));
        Scenes.Load(HeroShowcase.SceneName);
    }
}
