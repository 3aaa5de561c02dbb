/*
 * Carries an inventory action from click to result. OnActionClicked turns away what cannot work,
 * then opens a message box with wording from ConfirmationTexts; consent runs Confirmed, which
 * forges a ticket here or hands over to a menu shortcut. The pass ticket leaves this path early
 * for PassTicket, which has its own checks. Tool type and ticket to forge travel together through
 * the texts, the confirmation and the two event names, and a set ticket type means the action is a
 * forge.
 */
using Tornaby.Client.Analytics;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus;
using Tornaby.Client.Progression;
using Tornaby.Client.Progression.Chests;
using Tornaby.Client.Progression.Panel;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client;

public sealed partial class InventoryItems
{
    private static readonly Color Red = Theme.TextRed;

    /// <summary>
    /// An action's click: checks in order that it can succeed (a toast says why not), then asks in a message
    /// box; its main button runs the action. The pass ticket has its own way.
    /// </summary>
    public void OnActionClicked(InventoryToolAction action)
    {
        // Without a tool, a menu or an inventory there is nothing to act on, so the click is
        // dropped without a toast.
        if (action.inventoryToolItem?.toolData is not { } tool || MenuManager.Instance is not { } menu || PlayerProfile.inventory is not { } inventory)
        {
            return;
        }

        var type = tool.toolType;
        // These also end without a toast: cards and self boosts have no action here, and skin
        // fragments act only when the action can forge a ticket.
        if (type is ToolType.AllCards or ToolType.SelfBoost || (type == ToolType.SkinFragment && !action.canForgeATicket))
        {
            return;
        }

        // Has to come before the count check below, as PassTicket does its own and reports no
        // events.
        if (type == ToolType.CorvelPassTicket)
        {
            PassTicket(menu, tool);
            return;
        }

        if (tool.itemCount <= 0)
        {
            menu.Toast(GetNotEnoughItemsText(type), Red);
            return;
        }

        // Only forging actions have a ticket type. Room for the ticket is checked before the
        // fragments, so a player who lacks both is told that the inventory is full.
        if (action.toForgeTicketType is { } ticket)
        {
            if (!inventory.HasCapacity(ticket))
            {
                menu.Toast(Texts.Format("KEY_INVENTORY_IS_FULL_ERROR", Texts.Get(GetToolNameKey(ticket))), Color.White);
                return;
            }

            if (!inventory.HasEnoughFragments(ticket))
            {
                menu.Toast(GetNotEnoughItemsText(type), Red);
                return;
            }
        }

        // The "or" belongs to the pattern, so the chest count applies to the key and the dynamite
        // alike. It is taken for the given type, since the two may have different chests to work
        // on.
        if (type is ToolType.ChestKey or ToolType.ChestsDynamite && ChestTools.GetUnlockableChestsCount(type) == 0)
        {
            menu.Toast(Texts.Get("KEY_CHESTS_DYNAMITE_NOT_USABLE"), Color.White);
            return;
        }

        // The two hero checks have their own messages; this one wins when both would hold.
        if (type == ToolType.HeroTicket && HeroTickets.NoHeroIsNotCollected())
        {
            menu.Toast(Texts.Get("KEY_HEROTICKET_NOHEROAVAILABLE"), Color.White);
            return;
        }

        if (type == ToolType.HeroTicket && HeroTickets.NoHeroIsCollectableByHeroTicket())
        {
            menu.Toast(Texts.Get("KEY_HEROTICKET_LOWERARENA"), Color.White);
            return;
        }

        var (title, message, button) = ConfirmationTexts(type, action.toForgeTicketType, inventory);
        // The box keeps the type and ticket as they were at the click, so Confirmed acts on what
        // its text described even if the selection has changed since.
        menu.popupMessage.ShowMessage(title, message, button, "", false, null, null, () => Confirmed(menu, type, action.toForgeTicketType));
        // Reported once the box is open, whatever the player then answers; consent is reported
        // separately in Confirmed.
        MenuAnalytics.Event(ClickedEvent(type, action.toForgeTicketType));
    }

    /// <summary>
    /// Runs after consent. Only forging changes the inventory directly here; the other cases take
    /// the player to where the tool is used.
    /// </summary>
    private void Confirmed(MenuManager menu, ToolType tool, ToolType? forged)
    {
        switch (tool)
        {
            // The guard needs a ticket to forge, so fragments without one match no case and
            // nothing is forged.
            case ToolType.HeroFragment or ToolType.SkinFragment when forged is { } ticket:
                // The checks made at the click may be out of date by now, so the details and the
                // animation follow only when ForgeATicket itself reports success.
                if (PlayerProfile.inventory?.ForgeATicket(ticket) == true)
                {
                    inventoryToolDetails.UpdateCurrentDetails();
                    if (ticket == ToolType.HeroTicket)
                    {
                        PlayForgeHeroTicketAnimation();
                    }
                    else
                    {
                        PlayForgeSkinTicketAnimation(ticket);
                    }
                }

                break;
            case ToolType.HeroTicket or ToolType.SkinTicketGold or ToolType.SkinTicketSilver or ToolType.SkinTicketBronze:
                menu.ShortCutToDeck();
                break;
            case ToolType.ChestKey:
                menu.UseChestKeyShortcut();
                break;
            case ToolType.ChestsDynamite:
                menu.UseChestDynamiteShortcut();
                break;
        }

        // Null means no event at this point, as for the key and the dynamite.
        if (ConfirmedEvent(tool, forged) is { } confirmed)
        {
            MenuAnalytics.Event(confirmed);
        }
    }

    /// <summary>
    /// Checks in order that a ticket is held, that the pass can be clicked and that the player does
    /// not own it already; only then does it move to the pass's page.
    /// </summary>
    private static void PassTicket(MenuManager menu, ToolItem tool)
    {
        if (tool.itemCount <= 0)
        {
            menu.Toast(GetNotEnoughItemsText(ToolType.CorvelPassTicket), Red);
            return;
        }

        if (!BattlePass.CanClick())
        {
            menu.Toast(Texts.Get("KEY_BATTLE_PASS_NOT_ACTIVE"), Red);
            return;
        }

        // For an owner the box only informs: its main button has no callback, and the ticket is
        // left alone.
        if (PlayerProfile.battlePass is { hasBattlePass: true })
        {
            menu.GetPopupMessage().ShowMessage(
                Texts.Get("KEY_CORVELPASS_TICKET"), Texts.Get("KEY_BATTLE_PASS_TICKET_INVENTORY_SHORTCUT_DESCRIPTION"), Texts.Get("KEY_ACCEPT"), "", false, null, null, null);
            return;
        }

        // The pass's page asks before the ticket is spent.
        menu.ShortCutToBattlePass();
        // Called after the shortcut has opened the page, whose panel is then looked up; if none is
        // found, the click goes no further.
        Screens.BattlePassPanel.Find()?.OnTicketClick();
    }

    /// <summary>
    /// Returns finished, translated texts. A forge names the price, the fragment and the ticket, so
    /// a ticket costing 10 fragments gets "10" and both names in its message; other tools get their
    /// own name as the title and a message about where they lead.
    /// </summary>
    private static (string Title, string Message, string Button) ConfirmationTexts(ToolType tool, ToolType? forged, Progression.Inventory inventory)
    {
        var name = Texts.Get(GetToolNameKey(tool));
        if (forged is { } ticket)
        {
            var ticketName = Texts.Get(GetToolNameKey(ticket));
            var cost = Constants.FormatString(inventory.configs.GetTicketFragmentCount(ticket).ToString(System.Globalization.CultureInfo.InvariantCulture));
            return (Texts.Format("KEY_INVENTORY_CRAFT", ticketName), Texts.Format("KEY_INVENTORY_CRAFTPOPUP_TEXT", cost, name, ticketName), Texts.Get("KEY_INVENTORY_CRAFTBUTTON"));
        }

        // The default arm is the dynamite's text, so a new tool that reaches this point needs an
        // arm of its own.
        var message = tool switch
        {
            ToolType.HeroTicket => "KEY_INVENTORY_HEROTICKET_SHORTCUT",
            ToolType.SkinTicketGold => "KEY_INVENTORY_SKINGOLDEN_SHORTCUT",
            ToolType.SkinTicketSilver => "KEY_INVENTORY_SKINSILVER_SHORTCUT",
            ToolType.SkinTicketBronze => "KEY_INVENTORY_SKINBRONZE_SHORTCUT",
            ToolType.ChestKey => "KEY_INVENTORY_SAFEKEY_SHORTCUT",
            _ => "KEY_INVENTORY_DYNAMITE_SHORTCUT",
        };
        return (name, Texts.Get(message), Texts.Get("KEY_INVENTORY_GO"));
    }

    /// <summary>
    /// The default arm serves the three skin tickets and adds the tool's id to tell them apart.
    /// Skin fragments add the id of the ticket being forged, or their own if there is none.
    /// </summary>
    private static string ClickedEvent(ToolType tool, ToolType? forged) => tool switch
    {
        ToolType.HeroFragment => "eventLeague:inventory:heroFragmentUseClicked",
        ToolType.HeroTicket => "eventLeague:inventory:heroTicketUseClicked",
        ToolType.SkinFragment => "eventLeague:inventory:skinFragmentUseClicked:" + Progression.Inventory.GetInventoryItemId(forged ?? tool),
        ToolType.ChestKey => "eventLeague:inventory:safeKeyClicked",
        ToolType.ChestsDynamite => "eventLeague:inventory:dynamiteClicked",
        _ => "eventLeague:inventory:skinTicketUseClicked:" + Progression.Inventory.GetInventoryItemId(tool),
    };

    /// <summary>
    /// Follows the arms of ClickedEvent, except that the key and the dynamite give null: confirming
    /// them only leads to the chests. DynamiteButton reports the dynamite's use itself, after the
    /// blast.
    /// </summary>
    private static string? ConfirmedEvent(ToolType tool, ToolType? forged) => tool switch
    {
        ToolType.HeroFragment => "eventLeague:inventory:heroTicketForged",
        ToolType.HeroTicket => "eventLeague:inventory:heroTicketBuyConfirmed",
        ToolType.SkinFragment => "eventLeague:inventory:skinTicketForged:" + Progression.Inventory.GetInventoryItemId(forged ?? tool),
        ToolType.ChestKey or ToolType.ChestsDynamite => null,
        _ => "eventLeague:inventory:skinTicketPopUpClicked:" + Progression.Inventory.GetInventoryItemId(tool),
    };
}
