using Tornaby.Client.Battle;
using Tornaby.Client.Heroes;

namespace Tornaby.Dev.Soak;

/// <summary>A player who picks a random affordable action on its turn and now and then ends the turn early.</summary>
internal static class SoakPlayer
{
    private static readonly ActionType[] Kinds = [ActionType.FirstAbility, ActionType.SecondAbility, ActionType.SpecialAbility];

    public static void Act(LevelController battle, Random choices)
    {
        var side = battle.PlayerSide;
        var options = new List<(Actor Hero, ActionType Kind, Actor Target)>();
        foreach (var hero in battle.ourUnits)
        {
            foreach (var kind in Kinds)
            {
                if (!hero.isDead && hero.IsAbilityEnable(kind, side.GetMana(), side.IsRageFull, false) == DisableReason.None)
                {
                    options.AddRange(hero.SelectAbility(kind).Select(target => (hero, kind, target)));
                }
            }
        }

        if (options.Count == 0 || choices.Next(30) == 0)
        {
            battle.SwitchTurn(true);
            return;
        }

        var (actor, type, victim) = options[choices.Next(options.Count)];
        side.firstSActor = actor;
        battle.SendActionToEnemy(actor, victim, type, choices.Next(1000));
        side.OnPlayerTakeActionCB(type);
    }
}
