namespace Tornaby.Client.Heroes.Effects;

/// <summary>Comiser's block of ability cards; the same rule in its own slot.</summary>
public sealed class AE_ComiserDisableAbility(int effectTimeLeft, bool firstAbility, bool secondAbility, bool specialAbility, int actionID)
    : AE_DisableAbility(effectTimeLeft, firstAbility, secondAbility, specialAbility, actionID)
{
    public override AEnum Kind => AEnum.AE_ComiserDisableAbility;
}
