using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Rules;

namespace Tornaby.Client.GameData;

public sealed partial class InformationAsset
{
    private List<ArenaInfo>? arenaList;

    /// <summary>The arenas, arena 0 first. The shipped arena data fixes how many there are; later documents change their heroes.</summary>
    public List<ArenaInfo> arenaInfo => arenaList ??= BuiltInArenas();

    /// <summary>Heroes announced but not yet obtainable.</summary>
    public List<UnitName> commingSoonHeros { get; } = [];

    public List<HeroAvailabilityTime>? heroAvailabilityTimes { get; private set; }

    /// <summary>Battles that still pay a reward while every chest slot is full.</summary>
    public int battlesCountWithRewardAfterChestFull = 10;

    public int[]? tutorialArenas;

    /// <summary>The held arena document, without reloading.</summary>
    public JSONObject JsonArenaInfo => held.TryGetValue(ConfigNames.ArenaInfo, out var document) ? document : BuiltInGameData.Get(ConfigNames.ArenaInfo);

    public void PopulateArenaInfo()
    {
        var document = Document(ConfigNames.ArenaInfo);
        if (document.IsNull)
        {
            return;
        }

        held[ConfigNames.ArenaInfo] = document;
        var arenas = document["arenas"];
        for (var i = 0; i < arenaInfo.Count; i++)
        {
            if (arenas is { IsArray: true } && i < arenas.Count && arenas[i]["heroes"] is { IsArray: true } heroes)
            {
                arenaInfo[i].units = ReadHeroes(heroes);
            }
        }

        battlesCountWithRewardAfterChestFull = Numbers.Int(document, "battlesCountWithRewardAfterChestFull", battlesCountWithRewardAfterChestFull);
        tutorialArenas = document["tutorialArenas"] is { IsArray: true } tutorial ? Numbers.Ints(tutorial) : tutorialArenas;
    }

    /// <summary>The first arena, from arena 0 up, that lists the hero; −1 when none does.</summary>
    public int GetHeroArenaIndex(UnitName unitName)
    {
        for (var i = 0; i < arenaInfo.Count; i++)
        {
            if (Array.IndexOf(arenaInfo[i].units, unitName) >= 0)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>The hero can drop for a player in <paramref name="currentArena"/>: not coming soon, and listed at or below it.</summary>
    public bool IsHeroCollectable(UnitName unitName, int currentArena)
    {
        var first = GetHeroArenaIndex(unitName);
        return !IsHeroComingSoon(unitName) && first >= 0 && first <= currentArena;
    }

    public bool IsHeroComingSoon(UnitName unitName) => commingSoonHeros.Contains(unitName);

    public void AddToComingSoonHeroes(UnitName unitName)
    {
        if (!commingSoonHeros.Contains(unitName))
        {
            commingSoonHeros.Add(unitName);
        }
    }

    public void RemoveFromComingSoonHeroes(UnitName unitName) => commingSoonHeros.Remove(unitName);

    public int GetAvailableHeroesCount() => Enum.GetValues<UnitName>().Length - commingSoonHeros.Count;

    /// <summary>Takes the sign-in answer's "heroAvailabilityTimes"; a record that cannot be read is skipped and logged.</summary>
    public void SetHeroAvailabilityTimes(JSONObject? json)
    {
        if (json is not { IsArray: true })
        {
            return;
        }

        heroAvailabilityTimes = [];
        foreach (var element in json)
        {
            try
            {
                heroAvailabilityTimes.Add(HeroAvailabilityTime.FromJson(element));
            }
            catch (JsonRecordException exception)
            {
                Log.Error($"[InformationAsset] hero availability: {exception.Message}");
            }
        }
    }

    public HeroAvailabilityTime? GetHeroAvailabilityTime(UnitName unitName) =>
        heroAvailabilityTimes?.Find(time => time.unitName == unitName);

    /// <summary>The trophy bounds of every arena of the held document, in arena order.</summary>
    public ArenaBounds[] GetArenaBounds()
    {
        var arenas = JsonArenaInfo["arenas"];
        if (arenas is not { IsArray: true })
        {
            return [];
        }

        var bounds = new ArenaBounds[arenas.Count];
        for (var i = 0; i < bounds.Length; i++)
        {
            bounds[i] = new ArenaBounds(arenas[i].GetFloat("minTrophy"), arenas[i].GetFloat("maxTrophy"));
        }

        return bounds;
    }

    /// <summary>The arena of a trophy count; a count below the first arena is in the first.</summary>
    public int GetArenaIndex(int trophy) => Arenas.IndexOf(trophy, GetArenaBounds());

    public int GetArenaMinTrophy(int arenaIndex) => Numbers.Int(ArenaAt(arenaIndex), "minTrophy");

    public int GetArenaMaxTrophy(int arenaIndex) => Numbers.Int(ArenaAt(arenaIndex), "maxTrophy");

    private JSONObject? ArenaAt(int index) =>
        JsonArenaInfo["arenas"] is { IsArray: true } arenas && index >= 0 && index < arenas.Count ? arenas[index] : null;

    private static UnitName[] ReadHeroes(JSONObject heroes)
    {
        var units = new List<UnitName>(heroes.Count);
        foreach (var hero in heroes)
        {
            if (hero.IsNumber && Enum.IsDefined((UnitName)hero.AsLong))
            {
                units.Add((UnitName)hero.AsLong);
            }
            else if (hero.AsString is { } name && Enum.TryParse<UnitName>(name, out var named))
            {
                units.Add(named);
            }
        }

        return [.. units];
    }

    private static List<ArenaInfo> BuiltInArenas()
    {
        var list = new List<ArenaInfo>();
        if (BuiltInGameData.Get(ConfigNames.ArenaInfo)["arenas"] is { IsArray: true } arenas)
        {
            for (var i = 0; i < arenas.Count; i++)
            {
                var heroes = arenas[i]["heroes"];
                list.Add(new ArenaInfo
                {
                    arenaIcon = $"arenas/arena_{i + 1}",
                    units = heroes is { IsArray: true } ? ReadHeroes(heroes) : [],
                });
            }
        }

        return list;
    }
}
