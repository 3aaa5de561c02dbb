using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus;
using Tornaby.Client.Models;
using Tornaby.Engine;

namespace Tornaby.Client.Skins;

public sealed partial class SkinPanel
{
    private static readonly string[] Grades = ["A", "B", "C", "X"];

    /// <summary>
    /// The row under the hero: the choose button for a look the player may wear, a hero ticket for a hero
    /// it can free, the exclusive note, or the gem price beside a skin ticket of the grade.
    /// </summary>
    public void SetBuyOrChooseButtons()
    {
        var skin = currentSkinInfo;
        var heroOwned = PlayerProfile.IsHeroCollected(Hero, false);
        var owned = skin is not null && PlayerProfile.HasSkin(skin.skinID);
        Choose.Object.SetActive(false);
        Buy.Object.SetActive(false);
        Ticket.Object.SetActive(false);
        Exclusive.SetActive(false);
        HeroTicket.Object.SetActive(false);
        Approved.SetActive(owned);
        for (var i = 0; i < Stars.Length; i++)
        {
            Stars[i].Object.SetActive(skin?.skinType == Grades[i]);
        }

        if (skin is null)
        {
            if (HeroTickets.IsHeroCollectableByHeroTicket(Hero) && PlayerProfile.inventory is { IsAvailable: true })
            {
                HeroTicket.Object.SetActive(true);
                HeroTicket.Tone = Inventory.HasAtLeastOneItem(ToolType.HeroTicket) ? Tone.Violet : Tone.Grey;
            }
            else
            {
                Choose.Object.SetActive(heroOwned);
            }

            return;
        }

        if (owned)
        {
            Choose.Object.SetActive(true);
            return;
        }

        if (skin.isExclusive)
        {
            Exclusive.SetActive(true);
            return;
        }

        Buy.Object.SetActive(true);
        Buy.SetPrice(SkinStage.N(skin.price), IconKind.Gem, red: skin.price > PlayerProfile.gem);
        Buy.Tone = heroOwned ? Tone.Green : Tone.Grey;
        if (PlayerProfile.inventory is { IsAvailable: true } && GetSkinTicketData() is { } ticket)
        {
            Ticket.Object.SetActive(true);
            TicketCount.Value = "x" + SkinStage.N(ticket.itemCount);
            Ticket.Tone = heroOwned && ticket.itemCount > 0 ? Tone.Violet : Tone.Grey;
            TicketIcon.Sprite = Art.Get(InventoryItems.GetToolIcon(ticket.toolType)!);
        }
    }

    public Image TicketIcon { get; set; } = null!;

    public Text TicketCount { get; set; } = null!;

    public ToolItem? GetSkinTicketData() => InventoryItems.GetSkinTicketBySkinInfo(currentSkinInfo);

    public void OnBuySkinClicked()
    {
        if (currentSkinInfo is not { } skin || MenuManager.Instance is not { } menu)
        {
            return;
        }

        MenuAnalytics.Event("HeroDeck:Skin:PurchaseClicked:" + skin.skinID);
        if (!PlayerProfile.IsHeroCollected(Hero, false))
        {
            menu.Toast(Texts.Get("CANT_RENT_NOT_COLLECTED_HERO"), Theme.TextRed);
            return;
        }

        menu.popupMessage.ShowMessage(
            NameText.Value,
            Texts.Format("KEY_SKINPOPUP_TITLE", HeroName(Hero)),
            Texts.Get("KEY_BUY"), SkinStage.N(skin.price), skin.price > PlayerProfile.gem, null, IconKind.Gem,
            () =>
            {
                if (SkinActions.BuySkin(skin))
                {
                    Collected(skin);
                    MenuAnalytics.Event("HeroDeck:Skin:Purchased:" + skin.skinID, ("value", SkinStage.N(skin.price)));
                    MenuAnalytics.Event("SkinPurchase:Deck:" + PlayerProfile.GetArenaIndex() + ":" + skin.skinID + ":" + skin.skinType, ("value", SkinStage.N(skin.price)));
                }
            });
    }

    public void OnSkinTicketClick()
    {
        if (currentSkinInfo is not { } skin || MenuManager.Instance is not { } menu)
        {
            return;
        }

        if (!PlayerProfile.IsHeroCollected(Hero, false))
        {
            menu.Toast(Texts.Get("CANT_RENT_NOT_COLLECTED_HERO"), Theme.TextRed);
            return;
        }

        if (GetSkinTicketData() is not { } ticket)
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
            Texts.Format("KEY_SKINTICKET_USE_TEXT", NameText.Value, Texts.Get(InventoryItems.GetToolNameKey(ticket.toolType))),
            Texts.Get("KEY_YESIDO_BUTTON"), "", false, null, null,
            () =>
            {
                if (InventoryActions.UseSkinTicket(skin))
                {
                    Collected(skin);
                    MenuAnalytics.Event("eventLeague:inventory:skinTicketUseConfirmed:" + id + ":" + skin.skinID);
                }
            },
            secButtonCB: static () => { }, secButtonInfo: Texts.Get("KEY_NOIDONT_BUTTON"), secButtonRed: true);
        MenuAnalytics.Event("eventLeague:inventory:skinTicketUsed:" + id + ":" + skin.skinID);
    }

    public void OnHeroTicketClick()
    {
        if (MenuManager.Instance is not { } menu)
        {
            return;
        }

        if (!HeroTickets.IsHeroCollectableByHeroTicket(Hero))
        {
            var arena = InformationAsset.Instance.GetHeroArenaIndex(Hero) + 1;
            menu.Toast(Texts.Format("KEY_HERO_IN_ARENA", SkinStage.N(arena)), Theme.TextRed);
            return;
        }

        if (!Inventory.HasAtLeastOneItem(ToolType.HeroTicket))
        {
            menu.Toast(InventoryItems.GetNotEnoughItemsText(ToolType.HeroTicket), Theme.TextRed);
            return;
        }

        var hero = Hero;
        menu.popupMessage.ShowMessage(
            Texts.Get("KEY_HEROTICKET_USE_TITLE"),
            Texts.Format("KEY_HEROTICKET_USE_TEXT", HeroName(hero)),
            Texts.Get("KEY_YESIDO_BUTTON"), "", false, null, null,
            () =>
            {
                if (InventoryActions.UseHeroTicket(hero))
                {
                    MenuAnalytics.Event("eventLeague:inventory:heroTickedUseConfirmed:hero_" + hero);
                    CloseMenu();
                    menu.GotoNewHeroMenu(hero, MenuState.Deck);
                }
            },
            secButtonCB: static () => { }, secButtonInfo: Texts.Get("KEY_NOIDONT_BUTTON"), secButtonRed: true);
        MenuAnalytics.Event("eventLeague:inventory:heroTicketUsed:hero_" + hero);
    }

    // A skin just bought or unlocked: worn at once, the panel shows it owned, and the moment is marked.
    private void Collected(SkinInfo skin)
    {
        SetHeroSkin(Hero, skin, 0);
        Stage.Figure.Object.GetComponent<InventoryPanel.PopIn>()?.Play();
        MenuManager.Instance?.Toast(Texts.Get("KEY_NEW_SKIN"), Theme.TextGold);
    }
}
