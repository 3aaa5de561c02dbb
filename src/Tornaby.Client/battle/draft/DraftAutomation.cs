using Tornaby.Client.GameData;
using Tornaby.Engine;

namespace Tornaby.Client.Battle.Draft;

/// <summary>What the pilot reads of and does on the pick screens, as a player's taps would; and a sample screen for the pictures.</summary>
public static class DraftAutomation
{
    private static DraftModeManager? Draft => LevelController.Instance?.DraftManager;

    public static bool IsOpen() => Draft is { } draft && draft.View.Object.ActiveInHierarchy;

    public static string State() => Draft?.draftState.ToString() ?? "";

    public static int TurnNumber() => Draft?.turnNumber ?? 0;

    public static bool IsAlert() => Draft?.isAlert ?? false;

    public static string TimerText() => Draft?.View.Timer.Value ?? "";

    /// <summary>The hero of an own or opposing pick or ban slot, -1 when empty.</summary>
    public static int Slot(bool isBan, bool isEnemy, int index) => Draft is { } draft && index < draft.Row(isBan, isEnemy).Length ? draft.Row(isBan, isEnemy)[index].unitIndex : -1;

    public static bool SlotLocked(bool isBan, bool isEnemy, int index) => Draft is { } draft && index < draft.Row(isBan, isEnemy).Length && draft.Row(isBan, isEnemy)[index].isLocked;

    /// <summary>The first head of a hero that can be tapped now, or -1.</summary>
    public static int FirstOpenHero(int notBelow)
    {
        foreach (var head in Draft?.actorHeads ?? [])
        {
            if (head.isEnable && !head.isWaitingForSpin && (int)head.unitName >= notBelow && head.Object.ActiveSelf)
            {
                return (int)head.unitName;
            }
        }

        return -1;
    }

    public static bool HeadEnabled(int hero) => Head(hero)?.isEnable ?? false;

    public static bool HeadBanned(int hero) => Head(hero)?.isBaned ?? false;

    /// <summary>The own team as the battle spawned it, by hero id.</summary>
    public static string OwnTeam() => LevelController.Instance is { } level ? string.Join(",", level.ourUnits.Select(u => (int)u.actorName)) : "";

    /// <summary>For the pictures: the pick screen of a draft mid-way, as the server would have started it.</summary>
    public static void ShowSampleDraft()
    {
        var level = LevelController.Instance!;
        Constants.battleMode = BattleMode.NormalDraft;
        level.enemyTrophy = 640;
        level.MT_OnStartDraft();
        level.MT_OnStartDraftTurn(JSONObject.Parse("""
            {"turnNo":5,"turnDuration":20,"draftAction":"pick","isTurnOwner":true,
             "myDeck":[{"heroId":0},{"heroId":-1},{"heroId":-1}],"rivalDeck":[{"heroId":1},{"heroId":4},{"heroId":-1}],
             "myBan":[12],"rivalBan":[11]}
            """));
        level.DraftManager!.actorHeads.First(h => h.isEnable && (int)h.unitName == 2).HeadSelected();
    }

    /// <summary>For the pictures: a strict draft's second ban turn, two bans a side, the player's boosted hero kept from bans.</summary>
    public static void ShowSampleStrictDraft()
    {
        var level = LevelController.Instance!;
        Constants.battleMode = BattleMode.StrictDraft;
        level.enemyTrophy = 720;
        level.boostedHero = new DeckHero { heroId = 3, heroLvl = 4, ab1Lvl = 3, ab2Lvl = 3, spLvl = 2 };
        level.MT_OnStartDraft();
        level.MT_OnStartDraftTurn(JSONObject.Parse("""
            {"turnNo":3,"turnDuration":15,"draftAction":"ban","isTurnOwner":true,
             "myDeck":[{"heroId":-1},{"heroId":-1},{"heroId":-1}],"rivalDeck":[{"heroId":-1},{"heroId":-1},{"heroId":-1}],
             "myBan":[-1,12],"rivalBan":[-1,11]}
            """));
    }

    /// <summary>For the pictures: a random draft's turn with three heroes offered.</summary>
    public static void ShowSampleRandomDraft()
    {
        var level = LevelController.Instance!;
        Constants.battleMode = BattleMode.RandomDraft;
        level.enemyName = "Roya";
        level.enemyTrophy = 410;
        level.MT_OnStartDraft();
        level.MT_OnStartDraftTurn(JSONObject.Parse("""
            {"turnNo":3,"turnDuration":20,"draftAction":"pick","isTurnOwner":true,
             "myDeck":[{"heroId":6},{"heroId":-1},{"heroId":-1}],"mySelection":[3,5,7]}
            """));
    }

    private static DraftActorHeadButton? Head(int hero) => Array.Find(Draft?.actorHeads ?? [], h => (int)h.unitName == hero);
}
