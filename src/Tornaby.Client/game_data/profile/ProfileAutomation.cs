using Tornaby.Client.Core.Link;
using Tornaby.Client.Core.Packs;
using Tornaby.Client.Progression.Chests;
using Tornaby.Client.Shop;
using Tornaby.Wire;

namespace Tornaby.Client.GameData.Profile;

/// <summary>What a test driver reads of the player state from outside the client's load context: plain JSON text.</summary>
public static class ProfileAutomation
{
    /// <summary>The player state in the shape of the sign-in profile (see <see cref="PlayerProfile.ToProfileDocument"/>).</summary>
    public static string ProfileDocument() => PlayerProfile.ToProfileDocument().Print();

    /// <summary>The signed-in player's name, or his public id before he chose one.</summary>
    public static string PlayerName() => PlayerProfile.playerName.Length > 0 ? PlayerProfile.playerName : PlayerProfile.HID;

    /// <summary>Whether the last battle's reward still waits for the menu to add it to the profile.</summary>
    public static bool BattleRewardPending() => PlayerProfile.battleReward.hasValue;

    /// <summary>Whether a sign-in profile has been applied yet.</summary>
    public static bool IsProfileSet() => PlayerProfile.isPlayerProfileSet;

    /// <summary>Whether a finished battle's reward is still held back, not yet added to the profile by the main page.</summary>
    public static bool HasBattleReward() => PlayerProfile.HasBattleReward();

    /// <summary>The account id the client signed in with.</summary>
    public static string Hid() => PlayerProfile.HID;

    /// <summary>The player's arena, counted from 0.</summary>
    public static int Arena() => PlayerProfile.arena;

    /// <summary>The gem prices of the shop's chests, in shop order, as "60,180,…".</summary>
    public static string ShopChestCosts() => string.Join(',', PlayerProfile.shopChests.Select(chest => chest.cost.ToString(System.Globalization.CultureInfo.InvariantCulture)));

    /// <summary>Whether the link to the server is up (it drops when the server goes away).</summary>
    public static bool IsLinkOpen() => SocketIOComponent.Instance is { IsConnected: true };

    /// <summary>Requests on the current link still waiting for the server's answer.</summary>
    public static int AnswersAwaited() => SocketIOComponent.Instance?.AnswersAwaited ?? 0;

    /// <summary>Chests whose cards a driver has opened and picked to the end.</summary>
    public static int ChestsOpened { get; private set; }

    // The player's operations with plain arguments, for a driver in another load context; each goes
    // through the same path as the screens, the server's request included.
    public static bool UpgradeCard(int cardType, int hero, bool withGems) => ProfileActions.UpgradeCard((CardType)cardType, (UnitName)hero, withGems);

    public static bool UnlockChest(int slot) => ProfileActions.UnlockChest(slot).hasValue;

    public static bool BuyGoldPack(int index) => ProfileActions.BuyGoldPack(index, out _);

    public static bool BuyDailyOffer(int index) => ProfileActions.BuyDailyOffer(index);

    public static bool BuyGemPack(int index) => StorePurchases.BuyGemPack(index);

    public static bool BuyShopBundlePack() => StorePurchases.BuyShopBundlePack();

    /// <summary>How many of the offered arena bundle's pop-up pictures are in the picture cache; −1 with no bundle on offer.</summary>
    public static int BundlePicturesCached() => PlayerProfile.shopBundlePack is not { } pack ? -1
        : new[] { pack.PopUpImageLink, pack.bgImageLinkL, pack.bgImageLinkR }.Count(link => LoadSpriteFromURL.Instance.IsImageDownloaded(Promo.RemotePicture.Resolve(link), false));

    public static bool IsEligibleForFirstGemPurchase() => PlayerProfile.isEligibleForFirstGemPurchase;

    /// <summary>The starter packs the shop offers and may still be bought, by id.</summary>
    public static string[] StarterPacksOnOffer() =>
        [.. (PlayerProfile.GetStarterPackOffers() ?? []).Where(offer => offer.IsAvailable).Select(offer => offer.offerID)];

    public static bool BuyStarterPack(string offerId) => StorePurchases.BuyStarterPack(offerId);

    public static bool BuySubscription(int type) => StorePurchases.BuySubscription((Shop.Subscription.SubscriptionType)type);

    public static bool IsSubscribed() => PlayerProfile.isSubscribed;

    /// <summary>Buys the season's pass for money while it is on sale; false otherwise.</summary>
    public static bool BuyBattlePass() => Shop.PassCard.PassCardPurchases.Buy(fromShop: false);

    /// <summary>Breaks the piggy bank for money when it may be broken now; false otherwise.</summary>
    public static bool BuyPiggyBank() =>
        PlayerProfile.piggyBank is { enabled: true } bank && bank.Level is { } level
        && bank.CurrentAmount >= level.minValue && bank.RemainingBuyCooldown == 0 && StorePurchases.BuyPiggyBank();

    /// <summary>Buys the shop's chest at an offer index and opens it, picking as <see cref="OpenChest"/> does.</summary>
    public static bool BuyShopChest(int index) => index >= 0 && index < PlayerProfile.shopChests.Count
        && Opening((int)PlayerProfile.shopChests[index].chestType, 0, () => ProfileActions.BuyShopChest(index));

    /// <summary>Claims the free road's reward at a trophy index, an ability card going to <paramref name="hero"/> (−1 for none).</summary>
    public static bool ClaimTrophyRoadReward(int trophyIndex, int hero)
    {
        if (InformationAsset.Instance.GetTrophyRoadRewadItem(trophyIndex, false) is not { } item)
        {
            return false;
        }

        // A hero's cards are added before the claim, as the road's own claim adds them.
        if (item.itemType == TrophyRoadItemType.HeroCard)
        {
            PlayerProfile.AddCardToProfile(new Card(CardType.hero, item.heroId, item.amount), -1, false);
        }

        ProfileActions.ClaimTrophyRoadReward(item, hero < 0 ? null : (UnitName)hero);
        return true;
    }

    /// <summary>What the free road's reward at a trophy index is (gold, gems, a card, a chest...); empty when there is none.</summary>
    public static string TrophyRoadRewardKind(int trophyIndex) =>
        InformationAsset.Instance.GetTrophyRoadRewadItem(trophyIndex, false)?.itemType.ToString() ?? "";

    /// <summary>
    /// Opens a chest and, once its cards arrive, reveals every pick, buys and reveals up to
    /// <paramref name="extraPicks"/> more and closes the opening, as the card screen does.
    /// </summary>
    public static bool OpenChest(int type, int group, int slot, int extraPicks) =>
        Opening(type, extraPicks, () => ProfileActions.OpenChest((ChestType)type, (ChestGroups)group, slot));

    private static bool Opening(int type, int extraPicks, Func<bool> start)
    {
        if (SocketIOComponent.Instance is not { } link)
        {
            return false;
        }

        void Received(SocketIOEvent e)
        {
            link.Off(Pushes.ChestCards, Received);
            var answer = e.data ?? Engine.Json.JSONObject.CreateObject();
            var dealt = answer["cards"] is { IsArray: true } dealtCards ? dealtCards.Count : 0;
            PlayerProfile.GetChestRewards(answer, (ChestType)type, (ChestType)type, out _, out _, out var picks, out var multiplier, out _, out _);
            for (var i = 0; i < picks; i++)
            {
                PlayerProfile.CollectChestCard((ChestType)type, false);
            }

            for (var bought = 0; bought < extraPicks && PlayerProfile.chestcards.Count > 0; bought++)
            {
                if (PlayerProfile.ExtraPickPrice((ChestType)type, multiplier, picks, bought, dealt) is > 0 and var price && ProfileActions.BuyExtraPick(price))
                {
                    PlayerProfile.CollectChestCard((ChestType)type, false);
                }
            }

            ProfileActions.ChestDone();
            ChestsOpened++;
        }

        link.On(Pushes.ChestCards, Received);
        if (!start())
        {
            link.Off(Pushes.ChestCards, Received);
            return false;
        }

        return true;
    }

    /// <summary>Round trips the server has answered; one asked after other requests answers after they have run.</summary>
    public static int Flushed { get; private set; }

    public static void Flush() => SocketIOComponent.Instance?.Emit(
        Events.GetTimeDif, WirePayload.Of(new TimeCheckRequest("0")), _ => Flushed++);
}
