using Tornaby.Engine.Json;

namespace Tornaby.Client.Heroes.Effects;

/// <summary>
/// Jasem's hidden rocket on an enemy: when any holder acts, every rocket on its team ends at once; all go off
/// if the acting holder's rocket is real, all fizzle if it is a bluff.
/// </summary>
public sealed class AE_JasemRocket(int effectTimeLeft, float damage, Actor? jasemActor, bool isBluff, bool isRevealed, int actionID, float effectDelay)
    : AbilityEffect(effectTimeLeft, actionID), IActionTrigger
{
    public float damage = damage;
    public Actor? jasemActor = jasemActor;
    public bool isBluff = isBluff;
    public float effectDelay = effectDelay;
    public bool isRevealed = isRevealed;

    public override AEnum Kind => AEnum.AE_JasemRocket;

    public bool IsReal() => !isBluff;

    public bool IsRevealed() => isRevealed;

    public void MakeReveal() => isRevealed = true;

    public void Trigger(Actor actor, float delayTime, ActionType actionType)
    {
        var explode = IsReal();
        foreach (var hero in actor.Battle.Team(actor.isMine))
        {
            if (hero.ActiveEffect<AE_JasemRocket>(Kind) is not { } rocket)
            {
                continue;
            }

            if (explode)
            {
                rocket.DoRocketDamage();
            }
            else
            {
                rocket.DoRocketNeutralized();
            }

            hero.SetEffect(Kind, null);
        }
    }

    public void DoRocketDamage()
    {
        if (owner is not null)
        {
            (jasemActor as IJasemMaker)?.DoRocketDamage(damage, owner, actionID);
        }
    }

    public void DoRocketNeutralized() => (jasemActor as IJasemMaker)?.InvokeRocketNeutralizedAnim();

    protected override void WriteFields(JSONObject json)
    {
        json.AddField("damage", damage);
        WriteHero(json, "ECauser", jasemActor);
        json.AddField("isBluff", isBluff);
        json.AddField("isRevealed", isRevealed);
    }
}
