using Tornaby.Client.Menus;
using Tornaby.Client.Screens;
using Tornaby.Engine.Core;

namespace Tornaby.Client;

/// <summary>What the journeys and the pictures read of the pass and its screens, and the stagings pictures need.</summary>
public static class PassAutomation
{
    public static void Open() => MenuManager.Instance?.OpenBattlePass();

    /// <summary>The celebration of a pass bought or opened by a ticket, over the menu as it stands.</summary>
    public static void Celebrate() => MenuManager.Instance?.OnBattlePassBoughtAnim();

    public static bool IsOpen() => Screens.BattlePassPanel.Find() is { isOpen: true };

    public static bool HasSeason() => PlayerProfile.battlePass is not null;

    public static string SeasonId() => PlayerProfile.battlePass?.battlePassId ?? "";

    public static int Hats() => PlayerProfile.battlePass?.gainedHatCount ?? -1;

    public static int ExtraHats() => PlayerProfile.battlePass?.afterCompletionGainedHatCount ?? -1;

    public static int ReachedIndex() => PlayerProfile.battlePass?.ReachedIndex ?? -2;

    public static int LastAvailableIndex() => PlayerProfile.battlePass?.LastAvailableIndex ?? -2;

    public static bool HasPass() => PlayerProfile.battlePass?.hasBattlePass == true;

    public static int LastClaimed(bool normal) =>
        PlayerProfile.battlePass is { } pass ? normal ? pass.lastClaimedNormalRewardIndex : pass.lastClaimedBattlePassRewardIndex : -2;

    public static bool CanClaim() => BattlePassPanel.Find() is { CanClaim: true };

    public static string ButtonLook() => World.FindFirst<PassMainMenuButton>()?.Look ?? "";

    public static int HatsInFlight() => World.FindFirst<PassMainMenuButton>()?.HatsInFlight ?? 0;

    public static bool Busy() => PlayerProfile.Pass.Busy;

    public static int UnclaimedBanks() => Array.FindAll(PlayerProfile.claimableGoldBanks ?? [], static bank => !bank.claimed).Length;

    public static int HistorySeasons() => PlayerProfile.battlePassHistory?.battlePassHistoryItems?.Length ?? -1;

    public static string HistoryClaimable() =>
        string.Join(",", Array.ConvertAll(PlayerProfile.battlePassHistory?.battlePassHistoryItems ?? [], static s => s.hasClaimableRewards ? "1" : "0"));

    /// <summary>Brings a step into the middle of the road, so its cells can be pressed.</summary>
    public static void ShowStep(int index) => BattlePassPanel.Find()?.MoveToCenter(index);

    /// <summary>For pictures: the hats, and whether the pass is held, as a season in full swing has them.</summary>
    public static void StageHats(int hats, int extra, bool hasPass)
    {
        if (PlayerProfile.battlePass is { } pass)
        {
            (pass.gainedHatCount, pass.afterCompletionGainedHatCount, pass.hasBattlePass) = (hats, extra, hasPass);
            PlayerProfile.Pass.Shown(pass);
            PlayerProfile.SetBattlePassGainedHat();
        }
    }

    /// <summary>For pictures: the season <paramref name="days"/> days old.</summary>
    public static void StageDays(int days)
    {
        if (PlayerProfile.battlePass is { } pass)
        {
            pass.elapsedTime = (days * 86400) + 3600;
            pass.receivedTime = Clock.UtcNow;
            PlayerProfile.SetBattlePassGainedHat();
        }
    }

    /// <summary>For pictures: the claims as far as a step on each track.</summary>
    public static void StageClaims(int normal, int paid)
    {
        if (PlayerProfile.battlePass is { } pass)
        {
            (pass.lastClaimedNormalRewardIndex, pass.lastClaimedBattlePassRewardIndex) = (normal, paid);
            PlayerProfile.SetBattlePassGainedHat();
            BattlePassPanel.Find()?.Refresh();
        }
    }

    /// <summary>Claims the next free-track step when it pays gold or gems on the spot; false when there is none.</summary>
    public static bool ClaimNextFree()
    {
        if (PlayerProfile.battlePass is not { } pass || BattlePass.config is not { } config || MenuManager.Instance is not { } menu
            || pass.NextNormalClaimableRewardIndex < 0 || PlayerProfile.Pass.Busy || !BattlePass.CanClick())
        {
            return false;
        }

        var step = config.rewards[pass.NextNormalClaimableRewardIndex];
        if (step.normalReward.itemType is not (GameData.TrophyRoadItemType.Gold or GameData.TrophyRoadItemType.Gem))
        {
            return false;
        }

        menu.StartClaimBattlePassReward(step, true);
        return true;
    }

    /// <summary>For journeys: a claim of an ended season's card step sent as a forged device would, past every screen.</summary>
    public static void ClaimHistoryCardAgain(string battlePassId, int index, bool normal, int hero)
    {
        historyCardAnswer = "";
        MenuManager.Instance?.Link?.Emit(
            Tornaby.Wire.Events.ClaimBattlePassHistoryCard,
            Core.Link.WirePayload.Of(new Tornaby.Wire.PassHistoryCardRequest(battlePassId, index, normal, hero)),
            answer => historyCardAnswer = answer.GetBool("ok") ? "paid" : "refused");
    }

    /// <summary>
    /// For the kill player: the first card step an ended season owes, asked of the history and claimed for one of the
    /// heroes the choice would offer, without its screens; see <see cref="PastCard"/>.
    /// </summary>
    public static void ClaimPastCard(int pick)
    {
        if (MenuManager.Instance is not { } menu || menu.Link is not { } link)
        {
            pastCard = "none";
            return;
        }

        pastCard = "busy";
        link.Emit(Tornaby.Wire.Events.GetBattlePassHistory, Core.Link.WirePayload.Of(new Tornaby.Wire.PassHistoryRequest("none")), history =>
        {
            var seasons = BattlePassHistory.FromJson(history.Print())?.battlePassHistoryItems ?? [];
            if (Array.Find(seasons, static season => season.hasClaimableRewards)?.battlePassId is not { } id)
            {
                pastCard = "none";
                return;
            }

            link.Emit(Tornaby.Wire.Events.ClaimBattlePassHistoryRewards, Core.Link.WirePayload.Of(new Tornaby.Wire.PassSeasonRequest(id)), answer =>
            {
                if (PassHistoryCards.Owed(answer) is not [var (item, normal), ..])
                {
                    pastCard = "none";
                    return;
                }

                var cards = PassClaims.FillBattlePassRewadItemCard(item, normal).Reward(normal).cards;
                var hero = cards.Count > 0 ? cards[pick % cards.Count].heroId : default;
                PassHistoryCards.Claim(menu, id, item, normal, hero, paid => pastCard = paid ? "paid" : "refused");
            });
        });
    }

    /// <summary>Where the last past card claim stands: "busy", "paid", "refused", or "none" when no season owed one.</summary>
    public static string PastCard() => pastCard;

    private static string pastCard = "none";

    /// <summary>What the server said to the last forged card claim: "paid", "refused", or nothing yet.</summary>
    public static string HistoryCardAnswer() => historyCardAnswer;

    private static string historyCardAnswer = "";

    public static void OpenHistory() => BattlePassPanel.Find()?.OpenHistoryPanel();

    /// <summary>For pictures: two past seasons, the older with rewards left, named as the server names them in the device's language.</summary>
    public static void StageHistory()
    {
        var (name, story) = (BattlePass.config?.Info?.GetNameByLanguage() ?? "", BattlePass.config?.Info?.GetDescriptionByLanguage());
        PlayerProfile.SetBattlePassHistory(new BattlePassHistory
        {
            hash = "staged",
            battlePassHistoryItems =
            [
                new BattlePassHistoryItem { battlePassId = "storm-11", name = name + " 12", text = story, seasonColor = "#F5C542" },
                new BattlePassHistoryItem { battlePassId = "storm-10", name = name + " 11", text = story, seasonColor = "#5cc6ff", hasClaimableRewards = true },
            ],
        });
    }

    /// <summary>The names of the past seasons as the history holds them, newest first, one a line.</summary>
    public static string HistoryNames() =>
        string.Join("\n", Array.ConvertAll(PlayerProfile.battlePassHistory?.battlePassHistoryItems ?? [], static s => s.name ?? ""));

    /// <summary>For pictures: the card choice of an ended season's ability-card step, as its history claim opens it.</summary>
    public static void StageHistoryCards(int index)
    {
        if (MenuManager.Instance is { } menu && PassHistoryCards.Step(index, true) is { } step)
        {
            PassHistoryCards.Choose(menu, "storm-10", [(step, true)], static () => { });
        }
    }

    /// <summary>For pictures: an ended season's bank waiting on the main page's button.</summary>
    public static void StageEndedBank(int gold)
    {
        PlayerProfile.claimableGoldBanks = [new BattlePassClaimableGoldBank { battlePassId = "storm-11", goldAmount = gold, maxGoldCapacity = 5000, bankImageThresholds = [1000, 2500, 4500], seasonName = (BattlePass.config?.Info?.GetNameByLanguage() ?? "") + " 12", seasonColor = "#F5C542" }];
        PlayerProfile.SetBattlePassGainedHat();
    }
}
