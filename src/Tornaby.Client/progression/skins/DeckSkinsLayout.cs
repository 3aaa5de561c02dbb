/*
 * Builds the skin controls under the deck's SkinPlace and hands them to a DeckSkins component
 * there, which drives them from then on. The arrows, grade stars and full-view button surround the
 * hero's model, while the offers share the bottom row. Those offers start hidden, and
 * DeckSkins.SetBuyOrChooseButtons decides which of them fits the look on the panel.
 */
using Tornaby.Client.Deck;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Progression.Skins;

/// <summary>Lays the skin controls into the deck's hero panel, around the selected hero's model and over its choose button.</summary>
public static class DeckSkinsLayout
{
    private const float ArrowSize = 58f;
    private const float ArrowY = 220f;

    /// <summary>
    /// In the order of DeckSkins.Grades: A, B, C, X. The star at index i is shown when the skin's
    /// type equals Grades[i], so both lists and the letters used for the names below must stay
    /// aligned and equally long.
    /// </summary>
    private static readonly Color[] StarColors = [Color.Hex("#d98a4a"), Color.Hex("#cfd8e6"), Color.Hex("#ffc93c"), Color.Hex("#c48bff")];

    public static DeckSkins Build(DeckManager deck)
    {
        var place = deck.SkinPlace;
        var full = Ui.Box(HeroPanelLayout.ModelWidth, HeroPanelLayout.ModelHeight).Named("SkinFullView").Pin(Spot.BottomLeft, HeroPanelLayout.ModelLeft, HeroPanelLayout.ModelBottom);
        // Clear, so the button covers the model's area without hiding the figure.
        full.AddComponent<Image>().Color = Color.Clear;
        var fullView = full.AddComponent<KitButton>();
        fullView.GreysWhenDisabled = false;
        full.SetParent(place, worldPositionStays: false);
        // The arrows stand outside the model's box, which the figure fits: a gun held out in front stays clear of them.
        // The previous arrow keeps to the panel's edge, where the hero list ends.
        var previous = Ui.IconButton(IconKind.Back, Tone.Blue, out var previousButton, ArrowSize).Named("SkinPrevious").Pin(Spot.BottomLeft, HeroPanelLayout.ModelLeft - ArrowSize + 4, ArrowY);
        previous.SetParent(place, worldPositionStays: false);
        // The pin is 4 + 58 = 62 past the model box's right edge; after the flip below, the button
        // covers 4 to 62 past it.
        var next = Ui.IconButton(IconKind.Back, Tone.Blue, out var nextButton, ArrowSize).Named("SkinNext").Pin(Spot.BottomLeft, HeroPanelLayout.ModelLeft + HeroPanelLayout.ModelWidth + 4 + ArrowSize, ArrowY);

        // Mirrored about its left edge, so it stands one width left of its pin.
        next.Transform.LocalScale = new System.Numerics.Vector2(-1, 1);
        next.SetParent(place, worldPositionStays: false);

        var stars = Ui.Row().Spaced(4).Named("GradeStars").Pin(Spot.BottomLeft, 96, 112);
        stars.SetParent(place, worldPositionStays: false);
        var images = new Image[StarColors.Length];
        for (var i = 0; i < images.Length; i++)
        {
            var star = Ui.Picture("skins/grade-star", 40, 40).Named("GradeStar" + "ABCX"[i]);
            images[i] = star.GetComponent<Image>()!;
            images[i].Color = StarColors[i];
            star.SetParent(stars, worldPositionStays: false);
        }

        // Buy, the exclusive label and the hero ticket share this corner, as a look has one offer
        // at a time.
        var buy = Ui.Button(Tone.Green, "KEY_BUY", out var buyButton, 300, price: "0").Named("SkinBuyButton").Pin(Spot.BottomLeft, 0, 0).Hidden();
        buy.SetParent(place, worldPositionStays: false);
        // Shown only beside Buy, so it starts at 312: the 300-wide buy button plus a gap of 12.
        var ticket = Ui.Box(190, Theme.Size.ButtonHeight).Named("SkinTicketButton").Pin(Spot.BottomLeft, 312, 0).Hidden();
        ticket.AddComponent<ButtonBody>().Tone = Tone.Violet;
        var ticketButton = ticket.AddComponent<KitButton>();
        // Icon and count are replaced with those of the ticket matching the skin whenever this
        // button is offered.
        var row = Ui.Row(Ui.Picture("inventory/skin-ticket-bronze", 80, 60).Ref(out var icon), Ui.Text(out var count, Theme.Type.Body, "x0")).Spaced(4).Pin(Spot.Center, 0, Theme.Space.Lip / 2f);
        row.SetParent(ticket, worldPositionStays: false);
        ticketButton.Content = row.Rect;
        ticket.SetParent(place, worldPositionStays: false);
        var exclusive = Ui.Card(Tone.Violet, Ui.Label("EXCLUSIVE_SKIN", Theme.Type.Small)).Named("ExclusiveSkin").Pin(Spot.BottomLeft, 0, 10).Hidden();
        exclusive.SetParent(place, worldPositionStays: false);
        var heroTicket = Ui.Button(Tone.Violet, "KEY_USE_HERO_TICKET", out var heroTicketButton, 240).Named("HeroTicketButton").Pin(Spot.BottomLeft, 0, 0).Hidden();
        heroTicket.SetParent(place, worldPositionStays: false);

        // DeckSkins.Start adds listeners to these buttons and subscribes to the deck, so every
        // reference must be assigned before it runs.
        var skins = place.AddComponent<DeckSkins>();
        skins.Deck = deck;
        (skins.Previous, skins.Next, skins.Stars, skins.FullView) = (previousButton, nextButton, images, fullView);
        (skins.Buy, skins.Ticket, skins.TicketIcon, skins.TicketCount, skins.Exclusive, skins.HeroTicket) = (buyButton, ticketButton, icon.GetComponent<Image>()!, count, exclusive, heroTicketButton);
        return skins;
    }
}
