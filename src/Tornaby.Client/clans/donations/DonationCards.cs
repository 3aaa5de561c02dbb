/*
 * Turns a donation update into a signed card count for the local player, applies it to the profile
 * and then reports it to analytics. The sign picks both the profile call and the direction of the
 * reported flow.
 */
using Tornaby.Client.Analytics;
using Tornaby.Client.Clans.Chat;
using Tornaby.Client.GameData;
using Tornaby.Client.GameData.Profile;

namespace Tornaby.Client.Clans.Donations;

/// <summary>This device's share of a donation: the giver's cards go down, the asker's up, anybody else's stay.</summary>
public static class DonationCards
{
    public static void Move(UpdateClanDonationRequestMessage update, string? askerHid, UnitName hero, CardType type)
    {
        var hid = PlayerProfile.HID;
        // For a donation of 2 the giver gets -2, the asker 2 and anybody else 0; the giver's test
        // comes first.
        var count = update.donatorHid == hid ? -update.donatedCount : askerHid == hid ? update.donatedCount : 0;
        if (askerHid == hid && PlayerProfile.donationInfo?.donationRequest is { } own && own.heroID == hero && own.cardType == type)
        {
            // The player's own request has the cards the server counted for it.
            own.receivedCards += update.donatedCount;
            own.claimedCardCount += update.donatedCount;
        }

        string source;
        if (count < 0)
        {
            PlayerProfile.RemoveCardFromProfile(new Card(type, hero, count));
            source = "Donate";
        }
        else
        {
            PlayerProfile.AddCardToProfile(new Card(type, hero, count), -1, false);
            source = "Clan_Donation";
        }

        // Reported after the profile call, so the level and balance are read from the profile as
        // it stands after the move.
        AnalyticsReporter.NewResourceEvent(
            count < 0 ? FlowType.Sink : FlowType.Source, "Card", count, "Clan", "CardDonate." + type + "." + hero, source: source,
            hero: hero.ToString(), type: type.ToString(), cardLevel: PlayerProfile.GetCardLevel(hero, type), card_Count: PlayerProfile.GetCardBallance(hero, type));
    }
}
