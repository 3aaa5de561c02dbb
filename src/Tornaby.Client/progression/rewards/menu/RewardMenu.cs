using System.Collections;
using Tornaby.Client.Chests;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus;
using Tornaby.Client.Menus.Pages;
using Tornaby.Client.Models;
using Tornaby.Engine;

namespace Tornaby.Client.Rewards;

/// <summary>
/// The rewards menu: one reward document at a time, a card per entry. Each tap claims its entry (gold and
/// gems fly to the top bar, a chest opens on the card page, a hero or skin is given) and tells the server;
/// when every entry is claimed the document is done and the next one follows, or the menu goes back.
/// </summary>
public sealed class RewardMenu : Behaviour
{
    public const int MaxCards = 6;
    public const float DelayBetweenAppear = 0.2f;
    public const float ChestMenuDelay = 1.2f;
    public const float HeroMenuDelay = 2f;
    public const float rewardParticleDelay = 1f;
    public const float FinishDelay = 2f;

    private readonly List<RewardCard> cards = [];
    private float finishLeft = -1f;
    private float finishedFor;

    public RewardData? m_Data { get; private set; }

    public MenuState backState { get; private set; } = MenuState.Main;

    public Action? callback { get; private set; }

    public string? lastClaimedReward { get; private set; }

    public bool inAnotherMenu { get; private set; }

    public bool invokeCheckFinish => finishLeft >= 0;

    public bool isClicked { get; private set; }

    public Text m_TitleText { get; set; } = null!;

    public Text m_DescText { get; set; } = null!;

    public SceneObject m_Container { get; set; } = null!;

    public IReadOnlyList<RewardCard> Cards => cards;

    public void AddCard(RewardCard card) => cards.Add(card);

    public void SetData(RewardData rewardData, MenuState back, Action? cb)
    {
        (m_Data, backState, callback, lastClaimedReward, finishLeft, inAnotherMenu) = (rewardData, back, cb, null, -1f, false);
        var entries = rewardData.entries ?? [];
        for (var i = 0; i < cards.Count; i++)
        {
            cards[i].Object.SetActive(i < entries.Length);
            if (i < entries.Length)
            {
                cards[i].SetData(entries[i]);
                cards[i].PlayAppearAnimation(i * DelayBetweenAppear);
            }
        }

        m_TitleText.Value = Constants.FormatString(TC.GetRewardTitle(rewardData.reason));
        m_DescText.Value = Description(rewardData);
    }

    /// <summary>A tap on a card claims its entry, unless it is claimed or another screen is in front.</summary>
    public void OnRewardClick(int index)
    {
        if (m_Data?.entries is not { } entries || index >= entries.Length || entries[index].claimed || inAnotherMenu)
        {
            return;
        }

        StartRoutine(Claim(index, entries[index]));
    }

    /// <summary>Finishes at once after another screen, else two seconds on (or at the next press).</summary>
    public void CheckFinish(bool afterAnotherMenu)
    {
        if (m_Data?.entries is not { } entries || Array.Exists(entries, e => !e.claimed))
        {
            return;
        }

        if (afterAnotherMenu)
        {
            OnFinished();
        }
        else
        {
            finishLeft = FinishDelay;
            finishedFor = 0f;
        }
    }

    public void OnFinished()
    {
        finishLeft = -1f;
        if (m_Data?.rewardId is not { } id || lastClaimedReward == id)
        {
            return;
        }

        PlayerProfile.ClaimReward(id);
        lastClaimedReward = id;
        if (PlayerProfile.GetTopUnclaimedReward() is { } next)
        {
            SetData(next, MenuState.Main, callback);
            return;
        }

        if (MenuManager.Instance is { } menu)
        {
            if (backState == MenuState.Main)
            {
                menu.GotoMainMenu();
            }
            else
            {
                menu.SetAnimTrigger(backState);
            }
        }

        var done = callback;
        callback = null;
        done?.Invoke();
    }

    protected override void Start()
    {
        if (MenuManager.Instance is { } menu)
        {
            menu.StateChanged += OnMenuState;
        }
    }

    protected override void OnDestroy()
    {
        if (MenuManager.Instance is { } menu)
        {
            menu.StateChanged -= OnMenuState;
        }
    }

    protected override void Update()
    {
        if (Input.PointerDown)
        {
            isClicked = true;
        }

        if (finishLeft < 0)
        {
            return;
        }

        finishLeft -= Time.DeltaTime;
        finishedFor += Time.DeltaTime;
        if (finishLeft < 0 || (Input.PointerDown && finishedFor > 0.1f))
        {
            OnFinished();
        }
    }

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
                CheckFinish(false);
                SendRewardWasClaimed(index);
                var waited = 0f;
                while (finishLeft >= 0 && waited < rewardParticleDelay)
                {
                    waited += Time.DeltaTime;
                    yield return null;
                }

                var at = card.Object.Rect.TransformPoint(System.Numerics.Vector2.Zero);
                if (entry.rewardType == RewardType.Gem)
                {
                    Constants.GemParticlePos = at;
                    PlayerProfile.gem += entry.amount;
                }
                else
                {
                    Constants.GoldParticlePos = at;
                    PlayerProfile.gold += entry.amount;
                }

                break;
            case RewardType.Chest:
                inAnotherMenu = true;
                yield return WaitOrPress(ChestMenuDelay);
                SendRewardWasClaimed(index);
                if (!ChestOpening.Open(entry.chestType, ChestGroups.Reward, 0))
                {
                    inAnotherMenu = false;
                    CheckFinish(false);
                }

                break;
            case RewardType.HeroCardAndSkin:
                inAnotherMenu = true;
                yield return WaitOrPress(HeroMenuDelay);
                GiveHero(entry);
                SendRewardWasClaimed(index);
                if (!(MenuPages.Has(MenuState.NewHero) && MenuManager.Instance is { } menu && ShowHero(menu, entry)))
                {
                    inAnotherMenu = false;
                    CheckFinish(false);
                }

                break;
            case RewardType.DailyGem:
                CheckFinish(false);
                SendRewardWasClaimed(index);
                if (PlayerProfile.dailyGem is not { } held || held.claimedDayCount >= held.durationInDay)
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

                yield return Wait.Seconds(1f);
                ExchangeForGold(inventory, result, index);
                break;
            default:
                CheckFinish(false);
                SendRewardWasClaimed(index);
                break;
        }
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

    private IEnumerator WaitOrPress(float seconds)
    {
        isClicked = false;
        var waited = 0f;
        while (waited < seconds && !isClicked)
        {
            waited += Time.DeltaTime;
            yield return null;
        }
    }

    // The hero's cards, and a skin unlocked, worn and shown on the deck.
    private static void GiveHero(RewardEntry entry)
    {
        var hero = (UnitName)(entry.heroId ?? 0);
        if ((entry.cardAmount ?? 0) >= 1)
        {
            PlayerProfile.AddCardToProfile(new Card(CardType.hero, hero, entry.cardAmount!.Value), -1, false);
        }

        if (!string.IsNullOrEmpty(entry.skinId))
        {
            PlayerProfile.UnlockSkin(entry.skinId, 0, "Gift", false);
            PlayerProfile.SetHeroSkinID(hero, entry.skinId);

            // The choice of skin is kept on the device only: kept at once, so a quit does not lose it.
            EncryptedPreferences.Default.Save();
        }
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

    // Back from a chest or hero screen: the entry that sent us there may have been the last.
    private void OnMenuState(MenuState state)
    {
        if (state == MenuState.Reward && inAnotherMenu)
        {
            inAnotherMenu = false;
            CheckFinish(true);
        }
    }

    private static bool CanOpenChest() => MenuManager.Instance is { isCollectingCards: false };

    private static string Description(RewardData data)
    {
        if (data.customText is not { Length: > 0 } texts)
        {
            return "";
        }

        var language = (int)Constants.language;
        var text = language < texts.Length ? texts[language] : null;
        text ??= (int)Constants.GetDefualtLanguage() < texts.Length ? texts[(int)Constants.GetDefualtLanguage()] : "";
        return Constants.FormatInputString(text ?? "");
    }
}
