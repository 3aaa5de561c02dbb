using Tornaby.Client.Analytics;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Menus;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Progression.Skins;

/// <summary>
/// The ways to a look, shared by the deck's hero panel and the skin panel: a skin for gems or a ticket of
/// its grade, and a hero freed with a hero ticket. Each asks first; a refusal is a toast.
/// </summary>
public static class SkinDeals
{
    /// <summary>How the row under a hero should read for a look.</summary>
    public enum Offer { Choose, HeroTicket, Buy, Exclusive, None }

    public static Offer OfferFor(UnitName hero, SkinInfo? skin)
    {
        if (skin is null)
        {
            return HeroTickets.IsHeroCollectableByHeroTicket(hero) && PlayerProfile.inventory is { IsAvailable: true } ? Offer.HeroTicket
                : PlayerProfile.IsHeroCollected(hero, false) ? Offer.Choose : Offer.None;
        }

        return PlayerProfile.HasSkin(skin.skinID) ? Offer.Choose : skin.isExclusive ? Offer.Exclusive : Offer.Buy;
    }

    /// <summary>The skin ticket that could unlock the skin, while the inventory is open.</summary>
    public static ToolItem? Ticket(SkinInfo? skin) =>
        PlayerProfile.inventory is { IsAvailable: true } ? InventoryItems.GetSkinTicketBySkinInfo(skin) : null;

    /// <summary>The skin's name, or its hero's when the catalogue has none.</summary>
    public static string LookName(UnitName hero, SkinInfo? skin) =>
        skin is not null && SkinManager.GetSkinName(skin.skinID) is { Length: > 0 } name ? Constants.FormatString(name) : HeroName(hero);

    /// <summary>The hero's name; its class name until the hero texts name it.</summary>
    public static string HeroName(UnitName hero) => Constants.FormatString(RawHeroName(hero));

    /// <summary>The hero's name as the table holds it, for a text that places it and is prepared whole.</summary>
    public static string RawHeroName(UnitName hero) =>
        InformationAsset.GetActorInfoStringByType(hero, CardType.hero, true, false, false) is { Length: > 0 } name ? name : hero.ToString();

    public static void Buy(UnitName hero, SkinInfo skin, Action<SkinInfo> done)
    {
        if (MenuManager.Instance is not { } menu)
        {
            return;
        }

        MenuAnalytics.Event("HeroDeck:Skin:PurchaseClicked:" + skin.skinID);
        if (!PlayerProfile.IsHeroCollected(hero, false))
        {
            menu.Toast(Texts.Get("CANT_RENT_NOT_COLLECTED_HERO"), Theme.TextRed);
            return;
        }

        menu.popupMessage.ShowMessage(
            LookName(hero, skin),
            Texts.Format("KEY_SKINPOPUP_TITLE", RawHeroName(hero)),
            Texts.Get("KEY_BUY"), SkinStage.N(skin.price), skin.price > PlayerProfile.gem, null, IconKind.Gem,
            () =>
            {
                if (SkinActions.BuySkin(skin))
                {
                    done(skin);
                    MenuAnalytics.Event("HeroDeck:Skin:Purchased:" + skin.skinID, ("value", SkinStage.N(skin.price)));
                    MenuAnalytics.Event("SkinPurchase:Deck:" + PlayerProfile.GetArenaIndex() + ":" + skin.skinID + ":" + skin.skinType, ("value", SkinStage.N(skin.price)));
                }
            });
    }

    public static void UseTicket(UnitName hero, SkinInfo skin, Action<SkinInfo> done)
    {
        if (MenuManager.Instance is not { } menu)
        {
            return;
        }

        if (!PlayerProfile.IsHeroCollected(hero, false))
        {
            menu.Toast(Texts.Get("CANT_RENT_NOT_COLLECTED_HERO"), Theme.TextRed);
            return;
        }

        if (InventoryItems.GetSkinTicketBySkinInfo(skin) is not { } ticket)
        {
            Log.Error("Found a skin with invalid skin type");
            return;
        }

        if (ticket.itemCount <= 0)
        {
            menu.Toast(InventoryItems.GetNotEnoughItemsText(ticket.toolType), Theme.TextRed);
            return;
        }

        var id = Inventory.GetInventoryItemId(ticket.toolType);
        menu.popupMessage.ShowMessage(
            Texts.Get("KEY_SKINTICKET_USE_TITLE"),
            Texts.Format("KEY_SKINTICKET_USE_TEXT", LookName(hero, skin), Texts.Get(InventoryItems.GetToolNameKey(ticket.toolType))),
            Texts.Get("KEY_YESIDO_BUTTON"), "", false, null, null,
            () =>
            {
                if (InventoryActions.UseSkinTicket(skin))
                {
                    done(skin);
                    MenuAnalytics.Event("eventLeague:inventory:skinTicketUseConfirmed:" + id + ":" + skin.skinID);
                }
            },
            secButtonCB: static () => { }, secButtonInfo: Texts.Get("KEY_NOIDONT_BUTTON"), secButtonRed: true);
        MenuAnalytics.Event("eventLeague:inventory:skinTicketUsed:" + id + ":" + skin.skinID);
    }

    /// <summary>Frees a jailed hero; it joins with one hero card and the new-hero screen opens, back to the deck.</summary>
    public static void UseHeroTicket(UnitName hero, Action done)
    {
        if (MenuManager.Instance is not { } menu)
        {
            return;
        }

        if (!HeroTickets.IsHeroCollectableByHeroTicket(hero))
        {
            var arena = InformationAsset.Instance.GetHeroArenaIndex(hero) + 1;
            menu.Toast(Texts.Format("KEY_HERO_IN_ARENA", SkinStage.N(arena)), Theme.TextRed);
            return;
        }

        if (!Inventory.HasAtLeastOneItem(ToolType.HeroTicket))
        {
            menu.Toast(InventoryItems.GetNotEnoughItemsText(ToolType.HeroTicket), Theme.TextRed);
            return;
        }

        menu.popupMessage.ShowMessage(
            Texts.Get("KEY_HEROTICKET_USE_TITLE"),
            Texts.Format("KEY_HEROTICKET_USE_TEXT", RawHeroName(hero)),
            Texts.Get("KEY_YESIDO_BUTTON"), "", false, null, null,
            () =>
            {
                if (InventoryActions.UseHeroTicket(hero))
                {
                    MenuAnalytics.Event("eventLeague:inventory:heroTickedUseConfirmed:hero_" + hero);
                    done();
                    menu.GotoNewHeroMenu(hero, MenuState.Deck);
                }
            },
            secButtonCB: static () => { }, secButtonInfo: Texts.Get("KEY_NOIDONT_BUTTON"), secButtonRed: true);
        MenuAnalytics.Event("eventLeague:inventory:heroTicketUsed:hero_" + hero);
    }
}
