/*
 * Links a covered hero to the sniper who guards him and reports to that sniper through
 * ICoverMaker. Attaching registers the cover with him and listens for both heroes' deaths. An
 * enemy hit then arrives at React, which has the sniper shoot and afterwards reveals the cover.
 * Ticks and deaths end in his CheckCoverTime.
 */
using Tornaby.Engine.Json;

namespace Tornaby.Client.Heroes.Effects;

/// <summary>Sniper's hidden cover on an ally: an enemy hit on the ally draws his counter-shot and shows the cover.</summary>
public sealed class AE_Cover(int effectTimeLeft, Actor? coverSniper, bool isRevealed, int actionID)
    : RevealableEffect(effectTimeLeft, isRevealed, actionID), IHitReaction
{
    public Actor? coverSniper = coverSniper;

    public override AEnum Kind => AEnum.AE_Cover;

    private ICoverMaker? Sniper => coverSniper as ICoverMaker;

    public override bool IsActive() => effectTimeLeft > 0 && coverSniper is { isDead: false } && owner is { isDead: false };

    public override void ReduceTime()
    {
        base.ReduceTime();
        Sniper?.CheckCoverTime(this);
    }

    public override void AttachToTarget(Actor target, bool isSyncing)
    {
        if (coverSniper is not null)
        {
            coverSniper.OnDieEvent += OncoverSniperDie;
        }

        Sniper?.AddCoverEffectRef(this);
        owner = target;
        target.OnDieEvent += OnOwnerDie;
        target.SetEffect(Kind, this, isSyncing);
    }

    /// <summary>
    /// The roles turn round here: the hero who caused the hit becomes the target, and the covered
    /// owner is passed on as the victim.
    /// </summary>
    public void React(Actor owner, Actor causer, float delayTime) => TriggerCover(causer, delayTime, owner);

    public void TriggerCover(Actor target, float delayTime, Actor victim)
    {
        // The shot comes before the reveal, so DoCover still runs with the cover in its earlier
        // state; the time left is not touched here.
        Sniper?.DoCover(target, actionID, delayTime, victim);
        MakeReveal();
    }

    protected override void WriteFields(JSONObject json)
    {
        WriteHero(json, "ECauser", coverSniper);
        json.AddField("isRevealed", isRevealed);
    }

    private void OncoverSniperDie(Actor dead)
    {
        // Drops both death handlers first, then leaves the slot; the sniper's reference is kept,
        // so he can still be told afterwards.
        Unsubscribe();
        LeaveSlot();
        Sniper?.CheckCoverTime(this);
    }

    private void OnOwnerDie(Actor dead)
    {
        Unsubscribe();
        Sniper?.CheckCoverTime(this);
    }

    private void Unsubscribe()
    {
        if (coverSniper is not null)
        {
            coverSniper.OnDieEvent -= OncoverSniperDie;
        }

        if (owner is not null)
        {
            owner.OnDieEvent -= OnOwnerDie;
        }
    }
}
