using Tornaby.Client.Tests.Profile;

namespace Tornaby.Client.Tests.Chests;

public sealed class UnlockingTests
{
    [Fact]
    public void OnlyAChestStillUnlocking_BlocksStartingAnother()
    {
        // Slot 1's silver chest unlocks with 3000 s left; slot 0 waits locked.
        using var scope = new ProfileScope();
        Assert.True(PlayerProfile.IsUnlocking());

        // Readied early, as dynamite does: it no longer counts as unlocking.
        PlayerProfile.SetChestStateToOpen(1);
        Assert.False(PlayerProfile.IsUnlocking());
        Assert.True(PlayerProfile.UnlockChest(0).hasValue);
        Assert.True(PlayerProfile.IsUnlocking());

        // Its time over, the started chest is ready and blocks nothing.
        scope.Advance(901);
        Assert.False(PlayerProfile.IsUnlocking());
        Assert.Equal(0, PlayerProfile.ChestSecondsLeft(0));
    }
}
