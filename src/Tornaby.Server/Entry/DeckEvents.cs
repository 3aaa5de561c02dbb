using Tornaby.Server.Link;
using Tornaby.Server.Profile;
using Tornaby.Wire;

namespace Tornaby.Server.Entry;

/// <summary>"changedeck": the deck the player is about to play. Three distinct owned heroes replace the
/// stored deck (a borrowed hero counts as owned, a hero lent out does not); anything else keeps it. The skins travel along; the device keeps those.</summary>
public static class DeckEvents
{
    public static void Register(EventRouter router) => router.On<DeckChange>(Events.ChangeDeck, ChangeDeck);

    private static void ChangeDeck(Request request, DeckChange change)
    {
        if (change.Deck is not { Length: 3 } deck || deck.Distinct().Count() != 3)
        {
            return;
        }

        var uid = request.Player.Uid;
        var state = ProfileStore.Load(request.Data, uid) ?? throw new RequestRefused("no profile");
        var now = ProfileSection.Now(request);
        if (Array.TrueForAll(deck, id => Rental.RentalBattles.MayPlay(request.Data, uid, state, id, now)))
        {
            ProfileStore.Save(request.Data, uid, state with { Deck = deck });
        }
    }
}
