using Tornaby.Client.Battle;
using Tornaby.Client.Heroes;

namespace Tornaby.Dev.Soak;

/// <summary>
/// A player who picks a random affordable ability on its turn, then a random target for it, and now and then
/// ends the turn early. Abilities are drawn alike whatever their number of targets, so that one aimed at the
/// hero himself comes as often as one aimed at any of three enemies. It plays the cards as a player does: a
/// card may stand for another kind (a summon in place of a strike), and a hero that acts from the grave is
/// offered its cards while dead.
/// </summary>
internal static class SoakPlayer
{
    private static readonly ActionType[] Kinds = [ActionType.FirstAbility, ActionType.SecondAbility, ActionType.SpecialAbility];

    public static void Act(LevelController battle, Random choices)
    {
        var side = battle.PlayerSide;
        var options = new List<(Actor Hero, ActionType Kind, List<Actor> Targets)>();
        foreach (var hero in battle.ourUnits)
        {
            foreach (var card in Kinds)
            {
                var kind = hero.GetAbilityCardActionType(card);
                if (hero.CanDoAbility() && hero.IsAbilityEnable(kind, side.GetMana(), side.IsRageFull, false) == DisableReason.None
                    && hero.SelectAbility(kind) is { Count: > 0 } targets)
                {
                    options.Add((hero, kind, targets));
                }
            }
        }

        if (options.Count == 0 || choices.Next(30) == 0)
        {
            battle.SwitchTurn(true);
            return;
        }

        var (actor, type, victims) = options[choices.Next(options.Count)];
        side.firstSActor = actor;
        battle.SendActionToEnemy(actor, victims[choices.Next(victims.Count)], type, choices.Next(1000));
        side.OnPlayerTakeActionCB(type);
    }
}
