using Tornaby.Engine.Json;

namespace Tornaby.Client.Heroes.Effects;

/// <summary>Gamboo's armour on an ally: soaks hits up to its amount while he and the ally live.</summary>
public sealed class AE_Taunt : AbilityEffect, IDamageAbsorber
{
    public float damageArmor;
    public Actor? vanguard;

    public AE_Taunt(int effectTimeLeft, float damageArmor, Actor? vanguard, int actionID)
        : base(effectTimeLeft, actionID)
    {
        this.damageArmor = damageArmor;
        this.vanguard = vanguard;
        if (vanguard is not null)
        {
            vanguard.OnDieEvent += OnVanguardDie;
        }

        // The vanguard keeps his latest guard; a restored battle rebuilds his guards in slot order, not in the
        // order he gave them, so an older one must not take the place of a newer one.
        if (Gamboo is { } gamboo && (gamboo.TauntEffectRef is not { } kept || kept.actionID <= actionID))
        {
            gamboo.TauntEffectRef = this;
        }
    }

    public override AEnum Kind => AEnum.AE_Taunt;

    private ITauntMaker? Gamboo => vanguard as ITauntMaker;

    public override bool IsActive() => effectTimeLeft > 0 && damageArmor > 0f && vanguard is { isDead: false } && owner is { isDead: false };

    public override void AttachToTarget(Actor target, bool isSyncing)
    {
        owner = target;
        target.SetEffect(Kind, this, isSyncing);
        target.OnDieEvent += OnOwnerDie;
    }

    public float Absorb(float damage, Actor owner, Actor causer, float delayTime, bool noCover, bool isTest) => DoTaunt(damage, causer, isTest);

    public float DoTaunt(float inDamage, Actor damageCauser, bool isTest)
    {
        var passed = ShieldAmount.Take(ref damageArmor, inDamage, isTest);
        if (!isTest && owner is not null)
        {
            Gamboo?.PlayTauntEffect(owner);
        }

        return passed;
    }

    public void CheckTauntIsActive() => Gamboo?.CheckTauntIsActive(this);

    protected override void WriteFields(JSONObject json)
    {
        json.AddField("damage", damageArmor);
        WriteHero(json, "ECauser", vanguard);
    }

    private void OnVanguardDie(Actor dead)
    {
        Unsubscribe();
        LeaveSlot();
    }

    private void OnOwnerDie(Actor dead) => Unsubscribe();

    private void Unsubscribe()
    {
        if (vanguard is not null)
        {
            vanguard.OnDieEvent -= OnVanguardDie;
        }

        if (owner is not null)
        {
            owner.OnDieEvent -= OnOwnerDie;
        }
    }
}
