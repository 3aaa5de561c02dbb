using Tornaby.Client.Heroes.Effects;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Heroes;

public partial class Actor
{
    /// <summary>The health bar shows these hit points at once.</summary>
    /// <summary>The league's target mark over this hero, on or off.</summary>
    public void SetEventLeagueTargetActive(bool on) => View.SetEventLeagueTarget(on);

    public void SetHealthBar(float hp)
    {
        visualHitPoint = hp;
        View.SetHealthBar(this, hp);
    }

    /// <summary>A received value, taken as it is: 0 kills at once, a value for a dead hero revives it.</summary>
    public void SyncHealth(float HP)
    {
        stopAllActorCoroutine();
        View.AdjustPosition(this);
        if (HP == 0f)
        {
            InstantDie();
        }
        else if (isDead)
        {
            InstantRevive();
        }

        hitPoint = HP;
        SetHealthBar(HP);
    }

    /// <summary>Fixed hit points for scripted battles: current and maximum alike.</summary>
    public void SetHitPoint(float hp)
    {
        hitPoint = hp;
        maxHitPoint = hp;
        SetHealthBar(hp);
    }

    public void SetOrderIndex(int inOrderIndex) => orderIndex = Math.Max(0, inOrderIndex);

    /// <summary>The hero's active effects for the sync packet; JSON null when it has none.</summary>
    public JSONObject MakeAbilitesSyncPacket() => EffectSync.Write(this);

    /// <summary>Replaces every effect of the hero with the packet's list, naming heroes from the writer's side.</summary>
    public void SyncAbilities(JSONObject? abilities)
    {
        var heroes = new List<Actor>(6);
        heroes.AddRange(Battle.Team(false));
        heroes.AddRange(Battle.Team(true));
        EffectSync.Read(this, abilities, heroes);
    }

    /// <summary>Heroes with state beyond the common fields read it back from their own packet.</summary>
    public virtual void SyncActorArgs(JSONObject ACArgs)
    {
    }

    /// <summary>A projectile of this hero was rebuilt from a snapshot: heroes that hold their thrown things take it back.</summary>
    public virtual void SyncProjectileRef(Tornaby.Client.Battle.Projectile proj)
    {
    }

    /// <summary>The template a snapshot's projectile of this hero is rebuilt from, by the name the sender gave it.</summary>
    public virtual string ProjectileTemplateName(string name) => name;

    /// <summary>The target of one of this hero's remote projectiles has died, and the projectile went off.</summary>
    public virtual void ProjectileTargetIsDead(Tornaby.Client.Battle.Projectile proj, Actor target)
    {
    }

    /// <summary>The hero's extra state for a resync; empty for heroes that keep none.</summary>
    public virtual JSONObject CreateActorArgsSyncPacket() => JSONObject.CreateObject();
}
