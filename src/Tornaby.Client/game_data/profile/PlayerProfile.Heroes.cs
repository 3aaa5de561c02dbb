using Tornaby.Client.GameData;
using Tornaby.Client.GameData.Profile;
using Tornaby.Client.Progression;
using Tornaby.Client.Progression.Boost;
using Tornaby.Engine.Json;

namespace Tornaby.Client;

/// <summary>Owned heroes, the deck and skins, and the lookups the whole client asks about them.</summary>
public static partial class PlayerProfile
{
    /// <summary>Owned heroes in the order they were added; a hero is owned exactly when it has an entry.</summary>
    public static OrderedDictionary<UnitName, Hero> heros = [];
    public static int[] deck = [0, 0, 0];
    public static List<string> unlockedSkins = [];
    public static JSONObject changedSkins = JSONObject.CreateObject();
    public static BoostedHero? boostedHero;
    public static List<TrophyRoadClaimedAbilityCards> trophyRoadClaimedAbilityCards = [];
    public static int lastTrophyRoadRewardIndex = -1000;
    public static int lastTrophyRoadRewardIndexSubscription = -1000;

    /// <summary>
    /// The hero record: the empty record (levels 0) for a hero neither owned nor, with
    /// <paramref name="includeBorrow"/>, borrowed; a borrowed hero at its owner's levels in the player's skin.
    /// </summary>
    public static Hero GetHero(UnitName inHeroIndex, bool includeBorrow)
    {
        if (!IsHeroCollected(inHeroIndex, includeBorrow))
        {
            return new Hero { unitName = inHeroIndex };
        }

        if (includeBorrow && IsBorrowed((int)inHeroIndex))
        {
            var lent = borrowedHero!.hero;
            return new Hero
            {
                heroLVL = lent.heroLvl,
                ab1LVL = lent.ab1Lvl,
                ab2LVL = lent.ab2Lvl,
                ab3LVL = lent.spLvl,
                unitName = (UnitName)lent.heroId,
                skinID = heros.TryGetValue(inHeroIndex, out var own) ? own.skinID : "",
            };
        }

        return heros[inHeroIndex];
    }

    public static bool IsHeroCollected(UnitName inHeroIndex, bool includeBorrowed) =>
        (includeBorrowed && IsBorrowed((int)inHeroIndex)) || heros.ContainsKey(inHeroIndex);

    /// <summary>The player's own hero is lent or on offer; -1 asks about any hero.</summary>
    public static bool IsRented(int unitname) =>
        rentedHero is not null && rentedHero.HasTime() && (unitname == -1 || unitname == rentedHero.hero.heroId);

    public static bool IsBorrowed(int unitname) =>
        borrowedHero is not null && borrowedHero.HasTime() && (unitname == -1 || unitname == borrowedHero.hero.heroId);

    public static int GetCardBallance(UnitName heroName, CardType cardType)
    {
        var hero = GetHero(heroName, false);
        return hero.heroLVL <= 0 ? 0 : cardType switch
        {
            CardType.ab1 => hero.ab1CollectedCount,
            CardType.ab2 => hero.ab2CollectedCount,
            CardType.ab3 => hero.ab3CollectedCount,
            CardType.hero => hero.heroCollectedCount,
            _ => 0,
        };
    }

    public static int GetCardLevel(UnitName hero, CardType type)
    {
        if (!heros.TryGetValue(hero, out var record))
        {
            return 0;
        }

        return type switch
        {
            CardType.ab1 => record.ab1LVL,
            CardType.ab2 => record.ab2LVL,
            CardType.ab3 => record.ab3LVL,
            _ => record.heroLVL,
        };
    }

    public static UnitName[] GetCollectedHeroIndex()
    {
        var ids = new UnitName[heros.Count];
        for (var i = 0; i < ids.Length; i++)
        {
            ids[i] = heros.GetAt(i).Key;
        }

        return ids;
    }

    public static int GetCollectedHeroNumber() => heros.Count;

    /// <summary>The default look (null or empty id) is always owned.</summary>
    public static bool HasSkin(string? skinID) => string.IsNullOrEmpty(skinID) || unlockedSkins.Contains(skinID);

    public static UnitName? GetTrophyRoadClaimedAbilityCards(int trophyIndex)
    {
        foreach (var claimed in trophyRoadClaimedAbilityCards)
        {
            if (claimed.index == trophyIndex)
            {
                return claimed.heroId;
            }
        }

        return null;
    }

    public static UnitName? GetBattlePassClaimedAbilityCards(int battlePassIndex, bool isNormalReward)
    {
        foreach (var claimed in battlePass!.claimedCards ?? [])
        {
            if (claimed.index == battlePassIndex && claimed.normalReward == isNormalReward)
            {
                return claimed.heroId;
            }
        }

        return null;
    }
}
