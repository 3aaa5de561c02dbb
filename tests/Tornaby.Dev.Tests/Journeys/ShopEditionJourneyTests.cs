/*
 * Boots a client as a chosen store edition, opens its shop and checks what that edition changes
 * there. One test redeems a gift code from typing to payout and compares the profile at the next
 * sign-in; the other runs per edition and looks only at the card list and the currency on screen.
 * Both go through Open, which leaves the player on the shop page, while Stored reads the server's
 * own database rather than the client's view.
 */
using Tornaby.Dev.Pilot;
using Tornaby.Server.Profile;

namespace Tornaby.Dev.Tests.Journeys;

/// <summary>The shop's cards that follow the edition: the gift-code card and the prices' currency, against a real server.</summary>
public sealed class ShopEditionJourneyTests() : ServerJourney("shop-editions")
{
    private const string Shop = "Tornaby.Client.Shop.ShopAutomation";

    [Fact]
    public void TheGiftCodeCard_RefusesAWrongCodeInAToast_AndARightOneOpensTheRewardsMenu_PaidOnce()
    {
        var (device, uid) = Journey.SignUp(Server, Root, Journey.WithFirstArenaHeroes, pastTutorial: true);
        string after;
        using (var player = Open(device, "GooglePlay"))
        {
            Assert.EndsWith("RedeemCode", (string)player.CallClient(Shop, "Cards")!);
            player.Click("ShortcutCoinPack");
            player.StepSeconds(1.6f);
            player.Click("Field KEY_REDEEM_HINT");
            player.Type("NOSUCHCODE");
            player.Click("ShopRedeemSubmit");
            player.WaitFor(player.Text("KEY_REDEEM_ERROR_NotValid"));
            // The refused code is still in the field, so the caret goes to its end and one
            // Backspace per character, ten here, empties it. Otherwise the next code would be
            // typed onto the old one.
            player.Click("Field KEY_REDEEM_HINT");
            player.PressKey("End");
            for (var i = 0; i < "NOSUCHCODE".Length; i++)
            {
                player.PressKey("Backspace");
            }

            // The baseline is taken before the valid code is submitted, so the wait below sees
            // exactly the 500 gold it adds on the server.
            var gold = Stored(uid).Gold;
            player.Type("HARBOURGOLD");
            player.Click("ShopRedeemSubmit");
            player.WaitUntilLive(c => c.MenuState() == "Reward", "the rewards menu");
            player.StepSeconds(1f);
            player.Click("RewardCard0");
            player.WaitUntilLive(c => Stored(uid).Gold == gold + 500, "the code's gold");
            player.WaitUntilLive(c => c.MenuState() == "Main", "the main page");
            Journey.Flush(player);
            player.AssertNoFaults();
            after = player.ProfileDocument();
        }

        // Runs after the first client is disposed, so the profile comes from a fresh sign-in on
        // the same device.
        Journey.AssertSameAtNextSignIn(Server, device, after);
    }

    [Theory]
    [InlineData("CN_AppStore", false, "¥")]
    [InlineData("GooglePlay", true, "$")]
    [InlineData("Bazzar", true, "Toman")]
    public void TheEdition_DecidesTheGiftCodeCard_AndTheCurrencyOfThePrices(string edition, bool redeem, string currency)
    {
        var (device, _) = Journey.SignUp(Server, Root, Journey.WithFirstArenaHeroes, pastTutorial: true);
        using var player = Open(device, edition);
        Assert.Equal(redeem, ((string)player.CallClient(Shop, "Cards")!).Contains("RedeemCode", StringComparison.Ordinal));
        player.Click("ShortcutGemPack");
        player.StepSeconds(1.6f);
        Assert.Contains(currency, player.VisibleTexts);
        player.AssertNoFaults();
    }

    /// <summary>
    /// The caller owns the returned client and must dispose it.
    /// </summary>
    private PilotClient Open(string device, string edition)
    {
        var player = new PilotClient("player");
        player.Boot(device, Server.HostPort, Server.Fingerprint, language: "EN", store: edition);
        Journey.SignedIn(player);
        Journey.ClickOnceUncovered(player, "ShopButton");
        player.WaitForLive("ShortcutGemPack");
        player.StepSeconds(1.2f);
        return player;
    }

    private ProfileState Stored(string uid) => Server.Server.Context.Database.Run(data => ProfileStore.Load(data, uid)!);
}
