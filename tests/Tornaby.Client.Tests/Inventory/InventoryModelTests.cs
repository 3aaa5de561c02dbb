/*
 * Tests the inventory's rules against a signed-in profile built from a small document. The Signed
 * helpers write tools, limits and configs into that document, sign in and hand back the resulting
 * inventory. Adding takes two calls: TryToAddItemsToInventory works out the outcome, and its
 * result goes to AddItemsToInventory. Profile, constants and hero information are static, so the
 * class runs in the "World" collection, and flags or handlers a test changes are put back
 * afterwards.
 */
using Tornaby.Client.Analytics;
using Tornaby.Client.Clans.Rental;
using Tornaby.Client.GameData;
using Tornaby.Client.GameData.Profile;
using Tornaby.Client.Progression;
using Tornaby.Client.Tests.Profile;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Tests.Inventory;

/// <summary>The inventory's rules on the device: one free place admits any number, a full tool pays gold, spending is refused past the count.</summary>
[Collection("World")]
public sealed class InventoryModelTests
{
    [Fact]
    public void TheDocument_KeepsTheChestToolLimitsOneSecondLonger_AndReadsTheNewMarksFromTheDevice()
    {
        using var scope = Signed(out var inventory, ("HeroTicket", 0, 10), device: ("newInventoryItem_ChestKey", "1"));
        // The document says 600 and 0, and each comes out one second higher.
        Assert.Equal((601, 1), (inventory.configs.ChestKeyIgnoreTimeThreshold, inventory.configs.ChestsDynamiteIgnoreTimeThreshold));
        // The "1" stored on the device under the chest key's name sets its mark. The hero ticket
        // has no stored value and stays unmarked.
        Assert.True(inventory.tools.ChestKey.hasUnseenItem);
        Assert.False(inventory.tools.HeroTicket.hasUnseenItem);
    }

    /// <summary>
    /// The limit is 10 in each row. Holding 9 leaves one place, and all 5 go in, giving 14. Holding
    /// 14 leaves none, so the count stays and 5 times the rate of 400 pays 2000 gold. With bypass
    /// the limit is ignored and the count becomes 19.
    /// </summary>
    [Theory]
    [InlineData(9, false, 5, 14, 0)]
    [InlineData(14, false, 5, 14, 5 * 400)]
    [InlineData(14, true, 5, 19, 0)]
    public void Adding_FillsPastTheLimitWhileAPlaceIsFree_ElsePaysGold(int held, bool bypass, int added, int count, int gold)
    {
        using var scope = Signed(out var inventory, ("HeroTicket", held, 10));
        var before = PlayerProfile.gold;
        var claimed = 0;
        Action onClaim = () => claimed++;
        // The event is static, so the handler must come off in the finally block or it would
        // outlive this test.
        Tornaby.Client.Progression.Inventory.OnHeroTicketClaimed += onClaim;
        try
        {
            inventory.AddItemsToInventory(inventory.TryToAddItemsToInventory(ToolType.HeroTicket, added, bypass));
        }
        finally
        {
            Tornaby.Client.Progression.Inventory.OnHeroTicketClaimed -= onClaim;
        }

        Assert.Equal((count, gold), (inventory.tools.HeroTicket.itemCount, PlayerProfile.gold - before));
        // Only tickets that really went in set the unseen mark; a payout in gold does not.
        Assert.Equal(gold == 0, inventory.tools.HeroTicket.hasUnseenItem);
        // The claim is announced once in each case, even when gold was paid instead.
        Assert.Equal(1, claimed);
    }

    // Gains and spends are resource reports of the main service, with the tool's item id.
    [Fact]
    public void AddingAndSpending_ReportTheirResources()
    {
        using var scope = Signed(out var inventory, ("HeroTicket", 14, 10));
        // Signing in may have logged entries of its own, and the count below must see only what
        // follows.
        Client.Analytics.AnalyticsLog.Clear();
        inventory.AddItemsToInventory(inventory.TryToAddItemsToInventory(ToolType.HeroTicket, 2, false));
        Assert.True(inventory.ConsumeItemsFromInventory(ToolType.HeroTicket, 1));

        var resources = Client.Analytics.AnalyticsLog.Entries.Where(e => e.Service == GameAnalytics.Service && e.Kind == "resource").Select(e => e.Name + " " + e.Value("amount")).ToList();
        // Adding gives two reports and spending gives one. The inventory gain is reported first
        // even though the tickets turn into gold.
        Assert.Equal(3, resources.Count);
        Assert.StartsWith("Source:Inventory:Purchase:EL_", resources[0], StringComparison.Ordinal);
        Assert.StartsWith("Source:Gold:Change:EL_", resources[1], StringComparison.Ordinal);
        // The tool is past its limit, so 2 tickets at 400 each make 800 gold.
        Assert.EndsWith(" 800", resources[1], StringComparison.Ordinal);
        Assert.StartsWith("Sink:Inventory:Custom:EL_", resources[2], StringComparison.Ordinal);
    }

    [Fact]
    public void Spending_MoreThanHeldChangesNothing_AndSpendingOneClearsTheMark()
    {
        using var scope = Signed(out var inventory, ("ChestKey", 2, 5));
        inventory.tools.ChestKey.SetNewItemIndicator(true);
        // Asking for 3 with 2 held is refused as a whole: nothing is taken, and the mark stays as
        // it was.
        Assert.False(inventory.ConsumeItemsFromInventory(ToolType.ChestKey, 3));
        Assert.True(inventory.tools.ChestKey.hasUnseenItem);
        Assert.True(inventory.ConsumeItemsFromInventory(ToolType.ChestKey, 1));
        Assert.Equal(1, inventory.tools.ChestKey.itemCount);
        Assert.False(inventory.tools.ChestKey.hasUnseenItem);
        // The cleared mark is written to the device as well, so the next sign-in does not bring it
        // back.
        Assert.Equal("0", scope.Device["newInventoryItem_ChestKey"]);
    }

    [Fact]
    public void TheInventoryOpens_AtTheThresholdOrWithAFirstTool_ForGoodOnTheDevice_ButNeverInTheTutorial()
    {
        using var scope = Signed(out var inventory, ("ChestKey", 0, 5));
        var (tutorial, offline) = (Constants._TutorialStatus, Constants.OfflineMode);
        // The tutorial hides the inventory whatever it holds, so it has to be off for the first
        // checks.
        Constants.TutorialStatus = false;
        try
        {
            Assert.False(inventory.IsAvailable);
            inventory.AddItemsToInventory(inventory.TryToAddItemsToInventory(ToolType.ChestKey, 1));
            Assert.True(inventory.IsAvailable);
            inventory.ConsumeItemsFromInventory(ToolType.ChestKey, 1);
            // A second sign-in on the same scope starts with no tools at all. The inventory is
            // still open, so that comes from what the device kept and not from the count.
            Assert.True(Signed(scope, out var again).IsAvailable && again.tools.ChestKey.itemCount == 0);

            (Constants.TutorialStatus, Constants.OfflineMode) = (true, false);
            Assert.False(again.IsAvailable);
        }
        finally
        {
            (Constants.TutorialStatus, Constants.OfflineMode) = (tutorial, offline);
        }
    }

    [Fact]
    public void Forging_NeedsTheFragmentsAndAFreePlace_AndSpendsTheFragmentsOnce()
    {
        // Silver costs 20 fragments but is full at 3 of 3, and gold costs 30 with only 25 held, so
        // both are refused. Bronze costs 20 and leaves 5, too few for a second one.
        using var scope = Signed(out var inventory, ("SkinFragment", 25, 90), ("SkinTicketSilver", 3, 3));
        Assert.False(inventory.ForgeATicket(ToolType.SkinTicketSilver));
        Assert.False(inventory.ForgeATicket(ToolType.SkinTicketGold));
        Assert.True(inventory.ForgeATicket(ToolType.SkinTicketBronze));
        Assert.False(inventory.ForgeATicket(ToolType.SkinTicketBronze));
        // The refused attempts took nothing: 25 less a single 20 is 5.
        Assert.Equal((5, 1), (inventory.tools.SkinFragment.itemCount, inventory.tools.SkinTicketBronze.itemCount));
    }

    // Arena 0 lists heroes 0 to 4 and arena 1 heroes 5 to 7; the player owns 0 to 2 and stands in arena 0.
    [Theory]
    [InlineData(1, 0, 3, true)]
    [InlineData(0, 0, 3, false)] // no ticket
    [InlineData(1, 0, 1, false)] // owned
    [InlineData(1, 0, 5, false)] // above the ticket's reach
    [InlineData(1, 1, 5, true)]
    [InlineData(1, 0, 4, false)] // borrowed counts as owned
    [InlineData(1, 0, 3, false, true)] // coming soon
    public void AHeroTicketCollectsOnlyAHeroWithinItsReach_NotOwned_NorComingSoon(int tickets, int reach, int hero, bool collectable, bool comingSoon = false)
    {
        using var scope = Signed(out var inventory, ("HeroTicket", tickets, 10));
        using var played = new PastTutorial();
        // With 0 the ticket reaches heroes of the player's own arena, and with 1 also those of the
        // next, which is why hero 5 passes only in the row with reach 1.
        inventory.configs.HeroTicketForHigherArenaHeroes = reach;
        // Hero 4 is on loan with an hour left, so it counts as owned in every row.
        PlayerProfile.borrowedHero = BorrowedHero.FromJson(JSONObject.Parse("{\"hero\":{\"heroId\":4,\"heroLvl\":1},\"secondsRemaining\":3600}"));
        if (comingSoon)
        {
            InformationAsset.Instance.AddToComingSoonHeroes((UnitName)hero);
        }

        Assert.Equal(collectable, HeroTickets.IsHeroCollectableByHeroTicket((UnitName)hero));
        // Once a skin is passed along the answer is no, even in the rows where the hero alone can
        // be collected.
        Assert.False(HeroTickets.IsHeroCollectableByHeroTicket((UnitName)hero, new SkinInfo()));
    }

    [Fact]
    public void NoHeroLeftForATicket_OrAtAll_CountsBorrowedAndComingSoonHeroesAsTaken()
    {
        using var scope = Signed(out _, ("HeroTicket", 0, 10));
        using var played = new PastTutorial();
        Assert.False(HeroTickets.NoHeroIsCollectableByHeroTicket()); // heroes 3 and 4 are within reach, ticket or not
        // Owning hero 3 and borrowing hero 4 uses up what was within reach, so no hero is left for
        // a ticket.
        PlayerProfile.heros[(UnitName)3] = new Hero { unitName = (UnitName)3, heroLVL = 1 };
        PlayerProfile.borrowedHero = BorrowedHero.FromJson(JSONObject.Parse("{\"hero\":{\"heroId\":4,\"heroLvl\":1},\"secondsRemaining\":3600}"));
        Assert.True(HeroTickets.NoHeroIsCollectableByHeroTicket());

        // Heroes of higher arenas are still missing, so this wider question, which ignores the
        // ticket's reach, is not yet true.
        Assert.False(HeroTickets.NoHeroIsNotCollected());
        // Every hero still missing is marked as coming soon, and that alone must make the
        // collection count as complete.
        foreach (var hero in Enum.GetValues<UnitName>().Where(hero => !PlayerProfile.IsHeroCollected(hero, true)))
        {
            InformationAsset.Instance.AddToComingSoonHeroes(hero);
        }

        Assert.True(HeroTickets.NoHeroIsNotCollected());
    }

    private static ProfileScope Signed(out Tornaby.Client.Progression.Inventory inventory, params (string Tool, int Count, int Limit)[] tools) =>
        Signed(out inventory, tools, null);

    private static ProfileScope Signed(out Tornaby.Client.Progression.Inventory inventory, (string Tool, int Count, int Limit) tool, (string Key, string Value) device) =>
        Signed(out inventory, [tool], device);

    /// <summary>
    /// The device value is written before the sign-in, because the inventory reads its marks while
    /// it is being loaded.
    /// </summary>
    private static ProfileScope Signed(out Tornaby.Client.Progression.Inventory inventory, (string Tool, int Count, int Limit)[] tools, (string Key, string Value)? device)
    {
        var scope = new ProfileScope();
        if (device is { } mark)
        {
            scope.Device[mark.Key] = mark.Value;
        }

        Signed(scope, out inventory, tools);
        return scope;
    }

    /// <summary>
    /// Signs in on an existing scope, keeping its device values, so a test can play a second start.
    /// The inventory is both returned and set as the out value, which lets a caller use it within
    /// one expression.
    /// </summary>
    private static Tornaby.Client.Progression.Inventory Signed(ProfileScope scope, out Tornaby.Client.Progression.Inventory inventory, params (string Tool, int Count, int Limit)[] tools)
    {
        var document = JSONObject.Parse(ProfileScope.Basic);
        var held = JSONObject.CreateObject();
        // Every tool type gets an entry, so no test depends on a tool being absent. Those not
        // listed hold 0 with a limit of 5.
        foreach (var name in Enum.GetNames<ToolType>())
        {
            // A tuple is a value, so a failed search gives one with a null name rather than null
            // itself; the pattern tests the name for that reason.
            var (count, limit) = tools.FirstOrDefault(t => t.Tool == name) is { Tool: not null } t ? (t.Count, t.Limit) : (0, 5);
            held.AddField(name, JSONObject.CreateObject().AddField("toolType", (int)Enum.Parse<ToolType>(name)).AddField("itemCount", count).AddField("itemLimit", limit));
        }

        // The tests' expected numbers rest on these values: 400 gold a ticket, 30, 20 and 20
        // fragments, and time limits of 600 and 0. A change here shifts them.
        var configs = JSONObject.CreateObject()
            .AddField("InventoryEnableXpThreshold", 400).AddField("HeroTicketFragmentCount", 10).AddField("GoldSkinTicketFragmentCount", 30)
            .AddField("SilverSkinTicketFragmentCount", 20).AddField("BronzeSkinTicketFragmentCount", 20).AddField("ChestKeyIgnoreTimeThreshold", 600)
            .AddField("ChestsDynamiteIgnoreTimeThreshold", 0).AddField("HeroTicketGoldRate", 400);
        document.AddField("inventory", JSONObject.CreateObject().AddField("tools", held).AddField("configs", configs));
        scope.SignIn(document.Print());
        // Read only after the sign-in, which is what creates the inventory from the document.
        inventory = PlayerProfile.inventory!;
        return inventory;
    }

    // The tutorial's flag lives in the encrypted preferences, which these tests do not open.
    private sealed class PastTutorial : IDisposable
    {
        /// <summary>
        /// The initialiser runs before the constructor's body, so it still sees the old flag, which
        /// Dispose puts back.
        /// </summary>
        private readonly bool tutorial = Constants._TutorialStatus;

        public PastTutorial() => Constants.TutorialStatus = false;

        public void Dispose() => Constants.TutorialStatus = tutorial;
    }
}
