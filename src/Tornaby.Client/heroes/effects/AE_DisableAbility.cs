/*
 * Keeps three independent block flags, one per ability card. HasActionType answers from them for a
 * given action type, AddActionType merges in another effect's flags, and WriteFields saves them.
 */
using Tornaby.Engine.Json;

namespace Tornaby.Client.Heroes.Effects;

/// <summary>Blocks some of its holder's ability cards.</summary>
public class AE_DisableAbility(int effectTimeLeft, bool firstAbility, bool secondAbility, bool specialAbility, int actionID)
    : AbilityEffect(effectTimeLeft, actionID)
{
    public bool FirstAbility = firstAbility;
    public bool SecondAbility = secondAbility;
    public bool SpecialAbility = specialAbility;

    public override AEnum Kind => AEnum.AE_DisableAbility;

    /// <summary>
    /// The extra special action shares the special card's flag, and an action type outside the
    /// listed ones counts as not blocked.
    /// </summary>
    public bool HasActionType(ActionType actionType) => actionType switch
    {
        ActionType.FirstAbility => FirstAbility,
        ActionType.SecondAbility => SecondAbility,
        ActionType.SpecialAbility or ActionType.SpecialAbilityExtra => SpecialAbility,
        _ => false,
    };

    /// <summary>Takes over every block of another effect; never lifts one.</summary>
    public void AddActionType(AE_DisableAbility other)
    {
        // Only flags merge, not turns: with first blocked here and second blocked in the other,
        // both end up blocked and effectTimeLeft stays as it was.
        FirstAbility |= other.FirstAbility;
        SecondAbility |= other.SecondAbility;
        SpecialAbility |= other.SpecialAbility;
    }

    protected override void WriteFields(JSONObject json)
    {
        json.AddField("FirstAbility", FirstAbility);
        json.AddField("SecondAbility", SecondAbility);
        json.AddField("SpecialAbility", SpecialAbility);
    }
}
