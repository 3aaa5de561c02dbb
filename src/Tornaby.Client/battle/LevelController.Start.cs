using Tornaby.Client.Clans.Rental;
using Tornaby.Client.GameData;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Battle;

public sealed partial class LevelController
{
    private Routine? startTimeOut;

    public bool isReadyBeginSent;
    public int gameStartTimeOut = 40;

    public string enemyName = "";
    public string enemyUid = "NONE";
    public bool enemyHasSubscribed;
    public int enemyTrophy = -1;
    public string enemyClanName = "";
    public int enemyClanBadge;
    public string roomID = "";
    public DeckHero[]? heroesLevels;
    public HeroRentBase? rentedHero;
    public HeroRentBase? borrowedHero;
    public DeckHero boostedHero = new();
    public DeckHero enemyBoostedHero = new();
    public bool isSurrenderAvailable = true;
    public string[]? noSurrenderReason;

    /// <summary>The opponent is the offline bot: named so in the reports.</summary>
    public bool enemyIsBot;

    public UnitProperty[] ourUnitsToSpawn { get; } = new UnitProperty[3];

    public UnitProperty[] enemyUnitsToSpawn { get; } = new UnitProperty[3];

    /// <summary>Where new heroes are created before they walk to their spots; the arena sets it.</summary>
    public SceneObject? unitSpawnPoint;

    /// <summary>The arena scene's objects; none in a windowless battle.</summary>
    public Tornaby.Client.Battle.ArenaView? Arena { get; set; }

    /// <summary>Arms the start time-out: a battle that has not begun in time gives up its connection.</summary>
    public void PrepareAndWaitForStartBattle()
    {
        startTimeOut?.Stop();
        startTimeOut = StartRoutine(TimeOutAfter(gameStartTimeOut));
        OnBattleBeginsEvent -= CancelStartTimeOut;
        OnBattleBeginsEvent += CancelStartTimeOut;
    }

    public void GameStartTimeOut()
    {
        Log.Info("[LevelController] GameStartTimeOut");
        if (Link is null)
        {
            ContinueToMainMenu();
            return;
        }

        Constants.NoDisconnectDialog = true;
        CloseLink?.Invoke();
    }

    /// <summary>How the battle closes its connection when it gives up; none offline.</summary>
    public Action? CloseLink { get; set; }

    public void OnInitGame(Core.Link.SocketIOEvent e) => RunOrPost(() => MT_OnInitGame(e.data ?? JSONObject.CreateObject()), isBotPlaying);

    /// <summary>"initgame": the master flag, then (outside replays) who the opponent is and what the battle allows.</summary>
    public void MT_OnInitGame(JSONObject data)
    {
        isMaster = data.GetBool("isMaster");
        if (isReplay)
        {
            ReadBoostedHeroes(data);
            return;
        }

        if (data["heroesLevels"] is { IsArray: true } levels)
        {
            heroesLevels = JsonRecords.Read<DeckHero[]>(levels);
        }

        enemyName = data["EN"]?.ValueText ?? "";
        enemyUid = data["enemyUid"]?.ValueText ?? "NONE";
        enemyHasSubscribed = data.GetBool("enemyHasSubscribed");
        if (data["enemyTrophy"] is { IsNumber: true } trophy)
        {
            enemyTrophy = (int)trophy.AsFloat;
        }

        enemyClanName = data["enemyClanName"]?.ValueText ?? "";
        enemyClanBadge = enemyClanName.Length > 0 ? (int)data.GetFloat("enemyClanBadge") : 0;
        roomID = data["roomID"]?.ValueText ?? roomID;
        rentedHero = data.HasField("rentedHero") ? HeroRentBase.FromJson(data["rentedHero"]) : rentedHero;
        borrowedHero = data.HasField("borrowedHero") ? HeroRentBase.FromJson(data["borrowedHero"]) : borrowedHero;
        ReadBoostedHeroes(data);
        enemyIsBot = data.HasField("botName");
        ReportTrophyDiff(data);
        if (data.HasField("isSurrenderAvailable"))
        {
            isSurrenderAvailable = data.GetBool("isSurrenderAvailable");
            if (!isSurrenderAvailable && data["noSurrenderReason"] is { IsArray: true } reasons)
            {
                noSurrenderReason = JsonRecords.Read<string[]>(reasons);
            }
        }

    }

    public void OnSpawnUnits(Core.Link.SocketIOEvent e) => RunOrPost(() => SpawnUnits(e.data ?? JSONObject.CreateObject()), false);

    /// <summary>
    /// "spawnUnits": both decks in slot order; the own levels go into the profile in ordinary battles. A battle
    /// spawns once: another one after the teams stand would add a second set of heroes to each side.
    /// </summary>
    public void SpawnUnits(JSONObject data)
    {
        if (ourUnits.Count > 0 || enemyUnits.Count > 0)
        {
            Log.Warning("[LevelController] spawnUnits after the teams stand; ignored");
            return;
        }

        var myDeck = JsonRecords.Read<DeckHero[]>(data["myDeck"]) ?? [];
        if (!isReplay)
        {
            if (Constants.battleType == BattleType.Normal)
            {
                foreach (var hero in myDeck)
                {
                    SetHeroLevels(hero);
                }
            }

            var ids = new List<int>();
            foreach (var hero in myDeck)
            {
                ids.Add(hero.heroId);
            }

            Constants.DeckToProgress(ids);
        }

        SpawnOurUnits(myDeck);
        FillAndSpawnEnemyUnits(data["rivalDeck"], enemyBoostedHero);
    }

    /// <summary>Shows the arena again after a pick phase and lets the intro settle.</summary>
    public void SetArenaActive() => Arena?.ShowArena();

    /// <summary>The trophy count, or a star for none.</summary>
    public static string TrophyText(int trophies) =>
        trophies <= 0 ? "*" : Constants.FormatString(trophies.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>The server's levels for an owned hero of an ordinary battle; rented and boosted heroes keep their own.</summary>
    private static void SetHeroLevels(DeckHero hero) => PlayerProfile.SetHeroLevels(hero);

    private void ReadBoostedHeroes(JSONObject data)
    {
        if (data.HasField("boostedHero"))
        {
            boostedHero = JsonRecords.Read<DeckHero>(data["boostedHero"]) ?? boostedHero;
        }

        if (data.HasField("rivalBoostedHero"))
        {
            enemyBoostedHero = JsonRecords.Read<DeckHero>(data["rivalBoostedHero"]) ?? enemyBoostedHero;
        }
    }

    private System.Collections.IEnumerator TimeOutAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        startTimeOut = null;
        if (!isBattleStarted)
        {
            GameStartTimeOut();
        }
    }

    private void CancelStartTimeOut()
    {
        startTimeOut?.Stop();
        startTimeOut = null;
    }
}
