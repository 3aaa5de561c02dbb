/*
 * Leaves all wound behaviour to WoundEffect and adds only the kind that identifies it.
 */
namespace Tornaby.Client.Heroes.Effects;

/// <summary>Esi's wound.</summary>
public sealed class AE_EsiZakhmi(int effectTimeLeft, float damage, Actor? effectCauser, int actionID)
    : WoundEffect(effectTimeLeft, damage, effectCauser, actionID)
{
    public override AEnum Kind => AEnum.AE_EsiZakhmi;
}
