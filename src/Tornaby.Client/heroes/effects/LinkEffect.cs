using Tornaby.Engine.Json;

namespace Tornaby.Client.Heroes.Effects;

/// <summary>
/// A link from its holder to another hero, laid by <see cref="maker"/>: what happens to the holder is passed on
/// to the linked hero, and the link goes when that hero dies. Both ends are synced by their order index.
/// </summary>
public abstract class LinkEffect(int effectTimeLeft, Actor? maker, Actor? linkActor, int actionID)
    : AbilityEffect(effectTimeLeft, actionID), ILinkedDamage
{
    public Actor? maker = maker;
    public Actor? linkActor = linkActor;

    /// <summary>The link is held only while its other end lives.</summary>
    public override void AttachToTarget(Actor target, bool isSyncing)
    {
        owner = target;
        if (linkActor is not { isDead: false } link)
        {
            return;
        }

        link.OnDieEvent += OnLinkActorDie;
        target.SetEffect(Kind, this, isSyncing);
    }

    public abstract void PassOn(Actor owner, float damage, int actionID, float delayTime, Actor causer, ActionType actionType);

    protected override void WriteFields(JSONObject json)
    {
        WriteHero(json, "ECauser", maker);
        WriteHero(json, "linkActor", linkActor);
    }

    /// <summary>The other end died: the holder's slot is emptied.</summary>
    protected virtual void OnLinkBroken() => LeaveSlot();

    private void OnLinkActorDie(Actor dead)
    {
        dead.OnDieEvent -= OnLinkActorDie;
        OnLinkBroken();
    }
}
