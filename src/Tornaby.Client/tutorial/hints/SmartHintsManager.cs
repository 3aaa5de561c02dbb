using System.Globalization;
using Tornaby.Client.Core.Utilities;
using Tornaby.Client.GameData;
using Tornaby.Client.Heroes;
using Tornaby.Engine.Core;
using Tornaby.Engine.Maths;
using Tornaby.Engine.Storage;

namespace Tornaby.Client.Tutorial.Hints;

/// <summary>
/// Chooses the hints of the loading screens: by where the label stands, the player's trophies, the last
/// result, and the heroes lately lost to or collected, from the tables the server tunes.
/// </summary>
public static class SmartHintsManager
{
    public enum HintLocation
    {
        NormalMatch = 0,
        TournamentMatch = 1,
        ClanwarMatch = 2,
        NormalMatchMake = 3,
        TournamentMatchMake = 4,
        ClanwarMatchMake = 5,
        SplashScreen = 6,
    }

    public enum GameResult
    {
        lose = 0,
        draw = 1,
        win = 2,
    }

    public const string LatestGameResultsKey = "SmartHint_LatestGameResults";
    public const string NewHeroesKey = "SmartHint_NewHeroes";
    public const string HeroesLostKey = "SmartHint_HeroesLost";
    public const int GameResultsLength = 1;
    public const int NewHeroesLength = 2;
    public const int HeroesLostLength = 3;

    /// <summary>Trophies from which the hints for more seasoned players show.</summary>
    public const int IntermediateTrophies = 1600;

    /// <summary>The interval when the tables name none.</summary>
    public const float DefaultInterval = 6f;

    private static readonly FixedSizedQueue<GameResult> Results = new(GameResultsLength);
    private static readonly FixedSizedQueue<UnitName> NewHeroes = new(NewHeroesLength);
    private static readonly FixedSizedQueue<UnitName> HeroesLost = new(HeroesLostLength);
    private static bool subscribed;

    private static SmartHintSettings Settings => InformationAsset.Instance.GetSmarHintSettings();

    /// <summary>Starts listening for new heroes; once.</summary>
    public static void Install()
    {
        if (!subscribed)
        {
            PlayerProfile.OnNewHeroCollectedEvent += OnNewHeroCollected;
            subscribed = true;
        }
    }

    public static float GetHintInterval() =>
        Settings.configData.TryGetValue("interval", out var text) && float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) && seconds > 0f
            ? seconds : DefaultInterval;

    /// <summary>A hint key for the location: one of the keys its active tags list, each listing counting once.</summary>
    public static string GetKey_SmartHint(HintLocation location)
    {
        var candidates = new List<string>();
        foreach (var tag in GetActiveTags(location))
        {
            if (Settings.hintData.TryGetValue(tag, out var keys))
            {
                candidates.AddRange(keys);
            }
            else
            {
                Log.Warning("smartHintSettings !ContainsKey: " + tag);
            }
        }

        if (candidates.Count == 0)
        {
            return location == HintLocation.SplashScreen ? "" : GetKey_SmartHint(HintLocation.SplashScreen);
        }

        return candidates[CosmeticRandom.Range(0, candidates.Count)];
    }

    public static List<string> GetActiveTags(HintLocation location)
    {
        var key = location.ToString();
        if (location is HintLocation.NormalMatch or HintLocation.TournamentMatch or HintLocation.ClanwarMatch)
        {
            key += GetWordWinLose();
        }

        var tags = new List<string>();
        if (!Settings.locationData.TryGetValue(key, out var rules))
        {
            return tags;
        }

        foreach (var rule in rules)
        {
            switch (rule)
            {
                case "Social" or "Tournament" or "Clanwar":
                    tags.Add(rule);
                    break;
                case "Shop" or "Tips" or "TipLose":
                    tags.Add(rule + GetLetterIB());
                    break;
                case "NewHeroes":
                    tags.AddRange(Parts(GetNewHeroes()));
                    break;
                case "HeroesLost":
                    tags.AddRange(Parts(GetHeroesLost()));
                    break;
            }
        }

        return tags;
    }

    public static char GetLetterIB() => PlayerProfile.trophy < IntermediateTrophies ? 'B' : 'I';

    /// <summary>"Win" after a won battle, "Lose" after any other.</summary>
    public static string GetWordWinLose() => GameResults.GetValues() is { Count: > 0 } results && results[^1] == GameResult.win ? "Win" : "Lose";

    public static string GetNewHeroes() => Preferences.Default.GetString(NewHeroesKey);

    public static string GetHeroesLost() => Preferences.Default.GetString(HeroesLostKey);

    /// <summary>The last results, oldest first, read from the device once.</summary>
    public static FixedSizedQueue<GameResult> GameResults
    {
        get
        {
            if (Results.Count < GameResultsLength)
            {
                var stored = Preferences.Default.GetString(LatestGameResultsKey, new string('1', GameResultsLength));
                Results.Clear();
                foreach (var digit in stored.Take(GameResultsLength))
                {
                    Results.Enqueue(digit is >= '0' and <= '2' ? (GameResult)(digit - '0') : GameResult.draw);
                }
            }

            return Results;
        }
    }

    /// <summary>A battle's end: its result, and for a loss or a draw the heroes of both sides.</summary>
    public static void RecordBattle(int winStat, IEnumerable<Actor> own, IEnumerable<Actor> opponents)
    {
        EnqueueGameResult(winStat > 0 ? GameResult.win : winStat == 0 ? GameResult.draw : GameResult.lose);
        if (winStat <= 0)
        {
            EnqueueHeroesLost(opponents, own);
        }
    }

    public static void EnqueueGameResult(GameResult result)
    {
        var results = GameResults;
        results.Enqueue(result);
        Preferences.Default.SetString(LatestGameResultsKey, string.Concat(results.GetValues().Select(static r => ((int)r).ToString(CultureInfo.InvariantCulture))));
    }

    /// <summary>The heroes of a battle lost or drawn: the player's own first, the opponent's last, so these stay.</summary>
    public static void EnqueueHeroesLost(IEnumerable<Actor> lostGameOurHeroes, IEnumerable<Actor> lostGameEnemyHeroes) =>
        EnqueueHeroesToQueue([.. lostGameEnemyHeroes.Select(static h => h.actorName), .. lostGameOurHeroes.Select(static h => h.actorName)], HeroesLost, GetHeroesLost(), HeroesLostKey);

    public static void OnNewHeroCollected(UnitName hero) => EnqueueHeroesToQueue([hero], NewHeroes, GetNewHeroes(), NewHeroesKey);

    /// <summary>Restores the queue from its preference when empty, adds heroes it lacks, and stores it.</summary>
    public static void EnqueueHeroesToQueue(IEnumerable<UnitName> heroes, FixedSizedQueue<UnitName> queue, string stored, string key)
    {
        if (queue.IsEmpty)
        {
            foreach (var part in Parts(stored))
            {
                if (Enum.TryParse<UnitName>(part, out var name) && Enum.IsDefined(name))
                {
                    EnqueueThisHero(queue, name);
                }
            }
        }

        foreach (var hero in heroes)
        {
            EnqueueThisHero(queue, hero);
        }

        Preferences.Default.SetString(key, queue.ToString(","));
    }

    /// <summary>Forgets the queues this run holds, as a new run would.</summary>
    public static void Forget()
    {
        Results.Clear();
        NewHeroes.Clear();
        HeroesLost.Clear();
    }

    private static void EnqueueThisHero(FixedSizedQueue<UnitName> queue, UnitName hero)
    {
        if (!queue.Contains(hero))
        {
            queue.Enqueue(hero);
        }
    }

    private static IEnumerable<string> Parts(string text)
    {
        var bare = string.Concat(text.Where(static c => !char.IsWhiteSpace(c)));
        return bare.Length == 0 ? [] : bare.Split(',');
    }
}
