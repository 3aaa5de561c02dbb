using Tornaby.Client.Analytics;
using Tornaby.Client.GameData;

namespace Tornaby.Client;

/// <summary>
/// A finished battle's reward: held when the result arrives, shown by the battle-end screen, and applied
/// to the player state only back in the main menu (trophies and arena possibly first, by the arena-upgrade
/// screen). The server paid the same reward when the battle ended; the next sign-in shows it.
/// </summary>
public static partial class PlayerProfile
{
    /// <summary>
    /// Reads a "battleresult" into the pending reward and returns a copy. A replay's result is only built for
    /// display: it counts the battle but changes no quest, arena or pending reward.
    /// </summary>
    public static BattleReward HoldBattleRewards(Tornaby.Engine.Json.JSONObject? inReward, int killedHeroes, bool replay)
    {
        if (inReward is null)
        {
            battleReward = default;
            return battleReward;
        }

        battleCount++;
        var reward = BattleReward.Read(inReward, replay, piggyBank is { enabled: true });
        if (replay)
        {
            return reward;
        }

        if (inReward["questProgress"] is { IsNumber: true } && borrowedHero?.quest is { } quest)
        {
            reward.lastQuestProgress = quest.progression;
            quest.progression = reward.questProgress;
        }

        battleLossCount += reward.winStat < 0 ? 1 : 0;
        if (reward.arenaIndex >= 0)
        {
            cashedarena = reward.arenaIndex;
            isArenaChanged = true;
        }

        if (Constants.battleType == BattleType.Tournament && GetActiveTournament() is { } tournament)
        {
            tournament.cachedLoose |= reward.winStat < 0;
            tournament.cachedWin |= reward.winStat > 0;
        }

        if (Constants.battleType == BattleType.ClanWar)
        {
            HoldWarBattle(inReward, reward.winStat, killedHeroes);
        }

        battleReward = reward;
        PlayReports.BattleEnded(reward, inReward.HasField("gold"), inReward.HasField("trophy"));
        return battleReward;
    }

    public static void SetGiveAfterBattleVideoAdGold() => battleReward.giveAfterBattleVideoAdGold = true;

    /// <summary>The last reward reported an arena above the player's.</summary>
    public static bool IsArenaUpgraded() => isArenaChanged && cashedarena > arena;

    /// <summary>Applies the pending arena and trophies once; a later call adds nothing.</summary>
    public static void AddBattleThrophy()
    {
        if (!battleReward.hasValue)
        {
            return;
        }

        if (isArenaChanged)
        {
            arena = cashedarena;
            isArenaChanged = false;
            RaiseArenaChanged(arena);
        }

        if (battleReward.trophy != 0)
        {
            trophy += battleReward.trophy;
        }

        battleReward.trophy = 0;
    }

    /// <summary>Applies the whole pending reward, in the order the screens animate it.</summary>
    public static void AddBattleReward()
    {
        if (!battleReward.hasValue)
        {
            return;
        }

        AddBattleThrophy();
        if (piggyBank is { enabled: true } bank && battleReward.piggyBankGemPerWin > 0)
        {
            bank.CurrentAmount += battleReward.piggyBankGemPerWin;
            Tornaby.Client.Shop.PiggyBankButtonHandler.Instance?.PlayGetGemAnimation(battleReward.piggyBankGemPerWin);
        }

        gold += battleReward.gold + (battleReward.giveAfterBattleVideoAdGold ? battleReward.videoAdGold : 0);
        AddEventLeagueGains(battleReward.eventLeague);
        OnEventLeagueCurrencyAndPointGain(battleReward.eventLeague.currency > 0, battleReward.eventLeague.point > 0);
        if (battleReward.crowns != -1 && battleReward.crowns != crownChest.crowns)
        {
            crownChest.crowns = battleReward.crowns;
            RaiseCrownsCountUpdated();
        }

        AddBattlePassHats(battleReward.hats, battleReward.afterCompletionHats);
        if (battleReward.chest is { } won)
        {
            var chest = GetChest(won);
            chests.Add(chest);
            RaiseChestAdded(chest.slot);
            battleReward.chest = null;
            if (IsChestsFull())
            {
                PlayReports.OutOfSlots();
            }
        }

        battleReward.hasValue = false;
    }

    public static bool HasBattleReward() => battleReward.hasValue;

    public static bool HasPositiveBattleReward() => battleReward.hasValue && battleReward.trophy > 0;

    /// <summary>A slot holds a chest, or the pending reward brings one.</summary>
    public static bool HasChest() => chests.Exists(c => c.hasValue) || (battleReward.hasValue && battleReward.chest is not null);

    private static void AddEventLeagueGains(EventLeagueBattleReward gains)
    {
        if (eventLeague is not { } league)
        {
            return;
        }

        var item = "EL_" + (league.eventLeagueId ?? InformationAsset.Instance.eventLeagueConfig?.eventLeagueId);
        if (gains.point > 0)
        {
            league.point += gains.point + gains.additionalPoint;
            AnalyticsReporter.NewResourceEvent(FlowType.Source, "ELPoint", gains.point, "BattleReward", item, source: "point");
            if (gains.additionalPoint > 0)
            {
                AnalyticsReporter.NewResourceEvent(FlowType.Source, "ELPoint", gains.additionalPoint, "BattleReward", item, source: "additionalPoint");
            }
        }

        if (gains.currency > 0)
        {
            league.currency += gains.currency;
            OnEventLeagueCurrencyChange();
            AnalyticsReporter.NewResourceEvent(FlowType.Source, "ELCurrency", gains.currency, "BattleReward", item);
            var daily = league.dailyCollectedCurrency ??= [];
            while (daily.Count < gains.dayIndex)
            {
                daily.Add(0);
            }

            if (daily.Count == gains.dayIndex + 1)
            {
                daily[gains.dayIndex] += gains.currency;
            }
            else
            {
                daily.Add(gains.currency);
            }
        }

        league.playedMatches = gains.playedMatches;
    }

    private static void AddBattlePassHats(int hats, int afterCompletionHats)
    {
        if (battlePass is not { } pass)
        {
            return;
        }

        var changed = false;
        if (hats != -1 && hats != pass.gainedHatCount)
        {
            pass.gainedHatCount = hats;
            changed = true;
        }

        if (afterCompletionHats != -1 && afterCompletionHats != pass.afterCompletionGainedHatCount)
        {
            pass.afterCompletionGainedHatCount = afterCompletionHats;
            changed = true;
        }

        if (changed)
        {
            RaiseBattlePassHatCountUpdated();
        }
    }
}
