/*
 * Checks how the answer to a chest opening turns into rewards. GetChestRewards holds the gold and
 * gems back and fills chestcards; CollectChestCard then credits one card per call,
 * GetCashedGoldAndGem pays the held currency and CollectChestVideoReward pays the video's extra.
 * The steps share static PlayerProfile fields, so a later answer adds to what an earlier one left,
 * until it is collected or a new sign-in clears it.
 */
using Tornaby.Client.GameData;
using Tornaby.Client.GameData.Profile;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Tests.Profile;

public sealed class ChestRewardTests
{
    /// <summary>
    /// Gold and Gem are the totals held so far, not the amounts of this one answer; Picks is the
    /// answer's own.
    /// </summary>
    private static (int Gold, int Gem, int Picks) Read(string answer, ChestType type = ChestType.Wooden)
    {
        PlayerProfile.GetChestRewards(JSONObject.Parse(answer), type, type, out var gold, out var gem, out var picks, out _, out _, out _);
        return (gold, gem, picks);
    }

    [Fact]
    public void GoldAndGems_AreHeldBackOverAnswers_UntilCollected()
    {
        using var scope = new ProfileScope();
        Assert.Equal((100, 0, -1), Read("""{"cards":[],"gold":100}"""));
        // The 50 joins the 100 still held, which gives 150. An answer without pickCardCount
        // reports -1, as the line above shows.
        Assert.Equal((150, 3, 3), Read("""{"cards":[],"gold":50,"gem":3,"pickCardCount":3}"""));
        Assert.Equal((500, 40), (PlayerProfile.gold, PlayerProfile.gem));

        PlayerProfile.GetCashedGoldAndGem();
        // The second call finds nothing held, so the balances stop at 500 + 150 and 40 + 3.
        PlayerProfile.GetCashedGoldAndGem();
        Assert.Equal((650, 43), (PlayerProfile.gold, PlayerProfile.gem));
    }

    [Fact]
    public void ANewSignInMidPick_DropsWhatTheOpeningHeldBack_SoTheBalancesAreTheServers()
    {
        // The link drops mid-pick; the new sign-in's balances already hold the chest's gold and gems.
        using var scope = new ProfileScope();
        Read("""{"cards":[{"card":2,"hero":0,"count":3}],"gold":100,"gem":3,"video":{"gem":5}}""");
        scope.SignIn(ProfileScope.Basic.Replace("\"gold\":500,\"gem\":40", "\"gold\":600,\"gem\":43", StringComparison.Ordinal));
        Assert.Equal((0, false), (PlayerProfile.chestcards.Count, PlayerProfile.videoChestReward.hasValue));

        // Had the sign-in left the held amounts in place, they would be paid a second time here,
        // giving 700 and 46.
        ProfileActions.ChestDone();
        Assert.Equal((600, 43), (PlayerProfile.gold, PlayerProfile.gem));
    }

    [Theory]
    [InlineData("""{"gem":5}""", 1, 0, true)]
    [InlineData("null", 1, 1, false)]
    [InlineData("{}", 1, 1, false)]
    public void WithAVideoReward_TheLastCardIsTheVideoCard_AndIsNotCounted(string video, int heroCards, int specialCards, bool hasVideo)
    {
        using var scope = new ProfileScope();
        Read("""{"cards":[{"card":3,"hero":1,"count":2},{"card":2,"count":1}],"video":""" + video + "}");
        // With a real video reward the last card stays in chestcards but is left out of both
        // counts. A null or empty video leaves it an ordinary card, and it counts as a special
        // one.
        Assert.Equal((2, heroCards, specialCards), (PlayerProfile.chestcards.Count, PlayerProfile.heroChestcardsCount, PlayerProfile.spChestcardsCount));
        Assert.Equal(hasVideo, PlayerProfile.videoChestReward.hasValue);
        // The second card names no hero, which reads as index 0, Changiz.
        Assert.Equal(UnitName.Changiz, PlayerProfile.chestcards[1].heroIndex);
    }

    [Fact]
    public void Reveals_CreditCardsOneByOne_AndACardCreditedBeforeAnInterruptionIsOnlyTaken()
    {
        using var scope = new ProfileScope();
        Read("""{"cards":[{"card":2,"hero":0,"count":3},{"card":1,"hero":20,"count":4},{"card":5,"count":30}]}""");

        // previouslyCollected takes the card off the list without crediting it, so ab3 stays at 1
        // instead of rising to 4.
        PlayerProfile.CollectChestCard(ChestType.Wooden, previouslyCollected: true);
        Assert.Equal(1, PlayerProfile.heros[UnitName.Changiz].ab3CollectedCount);
        PlayerProfile.CollectChestCard(ChestType.Wooden, false);
        // The player lacked hero 20, so its 4 ability cards make the hero at level 1 and count as
        // hero cards.
        Assert.Equal((1, 4), (PlayerProfile.heros[(UnitName)20].heroLVL, PlayerProfile.heros[(UnitName)20].heroCollectedCount));
        PlayerProfile.CollectChestCard(ChestType.Wooden, false);
        Assert.Equal(530, PlayerProfile.gold);
        // With no cards left the call returns a card of count 0 instead of failing.
        Assert.Equal(0, PlayerProfile.CollectChestCard(ChestType.Wooden, false).count);
    }

    [Fact]
    public void TheChargeForOpeningEarly_ComesOnlyFromTheAnswer_AndABoughtChestStaysBoughtUntilItsGold()
    {
        using var scope = new ProfileScope();
        var notices = new List<int>();
        Action<int> onGem = notices.Add;
        PlayerProfile.OnGemChangedEvent += onGem;
        try
        {
            PlayerProfile.shopChests = [new ShopChest(30, ChestType.Silver)];
            Assert.True(PlayerProfile.BuyShopChest(0, ChestType.Silver));
            Read("""{"cards":[],"gemcost":0}""");
            // An answer without gold leaves the flag set; the next one brings 20 gold and clears
            // it.
            Assert.True(PlayerProfile.buyingChest);
            Read("""{"cards":[],"gemcost":4,"gold":20}""");
        }
        finally
        {
            PlayerProfile.OnGemChangedEvent -= onGem;
        }

        Assert.False(PlayerProfile.buyingChest);
        // Buying takes 30 of the 40 gems and leaves 10, a gemcost of 0 keeps 10, and a gemcost of
        // 4 leaves 6.
        Assert.Equal([10, 10, 6], notices);
    }

    [Fact]
    public void AVideoReward_PaysOnce()
    {
        using var scope = new ProfileScope();
        Read("""{"cards":[{"card":3,"hero":0,"count":1}],"video":{"gold":25}}""");
        var first = PlayerProfile.CollectChestVideoReward();
        var second = PlayerProfile.CollectChestVideoReward();
        // The returned reward still names what was paid, but its hasValue is already false, and a
        // repeated call gets only the default.
        Assert.Equal((VideoRewardType.Gold, 25, false), (first.rewardType, first.amount, first.hasValue));
        Assert.Equal(default, second);
        Assert.Equal(525, PlayerProfile.gold);
    }
}
