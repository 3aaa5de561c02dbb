using System.Collections;
using Tornaby.Client.Analytics;
using Tornaby.Client.GameData;
using Tornaby.Client.GameData.Profile;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Menus;
using Tornaby.Client.Menus.Pages;
using Tornaby.Client.Progression.Chests;
using Tornaby.Client.Progression.Chests.Screens;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Engine.Storage;

namespace Tornaby.Client.Progression.Rewards.Menu;

/// <summary>
/// Claiming one reward: its card turns, the player's state takes it (a hero, a chest, an item or its worth in gold) and the server is told.
/// </summary>
public sealed partial class RewardMenu
{
    private IEnumerator Claim(int index, RewardEntry entry)
    {
        var card = cards[index];
        if (entry.rewardType == RewardType.Chest && !CanOpenChest())
        {
            yield break;
        }

        entry.claimed = true;
        card.SetClaimed();
        switch (entry.rewardType)
        {
            case RewardType.Gem or RewardType.Gold:
                ReportGain(entry);
                CheckFinish(false);
                SendRewardWasClaimed(index);
                unpaid.Add(entry);
                var waited = 0f;
                while (finishLeft >= 0 && waited < rewardParticleDelay)
                {
                    waited += Time.DeltaTime;
                    yield return null;
                }

                Pay(entry, card.Object.Rect.TransformPoint(System.Numerics.Vector2.Zero));
                break;
            case RewardType.Chest:
                inAnotherMenu = true;
                waiting = entry;
                yield return WaitOrPress(ChestMenuDelay);
                waiting = null;
                if (IsPaid())
                {
                    // The chest's own reports then count its gold as bought.
                    PlayerProfile.buyingChest = true;
                }

                SendRewardWasClaimed(index);
                if (!ChestOpening.Open(entry.chestType, ChestGroups.Reward, 0))
                {
                    PlayerProfile.buyingChest = false;
                    inAnotherMenu = false;
                    CheckFinish(false);
                }

                break;
            case RewardType.HeroCardAndSkin:
                inAnotherMenu = true;
                waiting = entry;
                yield return WaitOrPress(HeroMenuDelay);
                waiting = null;
                GiveHero(entry, m_Data?.reason == RewardReason.Custom ? "Gift" : "PersonalOffer");
                SendRewardWasClaimed(index);
                ReportHeroCards(entry);
                if (!(MenuPages.Has(MenuState.NewHero) && MenuManager.Instance is { } menu && ShowHero(menu, entry)))
                {
                    inAnotherMenu = false;
                    CheckFinish(false);
                }

                break;
            case RewardType.DailyGem:
                CheckFinish(false);
                SendRewardWasClaimed(index);
                if (!DailyGemRunning())
                {
                    var gem = JSONObject.CreateObject().AddField("startTime", 0).AddField("durationInDay", entry.durationInDay).AddField("gemAmount", entry.amount);
                    gem = entry.isTimeLimited ? gem.AddField("lastClaimTime", 0).AddField("type", 1) : gem.AddField("claimedDayCount", 0);
                    PlayerProfile.SetDailyGem(gem.Print());
                }

                break;
            case var tools when RewardData.CheckRewardTypeIsUSP(tools) && InventoryItems.GetToolTypeByRewardType(tools) is { } tool && PlayerProfile.inventory is { } inventory:
                var result = inventory.TryToAddItemsToInventory(tool, entry.amount, entry.bypassLimit);
                if (result.numOfAddedGolds < 1 || m_Data?.rewardId is "BattlePassReward" or "EventLeagueShop")
                {
                    inventory.AddItemsToInventory(result);
                    CheckFinish(false);
                    SendRewardWasClaimed(index);
                    break;
                }

                waiting = entry;
                yield return Wait.Seconds(1f);
                waiting = null;
                ExchangeForGold(inventory, result, index);
                break;
            default:
                CheckFinish(false);
                SendRewardWasClaimed(index);
                break;
        }
    }

    // The gems or gold fly in from the card; an entry is paid once, by its routine or by the page going first.
    private void Pay(RewardEntry entry, System.Numerics.Vector2? at)
    {
        if (!unpaid.Remove(entry))
        {
            return;
        }

        if (entry.rewardType == RewardType.Gem)
        {
            Constants.GemParticlePos = at ?? Constants.GemParticlePos;
            PlayerProfile.gem += entry.amount;
        }
        else
        {
            Constants.GoldParticlePos = at ?? Constants.GoldParticlePos;
            PlayerProfile.gold += entry.amount;
        }
    }

    /// <summary>What the resource reports call the gains of a reward of this reason.</summary>
    public static string RewardReasonToItemType(RewardReason reason) => reason switch
    {
        RewardReason.Referral or RewardReason.Introduced => "ReferralReward",
        RewardReason.War => "Clan",
        _ => reason.ToString(),
    };

    /// <summary>The item id of those reports: "Reward", and for a referral which side of it.</summary>
    public static string RewardReasonToItemId(RewardReason reason) => "Reward" + reason switch
    {
        RewardReason.Referral => ".Refer",
        RewardReason.Introduced => ".Introduce",
        _ => "",
    };

    private bool IsPaid() => m_Data?.reason is RewardReason.IAP or RewardReason.Purchase;

    // Gems and gold given by a reward are reported as gained, a paid reward's as bought.
    private void ReportGain(RewardEntry entry)
    {
        var reason = m_Data?.reason ?? RewardReason.Custom;
        var paid = IsPaid();
        AnalyticsReporter.NewResourceEvent(FlowType.Source, entry.rewardType == RewardType.Gem ? "Gem" : "Gold", entry.amount,
            RewardReasonToItemType(reason), RewardReasonToItemId(reason), source: paid ? "IAP_Offer" : "Free_Gift", sourceGeneral: paid ? "IAP" : "Free");
    }

    // A full inventory takes the tools as gold: the box says how much, with the gold icon, and cannot be refused.
    private void ExchangeForGold(Inventory inventory, InventoryItemAddResult result, int index)
    {
        var name = Texts.Raw(InventoryItems.GetToolNameKey(result.toolType));
        MenuPopups.MessageBox().ShowMessage(
            Texts.Format("KEY_ITEM_TO_GOLD_EXCHANGE_TITLE", name),
            Texts.Get("KEY_ITEM_TO_GOLD_EXCHANGE_TEXT"),
            "",
            Texts.Format("KEY_ITEMGEM_EXCHANGE_BUTTON", result.numOfAddedGolds.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            false,
            IconKind.Coin,
            null,
            () =>
            {
                inventory.AddItemsToInventory(result);
                CheckFinish(false);
                SendRewardWasClaimed(index);
            },
            cantCancel: true);
    }

    // The hero's cards, and a skin unlocked (a gift, or part of an offer), worn and shown on the deck; a skin already
    // owned comes as the skin fragments of its grade, by the table the server sent.
    private static void GiveHero(RewardEntry entry, string location)
    {
        var hero = (UnitName)(entry.heroId ?? 0);
        if ((entry.cardAmount ?? 0) >= 1)
        {
            PlayerProfile.AddCardToProfile(new Card(CardType.hero, hero, entry.cardAmount!.Value), -1, false);
        }

        if (!string.IsNullOrEmpty(entry.skinId) && PlayerProfile.HasSkin(entry.skinId))
        {
            GiveDuplicateSkinFragments(entry.skinId);
        }
        else if (!string.IsNullOrEmpty(entry.skinId))
        {
            PlayerProfile.UnlockSkin(entry.skinId, 0, location, false);
            PlayerProfile.SetHeroSkinID(hero, entry.skinId);

            // The choice of skin is kept on the device only: kept at once, so a quit does not lose it.
            EncryptedPreferences.Default.Save();
        }
    }

    // The fragments arrive with a word of how many.
    private static void GiveDuplicateSkinFragments(string skinID)
    {
        if (Skins.SkinDuplicates.Pay(skinID) is var fragments and > 0)
        {
            MenuManager.Instance?.Toast(Texts.Format("KEY_SKIN_FRAGMENT_COUNT", Constants.FormatString(fragments.ToString(System.Globalization.CultureInfo.InvariantCulture))), Constants.whiteColor);
        }
    }

    // Hero cards given with a hero or a skin count as cards bought with an offer, with the hero's new balance.
    private static void ReportHeroCards(RewardEntry entry)
    {
        if (entry.cardAmount is not ({ } amount and >= 1))
        {
            return;
        }

        var hero = (UnitName)(entry.heroId ?? 0);
        AnalyticsReporter.NewResourceEvent(FlowType.Source, "Card", amount, "IAP", "hero." + hero, source: "Offer", hero: hero.ToString(), type: "hero",
            cardLevel: 1, card_Count: PlayerProfile.GetCardBallance(hero, CardType.hero));
    }

    // A skin shows on the new-skin screen under its own name; a skin the catalogue does not know shows its hero.
    private bool ShowHero(MenuManager menu, RewardEntry entry)
    {
        if (Skins.SkinManager.GetSKinInfo(entry.skinId) is { } skin)
        {
            menu.GotoNewSkinMenu(skin, MenuState.Reward, null, MenuState.NewHero);
        }
        else
        {
            menu.GotoNewHeroMenu((UnitName)(entry.heroId ?? 0), MenuState.Reward);
        }

        return menu.GetMenuState() == MenuState.NewHero;
    }

    private void SendRewardWasClaimed(int index)
    {
        if (m_Data?.rewardId is { } id)
        {
            MenuManager.SendRewardWasClaimed(id, index);
        }
    }
}
