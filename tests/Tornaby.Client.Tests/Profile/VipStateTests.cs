/*
 * Drives PlayerProfile through a subscription's expiry, a purchase, a clearing and a battle pass,
 * and checks the flags and events that follow. A ProfileScope signs a player in and holds the
 * clock, so time passes by scope.Advance. PlayerProfile is static, so each handler added here is
 * removed again before its test ends. The event tests call World.Reset after opening the scope,
 * since sign-in itself creates a listener.
 */
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Tests.Profile;

[Collection("World")]
public sealed class VipStateTests
{
    /// <summary>
    /// The end is given relative to now: 30 means the subscription runs out thirty seconds after it
    /// is set.
    /// </summary>
    private static JSONObject Subscription(int seconds) => JSONObject.Parse($$"""{"hasSubscribed":true,"subscriptionType":1,"relativeEndtimeinSec":{{seconds}}}""");

    [Fact]
    public void Expiry_IsNoticedByTheNextCheck_OnceAScreenListens()
    {
        using var scope = new ProfileScope();

        // Signing in wakes the quest holder, which listens too: here nothing may listen yet.
        World.Reset();
        PlayerProfile.SetSubscriptionState(Subscription(30), "");
        Assert.True(PlayerProfile.isSubscribed);
        // With no listener, setting the state leaves the cache behind the live flag; that gap is
        // what the first check below reports.
        Assert.False(PlayerProfile.isSubscribedCache);

        var changes = 0;
        Action changed = () => changes++;
        PlayerProfile.OnSubscriptionStateChangedEvent += changed;
        PlayerProfile.CallOnSubscriptionStateChanged();
        // Thirty seconds is the whole length, so the subscription already counts as over at the
        // exact end, not a moment later.
        scope.Advance(30);
        Assert.False(PlayerProfile.isSubscribed);
        PlayerProfile.CallOnSubscriptionStateChanged();
        PlayerProfile.CallOnSubscriptionStateChanged();
        PlayerProfile.OnSubscriptionStateChangedEvent -= changed;

        // Three checks give two notices: one for the start, one for the expiry, and none for the
        // last call, which finds nothing new.
        Assert.Equal(2, changes);
    }

    [Fact]
    public void Purchase_WhileSubscribed_IsABoughtNoticeAlone_AndClearingIsAStateChange()
    {
        using var scope = new ProfileScope();
        World.Reset();
        PlayerProfile.SetSubscriptionState(Subscription(600), "");
        // Brings the cache level with the live flag before anyone listens, so the start of the
        // subscription is not reported among the events below.
        PlayerProfile.UpdateIsSubscribedCache();
        var seen = new List<string>();
        Action changed = () => seen.Add("changed");
        Action bought = () => seen.Add("bought");
        Action renewed = () => seen.Add("renewed");
        PlayerProfile.OnSubscriptionStateChangedEvent += changed;
        PlayerProfile.OnSubscriptionBoughtEvent += bought;
        PlayerProfile.OnSubscriptionRenewalEvent += renewed;
        PlayerProfile.SetSubscriptionState(Subscription(900), PlayerProfile.SubscriptionBought);
        PlayerProfile.SetSubscriptionState(null, "");
        PlayerProfile.OnSubscriptionStateChangedEvent -= changed;
        PlayerProfile.OnSubscriptionBoughtEvent -= bought;
        PlayerProfile.OnSubscriptionRenewalEvent -= renewed;

        Assert.Equal(["bought", "changed"], seen);
        Assert.Null(PlayerProfile.subscriptionState);
    }

    [Fact]
    public void BattlePass_NotBought_MakesVipAvailable_ButGivesNoPerks()
    {
        using var scope = new ProfileScope("""{"experience":0,"gold":0,"gem":0,"trophy":0,"BattlePass":{"battlePassId":"s1","remainingTime":100,"hasBattlePass":false}}""");
        Assert.Equal((true, false), (PlayerProfile.IsVIPFeatureAvailable, PlayerProfile.HasVIPFeature));
        // Availability came with the unbought pass; the perks need it active.
        PlayerProfile.SetBattlePassActive(true);
        Assert.True(PlayerProfile.HasVIPFeature);

        var history = new BattlePassHistory { hash = "h" };
        PlayerProfile.SetBattlePassHistory(history);
        // A null history is ignored and the earlier object stays; it takes the new sign-in below
        // to drop it.
        PlayerProfile.SetBattlePassHistory(null);
        Assert.Same(history, PlayerProfile.battlePassHistory);
        scope.SignIn(ProfileScope.Basic);
        Assert.Null(PlayerProfile.battlePassHistory);
        Assert.False(PlayerProfile.IsVIPFeatureAvailable);
    }
}
