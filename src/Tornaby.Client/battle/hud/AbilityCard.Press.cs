/*
 * Tells a tap from a hold by the isClicked flag and a delayed routine that race each other.
 * Pressing sets the flag and starts the routine; if the release comes first it counts as a tap,
 * and if the delay ends first the routine clears the flag and opens the panel, so that the release
 * only closes it. Leaving the card also clears the flag, which cancels both outcomes.
 */
using System.Collections;
using Tornaby.Client.Heroes;
using Tornaby.Engine;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Battle.Hud;

/// <summary>Presses on the card: a tap selects or says why not, a hold opens the ability panel.</summary>
public sealed partial class AbilityCard
{
    public void OnPointerDown(PointerEventData data)
    {
        isClicked = true;
        // Only one hold timer may run, or an older one could open the panel too early in this
        // press.
        StopRoutine(infoRoutine);
        infoRoutine = StartRoutine(ShowInformationPage());
        // A selected card keeps its lift, and an unusable one its grey look, while pressed.
        if (isIntractble && currentAnim != "Highlighted")
        {
            SetTrigger("Pressed");
        }
    }

    public void OnPointerUp(PointerEventData data)
    {
        if (isClicked)
        {
            if (isIntractble)
            {
                OnClicked();
            }

            isClicked = false;
            StopRoutine(infoRoutine);
            ShowDisableReason();
        }
        else
        {
            // Reached after a hold or after the pointer left the card: nothing is selected, and
            // the look goes back from "Pressed" to what the selection and usability call for.
            HideInforamtion();
            SetSelectedAnim(selected);
        }
    }

    public void OnPointerExit(PointerEventData data)
    {
        if (isClicked)
        {
            isClicked = false;
            StopRoutine(infoRoutine);
        }
    }

    public void OnClicked()
    {
        if (Level.isMyturn && owner is not null)
        {
            Input.SelectAbility(owner, actionType, this);
        }
    }

    public IEnumerator ShowInformationPage()
    {
        yield return Wait.Seconds(InformationTimeDelay);
        if (isClicked)
        {
            // Cleared before the panel opens, so that the coming release takes the closing branch
            // and does not select the card.
            isClicked = false;
            OpenInformation();
        }
    }

    /// <summary>The ability panel for the hero and ability the card shows now.</summary>
    public void OpenInformation()
    {
        if (CurrentHero is not { } hero)
        {
            return;
        }

        infoOpend = true;
        var type = CurrentType;
        InfoPanel?.OpenInfo(
            HudArt.AbilityIcon(hero, type),
            HeroTexts.AbilityText(hero, type),
            hero.GetShownAmounts(type),
            hero.GetAbilityLvl(type),
            Constants.LocalNumber(hero.GetManaCost(type)),
            hero.GetAdtionalCharForAbilies(type),
            hero.GetAmountKinds(type));
    }

    public void HideInforamtion()
    {
        // The cards share one panel, so a card closes it only after its own hold.
        if (infoOpend)
        {
            infoOpend = false;
            InfoPanel?.CloseInfo();
        }
    }

    /// <summary>After every tap: why the card cannot be used, as a red toast.</summary>
    public void ShowDisableReason()
    {
        // In a replay a change of mana or rage sets the reason to Disabled, which would otherwise
        // raise a toast on a tap.
        if (Level.isReplay)
        {
            return;
        }

        // The enemy's turn outranks the card's own reason, so a card without mana still reports
        // the turn.
        if (!Level.isMyturn)
        {
            ScreenMessage.ShowWarningsByTag(MessageTag.EnemyTurn, MessageColor);
            return;
        }

        MessageTag? tag = disableReason switch
        {
            DisableReason.NoMana => MessageTag.NoMana,
            DisableReason.NoRage => MessageTag.NoRage,
            DisableReason.ActorDied => MessageTag.ActorDied,
            DisableReason.NoTarget => MessageTag.NoTarget,
            DisableReason.Disabled => MessageTag.AbilityDisabled,
            _ => null,
        };
        if (tag is { } warning)
        {
            ScreenMessage.ShowWarningsByTag(warning, MessageColor);
        }
    }
}
