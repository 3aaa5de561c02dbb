namespace Tornaby.Client.Heroes.Effects;

/// <summary>Samurai's wound; his maker bleeds it the way Esi's does.</summary>
public sealed class AE_SamuraiZakhmi(int effectTimeLeft, float damage, Actor? effectCauser, int actionID)
    : WoundEffect(effectTimeLeft, damage, effectCauser, actionID)
{
    public override AEnum Kind => AEnum.AE_SamuraiZakhmi;
}
