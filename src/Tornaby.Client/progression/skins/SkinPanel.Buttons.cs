/*
 * Decides what the row under the hero offers for the look on show, and carries out the deal the
 * player clicks. SetHeroSkin ends each change of look by calling SetBuyOrChooseButtons, which
 * takes one offer from SkinDeals and switches the controls to match. The click handlers hand the
 * look to SkinDeals, which asks the player first and calls back only once the deal has gone
 * through.
 */
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Menus;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Progression.Skins;

public sealed partial class SkinPanel
{
    /// <summary>
    /// Index i here belongs to Stars[i], so the order has to match the stars SkinPanelLayout
    /// builds.
    /// </summary>
    private static readonly string[] Grades = ["A", "B", "C", "X"];

    public Image TicketIcon { get; set; } = null!;

    public Text TicketCount { get; set; } = null!;

    /// <summary>The row under the hero: choose, a hero ticket, the exclusive note, or the gem price beside a skin ticket of the grade.</summary>
    public void SetBuyOrChooseButtons()
    {
        var skin = currentSkinInfo;
        var heroOwned = PlayerProfile.IsHeroCollected(Hero, false);
        var offer = SkinDeals.OfferFor(Hero, skin);
        Choose.Object.SetActive(offer == SkinDeals.Offer.Choose);
        HeroTicket.Object.SetActive(offer == SkinDeals.Offer.HeroTicket);
        HeroTicket.Tone = Inventory.HasAtLeastOneItem(ToolType.HeroTicket) ? Tone.Violet : Tone.Grey;
        Exclusive.SetActive(offer == SkinDeals.Offer.Exclusive);
        Buy.Object.SetActive(offer == SkinDeals.Offer.Buy);
        Approved.SetActive(skin is not null && PlayerProfile.HasSkin(skin.skinID));
        for (var i = 0; i < Stars.Length; i++)
        {
            // With the hero's own look the grade is null and matches no entry, so all stars go
            // dark.
            Stars[i].Object.SetActive(skin?.skinType == Grades[i]);
        }

        // The lookup gives null while the inventory is not available; the ticket button then hides
        // and the gem price stands alone.
        var ticket = offer == SkinDeals.Offer.Buy ? SkinDeals.Ticket(skin) : null;
        Ticket.Object.SetActive(ticket is not null);
        if (skin is null || offer != SkinDeals.Offer.Buy)
        {
            return;
        }

        Buy.SetPrice(SkinStage.N(skin.price), IconKind.Gem, red: skin.price > PlayerProfile.gem);
        // Grey is only a look: the click still goes through, and SkinDeals answers it with a toast
        // that the hero is not collected.
        Buy.Tone = heroOwned ? Tone.Green : Tone.Grey;
        if (ticket is not null)
        {
            TicketCount.Value = "x" + SkinStage.N(ticket.itemCount);
            Ticket.Tone = heroOwned && ticket.itemCount > 0 ? Tone.Violet : Tone.Grey;
            TicketIcon.Sprite = Art.Get(InventoryItems.GetToolIcon(ticket.toolType)!);
        }
    }

    public void OnBuySkinClicked()
    {
        if (currentSkinInfo is { } skin)
        {
            SkinDeals.Buy(Hero, skin, Collected);
        }
    }

    public void OnSkinTicketClick()
    {
        if (currentSkinInfo is { } skin)
        {
            SkinDeals.UseTicket(Hero, skin, Collected);
        }
    }

    public void OnHeroTicketClick() => SkinDeals.UseHeroTicket(Hero, CloseMenu);

    // A skin just bought or unlocked: worn at once, and presented on the new-skin screen, which goes back to the deck.
    private void Collected(SkinInfo skin)
    {
        // Step 0 shows the look without a slide. As the skin is now owned, SetHeroSkin also wears
        // it.
        SetHeroSkin(Hero, skin, 0);
        Stage.Figure.Object.GetComponent<Panel.PopIn>()?.Play();
        // SetHeroSkin raises this only when the worn skin differs, so raising it here tells
        // listeners in either case.
        SkinChanged?.Invoke(Hero);
        CloseMenu();
        MenuManager.Instance?.GotoNewSkinMenu(skin, MenuState.Deck, null, MenuState.NewHero);
    }
}
