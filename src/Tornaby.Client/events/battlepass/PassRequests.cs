using Tornaby.Client.Analytics;
using Tornaby.Client.Clans.Chat;
using Tornaby.Client.Core.Connection;
using Tornaby.Client.Core.Link;
using Tornaby.Client.Core.Storage;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus;
using Tornaby.Client.Progression;
using Tornaby.Client.Progression.Rewards;
using Tornaby.Client.Screens;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Wire;

namespace Tornaby.Client;

/// <summary>
/// The pass's requests besides the claims: the gem skip, the ticket, the next season, the gold bank of an ended
/// season, the history and its rewards, and a clan mate's gift. Each applies what the server answers.
/// </summary>
public static class PassRequests
{
    /// <summary>The history's last full answer, kept per account.</summary>
    public const string HistoryKey = "BattlePassHistory";

    /// <summary>Buys the next step's hats for gems; the answer's gems and season are taken as they stand.</summary>
    public static void Skip(MenuManager menu, Action<bool>? done = null)
    {
        var cost = BattlePass.config?.skipGemCost ?? 0;
        if (PlayerProfile.gem < cost)
        {
            menu.ShowPopupForShop(cost);
            done?.Invoke(false);
            return;
        }

        if (menu.Link is not { } link || PlayerProfile.Pass.Busy)
        {
            done?.Invoke(false);
            return;
        }

        PlayerProfile.Pass.Busy = true;
        AnalyticsReporter.NewResourceEvent(FlowType.Sink, "Gem", cost, "Purchase", "SkipStep", source: "BattlePass_Skip");
        link.Emit(Events.SkipBattlePassLevel, JSONObject.CreateObject(), answer =>
        {
            PlayerProfile.Pass.Busy = false;
            PassState.ApplyAnswer(answer);
            PlayerProfile.SetBattlePassGainedHat();
            var ok = answer.GetBool("ok");
            if (!ok)
            {
                menu.Toast(Texts.Get("KEY_BATTLEPASS_CLAIM_REFUSED"), Constants.redColor);
            }

            done?.Invoke(ok);
        });
    }

    /// <summary>
    /// Spends a pass ticket on this season's pass: the one way a ticket activates it, for the panel, the inventory
    /// and the shop's card. One activation waits at a time, until its answer or its time-out.
    /// </summary>
    public static void ActivateWithTicket(MenuManager menu)
    {
        if (menu.Link is not { } link || PlayerProfile.Pass.TicketBlocked || !BattlePass.CanClick())
        {
            return;
        }

        PlayerProfile.Pass.TicketSent();
        link.Emit(Events.ActivateBattlePassWithTicket, JSONObject.CreateObject());
    }

    /// <summary>The push that answers an activation.</summary>
    public static void OnActivateBattlePassResponse(MenuManager menu, JSONObject? data)
    {
        PlayerProfile.Pass.TicketAnswered();
        if (!WirePayload.Read<PassActivated>(data).Activated || PlayerProfile.battlePass is null)
        {
            menu.Toast(Texts.Get("KEY_PURCHASE_FAILED"), Constants.redColor);
            return;
        }

        // Opened by a ticket, the pass is celebrated as a bought one is.
        PlayerProfile.SetBattlePassActive(true);
        menu.OnBattlePassBoughtAnim();
        PlayerProfile.inventory?.ConsumeItemsFromInventory(ToolType.CorvelPassTicket, 1);
    }

    /// <summary>Asks for the season after the one that ended; its answer replaces the configuration and the season.</summary>
    public static void GetNewBattlePass(IServerLink? link)
    {
        link?.Emit(Events.GetNewBattlePass, JSONObject.CreateObject(), answer =>
        {
            InformationAsset.Instance.SetNewBattlePassConfig(answer);
            PlayerProfile.SetNewBattlePass(answer);
        });
    }

    /// <summary>Collects an ended season's bank; a refusal adds nothing and still lets the screens look again.</summary>
    public static void ClaimBankGold(MenuManager menu, BattlePassClaimableGoldBank bank, System.Numerics.Vector2 goldPos)
    {
        Constants.GoldParticlePos = goldPos;
        menu.Link?.Emit(Events.ClaimBattlePassBankGoldReward, WirePayload.Of(new PassSeasonRequest(bank.battlePassId ?? "")), answer =>
        {
            if (!menu.Exists())
            {
                return;
            }

            if (!answer.GetBool("ok"))
            {
                PlayerProfile.ClaimBattlePassGoldBank(0);
                return;
            }

            bank.claimed = true;
            PlayerProfile.ClaimBattlePassGoldBank(bank.goldAmount);
            GameAnalytics.NewDesignEvent(
                $"BattlepassV2:Bank:BankRewardClaimed:{bank.battlePassId}:{(bank.goldAmount >= bank.maxGoldCapacity ? "True" : "False")}", bank.goldAmount);
        });
    }

    /// <summary>The history: the kept copy when the server says it is still current, else the new one, kept in its place.</summary>
    public static void GetHistory(IServerLink? link)
    {
        var cache = BattlePassHistory.FromJson(SaveSystem.GetString(HistoryKey, ""));
        link?.Emit(Events.GetBattlePassHistory, WirePayload.Of(new PassHistoryRequest(cache?.hash ?? "none")), answer =>
        {
            var hash = answer["hash"] is { IsString: true } h ? h.AsString : "none";
            if (hash is "same" or "none")
            {
                PlayerProfile.SetBattlePassHistory(cache);
                return;
            }

            var text = answer.Print();
            SaveSystem.SetString(HistoryKey, text);
            PlayerProfile.SetBattlePassHistory(BattlePassHistory.FromJson(text));
        });
    }

    /// <summary>Seconds between the rewards menu's end and the history's page coming back.</summary>
    public const float HistoryReturnDelay = 0.8f;

    /// <summary>
    /// An ended season's unclaimed rewards arrive as a reward document and show on the rewards menu, and its ability
    /// cards still owed then come one choice at a time; once the player has taken them the pass opens again on that
    /// season's page of the history.
    /// </summary>
    public static void ClaimHistoryRewards(MenuManager menu, string battlePassId)
    {
        menu.Link?.Emit(Events.ClaimBattlePassHistoryRewards, WirePayload.Of(new PassSeasonRequest(battlePassId)), answer =>
        {
            if (!answer.GetBool("ok") || !menu.Exists())
            {
                return;
            }

            var cards = PassHistoryCards.Owed(answer);
            void Back()
            {
                menu.OpenBattlePass();
                BattlePassPanel.Find()?.OpenHistoryDetailsAndStart(battlePassId);
            }

            if (answer["rewardCollection"] is not { IsArray: true, Count: > 0 } collection)
            {
                PassHistoryCards.Choose(menu, battlePassId, cards, Back);
                return;
            }

            for (var i = 0; i < collection.Count; i++)
            {
                if (RewardData.FromJson(collection[i]) is { rewardId: { } id } document && !PlayerProfile.unclaimedRewards.Exists(r => r.rewardId == id))
                {
                    PlayerProfile.unclaimedRewards.Add(document);
                }
            }

            menu.GoToRewardsMenu(MenuState.BattlePass, () => menu.After(HistoryReturnDelay, () => PassHistoryCards.Choose(menu, battlePassId, cards, Back)));
        });
    }

    /// <summary>A clan mate's gift; <paramref name="cb"/> hears whether the server paid it.</summary>
    public static void ClaimClanGift(MenuManager menu, BattlePassMessage message, Action<bool> cb) =>
        menu.Link?.Emit(Events.ClaimBattlePassClanReward, WirePayload.Of(new PassGiftRequest(message.msgID ?? "")), answer => cb(answer.GetBool("ok")));
}
