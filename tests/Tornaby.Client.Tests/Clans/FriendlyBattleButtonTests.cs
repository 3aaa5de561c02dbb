/*
 * Presses the chat page's friendly battle button against a fake link and checks which messages
 * leave. The link keeps messages that await an answer in Asked and the others in Sent, and a test
 * answers an asked one by hand, then steps the rig so that the page takes it in. An offer
 * therefore passes through three states: asked, open once answered, and withdrawn once the cancel
 * is answered.
 */
using Tornaby.Client.Clans.Chat;
using Tornaby.Client.Clans.Chat.Screens;
using Tornaby.Client.Tests.MenuFrame;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Tests.Clans;

/// <summary>The chat page's friendly battle on a fake link: offering, withdrawing and taking an offer, and what is never sent.</summary>
[Collection("World")]
public sealed class FriendlyBattleButtonTests
{
    [Fact]
    public void An_offer_is_sent_once_answered_and_withdrawn_only_by_the_id_the_servers_own_message_brought()
    {
        using var rig = new MenuRig();
        var page = ChatPage(rig, full: true);

        page.OnFriendlyBattleButtonClicked();
        var offer = Assert.Single(rig.Link.Asked, a => a.Name == "sendmsgtoclan");
        // A new offer answers no earlier message, so it must carry no sourceMsgID; Cancel and
        // Accept both name one.
        Assert.Equal(("FriendlyBattle", "Req", false), (offer.Data.GetString("msgType"), offer.Data.GetString("battleAction"), offer.Data.HasField("sourceMsgID")));
        Assert.Equal("changedeck", rig.Link.Sent[^1].Name);

        // A press while the answer is awaited sends nothing more; the answer opens the offer.
        page.OnFriendlyBattleButtonClicked();
        Assert.Single(rig.Link.Asked, a => a.Name == "sendmsgtoclan");
        offer.Answer(JSONObject.Parse("""{"ok":true}"""));
        rig.Step(2);
        Assert.True(page.BattleReqSent);

        // Without the id of the open offer there is nothing to withdraw.
        page.OnFriendlyBattleButtonClicked();
        Assert.Single(rig.Link.Asked, a => a.Name == "sendmsgtoclan");

        // Stands in for the server's message, which brings the id; the answer to the offer does
        // not carry it.
        PlayerProfile.myClanInfo!.friendlyBattleMsgID = "offer-1";
        page.OnFriendlyBattleButtonClicked();
        var cancel = rig.Link.Asked[^1];
        Assert.Equal(("Cancel", "offer-1"), (cancel.Data.GetString("battleAction"), cancel.Data.GetString("sourceMsgID")));
        cancel.Answer(JSONObject.Parse("""{"ok":true}"""));
        rig.Step(2);
        Assert.False(page.BattleReqSent);
        Assert.Equal("", PlayerProfile.myClanInfo!.friendlyBattleMsgID);
    }

    /// <summary>
    /// Only a full deck with someone else's offer sends an accept; the other two cases each break
    /// one of these conditions.
    /// </summary>
    [Theory]
    [InlineData(true, false, 1)]
    [InlineData(true, true, 0)]
    [InlineData(false, false, 0)]
    public void Accept_is_sent_once_for_two_quick_clicks_and_never_for_ones_own_offer_or_an_incomplete_deck(bool fullDeck, bool ownOffer, int sent)
    {
        using var rig = new MenuRig();
        var page = ChatPage(rig, fullDeck);

        page.AcceptFriendlyBattle("offer-2", ownOffer ? PlayerProfile.HID : "R1");
        page.AcceptFriendlyBattle("offer-2", ownOffer ? PlayerProfile.HID : "R1");

        // Both lists are searched, so the count holds whether or not the accept waits for an
        // answer.
        var accepts = rig.Link.Sent.Where(s => s.Name == "sendmsgtoclan").Concat(rig.Link.Asked.Where(a => a.Name == "sendmsgtoclan").Select(a => (a.Name, a.Data))).ToList();
        Assert.Equal(sent, accepts.Count);
        if (sent > 0)
        {
            Assert.Equal(("Accept", "offer-2"), (accepts[0].Data.GetString("battleAction"), accepts[0].Data.GetString("sourceMsgID")));
        }

        // An offer needs a full deck too.
        page.OnFriendlyBattleButtonClicked();
        Assert.Equal(fullDeck, rig.Link.Asked.Exists(a => a.Name == "sendmsgtoclan" && a.Data.GetString("battleAction") == "Req"));
    }

    private static ClanChatMenuScript ChatPage(MenuRig rig, bool full)
    {
        ChatAutomation.StageHistory(2);
        // The -1 leaves the third slot empty, which makes the deck incomplete.
        PlayerProfile.SetDeck(full ? [0, 1, 2] : [0, 1, -1]);
        var page = ClanChatMenuScript.Build(1040f, 600f, compact: true);
        page.BuildFriendlyBattleButton();
        rig.Step(2);
        return page;
    }
}
