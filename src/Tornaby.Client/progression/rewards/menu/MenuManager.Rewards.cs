using Tornaby.Client.Core.Link;
using Tornaby.Client.League.Screens;
using Tornaby.Client.Menus.Popups;
using Tornaby.Client.Progression.Rewards;
using Tornaby.Client.Progression.Rewards.Menu;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Wire;

namespace Tornaby.Client.Menus;

/// <summary>The rewards menu's ways in: at the main menu's start, after the server's "setrewards", and after a code.</summary>
public sealed partial class MenuManager
{
    public void GoToRewardsMenu(MenuState backState = MenuState.Main, Action? callBack = null)
    {
        if (PlayerProfile.GetTopUnclaimedReward() is not { } top || activeMenuObjects?.Activate(MenuState.Reward) != true)
        {
            return;
        }

        World.FindFirst<RewardMenu>(includeInactive: true)?.SetData(top, backState, callBack);
        Show(MenuState.Reward);
    }

    /// <summary>New documents the server granted while the player is here: they join the list and the menu opens.</summary>
    public void ReceiveRewards(params RewardData?[] documents)
    {
        foreach (var document in documents)
        {
            if (document?.rewardId is { } id && !PlayerProfile.unclaimedRewards.Exists(r => r.rewardId == id))
            {
                PlayerProfile.unclaimedRewards.Add(document);
            }
        }

        if (menuAnimState != MenuState.Reward)
        {
            // The pop-up the code was typed in makes way for the rewards.
            World.FindAll<PopupMenuBase>().FindAll(static p => p.IsOpen()).ForEach(static p => p.CloseMenu());
            GoToRewardsMenuForce();
        }
    }

    /// <summary>Tells the server an entry was claimed; documents the client built itself are not the server's.</summary>
    public static void SendRewardWasClaimed(string rewardId, int entryIndex)
    {
        if (rewardId is "BattlePassReward" or "EventLeagueShop" || SocketIOComponent.Instance is not { } link)
        {
            return;
        }

        link.Emit(Events.RewardClaimed, WirePayload.Of(new RewardClaim(rewardId, entryIndex)));
    }

    private void OnSetRewards(JSONObject? data)
    {
        if (data?["rewardCollection"] is { IsArray: true } collection)
        {
            var documents = new List<RewardData?>();
            for (var i = 0; i < collection.Count; i++)
            {
                documents.Add(RewardData.FromJson(collection[i]));
            }

            // The league's prize among them: the league closes, and the rewards menu, which leads back to the main page, takes its place.
            EventLeagueManager.Current?.CloseEventLeaguePanel(false);
            ReceiveRewards([.. documents]);
        }
    }
}
