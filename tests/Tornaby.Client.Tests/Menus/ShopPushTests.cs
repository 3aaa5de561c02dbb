/*
 * Raises server messages on the rig's link and checks what they leave in the static player
 * profile, then what the menu sends back. Destroying the menu must end both its listening and its
 * requests.
 */
namespace Tornaby.Client.Tests.MenuFrame;

/// <summary>The menu's share of the shop traffic: pushed shops, a new shop asked for at an arena change, and purchase confirmations.</summary>
[Collection("World")]
public sealed class ShopPushTests
{
    [Fact]
    public void APushedShopIsApplied_AnArenaChangeAsksForOne_AndAConfirmedGemPackIsCredited()
    {
        using var rig = new MenuRig();
        rig.Link.Raise("shopitems", """{"timeout":50,"isEligibleForFirstGemPurchase":true}""");
        rig.Step();
        // The timeout of 50 is kept as 55, and six gem packs stand though the message lists none.
        Assert.Equal((55, true, 6), (PlayerProfile.shopTimeOut, PlayerProfile.isEligibleForFirstGemPurchase, PlayerProfile.shopGemPacks.Count));

        PlayerProfile.RaiseArenaChanged(2);
        Assert.Single(rig.Link.Sent, s => s.Name == "loadshop");

        PlayerProfile.gem = 10;
        rig.Link.Raise("buyconfirm", """{"isConfirmed":true,"itemType":2,"itemIndex":0,"gemRate":2}""");
        rig.Link.Raise("buyconfirm", """{"isConfirmed":false,"isAdded":true}""");
        rig.Step();
        // The confirmed pack adds 2 * 80 to 10, giving 170; the unconfirmed message adds nothing.
        Assert.Equal((10 + (2 * 80), false), (PlayerProfile.gem, PlayerProfile.isEligibleForFirstGemPurchase));

        rig.Menu.Object.Destroy();
        rig.Step();
        PlayerProfile.RaiseArenaChanged(3);
        Assert.Single(rig.Link.Sent, s => s.Name == "loadshop");
        Assert.Equal(0, rig.Link.Listeners("shopitems"));
    }
}
