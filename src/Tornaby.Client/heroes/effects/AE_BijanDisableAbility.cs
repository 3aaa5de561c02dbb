namespace Tornaby.Client.Heroes.Effects;

/// <summary>Bijan's block of ability cards; the same rule in its own slot.</summary>
public sealed class AE_BijanDisableAbility(int effectTimeLeft, bool firstAbility, bool secondAbility, bool specialAbility, int actionID)
    : AE_DisableAbility(effectTimeLeft, firstAbility, secondAbility, specialAbility, actionID)
{
    public override AEnum Kind => AEnum.AE_BijanDisableAbility;
}
