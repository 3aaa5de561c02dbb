/*
 * Keeps an ability card in step with its hero: icon, mana cost, action type and the overlay that
 * covers it while the ability is blocked. Follow and Unfollow tie the handlers to a hero's events.
 * Two records, Own and Opponent, each hold a side's block, overlay and running routine, but both
 * sides share one face node. In a replay the card shows whichever side is acting, so the handlers
 * check the turn before touching the face, and ShowActingSide sorts out face and overlays when the
 * turn changes.
 */
using System.Collections;
using Tornaby.Client.Heroes;
using Tornaby.Client.Heroes.Effects;
using Tornaby.Engine;
using Tornaby.Engine.Content;

namespace Tornaby.Client.Battle.Hud;

public sealed partial class AbilityCard
{
    /// <summary>Resource folder of the block overlays.</summary>
    public const string OverlayFolder = "HUDCards/";

    public void OnMyTurnBegins(int turn)
    {
        if (Level.isReplay)
        {
            ShowActingSide();
        }
    }

    public void OnEnemyTurnBegins(int turn)
    {
        if (Level.isReplay)
        {
            ShowActingSide();
            return;
        }

        // In a live battle the card stays with its owner and just cannot be pressed during the
        // enemy's turn.
        SetButtonInteractable(false);
    }

    public void OnGameOver(int winStat) => SetButtonInteractable(false);

    public void ChangeIcon()
    {
        if (CurrentHero is not { } hero)
        {
            return;
        }

        // Forgets a "Change" that is already on record, so that the trigger below does not find
        // itself as the current animation.
        currentAnim = currentAnim == "Change" ? string.Empty : currentAnim;
        SetTrigger("Change");
        ShowFace(hero, CurrentType);
        // Puts the card back into its normal or disabled look, according to whether it can be
        // pressed.
        SetNormalOrDisable(isIntractble);
    }

    public void OnAbilityActionTypeChanged()
    {
        if (owner is null || owner.GetAbilityCardActionType(actionType) == actionType)
        {
            return;
        }

        actionType = owner.GetAbilityCardActionType(actionType);
        if (Level.isReplay && enemy is not null)
        {
            enemyActionType = enemy.GetAbilityCardActionType(enemyActionType);
        }

        // Comes after the types are updated, since the face is drawn from CurrentType.
        ChangeIcon();
        SetRageIcon();
    }

    public void OnAbilityManaChanged(ActionType inActionType)
    {
        // A change to an ability this card is not showing is ignored.
        if (inActionType == CurrentType && CurrentHero is { } hero)
        {
            Parts.ManaText.Value = Constants.LocalNumber(hero.GetManaCost(CurrentType));
        }
    }

    /// <summary>A block on one of the hero's abilities: the overlay comes after the effect's own delay.</summary>
    public void OnAbilityDisabled(AE_DisableAbility effect, string objectName, bool isSyncing, float delay, Actor affectedActor)
    {
        // Both heroes' events can arrive here in a replay, so the affected hero decides which
        // side's action type is compared.
        var type = affectedActor == enemy && Level.isReplay ? enemyActionType : actionType;
        var flagged = type switch
        {
            ActionType.FirstAbility => effect.FirstAbility,
            ActionType.SecondAbility => effect.SecondAbility,
            ActionType.SpecialAbility or ActionType.SpecialAbilityExtra => effect.SpecialAbility,
            _ => false,
        };
        if (!flagged)
        {
            return;
        }

        var record = Level.isReplay && affectedActor == enemy ? Opponent : Own;
        // The first block keeps the card; another one arriving while it is marked starts no second
        // overlay.
        if (record.Marked)
        {
            return;
        }

        record.Effect = effect;
        // Marked at once and not when the overlay appears, so a second block during the delay is
        // turned away too.
        record.Marked = true;
        // Both routines end by changing the shared face node, so any still running is stopped
        // before the new one starts.
        StopRoutine(Own.Routine);
        StopRoutine(Opponent.Routine);
        record.Routine = StartRoutine(record == Own ? PlayCardDisabled(delay, objectName, isSyncing) : PlayEnemyCardDisabled(delay, objectName));
    }

    /// <summary>The block ended: the overlay leaves and the face shows again; the record is always cleared.</summary>
    public void OnAbilityEnabled(Actor affectedActor)
    {
        var type = affectedActor == enemy && Level.isReplay ? enemyActionType : actionType;
        // Another effect may still block the same ability; the overlay then has to stay.
        if (affectedActor.IsAbilityDisabled(type))
        {
            return;
        }

        StopRoutine(Own.Routine);
        StopRoutine(Opponent.Routine);
        if (Level.isReplay && affectedActor == enemy)
        {
            if (Opponent.Overlay is { } overlay)
            {
                overlay.Object.Destroy();
            }

            Opponent.Clear();
            // On the player's own turn the card shows the player's side, so the end of the enemy's
            // block must not bring the face out.
            if (Level.isMyturn)
            {
                return;
            }
        }
        else
        {
            if (Own.Overlay is { } overlay)
            {
                if (affectedActor.isDead)
                {
                    overlay.Object.Destroy();
                }
                else
                {
                    // A living hero's overlay plays its exit and is destroyed 5 seconds later; a
                    // dead hero's goes immediately.
                    overlay.SetTrigger("Exit");
                    overlay.Object.Destroy(5f);
                }
            }

            Own.Clear();
            if (Level.isReplay && !Level.isMyturn)
            {
                return;
            }
        }

        // Reached in a live battle, or in a replay when the freed side is the one on the card.
        Parts.FaceNode.SetActive(true);
    }

    /// <summary>
    /// When syncing, the block is already in force, so both waits are skipped and the overlay goes
    /// straight to "Idle".
    /// </summary>
    private IEnumerator PlayCardDisabled(float delay, string objectName, bool isSyncing)
    {
        if (!isSyncing && delay > 0f)
        {
            yield return Wait.Seconds(delay);
        }

        Own.Overlay ??= CreateOverlay(objectName);
        Own.Overlay.Object.SetActive(true);
        Own.Overlay.SetTrigger(isSyncing ? "Idle" : "Play");
        // The enemy's side is on the card, so the overlay is made ready but hidden; ShowActingSide
        // shows it when the turn comes round.
        if (Level.isReplay && !Level.isMyturn)
        {
            Own.Overlay.Object.SetActive(false);
            yield break;
        }

        if (!isSyncing)
        {
            // The face stays for half a second under the starting overlay, so the card is not bare
            // while the overlay comes in.
            yield return Wait.Seconds(0.5f);
        }

        Parts.FaceNode.SetActive(false);
    }

    /// <summary>
    /// Runs in replays only, as OnAbilityDisabled picks the Opponent record nowhere else. The
    /// overlay goes to "Idle" without the opening animation.
    /// </summary>
    private IEnumerator PlayEnemyCardDisabled(float delay, string objectName)
    {
        if (delay > 0f)
        {
            yield return Wait.Seconds(delay);
        }

        Opponent.Overlay ??= CreateOverlay(objectName);
        Opponent.Overlay.SetTrigger("Idle");
        if (Level.isMyturn)
        {
            Opponent.Overlay.Object.SetActive(false);
        }
        else
        {
            Parts.FaceNode.SetActive(false);
        }
    }

    private CardOverlay CreateOverlay(string objectName)
    {
        // An overlay with no template of its own is built in code under the same name.
        var node = Templates.Instantiate(OverlayFolder + objectName, Parts.Body) ?? CardOverlay.Build(objectName);
        node.Rect.Stretch();
        // A node that is not yet under the card body is moved there.
        if (node.Parent != Parts.Body)
        {
            node.SetParent(Parts.Body, worldPositionStays: false);
        }

        return node.GetComponent<CardOverlay>() ?? node.AddComponent<CardOverlay>();
    }

    /// <summary>In a replay each side's turn shows that side's hero on the card, with its block if any.</summary>
    private void ShowActingSide()
    {
        ChangeIcon();
        OnAbilityManaChanged(CurrentType);
        var (acting, other) = Level.isMyturn ? (Own, Opponent) : (Opponent, Own);
        // A marked side may have no overlay yet while its delay runs; the face is shown until the
        // routine covers it.
        if (acting.Marked && acting.Overlay is { } shown)
        {
            shown.Object.SetActive(true);
            Parts.FaceNode.SetActive(false);
        }
        else
        {
            Parts.FaceNode.SetActive(true);
        }

        if (other.Marked && other.Overlay is { } hidden)
        {
            hidden.Object.SetActive(false);
        }
    }

    /// <summary>
    /// Must be matched by Unfollow on the same hero: following twice would run each handler twice
    /// per event.
    /// </summary>
    private void Follow(Actor hero)
    {
        hero.OnAbilityIconChangedEvent += ChangeIcon;
        hero.OnAbilityActionTypeChangedEvent += OnAbilityActionTypeChanged;
        hero.OnAbilityManaChangedEvent += OnAbilityManaChanged;
        hero.OnAbilityDisabled += OnAbilityDisabled;
        hero.OnAbilityEnabled += OnAbilityEnabled;
    }

    /// <summary>
    /// Takes null, so it can be called when no hero was followed. An event added in Follow needs
    /// its removal here, or the old hero would go on changing the card.
    /// </summary>
    private void Unfollow(Actor? hero)
    {
        if (hero is null)
        {
            return;
        }

        hero.OnAbilityIconChangedEvent -= ChangeIcon;
        hero.OnAbilityActionTypeChangedEvent -= OnAbilityActionTypeChanged;
        hero.OnAbilityManaChangedEvent -= OnAbilityManaChanged;
        hero.OnAbilityDisabled -= OnAbilityDisabled;
        hero.OnAbilityEnabled -= OnAbilityEnabled;
    }
}
