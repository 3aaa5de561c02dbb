using Tornaby.Client.GameData;
using Tornaby.Client.GameData.Profile;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Clans.Wars;

/// <summary>
/// The war document of the player's clan as the server sent it, with the queries the war screens ask. Times are
/// relative to its receipt; a final battle day reads as <see cref="WarStatus.ClaimReward"/>. Replaced whole, never merged.
/// </summary>
public sealed record ClanWarInfo
{
    public string warID = "";
    public string clanID = "";
    public ClanWarLeague league;
    public long collectDayRelativeEndTimeInSec;
    public long battleDayRelativeEndTimeInSec;
    public DeactivationReason deactivationReason;
    public List<CollectedHero>? collectedHeroes;
    public WarStatus warStatus;
    public List<Participants> collectDayParticipants = [];
    public List<Participants> battleDayParticipants = [];
    public bool isParticipated;
    public int clanWarTrophy;
    public int gainedTrophy;
    public List<MatchmakedClan>? warResult;
    public bool isFinal;
    public long clanWarExpireTimeInSec;

    private int? collectedCardCount;
    private List<string>? sortedParticipantHid;

    /// <summary>The device clock when the document was read.</summary>
    public DateTimeOffset receivedTime { get; private set; }

    public static ClanWarInfo FromJson(JSONObject warInfo)
    {
        var info = JsonRecords.Read<ClanWarInfo>(warInfo) ?? new ClanWarInfo();
        info.receivedTime = Clock.UtcNow;
        if (info.isFinal && info.warStatus == WarStatus.BattleDay)
        {
            info.warStatus = WarStatus.ClaimReward;
        }

        return info;
    }

    public long GetCollectDayRemainingSeconds() => collectDayRelativeEndTimeInSec - Elapsed();

    public long GetBattleDayRemainingSeconds() => battleDayRelativeEndTimeInSec - Elapsed();

    public long GetClanWarExpireRemainingSeconds() => clanWarExpireTimeInSec - Elapsed();

    public long GetWarElapsedTimeInSeconds() => -GetBattleDayRemainingSeconds();

    public bool IsInExpirationPeriod() => GetClanWarExpireRemainingSeconds() > 0;

    public long GetClanWarRemainingSeconds() =>
        GetClanWarExpireRemainingSeconds() is > 0 and var expire ? expire
        : warStatus == WarStatus.BattleDay ? GetBattleDayRemainingSeconds()
        : warStatus == WarStatus.CollectDay ? GetCollectDayRemainingSeconds()
        : 0;

    public Participants? FindInCollectDayParticipants(string hid, bool checkHasLeft) => Find(collectDayParticipants, hid, checkHasLeft);

    public Participants? FindInBattleDayParticipants(string hid, bool checkHasLeft) => Find(battleDayParticipants, hid, checkHasLeft);

    public int GetCollectedHeroCount(UnitName unitname) => collectedHeroes?.Find(hero => hero.heroID == unitname)?.count ?? -1;

    /// <summary>The hero's war level as a hero record (levels only), one level up with <paramref name="nextLevel"/>; none below the first level.</summary>
    public Hero? GetCollectedHero(UnitName unitname, bool nextLevel)
    {
        if (LevelIndex(unitname) is not { } index || InformationAsset.Instance.clanWarConfig?.warHeroLevels is not { } levels)
        {
            return null;
        }

        var level = levels[nextLevel && index + 1 < levels.Count ? index + 1 : index];
        return new Hero { unitName = unitname, heroLVL = level.heroLvl, ab1LVL = level.ab1Lvl, ab2LVL = level.ab2Lvl, ab3LVL = level.spLvl };
    }

    /// <summary>The cards the next war level needs; 1 at the top level; 0 when not collected or below the first level.</summary>
    public int GetNextLevelCollectedCardsCount(UnitName unitname)
    {
        if (LevelIndex(unitname) is not { } index || InformationAsset.Instance.clanWarConfig?.warHeroLevels is not { } levels)
        {
            return 0;
        }

        return index + 1 < levels.Count ? levels[index + 1].collectedCardsCount : 1;
    }

    /// <summary>The war upgrade hint of one card: owned, below the war level, and at most gold missing for its upgrade.</summary>
    public bool IsCollectedHeroUpgradeble(UnitName unitname, CardType cardType)
    {
        if (GetCollectedHero(unitname, false) is not { } war || !PlayerProfile.IsHeroCollected(unitname, false))
        {
            return false;
        }

        var own = PlayerProfile.GetHero(unitname, false);
        var below = cardType switch
        {
            CardType.ab1 => own.ab1LVL < war.ab1LVL,
            CardType.ab2 => own.ab2LVL < war.ab2LVL,
            CardType.ab3 => own.ab3LVL < war.ab3LVL,
            CardType.hero => own.heroLVL < war.heroLVL,
            _ => false,
        };
        return below && PlayerProfile.GetUpgradeStateActorOrAbility(cardType, unitname, null) is Tornaby.Rules.UpgradeState.LowGold or Tornaby.Rules.UpgradeState.CanUpgrade;
    }

    public bool IsCollectedHeroUpgradeble(UnitName unitname) =>
        IsCollectedHeroUpgradeble(unitname, CardType.ab1) || IsCollectedHeroUpgradeble(unitname, CardType.ab2)
        || IsCollectedHeroUpgradeble(unitname, CardType.ab3) || IsCollectedHeroUpgradeble(unitname, CardType.hero);

    /// <summary>The own clan's place in the group; 5 when the standing is absent or lacks it.</summary>
    public int GetClanRank() => warResult?.Find(clan => clan.clanID == clanID)?.rank ?? 5;

    public int GetCollectedCardCount() => collectedCardCount ??= collectedHeroes?.Sum(hero => hero.count) ?? 0;

    /// <summary>The collect-day participants, best first: battle-day wins, then kills, then cards; equals keep their order.</summary>
    public List<string> SortedParticipantHid => sortedParticipantHid ??= SortParticipants();

    private long Elapsed() => (long)(Clock.UtcNow - receivedTime).TotalSeconds;

    private static Participants? Find(List<Participants>? list, string hid, bool checkHasLeft) =>
        list?.Find(participant => participant.hid == hid && !(checkHasLeft && participant.hasLeft));

    private int? LevelIndex(UnitName unitname)
    {
        var count = GetCollectedHeroCount(unitname);
        var levels = InformationAsset.Instance.clanWarConfig?.warHeroLevels;
        if (count < 0 || levels is null)
        {
            return null;
        }

        for (var i = levels.Count - 1; i >= 0; i--)
        {
            if (levels[i].collectedCardsCount <= count)
            {
                return i;
            }
        }

        return null;
    }

    private List<string> SortParticipants()
    {
        var ordered = new List<(string Hid, ParticipantScore Score)>();
        foreach (var participant in collectDayParticipants)
        {
            var battle = FindInBattleDayParticipants(participant.hid, false);
            var score = new ParticipantScore(
                battle?.battleResults.Count(result => result.win == 1) ?? 0,
                battle?.battleResults.Sum(result => result.killed) ?? 0,
                participant.battleResults.Sum(result => result.CalcCardsCount()));
            // Ascending by binary search, each placed before the first entry it is not better than.
            int low = 0, high = ordered.Count;
            while (low < high)
            {
                var mid = (low + high) / 2;
                if (score.IsBetterThan(ordered[mid].Score))
                {
                    low = mid + 1;
                }
                else
                {
                    high = mid;
                }
            }

            ordered.Insert(low, (participant.hid, score));
        }

        ordered.Reverse();
        return [.. ordered.Select(entry => entry.Hid)];
    }

    /// <summary>A participant's standing in the war: battle-day wins and kills, collect-day cards.</summary>
    public readonly record struct ParticipantScore(int winCount, int killCount, int collectedCardCount)
    {
        public bool IsBetterThan(ParticipantScore other) =>
            winCount != other.winCount ? winCount > other.winCount
            : killCount != other.killCount ? killCount > other.killCount
            : collectedCardCount > other.collectedCardCount;
    }
}
