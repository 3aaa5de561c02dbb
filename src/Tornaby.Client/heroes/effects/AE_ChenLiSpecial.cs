namespace Tornaby.Client.Heroes.Effects;

/// <summary>ChenLi's link: what its holder loses is passed on to the linked hero; the link goes when that hero dies.</summary>
public sealed class AE_ChenLiSpecial(int effectTimeLeft, Actor? chenLi, Actor? linkActor, int actionID)
    : LinkEffect(effectTimeLeft, chenLi, linkActor, actionID)
{
    public override AEnum Kind => AEnum.AE_ChenLiSpecial;

    public override void PassOn(Actor owner, float damage, int actionID, float delayTime, Actor causer, ActionType actionType)
    {
        if (linkActor is not null)
        {
            (maker as IChenLiMaker)?.DoSpecialLinkDamage(owner, linkActor, damage, actionID, delayTime, causer, actionType);
        }
    }

    public void DestroyFans() => (maker as IChenLiMaker)?.destroyFans();

    protected override void OnLinkBroken() => LeaveSlot(true);
}
