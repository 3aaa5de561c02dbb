/*
 * Works out whom a hero may act on and which of its abilities can be used now. An ability is
 * mapped to its target kind, and the candidate list for that kind is built from the two teams the
 * battle holds, narrowed by taunts, by effects that hide a hero and by death. The usability check
 * joins that list with cost, mana, rage and card blocks, and the bot's action list is built on top
 * of both. Nothing here changes an effect slot; slots are only read, and an inactive effect left
 * in one counts as absent.
 */
using Tornaby.Client.Heroes.Effects;

namespace Tornaby.Client.Heroes;

public partial class Actor
{
    /// <summary>The own team and the other side's, in team-slot order.</summary>
    public IReadOnlyList<Actor> OwnTeam => Battle.Team(isMine);

    /// <summary>
    /// Both teams are looked up through isMine on each access, so the side must be set before any
    /// targeting query.
    /// </summary>
    public IReadOnlyList<Actor> EnemyTeam => Battle.Team(!isMine);

    /// <summary>Enemies holding a drawing effect; dead ones count too.</summary>
    public List<Actor> GetListOfTuntActors()
    {
        var taunting = new List<Actor>();
        foreach (var enemy in EnemyTeam)
        {
            if (enemy.HasEffect(AEnum.AE_VezodezSheild) || enemy.HasMechanicShield() || enemy.HasDamageReturn() || enemy.HasPinHeadTaunt())
            {
                taunting.Add(enemy);
            }
        }

        return taunting;
    }

    /// <summary>
    /// Only the enemy part of a candidate list asks this; a hero's own team can still pick it while
    /// it is hidden.
    /// </summary>
    public bool CanTarget() => !HasEffect(AEnum.AE_CantTarget) && !HasSaharaSpecial();

    /// <summary>Candidates of one target kind; dead heroes go last, after the taunt and targetable filters.</summary>
    public virtual List<Actor> GetPossibleTarges(AbilityTarget abilityTarget)
    {
        var list = new List<Actor>();
        switch (abilityTarget)
        {
            case AbilityTarget.Enemy:
                AddEnemyPart(list);
                // The dead go after the taunt filter has run, so a fallen enemy that still holds
                // an active drawing effect keeps its living team-mates out and the list can end up
                // empty.
                RemoveDead(list);
                break;
            case AbilityTarget.Ally:
                AddOwnTeam(list, includeSelf: false);
                RemoveDead(list);
                break;
            case AbilityTarget.Team:
                AddOwnTeam(list, includeSelf: true);
                RemoveDead(list);
                break;
            case AbilityTarget.Self:
                if (!isDead)
                {
                    list.Add(this);
                }

                break;
            case AbilityTarget.All:
                AddEnemyPart(list);
                AddOwnTeam(list, includeSelf: true);
                RemoveDead(list);
                break;
            case AbilityTarget.AllyTombstone:
                AddOwnTeam(list, includeSelf: true);
                // The hero itself stays in when it is dead; with nobody fallen the list is empty,
                // which makes the ability unusable.
                list.RemoveAll(static actor => !actor.isDead);
                break;
            case AbilityTarget.SelfTombstone:
                list.Add(this);
                break;
            case AbilityTarget.AllEnemy:
                // Dead enemies stay in, unlike the Enemy kind, but taunts and hiding effects still
                // narrow the list.
                AddEnemyPart(list);
                break;
            case AbilityTarget.AllButSelf:
                AddEnemyPart(list);
                AddOwnTeam(list, includeSelf: false);
                RemoveDead(list);
                break;
        }

        return list;
    }

    /// <summary>The candidates of an ability by its target kind; the extra special counts as the special.</summary>
    public virtual List<Actor> SelectAbility(ActionType actionType) => actionType switch
    {
        ActionType.FirstAbility => GetPossibleTarges(fst_AbilityTarget),
        ActionType.SecondAbility => GetPossibleTarges(sec_AbilityTarget),
        ActionType.SpecialAbility or ActionType.SpecialAbilityExtra => GetPossibleTarges(special_AbilityTarget),
        _ => [],
    };

    /// <summary>The ability's cost; Pirate's octopus adds one to every ability.</summary>
    public virtual int GetManaCost(ActionType actionType)
    {
        var cost = actionType switch
        {
            ActionType.FirstAbility => fst_ManaCost,
            ActionType.SecondAbility => sec_ManaCost,
            ActionType.SpecialAbility or ActionType.SpecialAbilityExtra => special_ManaCost,
            _ => 0,
        };
        // The extra point applies to any base cost: 3 becomes 4, and 0 becomes 1.
        return HasPirateAB3Effect() ? cost + 1 : cost;
    }

    /// <summary>The cost, and for heroes that spend all mana the wait before the turn ends by itself.</summary>
    public virtual int GetManaCost(ActionType actionType, out bool allMana, out float delay, out float lerpTime)
    {
        allMana = false;
        delay = 0f;
        lerpTime = 0f;
        // Going through the other overload lets a hero that overrides only the plain cost change
        // this one too.
        return GetManaCost(actionType);
    }

    public bool IsAbilityDisabled(ActionType actionType)
    {
        // Each disabling kind has its own slot, so several blocks can be live together and one
        // that names the action is enough.
        foreach (var kind in DisableKinds)
        {
            if (ActiveEffect<AE_DisableAbility>(kind)?.HasActionType(actionType) == true)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether an ability can be used now, and why not; the first rule that applies decides.</summary>
    public virtual DisableReason IsAbilityEnable(ActionType actionType, int inMana, bool fullRage, bool isDeadAttak)
    {
        if (Battle.IsAttackOver)
        {
            return DisableReason.Disabled;
        }

        // isDeadAttak lets a fallen hero past this rule only; mana, rage, blocks and targets are
        // still checked.
        if (isDead && !isDeadAttak)
        {
            return DisableReason.ActorDied;
        }

        // Even a free ability needs one mana.
        if (inMana <= 0 || GetManaCost(actionType) > inMana)
        {
            return DisableReason.NoMana;
        }

        // The extra special shares the special's cost and targets but is not held to full rage
        // here.
        if (actionType == ActionType.SpecialAbility && !fullRage)
        {
            return DisableReason.NoRage;
        }

        // An action kind without a target list, which costs 0, gets past the mana rule when there
        // is mana and is turned down here by its empty list.
        if (IsAbilityDisabled(actionType) || SelectAbility(actionType).Count == 0)
        {
            return DisableReason.Disabled;
        }

        return DisableReason.None;
    }

    public virtual bool IsAnayAbilityEnable(int inMana, bool fullRage) =>
        IsAbilityEnable(ActionType.FirstAbility, inMana, fullRage, false) == DisableReason.None
        || IsAbilityEnable(ActionType.SecondAbility, inMana, fullRage, false) == DisableReason.None
        || IsAbilityEnable(ActionType.SpecialAbility, inMana, fullRage, false) == DisableReason.None;

    /// <summary>Every legal action of this hero for the bot, which plays the other side; bot seeds are 0.</summary>
    public virtual List<GameAction> GetAllPossibleActions()
    {
        // One action is made per pair of usable ability and candidate: abilities with 3 and 1
        // candidates give 4 actions. Mana and rage are read from the battle's enemy side, so the
        // hero must belong to that side.
        var actions = new List<GameAction>();
        foreach (var kind in BotKinds)
        {
            if (IsAbilityEnable(kind, Battle.EnemyMana, Battle.EnemyRageFull, false) != DisableReason.None)
            {
                continue;
            }

            foreach (var candidate in SelectAbility(kind))
            {
                actions.Add(new GameAction(0, this, candidate, kind, [], true));
            }
        }

        return actions;
    }

    /// <summary>The kind the ability card stands for now; heroes whose special changes kind override it.</summary>
    public virtual ActionType GetAbilityCardActionType(ActionType actionType) => actionType;

    public bool HasAliveAlly() => AnyOther(OwnTeam, dead: false);

    public bool HasDeadAlly() => AnyOther(OwnTeam, dead: true);

    /// <summary>
    /// The asking hero is skipped in both teams, so its own death does not count.
    /// </summary>
    public bool IsAnyOneDead() => AnyOther(Battle.Team(true), dead: true) || AnyOther(Battle.Team(false), dead: true);

    private static readonly AEnum[] DisableKinds = [AEnum.AE_DisableAbility, AEnum.AE_ComiserDisableAbility, AEnum.AE_BijanDisableAbility];

    private static readonly ActionType[] BotKinds = [ActionType.FirstAbility, ActionType.SecondAbility, ActionType.SpecialAbility];

    private static void RemoveDead(List<Actor> list) => list.RemoveAll(static actor => actor.isDead);

    /// <summary>
    /// Appends to the list and filters only from start onward, leaving entries the caller added
    /// earlier alone.
    /// </summary>
    private void AddEnemyPart(List<Actor> list)
    {
        var start = list.Count;
        var taunting = GetListOfTuntActors();
        // One taunting enemy is enough to shut out the rest. There is no second try with the full
        // team: if the only taunting enemy cannot be targeted, nothing is added.
        list.AddRange(taunting.Count > 0 ? taunting : EnemyTeam);
        // Walking backwards keeps the indexes still to be visited valid after a removal.
        for (var i = list.Count - 1; i >= start; i--)
        {
            if (!list[i].CanTarget())
            {
                list.RemoveAt(i);
            }
        }
    }

    /// <summary>
    /// Adds living and dead alike; callers choose which to drop afterwards.
    /// </summary>
    private void AddOwnTeam(List<Actor> list, bool includeSelf)
    {
        foreach (var actor in OwnTeam)
        {
            if (includeSelf || actor != this)
            {
                list.Add(actor);
            }
        }
    }

    private bool AnyOther(IReadOnlyList<Actor> team, bool dead)
    {
        foreach (var actor in team)
        {
            if (actor != this && actor.isDead == dead)
            {
                return true;
            }
        }

        return false;
    }
}
