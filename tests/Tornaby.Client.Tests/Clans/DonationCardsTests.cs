/*
 * Follows one player through a donation he receives and one he gives, checking his card balance
 * after each batch of clan messages. The clan document sets up both requests, and update messages
 * then go through AddClanMessages, whose processClanMsgInfo flag tells live news from history. The
 * steps share one profile, so each expected balance builds on the one before.
 */
using Tornaby.Client.Clans.Chat;
using Tornaby.Client.GameData;
using Tornaby.Client.Tests.Profile;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Tests.Clans;

/// <summary>A donation moves this device's cards once, when the clan hears of it live, and never again.</summary>
public sealed class DonationCardsTests
{
    public DonationCardsTests() => ClanChatScreens.Install();

    /// <summary>
    /// Request r1 is the player's own and r2 is Ana's, both for the same card, so one balance shows
    /// the gain and the loss.
    /// </summary>
    private const string Own = """
        {"isClanMine":true,"clanInfo":{"clanID":"c1","clanHid":"H1","clanBadge":2,"clanDescription":"d","clanLocation":"IR","clanName":"Harbour",
         "clanTrophy":10,"clanWarTrophy":5,"joinType":"Open","maxMembersCount":50,"membersCount":2,"minRequiredTrophy":0,"clanWarActivation":false,
         "members":[{"memberHid":"A","memberName":"Ana","clanRole":"Leader","isOnline":true,"playerXP":10,"playerTrophy":900,"weeklyDonations":0},
                    {"memberHid":"ME","memberName":"Me","clanRole":"Member","isOnline":true,"playerXP":10,"playerTrophy":500,"weeklyDonations":0}]},
         "clanMessages":[{"msgType":"DonationRequest","msgID":"r1","elapsedTime":0,"senderHid":"ME","senderName":"Me","senderRole":"Member",
                          "heroID":0,"cardType":0,"receivedCards":0,"totalCards":10,"remainingTimeToDonateInSec":3600,"donators":[]},
                         {"msgType":"DonationRequest","msgID":"r2","elapsedTime":0,"senderHid":"A","senderName":"Ana","senderRole":"Leader",
                          "heroID":0,"cardType":0,"receivedCards":0,"totalCards":10,"remainingTimeToDonateInSec":3600,"donators":[]}]}
        """;

    [Fact]
    public void The_asker_gains_and_the_giver_loses_once_per_donation_and_a_clan_document_replays_nothing()
    {
        using var scope = new ProfileScope(ProfileScope.Basic);
        PlayerProfile.HID = "ME";
        PlayerProfile.SetDonationInfo(JSONObject.Parse("""{"isDonationFeatureAvailable":true}"""));
        PlayerProfile.SetMyClanInfo(JSONObject.Parse(Own));
        var toMe = Update("r1", "A", "d1", "ME");
        var fromMe = Update("r2", "ME", "d2", "A");

        // The same donation comes twice in one batch, yet counts once: one card gained, one card
        // received on the request, one donator, and one weekly donation for Ana.
        PlayerProfile.AddClanMessages(JSONObject.Parse("[" + toMe + "," + toMe + "]"), processClanMsgInfo: true);
        Assert.Equal(3, PlayerProfile.GetCardBallance(UnitName.Changiz, CardType.ab1));
        var request = (ClanDonationRequestMessage)PlayerProfile.myClanInfo!.clanMessages![0];
        Assert.Equal((1, 1), (request.receivedCards, request.donators.Count));
        Assert.Equal(1, PlayerProfile.GetClanMembersByHid("A")!.Value.weeklyDonations);

        // Here the repeat comes in a separate call, so the donation must be remembered between
        // batches; the balance drops from 3 to 2, not to 1.
        PlayerProfile.AddClanMessages(JSONObject.Parse("[" + fromMe + "]"), processClanMsgInfo: true);
        PlayerProfile.AddClanMessages(JSONObject.Parse("[" + fromMe + "]"), processClanMsgInfo: true);
        Assert.Equal(2, PlayerProfile.GetCardBallance(UnitName.Changiz, CardType.ab1));

        // The same donation read again from a clan document's history moves nothing.
        PlayerProfile.AddClanMessages(JSONObject.Parse("[" + Update("r1", "A", "d3", "ME") + "]"), processClanMsgInfo: false);
        // Donation d3 has not been seen before, so a check for repeats would let it through; it is
        // the false flag that keeps the balance at 2.
        Assert.Equal(2, PlayerProfile.GetCardBallance(UnitName.Changiz, CardType.ab1));
    }

    /// <summary>
    /// The giver is both sender and donator, and one card is given. The hero and card numbers must
    /// match those of the requests above, which the test reads back as Changiz and ab1.
    /// </summary>
    private static string Update(string request, string giver, string donation, string asker) =>
        $$"""{"msgType":"UpdateDonationRequest","msgID":"{{request}}","elapsedTime":0,"senderHid":"{{giver}}","senderName":"x","senderRole":"Member","donatedCount":1,"donatorHid":"{{giver}}","donationID":"{{donation}}","donateeHid":"{{asker}}","heroID":0,"cardType":0}""";
}
