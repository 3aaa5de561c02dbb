/*
 * Checks the chest pop-up, the row of chest slots and the chest promises in the game data. Tests
 * put chests straight into the static PlayerProfile, show the pop-up or fill a slot row, step some
 * frames and then read the labels, marks or video requests. Because profile, World and video
 * manager are static, each test clears the chests it relies on, and Dispose or a finally block
 * restores the rest.
 */
using Tornaby.Client.Ads;
using Tornaby.Client.GameData;
using Tornaby.Client.GameData.Profile;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus.Popups;
using Tornaby.Client.Progression.Chests.Screens;
using Tornaby.Client.Shop.Offers;
using Tornaby.Client.Tests.PlatformServices;
using Tornaby.Client.Tests.Profile;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Tests.Chests;

[Collection("World")]
public sealed class ChestPopupTests : IDisposable
{
    private readonly PlayerScope player = new(heroes: 3);
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so every test gets its own pop-up,
    /// built in a freshly reset World.
    /// </summary>
    private readonly ChestPopup popup;

    public ChestPopupTests()
    {
        World.Reset();
        Constants.TutorialStatus = false;
        InformationAsset.Create(ConfigCache.ForGame());
        new SceneObject("camera").AddComponent<Camera>();
        popup = ChestPopup.Build();
        Frames.Step(2);
    }

    public void Dispose()
    {
        World.Reset();
        player.Dispose();
    }

    // The arena a slot chest was won in, the row of the chest table shown for it, and the cards dealt: a wooden
    // chest's picks turn all its stacks, so it deals one card more for the video gift that may turn up.
    [Theory]
    [InlineData(ChestType.Magical, 4, 4, 9)]
    [InlineData(ChestType.SuperMagical, 0, 0, 12)]
    [InlineData(ChestType.Wooden, 2, 2, 4)]
    [InlineData(ChestType.Tutorial2, 3, 0, 3)]
    public void The_popup_names_the_arena_the_picks_of_the_dealt_cards_and_each_kind_of_card_the_chest_promises(ChestType type, int arena, int shown, int dealt)
    {
        // The chest list is emptied first so that the chest added below is the only one and slot 0
        // can mean no other.
        PlayerProfile.chests.Clear();
        PlayerProfile.chests.Add(new Chest { hasValue = true, type = type, slot = 0, arenaIndex = arena, chestState = ChestState.locked });
        popup.Show(0);
        Frames.Step(2);

        var entry = InformationAsset.Instance.GetChestEntry(type)!;
        // The row comes from the shown arena, not the arena in the chest: a Tutorial2 chest won in
        // arena 3 is expected to use row 0.
        var row = InformationAsset.Instance.GetChestArenaEntry(type, shown)!;
        var sure = row["guarantee"]!;
        var (special, hero) = (sure.GetInt("sp"), sure.GetInt("hero"));
        // Arenas count from zero in the data and from one on screen, so row 4 reads as arena 5.
        Assert.Equal(Texts.Then("ARENA", " " + (shown + 1)), popup.Arena.Value);
        Assert.Equal(Texts.Format("KEY_CHEST_PICKS", entry.GetInt("pickCardCount"), dealt), popup.Picks.Value);

        // The cards in all and the stacks picked from are the ones the chest deals.
        var stacks = InformationAsset.Instance.GetChestStacks(type, shown);
        Assert.Equal(Texts.Format("KEY_CHEST_CARDS", stacks.Sum()), popup.Cards.Value);
        // Each stack holds one kind of card, so the number of stacks must equal the table's
        // cardTypeCount, while their sum is the total card count checked above.
        Assert.Equal(stacks.Length, entry.GetInt("cardTypeCount"));
        // A promise of zero hides its label altogether, which is why the texts below are compared
        // only for counts above zero.
        Assert.Equal((special > 0, hero > 0), (popup.SureSpecial.Object.ActiveInHierarchy, popup.SureHero.Object.ActiveInHierarchy));
        if (special > 0)
        {
            Assert.Equal(Texts.Format("KEY_CHEST_SURE_SP", special), popup.SureSpecial.Value);
        }

        if (hero > 0)
        {
            Assert.Equal(Texts.Format("KEY_CHEST_SURE_HERO", hero), popup.SureHero.Value);
        }
    }

    [Fact]
    public void A_key_is_asked_for_by_the_chests_name_and_a_chest_about_to_open_by_itself_keeps_the_key()
    {
        // The player holds one key, and the threshold of 600 seconds lies between the two chests:
        // 100 seconds is under it, 3600 is over it.
        PlayerProfile.inventory = Tornaby.Client.Progression.Inventory.FromJson(JSONObject.Parse(
            "{\"tools\":{\"ChestKey\":{\"toolType\":\"ChestKey\",\"itemCount\":1,\"itemLimit\":5}},\"configs\":{\"ChestKeyIgnoreTimeThreshold\":600}}"));
        PlayerProfile.chests.Clear();
        PlayerProfile.chests.Add(new Chest { hasValue = true, type = ChestType.Silver, slot = 0, timeToUnlock = 3600, chestState = ChestState.locked });
        PlayerProfile.chests.Add(new Chest { hasValue = true, type = ChestType.Wooden, slot = 1, timeToUnlock = 100, chestState = ChestState.locked });
        // Only slot 1 starts its countdown; slot 0 stays locked and so still counts as a chest
        // worth a key.
        PlayerProfile.UnlockChest(1);

        // The chest with 100 s left: the pop-up closes, nothing is asked or spent.
        popup.Show(1);
        Frames.Step(2);
        popup.WithKey.Click();
        Frames.Step(2);
        Assert.False(popup.IsOpen());
        // No message box may exist at this point, or the search further down could find this one
        // instead of the box for slot 0.
        Assert.Null(World.FindFirst<PopupMessageManager>());
        Assert.Equal(2, PlayerProfile.chests.Count);

        // A locked chest: the key is asked for first, and No leaves the chest where it was.
        popup.Show(0);
        Frames.Step(2);
        popup.WithKey.Click();
        Frames.Step(2);
        var box = World.FindFirst<PopupMessageManager>()!;
        Assert.Equal(Texts.Get("KEY_CONSUME_CHEST_KEY_TITLE"), box.TitleText.Value);
        // The description takes the chest's translated name as its argument, so the expected text
        // is built from the same two keys.
        Assert.Equal(Texts.Format("KEY_CONSUME_CHEST_KEY_DESCRIPTION", Texts.Raw("KEY_CHEST_Silver")), box.MessageText.Value);
        box.SecondButton.Click();
        Frames.Step(2);
        Assert.Equal(ChestState.locked, PlayerProfile.GetChest(0).chestState);
        // Refusing must leave both sides untouched: the chest is still locked and the single key
        // is still there.
        Assert.Equal(1, ChestOpening.Keys());
    }

    [Fact]
    public void A_slot_marks_a_chest_whose_time_a_boost_shortened_until_it_is_ready()
    {
        PlayerProfile.chests.Clear();
        PlayerProfile.chests.Add(new Chest { hasValue = true, type = ChestType.Silver, slot = 0, timeToUnlock = 1, chestState = ChestState.locked });
        PlayerProfile.chests.Add(new Chest { hasValue = true, type = ChestType.Wooden, slot = 1, timeToUnlock = 900, chestState = ChestState.locked, boostRate = 2 });
        var row = Ui.Row();
        var slots = ChestSlotsPanel.Fill(row).Slots;
        Frames.Step(2);
        // Slot 0 holds a chest without a boost, slot 1 one with boostRate 2, and slot 2 no chest
        // at all, so only the middle mark is lit.
        Assert.Equal([false, true, false], slots.Take(3).Select(s => s.BoostMark.ActiveSelf));

        // A boost that leaves the last second as it was still marks the chest at once.
        PlayerProfile.AddBoostItem(new SpecialOfferBoostItem { boostType = BoostType.NormalChest, durationSeconds = 3600, rate = 2 }, true);
        Frames.Step(2);
        Assert.Equal((1, true), (PlayerProfile.chests[0].timeToUnlock, slots[0].BoostMark.ActiveSelf));

        // The changed copy has to be assigned back into the list, since a with expression leaves
        // the chest it copies as it was. The slot notices the new state on the following frames.
        PlayerProfile.chests[1] = PlayerProfile.chests[1] with { chestState = ChestState.open };
        Frames.Step(2);
        Assert.False(slots[1].BoostMark.ActiveSelf);
    }

    [Fact]
    public void A_slot_whose_chest_becomes_ready_loads_the_chests_video_once()
    {
        // The fake provider records each placement asked of it in Requested, which lets the test
        // count loads without a real ad network.
        var video = new FakeVideoProvider("house", []);
        VideoAdManager.Reset();
        VideoAdManager.MakeProviders = () => [video];
        try
        {
            PlayerProfile.chests.Clear();
            PlayerProfile.chests.Add(new Chest { hasValue = true, type = ChestType.Silver, slot = 0, timeToUnlock = 900, chestState = ChestState.locked });
            PlayerProfile.chests.Add(new Chest { hasValue = true, type = ChestType.Wooden, slot = 1, timeToUnlock = 900, chestState = ChestState.locked });
            ChestSlotsPanel.Fill(Ui.Row());
            Frames.Step(2);
            // Filling the row with locked chests must request nothing, so the request seen later
            // can only come from the change of state.
            Assert.Empty(video.Requested);

            PlayerProfile.chests[1] = PlayerProfile.chests[1] with { chestState = ChestState.open };
            // Several frames are run so that a slot asking again on each frame would leave more
            // than one entry in Requested.
            Frames.Step(3);
            Assert.Equal([VideoPlacementID.NormalChest], video.Requested);
        }
        finally
        {
            VideoAdManager.Reset();
            // The provider factory is static, so it is put back even when an assertion fails;
            // otherwise later tests would get the fake.
            VideoAdManager.MakeProviders = VideoAdManager.DefaultProviders;
        }
    }

    [Fact]
    public void The_game_data_promises_special_and_hero_cards_in_the_magical_chests()
    {
        // Without promises in the table the rows above would never show.
        var (special, hero) = ChestLooks.Guarantees(InformationAsset.Instance.GetChestArenaEntry(ChestType.SuperMagical, 0));
        Assert.True(special > 0 && hero > 0);
        // A row without a guarantee entry counts as promising nothing and gives zeros, not an
        // error.
        Assert.Equal((0, 0), ChestLooks.Guarantees(JSONObject.Parse("{\"gold\":3}")));
    }
}
