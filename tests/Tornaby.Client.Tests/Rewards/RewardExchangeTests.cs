using Tornaby.Client.Menus;
using Tornaby.Client.Menus.Pages;
using Tornaby.Client.Progression;
using Tornaby.Client.Progression.Rewards;
using Tornaby.Client.Progression.Rewards.Menu;
using Tornaby.Client.Tests.MenuFrame;
using Tornaby.Client.Tests.Profile;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Tests.Rewards;

/// <summary>
/// A gift's tool with no room left: its card opens the box of its worth in gold, which keeps the back key; its one
/// button, which reads that worth, pays the gold and lets the page finish.
/// </summary>
[Collection("World")]
public sealed class RewardExchangeTests : IDisposable
{
    public RewardExchangeTests() => MenuPages.Register(MenuState.Reward, RewardMenuLayout.Build);

    public void Dispose()
    {
        MenuPages.Unregister(MenuState.Reward);
        PlayerProfile.ClearRewards();
    }

    [Fact]
    public void A_chest_key_with_no_room_is_taken_as_gold_by_the_boxs_button_where_the_back_key_is_kept()
    {
        using var profile = new ProfileScope();
        SignInWithFullChestKeys(profile);
        using var rig = new MenuRig();
        var gold = PlayerProfile.gold;
        var key = new RewardEntry { rewardType = RewardType.ChestKey, amount = 2 };
        PlayerProfile.unclaimedRewards = [new RewardData { rewardId = "gift.1", reason = RewardReason.Custom, entries = [key] }];
        rig.Menu.GoToRewardsMenu();
        rig.Step(30);
        World.FindFirst<RewardMenu>()!.OnRewardClick(0);
        rig.Step(400);

        var box = MenuPopups.MessageBox();
        Assert.True(box.isOpen && box.cantCancel);
        Frames.Press(Key.Escape);
        Frames.Press(Key.Escape);
        Assert.True(box.isOpen);

        // What a player taps, as the tools find it: the box's button, reading the gold; no "OK" shows on it.
        Assert.Null(Tornaby.Engine.Automation.ScreenQuery.FindVisible(Tornaby.Client.Kit.Texts.Get("KEY_DONE_OK")));
        var at = MenuAutomation.LayerTap();
        Assert.Equal(2, at.Length);
        Frames.ClickAt(new System.Numerics.Vector2(at[0], at[1]));
        rig.Step(400);

        Assert.False(box.isOpen);
        Assert.Equal((gold + 500, 5), (PlayerProfile.gold, PlayerProfile.inventory!.tools.ChestKey.itemCount));
        Assert.Equal(MenuState.Main, rig.Menu.GetMenuState());
        Assert.False(PlayerProfile.HasUnclaimedRewards);
    }

    // Every tool at 0 of 5, the chest keys at 5 of 5, each worth 250 gold when there is no room.
    private static void SignInWithFullChestKeys(ProfileScope scope)
    {
        var document = JSONObject.Parse(ProfileScope.Basic);
        var tools = JSONObject.CreateObject();
        foreach (var tool in Enum.GetValues<ToolType>())
        {
            var count = tool == ToolType.ChestKey ? 5 : 0;
            tools.AddField(tool.ToString(), JSONObject.CreateObject().AddField("toolType", (int)tool).AddField("itemCount", count).AddField("itemLimit", 5));
        }

        var configs = JSONObject.CreateObject().AddField("InventoryEnableXpThreshold", 0).AddField("ChestKeyGoldRate", 250);
        document.AddField("inventory", JSONObject.CreateObject().AddField("tools", tools).AddField("configs", configs));
        scope.SignIn(document.Print());
    }
}
