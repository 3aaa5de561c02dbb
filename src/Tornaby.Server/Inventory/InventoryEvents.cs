using System.Text.Json.Nodes;
using Tornaby.Server.Chests;
using Tornaby.Server.GameData;
using Tornaby.Server.Link;
using Tornaby.Server.Profile;
using Tornaby.Server.Skins;
using Tornaby.Wire;

namespace Tornaby.Server;

/// <summary>
/// What the player does with the inventory, as the client has already shown it: forging a ticket from
/// fragments, spending a hero ticket on a hero not yet owned, a skin ticket on a skin of its grade, and the
/// dynamite on the waiting chests. Each is checked against the stored state; a repeat finds nothing left to
/// do (the hero or skin is owned, the fragments are spent) and is refused without a change.
/// </summary>
public sealed class InventoryEvents(GameDataCatalogue gameData)
{
    public void Register(EventRouter router) => router
        .On<NoPayload>(Events.ForgeHeroTicket, (request, _) => Forge(request, Tools.HeroTicket))
        .On<NoPayload>(Events.ForgeGoldSkinTicket, (request, _) => Forge(request, Tools.SkinTicketGold))
        .On<NoPayload>(Events.ForgeSilverSkinTicket, (request, _) => Forge(request, Tools.SkinTicketSilver))
        .On<NoPayload>(Events.ForgeBronzeSkinTicket, (request, _) => Forge(request, Tools.SkinTicketBronze))
        .On<HeroTicketRequest>(Events.UseHeroTicket, UseHeroTicket)
        .On<SkinTicketRequest>(Events.UseSkinTicket, UseSkinTicket)
        .On<NoPayload>(Events.UnlockAllChestsWithDynamite, Dynamite);

    private static void Forge(Request request, int ticket)
    {
        var state = ProfileRequests.Load(request);
        var (fragment, cost) = InventoryDesign.Forge(ticket)!.Value;
        var inventory = state.Inventory;
        if (inventory[fragment] < cost)
        {
            throw new RequestRefused("not enough fragments");
        }

        if (inventory[ticket] >= InventoryDesign.Limits[ticket])
        {
            throw new RequestRefused("no room for another ticket");
        }

        ProfileRequests.Save(request, state with { Inventory = inventory.Add(fragment, -cost).Add(ticket, 1) });
    }

    private void UseHeroTicket(Request request, HeroTicketRequest payload)
    {
        var state = ProfileRequests.Load(request);
        if (state.Inventory[Tools.HeroTicket] < 1)
        {
            throw new RequestRefused("no hero ticket");
        }

        if (state.Heroes.Exists(hero => hero.HeroId == payload.heroId))
        {
            throw new RequestRefused("hero already owned");
        }

        var arena = HeroArena(payload.heroId);
        if (arena < 0 || arena > state.Arena + InventoryDesign.HeroTicketForHigherArenaHeroes)
        {
            throw new RequestRefused("hero out of the ticket's reach");
        }

        var joined = ProfileCards.Add(state, payload.heroId, ProfileCards.HeroCard, 1);
        ProfileRequests.Save(request, joined with { Inventory = state.Inventory.Add(Tools.HeroTicket, -1) });
    }

    private void UseSkinTicket(Request request, SkinTicketRequest payload)
    {
        var state = ProfileRequests.Load(request);
        var skin = SkinCatalogue.Find(gameData, payload.skinID) ?? throw new RequestRefused("no such skin");
        if (skin.HeroId != payload.heroID || skin.Exclusive)
        {
            throw new RequestRefused("not a skin of that hero");
        }

        var ticket = Tools.TicketFor(skin.Type) ?? throw new RequestRefused("no ticket unlocks this skin");
        if (state.Inventory[ticket] < 1)
        {
            throw new RequestRefused("no ticket of the skin's grade");
        }

        var unlocked = SkinCatalogue.Unlock(state, skin);
        ProfileRequests.Save(request, unlocked with { Inventory = state.Inventory.Add(ticket, -1) });
    }

    private static void Dynamite(Request request, NoPayload payload)
    {
        var state = ProfileRequests.Load(request);
        if (state.Inventory[Tools.ChestsDynamite] < 1)
        {
            throw new RequestRefused("no dynamite");
        }

        // Every waiting chest turns ready, also one about to finish; a chest whose time ran out already is ready.
        var now = ProfileRequests.Now(request);
        var changed = false;
        var chests = state.Chests.ConvertAll(chest =>
        {
            var waiting = chest.State is StoredChest.Locked or StoredChest.Queued
                || (chest.State == StoredChest.Unlocking && ChestSlotEvents.SecondsLeft(chest, now) > 0);
            changed |= waiting;
            return waiting ? chest with { State = StoredChest.Open } : chest;
        });
        if (!changed)
        {
            throw new RequestRefused("no chest is waiting");
        }

        ProfileRequests.Save(request, state with { Chests = chests, Inventory = state.Inventory.Add(Tools.ChestsDynamite, -1) });
    }

    // The first arena that lists the hero; -1 when none does.
    private int HeroArena(int heroId)
    {
        if (gameData.Tree("ArenaInfo")?["arenas"] is not JsonArray arenas)
        {
            return -1;
        }

        for (var i = 0; i < arenas.Count; i++)
        {
            if (arenas[i]?["heroes"] is JsonArray heroes && heroes.Any(hero => hero?.GetValue<int>() == heroId))
            {
                return i;
            }
        }

        return -1;
    }
}
