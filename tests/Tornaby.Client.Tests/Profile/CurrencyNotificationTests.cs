/*
 * Pins down how PlayerProfile announces currency changes: which events a trophy or gold assignment
 * raises, in what order, and what a handler can read meanwhile. The tests record each call in a
 * list and compare the whole sequence. Two further tests cover a trophy push during a pending
 * battle reward and the limits on a crown chest's count.
 */
using Tornaby.Client.GameData;
using Tornaby.Client.GameData.Profile;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Tests.Profile;

public sealed class CurrencyNotificationTests
{
    [Fact]
    public void Trophies_AboveTheMaximum_NotifyInOrder_WithTheOldValueStillHeld()
    {
        using var scope = new ProfileScope();
        var seen = new List<string>();
        Action<int> changed = v => seen.Add($"trophy {v} held {PlayerProfile.trophy}");
        Action max = () => seen.Add($"max {PlayerProfile.maxTrophy}");
        Action post = () => seen.Add("post");
        PlayerProfile.OnTrophyChangedEvent += changed;
        PlayerProfile.OnMaxTrophyChangedEvent += max;
        PlayerProfile.OnPostTrophyChangedEvent += post;
        try
        {
            // Trophies start at 25. The changed event runs before the new value is stored, so its
            // handler can still read the old one; by the time the maximum's event runs, maxTrophy
            // is already 40.
            PlayerProfile.trophy = 40;
            // 35 is below the maximum of 40, so the maximum's event stays silent and only the
            // other two run.
            PlayerProfile.trophy = 35;
        }
        finally
        {
            PlayerProfile.OnTrophyChangedEvent -= changed;
            PlayerProfile.OnMaxTrophyChangedEvent -= max;
            PlayerProfile.OnPostTrophyChangedEvent -= post;
        }

        Assert.Equal(["trophy 40 held 25", "max 40", "post", "trophy 35 held 40", "post"], seen);
        Assert.Equal(40, PlayerProfile.maxTrophy);
    }

    [Fact]
    public void Gold_SetToItsOwnValue_StillNotifies_AndHandlersRunInTheOrderAdded()
    {
        using var scope = new ProfileScope();
        var seen = new List<string>();
        Action<int> first = v => seen.Add($"first {v}");
        Action<int> second = v => seen.Add($"second {v}");
        PlayerProfile.OnGoldChangedEvent += first;
        PlayerProfile.OnGoldChangedEvent += second;
        PlayerProfile.gold = PlayerProfile.gold;
        PlayerProfile.OnGoldChangedEvent -= first;
        // Only the second handler is still attached, so 7 is recorded once.
        PlayerProfile.gold = 7;
        PlayerProfile.OnGoldChangedEvent -= second;

        Assert.Equal(["first 500", "second 500", "second 7"], seen);
    }

    [Fact]
    public void TrophyPush_WhileARewardIsPending_DropsOnlyTheRewardsTrophies()
    {
        using var scope = new ProfileScope();
        PlayerProfile.battleReward = new BattleReward { hasValue = true, trophy = 30, gold = 12, chest = JSONObject.Parse("""{"slot":2}""") };
        // The pushed 55 is taken as the new total. The reward's own 30 is set to 0 so that it
        // cannot be added on top later, while its gold and chest stay to be paid.
        PlayerProfile.OnTrophyChanged(55);

        Assert.Equal(55, PlayerProfile.trophy);
        Assert.Equal((0, 12, true), (PlayerProfile.battleReward.trophy, PlayerProfile.battleReward.gold, PlayerProfile.battleReward.chest is not null));
    }

    [Fact]
    public void CrownsClamped_StaysWithinTheChestsRange()
    {
        Assert.Equal(5, new CrownChest { crowns = 7, maxCrowns = 5 }.crownsClamped);
        Assert.Equal(0, new CrownChest { crowns = -1, maxCrowns = 5 }.crownsClamped);
    }
}
