using Tornaby.Client.Core.Link;
using Tornaby.Client.GameData;
using Tornaby.Client.GameData.Profile;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.League.Screens;
using Tornaby.Client.Menus;
using Tornaby.Client.Menus.Pages;
using Tornaby.Client.Progression;
using Tornaby.Client.Progression.Cards;
using Tornaby.Client.Progression.Chests;
using Tornaby.Client.Progression.Chests.Screens;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Wire;

namespace Tornaby.Client.League.Shopping;

/// <summary>
/// A league shop item from its confirmed card to the screen that presents it: gold and gems at once, a chest on
/// the card page, a random card through the card choice among the player's heroes, a named hero's cards on the
/// new-hero screen or as cards, a skin on the new-skin page, daily gems, the four timed boosts and inventory tools in the
/// rewards menu (tools without room offered first for their gold) from the server's reward document. The server decides and prices: what it gave is applied from its answer, and a
/// refusal shows a line and changes nothing.
/// </summary>
public static class LeagueShopClaims
{
    /// <summary>A claim on its way; another tap sends nothing until it is answered.</summary>
    public static bool Busy => PlayerProfile.League.ClaimBusy;

    public static void Start(int index, bool isPremium, Action hideShop, Action showShop)
    {
        if (MenuManager.Instance is not { } menu || InformationAsset.Instance.eventLeagueConfig?.ShopItem(index, isPremium) is not { } item)
        {
            return;
        }

        switch (item.type)
        {
            case EventReward.Gold or EventReward.Gem:
                Send(menu, index, isPremium, null, _ => Done(index, isPremium));
                break;
            case EventReward.Chest:
                hideShop();
                Send(menu, index, isPremium, null, _ => Done(index, isPremium), refused: showShop);
                // The card page asks the server for the chest the claim opened; its cards come once, from that answer.
                if (!ChestOpening.Open(item.chestType, ChestGroups.EventLeague, 0))
                {
                    showShop();
                    return;
                }

                CardsCollectManager.LeftOnce(() =>
                {
                    menu.GotoEmptyWithoutUpFrame();
                    menu.StartRoutine(menu.DoWithDelay(0.5f, showShop));
                });
                break;
            case EventReward.HeroCard or EventReward.Ab1Card or EventReward.Ab2Card or EventReward.Ab3Card when item.isRandom:
                hideShop();
                Choose(menu, item, index, isPremium, showShop);
                break;
            case EventReward.HeroCard or EventReward.NewHero when !PlayerProfile.IsHeroCollected(item.heroId, false):
                hideShop();
                Send(menu, index, isPremium, null, _ =>
                {
                    PlayerProfile.AddCardToProfile(new Card(CardType.hero, item.heroId, Math.Max(1, item.amount)), -1, false);
                    menu.GotoNewHeroMenu(item.heroId, MenuState.EventLeagueShop, () =>
                    {
                        Done(index, isPremium);
                        menu.GotoEmptyWithoutUpFrame();
                        showShop();
                    });
                }, refused: showShop);
                break;
            case EventReward.HeroCard or EventReward.Ab1Card or EventReward.Ab2Card or EventReward.Ab3Card:
                Send(menu, index, isPremium, null, _ =>
                {
                    PlayerProfile.AddCardToProfile(new Card(CardOf(item.type), item.heroId, item.amount), -1, false);
                    Done(index, isPremium);
                });
                break;
            case EventReward.Skin or EventReward.ExclusiveSkin:
                hideShop();
                Send(menu, index, isPremium, null, _ => NewSkin(menu, item, () =>
                {
                    Done(index, isPremium);
                    menu.GotoEmptyWithoutUpFrame();
                    showShop();
                }), refused: showShop);
                break;
            case var carried when LeagueRewardLooks.Tool(carried) is { } tool && PlayerProfile.inventory?.TryToAddItemsToInventory(tool, item.amount) is { numOfAddedGolds: > 0 } full:
                // No room for the tools: their gold is offered first, and a cancel leaves the item, the currency and the inventory.
                ExchangeForGold(full, () => Carried(menu, index, isPremium, hideShop, showShop));
                break;
            case var carried when LeagueRewardLooks.Tool(carried) is not null || carried is EventReward.DailyGem or EventReward.QuestBoost or EventReward.ChestBoost or EventReward.HatRush or EventReward.GoldRush:
                Carried(menu, index, isPremium, hideShop, showShop);
                break;
            default:
                // Kinds the server does not deliver are not sold: it refuses them, and the refusal says so.
                Send(menu, index, isPremium, null, _ => Done(index, isPremium));
                break;
        }
    }

    // An item the server pays as a reward document, which the rewards menu shows and claims.
    private static void Carried(MenuManager menu, int index, bool isPremium, Action hideShop, Action showShop)
    {
        hideShop();
        Send(menu, index, isPremium, null, answer => Rewards(menu, answer, () =>
        {
            Done(index, isPremium);
            menu.StartRoutine(menu.DoWithDelay(0.5f, showShop));
        }), refused: showShop);
    }

    /// <summary>The box that offers a full inventory's tools for their gold: the gold on its main button, and a cancel.</summary>
    public static void ExchangeForGold(InventoryItemAddResult result, Action accepted)
    {
        var name = Texts.Raw(InventoryItems.GetToolNameKey(result.toolType));
        MenuPopups.MessageBox().ShowMessage(
            Texts.Format("KEY_ITEM_TO_GOLD_EXCHANGE_TITLE", name),
            Texts.Get("KEY_ITEM_TO_GOLD_EXCHANGE_TEXT"),
            Texts.Format("KEY_ITEMGEM_EXCHANGE_BUTTON", result.numOfAddedGolds.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            "",
            false,
            IconKind.Coin,
            null,
            accepted,
            secButtonCB: () => { },
            secButtonInfo: Texts.Get("KEY_CANCEL"),
            secButtonRed: true);
    }

    // The skin the server added: the device's copy gets it, its owned hero wears it, and the new-skin page shows it.
    private static void NewSkin(MenuManager menu, EventLeagueRewardModel item, Action done)
    {
        if (Progression.Skins.SkinManager.GetSKinInfo(item.skinId) is not { } skin)
        {
            done();
            return;
        }

        PlayerProfile.UnlockSkin(skin.skinID, 0, "EventLeagueShop", false);
        PlayerProfile.SetHeroSkinID((UnitName)skin.heroID, skin.skinID);
        menu.GotoNewSkinMenu(skin, MenuState.EventLeagueShop, done, MenuState.NewHero);
    }

    // The reward document the server granted for the item: the rewards menu shows it first and claims its entry,
    // then the player's other unclaimed rewards wait again where they were.
    private static void Rewards(MenuManager menu, JSONObject answer, Action done)
    {
        if (answer["rewardCollection"] is not { IsArray: true } list || list.Count == 0 || Progression.Rewards.RewardData.FromJson(list[0]) is not { } document)
        {
            done();
            return;
        }

        var others = PlayerProfile.unclaimedRewards.FindAll(reward => reward.rewardId != document.rewardId);
        PlayerProfile.SetRewards([document]);
        menu.GoToRewardsMenu(MenuState.EventLeagueShop, () =>
        {
            PlayerProfile.unclaimedRewards.AddRange(others.FindAll(reward => !PlayerProfile.unclaimedRewards.Contains(reward)));
            done();
        });
    }

    /// <summary>The candidates of a random card item: two of the player's heroes, different, drawn for the choice.</summary>
    public static TrophyRoadRewadItem Candidates(EventLeagueRewardModel item, Random? random = null)
    {
        var road = new TrophyRoadRewadItem
        {
            itemType = item.type switch
            {
                EventReward.Ab1Card => TrophyRoadItemType.Ab1Card,
                EventReward.Ab2Card => TrophyRoadItemType.Ab2Card,
                EventReward.Ab3Card => TrophyRoadItemType.Ab3Card,
                _ => TrophyRoadItemType.HeroCard,
            },
            amount = item.amount,
            cards = [new TrophyRoadRewardCard { isRandom = true }, new TrophyRoadRewardCard { isRandom = true }],
        };
        return MenuManager.FillTrophyRoadRewadItemCard(road, random);
    }

    // The pick is the claim: the server checks the hero is the player's; a refusal goes back to the shop.
    private static void Choose(MenuManager menu, EventLeagueRewardModel item, int index, bool isPremium, Action showShop)
    {
        menu.activeMenuObjects?.Activate(MenuState.TropyRoadRewardCard);
        var screen = World.FindFirst<TrophyRoadCardRewardMenu>(includeInactive: true);
        if (screen is null)
        {
            showShop();
            return;
        }

        var back = () =>
        {
            menu.GotoEmptyWithoutUpFrame();
            showShop();
        };
        screen.Init(
            Candidates(item),
            TrophyRoadCardRewardMenu.RewardSource.EventLeague,
            hero => Send(menu, index, isPremium, hero, _ => PlayerProfile.AddCardToProfile(new Card(CardOf(item.type), hero, item.amount), -1, false), refused: () =>
            {
                screen.Abandon();
                back();
            }),
            () =>
            {
                Done(index, isPremium);
                back();
            });
        menu.SetAnimTrigger(MenuState.TropyRoadRewardCard);
    }

    private static CardType CardOf(EventReward kind) => kind switch
    {
        EventReward.Ab1Card => CardType.ab1,
        EventReward.Ab2Card => CardType.ab2,
        EventReward.Ab3Card => CardType.ab3,
        _ => CardType.hero,
    };

    private static void Send(MenuManager menu, int index, bool isPremium, UnitName? hero, Action<JSONObject> accepted, Action? refused = null)
    {
        if (menu.Link is not { } link || Busy)
        {
            refused?.Invoke();
            return;
        }

        var state = PlayerProfile.League;
        state.ClaimBusy = true;
        link.Emit(Events.ClaimEventLeagueShopReward, WirePayload.Of(new ClaimLeagueShopRequest(index, isPremium, hero is { } h ? (int)h : null)), answer =>
        {
            state.ClaimBusy = false;
            if (!ReferenceEquals(state, PlayerProfile.League))
            {
                return;
            }

            if (!LeagueShopAnswers.Ok(answer))
            {
                refused?.Invoke();
                menu.Toast(Texts.Get("EVENT_SHOP_REFUSED"), Constants.redColor);
                return;
            }

            LeagueShopAnswers.Claimed(answer, index, isPremium);
            accepted(answer);
        });
    }

    private static void Done(int index, bool isPremium) => PlayerProfile.OnEventLeagueShopRewardClaimed(index, isPremium);
}
