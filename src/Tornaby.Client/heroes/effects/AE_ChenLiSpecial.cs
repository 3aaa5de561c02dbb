using Tornaby.Engine;

namespace Tornaby.Client.Heroes.Effects;

/// <summary>ChenLi's link: what its holder loses is passed on to the linked hero; the link goes when that hero dies.</summary>
public sealed class AE_ChenLiSpecial(int effectTimeLeft, Actor? chenLi, Actor? linkActor, int actionID)
    : AbilityEffect(effectTimeLeft, actionID), ILinkedDamage
{
    public Actor? chenLi = chenLi;
    public Actor? linkActor = linkActor;

    public override AEnum Kind => AEnum.AE_ChenLiSpecial;

    public override void AttachToTarget(Actor target, bool isSyncing)
    {
        owner = target;
        if (linkActor is not { isDead: false } link)
        {
            return;
        }

        link.OnDieEvent += OnlinkActorDie;
        target.SetEffect(Kind, this, isSyncing);
    }

    public void PassOn(Actor owner, float damage, int actionID, float delayTime, Actor causer, ActionType actionType)
    {
        if (linkActor is not null)
        {
            (chenLi as IChenLiMaker)?.DoSpecialLinkDamage(owner, linkActor, damage, actionID, delayTime, causer, actionType);
        }
    }

    public void DestroyFans() => (chenLi as IChenLiMaker)?.destroyFans();

    protected override void WriteFields(JSONObject json)
    {
        WriteHero(json, "ECauser", chenLi);
        WriteHero(json, "linkActor", linkActor);
    }

    private void OnlinkActorDie(Actor dead)
    {
        dead.OnDieEvent -= OnlinkActorDie;
        LeaveSlot(true);
    }
}
