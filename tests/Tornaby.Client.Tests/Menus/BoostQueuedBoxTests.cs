/*
 * Grants two boosts in a row and checks that the box about waiting opens when both are of one
 * kind, and stays shut when the kinds differ.
 */
using Tornaby.Client.Shop.Offers;
using Tornaby.Client.Tests.Profile;

namespace Tornaby.Client.Tests.MenuFrame;

/// <summary>A boost granted while one of its kind still runs tells the player it waits its turn.</summary>
[Collection("World")]
public sealed class BoostQueuedBoxTests
{
    [Theory]
    [InlineData(BoostType.NormalChest, BoostType.NormalChest, true)]
    [InlineData(BoostType.NormalChest, BoostType.BattleGold, false)]
    public void ASecondBoostOfTheSameKind_OpensTheQueuedBox(BoostType running, BoostType granted, bool told)
    {
        using var profile = new ProfileScope();
        using var rig = new MenuRig();
        // This boost lasts 3600 seconds, so it is still running when the next one is granted. Only
        // the second is marked as just claimed.
        PlayerProfile.AddBoostItem(new SpecialOfferBoostItem { boostType = running, rate = 2, durationSeconds = 3600 }, justClaimed: false);
        PlayerProfile.AddBoostItem(new SpecialOfferBoostItem { boostType = granted, rate = 2, durationSeconds = 3600 }, justClaimed: true);
        rig.Step(2);

        Assert.Equal(told, rig.Menu.popupMessage.isOpen);
        if (told)
        {
            Assert.Equal(Kit.Texts.Get("KEY_QUEUE_BOOST_DESCRIPTION"), rig.Menu.popupMessage.MessageText.Value);
        }
    }
}
