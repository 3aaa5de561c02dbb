using Tornaby.Client.Menus;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Progression.Rewards.Menu;

/// <summary>What the journeys read of the rewards menu, and a staging for its picture.</summary>
public static class RewardAutomation
{
    public static int Unclaimed() => PlayerProfile.unclaimedRewards.Count;

    /// <summary>The id of the document the menu shows; empty without one.</summary>
    public static string Shown() => World.FindFirst<RewardMenu>(includeInactive: true)?.m_Data?.rewardId ?? "";

    /// <summary>For a picture: a reward document as the server sends it (the weekly boost event's), without telling it.</summary>
    public static void StageDocument(string document)
    {
        PlayerProfile.unclaimedRewards.Insert(0, RewardData.FromJson(JSONObject.Parse(document))!);
        MenuManager.Instance?.GoToRewardsMenu(MenuState.Main);
    }

    /// <summary>For a picture: a gift of a skin with hero cards, as the server would send it, without telling it.</summary>
    public static void StageSkinGift()
    {
        var gift = RewardData.FromJson(JSONObject.Parse("""
            {"rewardId":"picture-skin","reason":4,"entries":[{"rewardType":4,"heroId":1,"cardAmount":5,"skinId":"shahin_night"}]}
            """))!;
        PlayerProfile.unclaimedRewards.Insert(0, gift);
        MenuManager.Instance?.GoToRewardsMenu(MenuState.Main);
    }

    /// <summary>For a picture: a gift of gold, gems, a chest and a hero shown as the server would send it, without telling it.</summary>
    public static void StageGift()
    {
        var gift = RewardData.FromJson(JSONObject.Parse("""
            {"rewardId":"picture","reason":4,"entries":[
              {"rewardType":1,"amount":500},{"rewardType":0,"amount":40},
              {"rewardType":2,"chestType":4,"givenArena":0},{"rewardType":4,"heroId":5,"cardAmount":10,"skinId":""}]}
            """))!;
        PlayerProfile.unclaimedRewards.Insert(0, gift);
        MenuManager.Instance?.GoToRewardsMenu(MenuState.Main);
    }
}
