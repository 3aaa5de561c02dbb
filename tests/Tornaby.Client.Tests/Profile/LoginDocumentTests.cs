/*
 * Covers how a sign-in document becomes the player's profile. ProfileScope signs in once with its
 * basic document, and most tests then sign in again with their own, so they also show which
 * earlier values survive a key that is absent. Decks and chosen skins are decided between three
 * sources: the document, what is held in memory, and what is saved in the scope's Account and
 * Secure stores. The remaining tests cover number precision, timers, league countdowns and the
 * order of notifications.
 */
using Tornaby.Client.GameData;

namespace Tornaby.Client.Tests.Profile;

public sealed class LoginDocumentTests
{
    /// <summary>
    /// The outer brace is left open on purpose. Tests cut off the first character and splice the
    /// rest after a heroID, then write any further members and the closing brace themselves.
    /// </summary>
    private const string Hero = """{"level":1,"cardsCount":0,"ab1":{"level":1,"cardsCount":0},"ab2":{"level":1,"cardsCount":0},"sp":{"level":1,"cardsCount":0}""";

    [Fact]
    public void Integers_AreReadExactly_AboveSinglePrecision()
    {
        using var scope = new ProfileScope();
        // Each number here except the slot, type, state, arena and rate would be rounded by a
        // float: 16777217, for example, would come back as 16777216.
        scope.SignIn("""{"experience":16777217,"gold":2147483647,"gem":33554433,"trophy":16777219,"chests":[{"slot":2,"type":4,"wait":86400001,"state":0,"arena":3,"boostRate":1.5}]}""");

        Assert.Equal((16777217, 2147483647, 33554433, 16777219), (PlayerProfile.experience, PlayerProfile.gold, PlayerProfile.gem, PlayerProfile.trophy));
        var chest = Assert.Single(PlayerProfile.chests);
        Assert.Equal((86400001, 1.5f, 2, 3), (chest.timeToUnlock, chest.boostRate, chest.slot, chest.arenaIndex));
    }

    [Fact]
    public void Heroes_TakeEachKnownIdOnce_InDocumentOrder_WithCostsFromTheUpgradeTables()
    {
        using var scope = new ProfileScope();
        // Hero 3 appears twice, and the skin shows that the first entry is kept. Id 40 is no known
        // hero and is skipped. The result follows the document, 3 before 1, not the numbers.
        scope.SignIn($$"""{"heroes":[{"heroID":3,{{Hero[1..]}},"skinID":"first"},{"heroID":3,{{Hero[1..]}}},{"heroID":40,{{Hero[1..]}}},{"heroID":1,{{Hero[1..]}}}],"experience":0,"gold":0,"gem":0,"trophy":0}""");

        Assert.Equal([UnitName.Taghi, UnitName.Shahin], PlayerProfile.GetCollectedHeroIndex());
        var taghi = PlayerProfile.GetHero(UnitName.Taghi, false);
        Assert.Equal("first", taghi.skinID);
        var expected = InformationAsset.Instance.GetNeededGoldAndCardsForNextLvl(CardType.hero, 1);
        Assert.Equal((expected.cards, expected.gold), (taghi.cardsForNextLVL, taghi.goldForNextLVL));
        // Guards the comparison above, which would also pass if both sides were zero.
        Assert.True(taghi.cardsForNextLVL > 0);
    }

    [Fact]
    public void Timers_StartFromTheirReceipt()
    {
        using var scope = new ProfileScope();
        var locked = PlayerProfile.GetChestBySlot(0);
        var unlocking = PlayerProfile.GetChestBySlot(1);
        // Only a chest that is being unlocked gets a receipt time; a locked one keeps the default
        // because nothing is counting down.
        Assert.Equal((default(DateTimeOffset), ProfileScope.Start), (locked.recivedTime, unlocking.recivedTime));
        Assert.False(PlayerProfile.GetChestBySlot(3).hasValue);
        Assert.Equal(ProfileScope.Start.AddSeconds(-3000), PlayerProfile.freeChest.lastOpenTime);

        scope.SignIn("""{"experience":0,"gold":0,"gem":0,"trophy":0,"freeChests":{"maxTime":3600,"count":0},"crownChest":{"max":12,"crowns":4}}""");
        // No time left is sent, so it reads as 0 and the last opening is placed a full maxTime of
        // 3600 seconds before the sign-in, which makes the free chest ready at once.
        Assert.Equal((ProfileScope.Start.AddSeconds(-3600), 0f), (PlayerProfile.freeChest.lastOpenTime, PlayerProfile.freeChest.timeOut));
        // Optional crown-chest members that are absent keep their earlier values.
        Assert.Equal((12, 4, 86400f, 100f, 1), (PlayerProfile.crownChest.maxCrowns, PlayerProfile.crownChest.crowns, PlayerProfile.crownChest.maxTime, PlayerProfile.crownChest.timeOut, PlayerProfile.crownChest.maxCCount));
    }

    [Fact]
    public void AbsentKeys_MaximumResetsAndIsRaisedAgain_ArenaAndDeckStay_RecordsClear()
    {
        using var scope = new ProfileScope();
        PlayerProfile.arena = 4;
        // The deck sent has two heroes instead of three and is not taken. With no maxTrophy key
        // the maximum starts over and is raised to 60 by the trophies themselves.
        scope.SignIn("""{"experience":0,"gold":0,"gem":0,"trophy":60,"deck":[1,2],"subscriptionState":null}""");

        Assert.Equal((60, 4), (PlayerProfile.maxTrophy, PlayerProfile.arena));
        Assert.Equal([0, 1, 2], PlayerProfile.deck);
        Assert.Null(PlayerProfile.subscriptionState);
        Assert.False(PlayerProfile.isSubscribedCache);
        Assert.Empty(PlayerProfile.heros);
        // An absent trophy road index becomes -1000 on both tracks, which lies below the indexes
        // claimed in play.
        Assert.Equal((-1000, -1000), (PlayerProfile.lastTrophyRoadRewardIndex, PlayerProfile.lastTrophyRoadRewardIndexSubscription));
    }

    /// <summary>
    /// The server's deck is the saved one reversed, so the result shows which was used. The saved
    /// deck is kept only with a flag of -1 and all its heroes owned; hero 9 is not. Either way the
    /// flag ends at -1, so the next sign-in does not repeat the decision.
    /// </summary>
    [Theory]
    [InlineData(-1, true, new[] { 0, 1, 2 }, -1)]
    [InlineData(-1, false, new[] { 2, 1, 0 }, -1)]
    [InlineData(0, true, new[] { 2, 1, 0 }, -1)]
    [InlineData(1, true, new[] { 2, 1, 0 }, -1)]
    public void SavedDeck_GivesWayToTheServersOnlyWhenChangedOffline_OrASavedHeroIsGone(int flag, bool savedHeroesOwned, int[] deck, int flagAfter)
    {
        using var scope = new ProfileScope();
        scope.Account["deckChangedOffline"] = flag.ToString(System.Globalization.CultureInfo.InvariantCulture);
        scope.Account["deck2"] = savedHeroesOwned ? "2" : "9";
        PlayerProfile.deck = [0, 1, 2];
        // The replacement relies on the exact spelling of the deck in the basic document. If that
        // changes, the text stays as it is and both decks become equal.
        scope.SignIn(ProfileScope.Basic.Replace("\"deck\":[0,1,2]", "\"deck\":[2,1,0]", StringComparison.Ordinal));

        Assert.Equal(deck, PlayerProfile.deck);
        Assert.Equal(flagAfter.ToString(System.Globalization.CultureInfo.InvariantCulture), scope.Account["deckChangedOffline"]);
    }

    [Fact]
    public void ANewStart_ReadsTheDeckSavedOnTheDevice_WhenTheServersIsNotTaken()
    {
        using var scope = new ProfileScope();
        scope.Account["deckChangedOffline"] = "-1";
        scope.Account["deck0"] = "2";
        scope.Account["deck1"] = "0";
        scope.Account["deck2"] = "1";
        // The decks in memory, on the device and from the server all differ, so the expected 2, 0,
        // 1 can only come from the device.
        PlayerProfile.deck = [0, 0, 0];
        scope.SignIn(ProfileScope.Basic);

        Assert.Equal([2, 0, 1], PlayerProfile.deck);
    }

    [Fact]
    public void ChosenSkins_ApplyOnlyToOwnedHeroesAndOwnedSkins()
    {
        using var scope = new ProfileScope();
        scope.Secure["ChangedSkins"] = """{"0":"","1":"gold","2":"stolen","7":"gold"}""";
        scope.SignIn(ProfileScope.Basic.Replace("\"deck\"", "\"unlockedSkins\":[\"gold\"],\"deck\"", StringComparison.Ordinal));

        // Shahin gets the owned "gold". Shaboon stays at null because "stolen" is not among the
        // unlocked skins.
        Assert.Equal(["", "gold", null], new[] { UnitName.Changiz, UnitName.Shahin, UnitName.Shaboon }.Select(u => PlayerProfile.heros[u].skinID));
        // A saved choice for a hero the player does not own must not add that hero.
        Assert.False(PlayerProfile.heros.ContainsKey(UnitName.Sasan));
    }

    [Fact]
    public void AWornSkin_StaysAfterItsChangeWentOutWithTheDeck()
    {
        using var scope = new ProfileScope();
        var owned = ProfileScope.Basic.Replace("\"deck\"", "\"unlockedSkins\":[\"gold\"],\"deck\"", StringComparison.Ordinal);
        scope.SignIn(owned);
        PlayerProfile.SetHeroSkinID(UnitName.Shahin, "gold");

        // The deck's send forgets the changes it sent; the server keeps no skin.
        scope.Secure["ChangedSkins"] = "{}";
        scope.SignIn(owned);

        // With the saved change gone and no skin in the document, only the profile in memory still
        // knows it, so the sign-in has to carry it over.
        Assert.Equal("gold", PlayerProfile.heros[UnitName.Shahin].skinID);
    }

    // The server counts the league's times down to zero; a negative time means there is none.
    [Theory]
    [InlineData(60, 0)]
    [InlineData(600, 500)]
    [InlineData(-1, -1)]
    public void TheLeaguesCountdowns_StopAtZeroInTheProfile(int sent, int shown)
    {
        using var scope = new ProfileScope();
        scope.SignIn(ProfileScope.Basic.Replace("\"deck\"", $"\"eventLeague\":{{\"remainingTime\":{sent},\"remainingAnnounceTime\":{sent}}},\"deck\"", StringComparison.Ordinal));
        scope.Advance(100);

        // The countdown is applied when the profile is written out as a document, so the check
        // reads that and not the stored record.
        var league = PlayerProfile.ToProfileDocument().GetField("eventLeague")!;
        Assert.Equal((shown, shown), (league.GetInt("remainingTime"), league.GetInt("remainingAnnounceTime")));
    }

    [Fact]
    public void Notifications_FollowTheDocumentOrder_AndProfileSetComesLast()
    {
        using var scope = new ProfileScope();
        var seen = new List<string>();
        Action<int> xp = _ => seen.Add("xp");
        Action<int> gold = _ => seen.Add("gold");
        Action<int> gem = _ => seen.Add("gem");
        Action max = () => seen.Add("max");
        Action<int> trophy = _ => seen.Add("trophy");
        Action post = () => seen.Add("post");
        Action quests = () => seen.Add("quests");
        Action set = () => seen.Add($"set {PlayerProfile.isPlayerProfileSet}");
        PlayerProfile.OnExperinceChangedEvent += xp;
        PlayerProfile.OnGoldChangedEvent += gold;
        PlayerProfile.OnGemChangedEvent += gem;
        PlayerProfile.OnMaxTrophyChangedEvent += max;
        PlayerProfile.OnTrophyChangedEvent += trophy;
        PlayerProfile.OnPostTrophyChangedEvent += post;
        PlayerProfile.OnQuestInfoUpdated += quests;
        PlayerProfile.OnProfileSetEvent += set;
        try
        {
            scope.SignIn("""{"experience":1,"gold":2,"gem":3,"maxTrophy":5,"trophy":9,"questInfo":{"questPoint":1}}""");
        }
        finally
        {
            PlayerProfile.OnExperinceChangedEvent -= xp;
            PlayerProfile.OnGoldChangedEvent -= gold;
            PlayerProfile.OnGemChangedEvent -= gem;
            PlayerProfile.OnMaxTrophyChangedEvent -= max;
            PlayerProfile.OnTrophyChangedEvent -= trophy;
            PlayerProfile.OnPostTrophyChangedEvent -= post;
            PlayerProfile.OnQuestInfoUpdated -= quests;
            PlayerProfile.OnProfileSetEvent -= set;
        }

        // The maximum is announced twice: once for the 5 sent, and again because 9 trophies exceed
        // it. The flag is already true when the last event runs, so its listeners can rely on a
        // complete profile.
        Assert.Equal(["xp", "gold", "gem", "max", "trophy", "max", "post", "quests", "set True"], seen);
    }
}
