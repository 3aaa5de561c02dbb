/*
 * Measures what an idle frame allocates in a world with nothing but a camera, then requires the
 * same figure with the main page up and a gold boost running, so the page itself adds nothing. The
 * boost and deck are set before the rig builds the page and put back afterwards.
 */
using Tornaby.Client.Shop.Offers;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Tests.MenuFrame;

[Collection("World")]
public sealed class MenuIdleFrameTests
{
    [Fact]
    public void MainPage_WithABoostRunning_AllocatesNothingOnAnIdleFrame()
    {
        World.Reset();
        new SceneObject("camera").AddComponent<Camera>();
        // Must be taken before the rig, whose constructor resets the world and fills it with the
        // menu.
        var empty = Frames.IdleBytes();

        var boost = new SpecialOfferBoostItem { boostType = BoostType.BattleGold, rate = 2, durationSeconds = 3600, recivedTime = Clock.UtcNow };
        PlayerProfile.boostItems.Add(boost);
        var deck = PlayerProfile.deck;

        // A deck holds three different heroes; each figure then keeps its one rasterised size.
        PlayerProfile.deck = [0, 5, 6];
        try
        {
            using var rig = new MenuRig();
            Assert.True(rig.Main.Battle.goldBoostObj.ActiveInHierarchy);
            Assert.Equal("2x", rig.Main.Battle.goldMultiplierText.Value);
            Assert.Equal(empty, Frames.IdleBytes());
        }
        finally
        {
            PlayerProfile.boostItems.Remove(boost);
            PlayerProfile.deck = deck;
        }
    }
}
