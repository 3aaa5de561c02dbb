namespace Tornaby.Client.Heroes.Effects;

/// <summary>Gypsy's link: a hit on its holder makes her hit the linked hero too; the link goes when that hero dies.</summary>
public sealed class AE_GypsyAB3(int effectTimeLeft, Actor? gypsy, Actor? linkActor, int actionID)
    : LinkEffect(effectTimeLeft, gypsy, linkActor, actionID)
{
    public override AEnum Kind => AEnum.AE_GypsyAB3;

    public override void PassOn(Actor owner, float damage, int actionID, float delayTime, Actor causer, ActionType actionType)
    {
        if (linkActor is { isDead: false } link && this.owner is not null)
        {
            (maker as IGypsyMaker)?.DoSpecialLinkDamage(actionID, link, this.owner, delayTime, causer, actionType);
        }
    }
}
