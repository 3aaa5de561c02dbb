using Tornaby.Engine.Json;

namespace Tornaby.Client.Heroes.Effects;

/// <summary>
/// A status effect an ability puts on a hero: plain model data, the same on both devices. A hero holds at
/// most one of each kind; the damage pipeline consults the roles a kind implements.
/// </summary>
public abstract class AbilityEffect(int effectTimeLeft, int actionID)
{
    /// <summary>Turns left; the turn-start tick lowers it.</summary>
    public int effectTimeLeft = effectTimeLeft;

    /// <summary>The battle action that made the effect; its hits and heals carry this id.</summary>
    public int actionID = actionID;

    /// <summary>The hero that holds the effect, set when it is attached.</summary>
    public Actor? owner;

    public abstract AEnum Kind { get; }

    public bool HasTime() => effectTimeLeft > 0;

    public virtual void ReduceTime() => effectTimeLeft -= 1;

    public virtual bool IsActive() => effectTimeLeft > 0;

    public virtual void ClearEffectTime() => effectTimeLeft = 0;

    /// <summary>Puts the effect into the target's slot of its kind.</summary>
    public virtual void AttachToTarget(Actor target, bool isSyncing)
    {
        owner = target;
        target.SetEffect(Kind, this, isSyncing);
    }

    /// <summary>
    /// Empties the holder's slot, but only while it still holds this effect: a death notice for an effect that has
    /// since been replaced (or dropped by a resync) must not take its successor with it.
    /// </summary>
    protected void LeaveSlot(bool isSyncing = false)
    {
        if (owner is not null && owner.GetEffectHolder(Kind) == this)
        {
            owner.SetEffect(Kind, null, isSyncing);
        }
    }

    /// <summary>The effect's sync form: turns, holder, action and kind, then the kind's own fields in its order.</summary>
    public JSONObject GetJson()
    {
        var json = JSONObject.CreateObject();
        json.AddField("time", effectTimeLeft);
        json.AddField("EOwner", owner?.GetOrderIndex() ?? -1);
        json.AddField("ID", actionID);
        json.AddField("type", (int)Kind);
        WriteFields(json);
        return json;
    }

    /// <summary>Appends the kind's own fields; kinds without any write nothing.</summary>
    protected virtual void WriteFields(JSONObject json)
    {
    }

    /// <summary>A hero named by its six-slot number; an absent one is left out.</summary>
    protected static void WriteHero(JSONObject json, string key, Actor? actor)
    {
        if (actor is not null)
        {
            json.AddField(key, actor.GetOrderIndex());
        }
    }

    public override string ToString() => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{Kind} ({effectTimeLeft} turns, action {actionID})");
}
