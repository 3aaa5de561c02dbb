using Tornaby.Engine;

namespace Tornaby.Client.Heroes.Effects;

/// <summary>Gypsy's link: a hit on its holder makes her hit the linked hero too; the link goes when that hero dies.</summary>
public sealed class AE_GypsyAB3(int effectTimeLeft, Actor? gypsy, Actor? linkActor, int actionID)
    : AbilityEffect(effectTimeLeft, actionID), ILinkedDamage
{
    public Actor? gypsy = gypsy;
    public Actor? linkActor = linkActor;

    public override AEnum Kind => AEnum.AE_GypsyAB3;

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

    public void PassOn(Actor owner, float damage, int actionID, float delayTime, Actor causer, ActionType actionType) =>
        DoDamage(actionID, delayTime, causer, actionType);

    public void DoDamage(int actionID, float delaytime, Actor damageCauser, ActionType actionType)
    {
        if (linkActor is { isDead: false } link && owner is not null)
        {
            (gypsy as IGypsyMaker)?.DoSpecialLinkDamage(actionID, link, owner, delaytime, damageCauser, actionType);
        }
    }

    protected override void WriteFields(JSONObject json)
    {
        WriteHero(json, "ECauser", gypsy);
        WriteHero(json, "linkActor", linkActor);
    }

    private void OnlinkActorDie(Actor dead)
    {
        dead.OnDieEvent -= OnlinkActorDie;
        LeaveSlot();
    }
}
